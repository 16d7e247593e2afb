using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

public static partial class UiElements
{
    /// <summary>Lays its children out left to right at their own sizes, centred across.</summary>
    public static HorizontalLayoutGroup Row(RectTransform rect, float spacing, TextAnchor alignment = TextAnchor.MiddleCenter, RectOffset padding = default) =>
        Line<HorizontalLayoutGroup>(rect, spacing, alignment, padding);

    /// <summary>Lays its children out top to bottom at their own sizes.</summary>
    public static VerticalLayoutGroup Column(RectTransform rect, float spacing, TextAnchor alignment = TextAnchor.UpperCenter, RectOffset padding = default) =>
        Line<VerticalLayoutGroup>(rect, spacing, alignment, padding);

    /// <summary>Cells of one size in rows of <paramref name="columns"/>, filled from the upper left.</summary>
    public static GridLayoutGroup Grid(RectTransform rect, Vector2 cellSize, Vector2 spacing, int columns, TextAnchor alignment = TextAnchor.UpperCenter)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var grid = rect.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = alignment;
        return grid;
    }

    /// <summary>
    /// A clipped view over a content rectangle that scrolls vertically; the content grows downwards
    /// from the top with what is added to it, so a list builder only adds children to <c>Content</c>.
    /// </summary>
    public static ScrollRect ScrollView(RectTransform rect, float spacing)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.GameObject.AddComponent<RectMask>();
        var content = Rect("Content", rect.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 0f));
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        Column(content, spacing);
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var scroll = rect.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = rect;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 40f;
        return scroll;
    }

    /// <summary>Fades, and switches off the input of, everything below the rectangle at once.</summary>
    public static CanvasGroup Group(RectTransform rect, float alpha = 1f)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        return group;
    }

    /// <summary>Fixes the size a layout group gives the element.</summary>
    public static LayoutElement Sized(RectTransform rect, Vector2 preferred)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var element = rect.GameObject.GetComponent<LayoutElement>() ?? rect.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = preferred.X;
        element.PreferredHeight = preferred.Y;
        return element;
    }

    private static T Line<T>(RectTransform rect, float spacing, TextAnchor alignment, RectOffset padding) where T : HorizontalOrVerticalLayoutGroup, new()
    {
        ArgumentNullException.ThrowIfNull(rect);
        var group = rect.GameObject.AddComponent<T>();
        group.Spacing = spacing;
        group.ChildAlignment = alignment;
        group.Padding = padding;
        group.ChildControlWidth = false;
        group.ChildControlHeight = false;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        return group;
    }
}
