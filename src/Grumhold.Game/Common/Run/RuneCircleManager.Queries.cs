namespace Grumhold.Game.Common;

/// <summary>
/// What the loaded circle does for one unit or for the run: each query walks the placed runes and the
/// slot points at the moment it is asked, in slot order.
/// </summary>
public sealed partial class RuneCircleManager
{
    /// <summary>The titles whose presence in the circle switches on rules elsewhere, in the order they are tested.</summary>
    public static readonly IReadOnlyList<string> SpecialRuneTitles =
        ["Holy Fire", "Way of the Fist", "Ephemeral Echo", "Iron Fists", "Martial Arts", "Wisdom over Power", "Crown of Thorns", "Inheritance", "Multishot", "Conquest V"];

    // Their values count only for a unit that fights without weapons.
    private static readonly string[] UnarmedOnlyRunes = ["Martial Arts", "Iron Fists", "Wisdom over Power"];

    /// <summary>
    /// The profession to compare with a unit's: an advanced profession takes the runes of its two base
    /// professions as its own, so a knight's rune reaches paladins and beastmasters.
    /// </summary>
    public static Profession GetProfessionToCheck(Profession runeProfession, Profession dwarfProfession)
    {
        bool usesRunesOf = dwarfProfession switch
        {
            Profession.Paladin => runeProfession is Profession.Knight or Profession.Priest,
            Profession.Warpriest => runeProfession is Profession.Priest or Profession.Warrior,
            Profession.Reaper => runeProfession is Profession.Warrior or Profession.Mage,
            Profession.Warlock => runeProfession is Profession.Mage or Profession.Archer,
            Profession.Beastmaster => runeProfession is Profession.Knight or Profession.Warrior,
            Profession.Cannoneer => runeProfession is Profession.Thief or Profession.Archer,
            _ => false,
        };
        return usesRunesOf ? dwarfProfession : runeProfession;
    }

    private static bool AppliesTo(Rune rune, Profession profession)
    {
        var toCheck = GetProfessionToCheck(rune.profession, profession);
        return toCheck == Profession.All || toCheck == profession;
    }

    /// <summary>
    /// Adds the secondary-stat bonuses of the placed runes that count for this unit to the stats the map
    /// already holds (stats it does not hold are not added), each rounded down to a whole number. A
    /// poison rune and a "Fatality:" rune reach units of every element; "Multishot" also adds a second
    /// arrow, "Hypothermia" a chill stack.
    /// </summary>
    public void AddSecondaryStatChange(IDictionary<SecondaryStat, float> secondaryStatsToChange,
        Profession profession, DamageType damageType, bool isUnarmed)
    {
        ArgumentNullException.ThrowIfNull(secondaryStatsToChange);
        foreach (var (slotID, rune) in activeRunes)
        {
            int points = SlotPoints(slotID);
            if (rune is null || points == 0 || !AppliesTo(rune, profession))
                continue;
            bool reachesElement = rune.damageType is DamageType.All or DamageType.Poison || rune.damageType == damageType
                || rune.title.Contains("Fatality:", StringComparison.Ordinal);
            if (!reachesElement)
                continue;
            bool unarmedOnly = UnarmedOnlyRunes.Contains(rune.title);
            foreach (var (stat, value) in rune.GetScaledSecondaryStats(points))
            {
                if (!secondaryStatsToChange.TryGetValue(stat, out float current) || (unarmedOnly && !isUnarmed))
                    continue;
                secondaryStatsToChange[stat] = current + MathF.Floor(value);
                if (stat == SecondaryStat.secondArrowDamage)
                    AddOneIfHeld(secondaryStatsToChange, SecondaryStat.secondArrowNumber);
                if (rune.title == "Hypothermia")
                    AddOneIfHeld(secondaryStatsToChange, SecondaryStat.chilledStacks);
            }
        }
    }

    // Callers that ask for the arrow or chill values hold these too; a map without them is left alone.
    private static void AddOneIfHeld(IDictionary<SecondaryStat, float> map, SecondaryStat stat)
    {
        if (map.TryGetValue(stat, out float current))
            map[stat] = current + 1f;
    }

    /// <summary>
    /// What a unit of that profession and element gains when it casts its ultimate: every member, 0 where
    /// no placed rune adds to it. Only runes of the unit's own element count (or unbound ones).
    /// </summary>
    public OrderedDictionary<OnUltimateStat, float> GetOnUltimateStats(Profession profession, DamageType damageType)
    {
        var stats = new OrderedDictionary<OnUltimateStat, float>();
        foreach (var stat in EnumNames<OnUltimateStat>.Members)
            stats[stat] = 0f;
        foreach (var (slotID, rune) in activeRunes)
        {
            int points = SlotPoints(slotID);
            if (rune is null || points == 0 || !AppliesTo(rune, profession))
                continue;
            if (rune.damageType != DamageType.All && rune.damageType != damageType)
                continue;
            foreach (var (stat, value) in rune.GetScaledOnUltimateStats(points))
                stats[stat] = stats.GetValueOrDefault(stat) + value;
        }
        return stats;
    }

    /// <summary>The placed special runes in slot order; a special rune counts as soon as it is placed, points or not.</summary>
    public List<Rune> GetSpecialRunes()
    {
        var runes = new List<Rune>();
        foreach (var rune in activeRunes.Values)
        {
            if (rune is not null && SpecialRuneTitles.Contains(rune.title))
                runes.Add(rune);
        }
        return runes;
    }

    /// <summary>Titles of the placed special runes; kept until the clan stats are worked out again. Callers only read it.</summary>
    public IReadOnlyList<string> GetSpecialRuneNames()
    {
        if (_specialRuneNames.Count > 0)
            return _specialRuneNames;
        // Filled in place and without a list of its own: the battle keeps this list and asks it often.
        foreach (var rune in activeRunes.Values)
        {
            if (rune is not null && SpecialRuneTitles.Contains(rune.title))
                _specialRuneNames.Add(rune.title);
        }
        return _specialRuneNames;
    }

    public bool HasSpecialRune(string runeName) => GetSpecialRuneNames().Contains(runeName);

    /// <summary>The first placed rune with exactly that title, points or not; null when none.</summary>
    public Rune? GetActiveRune(string runeName)
    {
        foreach (var rune in activeRunes.Values)
        {
            if (rune is not null && rune.title == runeName)
                return rune;
        }
        return null;
    }

    /// <summary>Whether the circle has unlocked any advanced profession (the card map's advanced shop opens then).</summary>
    public bool IsAnyAdvancedProfessionUnlocked()
    {
        foreach (bool unlocked in professionsUnlocked.Values)
        {
            if (unlocked)
                return true;
        }
        return false;
    }
}
