using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The part pictures of a unit's portrait on a card: each part image is named after the part it
/// shows, and takes the unit's sprite of that part, or turns transparent where the unit has none.
/// </summary>
public static class DwarfPortrait
{
    /// <summary>The parts in the order they are checked; an image named for a weapon slot matches the short and the long name, and the later wins.</summary>
    public static readonly string[] Parts =
        ["Offhand", "WeaponOffhand", "Body", "Face", "Helmet", "Mainhand", "WeaponMainhand", "Shoulders", "Shield"];

    private const int PartTexels = 64;

    /// <summary>The sprite of one part of the unit, or none.</summary>
    public static UiSpriteRef? GetSpriteFromName(Dwarf dwarf, string part)
    {
        string? name = part switch
        {
            "Body" => dwarf.GetBodyName(),
            "Face" => dwarf.GetFaceName(),
            "Mainhand" => dwarf.GetMainhandName(),
            "Offhand" => dwarf.GetOffhandName(),
            SlotKey.Helmet or SlotKey.Shoulders or SlotKey.Shield or SlotKey.WeaponMainhand or SlotKey.WeaponOffhand =>
                dwarf.items.GetValueOrDefault(part)?.IconResourcePath,
            _ => null,
        };
        if (string.IsNullOrEmpty(name) || name == "none")
            return null;
        string path = name.StartsWith(Dwarf.SPRITE_PATH, StringComparison.Ordinal) ? name : Dwarf.SPRITE_PATH + name;
        return new UiSpriteRef(path, PartTexels, PartTexels);
    }

    /// <summary>Whether the image is one of the portrait's part images.</summary>
    public static bool IsPartImage(Image image) => Array.Exists(Parts, part => image.GameObject.Name.Contains(part, StringComparison.Ordinal));

    /// <summary>
    /// Refreshes one image for the unit. Returns whether the image is a part image; an image named for
    /// no part is left to the caller.
    /// </summary>
    public static bool Refresh(Image image, Dwarf? dwarf, Color renderColor)
    {
        if (dwarf is null)
        {
            image.Color = Transparent;
            return true;
        }
        bool matched = false;
        foreach (string part in Parts)
        {
            if (!image.GameObject.Name.Contains(part, StringComparison.Ordinal))
                continue;
            matched = true;
            var sprite = GetSpriteFromName(dwarf, part);
            image.Sprite = sprite;
            image.Color = sprite is null ? Transparent : renderColor;
        }
        return matched;
    }

    public static readonly Color Transparent = new(1f, 1f, 1f, 0f);
}
