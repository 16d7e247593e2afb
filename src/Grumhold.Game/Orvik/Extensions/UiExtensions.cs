using System.Numerics;
using Grumhold.Engine.UI;

namespace Orvik.Extensions;

public static class UiExtensions
{
    /// <summary>
    /// Where to put the scroll content so that <paramref name="child"/> comes into view with a margin of one
    /// and a half of its heights; the canvases' layouts are brought up to date first.
    /// </summary>
    public static Vector2 GetSnapToPositionToBringChildIntoView(this ScrollRect instance, RectTransform child)
    {
        ArgumentNullException.ThrowIfNull(instance);
        ArgumentNullException.ThrowIfNull(child);
        Canvas.ForceUpdateCanvases();
        var viewport = instance.ViewRect.Transform.LocalPosition;
        var at = child.Transform.LocalPosition;
        return new Vector2(-(viewport.X + at.X), -(viewport.Y + at.Y + 1.5f * child.SizeDelta.Y));
    }
}
