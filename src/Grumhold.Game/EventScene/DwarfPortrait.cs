using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The part pictures of a unit's portrait on a card: each part image is named after the part it
/// shows, and takes the unit's sprite of that part, or turns transparent where the unit has none.
/// </summary>
public static class DwarfPortrait
{
    /// <summary>
    /// The parts in the order they are checked; an image named for a weapon slot matches the short and
    /// the long name, and the later wins. Our looks draw the hair apart from the face, so it is a part too.
    /// </summary>
    public static readonly string[] Parts =
        ["Offhand", "WeaponOffhand", "Body", "Face", "Hair", "Helmet", "Mainhand", "WeaponMainhand", "Shoulders", "Shield"];

    /// <summary>The sprite of one part of the unit, or none: the same look the figures of every other screen show.</summary>
    public static UiSpriteRef? GetSpriteFromName(Dwarf dwarf, string part) =>
        DwarfFigure.PathOf(dwarf, part) is { } path ? UiPictures.FirstFrame(path) : null;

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
