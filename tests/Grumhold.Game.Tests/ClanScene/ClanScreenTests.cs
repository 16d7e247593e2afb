/*
 * Tests the clan screen's banners, from opening a clan and choosing its difficulty to renaming,
 * rune refunds and paging. Most tests call OpenClanScreen, which sets up the platform, lets the
 * caller change the save, and clicks the start button; they then reach a banner by its slot with
 * Banner and its children with In. Results are read from the widgets, the save data and the files
 * under the stage's save root. The name and banner text rules are tested without a stage, by
 * calling ClanNames and BannerText directly.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.ClanScene;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Clan;

/// <summary>The clan screen opened from the title's start button, as the game opens it, on a temporary save root.</summary>
public sealed class ClanScreenTests
{
    /// <summary>
    /// The caller's hook runs last in the set-up, when the platform handler is already in place,
    /// and still ahead of the start button's click. Settings that the screen reads while opening,
    /// such as the clan names, must be changed there and not on the returned stage.
    /// </summary>
    private static TitleStage OpenClanScreen(Action<TitleStage>? beforeTitle = null)
    {
        var stage = new TitleStage(beforeTitle: s =>
        {
            // The desktop's own platform, on the stage's save root: the slots are real files.
            var desktop = new GameObject("DesktopPlatform").AddComponent<Grumhold.Game.Platforms.Handler.PcHandler>();
            desktop.Storage = s.Saves!.Storage;
            MainManager.UsePlatformHandler(desktop);
            beforeTitle?.Invoke(s);
        });
        stage.Named("PatchNotesPopout").SetActive(false);
        stage.Click(stage.Named("StartButton"));
        Assert.True(stage.Run.StepUntil(() => ButtonsClan.Instance is not null, 60, TitleStage.Frame), "the start button did not open the clan screen");
        stage.Step(75);
        return stage;
    }

    /// <summary>
    /// Banners on the page not shown are inactive, so they are included in the search. Slots count
    /// from 1, and an unknown slot makes First throw.
    /// </summary>
    private static BannerSlot Banner(int slot) => GameObject.FindObjectsOfType<BannerSlot>(includeInactive: true).First(b => b.slotID == slot);

    /// <summary>
    /// Each banner has its own buttons under the same names, so a child is looked up inside its
    /// banner.
    /// </summary>
    private static GameObject In(BannerSlot banner, string name) =>
        banner.GameObject.GetComponentsInChildren<RectTransform>(true).First(r => r.GameObject.Name == name).GameObject;

    [Fact]
    public void The_start_button_opens_six_fresh_banners_with_the_default_names_stored_and_Escape_goes_back_to_the_title()
    {
        using var stage = OpenClanScreen();
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.ClanScene], stage.Loaded);
        Assert.Equal(["Stoneseekers", "Ironhammers", "Emberbeards", "Forgehearts", "Gembreakers", "Steelshapers"], stage.Save.playerSettings.clanNames);
        var first = Banner(1);
        Assert.Equal("Stoneseekers", first.clanNameText!.Text);
        Assert.StartsWith("Season 5", first.infoText!.Text, StringComparison.Ordinal);
        Assert.False(In(first, "RetireClanButton").ActiveSelf, "a fresh banner has no retire button");
        // The two files are checked against each other: opening the screen may store the default
        // names, but a slot's file must not appear just because its banner was drawn.
        Assert.False(File.Exists(stage.Saves!.PathOf("gameData1.save")), "showing a banner writes no slot");
        Assert.True(File.Exists(stage.Saves!.PathOf("playerSettings.save")), "the default names are saved");

        stage.Click(stage.Named("NextClanButton"));
        Assert.True(Banner(4).GameObject.ActiveInHierarchy && !first.GameObject.ActiveInHierarchy);
        stage.Click(stage.Named("PrevClanButton"));
        Assert.True(first.GameObject.ActiveInHierarchy);

        stage.Tap(KeyCode.Escape);
        stage.Step(2);
        Assert.Equal([SceneBuildList.TitleScene], stage.Loaded);
        // The title lies beneath the clan screen and has an Escape of its own. One key press must
        // be used up by the clan screen and not reach the title as well.
        Assert.False(SceneControlManager.IsQuitQuestionOpen, "the Escape that closed the clan screen also asked to quit");
    }

    [Fact]
    public void A_fresh_banner_asks_for_the_difficulty_Easy_then_Hard_leaves_Death_and_starting_opens_the_map()
    {
        using var stage = OpenClanScreen(s => s.Save.playerSettings.showTutorial = "off");
        var third = Banner(3);
        // Left over from a fresh banner's rune circle: the run that starts takes it away.
        RuneCircleManager.Require().canReset = true;
        stage.Click(In(third, "SelectClanButton"));
        var popout = GameObject.FindObjectOfType<DifficultyPopout>()!;
        Assert.True(popout.GameObject.ActiveSelf);
        Assert.Equal("NORMAL", popout.ActiveDifficulty);
        // The difficulty is stored as a clan mode in the slot's game data: NORMAL is Glory, EASY
        // is Loot and HARD is Death. Glory is already there before any button is pressed.
        Assert.Equal("Glory", stage.Save.GetGameData(3, false).clanMode);

        // A second choice while the set-up asks does nothing.
        third.StartGameButton();
        stage.Click(stage.Named("DifficultyEASY"));
        Assert.Equal("Loot", stage.Save.GetGameData(3, false).clanMode);
        stage.Click(stage.Named("DifficultyHARD"));
        Assert.Equal("Death", stage.Save.GetGameData(3, false).clanMode);
        // The eternal switch is locked: its label stays "Off".
        stage.Click(stage.Named("EternalSwitch"));
        Assert.Equal("Off", popout.eternalText!.Text);
        Assert.False(popout.EternalMode);

        stage.Click(stage.Named("StartClanButton"));
        Assert.True(stage.Run.StepUntil(() => stage.Run.Scenes.IsLoaded(SceneBuildList.EventScene), 120, TitleStage.Frame));
        var main = MainManager.Require();
        // The chosen HARD lives on in the slot's clan mode only: the manager's own difficulty is
        // still Normal here. The battle mode is Card because the eternal switch stayed off.
        Assert.Equal((3, MainManager.BattleMode.Card, MainManager.BlackMarketMode.None, MainManager.Difficulty.Normal), (main.saveSlotID, main.battleMode, main.blackMarketMode, main.difficulty));
        Assert.False(RuneCircleManager.Require().canReset);
    }

    /// <summary>
    /// Both limits are lower for Chinese, Japanese and Korean. Two letters are too few in English
    /// but enough in Japanese, and ten characters are too many in Korean while the fourteen of the
    /// markup name pass in English.
    /// </summary>
    [Theory]
    [InlineData("en", "Al", false)]
    [InlineData("ja", "Al", true)]
    [InlineData("ko", "0123456789", false)]
    [InlineData("en", "<size=500%>Big", true)]
    public void A_name_is_taken_by_its_length_alone(string language, string name, bool accepted)
    {
        Assert.Equal(accepted, ClanNames.Accepts(name, language is "zh-Hans" or "ja" or "ko"));
    }

    [Fact]
    public void Renaming_banner_2_changes_only_its_entry_and_the_settings_file_and_shows_markup_as_typed()
    {
        using var stage = OpenClanScreen(s =>
        {
            // One name fewer than there are banners, to show that a short list is filled up by
            // position: the missing sixth entry gets the sixth default and the five given names
            // stay.
            s.Save.playerSettings.clanNames = ["A1", "B2", "C3", "D4", "E5"];
        });
        // Five names: padded with the sixth default.
        Assert.Equal("Steelshapers", stage.Save.playerSettings.clanNames[5]);
        var second = Banner(2);
        stage.Click(In(second, "RenameClanButton"));
        var popout = GameObject.FindObjectOfType<RenameClanPopout>()!;
        Assert.True(popout.GameObject.ActiveSelf);

        // Two letters are below the English minimum, so Return must leave the popout open, show
        // the hint and keep the old name. Banner 2's name sits at index 1.
        popout.inputFieldRef!.Text = "Al";
        stage.Tap(KeyCode.Return);
        Assert.True(popout.GameObject.ActiveSelf, "a name too short keeps the question open");
        Assert.True(popout.hintText!.GameObject.ActiveSelf);
        Assert.Equal("B2", stage.Save.playerSettings.clanNames[1]);

        popout.inputFieldRef.Text = "<size=500%>Big";
        stage.Tap(KeyCode.Return);
        Assert.False(popout.GameObject.ActiveSelf);
        Assert.Equal(["A1", "<size=500%>Big", "C3", "D4", "E5", "Steelshapers"], stage.Save.playerSettings.clanNames);
        // With rich text on, the label would take the size tag as formatting. With it off, the
        // typed characters appear as they are.
        Assert.False(second.clanNameText!.RichTextEnabled);
        Assert.Equal("<size=500%>Big", second.clanNameText.Text);
        Assert.False(File.Exists(stage.Saves!.PathOf("gameData2.save")));
        // The typing flag must be down again once the popout has closed, or the game would go on
        // believing that the player is typing.
        Assert.False(MainManager.Require().userIsTyping);
    }

    [Fact]
    public void The_rune_button_sets_refunds_by_the_banner_and_continuing_clears_them()
    {
        using var stage = OpenClanScreen();
        var runes = RuneCircleManager.Require();
        // The rune hall is unlocked before the skill buttons are used, as a fresh save is not
        // relied on to have it.
        stage.Save.globalData.unlockedHalls.Add("runes");
        var fresh = Banner(1);
        fresh.SkillButton();
        Assert.True(runes.canReset);
        // The flag is raised by hand so that the false at the end can only come from the running
        // banner's button.
        runes.canReset = true;
        // A running banner never inherits the flag.
        var running = Banner(2);
        // A game at level 4 is put straight into the banner's private field, which makes it a
        // running clan without a slot file. Renaming that field breaks this test at run time, not
        // at compile time.
        typeof(BannerSlot).GetField("_gameData", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(running, new SaveDataManager.GameData { level = 4 });
        running.SkillButton();
        Assert.False(runes.canReset);
    }

    [Fact]
    public void Banner_texts_show_the_season_colours_the_sandbox_the_eternal_line_and_deserted_battles()
    {
        // Short stand-alone texts keep the expected strings readable. The battle labels end in a
        // space because the count follows them directly, as in "B 3".
        var texts = new Dictionary<string, string>
        {
            ["Loot"] = "L", ["Glory"] = "G", ["Death"] = "D", ["Eternal"] = "E", ["battle"] = "B ", ["deserted battles"] = "X ",
            ["SEASON"] = "S", ["SANDBOX"] = "SB", ["NEW_CLAN_MESSAGE"] = "N",
        };
        // At level 1 the new clan message replaces mode and battle count, and the 3 deserted
        // battles passed in are not shown.
        Assert.Equal("S 5\n\nN", BannerText.Info(new SaveDataManager.GameData { level = 1 }, 3, texts));
        Assert.Equal("<color=green>S 5</color>\n\nG\n\nB 3\n", BannerText.Info(new SaveDataManager.GameData { level = 3, season = MainManager.SEASON }, 0, texts));
        // A game with no season set shows a dash in orange, where the current season is green.
        // Eternal mode adds a line under the clan mode, and deserted battles get a red line only
        // when there are some.
        Assert.Equal("<color=orange>S -</color>\n\nD\nE\n\nB 2\n<color=red>X 2</color>\n",
            BannerText.Info(new SaveDataManager.GameData { level = 2, clanMode = "Death", battleMode = MainManager.BattleMode.Eternal }, 2, texts));
        // The free black market turns the heading into the yellow sandbox title, in place of any
        // season.
        Assert.Equal("<color=yellow>SB</color>\n\nL\n\nB 9\n",
            BannerText.Info(new SaveDataManager.GameData { level = 9, clanMode = "Loot", season = 0, blackMarketMode = MainManager.BlackMarketMode.Free }, 0, texts));
    }

    /// <summary>
    /// Boards 4 to 6 share the texts of boards 1 to 3, so board 5 shows text 2. Board 0 keeps text
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    public void The_clan_tooltip_explains_an_eternal_board_with_its_card_boards_text(int board, int text)
    {
        using var stage = OpenClanScreen();
        var tooltip = GameObject.FindObjectOfType<TooltipClanInfo>(includeInactive: true)!;
        tooltip.highscoreBoard = board;
        tooltip.GenerateLeaderboardTooltip();
        Assert.Equal(MainMenuTexts.LeaderboardInfo(text).Localized(), tooltip.Text);
        Assert.True(tooltip.GameObject.ActiveSelf);
    }

    [Fact]
    public void Back_from_the_rune_circle_of_banner_5_the_screen_opens_on_page_2()
    {
        // The rune circle is tied to banner 5 before the screen opens, because the panel picks its
        // first page while opening.
        using var stage = OpenClanScreen(_ => RuneCircleManager.Require().Init(5));
        var panel = GameObject.FindObjectOfType<ClanBannerPanel>()!;
        Assert.Equal(2, panel.Page);
        Assert.True(Banner(5).GameObject.ActiveInHierarchy && !Banner(1).GameObject.ActiveInHierarchy);
        // Page 2 is the last one, so only the way back is offered.
        Assert.True(stage.Named("PrevClanButton").ActiveSelf && !stage.Named("NextClanButton").ActiveSelf);
    }
}
