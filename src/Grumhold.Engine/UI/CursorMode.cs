namespace Grumhold.Engine.UI;

public enum CursorMode
{
    /// <summary>The system draws the picture.</summary>
    Hardware = 0,

    /// <summary>The game draws the picture over everything, at the pointer.</summary>
    Software = 1,
}
