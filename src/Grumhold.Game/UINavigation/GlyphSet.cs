using Grumhold.Engine.Input;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// The button pictures of one kind of controller: the hardware ids it serves (or the keyboard, or the
/// fallback for pads no set lists), its pictures by element, and the same pictures as a sheet for
/// inline sprites in rich text.
/// </summary>
public sealed class GlyphSet
{
    public bool IsKeyboard { get; init; }

    /// <summary>The hardware type ids of the pads this set draws.</summary>
    public string[] ControllerGUIDs { get; init; } = [];

    /// <summary>The set for pads that no set lists.</summary>
    public bool IsDefault { get; init; }

    public List<ButtonGlyph> Glyphs { get; init; } = [];

    public TextSpriteSheet? TmpSpriteAsset { get; init; }

    /// <summary>The picture of an element (a key code for a keyboard set) for a binding's range; none when the set has no entry.</summary>
    public UiSpriteRef? GetGlyph(int elementIdentifierId, AxisRange range)
    {
        if (Glyphs is null)
            return null;
        foreach (var glyph in Glyphs)
        {
            bool match = IsKeyboard ? glyph.Key == (KeyCode)elementIdentifierId : glyph.ElementIdentifierId == elementIdentifierId;
            if (match)
                return glyph.GetGlyph(range);
        }
        return null;
    }
}
