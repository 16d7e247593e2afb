/*
 * Checks how saved slots turn into banners, and what clicks, keys and the pad do with them. A test
 * builds a TitleStage through Stage, whose callbacks adjust the save data and settings before the
 * title scene, then calls Open to reach the clan screen. Results are read back from the banners
 * and popouts, from MainManager and from the save data. Write stores a run with a main and a
 * backup companion; a companion belongs to the run when both carry the same checksum. The SaveSlot
 * test skips Open and works on components it creates itself.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.ClanScene;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Clan;

/// <summary>The banners over saved slots: which records they show, retiring a clan, the tutorial question, keys and the pad.</summary>
public sealed class ClanSlotTests
{
    /// <summary>
    /// The handler gets the stage's storage before MainManager is told to use it. The slots
    /// callback runs after the global data has been saved, so a change it makes to globalData stays
    /// in memory unless the callback saves it; settings runs last.
    /// </summary>
    private static TitleStage Stage(Action<SaveDataManager>? slots = null, Action<TitleStage>? settings = null) => new(beforeTitle: s =>
    {
        var desktop = new GameObject("DesktopPlatform").AddComponent<Grumhold.Game.Platforms.Handler.PcHandler>();
        desktop.Storage = s.Saves!.Storage;
        MainManager.UsePlatformHandler(desktop);
        // The same version goes into the global data and into the records from Run and Companion,
        // so a version difference plays no part in a result.
        s.Save.globalData.version = SaveDataManager.versionString;
        s.Save.SaveGlobalData(false);
        slots?.Invoke(s.Save);
        settings?.Invoke(s);
    });

    /// <summary>
    /// Hides the patch notes, clicks start and waits at most 60 frames for ButtonsClan to exist.
    /// The 75 further frames let the new screen settle, because an existing instance does not yet
    /// mean the screen is ready for input.
    /// </summary>
    private static void Open(TitleStage stage)
    {
        stage.Named("PatchNotesPopout").SetActive(false);
        stage.Click(stage.Named("StartButton"));
        Assert.True(stage.Run.StepUntil(() => ButtonsClan.Instance is not null, 60, TitleStage.Frame));
        stage.Step(75);
    }

    /// <summary>
    /// The pairing number goes straight into checksum. It is a label chosen by the test and not
    /// computed from the contents, so 11 here and 11 in a Companion make a pair.
    /// </summary>
    private static SaveDataManager.GameData Run(int level, int pairing, string mode = "Glory") =>
        new() { version = SaveDataManager.versionString, level = level, checksum = pairing, clanMode = mode, season = MainManager.SEASON };

    /// <summary>
    /// The deserted count tells companions apart: the number a banner shows reveals which of the
    /// two was picked.
    /// </summary>
    private static SaveDataManager.ChecksumData Companion(int pairing, int deserted) =>
        new() { version = SaveDataManager.versionString, checksum = pairing, deserterCounter = deserted };

    /// <summary>
    /// The last argument of each save call selects the backup. The run is the same in both places
    /// and only the companions can differ, so a test can break the pairing on one side alone.
    /// </summary>
    private static void Write(SaveDataManager save, int slot, SaveDataManager.GameData game, SaveDataManager.ChecksumData main, SaveDataManager.ChecksumData backup)
    {
        save.SaveGameData(slot, game, false);
        save.SaveGameData(slot, game, true);
        save.SaveChecksumData(slot, main, false);
        save.SaveChecksumData(slot, backup, true);
    }

    /// <summary>
    /// Inactive banners are included because those of the page not shown, such as slot 4 at first,
    /// are switched off. First throws if no banner has the slot number.
    /// </summary>
    private static BannerSlot Banner(int slot) => GameObject.FindObjectsOfType<BannerSlot>(includeInactive: true).First(b => b.slotID == slot);

    /// <summary>
    /// Slot 1 pairs with both companions. Slot 2 carries 21, so the main companion with 29 and its
    /// 9 desertions is passed over for the backup with 4. Slot 3 matches neither, yet its level 7
    /// is still shown and the mismatches are logged. Slot 4 pairs correctly but stands at level 1.
    /// </summary>
    [Fact]
    public void Banners_show_the_pair_that_belongs_together_write_nothing_and_a_slot_at_battle_1_is_fresh()
    {
        using var stage = Stage(save =>
        {
            Write(save, 1, Run(5, 11), Companion(11, 0), Companion(11, 0));
            // The main companion is of another save; its backup belongs to the run.
            Write(save, 2, Run(6, 21), Companion(29, 9), Companion(21, 4));
            // Neither companion belongs to the run.
            Write(save, 3, Run(7, 31), Companion(38, 2), Companion(39, 5));
            Write(save, 4, Run(1, 41), Companion(41, 0), Companion(41, 0));
        });
        // Taken after Stage has written the slots and before the clan screen opens, so a later
        // time on one of these files means that opening the screen rewrote it.
        var before = Directory.GetFiles(stage.Saves!.Root, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.GetLastWriteTimeUtc);
        Open(stage);

        Assert.True(Banner(1).IsRunning);
        Assert.Equal(4, Banner(2).ChecksumData.deserterCounter);
        Assert.Contains("Deserted battles: 4", Banner(2).infoText!.Text, StringComparison.Ordinal);
        Assert.Equal(7, Banner(3).GameData.level);
        Assert.Contains("Savedata checksum does not match!", stage.Logged);
        Assert.Contains("Savedata backup checksum does not match!", stage.Logged);
        // Only files that existed before are compared, by path and write time. The player settings
        // are left out on both sides, so they may be saved on the way.
        Assert.Equal(before.Keys.Where(f => !f.EndsWith("playerSettings.save", StringComparison.Ordinal)).Select(f => (f, before[f])),
            Directory.GetFiles(stage.Saves!.Root, "*", SearchOption.AllDirectories).Where(f => before.ContainsKey(f) && !f.EndsWith("playerSettings.save", StringComparison.Ordinal)).Select(f => (f, File.GetLastWriteTimeUtc(f))));

        // Banner 4 is on the second page. Level 1 counts as no run even though a record with a
        // matching companion exists, so there is nothing to retire. ActiveSelf reads an object's
        // own switch, so banner 1 can still be checked while its page is hidden.
        stage.Click(stage.Named("NextClanButton"));
        var fresh = Banner(4);
        Assert.False(fresh.IsRunning);
        Assert.False(fresh.resetClanButton!.ActiveSelf);
        Assert.True(Banner(1).resetClanButton!.ActiveSelf);
    }

    /// <summary>
    /// Both rows use level 51, so the black market mode alone decides the reward: Free must give 0
    /// gems and None must give some. Comparing the two conditions for equality checks both
    /// directions.
    /// </summary>
    [Theory]
    [InlineData(MainManager.BlackMarketMode.None, 51)]
    [InlineData(MainManager.BlackMarketMode.Free, 51)]
    public void Retiring_grants_the_clans_gems_completes_the_run_and_leaves_a_fresh_banner(MainManager.BlackMarketMode market, int level)
    {
        using var stage = Stage(save =>
        {
            var run = Run(level, 11);
            run.blackMarketMode = market;
            Write(save, 1, run, Companion(11, 0), Companion(11, 0));
        });
        Open(stage);
        int before = stage.Save.globalData.gems;
        var banner = Banner(1);
        banner.ResetClanButton();
        var popout = GameObject.FindObjectOfType<RetirePopout>()!;
        int gems = popout.GemReward;
        Assert.Equal(market == MainManager.BlackMarketMode.Free, gems == 0);
        // The popout and MainManager must agree on the amount, so MainManager has to hold this
        // banner's run by the time the popout is open.
        Assert.Equal(MainManager.Require().GetTotalAcquiredGems(), gems);
        Assert.Contains("Stoneseekers", popout.confirmText!.Text, StringComparison.Ordinal);

        popout.ConfirmRetire();
        stage.Step(2);
        Assert.Equal(before + gems, stage.Save.globalData.gems);
        // With 0 gems the sum above would hold even if no grant had been tried; the log entry
        // shows that it was.
        if (gems == 0)
            Assert.Contains("Tried to grant 0 gems", stage.Logged);
        Assert.False(banner.IsRunning);
        Assert.False(banner.resetClanButton!.ActiveSelf);
        Assert.Equal(1, stage.Save.GetGameData(1, false).level);
        Assert.False(popout.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The tutorial setting is left as it is, so starting a clan asks the question first. The test
    /// answers it twice, once with Escape and once with Yes.
    /// </summary>
    [Fact]
    public void Accepting_the_tutorial_keeps_the_clan_mode_and_drops_the_switches()
    {
        using var stage = Stage();
        Open(stage);
        // Searched for below banner 1, because other banners have a child of the same name.
        stage.Click(Banner(1).GameObject.GetComponentsInChildren<RectTransform>().First(r => r.GameObject.Name == "SelectClanButton").GameObject);
        var popout = GameObject.FindObjectOfType<DifficultyPopout>()!;
        stage.Click(stage.Named("DifficultyHARD"));
        stage.Click(stage.Named("StartClanButton"));
        Assert.False(popout.GameObject.ActiveSelf);
        var tutorial = GameObject.FindObjectOfType<TutorialPopout>()!;
        Assert.True(tutorial.GameObject.ActiveSelf, "the tutorial setting is on: the question comes first");
        // Escape closes the question and starts nothing; the slot keeps its mode.
        stage.Tap(KeyCode.Escape);
        Assert.False(tutorial.GameObject.ActiveSelf);
        // EventScene is missing from the list, which proves that Escape did not start the run.
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.ClanScene], stage.Loaded);

        stage.Click(Banner(1).GameObject.GetComponentsInChildren<RectTransform>().First(r => r.GameObject.Name == "SelectClanButton").GameObject);
        stage.Click(stage.Named("DifficultyHARD"));
        stage.Click(stage.Named("StartClanButton"));
        stage.Click(stage.Named("TutorialYesButton"));
        Assert.True(stage.Run.StepUntil(() => stage.Run.Scenes.IsLoaded(SceneBuildList.EventScene), 120, TitleStage.Frame));
        var main = MainManager.Require();
        Assert.Equal(1, main.tutorialNumber);
        // DifficultyHARD is stored as the mode Death, and answering Yes sets tutorialNumber
        // without replacing that mode.
        Assert.Equal("Death", stage.Save.GetGameData(1, false).clanMode);
        Assert.Equal((MainManager.BattleMode.Card, MainManager.BlackMarketMode.None), (main.battleMode, main.blackMarketMode));
    }

    [Fact]
    public void Keys_and_the_pad_reach_the_banners_the_pages_and_the_set_up_and_B_closes_it_then_the_screen()
    {
        using var stage = Stage(settings: s => s.Save.playerSettings.showTutorial = "off");
        Open(stage);
        var events = EventSystem.Current!;
        stage.Tap(KeyCode.RightArrow);
        stage.Step(3);
        // Each name is noted before the next tap, so the fourth tap moves on once more after the
        // last note. The selection must then be on the page arrow, because Return has to turn the
        // page.
        var reached = new HashSet<string>();
        for (int i = 0; i < 4; i++)
        {
            reached.Add(events.CurrentSelectedGameObject?.Name ?? "");
            stage.Tap(KeyCode.RightArrow);
        }
        Assert.Contains("SelectClanButton", reached);
        Assert.Contains("NextClanButton", reached);
        stage.Tap(KeyCode.Return);
        Assert.True(Banner(4).GameObject.ActiveInHierarchy, "Enter on the page arrow shows banners 4 to 6");
        // After the page turn the selection lands on the arrow back, and one step right from there
        // reaches the first banner of the new page, slot 4.
        Assert.Equal("PrevClanButton", events.CurrentSelectedGameObject?.Name);
        stage.Tap(KeyCode.RightArrow);
        Assert.Equal("SelectClanButton", events.CurrentSelectedGameObject?.Name);
        stage.Tap(KeyCode.Return);
        var popout = GameObject.FindObjectOfType<DifficultyPopout>()!;
        Assert.True(popout.GameObject.ActiveSelf);
        Assert.Same(Banner(4), popout.bannerSlot);

        // The first B closes only the popout. The second leaves the clan screen, after which the
        // title scene alone is loaded.
        stage.Press(GamepadButton.B);
        Assert.False(popout.GameObject.ActiveSelf);
        stage.Press(GamepadButton.B);
        stage.Step(2);
        Assert.Equal([SceneBuildList.TitleScene], stage.Loaded);
    }

    /// <summary>
    /// Slot 2 holds the same records as in the banner test, where the backup companion is accepted.
    /// SaveSlot does not fall back on it and shows the slot as fresh.
    /// </summary>
    [Fact]
    public void The_second_slot_view_trusts_only_a_matching_pair_and_cycles_a_fresh_slots_mode()
    {
        using var stage = Stage(save => Write(save, 2, Run(6, 21), Companion(29, 9), Companion(21, 4)));
        var unpaired = new GameObject("SaveSlot2").AddComponent<SaveSlot>();
        unpaired.slotID = 2;
        unpaired.Load();
        Assert.False(unpaired.IsRunning, "a pair that does not belong together shows a fresh slot");

        var fresh = new GameObject("SaveSlot5").AddComponent<SaveSlot>();
        fresh.slotID = 5;
        fresh.Load();
        // The mode is read from the save data after each press, so ModeButton has to store its
        // choice at once. Slot 5 was given no records beforehand.
        var modes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            fresh.ModeButton();
            modes.Add(stage.Save.GetGameData(5, false).clanMode);
        }
        Assert.Equal(["Death", "Loot", "Glory"], modes);
    }

    /// <summary>
    /// An empty name flips no switch. Only the black market row expects season 0; the other two
    /// keep the current season.
    /// </summary>
    [Theory]
    [InlineData("", MainManager.BattleMode.Card, MainManager.BlackMarketMode.None, MainManager.SEASON)]
    [InlineData("EternalSwitch", MainManager.BattleMode.Eternal, MainManager.BlackMarketMode.None, MainManager.SEASON)]
    [InlineData("BlackMarketSwitch", MainManager.BattleMode.Card, MainManager.BlackMarketMode.Free, 0)]
    public void Starting_at_once_gives_a_Glory_card_run_and_an_unlocked_switch_adds_its_kind(string flipped, MainManager.BattleMode battle, MainManager.BlackMarketMode market, int season)
    {
        // Both switches are unlocked in every row, so an unlocked switch that is not flipped must
        // leave the run unchanged. With the tutorial off, the start button leads straight to the
        // event scene.
        using var stage = Stage(save => save.globalData.unlockedFunctionalities.AddRange(["ETERNAL_MODE", "BLACK_MARKET_FREE"]),
            s => s.Save.playerSettings.showTutorial = "off");
        Open(stage);
        stage.Click(Banner(2).GameObject.GetComponentsInChildren<RectTransform>().First(r => r.GameObject.Name == "SelectClanButton").GameObject);
        if (flipped.Length > 0)
            stage.Click(stage.Named(flipped));
        stage.Click(stage.Named("StartClanButton"));
        Assert.True(stage.Run.StepUntil(() => stage.Run.Scenes.IsLoaded(SceneBuildList.EventScene), 120, TitleStage.Frame));
        var main = MainManager.Require();
        Assert.Equal(("Glory", battle, market, season), (stage.Save.GetGameData(2, false).clanMode, main.battleMode, main.blackMarketMode, main.season));
    }
}
