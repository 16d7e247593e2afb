using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// Directional search among a given set of elements (a layer's gathered selectables, a screen's own
/// grid) and a select one frame late (after a rebuild).
/// </summary>
public static class SelectableHelper
{
    private const float Epsilon = 0.00001f;

    /// <summary>
    /// The best element of a list in a direction, favouring those straight ahead: the cosine to the
    /// fourth over the distance. With wrap-around (the source's own, or forced) and nothing ahead, the
    /// farthest one behind. Ties go to the earlier element.
    /// </summary>
    public static Selectable? FindSelectableOfList<T>(Selectable source, Vector2 direction, IReadOnlyList<T>? list,
        IReadOnlyCollection<Selectable>? ignore, bool forceToWrapAround) where T : Selectable
    {
        if (list is null)
            return null;
        var (dir, start, wrap) = Prepare(source, direction);
        wrap |= forceToWrapAround;
        Selectable? best = null, bestBehind = null;
        float bestScore = float.NegativeInfinity, bestBehindScore = float.NegativeInfinity;
        for (int i = 0; i < list.Count; i++)
        {
            var candidate = list[i];
            if (Skip(source, candidate, ignore, requireActive: false))
                continue;
            var v = CentreOf(candidate) - start;
            float length = v.Length();
            float c = Vector2.Dot(dir, length < Epsilon ? Vector2.Zero : v / length);
            if (wrap && c < 0f)
            {
                float behind = -c * v.LengthSquared();
                if (behind > bestBehindScore)
                    (bestBehindScore, bestBehind) = (behind, candidate);
                continue;
            }
            if (c <= 0f)
                continue;
            float score = c * c * c * c / length;
            if (score > bestScore)
                (bestScore, best) = (score, candidate);
        }
        return best ?? (wrap ? bestBehind : null);
    }

    /// <summary>
    /// The best element of an array in a direction, as the toolkit scores it: the cosine over the
    /// distance. Only elements active in the hierarchy count; wrap-around only when the source has it.
    /// </summary>
    public static Selectable? FindSelectableOfList<T>(Selectable source, Vector2 direction, T[]? array,
        IReadOnlyCollection<Selectable>? ignore) where T : Selectable
    {
        if (array is null)
            return null;
        var (dir, start, wrap) = Prepare(source, direction);
        Selectable? best = null, bestBehind = null;
        float bestScore = float.NegativeInfinity, bestBehindScore = float.NegativeInfinity;
        foreach (var candidate in array)
        {
            if (Skip(source, candidate, ignore, requireActive: true))
                continue;
            var v = CentreOf(candidate) - start;
            float d = Vector2.Dot(dir, v);
            if (wrap && d < 0f)
            {
                float behind = -d * v.LengthSquared();
                if (behind > bestBehindScore)
                    (bestBehindScore, bestBehind) = (behind, candidate);
                continue;
            }
            if (d <= 0f)
                continue;
            float score = d / v.LengthSquared();
            if (score > bestScore)
                (bestScore, best) = (score, candidate);
        }
        return best ?? (wrap ? bestBehind : null);
    }

    /// <summary>The point of a rectangle's edge in a local direction (its larger part scaled to 1), in the rectangle's space.</summary>
    public static Vector3 GetPointOnRectEdge(RectTransform? rect, Vector2 dir) =>
        new(Selectable.GetPointOnRectEdge(rect, dir), 0f);

    /// <summary>Selects the element one frame from now, unless it goes inactive first.</summary>
    public static void DelayedSelect(Selectable selectable)
    {
        ArgumentNullException.ThrowIfNull(selectable);
        if (selectable.GameObject.ActiveInHierarchy)
            selectable.StartCoroutine(SelectNextFrame(selectable));
    }

    private static IEnumerator SelectNextFrame(Selectable selectable)
    {
        yield return null;
        selectable.Select();
    }

    private static (Vector2 Direction, Vector2 Start, bool Wrap) Prepare(Selectable source, Vector2 direction)
    {
        var dir = direction.Length() < Epsilon ? Vector2.Zero : Vector2.Normalize(direction);
        var local = Rotate(dir, -source.Transform.Rotation);
        var edge = source.Transform.TransformPoint(GetPointOnRectEdge(source.RectTransform, local));
        var nav = source.Navigation;
        bool wrap = nav.WrapAround && nav.Mode is NavigationMode.Horizontal or NavigationMode.Vertical;
        return (dir, new Vector2(edge.X, edge.Y), wrap);
    }

    private static bool Skip(Selectable source, Selectable? candidate, IReadOnlyCollection<Selectable>? ignore, bool requireActive) =>
        candidate is null || candidate.IsDestroyed || candidate == source || !candidate.IsInteractable()
        || candidate.Navigation.Mode == NavigationMode.None
        || (ignore is not null && ignore.Contains(candidate))
        || (requireActive && !candidate.GameObject.ActiveInHierarchy);

    private static Vector2 CentreOf(Selectable candidate)
    {
        var rect = candidate.GameObject.GetComponent<RectTransform>();
        var centre = rect is null
            ? candidate.Transform.Position
            : candidate.Transform.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        return new Vector2(centre.X, centre.Y);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f)
            return v;
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }
}
