namespace Grumhold.Engine.UI;

/// <summary>
/// What an element asks of a layout: minimum, preferred and flexible sizes per axis (a negative value
/// says nothing), with a priority when several components of one object answer.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }

    /// <summary>Works out the horizontal values; children have already done theirs.</summary>
    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();
}
