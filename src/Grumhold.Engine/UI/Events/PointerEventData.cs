using System.Numerics;
using Grumhold.Engine.Input;

namespace Grumhold.Engine.UI;

/// <summary>
/// One pointer (the mouse with one of its buttons, or a finger) and what it is doing: where it is,
/// what it is over, what it pressed and what it drags. The same object is handed to every event of that
/// pointer and button.
/// </summary>
public sealed class PointerEventData(EventSystem? eventSystem) : BaseEventData(eventSystem)
{
    /// <summary>-1 left, -2 right, -3 middle mouse button; a finger's id for touches.</summary>
    public int PointerId { get; set; } = -1;

    public MouseButton Button { get; set; } = MouseButton.Left;

    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>The deepest object the pointer is over that gets enter and exit events.</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The objects the pointer is over, deepest first.</summary>
    public List<GameObject> Hovered { get; } = [];

    /// <summary>The object that took the press (a down or click handler).</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object under the pointer at the press, whether it handles it or not.</summary>
    public GameObject? RawPointerPress { get; set; }

    public GameObject? LastPress { get; set; }

    public GameObject? PointerDrag { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    public bool EligibleForClick { get; set; }

    public bool Dragging { get; set; }

    public bool UseDragThreshold { get; set; } = true;

    public int ClickCount { get; set; }

    public float ClickTime { get; set; }

    /// <summary>For an exit: the pointer left the object and everything below it (false when it only moved onto a child).</summary>
    public bool FullyExited { get; set; }

    /// <summary>For an enter: the pointer came back to the object from one of its children.</summary>
    public bool Reentered { get; set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
