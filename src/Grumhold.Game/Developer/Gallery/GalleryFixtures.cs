using Grumhold.Game.Common;

namespace Grumhold.Game.Developer.Gallery;

/// <summary>Fixed units and items for the gallery: the same picture on every run, no generator drawn.</summary>
public static class GalleryFixtures
{
    public static readonly IReadOnlyList<string> Rarities = ["normal", "good", "rare", "epic", "legendary", "mythic"];

    /// <summary>The first equipment template whose type starts with <paramref name="type"/>, as an item of that rarity.</summary>
    public static Item Item(string type, string rarity)
    {
        var template = ItemDatabase.Instance.items.First(item => item.type.StartsWith(type, StringComparison.Ordinal));
        return new Item(template) { rarity = rarity };
    }

    /// <summary>One item per rarity, each of another kind, so the row shows frames and icons side by side.</summary>
    public static IReadOnlyList<Item> RarityRow()
    {
        string[] kinds = ["Sword", "Axe", "Bow", "Helmet", "Shield", "Fire Staff"];
        return [.. Rarities.Select((rarity, i) => Item(kinds[i], rarity))];
    }

    public static Dwarf Dwarf(int id, string name, DwarfColor colour, int face, int hair, int level, params Item[] items)
    {
        var stats = ItemStats.Attributes(stamina: 20, wisdom: 5, intelligence: 5, strength: 5, dexterity: 5, speed: 10, weight: 100);
        var dwarf = new Dwarf(id, face, name, stats) { dwarfColor = colour, hairId = hair, level = level };
        foreach (var item in items)
            dwarf.GiveItem(item);
        return dwarf;
    }

    public static Dwarf Orc(int id, int body, int face, string weaponType)
    {
        var stats = ItemStats.Attributes(stamina: 20, wisdom: 5, intelligence: 5, strength: 5, dexterity: 5, speed: 10, weight: 100);
        var orc = new Dwarf(id, face, "Orc", stats) { race = Race.Orc, bodyId = body };
        var weapon = ItemOrcDatabase.Instance.items.FirstOrDefault(item => item.type.StartsWith(weaponType, StringComparison.Ordinal));
        if (weapon is not null)
            orc.GiveItem(new Item(weapon));
        return orc;
    }
}
