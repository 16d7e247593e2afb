using Grumhold.Engine.Input;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>The picture of one controller element (a button, an axis with its two halves, or a key) in a glyph set.</summary>
public sealed class ButtonGlyph
{
    /// <summary>The entry names a keyboard key.</summary>
    public bool IsKey { get; init; }

    /// <summary>The controller's element id: a <see cref="GamepadButton"/>, a <see cref="GamepadAxis"/> or a whole stick.</summary>
    public int ElementIdentifierId { get; init; }

    public KeyCode Key { get; init; }

    public UiSpriteRef? Glyph { get; init; }

    /// <summary>The element is an axis with pictures of its halves.</summary>
    public bool IsAxis { get; init; }

    public UiSpriteRef? GlyphPos { get; init; }

    public UiSpriteRef? GlyphNeg { get; init; }

    /// <summary>The picture for a binding on the whole element or one half of it; a missing half picture falls back to the whole one.</summary>
    public UiSpriteRef? GetGlyph(AxisRange range) => range switch
    {
        AxisRange.Full => Glyph,
        AxisRange.Positive => IsAxis && GlyphPos is not null ? GlyphPos : Glyph,
        AxisRange.Negative => IsAxis && GlyphNeg is not null ? GlyphNeg : Glyph,
        _ => null,
    };
}
