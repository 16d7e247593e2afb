using System.Numerics;
using Grumhold.Engine.Input;

namespace Grumhold.Engine.UI;

/// <summary>
/// The pointer half of the event system. Hover follows the parent chain: objects the pointer leaves
/// entirely get an exit marked fully exited, the object it leaves for one of its own children gets an
/// exit that is not, objects it comes over get an enter, and an object it comes back to from a child
/// gets an enter marked re-entered. A press goes to the nearest down handler; the click needs the up over
/// the same click handler; a drag starts past the pixel threshold, and at the release the drop goes to
/// the object under the pointer before the end of the drag goes to the dragged one.
/// </summary>
internal sealed class PointerInput(EventSystem events)
{
    private const int LeftId = -1;
    private readonly Dictionary<int, PointerEventData> data = [];
    private readonly List<RaycastResult> hits = [];
    private readonly List<GameObject> chain = [];

    public PointerEventData? Get(int id) => data.GetValueOrDefault(id);

    public void Process(InputState input)
    {
        if (input.TouchCount > 0 || HasTouchData())
            ProcessTouches(input);
        else
            ProcessMouse(input);
    }

    private bool HasTouchData()
    {
        foreach (var id in data.Keys)
        {
            if (id >= 0)
                return true;
        }
        return false;
    }

    private void ProcessMouse(InputState input)
    {
        var left = Data(LeftId);
        var over = Raycast(left, input.MousePosition);
        var right = Data(-2);
        var middle = Data(-3);
        Follow(right, left);
        Follow(middle, left);

        ProcessButton(left, input, over);
        UpdateHover(left, over);
        ProcessButton(right, input, over);
        ProcessButton(middle, input, over);

        var scroll = input.MouseScrollDelta;
        if (scroll != Vector2.Zero)
        {
            left.ScrollDelta = scroll;
            ExecuteEvents.ExecuteHierarchy(over, left, ExecuteEvents.Scroll);
        }
        left.ScrollDelta = Vector2.Zero;
    }

    private void ProcessButton(PointerEventData d, InputState input, GameObject? over)
    {
        int button = (int)d.Button;
        bool pressed = input.GetMouseButtonDown(button);
        bool released = input.GetMouseButtonUp(button);
        bool held = input.GetMouseButton(button);
        // Both edges in one frame: a quick tap (up at the end) clicks in this frame; a quick second
        // press of a held button (down at the end) lets the first go before it presses again.
        if (pressed && released && held)
        {
            Release(d, over);
            Press(d, over);
            return;
        }
        if (pressed)
            Press(d, over);
        if (released)
            Release(d, over);
        else if (held)
            Drag(d);
    }

    private void ProcessTouches(InputState input)
    {
        var seen = new HashSet<int>();
        foreach (var touch in input.Touches)
        {
            seen.Add(touch.FingerId);
            bool began = touch.Phase == TouchPhase.Began || !data.ContainsKey(touch.FingerId);
            var d = Data(touch.FingerId);
            var over = Raycast(d, touch.Position);
            if (began)
            {
                d.Delta = Vector2.Zero;
                UpdateHover(d, over);
                Press(d, over);
            }
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                Release(d, over);
                UpdateHover(d, null);
                data.Remove(touch.FingerId);
            }
            else if (!began)
            {
                UpdateHover(d, over);
                Drag(d);
            }
        }
        // Fingers that vanished without an end: release them where they were.
        foreach (var id in data.Keys.Where(id => id >= 0 && !seen.Contains(id)).ToArray())
        {
            var d = data[id];
            Release(d, d.PointerCurrentRaycast.GameObject);
            UpdateHover(d, null);
            data.Remove(id);
        }
    }

    private PointerEventData Data(int id)
    {
        if (!data.TryGetValue(id, out var d))
        {
            d = new PointerEventData(events) { PointerId = id, Button = id < 0 ? EventSystem.ButtonOf(id) : MouseButton.Left };
            data[id] = d;
        }
        d.Reset();
        return d;
    }

    private GameObject? Raycast(PointerEventData d, Vector2 position)
    {
        d.Delta = position - d.Position;
        d.Position = position;
        d.PointerCurrentRaycast = UiRaycaster.RaycastFirst(position, hits) ?? default;
        return d.PointerCurrentRaycast.GameObject;
    }

    private static void Follow(PointerEventData d, PointerEventData from)
    {
        d.Reset();
        d.Delta = from.Delta;
        d.Position = from.Position;
        d.PointerCurrentRaycast = from.PointerCurrentRaycast;
    }

    private void Press(PointerEventData d, GameObject? over)
    {
        d.EligibleForClick = true;
        d.Delta = Vector2.Zero;
        d.Dragging = false;
        d.UseDragThreshold = true;
        d.PressPosition = d.Position;
        d.PointerPressRaycast = d.PointerCurrentRaycast;

        // A press elsewhere than on the selection (or its selectable parent) clears the selection.
        if (ExecuteEvents.GetEventHandler<ISelectHandler>(over) != events.CurrentSelectedGameObject)
            events.SetSelectedGameObject(null, d);

        var pressed = ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        float now = events.Now;
        d.ClickCount = pressed is not null && pressed == d.LastPress && now - d.ClickTime < events.DoubleClickTime ? d.ClickCount + 1 : 1;
        d.ClickTime = now;
        d.PointerPress = pressed;
        d.RawPointerPress = over;
        d.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (d.PointerDrag is not null)
            ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.InitializePotentialDrag);
    }

    private static void Release(PointerEventData d, GameObject? over)
    {
        ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (d.PointerPress is not null && d.PointerPress == clickHandler && d.EligibleForClick)
            ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerClick);
        bool dragged = d.PointerDrag is not null && d.Dragging;
        if (dragged)
            ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.Drop);
        d.EligibleForClick = false;
        d.LastPress = d.PointerPress;
        d.PointerPress = null;
        d.RawPointerPress = null;
        if (dragged)
            ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.EndDrag);
        d.Dragging = false;
        d.PointerDrag = null;
    }

    private void Drag(PointerEventData d)
    {
        if (d.PointerDrag is null || !d.IsPointerMoving)
            return;
        if (!d.Dragging && EventSystem.ShouldStartDrag(d.PressPosition, d.Position, events.PixelDragThreshold, d.UseDragThreshold))
        {
            ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.BeginDrag);
            d.Dragging = true;
        }
        if (!d.Dragging)
            return;
        // Once it drags, what was pressed no longer clicks.
        if (d.PointerPress != d.PointerDrag)
        {
            ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUp);
            d.EligibleForClick = false;
            d.PointerPress = null;
            d.RawPointerPress = null;
        }
        ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.Drag);
    }

    private void UpdateHover(PointerEventData d, GameObject? target)
    {
        var old = d.PointerEnter;
        if (old is { IsDestroyed: true })
            old = null;
        d.Hovered.RemoveAll(static h => h.IsDestroyed);
        if (target == old && (target is null || d.Hovered.Count > 0))
            return;

        chain.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent)
            chain.Add(t.GameObject);

        foreach (var h in d.Hovered.ToArray())
        {
            if (chain.Contains(h))
                continue;
            d.FullyExited = true;
            ExecuteEvents.Execute(h, d, ExecuteEvents.PointerExit);
        }
        if (old is not null && old != target && chain.Contains(old))
        {
            d.FullyExited = false;
            ExecuteEvents.Execute(old, d, ExecuteEvents.PointerExit);
        }
        d.PointerEnter = target;
        foreach (var n in chain.ToArray())
        {
            if (!d.Hovered.Contains(n))
            {
                d.Reentered = false;
                ExecuteEvents.Execute(n, d, ExecuteEvents.PointerEnter);
            }
            else if (n == target && old is not null && old.Transform.IsChildOf(n.Transform))
            {
                d.Reentered = true;
                ExecuteEvents.Execute(n, d, ExecuteEvents.PointerEnter);
            }
        }
        d.Hovered.Clear();
        d.Hovered.AddRange(chain);
        d.FullyExited = false;
        d.Reentered = false;
    }
}
