using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// A rune of the rune circle. Its values come as three-value lists, one value per tier (index tier - 1),
/// built once by the catalogue (<c>RuneDatabase</c>) and shared by every copy. The same record is a
/// catalogue definition, an owned rune, a placed rune, a quest reward and a value of the saved rune data.
/// </summary>
public sealed partial class Rune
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
        // Runes saved before the clan-wide values existed carry no map for them; a damaged record may
        // lack any of the four, and copies of it are made when the circle opens.
        secondaryStats = rune.secondaryStats is null ? [] : new(rune.secondaryStats);
        onUltimateStats = rune.onUltimateStats is null ? [] : new(rune.onUltimateStats);
        outOfCombatStats = rune.outOfCombatStats is null ? [] : new(rune.outOfCombatStats);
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
