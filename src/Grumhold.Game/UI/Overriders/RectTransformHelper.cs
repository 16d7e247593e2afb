/*
 * Answers its public questions with one test, which converts the rectangle's world corners to the
 * parent's local space and counts those within the parent's box. Without a rectangle or a parent
 * rectangle the answer is false.
 */
using System.Numerics;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Overriders;

/// <summary>Whether a rectangle lies inside its parent's rectangle (edges count as inside), where it is or at a trial position.</summary>
public static class RectTransformHelper
{
    public static bool IsFullyInsideParent(RectTransform? rect) => Test(rect, null, all: true);

    public static bool IsAnchoredPositionInsideParent(RectTransform? rect, Vector2 testAnchoredPosition) => Test(rect, testAnchoredPosition, all: true);

    public static bool IsCornerInsideParent(RectTransform? rect, Vector2 testAnchoredPosition) => Test(rect, testAnchoredPosition, all: false);

    private static bool Test(RectTransform? rect, Vector2? trial, bool all)
    {
        if (rect?.ParentRectTransform is not { } parent)
            return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        var was = rect.AnchoredPosition;
        if (trial is { } p)
            rect.AnchoredPosition = p;
        rect.GetWorldCorners(corners);
        // Put back as soon as the corners are read, so a trial does not leave the rectangle moved.
        rect.AnchoredPosition = was;
        Span<Vector3> box = stackalloc Vector3[4];
        parent.GetWorldCorners(box);
        var t = parent.Transform;
        // Corners 0 and 2 are opposite ones, bottom left and top right. In the parent's own space
        // its box is axis-aligned even when the parent is rotated, so comparing X and Y is enough.
        var min = t.InverseTransformPoint(box[0]);
        var max = t.InverseTransformPoint(box[2]);
        int inside = 0;
        foreach (var corner in corners)
        {
            var c = t.InverseTransformPoint(corner);
            if (c.X >= min.X && c.X <= max.X && c.Y >= min.Y && c.Y <= max.Y)
                inside++;
        }
        return all ? inside == 4 : inside > 0;
    }
}
