namespace Grumhold.Game.Common;

/// <summary>
/// What a finished battle hands back, in this order: <see cref="IndicateBattleOver"/>, the bounty
/// (<see cref="AddGold"/>, when won), <see cref="GetNextBattleExp"/>, <see cref="SetLastBattleExp"/>,
/// <see cref="SetBattleStats"/>, the battle's "totalOrcHealth" total, then <see cref="SetLoot"/>. The
/// results screen reads it all; the event map clears the statistics when it opens.
/// </summary>
public partial class MainManager
{
    /// <summary>The per-dwarf statistics that add up into the battle's totals.</summary>
    private static readonly string[] SummedBattleStats = ["kills", "damageDealt", "damageReceived", "healDone", "debuffsApplied"];

    /// <summary>The battle ended: remember the gold before its bounty.</summary>
    public void IndicateBattleOver() => _goldBeforeLastBattle = _gold;

    /// <summary>The experience of the chosen or just fought battle: a raid boss's, else one per orc.</summary>
    public int GetNextBattleExp() => battleType switch
    {
        BattleType.RaidTroll => EnemyDatabase.TrollInfo.exp,
        BattleType.RaidDragon => EnemyDatabase.DragonInfo.exp,
        BattleType.RaidSpider => EnemyDatabase.SpiderInfo.exp,
        BattleType.RaidDemon => EnemyDatabase.DemonInfo.exp,
        _ => enemyOrcs.Count,
    };

    /// <summary>Records the battle's experience; half of it (more with the rune circle's beer bonus, rounded up) goes to the tavern.</summary>
    public void SetLastBattleExp(int value)
    {
        lastBattleExp = value;
        float bonus = GameMath.Div(RuneStat(OutOfCombatStat.tavernBeerGained), 100f) + 1f;
        AddBeerExp(GameMath.CeilToInt(GameMath.Mul(bonus, GameMath.Mul(BEER_EXP_PERC, value))));
    }

    /// <summary>Adds tavern beer experience; the total stops at the 32-bit limits instead of wrapping.</summary>
    public void AddBeerExp(int value) => beerExp = GameMath.SaturatingAdd(beerExp, value);

    /// <summary>
    /// Keeps the battle's statistics and deaths (the records themselves), sums the totals and hands out
    /// the kill medals. A missing record counts as an empty one.
    /// </summary>
    public void SetBattleStats(OrderedDictionary<int, OrderedDictionary<string, double>>? value,
        OrderedDictionary<int, OrderedDictionary<string, string>>? deaths)
    {
        battleStats = value ?? [];
        battleDeaths = deaths ?? [];
        totalBattleStats.Clear();
        foreach (string stat in SummedBattleStats)
            totalBattleStats[stat] = 0d;
        totalBattleStats["exp"] = lastBattleExp;

        var kills = new List<(int Id, int Kills)>();
        foreach (var (id, stats) in battleStats)
        {
            if (stats is null)
                continue;
            foreach (string stat in SummedBattleStats)
            {
                if (stats.TryGetValue(stat, out double amount))
                    totalBattleStats[stat] += amount;
            }
            kills.Add((id, GameMath.TruncateToInt(stats.GetValueOrDefault("kills"))));
        }
        AwardKillMedals(kills);
    }

    /// <summary>Copies of the looted items, in loot order.</summary>
    public void SetLoot(List<Item>? lootedItems)
    {
        loot.Clear();
        foreach (var item in lootedItems ?? [])
        {
            if (item is not null)
                loot.Add(new Item(item));
        }
    }

    /// <summary>The gold the last battle brought, for the results screen.</summary>
    public int GetGoldIncreaseFromBattle() => GameMath.TruncateToInt(_gold - _goldBeforeLastBattle);

    /// <summary>Forgets the last battle's statistics and gold medals; the event map does so when it opens. The loot stays.</summary>
    public void ResetLastBattleStats()
    {
        battleStats.Clear();
        battleDeaths.Clear();
        totalBattleStats.Clear();
        _goldKillsDwarfIDs.Clear();
    }

    /// <summary>No mythril looted yet, of any rarity; a battle starts so, and a lost battle keeps none.</summary>
    public void ResetMythrilLoot()
    {
        lootMythril.Clear();
        foreach (string rarity in RarityNames)
            lootMythril[rarity] = 0;
    }

    /// <summary>What the loot would sell for, champion items left out; the sum stops at the 32-bit limit.</summary>
    public int GetLootValue()
    {
        var helpers = ItemHelpers.Instance;
        if (helpers is null)
            return 0;
        long value = 0;
        foreach (var item in loot)
        {
            if (!helpers.IsChampionItem(item))
                value += helpers.GetItemSellValue(item);
        }
        return GameMath.ClampToInt(value);
    }
}
