namespace Grumhold.Game.UINavigation;

/// <summary>Where an element shows the button picture of its action.</summary>
public enum GlyphPlacement
{
    None = 0,
    Inside = 1,
    Left = 2,
    Right = 3,
    Up = 4,
    Down = 5,
}
