using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.ClanScene;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Common.Quests;
using static Grumhold.Game.Common.Quest.QuestType;

namespace Grumhold.Game.Tests.Clan;

/// <summary>The clan screen's daily quests, opened from its quests button as a player opens them.</summary>
public sealed class ClanQuestPanelTests
{
    // Slot 1 finished and waiting for its chest, slot 2 open, slot 3 finished and collected.
    private static TitleStage OpenQuests(int rerolls = 15)
    {
        var stage = new TitleStage(beforeTitle: s =>
        {
            var desktop = new GameObject("DesktopPlatform").AddComponent<Grumhold.Game.Platforms.Handler.PcHandler>();
            desktop.Storage = s.Saves!.Storage;
            MainManager.UsePlatformHandler(desktop);
            var quests = QuestManager.Require();
            quests.currentQuests[1] = QuestStage.Quest(Vanquish, "Fire", 50, 50);
            quests.currentQuests[2] = QuestStage.Quest(Hunt, "Hammer Orc", 40, 3);
            quests.currentQuests[3] = QuestStage.Quest(Wanted, "The Vicious", 1, 1, collected: true);
            quests.SaveCurrentQuestsAndRewards();
            s.Save.globalData.dailyRerolls = rerolls;
        });
        stage.Named("PatchNotesPopout").SetActive(false);
        stage.Click(stage.Named("StartButton"));
        Assert.True(stage.Run.StepUntil(() => ButtonsClan.Instance is not null, 60, TitleStage.Frame), "the start button did not open the clan screen");
        stage.Step(75);
        stage.Click(stage.Named("QuestsButton"));
        stage.Step(2);
        Assert.True(ButtonsClan.Require().questPanel!.GameObject.ActiveInHierarchy, "the quests button did not open the quests");
        return stage;
    }

    private static BannerQuest Quest(int slot) => GameObject.FindObjectsOfType<BannerQuest>(includeInactive: true).First(b => b.slotID == slot);

    private static GameObject In(BannerQuest banner, string name) =>
        banner.GameObject.GetComponentsInChildren<RectTransform>(true).First(r => r.GameObject.Name == name).GameObject;

    private static string Selected => EventSystem.Current?.CurrentSelectedGameObject?.Name ?? "";

    [Fact]
    public void Each_banner_shows_its_state_the_chest_pays_once_and_a_reroll_changes_the_open_quest()
    {
        using var stage = OpenQuests();
        var (done, open, collected) = (Quest(1), Quest(2), Quest(3));
        Assert.Equal("Vanquish", done.questTitle!.Text);
        Assert.Contains("50/50", done.questInfo!.Text, StringComparison.Ordinal);
        Assert.Equal((true, true, false, false), (In(done, "RewardChest").ActiveSelf, In(done, "TakeText").ActiveSelf, In(done, "CompletedText").ActiveSelf, In(done, "RerollQuestButton").ActiveSelf));
        Assert.Equal((false, false, true), (In(open, "RewardChest").ActiveSelf, In(open, "TakeText").ActiveSelf, In(open, "RerollQuestButton").ActiveSelf));
        Assert.Contains("3/40", open.questInfo!.Text, StringComparison.Ordinal);
        Assert.Equal((false, true, false), (In(collected, "RewardChest").ActiveSelf, In(collected, "CompletedText").ActiveSelf, In(collected, "RerollQuestButton").ActiveSelf));
        var counter = stage.Find<QuestRerollCounter>(nameof(QuestRerollCounter));
        Assert.Contains("<color=green>15", counter.rerollText!.Text, StringComparison.Ordinal);

        int gems = stage.Save.globalData.gems;
        var chest = In(done, "RewardChest");
        stage.Click(chest);
        stage.Click(chest);
        Assert.Equal(gems + 100, stage.Save.globalData.gems);
        Assert.Equal(gems + 100, stage.Saves!.Storage.Load<SaveDataManager.GlobalData>("globalData.save", new()).gems);
        Assert.True(In(done, "CompletedText").ActiveSelf && !In(done, "TakeText").ActiveSelf);
        // The chest opens, shows its gems, fades and goes.
        stage.Step(300);
        Assert.False(chest.ActiveSelf);

        string before = open.questInfo.Text;
        stage.Click(In(open, "RerollQuestButton"));
        Assert.NotEqual(before, open.questInfo.Text);
        Assert.NotEqual("Hammer Orc", open.Quest!.targetName);
        stage.Step();
        Assert.Contains("<color=green>14", counter.rerollText.Text, StringComparison.Ordinal);
        Assert.Equal(14, stage.Saves.Storage.Load<SaveDataManager.GlobalData>("globalData.save", new()).dailyRerolls);

        // Escape closes the quests, not the screen.
        stage.Tap(KeyCode.Escape);
        Assert.False(ButtonsClan.Require().questPanel!.GameObject.ActiveSelf);
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.ClanScene], stage.Loaded);
    }

    [Fact]
    public void Without_rerolls_the_reroll_does_nothing_and_the_counter_is_red()
    {
        using var stage = OpenQuests(rerolls: 0);
        var open = Quest(2);
        var quest = open.Quest;
        stage.Click(In(open, "RerollQuestButton"));
        Assert.Same(quest, open.Quest);
        Assert.Contains("<color=red>0", stage.Find<QuestRerollCounter>(nameof(QuestRerollCounter)).rerollText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_keys_and_the_pad_reach_the_chest_and_the_reroll_and_B_closes_the_quests()
    {
        using var stage = OpenQuests();
        Assert.Equal("CloseQuestsButton", Selected);
        stage.Tap(KeyCode.UpArrow);
        Assert.Equal("RewardChest", Selected);
        stage.Tap(KeyCode.RightArrow);
        Assert.Equal("RerollQuestButton", Selected);
        Assert.Same(In(Quest(2), "RerollQuestButton"), EventSystem.Current!.CurrentSelectedGameObject);
        stage.Tap(KeyCode.LeftArrow);
        stage.Press(GamepadButton.A);
        stage.Step();
        Assert.True(Quest(1).Quest!.rewardCollected, "A on the chest takes the reward");
        stage.Press(GamepadButton.B);
        Assert.False(ButtonsClan.Require().questPanel!.GameObject.ActiveSelf);
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.ClanScene], stage.Loaded);
    }

    [Theory]
    [InlineData("QuestsButton", 64)]
    [InlineData("LeaderboardButton", 65)]
    public void A_seeded_storm_over_the_open_quests_or_highscores_raises_nothing(string opener, int seed)
    {
        using var stage = OpenQuests();
        if (opener != "QuestsButton")
        {
            stage.Tap(KeyCode.Escape);
            stage.Click(stage.Named(opener));
            stage.Step(40);
        }
        var storm = new RandomInput((ulong)seed, RandomInputKinds.Pointer | RandomInputKinds.Click | RandomInputKinds.Pad | RandomInputKinds.Key | RandomInputKinds.Wheel)
        {
            Keys = [KeyCode.Escape, KeyCode.Return, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow],
            PadButtons = [GamepadButton.A, GamepadButton.B, GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.DPadUp, GamepadButton.DPadDown],
            Rest = (1, 4),
        };
        // Leaving the clan screen (back to the title, or into a run) ends the storm.
        var outcome = InputStorm.Play(stage.Run, storm, 1200,
            stop: () => !stage.Run.Scenes.IsLoaded(SceneBuildList.ClanScene) || (Application.QuitRequested && Application.ConfirmQuit()));
        Assert.Empty(outcome.Errors);
    }

    [Theory]
    [InlineData("QuestsButton")]
    [InlineData("LeaderboardButton")]
    public void The_open_quests_and_a_full_board_are_laid_out_cleanly_at_every_window_shape(string opener)
    {
        using var stage = OpenQuests();
        TextServices.Measurer = new TrueTypeTextMeasurer();
        if (opener != "QuestsButton")
        {
            stage.Tap(KeyCode.Escape);
            stage.Click(stage.Named(opener));
            stage.Step(40);
            var rows = Enumerable.Range(1, 12).Select(rank => new Grumhold.Game.Platforms.Handler.LeaderboardData { rank = rank, username = "Clan of the Deep Halls " + rank, score = 1000 - rank }).ToList();
            HighscoreTable.Require().FillLeaderboard(rows);
        }
        var findings = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var shape in new System.Numerics.Vector2[] { new(1280, 720), new(1920, 1080), new(1080, 1350), new(2560, 1080) })
        {
            UiScreen.SetSize(shape);
            stage.Step(20);
            foreach (string finding in LayoutCheck.Findings())
                findings.Add($"{shape.X}x{shape.Y}: {finding}");
        }
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }
}
