namespace Grumhold.Game.Common;

/// <summary>
/// Builders for the stat maps of the item catalogues. Each call makes a fresh map, since a template
/// keeps the map it is given. The attributes go in the order item tooltips list them, which differs
/// from the enumeration's order.
/// </summary>
internal static class ItemStats
{
    /// <summary>The seven attributes, zeros included, in tooltip order.</summary>
    public static OrderedDictionary<MainStat, int> Attributes(int stamina, int wisdom, int intelligence,
        int strength, int dexterity, int speed, int weight) => new()
    {
        [MainStat.Stamina] = stamina,
        [MainStat.Wisdom] = wisdom,
        [MainStat.Intelligence] = intelligence,
        [MainStat.Strength] = strength,
        [MainStat.Dexterity] = dexterity,
        [MainStat.Speed] = speed,
        [MainStat.Weight] = weight,
    };

    /// <summary>A row of nothing but zeros: gear whose wearer's strength lies elsewhere.</summary>
    public static OrderedDictionary<MainStat, int> NoAttributes() => Attributes(0, 0, 0, 0, 0, 0, 0);

    /// <summary>Appends a weapon's damage range and attack speed.</summary>
    public static OrderedDictionary<MainStat, int> Attack(this OrderedDictionary<MainStat, int> stats,
        int attackMin, int attackMax, int attackSpeed)
    {
        stats[MainStat.AttackMin] = attackMin;
        stats[MainStat.AttackMax] = attackMax;
        stats[MainStat.AttackSpeed] = attackSpeed;
        return stats;
    }

    /// <summary>Appends the mana pool a weapon or shield gives; without it the record gives 100.</summary>
    public static OrderedDictionary<MainStat, int> Mana(this OrderedDictionary<MainStat, int> stats, int attackMana)
    {
        stats[MainStat.AttackMana] = attackMana;
        return stats;
    }

    /// <summary>A special-stat map of one entry.</summary>
    public static OrderedDictionary<string, int> Special(string key, int value) => new() { [key] = value };
}
