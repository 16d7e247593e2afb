using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// What a level-up is worth: the growth of a battle's (or a potion's, a retirement share's, beer's)
/// level-ups, the four potions, the experience a retiring unit hands on and the set-piece count.
/// Callers raise the level first, pass the level-ups as "levelUps" and apply the growth with
/// <see cref="Dwarf.GrantStatGrowth"/>; enemies level through the same two steps.
/// </summary>
public sealed partial class DwarfHelpers
{
    private const string LevelUpsKey = "levelUps";
    private const string DicePrefix = "dice";
    private const int PotionOfExperienceAmount = 100000;
    private const int RevivalStamina = 5;

    /// <summary>Growth of the battle's artifact uses: the counter's key and what each use adds.</summary>
    private static readonly (string Key, (MainStat Stat, int PerUse)[] Growth)[] ArtifactUseGrowth =
    [
        ("Mug of Everlasting Bock", [(MainStat.Wisdom, 1), (MainStat.Stamina, 1)]),
        ("Dragon Bacon 1", [(MainStat.Weight, 5)]),
        ("Dragon Bacon 2", [(MainStat.Weight, 5)]),
        ("Ashbringer Ring", [(MainStat.Stamina, 1), (MainStat.Intelligence, 1)]),
        ("Frostbringer Ring", [(MainStat.Stamina, 1), (MainStat.Wisdom, 1)]),
        ("Stormbringer Ring", [(MainStat.Stamina, 1), (MainStat.Dexterity, 1)]),
        ("Blood Necklace", [(MainStat.Stamina, 1), (MainStat.Strength, 1)]),
        ("Kakapo Egg", [(MainStat.Stamina, 1)]),
        ("Blueberries 6", [(MainStat.Intelligence, 1)]),
        ("Runner Beans 6", [(MainStat.Dexterity, 1)]),
        ("Marching Rations 6", [(MainStat.Strength, 1)]),
        ("Ham Hock 3", [(MainStat.Weight, 30)]),
    ];

    /// <summary>
    /// The main-stat growth for the level-ups in <paramref name="battleStats"/>["levelUps"]: the seven
    /// attributes in their fixed order, zeros included. A real battle's map (more than one entry) gives
    /// nothing after a battle without experience or to a fallen unit. <paramref name="isPreview"/> is true
    /// while the unit's level has not been raised yet. May add the dice records of a "Dice of Fate".
    /// </summary>
    public OrderedDictionary<MainStat, int> GetStatIncreaseFromLastBattle(Dwarf dwarf, IDictionary<string, double> battleStats, bool isPreview)
    {
        var growth = new OrderedDictionary<MainStat, int>();
        var run = MainManager.Require();
        if (battleStats.Count > 1)
        {
            // Totals that were never handed back count as a battle without experience.
            double battleExp = run.totalBattleStats.GetValueOrDefault("exp");
            if (battleExp == 0d || dwarf.hasFallen)
                return growth;
        }
        foreach (var stat in DwarfDatabase.AttributesToShort.Keys)
            growth[stat] = 0;

        int levelUps = LevelUpsOf(battleStats);
        int level = dwarf.level;
        var imprint = dwarf.statsImprint;
        if (imprint is not null)
        {
            foreach (var (stat, perLevel) in imprint)
                Add(growth, stat, Times(levelUps, perLevel));
        }

        List<MainStat> attributes = HasWisdomOverPower(dwarf, null) ? [MainStat.Wisdom] : dwarf.GetMainAttributes();
        bool prodigy = TraitOf(dwarf)?.title == "Prodigy";
        var battleType = run.battleType;
        int endlessLevels = run.levelIncreaseFromEndless;
        bool goldMedal = run.GetGoldKillsDwarfIDs().Contains(dwarf.id);
        foreach (var attribute in attributes)
        {
            if (imprint is null)
                Add(growth, attribute, levelUps);
            if (!prodigy)
                continue;
            // The levels just reached: from the new level down, one per level-up; every fourth gives a point.
            int reached = isPreview ? level + levelUps : level;
            for (int i = 0; i < levelUps; i++)
            {
                if ((reached - i) % 4 == 0)
                    Add(growth, attribute, 1);
            }
            if (goldMedal)
            {
                if (battleType != MainManager.BattleType.Endless)
                    Add(growth, attribute, 1);
                else if (endlessLevels >= 1)
                    Add(growth, attribute, endlessLevels);
            }
        }

        if (imprint is null)
        {
            AddStatIncreaseFromArtifact(growth, battleStats, dwarf.items?.GetValueOrDefault(SlotKey.Artifact1), 1, dwarf);
            AddStatIncreaseFromArtifact(growth, battleStats, dwarf.items?.GetValueOrDefault(SlotKey.Artifact2), 2, dwarf);
        }
        if (dwarf.wasRevived)
            Add(growth, MainStat.Stamina, RevivalStamina);

        // An eternal battle that advanced no level feeds no artifact-use growth.
        if (battleType == MainManager.BattleType.Endless && endlessLevels == 0)
            return growth;
        foreach (var (key, uses) in ArtifactUseGrowth)
        {
            if (!battleStats.TryGetValue(key, out double count))
                continue;
            int n = GameMath.TruncateToInt(count);
            foreach (var (stat, perUse) in uses)
                Add(growth, stat, Times(n, perUse));
        }
        return growth;
    }

    /// <summary>
    /// Adds what one worn artifact gives for the level-ups: its per-level bonuses, "Mana Manipulator"'s
    /// point on the weaker of Wisdom and Intelligence, and the "Dice of Fate" rolls. The dice roll on the
    /// shared generator only the first time for a battle map; the rolls are written to it as
    /// "dice" + slot + stat and read back by every later computation, so a preview shows what was granted.
    /// </summary>
    public void AddStatIncreaseFromArtifact(OrderedDictionary<MainStat, int> increasedStats, IDictionary<string, double> battleStats,
        Item? artifact, int itemNum, Dwarf dwarf)
    {
        if (artifact is null)
            return;
        int levelUps = LevelUpsOf(battleStats);
        if (levelUps == 0)
            return;
        var specialStats = artifact.specialStats ?? [];

        if (artifact.title == "Mana Manipulator")
        {
            var total = GetTotalStats(dwarf, false, true);
            for (int i = 0; i < levelUps; i++)
            {
                long wisdom = (long)increasedStats.GetValueOrDefault(MainStat.Wisdom) + total.GetValueOrDefault(MainStat.Wisdom);
                long intelligence = (long)increasedStats.GetValueOrDefault(MainStat.Intelligence) + total.GetValueOrDefault(MainStat.Intelligence);
                Add(increasedStats, intelligence < wisdom ? MainStat.Intelligence : MainStat.Wisdom, 1);
            }
        }

        string prefix = DicePrefix + itemNum.ToString(CultureInfo.InvariantCulture);
        bool alreadyRolled = false;
        var diceStats = new List<MainStat>();
        foreach (var (stat, shortName) in DwarfDatabase.AttributesToShort)
        {
            if (specialStats.TryGetValue("lvlUp" + shortName, out int perLevel))
                Add(increasedStats, stat, Times(levelUps, perLevel));
            if (battleStats.TryGetValue(prefix + EnumNames<MainStat>.Name(stat), out double rolled))
            {
                Add(increasedStats, stat, GameMath.TruncateToInt(rolled));
                alreadyRolled = true;
            }
            if (stat is not (MainStat.Weight or MainStat.Speed))
                diceStats.Add(stat);
        }

        if (!specialStats.ContainsKey("chanceToDice") || alreadyRolled)
            return;
        for (int i = 0; i < levelUps; i++)
        {
            var stat = diceStats[GameRandom.Range(0, diceStats.Count)];
            int amount = GameRandom.Value < 0.5f ? 2 : 1;
            Add(increasedStats, stat, amount);
            string record = prefix + EnumNames<MainStat>.Name(stat);
            battleStats[record] = (battleStats.TryGetValue(record, out double before) ? before : 0d) + amount;
        }
    }

    /// <summary>
    /// Gives a potion, chosen by title. False when the potion does nothing for this unit (the inventory
    /// then keeps it): rebirth at level 1, growth without a trait or beside a "Dice of Fate", any other item.
    /// </summary>
    public bool GiveConsumable(Dwarf dwarf, Item item)
    {
        if (dwarf is null || item is null)
            return false;
        switch (item.title)
        {
            case "Potion of Experience":
            {
                int levelUps = dwarf.GainExpRetirement(PotionOfExperienceAmount);
                var levelStats = new OrderedDictionary<string, double>(StringComparer.Ordinal) { [LevelUpsKey] = levelUps };
                dwarf.GrantStatGrowth(GetStatIncreaseFromLastBattle(dwarf, levelStats, false));
                return true;
            }
            case "Potion of Rebirth":
                return Rebirth(dwarf);
            case "Potion of Traits":
                return RerollTrait(dwarf);
            case "Potion of Growth":
                return ImprintGrowth(dwarf);
            default:
                return false;
        }
    }

    /// <summary>
    /// All the experience a unit stands for: its current experience plus every level's requirement up to
    /// its level, scaled in single precision and rounded half to even. The sum stops at the 32-bit limit.
    /// </summary>
    public int GetTotalExpOfDwarf(Dwarf dwarf, float expScaling)
    {
        long sum = dwarf.exp;
        for (int level = dwarf.level - 1; level >= 1 && sum < int.MaxValue; level--)
            sum += Dwarf.ExpForLevel(level);
        return GameMath.RoundHalfEvenToInt(GameMath.Mul(GameMath.ClampToInt(sum), expScaling));
    }

    /// <summary>How many distinct pieces of <paramref name="checkItem"/>'s set the unit wears; 0 for an item in no set.</summary>
    public int GetItemSetCount(Dwarf dwarf, Item checkItem)
    {
        if (dwarf?.items is null || checkItem is null)
            return 0;
        var worn = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in dwarf.items.Values)
        {
            if (item?.title is { } title)
                worn.Add(title);
        }
        string setName = ItemHelpers.Instance.GetSetForItem(checkItem).setName;
        if (setName.Length == 0)
            return 0;
        int count = CountPieces(worn, setName);
        // The golden set is also complete with the other shield.
        if (setName == "Golden Set")
            count = Math.Max(count, CountPieces(worn, "Golden Set Substitute"));
        return count;
    }

    private static int CountPieces(HashSet<string> worn, string setName) =>
        DwarfDatabase.ItemSets.TryGetValue(setName, out var pieces) ? pieces.Distinct().Count(worn.Contains) : 0;

    /// <summary>Halves the recorded growth (rounding down) and takes the halved amount from the stats; back to level 1.</summary>
    private static bool Rebirth(Dwarf dwarf)
    {
        if (dwarf.level == 1)
            return false;
        dwarf.statsGrowth ??= [];
        dwarf.stats ??= [];
        for (int i = 0; i < dwarf.statsGrowth.Count; i++)
        {
            var (stat, grown) = dwarf.statsGrowth.GetAt(i);
            int halved = GameMath.FloorToInt(GameMath.Mul(grown, 0.5f));
            dwarf.statsGrowth.SetAt(i, halved);
            dwarf.stats[stat] = GameMath.ClampToInt((long)dwarf.stats.GetValueOrDefault(stat) - halved);
        }
        dwarf.level = 1;
        dwarf.exp = 0;
        dwarf.UpdateChecksum();
        return true;
    }

    /// <summary>Another trait than the current one (a champion gets another champion trait), or any trait for a unit without one.</summary>
    private static bool RerollTrait(Dwarf dwarf)
    {
        var traits = ItemPassiveDatabase.Instance;
        if (traits is null)
        {
            Log.Warning("Potion of Traits: no trait catalogue; the potion is kept");
            return false;
        }
        var current = TraitOf(dwarf);
        var next = current is null ? traits.GetRandomPassiveItem() : traits.GetRandomPassiveItem([current.title]);
        if (next is null)
        {
            Log.Warning("Potion of Traits: no other trait for " + dwarf.name + "; the potion is kept");
            return false;
        }
        dwarf.items ??= [];
        dwarf.items[SlotKey.Passive] = next;
        return true;
    }

    /// <summary>
    /// Fixes the growth per level: a point per profession attribute plus the worn artifacts' per-level
    /// bonuses. Refused for a unit without a trait and beside a "Dice of Fate", whose rolls cannot be fixed.
    /// </summary>
    private static bool ImprintGrowth(Dwarf dwarf)
    {
        if (TraitOf(dwarf) is null)
            return false;
        var artifacts = new[] { dwarf.items.GetValueOrDefault(SlotKey.Artifact1), dwarf.items.GetValueOrDefault(SlotKey.Artifact2) };
        if (artifacts.Any(artifact => artifact?.title == "Dice of Fate"))
            return false;

        var perLevel = new OrderedDictionary<MainStat, int>();
        foreach (var attribute in dwarf.GetMainAttributes())
            Add(perLevel, attribute, 1);
        foreach (var (stat, shortName) in DwarfDatabase.AttributesToShort)
        {
            foreach (var artifact in artifacts)
            {
                if (artifact?.specialStats?.TryGetValue("lvlUp" + shortName, out int bonus) == true)
                    Add(perLevel, stat, bonus);
            }
        }
        dwarf.statsImprint = new OrderedDictionary<MainStat, int>(perLevel);
        return true;
    }

    private static Item? TraitOf(Dwarf dwarf) => dwarf.items?.GetValueOrDefault(SlotKey.Passive);

    /// <summary>The level-ups of a statistics map; a map without them is a caller's slip and grows nothing.</summary>
    private static int LevelUpsOf(IDictionary<string, double> battleStats)
    {
        if (battleStats.TryGetValue(LevelUpsKey, out double levelUps))
            return GameMath.TruncateToInt(levelUps);
        Log.Warning("Growth asked for without \"levelUps\"; no level-ups counted");
        return 0;
    }

    private static int Times(int count, int perUnit) => GameMath.ClampToInt((long)count * perUnit);

    private static void Add(OrderedDictionary<MainStat, int> growth, MainStat stat, int value) =>
        growth[stat] = GameMath.SaturatingAdd(growth.GetValueOrDefault(stat), value);
}
