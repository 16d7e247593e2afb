/*
 * Resolves one layout figure at a time by scanning an object's components. The axis overloads send
 * 0 to the width getter and any other number to the height getter, and the six named getters pass
 * a reader lambda to Property, which does the choosing. Nothing is cached, so each call walks the
 * component list again. IgnoresLayout is a separate scan that the getters do not consult, so
 * callers must ask it themselves.
 */
namespace Grumhold.Engine.UI;

/// <summary>
/// An object's layout sizes from the layout elements on it: of those with a value (not negative), the
/// highest priority wins, and among equal priorities the largest value. Preferred sizes are never
/// below the minimum.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Property(rect, static e => e.MinWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => Property(rect, static e => e.MinHeight, 0f);

    /// <summary>
    /// The minimum and the preferred value are resolved separately and may come from different
    /// elements: a minimum of 40 with a preferred 25 gives 40.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(GetMinWidth(rect), Property(rect, static e => e.PreferredWidth, 0f));

    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(GetMinHeight(rect), Property(rect, static e => e.PreferredHeight, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => Property(rect, static e => e.FlexibleWidth, 0f);

    public static float GetFlexibleHeight(RectTransform rect) => Property(rect, static e => e.FlexibleHeight, 0f);

    /// <summary>Whether a group should leave the object alone.</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        foreach (var c in rect.GameObject.Components)
        {
            // The flag counts only while its own component is active and enabled.
            if (c is ILayoutIgnorer { IgnoreLayout: true } && c is Behaviour { IsActiveAndEnabled: true })
                return true;
        }
        return false;
    }

    /// <summary>
    /// Priority is compared before size: 30 and 50 at priority 1 with 20 at priority 2 give 20.
    /// </summary>
    public static float Property(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(read);
        float value = fallback;
        int priority = int.MinValue;
        foreach (var c in rect.GameObject.Components)
        {
            if (c is not ILayoutElement element || c is not Behaviour { IsActiveAndEnabled: true })
                continue;
            int p = element.LayoutPriority;
            if (p < priority)
                continue;
            float v = read(element);
            // Skipping before the priority is raised lets an element without a value leave lower
            // priorities in force.
            if (v < 0f || float.IsNaN(v))
                continue;
            if (p > priority)
            {
                priority = p;
                value = v;
            }
            else if (v > value)
            {
                value = v;
            }
        }
        return value;
    }
}
