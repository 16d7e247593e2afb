/*
 * Carries out the area part of several melee ultimates, reached from the strike by name once a
 * wound-up unit touches an enemy. Shatter and Deliverance pick their targets within the call,
 * while Earthquake, Nightfall and the single smites run as coroutines that go on after the contact
 * is resolved. Shatter, Earthquake and Nightfall look up enemies around a point and hand each a
 * damage record through DefendMelee. Deliverance instead walks the team lists, so distance plays
 * no part in it.
 */
using System.Collections;
using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Combat;

// The strikes that reach beyond the touched unit: shockwaves, smites and slashes.
public partial class MeleeCombat
{
    /// <summary>Heavier enemies around the unit take more: up to four times the ultimate amount.</summary>
    public void Shatter()
    {
        VisualEffect(ObjectPoolingManager.SpecialEffect.Shatter, _dwarfCombat.Transform.Position);
        float amount = _combatStats.GetUltimateAmount();
        var record = new DamageAndEffectContainer(_dwarfCombat, amount) { ultimate = "Shatter" };
        var force = _dwarfStats.getImpactForce();
        foreach (var target in EnemiesAround(UnitPosition(), 0.5f))
        {
            // Mass 5 gives 2 and mass 10 or more gives 4, but below 2.5 the factor drops under 1
            // and weakens the blow. Force and damage are both set afresh from the base values, so
            // factors don't build up from target to target.
            float f = ShatterFactor(BodyMassOf(target));
            record.impactForce = force * f;
            record.dmg = amount * f;
            target.DefendMelee(record);
        }
    }

    /// <summary>The Shatter factor of a target's mass: mass / 2.5, at most 4.</summary>
    public static float ShatterFactor(float mass) => MathF.Min(mass / 2.5f, 4f);

    /// <summary>
    /// Only the look of the strike: the damage travels on the contact's own record, which the
    /// caller has already filled.
    /// </summary>
    public void ExecuteEffect()
    {
        _bodyAnimator?.RotateShoulder(-90f);
        _bodyAnimator?.Attack(_combatStats.GetCurrentAttackSpeed() * 0.75f, false);
        VisualEffect(ObjectPoolingManager.SpecialEffect.Execute, _dwarfCombat.Transform.Position);
    }

    /// <summary>A winning side smites the enemy's wounded; the unit's own wounded are always healed.</summary>
    public void Deliverance()
    {
        _bodyAnimator?.RotateShoulder(-30f);
        Swing();
        var own = _dwarfCombat.teamManager;
        var opponents = BattleManager.Require().GetTeamManagerOpponent(_isPlayer);
        // The comparison is strict, so sides with equal health shares get no smites.
        if (own is not null && opponents is not null && own.GetCurrentTeamHealthPerc() > opponents.GetCurrentTeamHealthPerc())
        {
            // Looping over a copy keeps the enumeration valid should the member list change
            // meanwhile; the healing loop does the same.
            foreach (var enemy in opponents.teamMembersCombat.ToArray())
            {
                if (IsWounded(enemy))
                    StartRoutine(DeliveranceRoutine(enemy));
            }
        }
        if (own is null)
            return;
        foreach (var ally in own.teamMembersCombat.ToArray())
        {
            // The lower the health, the bigger the heal: at half health the factor is 1.5, near
            // zero it approaches 2.
            if (IsWounded(ally))
                HealTarget(_combatStats.GetHealAmount() * (2f - ally.combatStats.GetHealthPerc()), ally, "ultimate");
        }
    }

    private static bool IsWounded(DwarfCombat? unit) =>
        unit is { IsDestroyed: false, readyForCombat: true } && !unit.dwarfStats.isDead && unit.combatStats.GetHealthPerc() < 0.75f;

    public IEnumerator DeliveranceRoutine(DwarfCombat enemy)
    {
        // The random delay staggers the smites, and the enemy may die or be destroyed during it,
        // hence the second check afterwards.
        yield return BattleWaits.Seconds(GameRandom.Range(0f, 0.5f));
        if (enemy is { IsDestroyed: false } && !enemy.dwarfStats.isDead)
            _dwarfCombat.specialCombat.Smite(enemy, "Deliverance", "Other", "other");
    }

    /// <summary>Three waves rolling forward, each wider and harder than the last, 0.2 s apart.</summary>
    public IEnumerator Earthquake()
    {
        // Read once before the first wait, so later waves keep their course even if the unit
        // moves.
        var at = _dwarfCombat.Transform.Position;
        var centre = new Vector2(at.X + 0.5f * _direction, at.Y - 0.12f);
        VisualEffect(ObjectPoolingManager.SpecialEffect.Earthquake, new Vector3(centre, 0f));
        var knockBack = _dwarfStats.getImpactForce();
        Vector2[] points =
        [
            new(centre.X - 0.08f * _direction, centre.Y - 0.14f),
            new(centre.X + 0.12f * _direction, centre.Y - 0.1f),
            new(centre.X + 0.38f * _direction, centre.Y - 0.04f),
        ];
        float baseDamage = _combatStats.GetUltimateAmount();
        var record = new DamageAndEffectContainer(_dwarfCombat, baseDamage) { ultimate = "Earthquake", isDodgeable = false };
        if (_dwarfStats.itemSet == "Titan Set")
            record.debuffs[StatusHandler.Debuff.Fractured] = [0.3f, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Fractured)];
        float m = 1f;
        foreach (var point in points)
        {
            // With m at 1, 1.5 and 2.25 the radii are 0.12, 0.18 and 0.27; a target of mass 5
            // takes 1.5, 2.25 and 3.375 times the base damage.
            foreach (var target in EnemiesAround(point, m * 0.12f))
            {
                float f = EarthquakeFactor(BodyMassOf(target));
                record.dmg = m * f * baseDamage;
                record.impactForce = knockBack * (f * m);
                target.DefendMelee(record);
            }
            m *= 1.5f;
            yield return BattleWaits.Seconds(0.2f);
        }
    }

    /// <summary>The Earthquake factor of a target's mass: 1 for the weightless, 2 from mass 10 up.</summary>
    public static float EarthquakeFactor(float mass) => MathF.Min(mass / 10f, 1f) + 1f;

    /// <summary>Slashes stepping forward, alternately down and up, one every 0.1 s.</summary>
    public IEnumerator NightfallRoutine(DamageAndEffectContainer attackEffects)
    {
        // Working on a copy leaves the contact's own blow with its full impact force.
        var slash = new DamageAndEffectContainer(attackEffects) { ultimate = "Nightfall" };
        slash.impactForce *= 0.25f;
        var at = UnitPosition();
        bool crescent = _dwarfStats.itemSet == "Crescent Set";
        float step = crescent ? 0.15f * 1.3f : 0.15f;
        bool down = true;
        for (int i = 0; i < _dwarfStats.numTargets; i++)
        {
            // Stepping before the look-up puts the first slash ahead of the unit. Steps are much
            // shorter than the 0.4 radius, so one enemy can be hit by several slashes.
            at.X += step * _direction;
            if (down)
                UnitSounds.Play(_attackAudio, _clipUltimate, 0.9f, 1.1f);
            VisualEffect(down ? ObjectPoolingManager.SpecialEffect.NightfallDown : ObjectPoolingManager.SpecialEffect.NightfallUp, new Vector3(at, 0f));
            foreach (var target in EnemiesAround(at, 0.4f))
            {
                // Each target gets its own copy: a defender may change the record it is handed.
                var blow = new DamageAndEffectContainer(slash);
                if (crescent)
                {
                    // A single draw picks one debuff or the other, anew for each target of each
                    // slash.
                    var debuff = BattleRandom.Below(0.5f) ? StatusHandler.Debuff.Bleeding : StatusHandler.Debuff.Poisoned;
                    blow.debuffs[debuff] = [0.1f, StatusHandler.StandardDurationOf(debuff)];
                }
                target.DefendMelee(blow);
            }
            down = !down;
            yield return BattleWaits.Seconds(0.1f);
        }
    }
}
