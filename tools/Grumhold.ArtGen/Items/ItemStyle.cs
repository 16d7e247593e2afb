using Grumhold.ArtGen.Pixels;
using Grumhold.Game.Common;

namespace Grumhold.ArtGen.Items;

/// <summary>The colours of one item, read from the words of its icon name and from its element.</summary>
public static class ItemStyle
{
    // Word in the icon name → main colour; the first match wins, so the specific words come first.
    private static readonly (string Word, Rgba Main)[] MainByWord =
    [
        ("bucket", Palettes.Iron), ("bone", Palettes.Bone), ("crimson", Palettes.Crimson), ("blood", Palettes.Crimson),
        ("wrath", Rgba.Hex("#b83a2c")), ("gold", Palettes.Gold), ("sun", Palettes.Gold), ("holy", Palettes.Gold),
        ("divine", Palettes.Gold), ("justice", Palettes.Gold), ("oathkeeper", Palettes.Gold), ("benediction", Palettes.Gold),
        ("centurion", Palettes.Bronze), ("copper", Palettes.Copper), ("bronze", Palettes.Bronze), ("cannon", Palettes.Bronze),
        ("wood", Palettes.Wood), ("oaken", Palettes.Wood), ("kakapo", Rgba.Hex("#6c9a3a")), ("druid", Palettes.Moss),
        ("leather", Palettes.Leather), ("boar", Rgba.Hex("#8a5a3a")), ("scarecrow", Rgba.Hex("#b09050")),
        ("umbra", Palettes.DarkMetal), ("night", Rgba.Hex("#3a3060")), ("dark", Palettes.DarkMetal), ("black", Rgba.Hex("#3a3440")),
        ("void", Rgba.Hex("#50306a")), ("death", Rgba.Hex("#4a4450")), ("warlock", Rgba.Hex("#3a3060")),
        ("white", Palettes.Snow), ("winter", Palettes.Snow), ("glacial", Rgba.Hex("#a8d8f0")), ("frost", Rgba.Hex("#a8d8f0")),
        ("moonlight", Rgba.Hex("#b8c4e8")), ("lunar", Rgba.Hex("#b8c4e8")), ("water", Rgba.Hex("#5aa0e0")),
        ("storm", Rgba.Hex("#4a8aa0")), ("sky", Rgba.Hex("#7ab8e8")), ("serpent", Rgba.Hex("#4a9a5a")),
        ("dragon", Rgba.Hex("#c0402a")), ("djinn", Rgba.Hex("#d08a30")), ("shaman", Rgba.Hex("#8a6a48")),
        ("wizard", Rgba.Hex("#3a5ac8")), ("mage", Rgba.Hex("#3a5ac8")), ("cloth", Rgba.Hex("#7a6ab0")),
        ("assassin", Rgba.Hex("#4a4a58")), ("reaver", Palettes.Snow), ("crescent", Rgba.Hex("#8a8ab8")),
        ("demon_hunter", Rgba.Hex("#5a2a3a")), ("executioner", Rgba.Hex("#3a3438")), ("titan", Rgba.Hex("#8a94a4")),
        ("orc", Rgba.Hex("#7a6a5a")), ("troll", Rgba.Hex("#808890")), ("red_steel", Rgba.Hex("#b04a40")),
        ("fire", Rgba.Hex("#b04a2a")), ("thunder", Rgba.Hex("#6a6aa0")), ("electric", Rgba.Hex("#6a6aa0")),
        ("stormforge", Rgba.Hex("#6a6aa0")), ("ice", Rgba.Hex("#a8d8f0")), ("elite", Rgba.Hex("#6a7a8a")),
    ];

    private static readonly (string Word, Rgba Accent)[] AccentByWord =
    [
        ("blood", Rgba.Hex("#e02030")), ("crimson", Rgba.Hex("#e02030")), ("poison", Rgba.Hex("#78d040")), ("blight", Rgba.Hex("#78d040")),
        ("gold", Rgba.Hex("#e02838")), ("holy", Rgba.Hex("#fff0a0")), ("moon", Rgba.Hex("#d0e0ff")), ("sun", Rgba.Hex("#ff9a20")),
        ("dragon", Rgba.Hex("#ff7a20")), ("explosive", Rgba.Hex("#ff7a20")), ("dark", Rgba.Hex("#a050e8")), ("umbra", Rgba.Hex("#a050e8")),
        ("sky", Rgba.Hex("#ffe040")), ("kakapo", Rgba.Hex("#a0e060")),
    ];

    /// <summary>The mask palette of an item.</summary>
    public static Dictionary<char, Rgba> For(string iconName, string type, DamageType element)
    {
        iconName = ItemShapes.WithoutKnight(iconName);
        var main = Pick(MainByWord, iconName) ?? (type.Contains("Bow", StringComparison.Ordinal) ? Palettes.Wood : Palettes.Steel);
        var accent = Palettes.ElementColor(element) ?? Pick(AccentByWord, iconName) ?? Rgba.Hex("#40c8c0");
        var second = iconName.Contains("gold", StringComparison.Ordinal) || element == DamageType.Holy ? Rgba.Hex("#a87830")
            : type.Contains("Sword", StringComparison.Ordinal) || type.Contains("Dagger", StringComparison.Ordinal) ? Palettes.Leather
            : type.Contains("Shield", StringComparison.Ordinal) ? Palettes.Wood.Shade(0.1f)
            : Palettes.Wood;
        var palette = Palettes.Material(main, second, accent);
        palette['h'] = Palettes.Bone;
        palette['H'] = Palettes.Bone.Shade(-0.3f);
        return palette;
    }

    private static Rgba? Pick((string Word, Rgba Colour)[] table, string name)
    {
        foreach (var (word, colour) in table)
            if (name.Contains(word, StringComparison.Ordinal))
                return colour;
        return null;
    }
}
