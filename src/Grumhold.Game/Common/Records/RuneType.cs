namespace Grumhold.Game.Common;

/// <summary>The section of the rune circle a rune belongs to. Stored as its name.</summary>
public enum RuneType
{
    Offensive = 0,
    Defensive = 1,
    Support = 2,
    Ultimate = 3,
}
