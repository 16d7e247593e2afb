/*
 * Tests how a rune is chosen, bought, placed and sold in the circle, on a running game. Hall sets
 * gems, refund permission and control scheme before the scene opens. Most tests then open the
 * selection panel for a slot, use an entry, and compare the slot, the inventory, the gems and the
 * messages raised. The panel builds its entries from the catalogue and from what is owned, so
 * ownership has to be arranged before a slot is opened. Some tests start from the title or the
 * event map instead, to check that input stays with the circle when another scene lies under it.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.RuneCircleScene;
using Grumhold.Game.Tests.EventScene.Support;
using Grumhold.Game.Tests.UINavigation;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.RuneCircleScreen;

/// <summary>The rune selection of a slot: its lists, looks and rules, buying through the question, the sell mode and the pad.</summary>
public sealed class RuneSelectionTests
{
    /// <summary>
    /// The setup callback runs before the scene is entered, so the circle opens with these gems and
    /// this permission. The default slot 0 leaves saveSlotID untouched; a test that checks saved
    /// data passes a real slot.
    /// </summary>
    private static HallStage Hall(int gems = 0, bool canReset = true, EControlScheme scheme = EControlScheme.Mouse, int slot = 0)
    {
        var hub = new HallStage(main =>
        {
            // A run in a banner's slot, so what the circle saves has a slot to go to.
            if (slot > 0)
                main.saveSlotID = slot;
            var circle = RuneCircleManager.Require();
            circle.canReset = canReset;
            SaveDataManager.Require().globalData.gems = gems;
        }, scheme);
        hub.GoTo(NavigationOption.Runes);
        return hub;
    }

    private static RuneCircle Screen => RuneCircle.Instance!;

    private static RuneSelectionPanel Panel => Screen.runeSelectionPanel!;

    private static RuneCircleManager Circle => RuneCircleManager.Require();

    private static RuneDatabase Catalogue => RuneDatabase.Instance!;

    /// <summary>
    /// Slots are found by the id of their board node. Their kinds matter to the tests: 5 is a tier
    /// 3 defensive slot, 0 a tier 1 defensive one, and 7 and 10 take offensive runes.
    /// </summary>
    private static RuneSlot Slot(int id) => Screen.RuneUpgradeButtons.Single(n => n.id == id).runeSlot!;

    /// <summary>
    /// Searches the entries listed at the moment of the call. Look an entry up again after buying
    /// or changing panels, as the list may have been redrawn.
    /// </summary>
    private static SelectableRune Entry(string title) => Panel.Entries.Single(e => e.rune!.title == title);

    /// <summary>
    /// Holds the messages raised after this call only, so where a test calls it decides which
    /// actions the later counts cover.
    /// </summary>
    private static List<string> Messages()
    {
        var messages = new List<string>();
        InfoMessageManager.OnInfoMessage += (m, _) => messages.Add(m);
        return messages;
    }

    /// <summary>
    /// Opens the selection directly, without a click or a pad press, for tests about its content
    /// rather than about input.
    /// </summary>
    private static void Open(int slot) => Panel.CreateSelectableRunesForSlot(Slot(slot));

    // A candidate of the slot's kind of which nothing is owned.
    private static Rune Unowned(int tier, RuneType type, bool specific) =>
        Catalogue.GetAllRunesOfTierAndType(tier, type).First(r => (r.runeSubType == RuneSubType.Specific) == specific
            && !Catalogue.GetRuneVariations(r).Any(RuneCircle.IsOwned));

    /// <summary>
    /// Compares both content and order: slot 5 needs the all-tier runes followed by the tier 3
    /// ones, slot 0 the all-tier runes alone, each shown as tier 1.
    /// </summary>
    [Fact]
    public void A_tier_3_slot_lists_the_all_tier_runes_then_the_tier_3_ones_and_a_tier_1_slot_the_all_tier_ones_only()
    {
        using var hub = Hall();
        var tier3 = Catalogue.runesAllTiers[RuneType.Defensive].Concat(Catalogue.runesTier3[RuneType.Defensive]).Select(r => r.title).ToList();
        Open(5);
        Assert.Equal(tier3, Panel.Entries.Select(e => e.rune!.title));
        // The headline counts variations, not entries: a rune with four variations adds four to
        // the total and only the owned ones to the first number.
        int total = Catalogue.GetAllRunesOfTierAndType(3, RuneType.Defensive).Sum(r => Catalogue.GetRuneVariations(r).Count);
        int owned = Catalogue.GetAllRunesOfTierAndType(3, RuneType.Defensive).Sum(r => Catalogue.GetRuneVariations(r).Count(RuneCircle.IsOwned));
        Assert.EndsWith("( " + owned + " / " + total + " )", Panel.Headline);
        Assert.True(Panel.GameObject.ActiveSelf);

        Open(0);
        Assert.Equal(Catalogue.runesAllTiers[RuneType.Defensive].Select(r => r.title), Panel.Entries.Select(e => e.rune!.title));
        Assert.All(Panel.Entries, e => Assert.Equal(1, e.rune!.tier));
    }

    /// <summary>
    /// Prepares three runes, with one variation owned, all owned and none owned, and compares how
    /// their entries look in the same list.
    /// </summary>
    [Fact]
    public void An_entry_shows_an_owned_variation_or_the_greyed_base_and_its_outline_grows_with_the_variations_owned()
    {
        using var hub = Hall();
        var some = Unowned(3, RuneType.Defensive, specific: false);
        var variations = Catalogue.GetRuneVariations(some);
        // The last variation is the owned one, so an entry that simply showed the first or the
        // base rune would fail the comparison of profession and damage type.
        Circle.inventoryRunes.Add(variations[^1]);
        // A second rune, different from the first and wholly unowned so far, gets all its
        // variations, which makes its set complete.
        var all = Catalogue.GetAllRunesOfTierAndType(3, RuneType.Defensive).First(r => r.runeSubType != RuneSubType.Specific && r.title != some.title
            && !Catalogue.GetRuneVariations(r).Any(RuneCircle.IsOwned));
        Circle.inventoryRunes.AddRange(Catalogue.GetRuneVariations(all));
        var greyed = Catalogue.GetAllRunesOfTierAndType(3, RuneType.Defensive).First(r => r.title != some.title && r.title != all.title
            && !Catalogue.GetRuneVariations(r).Any(RuneCircle.IsOwned));
        // Opened only now, so the entries are built with the inventory arranged above.
        Open(5);

        var shown = Entry(some.title);
        Assert.True(shown.IsUnlocked);
        Assert.Equal((variations[^1].profession, variations[^1].damageType), (shown.rune!.profession, shown.rune.damageType));
        // Thickness 1 with the weaker green stands for a partly owned set. The next check expects
        // thickness 2 and the stronger green for a complete one.
        Assert.Equal((1f, new Color(0f, 0.8f, 0f, 0.8f)), (shown.OutlineThickness, shown.OutlineColor));
        Assert.Equal((2f, new Color(0f, 2f, 0f, 2f)), (Entry(all.title).OutlineThickness, Entry(all.title).OutlineColor));
        var grey = Entry(greyed.title);
        Assert.False(grey.IsUnlocked);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), grey.OutlineColor);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), grey.spriteImage!.Color);
    }

    /// <summary>
    /// Follows the two ways an unowned entry can go: a rune with variations lists them first, while
    /// a specific one goes straight to the price question, provided the gems suffice.
    /// </summary>
    [Fact]
    public void A_greyed_entry_with_variations_opens_them_first_a_specific_one_the_question_which_needs_the_whole_price()
    {
        var specific = new Rune[1];
        using var hub = Hall(gems: 0);
        var messages = Messages();
        var plain = Unowned(3, RuneType.Defensive, specific: false);
        specific[0] = Unowned(3, RuneType.Defensive, specific: true);
        int price = specific[0].GetCost();
        Open(5);
        Entry(plain.title).Use();
        Assert.True(Panel.IsVariationsPanel());
        Assert.Equal(Catalogue.GetRuneVariations(plain).Count, Panel.Entries.Count);
        // Cancel leaves only the variations here. The panel returns to the full selection, where
        // the specific rune can be found again.
        Panel.Cancel();
        Assert.False(Panel.IsVariationsPanel());

        // Tests the edge of the price: one gem short gives the message and no question, and
        // exactly the price opens it.
        Circle.gems = price - 1;
        Entry(specific[0].title).Use();
        Assert.Equal([RuneCircle.NotEnoughGems], messages);
        Assert.False(Panel.buyRunePopout!.GameObject.ActiveSelf);
        Circle.gems = price;
        Entry(specific[0].title).Use();
        Assert.True(Panel.buyRunePopout.GameObject.ActiveSelf);
        Assert.Equal(specific[0].title, Panel.buyRunePopout.PendingRune!.title);
        // The count is still one, so the successful try raised no message of its own.
        Assert.Single(messages);
    }

    /// <summary>
    /// Needs a real save slot, because buying also saves the circle. The checks cover the manager,
    /// the redrawn list and the saved global data.
    /// </summary>
    [Fact]
    public void Buying_through_the_question_pays_once_adds_the_rune_saves_the_circle_and_redraws_the_selection()
    {
        using var hub = Hall(gems: 1000, slot: 1);
        var rune = Unowned(3, RuneType.Defensive, specific: true);
        int owned = Circle.inventoryRunes.Count;
        Open(5);
        Entry(rune.title).Use();
        Assert.Equal(rune.title, Panel.buyRunePopout!.PendingRune?.title);
        // Collected from here on, so the later check is about the two confirmations alone.
        var messages = Messages();
        Panel.buyRunePopout!.ConfirmBuy();
        // Confirmed twice on purpose, as a double click would do. The second call must neither
        // charge again nor add another rune, nor raise a message.
        Panel.buyRunePopout.ConfirmBuy();
        Assert.Empty(messages);
        Assert.Equal(1000 - rune.GetCost(), Circle.gems);
        Assert.Equal(owned + 1, Circle.inventoryRunes.Count);
        Assert.True(Entry(rune.title).IsUnlocked);
        Assert.False(Panel.buyRunePopout.GameObject.ActiveSelf);
        Assert.Equal(1000 - rune.GetCost(), SaveDataManager.Require().globalData.gems);
        Assert.Contains(SaveDataManager.Require().globalData.playerRunes, r => r?.title == rune.title);

        // An owned entry is placed in the slot.
        Entry(rune.title).Use();
        Assert.Equal(rune.title, Slot(5).rune!.title);
        Assert.True(Entry(rune.title).ShowsSelected);
    }

    /// <summary>
    /// The rule concerns the other slots only: a unique rune blocks itself everywhere except in the
    /// slot it already occupies.
    /// </summary>
    [Fact]
    public void A_unique_rune_in_slot_7_is_blocked_in_every_other_slot_and_placeable_again_in_slot_7()
    {
        using var hub = Hall();
        var messages = Messages();
        // Specific, so that using the entry places it without the detour over variations, and not
        // yet in any slot, so that slot 7 is the only place holding it.
        var unique = Catalogue.GetAllRunesOfTierAndType(3, RuneType.Offensive).First(r => r.isUnique && r.runeSubType == RuneSubType.Specific
            && Screen.RuneUpgradeButtons.All(n => n.runeSlot!.rune?.title != r.title));
        Circle.inventoryRunes.Add(unique);
        Slot(7).UpdateRune(new Rune(unique));
        Open(10);
        // A black outline marks the blocked entry before it is used; using it then gives the
        // message and leaves slot 10 as it was.
        Assert.Equal(new Color(0f, 0f, 0f, 1f), Entry(unique.title).OutlineColor);
        Entry(unique.title).Use();
        Assert.Equal([RuneSelectionPanel.UniqueAlreadyPlaced], messages);
        Assert.NotEqual(unique.title, Slot(10).rune!.title);
        Assert.False(Entry(unique.title).ShowsSelected);

        Open(7);
        Entry(unique.title).Use();
        // The list still holds just the one message from slot 10, so using the rune in its own
        // slot was not refused.
        Assert.Equal([RuneSelectionPanel.UniqueAlreadyPlaced], messages);
        Assert.Equal(unique.title, Slot(7).rune!.title);
    }

    /// <summary>
    /// With canReset off, slot 3 must keep its rune whichever way a change is tried. Opening
    /// variations and the price question stays possible, as neither changes the slot.
    /// </summary>
    [Fact]
    public void Without_the_refund_permission_an_owned_support_rune_is_refused_while_browsing_and_buying_still_work()
    {
        using var hub = Hall(gems: 1000, canReset: false);
        var messages = Messages();
        Open(3);
        var placed = Slot(3).rune!;
        var current = Panel.Entries.First(e => e.rune!.title == placed.title);
        // The account may own no specific support rune, in which case this part is passed over and
        // the placed rune alone tests the rule.
        var specificOwned = Panel.Entries.FirstOrDefault(e => e.IsUnlocked && e.rune!.runeSubType == RuneSubType.Specific);
        if (specificOwned is not null)
        {
            specificOwned.Use();
            Assert.Equal([RuneSelectionPanel.SupportCannotChange], messages);
        }
        current.Use();
        // A rune with variations opens them on first use, so the refusal can come only from using
        // an owned one in that second list.
        if (placed.runeSubType != RuneSubType.Specific)
        {
            Assert.True(Panel.IsVariationsPanel());
            Panel.Entries.First(e => e.IsUnlocked).Use();
        }
        // Contains, not an exact list, because the specific rune above may already have raised the
        // same message once.
        Assert.Contains(RuneSelectionPanel.SupportCannotChange, messages);
        Assert.Equal(placed.title, Slot(3).rune!.title);

        // Returns from the variations to the whole selection, where a locked specific rune can be
        // picked to open the question.
        Panel.RestoreSelectionPanel();
        var buyable = Panel.Entries.First(e => !e.IsUnlocked && e.rune!.runeSubType == RuneSubType.Specific);
        buyable.Use();
        Assert.True(Panel.buyRunePopout!.GameObject.ActiveSelf);
    }

    // The circle over the title, as the clan banner's runes button opens it, all by the pad. The title's
    // buttons stand behind the circle on no layer of their own, so nothing greys them.
    private static Tests.Common.TitleStage OverTheTitle()
    {
        var stage = new Tests.Common.TitleStage(beforeTitle: s =>
        {
            // Installed before the title comes up, and given the stage's own storage, so the
            // handler reads and writes the test's saves.
            var desktop = new GameObject("DesktopPlatform").AddComponent<Grumhold.Game.Platforms.Handler.PcHandler>();
            desktop.Storage = s.Saves!.Storage;
            MainManager.UsePlatformHandler(desktop);
        });
        stage.Named("PatchNotesPopout").SetActive(false);
        // The runes hall has to be unlocked for the banner's button to lead there, and the gems
        // cover the price question opened later.
        stage.Save.globalData.unlockedHalls.Add("runes");
        stage.Save.globalData.gems = 100_000;
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        stage.Step(5);
        stage.Press(GamepadButton.A);
        // Waits for the clan scene to exist instead of counting frames; the steps after it let the
        // scene settle before its banner is used.
        Assert.True(stage.Run.StepUntil(() => ClanScene.ButtonsClan.Instance is not null, 60, Tests.Common.TitleStage.Frame));
        stage.Step(75);
        GameObject.FindObjectsOfType<ClanScene.BannerSlot>(includeInactive: true).First(b => b.slotID == 1).SkillButton();
        Assert.True(stage.Run.StepUntil(() => RuneCircle.Instance is not null, 60, Tests.Common.TitleStage.Frame));
        stage.Step(30);
        // The precondition of the whole setup: the title is still loaded under the circle, so its
        // buttons are there for the focus to stray to.
        Assert.Contains(SceneBuildList.TitleScene, stage.Loaded);
        return stage;
    }

    /// <summary>
    /// Buttons of the title lie behind both windows, so a direction with no target inside the
    /// window could pick one of them. The test presses in several directions and checks the focus
    /// after every single press.
    /// </summary>
    [Fact]
    public void Over_the_title_the_pad_stays_inside_the_buy_window_and_the_price_question()
    {
        using var stage = OverTheTitle();
        var events = EventSystem.Current!;
        // Fails on an empty selection as well as on one outside the window, and names the object
        // and scene the focus went to.
        void StaysIn(GameObject window, params GamepadButton[] moves)
        {
            foreach (var move in moves)
            {
                stage.Press(move);
                stage.Step(2);
                var selected = events.CurrentSelectedGameObject;
                Assert.True(selected is not null && selected.Transform.IsChildOf(window.Transform),
                    move + " left " + window.Name + " for " + selected?.Name + " of " + selected?.Scene?.Name);
            }
        }

        events.SetSelectedGameObject(stage.Named(nameof(ButtonBuyRunes)));
        stage.Step(2);
        stage.Press(GamepadButton.A);
        stage.Step(10);
        var buyPanel = stage.Named("BuyRunePanel");
        Assert.Equal("CloseButton", events.CurrentSelectedGameObject?.Name);
        StaysIn(buyPanel, GamepadButton.DPadUp, GamepadButton.DPadUp, GamepadButton.DPadUp, GamepadButton.DPadUp, GamepadButton.DPadLeft, GamepadButton.DPadRight);
        // The first series may have ended on another control, so the second starts from the close
        // button again.
        events.SetSelectedGameObject(stage.Named("CloseButton"));
        StaysIn(buyPanel, GamepadButton.DPadDown, GamepadButton.DPadLeft, GamepadButton.DPadRight);
        events.SetSelectedGameObject(stage.Named("CloseButton"));
        stage.Press(GamepadButton.A);
        stage.Step(30);
        Assert.False(buyPanel.ActiveSelf);

        Panel.CreateSelectableRunesForSlot(Slot(5));
        stage.Step(5);
        // Locked and specific, so using it leads directly to the price question and not to a list
        // of variations.
        Panel.Entries.First(e => !e.IsUnlocked && e.rune!.runeSubType == RuneSubType.Specific).Use();
        stage.Step(10);
        var question = Panel.buyRunePopout!.GameObject;
        Assert.True(question.ActiveSelf);
        Assert.Equal("ConfirmButton", events.CurrentSelectedGameObject?.Name);
        StaysIn(question, GamepadButton.DPadUp, GamepadButton.DPadRight, GamepadButton.DPadUp, GamepadButton.DPadDown, GamepadButton.DPadLeft, GamepadButton.DPadDown);
    }

    /// <summary>
    /// Goes through one visit by pad: open a slot, look into the variations and back, place an
    /// owned rune, close the panel. Each B may undo one level only.
    /// </summary>
    [Fact]
    public void With_a_pad_the_entries_are_a_wrapping_grid_of_ten_A_places_and_B_steps_back_from_the_variations_and_closes()
    {
        using var hub = Hall(scheme: EControlScheme.Gamepad);
        // The screen's own first selection comes a moment after it opens.
        hub.Step(5);
        // Specific, so A places it at once; not unique, so no other slot can block it; and unowned
        // so far, so it is not the rune already in the slot.
        var spare = Catalogue.GetAllRunesOfTierAndType(3, RuneType.Defensive).First(r => r.runeSubType == RuneSubType.Specific && !r.isUnique && !RuneCircle.IsOwned(r));
        Circle.inventoryRunes.Add(spare);
        string placed = Slot(5).rune!.title;
        EventSystem.Current!.SetSelectedGameObject(Slot(5).GameObject);
        hub.Pad(2, buttons: GamepadButton.A);
        // The press that opens the panel must not also use the entry that then gets the focus, so
        // the slot's rune is checked before the pad rests.
        Assert.Equal(placed, Slot(5).rune!.title);
        hub.Pad(4);
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.Equal(Slot(5), Panel.CurrentSlot);
        var entries = Panel.Entries;
        Assert.True(entries.Count > 10);
        // With ten to a row, left from entry 0 wraps to entry 9, the end of the same row, and down
        // leads to entry 10, directly below. That is why more than ten entries are required first.
        Assert.Equal(entries[9], entries[0].Navigation.SelectOnLeft);
        Assert.Equal(entries[10], entries[0].Navigation.SelectOnDown);
        // The focus starts on the slot's own rune.
        Assert.Equal(Slot(5).rune!.title, EventSystem.Current.CurrentSelectedGameObject!.GetComponent<SelectableRune>()!.rune!.title);

        var plain = entries.First(e => e.IsUnlocked && e.rune!.runeSubType != RuneSubType.Specific);
        EventSystem.Current.SetSelectedGameObject(plain.GameObject);
        hub.Pad(2, buttons: GamepadButton.A);
        hub.Pad(4);
        Assert.True(Panel.IsVariationsPanel());
        hub.Pad(2, buttons: GamepadButton.B);
        hub.Pad(4);
        Assert.False(Panel.IsVariationsPanel());
        Assert.True(Panel.GameObject.ActiveSelf);
        // The focus has to be on a rune again after stepping back, or the pad would have nothing
        // to move from.
        Assert.NotNull(EventSystem.Current.CurrentSelectedGameObject?.GetComponent<SelectableRune>());

        var owned = Entry(spare.title);
        EventSystem.Current.SetSelectedGameObject(owned.GameObject);
        hub.Pad(2, buttons: GamepadButton.A);
        hub.Pad(4);
        Assert.Equal(owned.rune!.title, Slot(5).rune!.title);

        hub.Pad(2, buttons: GamepadButton.B);
        // The long rest gives the panel time to close; the scene must still be loaded, as B closed
        // the selection and not the circle.
        hub.Pad(40);
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.Contains(SceneBuildList.RuneCircleScene, hub.Loaded);
    }

    // The event map's pause key is Escape too: it once opened the pause menu over the circle on the same
    // press, whose veil then took the clicks meant for the close gem.
    [Fact]
    public void Over_the_event_map_escape_closes_a_slots_choice_alone_and_the_close_gem_then_leaves_the_circle()
    {
        // A run on the event map, so the circle is opened over a scene that listens to Escape
        // itself.
        using var stage = new EventMapStage(main => EventMapRuns.At(main, level: 12, seed: 7));
        Hold(stage, KeyCode.M, 1);
        stage.Step(45);
        stage.Click(GameObject.FindObjectsOfType<MapHallButton>().Single(b => b.GameObject.Name == "Hall_skills").GameObject.GetComponent<RectTransform>()!);
        stage.Step(45);
        // The order of the list counts too: the circle lies over the map, which stays loaded
        // beneath it.
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.RuneCircleScene], stage.Loaded);
        stage.Click(Slot(5).GameObject.GetComponent<RectTransform>()!);
        Assert.True(Panel.GameObject.ActiveSelf);

        // Held as a hand holds a key, a quarter of a second.
        Hold(stage, KeyCode.Escape, 15);
        stage.Step(45);
        // Fifteen held frames must count as one press: the panel closes, and neither the circle
        // nor the pause menu reacts to the frames that follow.
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.RuneCircleScene], stage.Loaded);
        // The gem is picked by its scene, since another loaded scene may have one of its own.
        // Leaving the circle by it leads to the inventory over the map.
        stage.Click(GameObject.FindObjectsOfType<IconGemClose>().Single(g => g.GameObject.Scene?.Name == SceneBuildList.RuneCircleScene).GameObject.GetComponent<RectTransform>()!);
        stage.Step(5);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory], stage.Loaded);

        // On the map alone the key still opens the pause menu.
        stage.Control.NavigateScene(NavigationOption.BattleCards);
        stage.Step(10);
        Hold(stage, KeyCode.Escape, 15);
        stage.Step(10);
        Assert.Contains(SceneBuildList.PauseMenu, stage.Loaded);
    }

    /// <summary>
    /// Queues the held key for the given frames and one empty frame for the release, then steps
    /// through all of them: 15 frames take 16 steps. Without the release, a following press would
    /// look like the same one.
    /// </summary>
    private static void Hold(EventMapStage stage, KeyCode key, int frames)
    {
        var down = new InputFrame();
        down.Keys.Add(key);
        for (int i = 0; i < frames; i++)
            stage.Run.QueueInput(down);
        stage.Run.QueueInput(new InputFrame());
        stage.Step(frames + 1);
    }

    /// <summary>
    /// The button has two roles: with an empty hand it toggles the sell mode, with a rune in hand
    /// it sells that rune, unless the rune is locked.
    /// </summary>
    [Fact]
    public void The_sell_button_switches_the_sell_mode_with_an_empty_hand_a_right_press_ends_it_and_a_locked_rune_stays()
    {
        using var hub = Hall();
        var sell = Screen.sellButton!;
        sell.Press();
        Assert.True(Screen.IsSellingCursor());
        sell.Press();
        Assert.False(Screen.IsSellingCursor());
        sell.Press();
        var right = new InputFrame { MousePosition = new Vector2(960f, 540f) };
        right.MouseButtons.Add(MouseButton.Right);
        // The second frame holds no button at the same position, so the right press is released
        // and counts as one click.
        hub.Run.QueueInput(right, new InputFrame { MousePosition = new Vector2(960f, 540f) });
        hub.Step(2);
        Assert.False(Screen.IsSellingCursor());

        // A locked copy is added to the inventory and taken in hand, so the rune it was copied
        // from stays unlocked.
        var locked = new Rune(Circle.inventoryRunes[0]) { locked = true };
        Circle.inventoryRunes.Add(locked);
        Screen.HandRune = locked;
        int gems = Circle.gems, owned = Circle.inventoryRunes.Count;
        sell.Press();
        // Nothing may change for a locked rune: gems, count and hand stay the same, and the press
        // does not fall back to switching the sell mode on.
        Assert.Equal((gems, owned, false, true), (Circle.gems, Circle.inventoryRunes.Count, Screen.IsSellingCursor(), ReferenceEquals(locked, Screen.HandRune)));

        locked.locked = false;
        sell.Press();
        // The same rune, now unlocked, is sold by one press: its refund is added, it leaves the
        // inventory, the hand is emptied and the sell mode stays off.
        Assert.Equal((gems + RuneCircle.RefundValue(locked), owned - 1, false), (Circle.gems, Circle.inventoryRunes.Count, Screen.IsSellingCursor()));
        Assert.Null(Screen.HandRune);
    }

    /// <summary>
    /// Covers the colour of the price line and the selection hint, which depends on the control
    /// scheme: shown with the mouse, left out with the pad.
    /// </summary>
    [Theory]
    [InlineData(EControlScheme.Mouse, true)]
    [InlineData(EControlScheme.Gamepad, false)]
    public void The_live_tooltip_prices_by_points_and_gems_and_hints_the_selection_under_mouse_or_keys_only(EControlScheme scheme, bool hint)
    {
        using var hub = Hall(gems: 0, scheme: scheme);
        Circle.totalRunePoints = Circle.availableRunePoints = 30;
        var tooltip = TooltipInfoRunes.Instance!;
        var node = Screen.RuneUpgradeButtons.Single(n => n.id == 5);
        // The price equals the 30 available points, so it is green; one point more, 31, turns it
        // red.
        tooltip.GenerateTooltipUpgradeButton(node.requiredRunePoints, node.runeArm, 3, RuneType.Defensive, 1, 30);
        Assert.EndsWith("<color=green> - Upgrade cost: 30</color>", tooltip.Text);
        tooltip.GenerateTooltipUpgradeButton(node.requiredRunePoints, node.runeArm, 3, RuneType.Defensive, 1, 31);
        Assert.EndsWith("<color=red> - Upgrade cost: 31</color>", tooltip.Text);
        Assert.True(tooltip.GameObject.ActiveSelf);

        Slot(5).UpdateAndShowTooltip();
        // The hint may come from either text table, so finding one of the two wordings is enough.
        Assert.Equal(hint, tooltip.Text.Contains(RunesTexts.Key("RUNE_SELECTION_INFO").Localized(), StringComparison.Ordinal)
            || tooltip.Text.Contains(SwitchTexts.Key("RUNE_SELECTION_INFO").Localized(), StringComparison.Ordinal));
        Assert.StartsWith(RuneTooltipText.GetColorTagForRuneType(RuneType.Defensive), tooltip.Title);
        // With a pad the slot's upgrade text shows in the second tooltip, beside the rune's.
        Assert.Equal(scheme == EControlScheme.Gamepad, tooltip.SecondaryTooltip!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Opens the inventory by its button and checks the ids 0 to 19 in order, with no rune in a
    /// cell although the account may own some.
    /// </summary>
    [Fact]
    public void The_rune_inventory_has_twenty_empty_cells_that_nothing_fills()
    {
        using var hub = Hall();
        GameObject.FindObjectOfType<ButtonsRunes>()!.ButtonRunes();
        hub.Step(2);
        var grid = GameObject.FindObjectsOfType<UIRuneInventory>(includeInactive: true).Single();
        Assert.Equal(20, grid.uIRuneSlots.Count);
        Assert.Equal(Enumerable.Range(0, 20), grid.uIRuneSlots.Select(c => c.id));
        Assert.All(grid.uIRuneSlots, c => Assert.Null(c.rune));
        Assert.NotNull(grid.Hand);
    }

    // Escape once left the circle with the inventory still open beside the board, where B closed the inventory first.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void B_or_Escape_closes_the_rune_inventory_alone_and_then_leaves_the_circle(bool pad)
    {
        // Runs once with B and once with Escape, so both ways back have to follow the same order:
        // first the inventory, then the circle.
        using var hub = Hall(scheme: pad ? EControlScheme.Gamepad : EControlScheme.Keyboard);
        var buttons = GameObject.FindObjectOfType<ButtonsRunes>()!;
        buttons.ButtonRunes();
        hub.Step(30);
        Assert.True(buttons.runePanel!.ActiveSelf);
        hub.Back(pad, rest: 40);
        Assert.False(buttons.runePanel.ActiveSelf);
        Assert.Contains(SceneBuildList.RuneCircleScene, hub.Loaded);
        hub.Back(pad, rest: 40);
        Assert.DoesNotContain(SceneBuildList.RuneCircleScene, hub.Loaded);
    }

    /// <summary>
    /// Fixed seeds make each storm repeatable, one under each control scheme. Only two things are
    /// checked: the gems never go below zero and the log holds no exception.
    /// </summary>
    [Theory]
    [InlineData(EControlScheme.Mouse, 71ul)]
    [InlineData(EControlScheme.Gamepad, 72ul)]
    public void A_storm_of_input_over_the_open_selection_raises_nothing(EControlScheme scheme, ulong seed)
    {
        using var hub = Hall(gems: 500, scheme: scheme);
        Open(5);
        var storm = new RandomInput(seed, RandomInputKinds.Pointer | RandomInputKinds.Click | RandomInputKinds.Pad)
        {
            Screen = new Vector2(1920f, 1080f),
            PadButtons = [GamepadButton.A, GamepadButton.B, GamepadButton.X, GamepadButton.Y, GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.DPadUp, GamepadButton.DPadDown],
            MouseButtons = [MouseButton.Left, MouseButton.Right],
            Rest = (1, 6),
        };
        using var log = Log.Capture();
        // The input may leave the circle, which ends the run early, because the panel and the gems
        // are checked only while it is loaded.
        for (int frame = 0; frame < 2000 && hub.Loaded.Contains(SceneBuildList.RuneCircleScene); frame++)
        {
            // The storm tends to close the panel, so it is opened again at every 400th frame, five
            // times at most over the 2000.
            if (frame % 400 == 0 && !Panel.GameObject.ActiveSelf)
                Open(5);
            hub.Run.QueueInput(storm.Next());
            hub.Step();
            Assert.True(Circle.gems >= 0);
        }
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("Exception", StringComparison.Ordinal));
    }
}
