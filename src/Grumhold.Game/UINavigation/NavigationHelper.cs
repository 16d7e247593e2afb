using Grumhold.Engine.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// Explicit navigation links for the screens' lists and grids: single links, chains, row-major grids
/// and one common target for a group. Every operation switches its elements to explicit navigation
/// and keeps their wrap-around flag; links it does not name stay as they were.
/// </summary>
public static class NavigationHelper
{
    /// <summary>Replaces the links given; with <paramref name="setNull"/> all four, empty ones included.</summary>
    public static void SetNavigation(Selectable target, Selectable? up, Selectable? down, Selectable? left, Selectable? right, bool setNull)
    {
        ArgumentNullException.ThrowIfNull(target);
        var nav = target.Navigation;
        nav.Mode = NavigationMode.Explicit;
        if (up is not null || setNull)
            nav.SelectOnUp = up;
        if (down is not null || setNull)
            nav.SelectOnDown = down;
        if (left is not null || setNull)
            nav.SelectOnLeft = left;
        if (right is not null || setNull)
            nav.SelectOnRight = right;
        target.Navigation = nav;
    }

    /// <summary>Empties the flagged links.</summary>
    public static void ClearNavigation(Selectable target, bool up, bool down, bool left, bool right)
    {
        ArgumentNullException.ThrowIfNull(target);
        var nav = target.Navigation;
        nav.Mode = NavigationMode.Explicit;
        if (up)
            nav.SelectOnUp = null;
        if (down)
            nav.SelectOnDown = null;
        if (left)
            nav.SelectOnLeft = null;
        if (right)
            nav.SelectOnRight = null;
        target.Navigation = nav;
    }

    /// <summary>Chains the list in order: each element links to the next in the flagged directions and back.</summary>
    public static void SetDirectionalNavigation<T>(IReadOnlyList<T> list, EDirection direction) where T : Selectable
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int i = 0; i + 1 < list.Count; i++)
            Link(list[i], list[i + 1], direction);
    }

    /// <summary>
    /// A row-major grid of <paramref name="rowEntries"/> columns: left and right inside each row, up and
    /// down between rows (an element above a short last row keeps its down link); with
    /// <paramref name="wrapAround"/> each full row wraps sideways. Nothing wraps vertically.
    /// </summary>
    public static void SetGridNavigation<T>(IReadOnlyList<T> list, int rowEntries, bool wrapAround) where T : Selectable
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentOutOfRangeException.ThrowIfLessThan(rowEntries, 1);
        for (int i = 1; i < list.Count; i++)
        {
            if (i % rowEntries != 0)
                Link(list[i - 1], list[i], EDirection.Right);
        }
        for (int i = 0; i + rowEntries < list.Count; i++)
            Link(list[i], list[i + rowEntries], EDirection.Down);
        if (!wrapAround)
            return;
        for (int first = 0; first + rowEntries - 1 < list.Count; first += rowEntries)
            Link(list[first + rowEntries - 1], list[first], EDirection.Right);
    }

    /// <summary>Every element of the list gets <paramref name="target"/> in each flagged direction.</summary>
    public static void SetNavigationTargetOfGroup<T>(IReadOnlyList<T> list, Selectable? target, EDirection direction) where T : Selectable
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var element in list)
        {
            SetNavigation(element,
                direction.HasFlag(EDirection.Up) ? target : null,
                direction.HasFlag(EDirection.Down) ? target : null,
                direction.HasFlag(EDirection.Left) ? target : null,
                direction.HasFlag(EDirection.Right) ? target : null,
                setNull: false);
            if (target is null)
                ClearNavigation(element, direction.HasFlag(EDirection.Up), direction.HasFlag(EDirection.Down), direction.HasFlag(EDirection.Left), direction.HasFlag(EDirection.Right));
        }
    }

    // a before b: a's link in the direction goes to b, and b's opposite link back to a.
    internal static void Link(Selectable a, Selectable b, EDirection direction)
    {
        if (direction.HasFlag(EDirection.Right))
        {
            SetNavigation(a, null, null, null, b, false);
            SetNavigation(b, null, null, a, null, false);
        }
        if (direction.HasFlag(EDirection.Left))
        {
            SetNavigation(a, null, null, b, null, false);
            SetNavigation(b, null, null, null, a, false);
        }
        if (direction.HasFlag(EDirection.Up))
        {
            SetNavigation(a, b, null, null, null, false);
            SetNavigation(b, null, a, null, null, false);
        }
        if (direction.HasFlag(EDirection.Down))
        {
            SetNavigation(a, null, b, null, null, false);
            SetNavigation(b, a, null, null, null, false);
        }
    }
}
