namespace Grumhold.Engine;

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// Plain text placed on the screen in reference-canvas pixels (1920×1080, y down), anchored at the
/// object's position. The host scales the canvas to the window and draws the text with its font.
/// </summary>
public sealed class ScreenText : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    public string Text { get; set; } = "";

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize { get; set; } = 36f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Drawing order among screen texts: higher draws later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether the host draws it: the component's flag on an active object.</summary>
    public bool Visible { get; set; } = true;
}
