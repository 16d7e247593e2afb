/*
 * Tests the ways items leave the storage hall: sold for gold or taken apart for mythril. Each test
 * opens a fresh hall through Hall, acts by clicks, queued pointer input or direct calls, and then
 * compares the item lists, the gold or mythril and the cursor with what they were before. The sell
 * and disassemble buttons act at once on an item in the hand; with an empty hand they switch the
 * cursor, and the next click on an item does the work. Locked items are never sold or taken apart,
 * and potions are never taken apart.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.StorageScene;
using Grumhold.Game.Tests.StorageScene.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.StorageScene;

/// <summary>
/// Selling and taking apart in the storage hall: the sell button and its cursor, the sell counter,
/// the disassemble button's click, hold and double tap, and disassembling the whole inventory panel.
/// </summary>
public sealed class StorageActionsTests
{
    // Three inventory items at places 0 to 2, two stored items at places 0 and 1; all "good", so each
    // taken apart gives at least one piece of mythril.
    private static StorageStage Hall(Action<MainManager>? more = null) => new(main =>
    {
        foreach (var title in new[] { "Recruit Helmet", "Wooden Bow", "Recruit Spear" })
            main.playerItems.Add(ItemHelpers.Instance.GetItem(title, "good", true)!);
        foreach (var title in new[] { "Dark Bow", "Recruit Helmet" })
            main.storageItems.Add(ItemHelpers.Instance.GetItem(title, "good", true)!);
        // Runs after the five items are added, so a test can change them or append its own behind
        // them.
        more?.Invoke(main);
    });

    private static CursorManager.CursorType Cursor => CursorManager.Instance!.CurrentCursorType;

    /// <summary>
    /// An item carried in the hand still counts as held, because picking it up does not take it out
    /// of its list.
    /// </summary>
    private static bool Held(StorageStage hall, Item item) => hall.Main.playerItems.Contains(item) || hall.Main.storageItems.Contains(item);

    /// <summary>
    /// Adds the pieces of all rarities together; a main manager without a mythril map counts as 0.
    /// </summary>
    private static int Mythril(MainManager main) => main.mythrilAmount?.Values.Sum() ?? 0;

    /// <summary>
    /// The returned list fills as messages are raised, so this has to be called before the action
    /// that should raise one.
    /// </summary>
    private static List<string> Messages()
    {
        var messages = new List<string>();
        InfoMessageManager.OnInfoMessage += (message, _) => messages.Add(message);
        return messages;
    }

    [Fact]
    public void The_sell_button_with_an_empty_hand_turns_the_sell_cursor_on_and_off()
    {
        using var hall = Hall();
        Press(hall, "SellButton");
        Assert.Equal(CursorManager.CursorType.Sell, Cursor);
        Press(hall, "SellButton");
        Assert.Equal(CursorManager.CursorType.Normal, Cursor);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_sell_button_sells_an_unlocked_held_item_for_its_worth_keeps_a_locked_one_and_leaves_the_cursor(bool locked, bool sold)
    {
        using var hall = Hall();
        var item = hall.Place(0).item!;
        item.locked = locked;
        Press(hall, "SellButton");
        Assert.Equal(CursorManager.CursorType.Sell, Cursor);
        // Under the sell cursor a click would sell; the lock key picks nothing up, so the hand takes it here.
        hall.Place(0).UpdateItem(null);
        hall.Hand.UpdateItem(item);
        // Read after the item has moved to the hand, so that only the sale can change it.
        double gold = hall.Main.GetCurrentGold();
        Press(hall, "SellButton");
        Assert.Equal(sold, !Held(hall, item));
        Assert.Equal(sold ? null : item, hall.Hand.item);
        Assert.Equal(gold + (sold ? ItemHelpers.Instance.GetItemSellValue(item) : 0), hall.Main.GetCurrentGold());
        // With an item in the hand the button does not toggle the cursor, whether the item was
        // sold or refused.
        Assert.Equal(CursorManager.CursorType.Sell, Cursor);
    }

    [Fact]
    public void On_touch_each_button_is_outlined_while_its_own_cursor_is_on_and_the_tooltips_follow_the_scheme()
    {
        using var hall = Hall();
        var sell = GameObject.Find("SellButton")!.GetComponent<SellButtonStorage>()!;
        var disassemble = GameObject.Find("DisassembleButton")!.GetComponent<DisassembleButtonStorage>()!;
        MainManager.CurrentControlScheme = EControlScheme.Touch;
        // The cursor is set directly, without a press, to show that the outline follows the cursor
        // and not the button's own clicks.
        CursorManager.Instance!.SetSellCursor();
        hall.Step(2);
        Assert.Equal((true, false), (sell._uiSymbol!.IsOutlined, disassemble._uiSymbol!.IsOutlined));
        CursorManager.Instance.SetDisassembleCursor();
        hall.Step(2);
        Assert.Equal((false, true), (sell._uiSymbol.IsOutlined, disassemble._uiSymbol.IsOutlined));
        disassemble.ShowTooltip();
        Assert.Equal(MobileTexts.DisassembleSymbolDescription.Localized(), disassemble.TooltipText);

        // The text is chosen when the tooltip is shown, so each change of scheme needs a new
        // ShowTooltip before TooltipText is read.
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        sell.ShowTooltip();
        disassemble.ShowTooltip();
        Assert.Equal(SwitchTexts.SellDescription.Localized(), sell.TooltipText);
        Assert.Equal(SwitchTexts.DisassembleSymbolDescription.Localized(), disassemble.TooltipText);
        MainManager.CurrentControlScheme = EControlScheme.Mouse;
        sell.ShowTooltip();
        disassemble.ShowTooltip();
        Assert.Equal(BattlePreparationTexts.SellDescription.Localized(), sell.TooltipText);
        Assert.Equal(BattlePreparationTexts.DisassembleSymbolDescription.Localized(), disassemble.TooltipText);
    }

    public static TheoryData<string, bool> Views => new() { { "place", false }, { "place", true }, { "slot", false }, { "slot", true } };

    [Theory]
    [MemberData(nameof(Views))]
    public void Under_the_sell_cursor_a_click_sells_the_item_of_either_kind_of_view_and_never_a_locked_one(string view, bool locked)
    {
        using var hall = Hall();
        // Place looks at the stored items and Slot at the inventory, so index 1 is the stored
        // Recruit Helmet or the carried Wooden Bow.
        StorageItemView target = view == "place" ? hall.Place(1) : hall.Slot(1);
        var item = target.item!;
        item.locked = locked;
        double gold = hall.Main.GetCurrentGold();
        Press(hall, "SellButton");
        hall.Click(target.GameObject);
        Assert.Equal(locked, Held(hall, item));
        // A sale also empties the view; a refused one leaves the same item in it.
        Assert.Equal(locked ? item : null, target.item);
        Assert.Equal(gold + (locked ? 0 : ItemHelpers.Instance.GetItemSellValue(item)), hall.Main.GetCurrentGold());
    }

    [Fact]
    public void The_sell_counter_sells_the_item_in_the_hand_and_an_autosell_right_click_sells_but_not_a_locked_item()
    {
        using var hall = Hall(_ => SaveDataManager.Require().playerSettings.autosell = "on");
        // Taken before the click, which moves the item from the slot to the hand.
        var carried = hall.Slot(0).item!;
        hall.Click(hall.Slot(0).GameObject);
        Assert.Same(carried, hall.Hand.item);
        // The normal cursor is on here, so the left click only picked the item up; the gold may
        // change only at the counter.
        double gold = hall.Main.GetCurrentGold();
        hall.ClickNamed("SellArea");
        Assert.Null(hall.Hand.item);
        Assert.False(Held(hall, carried));
        Assert.Equal(gold + ItemHelpers.Instance.GetItemSellValue(carried), hall.Main.GetCurrentGold());

        // The right clicks cover both kinds of view: a locked item in a storage place stays, an
        // unlocked one in an inventory slot is sold.
        var kept = hall.Place(0).item!;
        kept.locked = true;
        hall.Click(hall.Place(0).GameObject, MouseButton.Right);
        Assert.True(Held(hall, kept));
        var sold = hall.Slot(1).item!;
        hall.Click(hall.Slot(1).GameObject, MouseButton.Right);
        Assert.False(Held(hall, sold));
    }

    public static TheoryData<string> Refusals => new() { "place", "slot", "hand" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_potion_is_not_taken_apart_from_a_place_a_slot_or_the_hand_says_so_and_stays(string from)
    {
        using var hall = Hall(main =>
        {
            var stored = Potion("Potion of Growth");
            // Position 5 keeps this potion clear of the two stored items at places 0 and 1. The
            // other one follows three inventory items, so it lands in slot 3.
            stored.InventoryPosition = 5;
            main.storageItems.Add(stored);
            main.playerItems.Add(Potion("Potion of Growth"));
        });
        // Listening starts once the hall is open, so only messages from the attempt itself are
        // counted.
        var messages = Messages();
        int mythril = Mythril(hall.Main);
        Item potion;
        if (from == "hand")
        {
            potion = hall.Slot(3).item!;
            hall.Click(hall.Slot(3).GameObject);
            Assert.Same(potion, hall.Hand.item);
            // With the potion in the hand the press is itself the attempt. In the other branch the
            // press only sets the cursor, and the click on the view is the attempt.
            Press(hall, "DisassembleButton");
            Assert.Same(potion, hall.Hand.item);
        }
        else
        {
            StorageItemView view = from == "place" ? hall.Place(5) : hall.Slot(3);
            potion = view.item!;
            Press(hall, "DisassembleButton");
            Assert.Equal(CursorManager.CursorType.Disassemble, Cursor);
            hall.Click(view.GameObject);
            Assert.Same(potion, view.item);
        }
        Assert.Equal("Consumable", potion.type);
        Assert.True(Held(hall, potion));
        // Exactly one message is expected, so switching the cursor must not raise one of its own.
        Assert.Equal(["INFO_MESSAGE_CANNOT_DO_THAT"], messages);
        Assert.Equal(mythril, Mythril(hall.Main));
    }

    [Fact]
    public void Taking_an_item_apart_adds_its_drop_list_to_the_mythril_and_removes_it()
    {
        using var hall = Hall();
        var item = hall.Place(0).item!;
        // A copy, because the live map changes when the item is taken apart.
        var before = new Dictionary<string, int>(hall.Main.mythrilAmount ?? []);
        // The result has one entry per piece, named by rarity, so a rarity can occur more than
        // once: two entries of one and one of another add 2 and 1.
        var pieces = StorageSale.Disassemble(item, null)!;
        Assert.NotEmpty(pieces);
        Assert.False(Held(hall, item));
        foreach (var rarity in pieces.Distinct())
            Assert.Equal(before.GetValueOrDefault(rarity) + pieces.Count(p => p == rarity), hall.Main.mythrilAmount![rarity]);
        // The total catches a gain in a rarity that is not among the pieces, which the loop would
        // not look at.
        Assert.Equal(before.Values.Sum() + pieces.Count, Mythril(hall.Main));
    }

    /// <summary>
    /// At 60 frames a second 1.4 s gives 84 pressed frames, and 1.5 s gives 90 plus the two that
    /// Hold adds, 92.
    /// </summary>
    [Theory]
    [InlineData(1.4f, false)]
    [InlineData(1.5f, true)]
    public void The_disassemble_button_held_short_of_1_5_s_is_a_click_and_held_1_5_s_takes_the_unlocked_panel_apart(float seconds, bool all)
    {
        using var hall = Hall(main => main.playerItems.Add(Potion("Potion of Growth")));
        // Slot 0 is locked and slot 3 holds a potion, so a full hold may take only slots 1 and 2.
        var locked = hall.Slot(0).item!;
        locked.locked = true;
        var potion = hall.Slot(3).item!;
        var taken = new[] { hall.Slot(1).item!, hall.Slot(2).item! };
        var stored = hall.Main.storageItems.ToList();
        int mythril = Mythril(hall.Main);
        Hold(hall, GameObject.Find("DisassembleButton")!, seconds);
        // A full hold ends on the normal cursor; a shorter one counts as a click and turns the
        // disassemble cursor on.
        Assert.Equal(all ? CursorManager.CursorType.Normal : CursorManager.CursorType.Disassemble, Cursor);
        Assert.Equal(!all, taken.All(item => hall.Main.playerItems.Contains(item)));
        Assert.Contains(locked, hall.Main.playerItems);
        Assert.Contains(potion, hall.Main.playerItems);
        Assert.Equal(stored, hall.Main.storageItems);
        // Each item gives at least one piece, so two items give two or more. After the short hold
        // the amount must stay below that.
        Assert.Equal(all, Mythril(hall.Main) >= mythril + taken.Length);
        // The bar must be hidden again once the button is let go, whether the hold was completed
        // or not.
        Assert.False(hall.Panel.GetComponentInParent<Canvas>()!.GameObject.GetComponentsInChildren<DisassembleButtonStorage>(true).Single().progressBar!.ActiveSelf);
    }

    /// <summary>
    /// The gap is counted in frames of 1/60 s: 0.5 s is 30 frames and still a double tap, 0.6 s is
    /// 36 and makes two single taps.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.6f, false)]
    public void On_touch_two_taps_within_half_a_second_ask_before_taking_the_panel_apart(float apart, bool asks)
    {
        using var hall = Hall();
        MainManager.CurrentControlScheme = EControlScheme.Touch;
        var button = GameObject.Find("DisassembleButton")!.GetComponent<DisassembleButtonStorage>()!;
        var popout = button._confirmPopout!;
        // The taps are sent straight to the button's handler, so the time between them is exactly
        // the frames stepped here.
        var up = new PointerEventData(EventSystem.Current!) { Button = MouseButton.Left };
        button.OnPointerUp(up);
        hall.Run.Step((int)MathF.Round(apart * 60f), 1f / 60f);
        button.OnPointerUp(up);
        Assert.Equal(asks, popout.GameObject.ActiveSelf);
        if (!asks)
            return;
        // Copied first, since confirming empties the live list. Nothing in this hall is locked or
        // a potion, so no item may remain.
        var items = hall.Main.playerItems.ToList();
        popout.Confirm();
        Assert.Empty(items.Intersect(hall.Main.playerItems));
    }

    [Fact]
    public void Disassembling_a_panel_of_only_potions_and_locked_items_takes_nothing_and_plays_nothing()
    {
        using var hall = Hall(main =>
        {
            // The loop runs before the potion is added, so the potion stays unlocked and is spared
            // for its kind, the others for their lock.
            foreach (var item in main.playerItems)
                item.locked = true;
            main.playerItems.Add(Potion("Potion of Growth"));
        });
        var raised = 0;
        hall.Panel.OnMythrilChanged += () => raised++;
        // The clip and the playing state are compared before and after; without an audio source
        // both sides read as null and false.
        var effects = SoundManager.Require().soundAudio;
        string? clipBefore = effects?.Clip?.Name;
        bool playingBefore = effects?.IsPlaying ?? false;
        var items = hall.Main.playerItems.ToList();
        hall.Manager.DisassembleAll();
        Assert.Equal(items, hall.Main.playerItems);
        Assert.Equal(0, raised);
        Assert.Equal((clipBefore, playingBefore), (effects?.Clip?.Name, effects?.IsPlaying ?? false));

        // Unlocking one item shows that the same call does work: the event is raised for the first
        // time and only then does the item go.
        items[0].locked = false;
        hall.Manager.DisassembleAll();
        Assert.Equal(1, raised);
        Assert.DoesNotContain(items[0], hall.Main.playerItems);
    }

    // A click on a button; the cursor it asks for shows a frame later.
    private static void Press(StorageStage hall, string name)
    {
        hall.ClickNamed(name);
        hall.Step(2);
    }

    // Presses over the middle of an object, holds it that long and lets go there.
    private static void Hold(StorageStage hall, GameObject target, float seconds)
    {
        // Corners 0 and 2 lie diagonally opposite, so their average is the middle of the object.
        var corners = target.GetComponent<RectTransform>()!.GetWorldCorners();
        var at = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        // The press is read a frame after it lands: a whole hold is given those frames too.
        int frames = (int)MathF.Round(seconds * 60f) + (seconds >= DisassembleButtonStorage.DISASSEMBLE_TIME ? 2 : 0);
        // The script starts with the pointer over the target and no button down, so the press
        // begins on it, and ends with a release at the same spot.
        var script = new List<InputFrame> { new() { MousePosition = at } };
        for (int i = 0; i < frames; i++)
        {
            var pressed = new InputFrame { MousePosition = at };
            pressed.MouseButtons.Add(MouseButton.Left);
            script.Add(pressed);
        }
        script.Add(new InputFrame { MousePosition = at });
        hall.Run.QueueInput([.. script]);
        // Three frames more than the script holds, so that the release is read and its effects
        // show before the test looks.
        hall.Step(script.Count + 3);
    }
}
