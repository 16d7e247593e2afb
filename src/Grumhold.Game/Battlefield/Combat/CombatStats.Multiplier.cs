/*
 * Works out how much a unit's damage is scaled at this moment. GetCombatDamageMultiplier starts at
 * 1 and adds bonuses from items, buffs, kills and ultimates, and RaidBonus supplies the part for
 * raid opponents. The bonuses are summed, not multiplied with each other. Shocks are kept as a
 * queue of times that AddTeslaCoilStack fills and that each count trims, so reading the multiplier
 * also changes that queue.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

public partial class CombatStats
{
    /// <summary>
    /// In seconds; a shock exactly this old still counts, because only older ones are dropped.
    /// </summary>
    private const float TeslaCoilWindow = 10f;

    /// <summary>M, the situational damage factor: 1 plus each bonus that holds right now, in this order.</summary>
    public float GetCombatDamageMultiplier()
    {
        float multiplier = 1f;
        var items = _dwarfStats.specialItems;
        // With 0.1 per shock, four recent shocks add 0.4, and the cap of 1.5 is reached at
        // fifteen.
        if (items.Contains("Tesla Coil"))
            multiplier += MathF.Min(GameMath.Mul(_dwarfStats.teslaCoilDamageIncrease, GetCountOfTimestamps(_teslaCoilTimestamps, TeslaCoilWindow)), 1.5f);
        if (items.Contains("Ashbringer Ring"))
        {
            int burning = BattleManager.Require().GetTeamManagerOpponent(_isPlayer)?.FindAlliesWithDebuff(StatusHandler.Debuff.Burning).Count ?? 0;
            // Three burning opponents add 0.3; ten or more add the full 1.
            multiplier += MathF.Min(GameMath.Div(burning, 10f), 1f);
        }
        if (_dwarfStats.orbOfMana > 0f)
            multiplier += MathF.Min(GameMath.Mul(_dwarfStats.orbOfMana, _numUltimatesUsed), 1f);
        // The cap is reached at 20 kills.
        if (items.Contains("Berserker"))
            multiplier += MathF.Min(GameMath.Mul(0.05f, battleStats.killCount), 1f);
        if (_statusHandler.HasBuff(StatusHandler.Buff.AttackUp))
            multiplier += _statusHandler.ActiveBuffQuantity(StatusHandler.Buff.AttackUp);
        // What counts is the brooch of the unit that gave the shield, not of the one wearing it. A
        // shield without an origin gives no bonus.
        if (_statusHandler.HasBuff(StatusHandler.Buff.Shield)
            && _statusHandler.GetEffectContainerForBuff(StatusHandler.Buff.Shield).combatOrigin?.dwarfStats.scarabBrooch > 0f)
            multiplier += 0.15f;
        if (_dwarfStats.hamHockAmount > 0f && _statusHandler.HasBuff(StatusHandler.Buff.Regeneration))
            multiplier += 0.3f;
        if (!_isPlayer && BattleManager.Instance is { } battle && battle.IsRaid())
            multiplier += RaidBonus(battle, items);
        return multiplier;
    }

    private float RaidBonus(BattleManager battle, List<string> items)
    {
        float bonus = 0f;
        float elapsed = battle.GetBattleDuration();
        // The multiplier is turned into a bonus because the sum already starts at 1: 1.5 adds 0.5.
        if (items.Contains("Rage") && GetHealthPerc() < _dwarfStats.rageThreshold)
            bonus += _dwarfStats.rageMultiplier - 1f;
        if (MainManager.Require().battleType == MainManager.BattleType.RaidDemon)
        {
            // Damage gains a full 1 while nobody on the player's side burns; a missing player
            // manager counts as nobody burning.
            if ((battle.managerPlayer?.FindAlliesWithDebuff(StatusHandler.Debuff.Burning).Count ?? 0) == 0)
                bonus += 1f;
            // Only completed spans of ten seconds count: 47 s gives 4 * 0.05 = 0.2.
            if (_dwarfStats.race == Race.Demon)
                bonus += GameMath.Mul(0.05f, MathF.Floor(GameMath.Div(elapsed, 10f)));
        }
        if (elapsed > 180f)
            bonus += GameMath.Mul(0.05f, _enrageIncrement);
        return bonus;
    }

    /// <summary>A shock of this unit landed: shows the Tesla Coil and counts the shock for 10 s.</summary>
    public void AddTeslaCoilStack(float timestamp)
    {
        _dwarfCombat.artifactController?.CheckArtifacts("Tesla Coil", _dwarfStats);
        // Times must be added in ascending order, since the clean-up looks only at the front of
        // the queue.
        _teslaCoilTimestamps.Enqueue(timestamp);
        CleanupOldEntries(timestamp, _teslaCoilTimestamps, TeslaCoilWindow);
    }

    /// <summary>Drops the times older than the window and counts the rest.</summary>
    public static int GetCountOfTimestamps(Queue<float> timestamps, float window)
    {
        CleanupOldEntries(BattleClock.Now, timestamps, window);
        return timestamps.Count;
    }

    public static void CleanupOldEntries(float now, Queue<float> timestamps, float window)
    {
        // Stops at the first time still inside the window, as those behind it are newer. The
        // caller's queue itself is shortened.
        while (timestamps.Count > 0 && now - timestamps.Peek() > window)
            timestamps.Dequeue();
    }
}
