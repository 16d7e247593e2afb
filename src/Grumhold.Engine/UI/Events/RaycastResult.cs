using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>One graphic under a screen point, with what ranks it: its canvas's sorting order and its
/// depth in that canvas's drawing order.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic, Canvas Canvas, int SortingOrder, int Depth, Vector2 ScreenPosition)
{
    public bool IsValid => GameObject is not null;
}
