namespace Grumhold.Game.UINavigation;

/// <summary>Which presses of its action fire an element: a short or a long one (or either), or the press itself.</summary>
[Flags]
public enum PressBehaviour
{
    Short = 1,
    Long = 2,
    Any = Short | Long,
    None = 4,
    Tap = 8,
}
