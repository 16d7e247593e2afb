/*
 * Applies a caster's on-ultimate bonuses, read from the caster's own stats and not from this
 * object's rune map. SignalUltimateUse runs straight through healing, an ally shield, four timed
 * buffs, a flask, cleansing, smites and skulls, and a missing stat reads as 0 and skips its step.
 * Values are in percent, and for the chance steps each full hundred is one sure success with the
 * remainder as the chance of one more. Smites run as coroutines on the caster and can land after
 * the method has returned; the other steps are called directly.
 */
using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// What the rune circle adds to a cast ultimate, in its fixed order; each step only with its value above 0.
public sealed partial class RuneCircleEffects
{
    public void SignalUltimateUse(DwarfCombat dwarfCombat)
    {
        var stats = dwarfCombat.dwarfStats;
        var status = dwarfCombat.statusHandler;
        float V(OnUltimateStat stat) => stats.onUltimateStats.GetValueOrDefault(stat);

        // Restores a percentage of the caster's current maximum health, scaled by its heal
        // multiplier: 10 at 500 maximum health and a multiplier of 1.2 heals 60.
        if (V(OnUltimateStat.maxHealthRestored) is var restore and > 0f)
            dwarfCombat.ReceiveHealing(GameMath.Mul(GameMath.Mul(GameMath.Div(restore, 100f), dwarfCombat.combatStats.GetCurrentMaxHealth()),
                dwarfCombat.combatStats.GetHealMultiplier()), false, dwarfCombat, "Hope");
        // The shield's size comes from the caster's wisdom, not from the receiver: a value of 50
        // with 80 wisdom gives 40. The second search runs only when the first finds nobody, and
        // without a team the step is skipped.
        if (V(OnUltimateStat.shieldGrantedToLowestHealth) is var shield and > 0f)
        {
            var side = dwarfCombat.teamManager;
            var weakest = side?.FindLowestMaxHealthAlly(true) ?? side?.FindLowestMaxHealthAlly(false);
            weakest?.statusHandler.ApplyBuff(StatusHandler.Buff.Shield, 10f, dwarfCombat, GameMath.Div(GameMath.Mul(shield, stats.wisdom), 100f));
        }
        Buff(OnUltimateStat.damageIncrease, StatusHandler.Buff.AttackUp);
        Buff(OnUltimateStat.defenseIncrease, StatusHandler.Buff.BlessingOfProtection);
        Buff(OnUltimateStat.critChanceIncrease, StatusHandler.Buff.HeavyFire);
        Buff(OnUltimateStat.attackSpeedIncrease, StatusHandler.Buff.Overcharged);

        if (V(OnUltimateStat.chanceToToxicFlask) is var flask and > 0f && BattleRandom.Below(GameMath.Div(flask, 100f)))
        {
            dwarfCombat.specialCombat.ThrowToxicFlask("Rune", "Chemical Warfare");
            // The thrower may poison itself, rolled only after a throw. With quantity 0 the one
            // stack takes its damage from the caster's own poison damage.
            if (BattleRandom.Below(0.1f))
                status.ApplyDebuff(StatusHandler.Debuff.Poisoned, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Poisoned), dwarfCombat, 1, 0f);
        }
        if (V(OnUltimateStat.chanceToCleanse) is var cleanse and > 0f)
        {
            // 150 removes one surely and a second with chance 0.5.
            for (float p = GameMath.Div(cleanse, 100f); BattleRandom.Below(p); p -= 1f)
                status.RemoveRandomDebuff();
        }
        // This roll decides the first smite; Smites rolls only for the extra ones.
        if (V(OnUltimateStat.chanceToSmite) is var smite and > 0f && BattleRandom.Below(GameMath.Div(smite, 100f)))
            Smites(dwarfCombat, smite);
        if (V(OnUltimateStat.chanceToSkull) is var skull and > 0f)
            SummonSkulls(dwarfCombat, skull);

        void Buff(OnUltimateStat stat, StatusHandler.Buff buff)
        {
            // Percent becomes a fraction, so 20 is passed as 0.2. ApplyBuff keeps the larger
            // quantity, so repeated ultimates refresh the buff rather than add it up.
            if (V(stat) is var v and > 0f)
                status.ApplyBuff(buff, 3f, dwarfCombat, GameMath.Div(v, 100f));
        }
    }

    /// <summary>A smite at once on the weakest opponent in reach, then each further hundred of the value may add one, 0.2 s apart.</summary>
    private static void Smites(DwarfCombat caster, float value)
    {
        // Stays null when no opponent is within 10 of the caster, and is passed on as null. On
        // equal health the first one found is kept.
        DwarfCombat? target = null;
        float lowest = float.MaxValue;
        foreach (var unit in caster.specialCombat.GetAllTargetsInArea(10f, true))
        {
            float health = unit.combatStats.GetHealthPerc();
            if (health < lowest)
            {
                lowest = health;
                target = unit;
            }
        }
        StartSmite(caster, target, 0f);
        int h = 1;
        // A value of 250 gives r = 150, a sure smite after 0.2 s, then r = 50, an even chance of
        // one after 0.4 s. All of them keep the target chosen above.
        for (float r = value - 100f; r > 0f; r -= 100f, h++)
        {
            if (BattleRandom.Below(GameMath.Div(r, 100f)))
                StartSmite(caster, target, GameMath.Mul(h, 0.2f));
        }
    }

    private static void StartSmite(DwarfCombat caster, DwarfCombat? target, float delay)
    {
        // An inactive caster starts no coroutine, so its smite is dropped.
        if (caster.IsActiveAndEnabled)
            caster.StartCoroutine(SmiteRoutine(caster, target, delay));
    }

    private static IEnumerator SmiteRoutine(DwarfCombat caster, DwarfCombat? target, float delay)
    {
        yield return BattleWaits.Seconds(delay);
        caster.specialCombat.Smite(target, "None", "Rune", "Judgement");
    }

    private static void SummonSkulls(DwarfCombat caster, float value)
    {
        // One record for every skull of this cast.
        var record = new DamageAndEffectContainer(caster, caster.combatStats.GetDamnationDamage())
        {
            source = "Rune",
            info = "Damnation",
        };
        var front = BattleManager.Require().GetTeamManagerOpponent(caster.isPlayer)?.FindFrontline(false);
        // Throw strength grows with the horizontal distance to the opposing front unit and stays
        // at 0.75 without one. The random factor below is drawn once, so all skulls of a cast
        // share one strength.
        float strength = 0.75f;
        if (front is not null)
            strength += CombatHelpers.CalculateForceScale(MathF.Abs(caster.Transform.Position.X - front.Transform.Position.X));
        strength = GameMath.Mul(strength, GameRandom.Range(0.8f, 1.2f));
        // A value of 230 rolls with 2.3, 1.3 and 0.3: two sure skulls and a third with chance 0.3.
        for (float c = GameMath.Div(value, 100f); c > 0f; c -= 1f)
        {
            if (BattleRandom.Below(c))
                caster.specialCombat.SummonSkull(record, strength);
        }
    }
}
