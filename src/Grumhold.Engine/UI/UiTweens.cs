/*
 * Gives interface components one-call animations by handing TweenTargets a target, a way to read
 * the value, a way to write it, an end value and a duration. The reading and writing lambdas are
 * static, so they capture nothing and work on the component passed to them. Each method returns
 * its tweener, which the caller can go on configuring.
 */
using System.Numerics;
using Grumhold.Engine.Tweens;

namespace Grumhold.Engine.UI;

/// <summary>Tweens of interface values, each with the component as its target (killed with it).</summary>
public static class UiTweens
{
    public static Tweener<Vector2> DOAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        TweenTargets.To(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, endValue, duration);

    /// <summary>
    /// Writes X alone and takes Y from the current position at each step: with the position at (10,
    /// 20) and an end of 50, the last step writes (50, 20). A tween of Y can therefore run at the
    /// same time, which two tweens of the whole position could not do without overwriting each
    /// other.
    /// </summary>
    public static Tweener<float> DOAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        TweenTargets.To(rect, static r => r.AnchoredPosition.X, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { X = v }, endValue, duration);

    public static Tweener<float> DOAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        TweenTargets.To(rect, static r => r.AnchoredPosition.Y, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { Y = v }, endValue, duration);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        TweenTargets.To(rect, static r => r.SizeDelta, static (r, v) => r.SizeDelta = v, endValue, duration);

    public static Tweener<Vector2> DOPivot(this RectTransform rect, Vector2 endValue, float duration) =>
        TweenTargets.To(rect, static r => r.Pivot, static (r, v) => r.Pivot = v, endValue, duration);

    /// <summary>
    /// Keeps the pivot's current X at each write, as the single-axis position tweens keep their
    /// other axis.
    /// </summary>
    public static Tweener<float> DOPivotY(this RectTransform rect, float endValue, float duration) =>
        TweenTargets.To(rect, static r => r.Pivot.Y, static (r, v) => r.Pivot = r.Pivot with { Y = v }, endValue, duration);

    public static Tweener<Vector2> DOAnchorMin(this RectTransform rect, Vector2 endValue, float duration) =>
        TweenTargets.To(rect, static r => r.AnchorMin, static (r, v) => r.AnchorMin = v, endValue, duration);

    public static Tweener<Vector2> DOAnchorMax(this RectTransform rect, Vector2 endValue, float duration) =>
        TweenTargets.To(rect, static r => r.AnchorMax, static (r, v) => r.AnchorMax = v, endValue, duration);

    /// <summary>
    /// A graphic has its alpha inside its colour, so the whole colour is read and written back; the
    /// CanvasGroup overload works on a plain alpha number.
    /// </summary>
    public static Tweener<float> DOFade(this Graphic graphic, float endAlpha, float duration) =>
        TweenTargets.FadeColor(graphic, static g => g.Color, static (g, c) => g.Color = c, endAlpha, duration);

    public static Tweener<Color> DOColor(this Graphic graphic, Color endValue, float duration) =>
        TweenTargets.To(graphic, static g => g.Color, static (g, c) => g.Color = c, endValue, duration);

    public static Tweener<float> DOFade(this CanvasGroup group, float endAlpha, float duration) =>
        TweenTargets.Fade(group, static g => g.Alpha, static (g, a) => g.Alpha = a, endAlpha, duration);

    public static Tweener<float> DOFillAmount(this Image image, float endValue, float duration) =>
        TweenTargets.To(image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, endValue, duration);

    /// <summary>The preferred width and height of a layout element.</summary>
    public static Tweener<Vector2> DOPreferredSize(this LayoutElement element, Vector2 endValue, float duration) =>
        TweenTargets.To(element, static e => new Vector2(e.PreferredWidth, e.PreferredHeight), static (e, v) =>
        {
            // Both sizes come from one vector, so width and height stay in step on a single tween.
            e.PreferredWidth = v.X;
            e.PreferredHeight = v.Y;
        }, endValue, duration);

    /// <summary>
    /// Each step goes through the slider's Value setter, so whatever that setter does happens
    /// during the animation too.
    /// </summary>
    public static Tweener<float> DOValue(this Slider slider, float endValue, float duration) =>
        TweenTargets.To(slider, static s => s.Value, static (s, v) => s.Value = v, endValue, duration);

    public static Tweener<Vector2> DONormalizedPos(this ScrollRect scroll, Vector2 endValue, float duration) =>
        TweenTargets.To(scroll, static s => s.NormalizedPosition, static (s, v) => s.NormalizedPosition = v, endValue, duration);
}
