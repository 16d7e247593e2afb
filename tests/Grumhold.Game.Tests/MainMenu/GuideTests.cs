/*
 * Tests the guide at two levels. The text tests call the panels' static builders with a localizer
 * that returns table and key, which shows which table was asked. The window tests open the guide
 * in the real pause scene and drive it by method calls, keys or pad, reading the selected control,
 * the open tab and the page number. The window keeps its last tab and its reader keeps its page
 * between openings, so the order of steps inside a test matters.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.MainMenu;
using static Grumhold.Game.Tests.MainMenu.PauseStage;

namespace Grumhold.Game.Tests.MainMenu;

/// <summary>The guide: its reader's pages, the generated reference texts against a fake text table, and the tabbed window of the pause scene.</summary>
public sealed class GuideTests
{
    // A fake table: every text is its table and key, so what was asked for where can be read back.
    private static string Fake(TextKey key) => "[" + key.Table + ":" + key.Key + "]";

    [Fact]
    public void The_battle_effects_fill_poisoned_with_three_numbers_and_leave_silenced_as_it_stands()
    {
        var stats = GuideBattleEffectsPanel.LocalizedStats(Fake);
        // Poisoned yields three values: a formula naming dexterity, then 1 and 5. Silenced yields
        // none and Chilled two.
        Assert.Equal(["<color=#fadd8cff>[[Classes and Stats:Dexterity] * 0.1]</color>", "1", "5"], GuideBattleEffectsPanel.GetLocalizedDamageAndFormula("Poisoned", stats));
        Assert.Empty(GuideBattleEffectsPanel.GetLocalizedDamageAndFormula("Silenced", stats));
        Assert.Equal(["10", "5"], GuideBattleEffectsPanel.GetLocalizedDamageAndFormula("Chilled", stats));

        // Only these two effects get templates with placeholders; other keys fall through to the
        // fake text.
        string Localize(TextKey key) => key.Key switch
        {
            "Poisoned description" => "P {0}|{1}|{2}",
            "Silenced description" => "S {0}",
            _ => Fake(key),
        };
        string text = GuideBattleEffectsPanel.BuildText(Localize, stats);
        Assert.StartsWith("[Main Menu:GUIDE_BATTLE_EFFECTS_TEXT]\n\n", text, StringComparison.Ordinal);
        Assert.Contains("<color=#bd94ffff>[Classes and Stats:Poisoned]:</color> P <color=#fadd8cff>[[Classes and Stats:Dexterity] * 0.1]</color>|1|5\n", text, StringComparison.Ordinal);
        // With no values to fill in, the placeholder stays in the text as {0}.
        Assert.Contains("<color=#bd94ffff>[Classes and Stats:Silenced]:</color> S {0}\n", text, StringComparison.Ordinal);
        // Splitting on the heading's colour tag gives one piece more than there are headings,
        // hence the minus one.
        Assert.Equal(DwarfHelpers.ALL_STATUS_EFFECTS.Count, text.Split("<color=#bd94ffff>").Length - 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Under_the_pad_a_beginner_hint_takes_its_pad_wording_and_an_intermediate_one_never_does(bool gamepad)
    {
        // The "Switch" table has the first beginner and the first intermediate hint; "Battle Results" all of them.
        string? Localize(TextKey key) => key.Table == SwitchTexts.Table && key.Key is not ("beginner hint 0" or "intermediate hint 0") ? null : Fake(key);
        // A null from the localizer means the pad table has no such hint, and the builder then
        // takes the Battle Results text. Hints are parted by blank lines, and empty pieces are
        // dropped so that they do not add to the 35.
        var lines = GuideHintsPanel.BuildText(gamepad, Localize).Split("\n\n", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(35, lines.Length);
        Assert.Equal(gamepad ? "<color=white>[Switch:beginner hint 0]</color>" : "<color=white>[Battle Results:beginner hint 0]</color>", lines[0]);
        Assert.Equal("<color=#aaaaaaff>[Battle Results:beginner hint 1]</color>", lines[1]);
        // Twenty beginner hints fill places 0 to 19, so intermediate hint 0 stands at 20 and hint
        // 13 at 33. The pad table does offer an intermediate hint 0, yet its wording is not used
        // even under the pad.
        Assert.Equal("<color=white>[Battle Results:intermediate hint 0]</color>", lines[20]);
        Assert.Equal("<color=#aaaaaaff>[Battle Results:intermediate hint 13]</color>", lines[33]);
        Assert.Equal("<color=white>[Battle Results:intermediate hint 14]</color>", lines[34]);
    }

    [Fact]
    public void The_stats_text_names_every_main_stat_and_every_described_secondary_stat()
    {
        string text = GuideStatsPanel.BuildText(Fake);
        Assert.StartsWith("<align=center><size=120%>[Battle Preparation:Main Stats]</size></align>\n\n[Classes and Stats:STA]:<indent=60><color=orange>[Classes and Stats:Stamina].</color> [Classes and Stats:Stamina description]</indent>\n", text, StringComparison.Ordinal);
        // Each described secondary stat brings one such line-height tag, so counting the tags
        // counts the stats.
        Assert.Equal(DwarfHelpers.SECONDARY_STATS_WITH_DESCRIPTION.Count, text.Split("<line-height=50%>").Length - 1);
    }

    [Fact]
    public void The_guide_opens_from_the_pause_menu_its_reader_wraps_both_ways_and_the_tab_used_last_reopens()
    {
        using var road = OverTitle();
        var menu = Menu;
        menu.guideButton!.OnClick.Invoke();
        road.Step(4);
        var guide = menu.guideWindow!;
        Assert.True(menu.IsGuideOpen);
        Assert.False(menu.IsSettingsOpen);
        Assert.Equal(0, guide.LastClickedButtonID);
        Assert.Contains("Main stats", guide.panels[0].GetComponentInChildren<TextLabel>()!.Text, StringComparison.Ordinal);

        guide.NavigationButtonClicked(3);
        road.Step(2);
        // The fourth tab's panel carries a GuideWindow component of its own, the page reader,
        // which is separate from the tabbed window that holds it.
        var reader = guide.panels[3].GetComponent<GuideWindow>()!;
        Assert.EndsWith(" <size=50%>(1/12)", reader.infoTitle!.Text, StringComparison.Ordinal);
        // Going back from page 1 of 12 lands on 12, and going forward from 12 returns to 1.
        reader.InfoPrev();
        Assert.EndsWith("(12/12)", reader.infoTitle.Text, StringComparison.Ordinal);
        Assert.StartsWith("Advanced professions", reader.infoTitle.Text, StringComparison.Ordinal);
        reader.InfoNext();
        Assert.EndsWith("(1/12)", reader.infoTitle.Text, StringComparison.Ordinal);
        // Leaves the reader on page 2, so the last assertion can tell a kept page from a reset
        // one.
        reader.InfoNext();

        guide.NavigationButtonClicked(2);
        // Closing by Escape hands the selection back to the button that opens the guide.
        Tap(road, KeyCode.Escape);
        Assert.False(menu.IsGuideOpen);
        Assert.Equal("GuideButton", Selected?.Name);
        menu.OpenGuide();
        road.Step(4);
        // The guide was closed on tab 2 and opens there again, with the first tab's panel hidden.
        Assert.Equal(2, guide.LastClickedButtonID);
        Assert.True(guide.panels[2].ActiveSelf);
        Assert.False(guide.panels[0].ActiveSelf);
        Assert.EndsWith("(2/12)", reader.infoTitle.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_keys_walk_the_tabs_reach_the_reader_s_arrows_and_step_back_out()
    {
        using var road = OverTitle();
        Menu.OpenGuide();
        road.Step(4);
        Assert.Equal("StatsTab", Selected?.Name);
        Assert.Equal(["BattleEffectsTab", "HintsTab", "PagesTab", "GuideCloseButton", "StatsTab"], Walk(road, KeyCode.RightArrow, 5));
        // The five steps right ended on StatsTab by wrapping past the close button. Two steps left
        // therefore pass the close button and stop at PagesTab.
        Walk(road, KeyCode.LeftArrow, 2);
        Assert.Equal("PagesTab", Selected?.Name);
        // Moving the selection onto a tab is enough to open it; no Return was pressed.
        Assert.Equal(3, Menu.guideWindow!.LastClickedButtonID);
        Tap(road, KeyCode.DownArrow);
        Assert.Equal("InfoNextButton", Selected?.Name);
        var reader = Menu.guideWindow!.panels[3].GetComponent<GuideWindow>()!;
        // Return on the next arrow turns the reader from page 1 to page 2.
        Tap(road, KeyCode.Return);
        Assert.EndsWith("(2/12)", reader.infoTitle!.Text, StringComparison.Ordinal);
        Tap(road, KeyCode.LeftArrow);
        Assert.Equal("InfoPrevButton", Selected?.Name);
        Tap(road, KeyCode.Escape);
        Assert.False(Menu.IsGuideOpen);
    }

    [Fact]
    public void The_pad_walks_the_tabs_shows_its_hint_wording_and_b_closes_the_guide()
    {
        using var road = OverTitle();
        // A pad press switches the control scheme, and it comes before the guide is opened so that
        // the hints are built with pad wording.
        Pad(road, GamepadButton.DPadDown);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        Menu.OpenGuide();
        road.Step(4);
        Assert.Equal(["BattleEffectsTab", "HintsTab"], [.. Enumerable.Range(0, 2).Select(_ =>
        {
            Pad(road, GamepadButton.DPadRight);
            return Selected?.Name ?? "(none)";
        })]);
        Assert.Equal(2, Menu.guideWindow!.LastClickedButtonID);
        string hints = Menu.guideWindow.panels[2].GetComponentInChildren<TextLabel>()!.Text;
        // Hint 6 is worded differently in the two tables, so finding one text and missing the
        // other proves which table was used.
        Assert.Contains(SwitchTexts.Key("beginner hint 6").Localized(), hints, StringComparison.Ordinal);
        Assert.DoesNotContain(BattleResultsTexts.Key("beginner hint 6").Localized(), hints, StringComparison.Ordinal);
        Pad(road, GamepadButton.B);
        Assert.False(Menu.IsGuideOpen);
        Assert.Equal("GuideButton", Selected?.Name);
    }
}
