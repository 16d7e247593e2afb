namespace Grumhold.Game.Common;

/// <summary>
/// A rune of the rune circle. Its values come as three-value lists, one value per tier (index tier - 1),
/// built once by the catalogue and shared by every copy. The catalogue and the circle's rules come with
/// the rune circle; the record here is what the save files and the battle read.
/// </summary>
public sealed class Rune
{
    /// <summary>The rune's name: its localisation key, and the key every rule that singles it out compares.</summary>
    public string title = "";

    /// <summary>Base name of its sprite, such as "rune_4n".</summary>
    public string iconName = "";

    public int tier;
    public RuneType runeType = RuneType.Offensive;
    public RuneSubType runeSubType = RuneSubType.None;

    /// <summary>At most one slot of a circle may hold it; doubles the price.</summary>
    public bool isUnique;

    public OrderedDictionary<SecondaryStat, List<float>> secondaryStats = [];
    public OrderedDictionary<OnUltimateStat, List<float>> onUltimateStats = [];
    public OrderedDictionary<OutOfCombatStat, List<float>> outOfCombatStats = [];

    /// <summary>The slot (0 to 23) that holds it; -1 when not placed.</summary>
    public int placementPosition = -1;

    /// <summary>The element it is bound to; <see cref="DamageType.All"/> when unbound.</summary>
    public DamageType damageType = DamageType.All;

    /// <summary>The profession it is bound to; <see cref="Profession.All"/> when unbound.</summary>
    public Profession profession = Profession.All;

    /// <summary>Set by the player; a locked rune is not sold.</summary>
    public bool locked;

    public OrderedDictionary<GlobalRuneStat, List<float>> runeStats = [];

    /// <summary>The empty form, which saved data is read into.</summary>
    public Rune()
    {
    }

    public Rune(string title, string iconName, RuneType runeType)
    {
        this.title = title;
        this.iconName = iconName;
        this.runeType = runeType;
        tier = 1;
    }

    /// <summary>A copy with its own maps over the same (shared) value lists; never locked.</summary>
    public Rune(Rune rune)
    {
        title = rune.title;
        iconName = rune.iconName;
        tier = rune.tier;
        runeType = rune.runeType;
        runeSubType = rune.runeSubType;
        isUnique = rune.isUnique;
        placementPosition = rune.placementPosition;
        damageType = rune.damageType;
        profession = rune.profession;
        secondaryStats = new(rune.secondaryStats);
        onUltimateStats = new(rune.onUltimateStats);
        outOfCombatStats = new(rune.outOfCombatStats);
        // Runes saved before the clan-wide values existed carry no map for them.
        runeStats = rune.runeStats is null ? [] : new(rune.runeStats);
    }

    /// <summary>
    /// The price in gems: 10, 30 or 100 by tier; half as much again for a profession or element rune,
    /// three times for a specific one; doubled for a unique rune.
    /// </summary>
    public int GetCost()
    {
        int cost = tier switch
        {
            1 => 10,
            2 => 30,
            3 => 100,
            _ => 10,
        };
        cost = runeSubType switch
        {
            RuneSubType.Profession or RuneSubType.DamageType => cost * 3 / 2,
            RuneSubType.Specific => cost * 3,
            _ => cost,
        };
        return isUnique ? cost * 2 : cost;
    }

    /// <summary>The same rune by what defines it; the value lists, placement and lock are not compared.</summary>
    public bool IsEqual(Rune? other) =>
        other is not null && other.title == title && other.iconName == iconName && other.tier == tier
        && other.runeType == runeType && other.runeSubType == runeSubType && other.isUnique == isUnique
        && other.damageType == damageType && other.profession == profession;

    public override string ToString() => title;
}
