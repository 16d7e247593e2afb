/*
 * Drives NavigationPanel in a headless game, from the list of halls it offers to the change of
 * hall that a key, a button, a click or a request brings about. Most tests go through HallStage,
 * which takes a setup action and a control scheme, hands out the bar of a scene, queues input and
 * steps the run. Input and requests take effect in the steps that follow, so a test steps before
 * it reads the current hall. Save data and MainManager hold the state that decides which halls are
 * offered, and CanNavigate decides whether the current one may be left.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.ForgeScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.UINavigation;
using static Grumhold.Game.Common.NavigationOption;
using Hall = Grumhold.Game.Common.NavigationOption;

namespace Grumhold.Game.Tests.UINavigation;

/// <summary>The hall bar: the halls it offers, the keys and buttons that move along it, who may refuse a change, and which bar acts.</summary>
public sealed class HallBarTests
{
    /// <summary>
    /// In the Conquest V rows the raid level 9 is the turning point: at 8 one hall is missing, at 9
    /// both Raid and BattleCards are offered. The level decides which one is missing: 50 leaves out
    /// Raid, 51 leaves out BattleCards. The tutorial rows show that the current hall counts too:
    /// Forge and Tavern are unlocked in both, but offered from the inventory and not from the event
    /// map. An empty list means that the hall has no bar entries at all.
    /// </summary>
    public static TheoryData<string, string, int, int, bool, NavigationOption, NavigationOption[]> OfferedHalls => new()
    {
        // case, unlocked halls, level, raid level, Conquest V run, current hall, offered
        { "raid unlocked on a plain run", "raid", 10, 0, false, ItemCards, [Raid, BattleCards, ItemCards, RecruitCards, Hall.Inventory, Menu] },
        { "Conquest V, plain level, raid level 8", "raid", 50, 8, true, ItemCards, [BattleCards, ItemCards, RecruitCards, Hall.Inventory, Menu] },
        { "Conquest V, plain level, raid level 9", "raid", 50, 9, true, ItemCards, [Raid, BattleCards, ItemCards, RecruitCards, Hall.Inventory, Menu] },
        { "Conquest V level, raid level 8", "raid", 51, 8, true, ItemCards, [Raid, ItemCards, RecruitCards, Hall.Inventory, Menu] },
        { "Conquest V level, raid level 9", "raid", 51, 9, true, ItemCards, [Raid, BattleCards, ItemCards, RecruitCards, Hall.Inventory, Menu] },
        { "every hall, in the bar's order", "tavern storage forge raid", 10, 0, false, Hall.Inventory, [Raid, BattleCards, ItemCards, RecruitCards, Hall.Inventory, Forge, Storage, Tavern, Menu] },
        { "tutorial on the event map", "tavern storage forge raid", 1, 0, false, ItemCards, [BattleCards, ItemCards, RecruitCards, Hall.Inventory, Menu] },
        { "tutorial in the inventory", "tavern forge", 1, 0, false, Hall.Inventory, [BattleCards, ItemCards, RecruitCards, Hall.Inventory, Forge, Tavern, Menu] },
        { "the rune circle", "tavern storage forge raid", 10, 0, false, Runes, [] },
        { "the formation hall", "forge", 10, 0, false, Formation, [] },
    };

    [Theory]
    [MemberData(nameof(OfferedHalls))]
    public void The_bar_offers_the_halls_of_the_run(string name, string unlocked, int level, int raidLevel, bool conquestV, NavigationOption current, NavigationOption[] offered)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        // The managers have to exist before the next lines, which fetch them with Require.
        var main = PersistentManagers.Create();
        SaveDataManager.Require().globalData.unlockedHalls = [.. unlocked.Split(' ')];
        main.level = level;
        main.raidLevel = raidLevel;
        if (conquestV)
            RuneCircleManager.Require().ActivateSpecialRune("Conquest V");
        // The name is more than a label: a case whose name starts with "tutorial" runs at tutorial
        // step 1, so renaming a row can change what it tests.
        if (name.StartsWith("tutorial", StringComparison.Ordinal))
            main.tutorialNumber = 1;
        // Compares the order as well as the members, since keys and triggers move by position in
        // this list.
        Assert.Equal(offered, NavigationPanel.GetAllCurrentNavigationOptions(current));
    }

    [Fact]
    public void In_the_rune_circle_the_bar_is_empty_and_keys_buttons_and_requests_do_nothing()
    {
        using var hub = new HallStage(Unlock("forge"), EControlScheme.Gamepad);
        hub.GoTo(Runes);
        var bar = hub.Bar(SceneBuildList.RuneCircleScene);
        Assert.Empty(bar.NavigationSymbols);

        // Keypad, arrow, trigger and direct request are each tried, because they reach the bar in
        // different ways. The hall is unchanged after all of them.
        hub.Tap(KeyCode.Keypad6);
        hub.Tap(KeyCode.LeftArrow);
        hub.Pad(2, rightTrigger: 1f);
        hub.Pad(2);
        bar.OnNavigationChangeRequested(Hall.Inventory);
        hub.Step(2);
        Assert.Equal(Runes, hub.Current);
    }

    /// <summary>
    /// NextView lowers the index and PreviousView raises it, and unlike the arrows both wrap
    /// around. The wrap leaves out the menu: from Raid at index 0, NextView gives Tavern at 7, not
    /// Menu at 8, and PreviousView leads from Tavern back to Raid. A keypad or number key goes
    /// straight to its hall, wherever the player is, but is ignored while the player types.
    /// </summary>
    public static TheoryData<NavigationOption, string, NavigationOption> KeysAndButtons => new()
    {
        // With the nine symbols Raid, BattleCards, ItemCards, RecruitCards, Hall.Inventory, Forge, Storage, Tavern, Menu.
        { Raid, "NextView", Tavern },
        { Tavern, "PreviousView", Raid },
        { BattleCards, "PreviousView", ItemCards },
        { ItemCards, "NextView", BattleCards },
        // Left steps to the next index, right to the one before; neither wraps, and the menu is never reached.
        { BattleCards, "LeftArrow", ItemCards },
        { ItemCards, "RightArrow", BattleCards },
        { Tavern, "LeftArrow", Tavern },
        { Raid, "RightArrow", Raid },
        { ItemCards, "Keypad7", RecruitCards },
        { ItemCards, "Keypad0", Raid },
        { RecruitCards, "Keypad6", Hall.Inventory },
        { Hall.Inventory, "Keypad4", Storage },
        { ItemCards, "Keypad7 while typing", ItemCards },
        { ItemCards, "Alpha5", Forge },
        { ItemCards, "Alpha5 while typing", ItemCards },
    };

    [Theory]
    [MemberData(nameof(KeysAndButtons))]
    public void Keys_and_view_buttons_pick_the_hall(NavigationOption from, string input, NavigationOption destination)
    {
        // Inputs ending in "View" are pad triggers and need the gamepad scheme; the rest are keys,
        // tested under the mouse scheme.
        bool pad = input.EndsWith("View", StringComparison.Ordinal);
        using var hub = new HallStage(Unlock("raid forge storage tavern"), pad ? EControlScheme.Gamepad : EControlScheme.Mouse);
        hub.GoTo(from);
        Assert.Equal(from, hub.Current);
        // The expected destinations count positions among these nine symbols, so the full bar is
        // confirmed before any input is sent.
        Assert.Equal([Raid, BattleCards, ItemCards, RecruitCards, Hall.Inventory, Forge, Storage, Tavern, Menu], HallStage.Options(FrontBar(hub)));

        hub.Main.userIsTyping = input.EndsWith("while typing", StringComparison.Ordinal);
        // The first word names the input: "Keypad7 while typing" gives Keypad7, and the rest of
        // the text has already set the typing flag.
        switch (input.Split(' ')[0])
        {
            case "NextView":
                // The trigger is pulled and then let go, so that one case makes one move.
                hub.Pad(1, rightTrigger: 1f);
                hub.Pad(1);
                break;
            case "PreviousView":
                hub.Pad(1, leftTrigger: 1f);
                hub.Pad(1);
                break;
            // Any other word has to be the name of a KeyCode; Enum.Parse throws on a misspelt one,
            // which fails the case instead of passing it with no input.
            case var key:
                hub.Tap(Enum.Parse<KeyCode>(key));
                break;
        }
        hub.Step(3);
        Assert.Equal(destination, hub.Current);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Releasing_the_pause_button_in_the_frame_of_a_keypad_key_opens_the_menu_while_the_pad_stays_in_use(bool padStaysActive, bool menu)
    {
        using var hub = new HallStage(Unlock("raid"), EControlScheme.Gamepad);
        // Start is pressed here and missing from the next frame, so its release falls in the same
        // frame as the keypad key. The left stick button in that frame is what keeps the pad in
        // use.
        hub.Pad(2, buttons: GamepadButton.Start);
        // A key alone in that frame hands the scheme to the keyboard first, and the keypad's hall wins.
        var both = padStaysActive ? HallStage.PadFrame(buttons: GamepadButton.LeftStick) : HallStage.PadFrame();
        both.Keys.Add(KeyCode.Keypad9);
        hub.Run.QueueInput(both, HallStage.PadFrame());
        hub.Step(4);

        Assert.Equal(menu, hub.Control.IsInPauseMenu);
        // When the menu opens, the keypad key is lost and the hall stays ItemCards. Otherwise
        // Keypad9 takes the player to BattleCards and no menu opens.
        Assert.Equal(menu ? ItemCards : BattleCards, hub.Current);
    }

    [Fact]
    public void The_tutorial_then_the_card_decks_then_the_forge_decide_whether_a_hall_may_be_left()
    {
        using var map = new EventScene.Support.EventMapStage(EventScene.Support.EventMapRuns.Midrun);
        var bar = GameObject.FindObjectsOfType<NavigationPanel>().Single();
        Assert.NotNull(bar.rerollButton);
        // Invalid is refused although nothing holds the player here, so it can stand for "no hall
        // chosen".
        Assert.False(bar.CanNavigate(Invalid, true));

        // Resting cards let the player go; the forge is not asked while the decks are.
        var forge = new GameObject("Forge").AddComponent<ForgeManager>();
        forge.isAnimating = true;
        Assert.True(bar.CanNavigate(Hall.Inventory, true));

        // Cards still moving after a deck change hold the player.
        map.ClickTab(RecruitCards);
        Assert.False(bar.CanNavigate(Hall.Inventory, true));

        // The tutorial's step decides over the decks: its halls, and the menu always.
        // Step 6 sends the player to the inventory.
        new GameObject("Tutorial").AddComponent<TutorialManagerEventScene>();
        map.Main.tutorialNumber = 6;
        // The second argument says whether an allowed move also completes the tutorial step. With
        // false the number stays 6; the same question with true, below, moves it on to 7. The menu
        // is allowed without using up the step, and the refused forge leaves it alone too.
        Assert.True(bar.CanNavigate(Hall.Inventory, false));
        Assert.Equal(6, map.Main.tutorialNumber);
        Assert.True(bar.CanNavigate(Menu, true));
        Assert.False(bar.CanNavigate(Forge, true));
        Assert.True(bar.CanNavigate(Hall.Inventory, true));
        Assert.Equal(7, map.Main.tutorialNumber);
    }

    [Fact]
    public void Without_card_decks_the_forge_decides_and_without_a_forge_every_hall_may_be_left()
    {
        using var hub = new HallStage(Unlock("forge"));
        var bar = hub.Bar(SceneBuildList.EventScene);
        Assert.True(bar.CanNavigate(Forge, true));
        var forge = new GameObject("Forge").AddComponent<ForgeManager>();
        // With a forge present, leaving takes both a shown panel and a finished animation. The
        // three checks go through hidden, shown but animating, and shown at rest; just the last
        // lets the player go.
        forge.isForgePanelShown = false;
        Assert.False(bar.CanNavigate(Hall.Inventory, true));
        forge.isForgePanelShown = true;
        forge.isAnimating = true;
        Assert.False(bar.CanNavigate(Hall.Inventory, true));
        forge.isAnimating = false;
        Assert.True(bar.CanNavigate(Hall.Inventory, true));
    }

    [Fact]
    public void Only_the_bar_in_front_takes_a_request_and_a_bar_behind_drops_it()
    {
        using var hub = new HallStage(Unlock("forge"));
        hub.GoTo(Hall.Inventory);
        // Both scenes have a bar of their own at the same time. The inventory is the current hall,
        // so its bar is the one in front.
        var map = hub.Bar(SceneBuildList.EventScene);
        var inventory = hub.Bar(SceneBuildList.Inventory);

        map.OnNavigationChangeRequested(RecruitCards);
        inventory.OnNavigationChangeRequested(Forge);
        // Invalid means that no request is waiting. The bar behind must not store the request, or
        // it would act on it once it came to the front.
        Assert.Equal(Invalid, map.ChangeRequest);
        hub.Step(3);
        Assert.Equal(Forge, hub.Current);

        // Back on the map nothing old fires.
        hub.GoTo(BattleCards);
        // Several steps give a leftover request for RecruitCards or Forge time to show itself.
        hub.Step(5);
        Assert.Equal(BattleCards, hub.Current);
    }

    [Fact]
    public void A_request_in_the_tutorial_checks_the_step_without_completing_it_and_the_symbol_completes_it_once()
    {
        // Step 6 sends the player to the inventory.
        using var hub = new HallStage(main => main.tutorialNumber = 6);
        new GameObject("Tutorial").AddComponent<TutorialManagerEventScene>();
        var bar = hub.Bar(SceneBuildList.EventScene);

        // Step 6 does not allow the forge, so the request is dropped and the player stays in the
        // starting hall, ItemCards.
        bar.OnNavigationChangeRequested(Forge);
        hub.Step(2);
        Assert.Equal(ItemCards, hub.Current);

        bar.OnNavigationChangeRequested(Hall.Inventory);
        hub.Step(3);
        Assert.Equal(Hall.Inventory, hub.Current);
        // One completion takes 6 to 7. If the check of the request completed the step as well as
        // the symbol, the number would go up twice.
        Assert.Equal(7, MainManager.Require().tutorialNumber);
    }

    [Fact]
    public void With_a_gamepad_the_bar_stays_in_view_after_requests_and_button_changes()
    {
        using var hub = new HallStage(scheme: EControlScheme.Gamepad);
        var bar = hub.Bar(SceneBuildList.EventScene);
        Assert.False(bar.IsHidden);

        // The menu opens over the current hall, and the bar has to stay visible behind it for a
        // pad player.
        bar.OnNavigationChangeRequested(Menu);
        hub.Step(2);
        Assert.True(hub.Control.IsInPauseMenu);
        Assert.False(bar.IsHidden);

        // The pause button chooses the menu itself, and the bar is still there to show the pad its halls.
        hub.Pad(2, buttons: GamepadButton.Start);
        hub.Pad(2);
        Assert.False(hub.Control.IsInPauseMenu);
        Assert.False(bar.IsHidden);
    }

    [Fact]
    public void The_bar_hides_by_its_height_and_half_the_screen_in_whole_pixels_and_under_the_pad_shows_its_triggers_and_start()
    {
        // The odd height makes the rounding visible: half of 1081 is 540.5, and the bar moves by
        // 540. With its own height of 128 it ends 668 below its start.
        using var hub = new HallStage(screen: new Vector2(1920f, 1081f));
        var bar = hub.Bar(SceneBuildList.EventScene);
        var rect = bar.GameObject.GetComponent<RectTransform>()!;
        var start = rect.AnchoredPosition;
        Assert.Equal(128f, rect.Rect.Height);
        bar.HideNavigation();
        Assert.Equal(new Vector2(start.X, start.Y - (128f + 540f)), rect.AnchoredPosition);

        // The pad keeps the bar and its menu symbol, with the glyphs of the triggers and of Start.
        hub.Pad(2, buttons: GamepadButton.Guide);
        hub.Pad(2);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        Assert.Equal(start, rect.AnchoredPosition);
        Assert.True(bar.NavigationSymbols[^1].GameObject.ActiveSelf);
        // Inactive objects are included, so the list also holds glyphs that are not shown. The
        // count below therefore asks for an active object with a sprite, and finds three: two
        // triggers and Start.
        var glyphs = bar.GetComponentsInChildren<Image>(true).Where(i => i.GameObject.Name == "PadGlyph").ToList();
        Assert.Equal(3, glyphs.Count(g => g.GameObject.ActiveInHierarchy && g.Sprite is not null));

        MainManager.CurrentControlScheme = EControlScheme.Mouse;
        Assert.Equal(start, rect.AnchoredPosition);
        Assert.All(glyphs, g => Assert.False(g.GameObject.ActiveInHierarchy));

        // Phones use the strip: the bar stays in place but cannot be seen or touched.
        MainManager.CurrentControlScheme = EControlScheme.Touch;
        Assert.Equal((0f, false), (bar.Group!.Alpha, bar.Group.Interactable));
    }

    /// <summary>
    /// Meant as the setup action of HallStage. The MainManager argument is ignored and the save's
    /// list is replaced, so a hall not named here is locked.
    /// </summary>
    internal static Action<MainManager> Unlock(string halls) =>
        _ => SaveDataManager.Require().globalData.unlockedHalls = [.. halls.Split(' ')];

    /// <summary>
    /// Single throws unless exactly one bar is in front, so this also checks that rule on each use.
    /// </summary>
    private static NavigationPanel FrontBar(HallStage hub) =>
        GameObject.FindObjectsOfType<NavigationPanel>().Single(p => p.IsInFront);
}
