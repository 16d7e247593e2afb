namespace Grumhold.Engine.UI;

/// <summary>A component that sets rectangles: its own (a fitter) or its children's (a group).
/// Widths are set for the whole tree before heights.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
