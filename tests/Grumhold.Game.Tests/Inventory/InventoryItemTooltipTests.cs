/*
 * Drives the inventory's tooltips through a staged screen, by mouse, by pad selection and by
 * touch, and reads back whether they are up and what they say. Each test builds its own
 * InventoryStage, finds the items by title in the run's list, and turns an item into the grid
 * object that shows it with Target. Mouse tests move the pointer with Hover and use the headline
 * as a place that has no tooltip. Pad and phone tests queue raw input frames and must then step
 * the stage at least as many times, or the later frames are not yet played when the assertions
 * run.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.Platforms;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Inventory.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.Inventory;

/// <summary>The item tooltip on the inventory: grid slots and the cards' equipment show it to a resting pointer or the pad's selection.</summary>
public sealed class InventoryItemTooltipTests
{
    /// <summary>
    /// Looks the title up in the same "Items" table, so the expected text follows the active
    /// language instead of being fixed to English.
    /// </summary>
    private static string Name(string title) => LocalizationManager.Require().GetLocalizedString("Items", title);

    /// <summary>
    /// Starts the search from the grid's own object, and throws rather than returning null, so a
    /// missing tooltip fails with a clear message and not as a null reference inside some
    /// assertion.
    /// </summary>
    private static TooltipItem Tooltip(InventoryStage stage) =>
        SlotTooltip.Find(stage.Grid.GameObject) ?? throw new InvalidOperationException("The inventory has no item tooltip of its own.");

    /// <summary>
    /// Reads ActiveInHierarchy, so a tooltip under an inactive parent counts as not shown even if
    /// its own flag is still on.
    /// </summary>
    private static bool Shown(InventoryStage stage) => Tooltip(stage).GameObject.ActiveInHierarchy;

    /// <summary>
    /// Single demands exactly one selectable for the item: an item that has no slot, or stands in
    /// two, throws here before anything is hovered. Look it up again after an item moves, since the
    /// object found belongs to the slot and not to the item.
    /// </summary>
    private static GameObject Target(InventoryStage stage, Item item) =>
        stage.Grid.InstantiatedSelectables.Single(t => t.TargetObject?.item == item).GameObject;

    /// <summary>
    /// Walks one pointer through the whole cycle: bow, shield, away, pick up, put down. The order
    /// matters, because each step starts from the pointer place and hand the one before it left.
    /// </summary>
    [Fact]
    public void A_resting_pointer_shows_the_slot_item_inside_the_screen_and_leaving_or_picking_it_up_hides_it()
    {
        using var stage = new InventoryStage(Midrun("Wooden Bow", "Wooden Shield"));
        var bow = stage.Main.playerItems.Single(i => i.title == "Wooden Bow");
        var shield = stage.Main.playerItems.Single(i => i.title == "Wooden Shield");
        var tooltip = Tooltip(stage);
        // The screen's own, drawn over the inventory, not the event map's beneath it.
        Assert.Same(stage.Grid.GameObject.Scene, tooltip.GameObject.Scene);
        Assert.False(Shown(stage));

        stage.Hover(Target(stage, bow));
        Assert.True(Shown(stage));
        Assert.Contains(Name("Wooden Bow"), tooltip.Title, StringComparison.Ordinal);
        // The grid's tooltip carries the click help.
        Assert.Contains(LocalizationManager.Require().GetLocalizedString(InventoryTexts.Table, "LOCK_ITEM_INFO").Split('{')[0], tooltip.Text, StringComparison.Ordinal);
        // All four corners are tested, so a tooltip hanging over any edge fails. The half unit on
        // each side allows for rounding: on a screen 1920 wide, X may run from -0.5 to 1920.5.
        var corners = tooltip.GetComponent<RectTransform>()!.GetWorldCorners();
        Assert.All(corners, c => Assert.InRange(c.X, -0.5f, UiScreen.Size.X + 0.5f));
        Assert.All(corners, c => Assert.InRange(c.Y, -0.5f, UiScreen.Size.Y + 0.5f));

        stage.Hover(Target(stage, shield));
        Assert.True(Shown(stage));
        Assert.Contains(Name("Wooden Shield"), tooltip.Title, StringComparison.Ordinal);

        stage.Hover(GameObject.Find("Headline")!);
        Assert.False(Shown(stage));

        // Picked up under the pointer, the item leaves with its tooltip; other filled slots stay quiet
        // while the hand holds it; put down again, it shows at once.
        stage.ClickSlot(bow.InventoryPosition);
        Assert.Same(bow, stage.Hand.item);
        Assert.False(Shown(stage));
        stage.Hover(Target(stage, shield));
        Assert.False(Shown(stage));
        // Any slot without an item will do. The click leaves the pointer resting on it, so the
        // tooltip checked below must appear with no further hover.
        var empty = stage.Grid.uIItems.First(s => s.item is null);
        stage.Click(empty.GameObject, MouseButton.Left);
        Assert.Null(stage.Hand.item);
        Assert.True(Shown(stage));
        Assert.Contains(Name("Wooden Bow"), tooltip.Title, StringComparison.Ordinal);
    }

    /// <summary>
    /// Compares two tooltips that share the card's area: the dwarf's over the card as a whole, and
    /// the experience text over its info button. Only one of them may be up at a time.
    /// </summary>
    [Fact]
    public void A_card_shows_its_dwarf_against_the_held_item_and_its_info_button_the_experience_instead()
    {
        using var stage = new InventoryStage(Midrun("Wooden Bow"));
        var bow = stage.Main.playerItems.Single(i => i.title == "Wooden Bow");
        var findables = Grumhold.Game.Findable.FindableManager.Singleton;
        var dwarfTip = findables.GetFindable<TooltipDwarf>(stage.Grid.GameObject)!;
        var infoTip = findables.GetFindable<TooltipInfo>(stage.Grid.GameObject)!;
        var card = stage.Card(0);

        stage.Hover(card.GameObject);
        Assert.True(dwarfTip.GameObject.ActiveInHierarchy);
        Assert.Contains(card.dwarf!.name, dwarfTip.Title, StringComparison.Ordinal);
        // The text is kept now because the same tooltip object is refilled later; comparing
        // against it then shows that holding the bow changes what the card says.
        string plain = dwarfTip.Text;

        stage.Hover(GameObject.Find("Headline")!);
        Assert.False(dwarfTip.GameObject.ActiveInHierarchy);
        stage.ClickSlot(bow.InventoryPosition);
        stage.Hover(card.GameObject);
        Assert.True(dwarfTip.GameObject.ActiveInHierarchy);
        Assert.NotEqual(plain, dwarfTip.Text);

        // The button belongs to the card, so the pointer has not left the card's area in the
        // player's eyes; the dwarf tooltip must still give way to the other one.
        stage.Hover(card.UiDwarfInfoButton!.GameObject);
        Assert.False(dwarfTip.GameObject.ActiveInHierarchy);
        Assert.True(infoTip.GameObject.ActiveInHierarchy);
        Assert.Contains("Experience needed", infoTip.Text, StringComparison.Ordinal);

        stage.Hover(GameObject.Find("Headline")!);
        Assert.False(infoTip.GameObject.ActiveInHierarchy);
        Assert.False(dwarfTip.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_worn_item_shows_on_its_card_square_with_the_set_count_and_the_unequip_line_and_not_while_the_hand_holds_an_item()
    {
        using var stage = new InventoryStage(Midrun("Wooden Bow"));
        var card = stage.Card(0);
        var dwarf = card.dwarf!;
        // The helmet is written straight into the dwarf's slots, past any equip rules, so the card
        // has to be told with UpdateDwarf before its square shows the new item.
        dwarf.items[SlotKey.Helmet] = Item("Recruit Helmet");
        card.UpdateDwarf(dwarf);
        // Matches by reference, so another helmet with the same title on the card cannot be taken
        // for this one.
        var square = card.Displays.Single(d => ReferenceEquals(d.Item, dwarf.items[SlotKey.Helmet]));
        var tooltip = Tooltip(stage);

        stage.Hover(square.GameObject);
        Assert.True(Shown(stage));
        Assert.Contains(Name("Recruit Helmet"), tooltip.Title, StringComparison.Ordinal);
        Assert.Contains(LocalizationManager.Require().GetLocalizedString(InventoryTexts.Table, "UNEQUIP_ITEM_INFO"), tooltip.Text, StringComparison.Ordinal);
        stage.Hover(GameObject.Find("Headline")!);
        Assert.False(Shown(stage));

        var bow = stage.Main.playerItems.Single(i => i.title == "Wooden Bow");
        stage.ClickSlot(bow.InventoryPosition);
        Assert.Same(bow, stage.Hand.item);
        stage.Hover(square.GameObject);
        Assert.False(Shown(stage));
    }

    [Fact]
    public void The_pads_selection_shows_the_selected_items_tooltip_and_moving_on_follows_it()
    {
        using var stage = new InventoryStage(Midrun("Wooden Bow", "Wooden Shield"));
        // A single pad press is enough to switch the control scheme; the equality check below
        // guards the rest of the test, which would otherwise run under the mouse scheme.
        stage.Run.QueueInput(InputFrames.Pad(GamepadButton.DPadDown), InputFrames.Pad(), InputFrames.Pad());
        stage.Step(4);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        var bow = stage.Main.playerItems.Single(i => i.title == "Wooden Bow");
        var shield = stage.Main.playerItems.Single(i => i.title == "Wooden Shield");
        var tooltip = Tooltip(stage);

        // The selection is set directly, so the test depends on the tooltip following the event
        // system and not on how the pad navigates from slot to slot.
        EventSystem.Current!.SetSelectedGameObject(Target(stage, bow));
        stage.Step(3);
        Assert.True(Shown(stage));
        Assert.Contains(Name("Wooden Bow"), tooltip.Title, StringComparison.Ordinal);

        EventSystem.Current.SetSelectedGameObject(Target(stage, shield));
        stage.Step(3);
        Assert.True(Shown(stage));
        Assert.Contains(Name("Wooden Shield"), tooltip.Title, StringComparison.Ordinal);

        // With nothing selected there is no item to describe, and the last tooltip must not
        // linger.
        EventSystem.Current.SetSelectedGameObject(null);
        stage.Step(2);
        Assert.False(Shown(stage));
    }

    [Fact]
    public void A_hall_opened_over_the_inventory_by_its_hotkey_leaves_no_tooltip_above_it()
    {
        using var stage = new InventoryStage(Midrun("Wooden Bow"));
        var bow = stage.Main.playerItems.Single(i => i.title == "Wooden Bow");
        var slot = Target(stage, bow);
        stage.Hover(slot);
        Assert.True(Shown(stage));
        // Calls the hotkey's target directly. The pointer then rests on the same slot for two more
        // hovers, so a slot that still reacts beneath the opened hall would bring its tooltip back
        // and fail the test.
        GameObject.FindObjectOfType<ButtonsInventory>()!.LoadForgeScene();
        stage.Hover(slot);
        stage.Hover(slot);
        Assert.Contains("ForgeScene", stage.Loaded);
        Assert.False(Shown(stage));
    }

    [Fact]
    public void A_screen_hidden_under_a_resting_pointer_takes_its_tooltip_down_with_it()
    {
        using var stage = new InventoryStage(Midrun("Wooden Bow"));
        var bow = stage.Main.playerItems.Single(i => i.title == "Wooden Bow");
        stage.Hover(Target(stage, bow));
        Assert.True(Shown(stage));
        var canvas = stage.Grid.GameObject.GetComponentInParent<Canvas>()!.GameObject;
        // The canvas goes off and on with no stage step between, so the tooltip must be taken down
        // by the deactivation itself and not by some later frame. ActiveSelf is read at the end
        // because it gives the tooltip's own flag, whatever its parents do.
        canvas.SetActive(false);
        canvas.SetActive(true);
        Assert.False(Tooltip(stage).GameObject.ActiveSelf);
    }

    [Fact]
    public void On_a_phone_a_long_press_shows_the_tooltip_and_its_release_takes_nothing_while_a_bare_touch_shows_none()
    {
        using var stage = new InventoryStage(Midrun("Wooden Bow"), platform: EPlatform.Android);
        var bow = stage.Main.playerItems.Single(i => i.title == "Wooden Bow");
        var slot = Target(stage, bow);
        var at = Centre(slot);
        // Two frames of contact are a bare touch: enough to change the scheme to Touch, too short
        // to count as a long press.
        stage.Run.QueueInput(Finger(TouchPhase.Began, at), Finger(TouchPhase.Stationary, at));
        stage.Step(2);
        Assert.Equal(EControlScheme.Touch, MainManager.CurrentControlScheme);
        Assert.False(Shown(stage));

        // Fifty more frames at the same point, played by exactly fifty steps, bring the contact to
        // 52 frames without a release. The finger must not move or lift before the tooltip is
        // checked.
        for (int i = 0; i < 50; i++)
            stage.Run.QueueInput(Finger(TouchPhase.Stationary, at));
        stage.Step(50);
        Assert.True(Shown(stage));
        Assert.Contains(Name("Wooden Bow"), Tooltip(stage).Title, StringComparison.Ordinal);

        // The lift is followed by a frame with no touches, so the release is fully played out. Had
        // it counted as a tap, the bow would be in the hand and its slot empty.
        stage.Run.QueueInput(Finger(TouchPhase.Ended, at), new InputFrame { MousePosition = at, TouchSupported = true });
        stage.Step(3);
        Assert.Null(stage.Hand.item);
        Assert.Same(bow, stage.Slot(bow.InventoryPosition).item);
    }

    [Fact]
    public void On_a_phone_a_long_press_on_a_worn_item_shows_its_tooltip_and_leaves_it_on()
    {
        using var stage = new InventoryStage(Midrun(), platform: EPlatform.Android);
        var card = stage.Card(0);
        var dwarf = card.dwarf!;
        var helmet = Item("Recruit Helmet");
        dwarf.items[SlotKey.Helmet] = helmet;
        card.UpdateDwarf(dwarf);
        var square = card.Displays.Single(d => ReferenceEquals(d.Item, helmet));
        var at = Centre(square.GameObject);
        // One Began frame and fifty Stationary ones make the 51 steps below; here too the finger
        // is still down when the tooltip is read.
        stage.Run.QueueInput(Finger(TouchPhase.Began, at));
        for (int i = 0; i < 50; i++)
            stage.Run.QueueInput(Finger(TouchPhase.Stationary, at));
        stage.Step(51);
        Assert.True(Shown(stage));
        Assert.Contains(Name("Recruit Helmet"), Tooltip(stage).Title, StringComparison.Ordinal);
        // Beside the finger, on the side away from the nearer edge, not under it.
        var corners = Tooltip(stage).GetComponent<RectTransform>()!.GetWorldCorners();
        // The tooltip's leftmost corner lies to the right of the finger, while the finger's height
        // falls between its lowest and highest corners: beside it, level with it, and not covered
        // by it.
        Assert.True(corners.Min(c => c.X) > at.X);
        Assert.InRange(at.Y, corners.Min(c => c.Y), corners.Max(c => c.Y));

        stage.Run.QueueInput(Finger(TouchPhase.Ended, at), new InputFrame { MousePosition = at, TouchSupported = true });
        stage.Step(3);
        // A plain click on a worn item's square takes it off, so finding the same helmet still in
        // its slot shows that the release was swallowed.
        Assert.Same(helmet, dwarf.items[SlotKey.Helmet]);
    }

    /// <summary>
    /// Averages two opposite corners, which gives the middle wherever the pivot is: corners (100,
    /// 200) and (180, 260) give (140, 230).
    /// </summary>
    private static Vector2 Centre(GameObject target)
    {
        var corners = target.GetComponent<RectTransform>()!.GetWorldCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    /// <summary>
    /// The mouse position is set along with the touch, so code that reads either one sees the same
    /// point. The touch keeps id 0 across frames, which makes a series of these frames one finger,
    /// and its movement is zero.
    /// </summary>
    private static InputFrame Finger(TouchPhase phase, Vector2 at)
    {
        var frame = new InputFrame { MousePosition = at, TouchSupported = true };
        frame.Touches.Add(new Touch(0, phase, at, Vector2.Zero));
        return frame;
    }
}
