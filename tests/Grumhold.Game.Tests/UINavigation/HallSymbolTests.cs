/*
 * Tests the single symbols of the hall bar, and the icon outline of UISymbol, from the player's
 * side: clicks, hovering and selection go in, and position, label, tooltip text and material are
 * read back. The bar tests fetch a symbol from the bar of the event scene and let a stage step the
 * game, since rises, tooltips and hall changes take time. The outline test needs no bar and calls
 * the select and deselect handlers itself. The control scheme, the key bindings and the champion
 * state are shared data that a test sets before it looks at the symbol.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.UINavigation;
using Hall = Grumhold.Game.Common.NavigationOption;

namespace Grumhold.Game.Tests.UINavigation;

/// <summary>The hall symbols on the bar (the menu symbol's popups, clicks, key labels, the green highlight, the hover tooltip) and the outline of icons.</summary>
public sealed class HallSymbolTests
{
    [Fact]
    public void The_menu_symbol_closes_one_open_popup_per_click_then_opens_the_pause_menu_and_never_moves()
    {
        using var hub = new HallStage();
        var menu = hub.Bar(SceneBuildList.EventScene).GetNavigationSymbol(Hall.Menu)!;
        // Two open popups stand in the way of the menu. The clicks show the order: the details
        // close first, the shop second, and the third click reaches the pause menu.
        var details = new GameObject("DetailsPopout");
        var shop = new GameObject("ShopPopout");
        new GameObject("ConfirmPopout").SetActive(false);
        var rest = menu.RectTransform().AnchoredPosition;

        hub.Click(menu.RectTransform());
        Assert.Equal((false, true, false), (details.ActiveSelf, shop.ActiveSelf, hub.Control.IsInPauseMenu));
        hub.Click(menu.RectTransform());
        Assert.Equal((false, false), (shop.ActiveSelf, hub.Control.IsInPauseMenu));
        // The confirmation popup exists but is closed: nothing holds the menu back.
        hub.Click(menu.RectTransform());
        Assert.True(hub.Control.IsInPauseMenu);
        // Time enough for a rise to show; the menu symbol has to be where it was before the
        // clicks.
        hub.Step(20);
        Assert.Equal(rest, menu.RectTransform().AnchoredPosition);
    }

    [Fact]
    public void Clicking_the_raised_symbol_of_the_current_hall_does_nothing_and_another_rises_as_its_hall_opens()
    {
        using var hub = new HallStage();
        var bar = hub.Bar(SceneBuildList.EventScene);
        var items = bar.GetNavigationSymbol(Hall.ItemCards)!;
        var inventory = bar.GetNavigationSymbol(Hall.Inventory)!;
        hub.Step(20);
        Assert.True(items.IsSelected);
        // Counts hall changes from here on, so that the click on the raised symbol can be shown to
        // cause none, not even a change to the same hall.
        int changes = 0;
        SceneControlManager.OnNavigationChanged += _ => changes++;

        hub.Click(items.RectTransform());
        Assert.Equal(0, changes);

        hub.Click(inventory.RectTransform());
        Assert.Equal((true, false, Hall.Inventory), (inventory.IsSelected, items.IsSelected, hub.Current));
        Assert.Contains(SceneBuildList.Inventory, hub.Loaded);
    }

    [Fact]
    public void A_deck_reached_by_its_icon_lowers_the_bar_symbol_of_the_deck_left_so_the_bar_can_go_back()
    {
        using var map = new EventScene.Support.EventMapStage(EventScene.Support.EventMapRuns.Midrun);
        var bar = GameObject.FindObjectsOfType<NavigationPanel>().Single();
        var start = map.Control.GetCurrentNavigation();
        // Picks whichever deck is not the current one, so the test does not depend on the deck the
        // run starts with.
        map.ClickTab(start == Hall.RecruitCards ? Hall.BattleCards : Hall.RecruitCards);
        map.WaitUntilIdle();
        // A raised symbol ignores clicks. If the symbol of the deck left stayed raised, the click
        // below would do nothing and the bar could not lead back.
        Assert.False(bar.GetNavigationSymbol(start)!.IsSelected);

        map.Click(bar.GetNavigationSymbol(start)!.RectTransform());
        map.WaitUntilIdle();
        Assert.Equal(start, map.Control.GetCurrentNavigation());
    }

    [Theory]
    [InlineData("MenuKey", KeyCode.Escape, "esc")]
    [InlineData("ForgeKey", KeyCode.F5, "F5")]
    [InlineData("ForgeKey", KeyCode.Alpha5, "5")]
    public void The_key_label_shows_the_bound_key(string hotkey, KeyCode key, string label)
    {
        using var hub = new HallStage(main =>
        {
            // The forge has to be unlocked for its symbol to be on the bar, and the binding is in
            // place before the label is read.
            HallBarTests.Unlock("forge")(main);
            SaveDataManager.Require().playerSettings.keybindings[hotkey] = key;
        });
        // The symbol's name is also the key of its binding, which is how the row's hotkey finds
        // both.
        var symbol = hub.Bar(SceneBuildList.EventScene).NavigationSymbols.Single(s => s.SymbolName == hotkey);
        Assert.Equal(label, symbol.numberKeyText!.Text);
    }

    /// <summary>
    /// A missing binding and a binding to None are different cases: null removes the entry and
    /// gives "not set", while KeyCode.None is printed by its name.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.None, "None")]
    [InlineData(KeyCode.F5, "F5")]
    [InlineData(null, "not set")]
    public void The_hall_tooltip_names_the_hotkey_and_a_none_binding_by_its_code_name(KeyCode? key, string shown)
    {
        using var hub = new HallStage(main =>
        {
            LocalizationManager.Require().TablesRoot = Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization");
            var bindings = SaveDataManager.Require().playerSettings.keybindings;
            if (key is { } code)
                bindings["ForgeKey"] = code;
            else
                bindings.Remove("ForgeKey");
        });
        hub.Run.StepUntil(() => LocalizationManager.Instance!.IsInitialized(), 600, HallStage.Frame);
        var tooltip = hub.Bar(SceneBuildList.EventScene).tooltip!;
        // The tooltip reads its texts when made: a fresh one, now that the tables are in.
        var fresh = new GameObject("Tip").AddComponent<TooltipInfoNavigation>();
        fresh.ShowTooltipForNavigation(Hall.Forge);
        Assert.Equal("Upgrade your items and disassemble them into mythril.\n\n<size=80%><color=#fadd8cff>Hotkey: " + shown + " (set it in the settings)</color>", fresh.Text);
        Assert.True(fresh.GameObject.ActiveSelf);
        // The fresh tooltip was opened directly, so the bar's own one stays closed.
        Assert.False(tooltip.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_hall_tooltip_text_has_an_english_text()
    {
        // The keys come from the bar's own table, with the extra texts added by hand, so a new
        // hall is covered as soon as it is in the table. The key is passed as the message, to name
        // the text that is missing.
        foreach (var key in NavigationPanel.DESCRIPTION_KEY.Values.Append("CLOSE_GEM_INFO").Append("HOTKEY").Append("HOTKEY_NOT_SET").Append("HOTKEY_SET_INFO"))
            Assert.True(EnglishTables.HasText("Battle Preparation", key), key);
    }

    [Fact]
    public void A_champion_pick_keeps_the_recruit_symbol_outlined_green_until_the_event_ends()
    {
        // Level 120 offers a champion pick, which is what highlights the recruit symbol.
        using var hub = new HallStage(main => main.level = 120);
        var recruits = hub.Bar(SceneBuildList.EventScene).GetNavigationSymbol(Hall.RecruitCards)!;
        Assert.True(recruits.IsHighlighted);
        Assert.Same(recruits.OutlineMaterial, recruits.Image!.Material);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), recruits.OutlineMaterial!.GetColor(SpriteOutlineProperties.OutlineColor));
        Assert.True(recruits.indicatorText!.GameObject.ActiveSelf);

        // Moving the pointer over a symbol and away again must not take the highlight with it.
        recruits.OnPointerEnter(new PointerEventData(EventSystem.Current!));
        recruits.OnPointerExit(new PointerEventData(EventSystem.Current!));
        Assert.Same(recruits.OutlineMaterial, recruits.Image.Material);

        hub.Main.championChosen = true;
        // The symbol looks at the chosen flag here and drops the highlight. The outline colour
        // also goes back to white, so that a later outline is not green.
        recruits.CheckDeactivateSelectionEvents();
        Assert.False(recruits.IsHighlighted);
        Assert.NotSame(recruits.OutlineMaterial, recruits.Image.Material);
        Assert.Equal(Color.White, recruits.OutlineMaterial.GetColor(SpriteOutlineProperties.OutlineColor));
        Assert.False(recruits.indicatorText.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void The_hover_tooltip_opens_after_a_second_of_game_time(float timeScale, bool opens)
    {
        using var hub = new HallStage();
        var bar = hub.Bar(SceneBuildList.EventScene);
        var inventory = bar.GetNavigationSymbol(Hall.Inventory)!;
        var at = EventScene.Support.EventMapStage.Centre(inventory.RectTransform());
        Time.TimeScale = timeScale;
        // The pointer rests on the symbol for 120 frames, longer than the 80 steps below. At 60
        // steps a second, the first check falls at about 0.67 seconds and the second at about
        // 1.33. With a time scale of 0 no game time passes, so the tooltip stays closed.
        hub.Run.QueueInput(InputFrames.Repeat(60 * 2, () => new InputFrame { MousePosition = at }));
        hub.Step(40);
        Assert.False(bar.tooltip!.GameObject.ActiveSelf);
        hub.Step(40);
        Assert.Equal(opens, bar.tooltip.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_icon_outline_is_three_pixels_for_the_pad_and_one_for_the_mouse_and_a_held_outline_only_thins_on_deselection()
    {
        using var stage = new NavigationStage(EControlScheme.Gamepad);
        var rect = stage.Rect("Icon", Vector2.Zero, new Vector2(80f));
        var image = rect.GameObject.AddComponent<Image>();
        var symbol = rect.GameObject.AddComponent<UISymbol>();
        var own = image.Material;

        // The handlers are called without event data, so they have to work from the symbol's own
        // state and the control scheme.
        symbol.OnSelect(null!);
        Assert.Equal((true, 3f), (symbol.IsOutlined, symbol.OutlineThickness));
        symbol.OnDeselect(null!);
        Assert.False(symbol.IsOutlined);
        Assert.Same(own, image.Material);

        MainManager.CurrentControlScheme = EControlScheme.Mouse;
        symbol.OnSelect(null!);
        Assert.Equal((true, 1f), (symbol.IsOutlined, symbol.OutlineThickness));
        symbol.OnDeselect(null!);

        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        symbol.SetOutlineColor(new Color(0f, 1f, 0f, 1f));
        // From here the outline is held: selecting thickens it to 3, deselecting brings it back to
        // 1 instead of removing it, and the pointer leaving does not end it either.
        symbol.SetOutlineActive();
        symbol.OnSelect(null!);
        Assert.Equal(3f, symbol.OutlineThickness);
        symbol.OnDeselect(null!);
        Assert.Equal((true, 1f), (symbol.IsOutlined, symbol.OutlineThickness));
        symbol.OnPointerExit(null!);
        Assert.True(symbol.IsOutlined);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), symbol.OutlineColor);

        // Ends the held outline and gives the image back the material it had at the start.
        symbol.SetOutlineInactive();
        Assert.Same(own, image.Material);
    }
}

internal static class SymbolRects
{
    /// <summary>
    /// Lets the tests read a symbol's position and click on it by its rectangle. The symbol's
    /// object must have a RectTransform; without one the result is null despite the return type.
    /// </summary>
    public static RectTransform RectTransform(this UISymbolNavigation symbol) => symbol.GameObject.GetComponent<RectTransform>()!;
}
