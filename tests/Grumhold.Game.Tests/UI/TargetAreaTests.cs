/*
 * Drives item-slot targets by calling their pointer handlers directly and reading what reached the
 * fake slot view behind each one. Slots built by one test share a single fake hand, so a click on
 * one slot can pick up an item that a click on another puts down. The fake view counts clicks,
 * enters and exits, which lets a test tell a suppressed event from one passed on. Only the
 * long-press test feeds real input frames, because the touch controller has to see a finger held
 * over time.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.Tests.UINavigation;

namespace Grumhold.Game.Tests.UI;

/// <summary>The item-slot target driven through a fake slot view and hand: drags as clicks, long presses, hover and sideways moves.</summary>
public sealed class TargetAreaTests : IDisposable
{
    private readonly NavigationStage stage = new(EControlScheme.Mouse);
    private readonly FakeHand hand = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Builds the slot while its object is inactive and activates it last, so view, hand, item and
    /// target are all present when the components are enabled. A null item gives an empty slot.
    /// </summary>
    private FakeTarget Slot(string name, Vector2 at, string? item)
    {
        var rect = stage.Rect(name, at, new Vector2(120f, 120f));
        rect.GameObject.SetActive(false);
        rect.GameObject.AddComponent<Image>();
        var view = rect.GameObject.AddComponent<FakeSlot>();
        view.Hand = hand;
        view.UpdateItem(item is null ? null : new Item(0, "ankh", item, "Amulet", 1));
        var target = rect.GameObject.AddComponent<FakeTarget>();
        rect.GameObject.SetActive(true);
        return target;
    }

    /// <summary>
    /// Each read builds new event data, so no handler call sees state left in it by an earlier one.
    /// </summary>
    private PointerEventData Pointer => new(stage.Events);

    private static string Shows(FakeTarget t) => t.TargetObject!.TargetItem()?.title ?? "-";

    [Theory]
    [InlineData(EControlScheme.Mouse, "empty target", "- A", 3)]
    [InlineData(EControlScheme.Mouse, "full target", "B A", 2)]
    [InlineData(EControlScheme.Mouse, "over nothing", "A B", 2)]
    [InlineData(EControlScheme.Touch, "empty target", "- A", 2)]
    [InlineData(EControlScheme.Touch, "full target", "B A", 2)]
    public void A_drag_is_carried_out_as_clicks(EControlScheme scheme, string drop, string result, int sourceClicks)
    {
        var source = Slot("S", new Vector2(-200f, 0f), "A");
        // The slot that is missed also holds B, so the result "A B" shows that it was left alone.
        var target = Slot("T", new Vector2(200f, 0f), drop == "full target" ? "B" : drop == "over nothing" ? "B" : null);
        MainManager.CurrentControlScheme = scheme;

        source.OnBeginDrag(Pointer);
        if (drop != "over nothing")
            target.OnDrop(Pointer);
        source.OnEndDrag(Pointer);

        Assert.Equal(result, $"{Shows(source)} {Shows(target)}");
        Assert.Null(hand.Held);
        // With a full target, the source click puts A in the hand, the target click swaps it for
        // B, and the second source click lays B down: two source clicks. Over nothing, the second
        // click puts A back. A source click with both hand and slot empty swaps null for null, so
        // the third click in the mouse case leaves "- A" unchanged.
        Assert.Equal(sourceClicks, source.View.Clicks);
        Assert.Equal(drop == "over nothing" ? 0 : 1, target.View.Clicks);
    }

    [Fact]
    public void On_touch_a_long_press_shows_the_tooltip_and_is_neither_a_click_nor_a_drag()
    {
        var slot = Slot("S", Vector2.Zero, "A");
        MainManager.CurrentControlScheme = EControlScheme.Touch;
        // Before the long press, a touch enter must not reach the view; the same call after the
        // hold must.
        slot.OnPointerEnter(Pointer);
        Assert.Equal(0, slot.View.Enters);

        HoldTouch(40);
        Assert.True(TouchController.Instance!.LongPressActive);
        slot.OnPointerEnter(Pointer);
        slot.OnPointerClick(Pointer);
        slot.OnBeginDrag(Pointer);
        Assert.Equal(1, slot.View.Enters);
        Assert.Equal(0, slot.View.Clicks);
        Assert.Equal("A", Shows(slot));
    }

    [Fact]
    public void With_a_mouse_hovering_passes_the_enter_on()
    {
        var slot = Slot("S", Vector2.Zero, "A");
        slot.OnPointerEnter(Pointer);
        slot.OnPointerExit(Pointer);
        Assert.Equal((1, 1), (slot.View.Enters, slot.View.Exits));
    }

    [Fact]
    public void Sideways_moves_wrap_inside_the_row_else_go_to_the_nearest_slot_anywhere()
    {
        // From R2 at x 400 a step right wraps to R0, and from R0 a step left wraps to R2. The slot
        // below has no neighbour in its own row, so the nearest one wins: R1 lies 50 across and
        // 300 down, about 304 away, against about 335 for R0 and 391 for R2.
        var row = new[] { Slot("R0", new Vector2(0f, 0f), null), Slot("R1", new Vector2(200f, 0f), null), Slot("R2", new Vector2(400f, 0f), null) };
        var alone = Slot("Below", new Vector2(150f, -300f), null);
        SlotBase[] slots = [.. row.Select(t => t.View), alone.View];

        Assert.Same(row[1], row[0].NavigateSlotLeftRight(slots, Vector3.UnitX));
        Assert.Same(row[0], row[2].NavigateSlotLeftRight(slots, Vector3.UnitX));
        Assert.Same(row[2], row[0].NavigateSlotLeftRight(slots, -Vector3.UnitX));
        Assert.Same(row[1], alone.NavigateSlotLeftRight(slots, Vector3.UnitX));
    }

    private void HoldTouch(int frames)
    {
        TouchController.Instance!.EnableLongPressDetection(true);
        var at = new Vector2(300f, 300f);
        stage.Run.QueueInput(Finger(TouchPhase.Began, at));
        for (int i = 0; i < frames; i++)
            stage.Run.QueueInput(Finger(TouchPhase.Stationary, at));
        // One step more than the stationary frames, because the Began frame uses one as well.
        stage.Run.Step(frames + 1);
    }

    private static InputFrame Finger(TouchPhase phase, Vector2 at)
    {
        var frame = new InputFrame { MousePosition = at, TouchSupported = true };
        frame.Touches.Add(new Touch(0, phase, at, Vector2.Zero));
        return frame;
    }
}

/// <summary>
/// Holds the item being carried; null means an empty hand, which the slots report as no active
/// selection.
/// </summary>
internal sealed class FakeHand
{
    public Item? Held { get; set; }
}

/// <summary>A slot view with a hand: a click picks up, places or swaps.</summary>
internal sealed class FakeSlot : SlotBase, ITargetAreaPointerReceiver
{
    private Item? item;

    public FakeHand Hand { get; set; } = new();

    public int Clicks { get; private set; }

    public int Enters { get; private set; }

    public int Exits { get; private set; }

    public bool SelectionActive => Hand.Held is not null;

    public Item? TargetItem() => item;

    public override Item? Item => item;

    public override void ClearSelectedItem() => Hand.Held = null;

    public override bool HasSelectedItem() => Hand.Held is not null;

    public void UpdateItem(Item? shown) => item = shown;

    public void OnPointerClick(PointerEventData eventData)
    {
        // The tuple reads both sides before writing either, so one exchange covers each case: a
        // full slot with an empty hand picks up, an empty slot with a full hand places, and two
        // items swap.
        Clicks++;
        (Hand.Held, item) = (item, Hand.Held);
    }

    public void OnPointerEnter(PointerEventData? eventData) => Enters++;

    public void OnPointerExit(PointerEventData eventData) => Exits++;
}

internal sealed class FakeTarget : TargetAreaBase<FakeSlot>
{
    public FakeSlot View => TargetObject!;

    public override int InventorySwapPosition => -1;
}
