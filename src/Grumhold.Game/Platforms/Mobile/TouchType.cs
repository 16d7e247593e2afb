namespace Grumhold.Game.Platforms.Mobile;

/// <summary>The one touch gesture in progress.</summary>
public enum TouchType
{
    None = 0,
    Swipe = 1,
    ShortPress = 2,
    LongPress = 3,

    /// <summary>Two or more fingers are down.</summary>
    DoubleTap = 4,

    /// <summary>A second tap began soon after the previous one.</summary>
    DoubleShortTap = 5,

    /// <summary>A finger is down over the interface layer.</summary>
    Ui = 6,
    Pinch = 7,

    /// <summary>An item slot started a drag.</summary>
    Drag = 8,
}
