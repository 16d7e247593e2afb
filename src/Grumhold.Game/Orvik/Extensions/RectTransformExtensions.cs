using System.Numerics;
using Grumhold.Engine.UI;

namespace Orvik.Extensions;

/// <summary>An interface rectangle's insets from its anchors: left and bottom are the lower-left offset,
/// right and top the upper-right offset negated.</summary>
public static class RectTransformExtensions
{
    public static void SetLeft(this RectTransform rt, float left) => rt.OffsetMin = rt.OffsetMin with { X = left };

    public static void SetRight(this RectTransform rt, float right) => rt.OffsetMax = rt.OffsetMax with { X = -right };

    public static void SetTop(this RectTransform rt, float top) => rt.OffsetMax = rt.OffsetMax with { Y = -top };

    public static void SetBottom(this RectTransform rt, float bottom) => rt.OffsetMin = rt.OffsetMin with { Y = bottom };

    /// <summary>(left, right, top, bottom).</summary>
    public static Vector4 GetLeftRightTopBottom(this RectTransform rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        return new Vector4(rt.OffsetMin.X, -rt.OffsetMax.X, -rt.OffsetMax.Y, rt.OffsetMin.Y);
    }

    /// <summary>Sets left, right, top and bottom from (x, y, z, w), in that order.</summary>
    public static void SetLeftRightTopBottom(this RectTransform rt, Vector4 value)
    {
        rt.SetLeft(value.X);
        rt.SetRight(value.Y);
        rt.SetTop(value.Z);
        rt.SetBottom(value.W);
    }
}
