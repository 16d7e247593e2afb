/*
 * Builds dwarfs and items with fixed, plain values, so a test names only what matters to it. The
 * item builders fill in the stats first and call InitChecksum last, an order to keep when adding
 * values.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common;

/// <summary>Small builders for units and items as the catalogues would make them.</summary>
internal static class UnitFixtures
{
    /// <summary>
    /// Each call makes a new dictionary, so a test may change one unit's attributes without
    /// touching another's.
    /// </summary>
    public static OrderedDictionary<MainStat, int> Attributes(int stamina = 10, int others = 5) => new()
    {
        [MainStat.Stamina] = stamina,
        [MainStat.Wisdom] = others,
        [MainStat.Strength] = others,
        [MainStat.Intelligence] = others,
        [MainStat.Dexterity] = others,
        [MainStat.Weight] = others,
        [MainStat.Speed] = others,
    };

    public static Dwarf NewDwarf(int id = 3, int faceId = 2, string name = "Borin") =>
        new(id, faceId, name, Attributes());

    /// <summary>A weapon, shield or worn piece; weapons get attack values so they carry a mana pool.</summary>
    public static Item Gear(string title, string type, Profession profession, string ultimate = "None",
        DamageType damageType = DamageType.Physical, int? mana = null)
    {
        var stats = new OrderedDictionary<MainStat, int>();
        // An opening bracket in the type marks a weapon: "Axe (2H)" gets attack 3 to 6, while
        // "Shield" or "Helmet" gets none.
        bool weapon = type.Contains('(', StringComparison.Ordinal);
        if (weapon)
        {
            stats[MainStat.AttackMin] = 3;
            stats[MainStat.AttackMax] = 6;
        }
        // Mana does not depend on the weapon check. Null leaves the stat out altogether, while 0
        // is stored as 0.
        if (mana is { } pool)
            stats[MainStat.AttackMana] = pool;
        var item = new Item(1, title.Replace(' ', '_'), title, type, ultimate, profession, 50, stats, damageType);
        item.InitChecksum();
        return item;
    }

    public static Item Artifact(string title, bool unique, string effectKey = "x", int effectValue = 1)
    {
        // The description starts with the uniqueness word and ends with the effect key, so a
        // unique artifact with the default key reads "UNIQUE x". The same key holds the value in
        // specialStats.
        var item = new Item(7, title, title, "Artifact", 100)
        {
            description = (unique ? "UNIQUE " : "NORMAL ") + effectKey,
        };
        item.specialStats[effectKey] = effectValue;
        item.InitChecksum();
        return item;
    }

    public static Item Trait(string title)
    {
        var trait = new Item(2, title, title, "Passive", 0);
        trait.InitChecksum();
        return trait;
    }
}
