using System.Numerics;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// The frames the screens share, as sliced pictures of the assets. They are drawn at two canvas units
/// per texel, so their bronze rims keep one thickness on every panel and button.
/// </summary>
public static class UiSprites
{
    private const float TexelsPerUnit = 50f;
    private const float FrameBorder = 15f;

    /// <summary>A dark stone panel in a bronze rim, for windows and popups.</summary>
    public static readonly UiSpriteRef PanelFrame = new("Sprites/UI/panel_frame", 48, 48)
    {
        Border = new Vector4(FrameBorder),
        PixelsPerUnit = TexelsPerUnit,
    };

    /// <summary>A bronze plate for text buttons.</summary>
    public static readonly UiSpriteRef ButtonPlate = new("Sprites/UI/button_plate", 48, 36)
    {
        Border = new Vector4(FrameBorder, 12f, FrameBorder, 12f),
        PixelsPerUnit = TexelsPerUnit,
    };
}
