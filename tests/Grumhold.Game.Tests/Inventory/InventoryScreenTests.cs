/*
 * Exercises the inventory as a player meets it, with queued input and real screen geometry, and
 * compares the outcome with the run's data and the objects on screen. Tests that need halls build
 * their stage with WithHalls, which extends the usual mid-run setup; the others use that setup
 * directly. Layout tests read world corners, and input tests aim at the middle of an object with
 * Centre. Queued frames take effect only as the stage is stepped, so each script is followed by a
 * few more steps than it has frames or exactly as many. Two tests call the formation icon's static
 * text and status methods without going through input.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.EventScene.Support;
using Grumhold.Game.Tests.Inventory.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.Inventory;

/// <summary>The inventory as built on screen: pointer drops, the hall shortcuts, the hold bar, the gamepad lock and random play.</summary>
public sealed class InventoryScreenTests
{
    /// <summary>
    /// Returns a setup action that the stage runs later: first the mid-run with the given items,
    /// then the halls. The halls go into the save's global data and not into the run, so they are
    /// added after Midrun has done its part.
    /// </summary>
    private static Action<MainManager> WithHalls(string[] titles, params string[] halls) => main =>
    {
        Midrun(titles)(main);
        foreach (var hall in halls)
            SaveDataManager.Require().globalData.unlockedHalls.Add(hall);
    };

    [Theory]
    [InlineData(2520, 1080)]
    [InlineData(1080, 1350)]
    [InlineData(1080, 1920)]
    public void In_any_window_the_cards_and_the_item_grid_keep_their_16_to_9_places_about_the_middle(int width, int height)
    {
        using var stage = new InventoryStage(Midrun());
        // The 16 to 9 window is measured first as the reference, then the same stage is resized,
        // so any difference comes from the window's shape alone.
        var wide = AboutTheMiddle(stage, 1920, 1080);
        var now = AboutTheMiddle(stage, width, height);
        Assert.Equal(wide.CardsTop, now.CardsTop, 0.5f);
        Assert.Equal(wide.GridBottom, now.GridBottom, 0.5f);
    }

    // Canvas units above the canvas's middle: the top of the cards' frame and the bottom of the grid's.
    private static (float CardsTop, float GridBottom) AboutTheMiddle(InventoryStage stage, int width, int height)
    {
        // The steps after the resize let the layout catch up; corners read at once could still
        // belong to the former size.
        UiScreen.SetSize(new Vector2(width, height));
        stage.Step(3);
        var canvas = GameObject.Find("InventoryCanvas")!.GetComponent<RectTransform>()!.GetWorldCorners();
        // World height over the canvas's own height gives world units per canvas unit. A canvas
        // 1350 high in the world and 2700 in its own units has scale 0.5, so an edge 400 world
        // units above the middle is returned as 800. This makes windows of different sizes
        // comparable.
        float scale = (canvas[2].Y - canvas[0].Y) / GameObject.Find("InventoryCanvas")!.GetComponent<RectTransform>()!.Rect.Height;
        float middle = (canvas[0].Y + canvas[2].Y) / 2f;
        float top = GameObject.Find("CharacterFrame")!.GetComponent<RectTransform>()!.GetWorldCorners()[2].Y;
        float bottom = GameObject.Find("InventoryFrame")!.GetComponent<RectTransform>()!.GetWorldCorners()[0].Y;
        return ((top - middle) / scale, (bottom - middle) / scale);
    }

    [Fact]
    public void A_weapon_dragged_onto_a_card_lands_on_that_card_and_the_hand_following_the_pointer_takes_no_hit()
    {
        using var stage = new InventoryStage(Midrun("Wooden Bow"));
        var bow = stage.Main.playerItems.Single(i => i.title == "Wooden Bow");
        // The dwarf is taken before the drag, so the check is on the one who stood on that card
        // when the item was dropped.
        var recruit = stage.Card(1).dwarf!;
        stage.Drag(stage.Slot(bow.InventoryPosition).GameObject, stage.Card(1).GameObject);
        Assert.Same(bow, recruit.items[SlotKey.WeaponMainhand]);
        Assert.DoesNotContain(bow, stage.Main.playerItems);
        // The hand is drawn above everything yet lets the pointer through to what lies beneath.
        var hand = stage.Hand.GameObject;
        Assert.True(hand.Transform.GetSiblingIndex() > stage.Popout.Transform.GetSiblingIndex());
        Assert.False(hand.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Theory]
    [InlineData("dragged", "Wooden Bow", true)]
    [InlineData("held and clicked", "Wooden Bow", true)]
    [InlineData("held and clicked", "Night Hood", false)]
    public void An_item_brought_to_an_equipment_square_is_worn_by_that_card_or_refused_with_a_word(string how, string title, bool worn)
    {
        using var stage = new InventoryStage(Midrun(title));
        var item = stage.Main.playerItems.Single(i => i.title == title);
        var card = stage.Card(1);
        // Remembered before the attempt, so the refused case can show that this very helmet was
        // left on and not swapped for another.
        var helmet = card.dwarf!.items[SlotKey.Helmet];
        // The helmet's square, which shows the recruit's helmet: alone, a click there would take it off.
        var square = card.itemSlot2!.GameObject;
        if (how == "dragged")
        {
            stage.Drag(stage.Slot(item.InventoryPosition).GameObject, square);
        }
        else
        {
            stage.ClickSlot(item.InventoryPosition);
            stage.Click(square, MouseButton.Left);
        }
        Assert.Equal(worn, card.dwarf.items.ContainsValue(item));
        // A message on screen stands for a refusal: there must be none when the item is worn and
        // at least one when it is not.
        Assert.Equal(worn, GameObject.FindObjectsOfType<InfoTextDisplay>().Count == 0);
        if (worn)
            return;
        // Refused: still in the hand, and the square's own helmet stays on.
        Assert.Same(item, stage.Hand.item);
        Assert.Same(helmet, card.dwarf.items[SlotKey.Helmet]);
    }

    /// <summary>
    /// Checks the exact text for no bonus, one and two. A value of 1 is left off even in the longer
    /// list: Crusade with 1 stays a bare name while Rangers with 3 becomes "- 3". The heading
    /// changes to the plural with the count, "(2)", when there are two.
    /// </summary>
    [Fact]
    public void The_formation_tooltip_names_one_bonus_bare_and_counts_several_with_their_values()
    {
        using var stage = new InventoryStage(WithHalls([], "formation"));
        string heading(string key) => LocalizationManager.Require().GetLocalizedString(InventoryTexts.Table, key);
        string name(ClanHelpers.Formation f) => LocalizationManager.Require().GetLocalizedString(InventoryTexts.Table, f.ToString());
        var active = MainManager.ActiveFormation.Phalanx;
        string start = heading("formation description") + "\n\n<color=#b0b0b0ff>" + heading("ACTIVE_FORMATION") + ":</color> " + heading("Phalanx");

        Assert.Equal(start, IconFormationInventory.FormationText([], active));
        Assert.Equal(start + "\n\n<color=#b0b0b0ff>" + heading("BONUS_FORMATION") + ":</color><color=green>\n" + name(ClanHelpers.Formation.Crusade) + "</color>",
            IconFormationInventory.FormationText([new(ClanHelpers.Formation.Crusade, 1)], active));
        Assert.Equal(start + "\n\n<color=#b0b0b0ff>" + heading("BONUS_FORMATIONS") + " (2):</color><color=green>\n" + name(ClanHelpers.Formation.Crusade)
            + "\n" + name(ClanHelpers.Formation.Rangers) + " - 3</color>",
            IconFormationInventory.FormationText([new(ClanHelpers.Formation.Crusade, 1), new(ClanHelpers.Formation.Rangers, 3)], active));
        // Expected and actual text come from the same table, so a missing entry that gave back its
        // key would match itself above. This makes sure the heading is a real text.
        Assert.DoesNotContain("BONUS", heading("BONUS_FORMATIONS"), StringComparison.Ordinal);
    }

    public static TheoryData<int[], int> QuestCases => new()
    {
        { [], 0 },
        { [0], 0 },        // collected
        { [1], 1 },        // in progress
        { [2, 1], 2 },     // one waits with its reward, one runs: the reward wins
        { [0, 1], 1 },
    };

    [Theory]
    [MemberData(nameof(QuestCases))]
    public void The_quest_mark_takes_the_strongest_status(int[] states, int expected)
    {
        // Turns each state number into a quest that should produce it: 1 has 1 of 2 done, 0 and 2
        // both have 2 of 2, and only 0 has its reward collected. So [2, 1] is a waiting reward
        // beside a running quest, and the higher number, 2, is expected.
        var quests = states.Select(s => new Quest
        {
            targetQuantity = 2,
            currentQuantity = s == 1 ? 1 : 2,
            rewardCollected = s == 0,
        }).ToList();
        Assert.Equal(expected, IconFormationInventory.QuestStatus(quests));
        // A null quest counts as 1, unlike an empty list, which gives 0.
        Assert.Equal(1, IconFormationInventory.CheckQuestStatus(null));
    }

    [Fact]
    public void The_shortcuts_show_only_for_unlocked_halls_and_the_formation_mark_shows_green_for_a_waiting_reward()
    {
        // The first stage is disposed before the second is built, since the icons are searched for
        // globally and those of the locked screen could otherwise be found instead. The search
        // includes inactive objects, as hidden icons are what it looks for.
        using (var locked = new InventoryStage(WithHalls([])))
        {
            Assert.False(GameObject.FindObjectOfType<IconFormationInventory>(true)!.GameObject.ActiveSelf);
            Assert.False(GameObject.FindObjectOfType<IconRuneCircleInventory>(true)!.GameObject.ActiveSelf);
        }
        using var stage = new InventoryStage(WithHalls([], "formation", "runes"));
        var icon = GameObject.FindObjectOfType<IconFormationInventory>()!;
        Assert.True(GameObject.FindObjectOfType<IconRuneCircleInventory>(true)!.GameObject.ActiveSelf);
        // A new account's three quest slots are free: a quest is to be had.
        Assert.Equal("<color=yellow>?</color>", icon.IndicatorShown);
        // The first quest has 1 of 1 and no collected reward; the second has made no progress
        // toward 3. The waiting reward must win and replace the yellow mark.
        icon.ShowQuestStatus(IconFormationInventory.QuestStatus([new Quest { targetQuantity = 1, currentQuantity = 1 }, new Quest { targetQuantity = 3 }]));
        Assert.Equal("<color=green>!</color>", icon.IndicatorShown);
        Assert.Equal(IconFormationInventory.RewardWaitingColor, icon._uiSymbol!.OutlineColor);
    }

    [Fact]
    public void A_completed_hold_on_disassemble_dismantles_every_unlocked_item_once_and_its_release_leaves_the_pointer_alone()
    {
        using var stage = new InventoryStage(WithHalls(["Wooden Bow", "Recruit Helmet", "Recruit Helmet"], "forge"));
        // Two helmets share a title and only this one is locked, so dismantling by title instead
        // of by item would be caught. UpdateSlot passes the changed lock to the grid.
        var kept = stage.Main.playerItems.First(i => i.title == "Recruit Helmet");
        kept.locked = true;
        stage.Grid.UpdateSlot(kept.InventoryPosition, kept);
        // Copied to a list now, because the run's own list shrinks during the hold and a lazy
        // query would find nothing to compare afterwards.
        var unlocked = stage.Main.playerItems.Where(i => !i.locked).ToList();
        Assert.NotEmpty(unlocked);
        var button = GameObject.Find("DisassembleButton")!;
        var at = Centre(button);
        // Turns the hold time into frames at 60 a second, with six to spare so that the hold
        // completes before the release. A time of 1.5 seconds would give 96 frames.
        int frames = (int)(DisassembleButtonInventory.DISASSEMBLE_TIME * 60f) + 6;
        // The pointer first rests on the button for a frame, so the press begins on it; the last
        // frame, at the same point without the button, is the release.
        var script = new List<InputFrame> { new() { MousePosition = at } };
        for (int i = 0; i < frames; i++)
            script.Add(Pressed(at));
        script.Add(new InputFrame { MousePosition = at });
        stage.Run.QueueInput([.. script]);
        stage.Step(script.Count + 3);

        Assert.Contains(kept, stage.Main.playerItems);
        Assert.Empty(unlocked.Intersect(stage.Main.playerItems));
        Assert.Same(kept, stage.Slot(kept.InventoryPosition).item);
        Assert.Equal(CursorManager.CursorType.Normal, CursorManager.Instance!.CurrentCursorType);
        Assert.False(button.GetComponent<DisassembleButtonInventory>()!.progressBar!.ActiveSelf);
    }

    [Fact]
    public void The_gamepad_lock_button_locks_the_item_of_the_selected_slot_on_release()
    {
        using var stage = new InventoryStage(Midrun("Wooden Bow"));
        stage.Run.QueueInput(InputFrames.Pad(GamepadButton.DPadDown), InputFrames.Pad(), InputFrames.Pad());
        stage.Step(3);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        var bow = stage.Main.playerItems.Single(i => i.title == "Wooden Bow");
        var target = stage.Grid.InstantiatedSelectables.Single(t => t.TargetObject?.item == bow);
        EventSystem.Current!.SetSelectedGameObject(target.GameObject);
        stage.Step(2);
        // Back is down for two frames and then up for two. The lock follows the release, so a
        // script that ended with the button down would not reach it.
        stage.Run.QueueInput(InputFrames.Pad(GamepadButton.Back), InputFrames.Pad(GamepadButton.Back), InputFrames.Pad(), InputFrames.Pad());
        stage.Step(5);
        Assert.True(bow.locked);
        Assert.True(stage.Slot(bow.InventoryPosition).lockImageObject?.ActiveSelf ?? true);
        // The selection frame sits on the selected slot.
        var frame = GameObject.Find("GamepadSelection")!;
        Assert.True(frame.ActiveSelf);
        Assert.True(Vector2.Distance(Centre(frame), Centre(target.GameObject)) < 1f);
    }

    [Fact]
    public void Left_of_the_first_card_the_pad_reaches_the_hall_buttons_beside_the_cards_and_back()
    {
        using var stage = new InventoryStage(WithHalls([], HallTable.RuneCircle.Id!, HallTable.Formation.Id!));
        void Press(GamepadButton button)
        {
            stage.Run.QueueInput(InputFrames.Pad(button), InputFrames.Pad(), InputFrames.Pad());
            stage.Step(3);
        }
        // This press only brings in the gamepad scheme. The selection is then set to the first
        // card, so that the moves below start from a known place.
        Press(GamepadButton.DPadDown);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        EventSystem.Current!.SetSelectedGameObject(stage.Card(0).GameObject);
        stage.Step(2);

        Press(GamepadButton.DPadLeft);
        Assert.Equal("IconRuneCircleInventory", EventSystem.Current.CurrentSelectedGameObject?.Name);
        Press(GamepadButton.DPadDown);
        Assert.Equal("IconFormationInventory", EventSystem.Current.CurrentSelectedGameObject?.Name);
        Press(GamepadButton.DPadRight);
        // Coming back may land on the card or on something within it, so the parents are searched
        // too. The later check with a held dwarf is stricter and wants the card itself.
        Assert.NotNull(EventSystem.Current.CurrentSelectedGameObject?.GetComponentInParent<UIDwarf>());

        // A dwarf picked up to swap still goes round the cards' row, never off to the buttons.
        EventSystem.Current.SetSelectedGameObject(stage.Card(0).GameObject);
        stage.Step(2);
        Press(GamepadButton.A);
        Assert.NotNull(stage.DwarfHand.dwarf);
        Press(GamepadButton.DPadLeft);
        Assert.NotNull(EventSystem.Current.CurrentSelectedGameObject?.GetComponent<UIDwarf>());
    }

    /// <summary>
    /// The two outcomes exclude each other: either the click locks the bow and the hand stays
    /// empty, or it picks the bow up and leaves it unlocked.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_lock_key_held_on_a_click_locks_the_item_unless_the_player_is_typing(bool typing, bool locks)
    {
        using var stage = new InventoryStage(Midrun("Wooden Bow"));
        stage.Main.userIsTyping = typing;
        var bow = stage.Main.playerItems.Single(i => i.title == "Wooden Bow");
        stage.ClickSlot(bow.InventoryPosition, MouseButton.Left, KeyCode.LeftShift);
        Assert.Equal(locks, bow.locked);
        // Typing, the click is a plain one: the bow is picked up.
        Assert.Equal(!locks, stage.Hand.item == bow);
    }

    /// <summary>
    /// Feeds 900 generated frames to the screen. An exception while stepping fails the test by
    /// itself, and the closing check looks for an item owned twice.
    /// </summary>
    [Fact]
    public void Seeded_random_pointer_keyboard_and_pad_input_over_the_screen_raises_nothing()
    {
        using var stage = new InventoryStage(WithHalls(["Wooden Bow", "Recruit Helmet", "Recruit Helmet", "Recruit Spear"], "forge", "formation", "runes"), chooseBattle: false);
        uint state = 46;
        // A linear congruential step on 32 bits. The low bits of such a sequence repeat quickly,
        // so positions and pad buttons are taken after a shift by 8. From 46 the first value is
        // 1090472373.
        uint next() => state = state * 1664525u + 1013904223u;
        KeyCode[] keys = [KeyCode.LeftShift, KeyCode.S, KeyCode.D, KeyCode.Alpha1, KeyCode.Escape, KeyCode.None];
        GamepadButton[] pads = [GamepadButton.A, GamepadButton.B, GamepadButton.X, GamepadButton.Y, GamepadButton.DPadLeft, GamepadButton.DPadRight,
            GamepadButton.DPadUp, GamepadButton.DPadDown, GamepadButton.Start];
        var frames = new List<InputFrame>();
        for (int i = 0; i < 900; i++)
        {
            uint roll = next();
            // One value decides the kind of frame: about one in seven is a pad press, and the rest
            // are pointer frames. The first value leaves 4, so the series opens with a pointer
            // frame.
            if (roll % 7 == 0)
            {
                frames.Add(InputFrames.Pad(pads[(next() >> 8) % (uint)pads.Length]));
                continue;
            }
            // Positions cover 0 to 1919 and 0 to 1079. The remaining choices reuse other bits of
            // the same roll: about a third of these frames hold a mouse button, a quarter of those
            // the right one. For the first roll neither a button nor a key is chosen, so it only
            // moves the pointer.
            var frame = new InputFrame { MousePosition = new Vector2((next() >> 8) % 1920, (next() >> 8) % 1080) };
            if ((roll >> 4) % 3 == 0)
                frame.MouseButtons.Add((roll >> 6) % 4 == 0 ? MouseButton.Right : MouseButton.Left);
            var key = keys[(roll >> 10) % (uint)keys.Length];
            if (key != KeyCode.None && (roll >> 14) % 5 == 0)
                frame.Keys.Add(key);
            frames.Add(frame);
        }
        stage.Run.QueueInput([.. frames]);
        stage.Step(frames.Count + 2);
        // Every item is still in exactly one place.
        var owned = stage.Main.playerItems.Concat(stage.Main.playerDwarfs.SelectMany(d => d.items.Values.OfType<Item>()));
        Assert.Equal(owned.Count(), owned.Distinct().Count());
    }

    private static InputFrame Pressed(Vector2 at)
    {
        var frame = new InputFrame { MousePosition = at };
        frame.MouseButtons.Add(MouseButton.Left);
        return frame;
    }

    /// <summary>
    /// The middle of two opposite corners, used both to aim the pointer and to compare the
    /// selection frame with its slot whatever their sizes.
    /// </summary>
    private static Vector2 Centre(GameObject target)
    {
        var corners = target.GetComponent<RectTransform>()!.GetWorldCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }
}
