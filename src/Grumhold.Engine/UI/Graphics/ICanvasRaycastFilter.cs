using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>A component that can refuse pointer hits on its object's graphic (and the graphics below it)
/// at some points, such as the transparent parts of a picture.</summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, object? eventCamera);
}
