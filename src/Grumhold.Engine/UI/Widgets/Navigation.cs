namespace Grumhold.Engine.UI;

/// <summary>How a selectable hands the selection on: automatically to the best neighbour in the move's
/// direction (horizontal or vertical moves only, or both), or to the targets named explicitly.</summary>
public record struct Navigation
{
    public Navigation()
    {
    }

    public NavigationMode Mode { get; set; } = NavigationMode.Automatic;

    /// <summary>With horizontal or vertical automatic navigation, a move past the last one wraps to the farthest behind.</summary>
    public bool WrapAround { get; set; }

    public Selectable? SelectOnUp { get; set; }

    public Selectable? SelectOnDown { get; set; }

    public Selectable? SelectOnLeft { get; set; }

    public Selectable? SelectOnRight { get; set; }

    public static Navigation DefaultNavigation => new();
}
