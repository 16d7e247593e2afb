/*
 * Lets the base fitter size the element on an axis, then clamps the resulting SizeDelta and writes
 * it back through the current anchors.
 */
using System.Numerics;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Overriders;

/// <summary>A content size fitter whose fitted width and height stay within limits.</summary>
public sealed class ContentSizeFitterEx : ContentSizeFitter
{
    public Vector2 sizeMin;
    public Vector2 sizeMax = new(1920f, 1080f);

    public override void SetLayoutHorizontal()
    {
        base.SetLayoutHorizontal();
        // Math.Clamp throws when its minimum exceeds its maximum, so the upper bound is first
        // raised to sizeMin: limits of 300 and 200 give exactly 300.
        RectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, Math.Clamp(RectTransform.SizeDelta.X, sizeMin.X, Math.Max(sizeMin.X, sizeMax.X)));
    }

    public override void SetLayoutVertical()
    {
        base.SetLayoutVertical();
        RectTransform.SetSizeWithCurrentAnchors(RectAxis.Vertical, Math.Clamp(RectTransform.SizeDelta.Y, sizeMin.Y, Math.Max(sizeMin.Y, sizeMax.Y)));
    }
}
