/*
 * Drives the TouchController with scripted finger frames on a headless stage and checks what it
 * reports: the touch type, press, swipe and pinch state, long press events, and the pointer events
 * it passes to UI elements. The constructor installs a headless display, switches long press
 * detection on and aligns the clock. Tests then feed input through Frame or Hold, one queued frame
 * per engine step, and read the controller straight after. The events list keeps the order in
 * which the static long press events arrive, and Dispose puts the earlier display back.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.Tests.UINavigation;

namespace Grumhold.Game.Tests.Platforms;

public sealed class TouchControllerTests : IDisposable
{
    // Frames of a quarter second: exact in binary, so held times land exactly on the thresholds.
    private const double Quarter = 0.25;
    private static readonly Vector2 At = new(400f, 300f);

    private readonly NavigationStage stage = new();
    private readonly TouchController touch;
    private readonly List<string> events = [];
    private readonly HeadlessDisplay display = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this reads the display that was
    /// installed before the headless one takes its place.
    /// </summary>
    private readonly IDisplay previousDisplay = PlatformServices.Display;

    public TouchControllerTests()
    {
        PlatformServices.Display = display;
        touch = TouchController.Require();
        touch.EnableLongPressDetection(true);
        TouchController.OnLongPressDetected += () => events.Add("detected");
        TouchController.OnLongPressReleased += () => events.Add("released");
        // Start on a whole second, so the quarters after it add up exactly.
        stage.Run.Step(1, 1.0 - stage.Run.Time.RealTime);
    }

    public void Dispose()
    {
        stage.Dispose();
        PlatformServices.Display = previousDisplay;
    }

    private static InputFrame Fingers(params Touch[] touches)
    {
        var frame = new InputFrame { TouchSupported = true };
        frame.Touches.AddRange(touches);
        return frame;
    }

    /// <summary>
    /// Fingers sharing a frame need different ids: 0 serves a lone finger, and the second finger of
    /// a pinch passes 1.
    /// </summary>
    private static Touch Finger(TouchPhase phase, Vector2 position, Vector2 delta = default, int id = 0) => new(id, phase, position, delta);

    /// <summary>
    /// The single step consumes the queued frame, so seconds is the time between the previous input
    /// and this one.
    /// </summary>
    private void Frame(InputFrame frame, double seconds = Quarter)
    {
        stage.Run.QueueInput(frame);
        stage.Run.Step(1, seconds);
    }

    /// <summary>A finger down, held still for some quarters, then lifted.</summary>
    private void Hold(int quarters, Vector2? position = null)
    {
        var p = position ?? At;
        Frame(Fingers(Finger(TouchPhase.Began, p)));
        // The Began frame is the first of the count, so the loop starts at 1: Hold(3) sends Began
        // and two Stationary frames, half a second apart from first to last. The finger is still
        // down on return, and the caller sends the Ended frame.
        for (int i = 1; i < quarters; i++)
            Frame(Fingers(Finger(TouchPhase.Stationary, p)));
    }

    [Fact]
    public void A_finger_held_exactly_the_hold_time_becomes_a_long_press_and_its_release_is_announced()
    {
        // Two frames put only 0.25 seconds between Began and now. The next quarter makes it 0.5,
        // and reaching the hold time exactly is enough.
        Hold(2);
        Assert.Equal(TouchType.ShortPress, touch.TouchType);
        Frame(Fingers(Finger(TouchPhase.Stationary, At)));
        Assert.Equal(TouchType.LongPress, touch.TouchType);
        Assert.Equal(["detected"], events);
        Assert.True(touch.LongPressActive);
        Assert.True(touch.LongPressSuppressesTap);
        Frame(Fingers(Finger(TouchPhase.Ended, At)));
        Assert.Equal(["detected", "released"], events);
        Assert.True(touch.LongPressUp);
        // The suppression has to outlast the hold by this frame, because the lift is what would
        // otherwise count as a tap.
        Assert.True(touch.LongPressSuppressesTap);
        Frame(Fingers());
        Assert.Equal(TouchType.None, touch.TouchType);
        Assert.Equal(TouchType.LongPress, touch.PreviousTouchType);
    }

    /// <summary>
    /// The lift comes 0.15 seconds after Began, short of the hold time. PressUp belongs to the
    /// Ended frame alone: the next empty frame clears it and leaves the type in PreviousTouchType.
    /// </summary>
    [Fact]
    public void An_early_lift_is_a_short_press_whose_release_shows_for_one_frame()
    {
        Frame(Fingers(Finger(TouchPhase.Began, At)));
        Assert.True(touch.PressDown);
        Frame(Fingers(Finger(TouchPhase.Ended, At)), 0.15);
        Assert.Equal(TouchType.ShortPress, touch.TouchType);
        Assert.True(touch.PressUp);
        Assert.False(touch.PressActive);
        Frame(Fingers());
        Assert.False(touch.PressUp);
        Assert.Equal(TouchType.ShortPress, touch.PreviousTouchType);
        Assert.Empty(events);
    }

    /// <summary>
    /// The finger is 200 pixels off when 0.5 seconds are reached, so no long press is detected
    /// while it is down. The lift at 0.6 seconds decides by time instead, and both events come in
    /// that one frame, detected first.
    /// </summary>
    [Fact]
    public void With_swipes_off_a_finger_that_wandered_becomes_a_long_press_at_its_release()
    {
        Frame(Fingers(Finger(TouchPhase.Began, At)));
        Frame(Fingers(Finger(TouchPhase.Moved, At + new Vector2(200f, 0f), new Vector2(200f, 0f))), 0.5);
        Assert.Equal(TouchType.ShortPress, touch.TouchType);
        Assert.Empty(events);
        Frame(Fingers(Finger(TouchPhase.Ended, At + new Vector2(200f, 0f))), 0.1);
        Assert.Equal(TouchType.LongPress, touch.TouchType);
        Assert.Equal(["detected", "released"], events);
        Assert.False(touch.SwipeRelease);
    }

    /// <summary>
    /// A density of 0 and one of 160 both give 40 pixels, which acts as the floor; only a dense
    /// screen such as 600 goes above it, to 48.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f)]
    [InlineData(160f, 40f)]
    [InlineData(600f, 48f)]
    public void The_long_press_tolerance_grows_with_the_screen_density(float dpi, float tolerance)
    {
        display.Dpi = dpi;
        Assert.Equal(tolerance, touch.LongPressMovementTolerance, 4);
    }

    /// <summary>
    /// The gap runs from one Began to the next, not from the lift. The first tap uses up a quarter
    /// second, so the last frame lasts gap - Quarter: 0.25 seconds for a gap of 0.5, which still
    /// counts as double, and 0.5 for a gap of 0.75, which does not.
    /// </summary>
    [Theory]
    [InlineData(0.5, TouchType.DoubleShortTap)]
    [InlineData(0.75, TouchType.ShortPress)]
    public void A_tap_soon_after_the_previous_one_began_is_a_double_tap(double gap, TouchType expected)
    {
        touch.CheckDoubleTap = true;
        stage.Run.Step(2, Quarter);
        Frame(Fingers(Finger(TouchPhase.Began, At)));
        Frame(Fingers(Finger(TouchPhase.Ended, At)));
        Frame(Fingers(Finger(TouchPhase.Began, At)), gap - Quarter);
        Assert.Equal(expected, touch.TouchType);
    }

    /// <summary>
    /// With (60, 60) the axes tie and the swipe counts as up; its magnitude is (60 - 50) / 100 =
    /// 0.1. With (-80, 20) the horizontal axis wins by absolute size.
    /// </summary>
    [Theory]
    [InlineData(60f, 60f, false)]
    [InlineData(-80f, 20f, true)]
    public void A_swipe_goes_along_its_larger_axis_and_a_tie_is_vertical(float dx, float dy, bool horizontal)
    {
        touch.EnableSwipeDetection(true);
        var move = new Vector2(dx, dy);
        Frame(Fingers(Finger(TouchPhase.Began, At)));
        Frame(Fingers(Finger(TouchPhase.Moved, At + move, move)));
        Assert.True(touch.SwipeStart);
        Assert.Equal(horizontal, touch.LeftSwipe || touch.RightSwipe);
        Assert.Equal(!horizontal, touch.UpSwipe);
        Frame(Fingers(Finger(TouchPhase.Ended, At + move)));
        Assert.True(touch.SwipeRelease);
        // 80 pixels across: 30 past the 50-pixel start over a 100-pixel range.
        Assert.Equal(horizontal ? 0.3f : 0.1f, touch.ClampedMagnitude, 4);
    }

    /// <summary>
    /// Both fingers move, so the distance changes by twice closingPerFinger: 1 gives exactly 2
    /// pixels, which stays a DoubleTap, and 1.5 gives 3, a pinch. Closing reads as 1 and opening as
    /// -1; without a pinch the direction is not checked.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0)]
    [InlineData(1.5f, true, 1)]
    [InlineData(-1.5f, true, -1)]
    public void A_pinch_needs_more_than_two_pixels_and_its_sign_says_which_way(float closingPerFinger, bool pinch, int direction)
    {
        var a = new Vector2(300f, 300f);
        var b = new Vector2(700f, 300f);
        Frame(Fingers(Finger(TouchPhase.Began, a), Finger(TouchPhase.Began, b, id: 1)));
        var da = new Vector2(closingPerFinger, 0f);
        Frame(Fingers(Finger(TouchPhase.Moved, a + da, da), Finger(TouchPhase.Moved, b - da, -da, id: 1)));
        Assert.Equal(pinch, touch.PinchActive);
        Assert.Equal(pinch ? TouchType.Pinch : TouchType.DoubleTap, touch.TouchType);
        Assert.Equal(direction, pinch ? touch.PinchDirection : 0);
    }

    [Fact]
    public void The_drag_threshold_follows_the_density_and_is_never_lowered()
    {
        display.Dpi = 400f;
        // The scene's builder does nothing, so it is the load itself that makes the threshold be
        // worked out again.
        stage.Run.Register("Extra", 1, _ => { });
        stage.Run.QueueInput(Fingers(), Fingers(), Fingers());
        stage.Run.Scenes.LoadScene("Extra", LoadSceneMode.Additive);
        stage.Run.Step(3);
        Assert.Equal(39, stage.Events.PixelDragThreshold);

        // 60 is above the 39 that this density yields, so the second load must leave it alone.
        stage.Events.PixelDragThreshold = 60;
        stage.Run.Scenes.UnloadSceneAsync("Extra");
        stage.Run.Step();
        stage.Run.QueueInput(Fingers(), Fingers(), Fingers());
        stage.Run.Scenes.LoadScene("Extra", LoadSceneMode.Additive);
        stage.Run.Step(3);
        Assert.Equal(60, stage.Events.PixelDragThreshold);
    }

    [Fact]
    public void A_long_press_sends_enter_and_exit_to_the_topmost_element_under_the_finger()
    {
        // Both elements share the canvas centre, so the finger is over both; the one created later
        // lies on top.
        var lower = stage.Element<HoverProbe>("lower", Vector2.Zero, stage.Canvas.Transform, new Vector2(400f, 400f));
        var upper = stage.Element<HoverProbe>("upper", Vector2.Zero, stage.Canvas.Transform, new Vector2(200f, 200f));
        var centre = UiScreen.Size / 2f;
        // The event system's own pointer events are off: only the re-dispatch speaks.
        stage.Events.Enabled = false;
        Hold(3, centre);
        Frame(Fingers(Finger(TouchPhase.Ended, centre)));
        Assert.Equal(["enter", "exit"], upper.Seen);
        Assert.Empty(lower.Seen);
    }
}

/// <summary>Records the pointer enters and exits it hears.</summary>
internal sealed class HoverProbe : Selectable
{
    public List<string> Seen { get; } = [];

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        Seen.Add("enter");
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        // Exits that are not full ones reach the base class but stay out of the list, so leaving
        // the element is recorded once.
        if (eventData.FullyExited)
            Seen.Add("exit");
    }
}
