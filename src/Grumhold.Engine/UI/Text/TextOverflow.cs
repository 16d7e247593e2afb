namespace Grumhold.Engine.UI;

public enum TextOverflow
{
    /// <summary>Lines past the rectangle's bottom are still drawn.</summary>
    Overflow = 0,

    /// <summary>Only the lines that fit inside the rectangle are drawn.</summary>
    Truncate = 1,
}
