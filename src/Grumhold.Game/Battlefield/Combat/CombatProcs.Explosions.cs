/*
 * Holds the area effects that burst from or around the unit owning this SpecialCombat. Most
 * explosion methods show an effect, build or accept a damage record and start Explode, which waits
 * if asked and then hits the units in a circle. Healing, poison spread and webs act at once
 * without a routine, while the frost spire and the flurry run routines of their own. The
 * hitOpponents flag is seen from the owner, so false reaches the owner's own side.
 */
using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// The explosion family and the other area effects around the owner.
public partial class SpecialCombat
{
    private static readonly Vector2 ExplosionPush = new(300f, 100f);

    public void HolyExplosion(DwarfCombat attacker)
    {
        Effect(ObjectPoolingManager.SpecialEffect.HolyExplosion, OwnerPosition);
        // Damage is the attacker's wisdom times the attacker's multiplier: 40 × 1.5 = 60.
        var record = new DamageAndEffectContainer(attacker, GameMath.Mul(attacker.dwarfStats.wisdom, attacker.combatStats.GetDamageMultiplier()))
        {
            impactForce = ExplosionPush,
            source = "Holy Explosion",
            info = "Inquisition",
            damageType = DamageType.Holy,
        };
        // The owner is passed as the unit to skip, so the blast strikes those around it and not
        // the owner.
        Start(Explode(0.5f, record, false, 0f, _dwarfCombat));
    }

    public void DarkCrystalExplosion(float storedDamage)
    {
        Effect(ObjectPoolingManager.SpecialEffect.DarkExplosion, OwnerPosition);
        _dwarfCombat.artifactController?.CheckArtifacts("Dark Crystal", _dwarfStats);
        var record = new DamageAndEffectContainer(_dwarfCombat, storedDamage)
        {
            impactForce = ExplosionPush,
            source = "Reflected",
            info = "Dark Crystal",
        };
        // Stored damage is released unscaled and, unlike the holy blast, at the owner's opponents.
        Start(Explode(0.5f, record, true, 0f, null));
    }

    public void BloodExplosion(DwarfCombat attacker, string source, string info)
    {
        Effect(ObjectPoolingManager.SpecialEffect.BloodExplosion, OwnerPosition);
        // The exploding unit's multiplier, not the attacker's.
        var record = new DamageAndEffectContainer(attacker, GameMath.Mul(attacker.dwarfStats.strength, _dwarfCombat.combatStats.GetDamageMultiplier()))
        {
            impactForce = ExplosionPush,
            source = source,
            info = info,
        };
        // The second entry is the duration, as the standard duration in ThornsExplosion shows;
        // here it is fixed at 10.
        record.debuffs[StatusHandler.Debuff.Bleeding] = [1f, 10f];
        Start(Explode(0.5f, record, false, 0.1f, null));
    }

    public void ThornsExplosion(string source, string info)
    {
        var at = OwnerPosition;
        Effect(ObjectPoolingManager.SpecialEffect.CrownOfThorns, new Vector2(at.X - 0.08f, at.Y), _dwarfCombat.Transform);
        // A missing team manager or missing persistent effects counts as a rune value of 0, which
        // makes the damage 0.
        float crown = GameMath.Div(_dwarfCombat.teamManager?.persistentEffects?.GetRuneStat(GlobalRuneStat.crownOfThornsValue) ?? 0f, 100f);
        float thorns = GameMath.Div(GameMath.Mul(_dwarfCombat.combatStats.GetCurrentMaxHealth(), _dwarfStats.GetSecondaryStatValue(SecondaryStat.thornDamage)), 100f);
        // Rune value and thorn stat are both percentages. With rune 50, maximum health 2000,
        // thorns 10 and multiplier 1.2 this gives 0.5 × 200 × 1.2 = 120.
        var record = new DamageAndEffectContainer(_dwarfCombat, GameMath.Mul(GameMath.Mul(crown, thorns), _dwarfCombat.combatStats.GetDamageMultiplier()))
        {
            source = source,
            info = info,
        };
        record.debuffs[StatusHandler.Debuff.Bleeding] = [1f, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Bleeding)];
        Start(Explode(0.7f, record, true, 0.4f, null));
    }

    public void IceExplosion(DamageAndEffectContainer attackEffects)
    {
        var at = OwnerPosition;
        Effect(ObjectPoolingManager.SpecialEffect.IceExplosion, new Vector2(at.X - 0.28f, at.Y));
        PlayWithCooldown(ref _clipIceShattering, "Sounds/glass_shattering", 0.9f, 1.2f);
        // The caller's record is passed on as it is, so its damage, push and debuffs must be
        // complete before this call.
        Start(Explode(0.5f, attackEffects, false, 0.1f, null));
    }

    public void Explosion(DamageAndEffectContainer attackEffects)
    {
        Effect(ObjectPoolingManager.SpecialEffect.Explosion, OwnerPosition);
        PlayWithCooldown(ref _clipExplosion, "Sounds/explosion_arrow", 0.7f, 1f);
        Start(Explode(0.48f, attackEffects, false, 0.1f, null));
    }

    /// <summary>An area hit around the owner where it stands when the hit lands; all receive the same record.</summary>
    public IEnumerator Explode(float radius, DamageAndEffectContainer attackEffects, bool hitOpponents, float delay, DwarfCombat? skipTarget)
    {
        if (delay > 0f)
            yield return BattleWaits.Seconds(delay);
        // The owner may be destroyed during the wait. The check has to stand before its position
        // is read for the circle.
        if (_dwarfCombat.IsDestroyed)
            yield break;
        foreach (var unit in UnitsInCircle(OwnerPosition, radius, hitOpponents, skipTarget))
            Receive(unit, attackEffects);
    }

    public void HolyCrystalExplosion(float healAmount)
    {
        Effect(ObjectPoolingManager.SpecialEffect.HolyExplosion, OwnerPosition);
        _dwarfCombat.artifactController?.CheckArtifacts("Holy Crystal", _dwarfStats);
        // The healing lands in the same call, with no delay and nobody skipped.
        foreach (var unit in UnitsInCircle(OwnerPosition, 0.5f, false))
            unit.ReceiveHealing(healAmount, false, _dwarfCombat, "Holy Crystal");
    }

    public void PoisonExplosion(DwarfCombat attacker)
    {
        Effect(ObjectPoolingManager.SpecialEffect.PoisonExplosion, OwnerPosition);
        var status = _dwarfCombat.statusHandler;
        // Stacks and poison entry are read from the owner, so this must run while its poison is
        // still on it.
        int n = status.CheckDebuffStacks(StatusHandler.Debuff.Poisoned);
        float spread = attacker.dwarfStats.GetSecondaryStatValue(SecondaryStat.poisonSpreadOnDeath);
        // Rounds up, so a small share still spreads: 30% of 4 stacks is 1.2 and gives 2.
        int stacks = GameMath.CeilToInt(GameMath.Div(GameMath.Mul(spread, n), 100f));
        status.debuffs.TryGetValue(StatusHandler.Debuff.Poisoned, out var poison);
        // The spread poison keeps the origin and tick amount of the owner's own poison; the
        // attacker supplies only the spread percentage.
        foreach (var unit in UnitsInCircle(OwnerPosition, 0.5f, false))
            unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Poisoned, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Poisoned),
                poison?.combatOrigin, stacks, poison?.tickAmount ?? 0f);
    }

    public void CreateWeb(DwarfCombat attacker, float damage)
    {
        // The offset and jitter only place the picture. The units caught are searched around the
        // owner's plain position below, so the look can change without changing who is pinned.
        var at = OwnerPosition + _dwarfCombat.GetCenterOffset()
            + new Vector2(-0.12f * _direction + LookRandom.Range(-0.1f, 0.1f), -0.12f + LookRandom.Range(-0.1f, 0.1f));
        Effect(ObjectPoolingManager.SpecialEffect.SpiderWeb, at);
        attacker.artifactController?.CheckArtifacts("Spider Idol (Lower Half)", _dwarfStats);
        DamageAndEffectContainer? record = null;
        // The record is built once and only for a positive web damage; otherwise the web just
        // pins. Web damage 0.5 on a hit of 80 gives 40.
        if (attacker.dwarfStats.webDamage > 0f)
            record = new DamageAndEffectContainer(attacker, GameMath.Mul(attacker.dwarfStats.webDamage, damage))
            {
                impactForce = Vector2.Zero,
                source = "Web",
                info = "Spider Idol (Upper Half)",
            };
        foreach (var unit in UnitsInCircle(OwnerPosition, 0.24f, false))
        {
            unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Pinned, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Pinned), attacker, 1, 0f);
            if (record is not null)
                Receive(unit, record);
        }
    }

    public void FrostSpire(DamageAndEffectContainer attackEffects)
    {
        // The spot is fixed at cast time on the ground, so a unit that leaves during the half
        // second escapes. Explode instead looks up the owner's position when it lands.
        var p = new Vector2(_dwarfCombat.Transform.Position.X, _dwarfStats.GetGround());
        Effect(ObjectPoolingManager.SpecialEffect.FrostSpire, p);
        PlayWithCooldown(ref _clipFrostSpire, "Sounds/ice_frostspire", 0.8f, 1.2f);
        Start(FrostSpireRoutine(p, attackEffects));
    }

    public IEnumerator FrostSpireRoutine(Vector2 position, DamageAndEffectContainer attackEffects)
    {
        yield return BattleWaits.Seconds(0.5f);
        // The box is 0.4 wide and reaches from 0.48 below the spot to 0.24 above it.
        var hits = ColliderArrayPool.CheckCollisionsArea(new Vector2(position.X - 0.2f, position.Y - 0.48f),
            new Vector2(position.X + 0.2f, position.Y + 0.24f), _dwarfCombat.contactFilterAlly);
        foreach (var unit in Available(hits))
            Receive(unit, attackEffects);
    }

    public void FlurryOfFists(DamageAndEffectContainer attackEffects) => Start(FlurryOfFistsRoutine(attackEffects));

    public IEnumerator FlurryOfFistsRoutine(DamageAndEffectContainer attackEffects)
    {
        _clipFlurryOfFists ??= UnitSounds.Load("Sounds/punch_hard");
        if (_attackAudio is not null)
            _attackAudio.Clip = _clipFlurryOfFists;
        // Every punch hands out this one copy.
        var copy = new DamageAndEffectContainer(attackEffects);
        var p = OwnerPosition + new Vector2(0f, -0.1f);
        // The bound is drawn again before each punch. Since the lowest draw is 5, the first five
        // punches are certain, and each later one needs a draw above i.
        for (int i = 0; i < GameRandom.Range(5, 16); i++)
        {
            if (_attackAudio is not null)
            {
                // The clip is set again for each punch because the audio source may have been
                // given another one during the wait.
                _attackAudio.Clip = _clipFlurryOfFists;
                _attackAudio.Pitch = LookRandom.Range(0.8f, 1.1f);
                _attackAudio.Play();
            }
            // The fists wander from the starting point, mostly forward, and don't follow the
            // owner. The step uses GameRandom because it decides who is hit; the rotation below is
            // only for show and uses LookRandom.
            p += new Vector2(GameRandom.Range(-0.05f, 0.2f) * _direction, GameRandom.Range(-0.05f, 0.05f));
            var punch = Effect(ObjectPoolingManager.SpecialEffect.PunchEffect, p);
            float angle = LookRandom.Range(0f, 360f);
            if (punch is not null)
                punch.Transform.Rotation = angle;
            // Punches go through DefendMelee, so melee reactions apply: a demon sets the puncher
            // burning, for example.
            foreach (var unit in UnitsInCircle(p, 0.16f, true))
                unit.DefendMelee(copy);
            // Counts punches thrown, including those that reach nobody.
            PunchesThrown++;
            yield return BattleWaits.Seconds(0.1f);
        }
    }

    /// <summary>Punches of every flurry so far.</summary>
    public int PunchesThrown { get; private set; }
}
