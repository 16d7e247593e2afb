namespace Grumhold.Engine.UI;

public enum ScreenMatchMode
{
    /// <summary>Blends the width and the height ratios by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight = 0,

    /// <summary>The reference area fits inside the screen (the smaller ratio).</summary>
    Expand = 1,

    /// <summary>The reference area covers the screen (the larger ratio).</summary>
    Shrink = 2,
}
