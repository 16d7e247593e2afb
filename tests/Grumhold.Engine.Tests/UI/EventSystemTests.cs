/*
 * Drives the event system with made-up input frames and checks which objects hear about it, and in
 * which order. Recorder puts elements on the canvas whose EventRecorder components write entries
 * such as "Ok.click:Left" into one shared log. Click and Play on the test scene feed in the input,
 * and the tests then compare the log, the selection or the raycast hits. Screen turns canvas
 * positions, the same coordinates the elements are placed with, into the screen points that input
 * and raycasts expect.
 */
using System.Numerics;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;

namespace Grumhold.Engine.Tests.UI;

public sealed class EventSystemTests
{
    /// <summary>
    /// Handing the same list to several recorders is what makes the order between objects visible.
    /// Elements are centred on their position, so one at 50 that is 200 wide spans -50 to 150.
    /// </summary>
    private static EventRecorder Recorder(UiTestScene ui, string name, Vector2 position, Vector2 size, List<string> log, Transform? parent = null)
    {
        var r = ui.Element<EventRecorder>(name, position, size, parent);
        r.Log = log;
        return r;
    }

    [Fact]
    public void A_handler_that_adds_a_handler_to_its_object_leaves_it_out_of_that_event_only()
    {
        using var ui = new UiTestScene();
        var log = new List<string>();
        var button = ui.Element<Button>("Ok", Vector2.Zero, new(100f, 50f));
        // Runs in the middle of the click's dispatch, so the recorder arrives when that event is
        // already on its way and must not receive it. The null check keeps the second click from
        // adding another recorder, which would double the entries.
        button.OnClick.AddListener(() =>
        {
            if (button.GameObject.GetComponent<EventRecorder>() is null)
                button.GameObject.AddComponent<EventRecorder>().Log = log;
        });

        ui.Click(ui.Screen(Vector2.Zero));
        Assert.DoesNotContain("Ok.click:Left", log);
        ui.Click(ui.Screen(Vector2.Zero));
        // No enter is logged: the pointer was already over the button when the recorder was added,
        // and it has not moved since.
        Assert.Equal(["Ok.down:Left", "Ok.up:Left", "Ok.click:Left"], log);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_a_click_of_the_next_frame()
    {
        using var ui = new UiTestScene();
        var log = new List<string>();
        Recorder(ui, "Ok", Vector2.Zero, new(100f, 100f), log);
        var at = ui.Screen(Vector2.Zero);
        // Builds a frame that reports a press and a release together, which the held state alone
        // can't show. The held flag then tells the order: not held means pressed then released,
        // held means released then pressed again.
        InputFrame Edges(bool held)
        {
            var frame = UiTestScene.Mouse(at);
            if (held)
                frame.MouseButtons.Add(MouseButton.Left);
            frame.MouseButtonsPressed.Add(MouseButton.Left);
            frame.MouseButtonsReleased.Add(MouseButton.Left);
            return frame;
        }

        // A tap: nothing held at either frame.
        ui.Play(UiTestScene.Mouse(at), Edges(held: false));
        Assert.Equal(["Ok.enter", "Ok.down:Left", "Ok.up:Left", "Ok.click:Left"], log);
        // A held button let go and pressed again in between: the first press clicks, the second is down.
        log.Clear();
        // The first frame supplies the opening down, and the second one the up, click and down.
        // There is no enter, as the pointer stayed where the tap left it.
        ui.Play(UiTestScene.Mouse(at, MouseButton.Left), Edges(held: true));
        Assert.Equal(["Ok.down:Left", "Ok.up:Left", "Ok.click:Left", "Ok.down:Left"], log);
    }

    [Fact]
    public void A_click_lands_on_the_topmost_target_only()
    {
        using var ui = new UiTestScene();
        var log = new List<string>();
        Recorder(ui, "Below", Vector2.Zero, new(200f, 200f), log);
        Recorder(ui, "Above", new(50f, 0f), new(200f, 200f), log); // later sibling: drawn over the first
        var topObject = new GameObject("TopCanvas");
        var top = topObject.AddComponent<Canvas>();
        // Lifts this canvas above the scene's own, so Popup wins over Below although both lie
        // under the pointer at -80.
        top.SortingOrder = 5;
        Canvas.ForceUpdateCanvases();
        Recorder(ui, "Popup", new(-80f, 0f), new(40f, 40f), log, top.Transform);

        // At 20 both large elements are hit and the later sibling gets the click. At -80 Popup
        // covers Below, while Above only starts at -50. The last point, 50 up, is outside Popup's
        // 40 by 40, so the right click reaches Below.
        ui.Click(ui.Screen(new(20f, 0f)));
        ui.Click(ui.Screen(new(-80f, 0f)));
        ui.Click(ui.Screen(new(-90f, 50f)), MouseButton.Right);

        Assert.Equal(
            ["Above.enter", "Above.down:Left", "Above.up:Left", "Above.click:Left",
             "Above.exit", "Popup.enter", "Popup.down:Left", "Popup.up:Left", "Popup.click:Left",
             "Popup.exit", "Below.enter", "Below.down:Right", "Below.up:Right", "Below.click:Right"],
            log);
    }

    [Fact]
    public void Enter_and_exit_follow_the_parent_chain_with_fully_exited()
    {
        using var ui = new UiTestScene();
        var log = new List<string>();
        var parent = Recorder(ui, "Panel", Vector2.Zero, new(300f, 300f), log);
        Recorder(ui, "Icon", new(50f, 50f), new(50f, 50f), log, parent.Transform);
        var sibling = Recorder(ui, "Other", new(400f, 0f), new(100f, 100f), log);

        ui.Play(
            UiTestScene.Mouse(ui.Screen(new(-500f, 0f))), // over nothing
            UiTestScene.Mouse(ui.Screen(new(-100f, 0f))), // the panel
            UiTestScene.Mouse(ui.Screen(new(50f, 50f))), // its icon
            UiTestScene.Mouse(ui.Screen(new(-100f, 0f))), // back on the panel
            UiTestScene.Mouse(ui.Screen(new(50f, 50f))), // the icon again
            UiTestScene.Mouse(ui.Screen(new(400f, 0f)))); // straight to another panel

        // Moving onto a child gives the parent an exit marked as going to a child, and coming back
        // gives it a reenter, not a fresh enter. Leaving the icon for an unrelated panel exits the
        // icon first and then its parent in full, before the new panel is entered.
        Assert.Equal(
            ["Panel.enter",
             "Panel.exit-to-child", "Icon.enter",
             "Icon.exit", "Panel.reenter",
             "Panel.exit-to-child", "Icon.enter",
             "Icon.exit", "Panel.exit", "Other.enter"],
            log);
        Assert.True(ui.Events.IsPointerOverGameObject());
        // The mouse pointer is looked up under the id -1.
        Assert.Same(sibling.GameObject, ui.Events.GetPointerData(-1)!.PointerEnter);
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_and_the_drop_arrives_before_the_end_of_the_drag()
    {
        using var ui = new UiTestScene();
        var log = new List<string>();
        Recorder(ui, "Slot1", new(-200f, 0f), new(100f, 100f), log);
        Recorder(ui, "Slot2", new(200f, 0f), new(100f, 100f), log);
        var start = ui.Screen(new(-200f, 0f));

        // Offsets are in screen pixels, measured from the press. A move of 6 by 6 is about 8.5
        // long and starts nothing; the next one, 10 to the side, does.
        ui.Play(
            UiTestScene.Mouse(start),
            UiTestScene.Mouse(start, MouseButton.Left),
            UiTestScene.Mouse(start + new Vector2(6f, 6f), MouseButton.Left)); // 8.5 px: not yet
        Assert.DoesNotContain("Slot1.begin-drag", log);

        ui.Play(
            UiTestScene.Mouse(start + new Vector2(10f, 0f), MouseButton.Left),
            UiTestScene.Mouse(ui.Screen(new(200f, 0f)), MouseButton.Left),
            UiTestScene.Mouse(ui.Screen(new(200f, 0f))));

        // Enter and exit entries are dropped, because the pointer crosses between slots and these
        // would only blur the order being tested.
        var tail = log.SkipWhile(e => e != "Slot1.begin-drag").Where(e => !e.EndsWith("enter", StringComparison.Ordinal) && !e.EndsWith("exit", StringComparison.Ordinal)).ToArray();
        // The release goes to the slot that was pressed, the drop to the slot under the pointer,
        // naming the dragged one. The drop has to come before the end of the drag, so that a
        // target can act while the drag is still open. No click may follow a drag.
        Assert.Equal(["Slot1.begin-drag", "Slot1.up:Left", "Slot2.drop:Slot1", "Slot1.end-drag"], tail);
        Assert.DoesNotContain(log, e => e.Contains("click", StringComparison.Ordinal));
    }

    [Fact]
    public void A_canvas_group_that_blocks_no_raycasts_lets_the_click_through()
    {
        using var ui = new UiTestScene();
        var log = new List<string>();
        Recorder(ui, "Board", Vector2.Zero, new(400f, 400f), log);
        var overlay = Recorder(ui, "Overlay", Vector2.Zero, new(400f, 400f), log);
        // The group sits on the upper of two elements of equal size. While it blocks raycasts, the
        // default, the overlay hides the board from clicks.
        var group = overlay.GameObject.AddComponent<CanvasGroup>();

        ui.Click(ui.Screen(Vector2.Zero));
        Assert.Contains("Overlay.click:Left", log);
        Assert.DoesNotContain("Board.click:Left", log);

        // Clearing matters here: the log still holds the overlay's earlier click, which would fail
        // the check that it gets none.
        log.Clear();
        group.BlocksRaycasts = false;
        ui.Click(ui.Screen(new(10f, 0f)));
        Assert.Contains("Board.click:Left", log);
        Assert.DoesNotContain("Overlay.click:Left", log);

        // A group below that ignores its parents takes hits again.
        log.Clear();
        var inner = Recorder(ui, "Inner", Vector2.Zero, new(100f, 100f), log, overlay.Transform);
        // Inner is a child of the overlay, whose group still lets clicks through. Its own group
        // cuts it off from that setting, so it can be hit again.
        inner.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        ui.Click(ui.Screen(Vector2.Zero));
        Assert.Contains("Inner.click:Left", log);
    }

    [Fact]
    public void Hit_areas_follow_raycast_target_padding_and_masks()
    {
        using var ui = new UiTestScene();
        var log = new List<string>();
        var padded = Recorder(ui, "Padded", Vector2.Zero, new(100f, 100f), log);
        var image = padded.GetComponent<Image>()!;
        image.RaycastPadding = new Vector4(-20f, 0f, 30f, 0f); // 20 wider on the left, 30 narrower on the right
        var hits = new List<RaycastResult>();

        // The element spans -50 to 50. A padding of -20 moves the left edge out to -70, so -65
        // hits; 30 moves the right edge in to 20, so 25 misses. The list is reused, and each cast
        // replaces what the one before left in it.
        UiRaycaster.RaycastAll(ui.Screen(new(-65f, 0f)), hits);
        Assert.Single(hits);
        UiRaycaster.RaycastAll(ui.Screen(new(25f, 0f)), hits);
        Assert.Empty(hits);

        image.RaycastTarget = false;
        UiRaycaster.RaycastAll(ui.Screen(Vector2.Zero), hits);
        Assert.Empty(hits);

        var viewport = ui.Rect("Viewport", new(300f, 0f), new(100f, 100f));
        viewport.GameObject.AddComponent<RectMask>();
        // Positions under the viewport count from its centre, so the row spans 30 to 130 in height
        // while the mask ends at 50. The point at 110 is on the row but cut off; the one at 40 is
        // inside both.
        Recorder(ui, "Row", new(0f, 80f), new(100f, 100f), log, viewport.Transform);
        UiRaycaster.RaycastAll(ui.Screen(new(300f, 110f)), hits); // on the row but outside the viewport
        Assert.Empty(hits);
        UiRaycaster.RaycastAll(ui.Screen(new(300f, 40f)), hits);
        Assert.Equal("Row", hits[0].GameObject.Name);

        // The pointer's own cast stops at the topmost hit, the one the full cast lists first.
        Assert.Equal(hits[0].GameObject, UiRaycaster.RaycastFirst(ui.Screen(new(300f, 40f)), [])?.GameObject);
        Assert.Null(UiRaycaster.RaycastFirst(ui.Screen(new(300f, 110f)), []));
    }

    [Fact]
    public void Pressing_selects_and_submit_and_cancel_go_to_the_selection()
    {
        using var ui = new UiTestScene();
        var log = new List<string>();
        var button = ui.Element<Button>("Ok", Vector2.Zero, new(100f, 50f));
        var recorder = button.GameObject.AddComponent<EventRecorder>();
        recorder.Log = log;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Click(ui.Screen(Vector2.Zero));
        Assert.Same(button.GameObject, ui.Events.CurrentSelectedGameObject);
        Assert.Equal(1, clicks);
        // Passes for either Selected or Highlighted, since Selected is mapped to Highlighted
        // before the comparison; another state fails.
        Assert.Equal(SelectionState.Highlighted, button.CurrentSelectionState is SelectionState.Selected ? SelectionState.Highlighted : button.CurrentSelectionState);

        var enter = new InputFrame();
        enter.Keys.Add(KeyCode.Return);
        var escape = new InputFrame();
        escape.Keys.Add(KeyCode.Escape);
        // The empty frames let go of each key before the next one. Submitting also raises the
        // button's click, which is why the count goes to 2.
        ui.Play(enter, new InputFrame(), escape, new InputFrame());
        Assert.Equal(2, clicks);
        Assert.Contains("Ok.submit", log);
        Assert.Contains("Ok.cancel", log);

        // A press on empty space clears the selection.
        ui.Click(ui.Screen(new(-700f, 400f)));
        Assert.Null(ui.Events.CurrentSelectedGameObject);
        // The filter matches "deselect" as well as "select", so the list shows one of each, in
        // that order.
        Assert.Equal(["Ok.select", "Ok.deselect"], log.Where(e => e.EndsWith("select", StringComparison.Ordinal)));

        // A button that is not interactable neither counts the click nor becomes selected.
        button.Interactable = false;
        ui.Click(ui.Screen(Vector2.Zero));
        Assert.Equal(2, clicks);
        Assert.Null(ui.Events.CurrentSelectedGameObject);
    }

    [Fact]
    public void A_selection_change_from_inside_a_selection_change_is_refused()
    {
        using var ui = new UiTestScene();
        var first = ui.Element<Button>("First", Vector2.Zero, new(50f, 50f));
        var second = ui.Element<Button>("Second", new(100f, 0f), new(50f, 50f));
        var greedy = first.GameObject.AddComponent<SelectsOnSelect>();
        greedy.Other = second.GameObject;

        // Capture has to start before the selection changes, because the refusal is reported only
        // as a log message. The outer change must still finish: First stays selected and the flag
        // is down again.
        using var capture = Log.Capture();
        ui.Events.SetSelectedGameObject(first.GameObject);

        Assert.Same(first.GameObject, ui.Events.CurrentSelectedGameObject);
        Assert.False(ui.Events.AlreadySelecting);
        Assert.Contains(capture.Entries, e => e.Message.Contains("already selecting", StringComparison.Ordinal));
    }

    [Fact]
    public void Touches_press_and_click_like_the_mouse()
    {
        using var ui = new UiTestScene();
        var log = new List<string>();
        Recorder(ui, "Card", Vector2.Zero, new(100f, 100f), log);
        var p = ui.Screen(Vector2.Zero);
        // One finger with id 0 that does not move; the phase alone tells press, hold and release
        // apart.
        static InputFrame Finger(TouchPhase phase, Vector2 at)
        {
            var f = new InputFrame { TouchSupported = true };
            f.Touches.Add(new Touch(0, phase, at, Vector2.Zero));
            return f;
        }

        ui.Play(Finger(TouchPhase.Began, p), Finger(TouchPhase.Stationary, p), Finger(TouchPhase.Ended, p), new InputFrame());

        // Touches are reported as the left button. Unlike a mouse, a lifted finger hovers over
        // nothing, so an exit follows the click; the stationary frame adds no entry.
        Assert.Equal(["Card.enter", "Card.down:Left", "Card.up:Left", "Card.click:Left", "Card.exit"], log);
    }

    /// <summary>
    /// Tries to pass the selection on from within OnSelect, while the event system is still
    /// selecting. Needs event data that carries its event system.
    /// </summary>
    private sealed class SelectsOnSelect : Behaviour, ISelectHandler
    {
        public GameObject? Other { get; set; }

        public void OnSelect(BaseEventData eventData) => eventData.EventSystem!.SetSelectedGameObject(Other);
    }
}
