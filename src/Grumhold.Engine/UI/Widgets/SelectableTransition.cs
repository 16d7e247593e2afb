namespace Grumhold.Engine.UI;

public enum SelectableTransition
{
    None = 0,

    /// <summary>The target graphic's tint follows the state's colour.</summary>
    ColorTint = 1,
}
