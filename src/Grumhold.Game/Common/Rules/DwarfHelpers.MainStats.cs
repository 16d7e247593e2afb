namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    private const int DefaultAttackSpeed = 100;

    /// <summary>
    /// The equipped map: the unit's own stats plus the stats and main-stat modifiers of everything it
    /// wears, with the three attack values. Every percentage bonus of the pipeline is taken of this map.
    /// </summary>
    public OrderedDictionary<MainStat, int> GetMainStatsFromDwarfWithItems(Dwarf dwarf)
    {
        var map = dwarf.stats is null ? new OrderedDictionary<MainStat, int>() : new(dwarf.stats);
        map[MainStat.AttackMin] = 0;
        map[MainStat.AttackMax] = 0;
        map[MainStat.AttackSpeed] = 0;
        // The rune is asked first: an armed unit never needs the unarmed test.
        int factor = Runes?.HasSpecialRune("Martial Arts") == true && dwarf.IsUnarmed() ? 2 : 1;

        foreach (var item in FilledSlots(dwarf))
        {
            foreach (var (stat, value) in item.stats ?? [])
            {
                if (stat == MainStat.AttackMana)
                    continue;
                if (stat == MainStat.AttackSpeed)
                {
                    // A second weapon averages the speeds rather than adding them.
                    int current = map[MainStat.AttackSpeed];
                    map[MainStat.AttackSpeed] = current > 0
                        ? GameMath.ClampToInt(((long)current + value) / 2)
                        : GameMath.ClampToInt((long)value * factor);
                    continue;
                }
                AddTo(map, stat, GameMath.ClampToInt((long)value * factor));
            }
            foreach (var (key, value) in item.statModifiers ?? [])
            {
                if (EnumNames<MainStat>.TryParse(key, out var stat) && map.ContainsKey(stat))
                    AddTo(map, stat, GameMath.ClampToInt((long)value * factor));
            }
        }
        if (map[MainStat.AttackSpeed] == 0)
            map[MainStat.AttackSpeed] = DefaultAttackSpeed;
        return map;
    }

    /// <summary>
    /// The total main stats: equipped map, then rune circle, artifacts, item set, mythic forge and
    /// formation, in that order. A recruit that has not joined gets neither the rune circle nor the
    /// formation; a unit of another race stops after its artifacts. <paramref name="addPhalanx"/> is
    /// false only inside the phalanx speed itself.
    /// </summary>
    public OrderedDictionary<MainStat, int> GetTotalStats(Dwarf dwarf, bool isRecruit, bool addPhalanx)
    {
        var totalStats = GetMainStatsFromDwarfWithItems(dwarf);
        var changedStats = new OrderedDictionary<MainStat, int>(totalStats);

        if (dwarf.race == Race.Dwarf && !isRecruit && Runes is { } runes)
        {
            foreach (var (stat, value) in runes.GetMainStats())
                AddTo(changedStats, stat, value);
        }
        AddMainStatChangeFromArtifacts(dwarf, changedStats, totalStats, GetSpecialStatsFromArtifacts(dwarf));
        if (dwarf.race != Race.Dwarf)
            return changedStats;

        AddMainStatChangeFromItemSet(dwarf, changedStats, totalStats);
        AddMainStatChangeFromMythicForge(dwarf, changedStats, totalStats);
        if (!isRecruit)
            AddMainStatChangeFromFormation(dwarf, changedStats, totalStats, addPhalanx);
        return changedStats;
    }

    private void AddMainStatChangeFromArtifacts(Dwarf dwarf, OrderedDictionary<MainStat, int> changedStats,
        OrderedDictionary<MainStat, int> totalStats, OrderedDictionary<string, int> statsFromArtifact)
    {
        if (statsFromArtifact.Count == 0)
            return;
        bool skipSpeedPercent = false;
        if (statsFromArtifact.ContainsKey("bootsOfSpeed"))
        {
            // The boots match the fastest unit of the wearer's own side: an enemy never races the clan.
            int current = Stat(changedStats, MainStat.Speed);
            changedStats[MainStat.Speed] = dwarf.race == Race.Dwarf
                ? ClanHelpers.GetMaxSpeed(current)
                : FastestWithItems(GetEnemySide(dwarf), current);
            skipSpeedPercent = changedStats[MainStat.Speed] != 0;
        }

        foreach (var (key, value) in statsFromArtifact)
        {
            if (Has(key, "speedPerc"))
            {
                if (!skipSpeedPercent)
                    AddTo(changedStats, MainStat.Speed, PercentOf(value, Stat(totalStats, MainStat.Speed)));
            }
            else if (Has(key, "weightPerc"))
                AddTo(changedStats, MainStat.Weight, PercentOf(value, Stat(totalStats, MainStat.Weight)));
            else if (Has(key, "totalSTR"))
                AddTo(changedStats, MainStat.Strength, PercentOf(value, Stat(totalStats, MainStat.Strength)));
            else if (Has(key, "totalINT"))
                AddTo(changedStats, MainStat.Intelligence, PercentOf(value, Stat(totalStats, MainStat.Intelligence)));
            else if (Has(key, "totalDEX"))
                AddTo(changedStats, MainStat.Dexterity, PercentOf(value, Stat(totalStats, MainStat.Dexterity)));
            else if (Has(key, "totalWIS"))
                AddTo(changedStats, MainStat.Wisdom, PercentOf(value, Stat(totalStats, MainStat.Wisdom)));
        }
    }

    private void AddMainStatChangeFromItemSet(Dwarf dwarf, OrderedDictionary<MainStat, int> changedStats,
        OrderedDictionary<MainStat, int> totalStats)
    {
        string itemSet = GetItemSet(dwarf);
        if (Has(itemSet, "Sun Archer Set"))
        {
            AddTo(changedStats, MainStat.Intelligence,
                GameMath.FloorToInt(GameMath.Mul(Stat(totalStats, MainStat.Dexterity), 0.5f)));
        }
        else if (Has(itemSet, "Titan Set"))
        {
            AddTo(changedStats, MainStat.Weight, GameMath.FloorToInt(GameMath.Mul(Stat(totalStats, MainStat.Weight), 0.3f)));
            AddTo(changedStats, MainStat.Strength, GameMath.FloorToInt(GameMath.Mul(Stat(totalStats, MainStat.Strength), 0.3f)));
        }
    }

    private void AddMainStatChangeFromMythicForge(Dwarf dwarf, OrderedDictionary<MainStat, int> changedStats,
        OrderedDictionary<MainStat, int> totalStats)
    {
        foreach (var item in FilledSlots(dwarf))
        {
            if (item.forgeLevel < 1)
                continue;
            foreach (var (key, value) in item.mythicModifiers ?? [])
            {
                if (EnumNames<MainStat>.TryParse(key, out var stat) && changedStats.ContainsKey(stat))
                    AddTo(changedStats, stat, FloorDiv((long)Stat(totalStats, stat) * value, 100));
            }
        }
    }

    private void AddMainStatChangeFromFormation(Dwarf dwarf, OrderedDictionary<MainStat, int> changedStats,
        OrderedDictionary<MainStat, int> totalStats, bool addPhalanx)
    {
        var formations = ClanHelpers.GetFormations(IsDwarfInTavern(dwarf));
        if (formations.ContainsKey(ClanHelpers.Formation.Ragtag))
        {
            foreach (var (stat, value) in totalStats)
            {
                if (!EnumNames<MainStat>.Name(stat).Contains("Attack", StringComparison.Ordinal))
                    AddTo(changedStats, stat, GameMath.FloorToInt(GameMath.Mul(value, 0.15f)));
            }
        }
        // The phalanx speed replaces every earlier change to Speed.
        if (addPhalanx && MainManager.Require().activeFormation == MainManager.ActiveFormation.Phalanx)
            changedStats[MainStat.Speed] = ClanHelpers.GetPhalanxSpeed(GetDwarfTeam(dwarf), dwarf);
    }
}
