using System.Numerics;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Overriders;

/// <summary>
/// Touch targets larger or smaller than what they draw: the padding moves each edge of the hit area
/// inwards (positive) or outwards (negative), in the order left, bottom, right, top.
/// </summary>
public static class UiRaycastPaddingHelper
{
    public static bool SetRaycastPadding(Image? image, float left, float bottom, float right, float top, bool includeChildren) =>
        SetRaycastPadding((Graphic?)image, new Vector4(left, bottom, right, top), includeChildren);

    public static bool SetRaycastPadding(Graphic? graphic, float left, float bottom, float right, float top, bool includeChildren) =>
        SetRaycastPadding(graphic, new Vector4(left, bottom, right, top), includeChildren);

    /// <summary>False (and nothing changed) without a graphic.</summary>
    public static bool SetRaycastPadding(Graphic? graphic, Vector4 padding, bool includeChildren)
    {
        if (graphic is null)
            return false;
        graphic.RaycastPadding = padding;
        if (includeChildren)
        {
            foreach (var child in graphic.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
                child.RaycastPadding = padding;
        }
        return true;
    }
}
