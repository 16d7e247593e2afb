/*
 * StartSpell plays the effect for a full battlerune and starts the matching coroutine; if the
 * effect cannot play it returns false, and ActivateBattlerune keeps the charges. Each routine
 * waits in Freeze until time runs again, then builds one damage record that all its hits share.
 * Inferno strikes one spot repeatedly, Celestial Arrows walks a line of hits forward, and
 * Cataclysm throws skulls that carry the record.
 */
using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// The three spells. Each stops the battle while the full-screen effect builds up; the effect's peak
// lets time run again and the strikes follow in game time.
public partial class BattleruneManager
{
    private bool StartSpell(BattleruneContainer rune, DwarfCombat caster)
    {
        string state = rune.name switch
        {
            Inferno => "battlerune_inferno_effect",
            CelestialArrows => "battlerune_celestial_arrows_effect",
            _ => "battlerune_cataclysm_effect",
        };
        if (battleruneEffectBehaviour is null || !battleruneEffectBehaviour.PlayEffect(state))
            return false;
        // Taken as a value now, because ActivateBattlerune resets the battlerune right after this
        // returns, while the routine is still waiting in Freeze.
        float damage = rune.damage;
        IEnumerator spell = rune.name switch
        {
            Inferno => InfernoRoutine(damage, caster),
            CelestialArrows => CelestialArrowsRoutine(damage, caster),
            _ => CataclysmRoutine(damage, caster),
        };
        StartCoroutine(spell);
        return true;
    }

    /// <summary>
    /// Waits frame by frame, since a wait in game seconds would not advance while the time scale is
    /// 0.
    /// </summary>
    private static IEnumerator Freeze()
    {
        BattleManager.Require().StartBattleruneSpell();
        while (Time.TimeScale == 0f)
            yield return null;
    }

    /// <summary>
    /// The flags make spell damage ignore block, dodge and critical hits and count as true damage,
    /// so the amount rests on the gathered charges.
    /// </summary>
    private static DamageAndEffectContainer SpellRecord(DwarfCombat caster, DamageType type, float damage) => new(caster, damage)
    {
        damageType = type,
        isBlockable = false,
        isDodgeable = false,
        canCrit = false,
        isTrueDamage = true,
        impactForce = Vector2.Zero,
        source = "Battlerune",
    };

    private IEnumerator InfernoRoutine(float damage, DwarfCombat caster)
    {
        // The spot is fixed before the freeze and stays put for all strikes, even if the caster
        // moves.
        var at = caster.Transform.Position;
        var p = new Vector2(at.X + 2.88f, at.Y - 0.12f);
        yield return Freeze();
        var record = SpellRecord(caster, DamageType.Fire, damage);
        if (_clipInferno is not null)
            caster.attackAudio?.PlayOneShot(_clipInferno);
        RangedCombat.Spawn(SpellTemplates.Inferno, new Vector3(p.X, p.Y, 0f), 0f);
        caster.teamManager?.ShakeCamera(0.2f, 0.1f);
        var opponents = BattleManager.Require().GetTeamManagerOpponent(caster.isPlayer);
        // The first strike lands at once and the rest follow 0.3 s apart, the last at 1.2 s, each
        // passing the full damage.
        for (int strike = 0; strike < 5; strike++)
        {
            if (strike > 0)
                yield return new WaitForSeconds(0.3f);
            opponents?.ApplyInfernoDamage(record, p, damage);
        }
    }

    private IEnumerator CelestialArrowsRoutine(float damage, DwarfCombat caster)
    {
        var front = BattleManager.Require().GetTeamManagerOpponent(caster.isPlayer)?.FindFrontline(false);
        // Starts 1 unit short of the front opponent, or 1 unit ahead of the caster when there is
        // none.
        var s = new Vector2(front is null ? caster.Transform.Position.X + 1f : front.Transform.Position.X - 1f, caster.dwarfStats.GetGround());
        yield return Freeze();
        var record = SpellRecord(caster, DamageType.Holy, damage * 0.5f);
        var hit = s;
        var arrow = new Vector2(s.X, s.Y + 1.4f);
        int layer = caster.isPlayer ? GameLayers.Enemy : GameLayers.Player;
        // Arrows come 0.05 s apart, and the 39 advances between the first and last cover 5.85 to
        // 13.65 units. X accumulates, while Y is reckoned from the start each time, so the scatter
        // stays within 0.2 of the ground.
        for (int i = 0; i < 40; i++)
        {
            RangedCombat.Spawn(SpellTemplates.CelestialArrow, new Vector3(arrow.X, arrow.Y, 0f), 0f);
            // Runs beside the loop because each hit lands 0.2 s later, after further arrows have
            // started. The position is passed as a copy, so advancing it below does not move a
            // pending hit.
            StartCoroutine(CelestialHit(hit, layer, record));
            float r1 = GameRandom.Range(-0.2f, 0.2f);
            float r2 = GameRandom.Range(0.15f, 0.35f);
            hit.X += r2;
            arrow.X += r2;
            hit.Y = s.Y + r1;
            arrow.Y = s.Y + 1.4f + r1;
            yield return new WaitForSeconds(0.05f);
        }
    }

    private static IEnumerator CelestialHit(Vector2 at, int layer, DamageAndEffectContainer record)
    {
        yield return new WaitForSeconds(0.2f);
        foreach (var collider in Physics2D.OverlapBoxAll(at, new Vector2(0.1f, 1f), 1 << layer))
        {
            var unit = collider.GetComponent<CombatDummy>()?.GetDwarfCombat() ?? collider.GetComponent<DwarfCombat>();
            unit?.ReceiveDamage(record, true, false, false);
        }
    }

    private IEnumerator CataclysmRoutine(float damage, DwarfCombat caster)
    {
        yield return Freeze();
        var record = SpellRecord(caster, DamageType.Dark, damage);
        float strength = 0.3f;
        float rad = 70f * MathF.PI / 180f;
        for (int i = 0; i < 20; i++)
        {
            if (i > 0)
                yield return new WaitForSeconds(0.1f);
            // The caster's position is read for each skull, so the throws follow a moving caster.
            if (RangedCombat.Spawn(SpellTemplates.Skull, caster.Transform.Position, 70f) is { } made)
            {
                made.GetComponent<Rigidbody2D>()?.AddForce(strength * new Vector2(MathF.Cos(rad), MathF.Sin(rad)), ForceMode2D.Impulse);
                made.GetComponent<SkullBehaviour>()?.Initialize(record);
            }
            // Each throw is stronger by a shrinking amount: 0.3, 0.4, about 0.49, up to about 1.4
            // for the twentieth, which spreads the skulls out over distance.
            strength += 1f / (i + 10);
        }
    }
}
