using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Platforms.Ui;

/// <summary>
/// Vertical scroll-into-view for lists walked with the gamepad: the content glides until the element is
/// inside the view, and never past the content's ends. A list has one such glide at a time; a new one
/// kills the last.
/// </summary>
public static class ScrollRectExtension
{
    /// <summary>Keeps a list's running glide.</summary>
    public sealed class TweenHolder : Component
    {
        public Tweener? Tween;
    }

    public static Tweener? ScrollItemIntoViewVerticalTweened(this ScrollRect? scrollRect, RectTransform? item, float padding, float duration,
        SnapMode snapMode, Ease easing, bool clampToContent, bool useUnscaledTime, bool forceLayoutUpdate)
    {
        if (scrollRect?.Content is not { } content || item is null)
            return null;
        var viewport = scrollRect.ViewRect;
        if (forceLayoutUpdate)
            Canvas.ForceUpdateCanvases();
        float dy = CalculateDeltaY(viewport, item, padding, snapMode);
        // A list scrolled to its very bottom still glides up to a row above it: refusing every downward
        // shift there left the gamepad's selection out of sight with no way back. Content that cannot
        // move at all is caught by the clamp below.
        if (NearlyZero(dy))
            return null;
        var holder = scrollRect.GameObject.GetComponent<TweenHolder>() ?? scrollRect.GameObject.AddComponent<TweenHolder>();
        if (holder.Tween is { IsActive: true } running)
            running.Kill();
        Stop(scrollRect);
        var target = content.AnchoredPosition + new Vector2(0f, dy);
        if (clampToContent)
            target = GetClampedAnchoredPosition(viewport, content, target);
        if (Vector2.DistanceSquared(target, content.AnchoredPosition) < 0.000001f)
            return null;
        var tween = content.DOAnchorPos(target, MathF.Max(duration, 0f)).SetEase(easing).SetUpdate(useUnscaledTime);
        tween.OnUpdate(() =>
        {
            if (clampToContent)
                ClampContentVerticalToViewport(viewport, content);
        });
        tween.OnComplete(() =>
        {
            Stop(scrollRect);
            if (clampToContent)
                ClampContentVerticalToViewport(viewport, content);
        });
        holder.Tween = tween;
        return tween;
    }

    /// <summary>How far the content must move up (negative: down) to bring the item into view with that margin.</summary>
    public static float CalculateDeltaY(RectTransform viewport, RectTransform item, float padding, SnapMode snapMode)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        ArgumentNullException.ThrowIfNull(item);
        var r = viewport.Rect;
        float vc = r.YMin + r.Height / 2f, h = r.Height / 2f;
        var (y, e) = Box(item, viewport);
        switch (snapMode)
        {
            case SnapMode.ClosestEdge:
            case SnapMode.BottomWhenBelow_TopWhenAbove:
                if (y + e > vc + h - padding)
                    return vc + h - padding - (y + e);
                if (y - e < vc - h + padding)
                    return vc - h + padding - (y - e);
                return 0f;
            case SnapMode.AlwaysBottom:
                return vc - h + padding - (y - e);
            case SnapMode.AlwaysTop:
                return vc + h - padding - (y + e);
            default:
                return 0f;
        }
    }

    /// <summary>Where the content would stand at <paramref name="desired"/> once clamped to the view.</summary>
    public static Vector2 GetClampedAnchoredPosition(RectTransform viewport, RectTransform content, Vector2 desired)
    {
        ArgumentNullException.ThrowIfNull(content);
        var was = content.AnchoredPosition;
        content.AnchoredPosition = desired;
        ClampContentVerticalToViewport(viewport, content);
        var clamped = content.AnchoredPosition;
        content.AnchoredPosition = was;
        return clamped;
    }

    /// <summary>Centres content shorter than the view; closes a gap at either end of taller content.</summary>
    public static void ClampContentVerticalToViewport(RectTransform viewport, RectTransform content)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        ArgumentNullException.ThrowIfNull(content);
        var r = viewport.Rect;
        float vc = r.YMin + r.Height / 2f, h = r.Height / 2f;
        var (c, e) = Box(content, viewport);
        float shift;
        if (2f * e <= 2f * h)
        {
            shift = vc - c;
        }
        else
        {
            shift = 0f;
            if (c - e > vc - h)
                shift = vc - h - (c - e);
            if (c + e < vc + h)
                shift += vc + h - (c + e);
        }
        if (!NearlyZero(shift))
            content.AnchoredPosition += new Vector2(0f, shift);
    }

    // The element's centre y and half height in the viewport's space.
    private static (float Center, float HalfHeight) Box(RectTransform rect, RectTransform viewport)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        float min = float.MaxValue, max = float.MinValue;
        foreach (var corner in corners)
        {
            float y = viewport.Transform.InverseTransformPoint(corner).Y;
            min = MathF.Min(min, y);
            max = MathF.Max(max, y);
        }
        return ((min + max) / 2f, (max - min) / 2f);
    }

    private static bool NearlyZero(float value) => MathF.Abs(value) < MathF.Max(0.000001f * MathF.Abs(value), float.Epsilon * 8f);

    private static void Stop(ScrollRect scrollRect)
    {
        scrollRect.StopMovement();
        scrollRect.Velocity = Vector2.Zero;
    }
}
