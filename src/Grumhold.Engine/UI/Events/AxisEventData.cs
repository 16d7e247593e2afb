using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>A navigation move: its direction and the raw stick or key vector.</summary>
public sealed class AxisEventData(EventSystem? eventSystem) : BaseEventData(eventSystem)
{
    public Vector2 MoveVector { get; set; }

    public MoveDirection MoveDir { get; set; } = MoveDirection.None;
}
