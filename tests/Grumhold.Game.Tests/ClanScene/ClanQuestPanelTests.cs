/*
 * Tests the clan screen's daily quests through the player's own input: clicks, keys and pad
 * buttons on a running title stage. OpenQuests plants three quests and a reroll count before the
 * title, then walks from the start button to the open panel. Tests then pick a banner with Quest
 * and one of its children with In, act on it, step frames and read back the widgets, the save data
 * or the stored files. The caller owns the returned stage and disposes it with a using
 * declaration. The last two tests also cover the highscore board, reached by closing the quests
 * first.
 */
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
    // With a reward rune, slot 1's quest is one saved with it: the rune view shows in place of the chest.
    private static TitleStage OpenQuests(int rerolls = 15, Func<Rune>? reward = null, bool open = true)
    {
        // The quests and rerolls are planted in this callback so that they are in place before the
        // title and the clan screen are opened. Nothing here disposes the stage, as it is handed
        // to the caller.
        var stage = new TitleStage(beforeTitle: s =>
        {
            // The platform handler gets the stage's own storage, so a test can load
            // globalData.save from that same storage and compare it with the values in memory.
            var desktop = new GameObject("DesktopPlatform").AddComponent<Grumhold.Game.Platforms.Handler.PcHandler>();
            desktop.Storage = s.Saves!.Storage;
            MainManager.UsePlatformHandler(desktop);
            var quests = QuestManager.Require();
            // The slot number indexes currentQuests directly, from 1. The two numbers are the goal
            // and the progress: 40 and 3 read "3/40" on slot 2's banner, while 50 and 50 make slot
            // 1 complete.
            quests.currentQuests[1] = QuestStage.Quest(Vanquish, "Fire", 50, 50);
            // The rune comes from a callback so that it is built during the stage's set-up, not
            // while the caller is still evaluating its arguments.
            quests.currentQuests[1]!.rewardRune = reward?.Invoke();
            quests.currentQuests[2] = QuestStage.Quest(Hunt, "Hammer Orc", 40, 3);
            quests.currentQuests[3] = QuestStage.Quest(Wanted, "The Vicious", 1, 1, collected: true);
            quests.SaveCurrentQuestsAndRewards();
            s.Save.globalData.dailyRerolls = rerolls;
        });
        stage.Named("PatchNotesPopout").SetActive(false);
        stage.Click(stage.Named("StartButton"));
        // The wait ends as soon as the clan screen's instance exists, or fails after 60 game
        // seconds. The steps after it give the new screen time to settle before anything is
        // clicked.
        Assert.True(stage.Run.StepUntil(() => ButtonsClan.Instance is not null, 60, TitleStage.Frame), "the start button did not open the clan screen");
        stage.Step(75);
        // Stopping here leaves the quests closed, for a test that looks at the quests button
        // itself.
        if (!open)
            return stage;
        stage.Click(stage.Named("QuestsButton"));
        stage.Step(2);
        Assert.True(ButtonsClan.Require().questPanel!.GameObject.ActiveInHierarchy, "the quests button did not open the quests");
        return stage;
    }

    /// <summary>
    /// Hidden banners are searched too. A slot without a banner makes First throw, so call this
    /// only once the clan screen is loaded.
    /// </summary>
    private static BannerQuest Quest(int slot) => GameObject.FindObjectsOfType<BannerQuest>(includeInactive: true).First(b => b.slotID == slot);

    /// <summary>
    /// The search stays inside one banner because names such as RewardChest and RerollQuestButton
    /// recur in each of the three. It includes hidden children, as tests also assert that a child
    /// is not active.
    /// </summary>
    private static GameObject In(BannerQuest banner, string name) =>
        banner.GameObject.GetComponentsInChildren<RectTransform>(true).First(r => r.GameObject.Name == name).GameObject;

    /// <summary>
    /// With no event system or nothing selected this gives an empty name, so a focus check fails
    /// with a readable comparison instead of a null reference.
    /// </summary>
    private static string Selected => EventSystem.Current?.CurrentSelectedGameObject?.Name ?? "";

    [Fact]
    public void Each_banner_shows_its_state_the_chest_pays_once_and_a_reroll_changes_the_open_quest()
    {
        using var stage = OpenQuests();
        var (done, open, collected) = (Quest(1), Quest(2), Quest(3));
        Assert.Equal("Vanquish", done.questTitle!.Text);
        Assert.Contains("50/50", done.questInfo!.Text, StringComparison.Ordinal);
        // In order: chest, take text, completed text, reroll button. A finished quest offers its
        // chest and can no longer be rerolled.
        Assert.Equal((true, true, false, false), (In(done, "RewardChest").ActiveSelf, In(done, "TakeText").ActiveSelf, In(done, "CompletedText").ActiveSelf, In(done, "RerollQuestButton").ActiveSelf));
        Assert.Equal((false, false, true), (In(open, "RewardChest").ActiveSelf, In(open, "TakeText").ActiveSelf, In(open, "RerollQuestButton").ActiveSelf));
        Assert.Contains("3/40", open.questInfo!.Text, StringComparison.Ordinal);
        Assert.Equal((false, true, false), (In(collected, "RewardChest").ActiveSelf, In(collected, "CompletedText").ActiveSelf, In(collected, "RerollQuestButton").ActiveSelf));
        var counter = stage.Find<QuestRerollCounter>(nameof(QuestRerollCounter));
        Assert.Contains("<color=green>15", counter.rerollText!.Text, StringComparison.Ordinal);

        int gems = stage.Save.globalData.gems;
        var chest = In(done, "RewardChest");
        stage.Click(chest);
        // The second click lands before any extra frames are stepped, while the chest is still on
        // show. The gems must rise by 100 in total, not 200, in memory and in the stored file
        // alike.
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
        // A changed text alone could come from a new goal for the same target, so the target's
        // name is checked as well.
        Assert.NotEqual("Hammer Orc", open.Quest!.targetName);
        // The counter's label is read only after another frame. One reroll takes it from 15 to 14,
        // and the stored file must agree.
        stage.Step();
        Assert.Contains("<color=green>14", counter.rerollText.Text, StringComparison.Ordinal);
        Assert.Equal(14, stage.Saves.Storage.Load<SaveDataManager.GlobalData>("globalData.save", new()).dailyRerolls);

        // Escape closes the quests, not the screen.
        stage.Tap(KeyCode.Escape);
        Assert.False(ButtonsClan.Require().questPanel!.GameObject.ActiveSelf);
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.ClanScene], stage.Loaded);
    }

    [Fact]
    public void The_reward_rune_shows_its_own_tooltip_under_the_pointer_and_goes_to_the_rewards_when_pressed()
    {
        using var stage = OpenQuests(reward: () => RuneCircles.Rune("Focus", tier: 1));
        var view = In(Quest(1), nameof(RewardRune));
        Assert.True(view.ActiveSelf && !In(Quest(1), "RewardChest").ActiveSelf);
        // Corners 0 and 2 are diagonal opposites, so their average is the centre: corners at (100,
        // 200) and (140, 260) give (120, 230).
        var corners = view.GetComponent<RectTransform>()!.GetWorldCorners();
        var at = new System.Numerics.Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        // The pointer is held on the rune for as many frames as are then stepped, so the hover
        // lasts through all 60 of them.
        stage.Run.QueueInput(InputFrames.Repeat(60, () => new InputFrame { MousePosition = at }));
        stage.Step(60);
        var tooltip = GameObject.FindObjectsOfType<Game.RuneCircleScene.TooltipInfoRunes>(includeInactive: true).Single();
        Assert.Equal(SceneBuildList.ClanScene, tooltip.GameObject.Scene?.Name);
        Assert.True(tooltip.GameObject.ActiveInHierarchy, "hovering the reward rune shows no tooltip");
        // The rune's name in its type's colour, without a slot's level.
        Assert.Equal("<color=#FF6666>" + RunesTexts.Key("Focus").Localized() + "</color>", tooltip.Title);
        Assert.Contains(RunesTexts.Key("Offensive").Localized(), tooltip.Text, StringComparison.Ordinal);
        // The clan screen's tooltip is its own: a rune circle looking for its tooltip does not find it.
        Assert.Null(Game.RuneCircleScene.TooltipInfoRunes.Instance);

        // The press goes to the very point that was hovered, so it also proves that the tooltip
        // closes when its rune is taken.
        stage.ClickAt(at);
        Assert.False(tooltip.GameObject.ActiveSelf);
        Assert.Equal(["Focus"], QuestManager.Require().questRewardRunes.Select(r => r.title));
    }

    [Fact]
    public void The_quests_button_marks_a_waiting_reward_with_a_green_mark_and_an_open_quest_with_a_yellow_one()
    {
        using var stage = OpenQuests(open: false);
        var mark = stage.Find<TextLabel>("QuestIndicator");
        Assert.True(mark.GameObject.ActiveInHierarchy);
        // Slot 1's reward and slot 2's open quest are both present here, so this also pins the
        // precedence: a waiting reward wins over an open quest.
        Assert.Equal(Grumhold.Game.UI.Widgets.QuestIcon.RewardWaitingText, mark.Text);

        stage.Click(stage.Named("QuestsButton"));
        stage.Step(2);
        stage.Click(In(Quest(1), "RewardChest"));
        stage.Tap(KeyCode.Escape);
        // Only slot 2's open quest is left.
        Assert.Equal(Grumhold.Game.UI.Widgets.QuestIcon.OpenText, mark.Text);
        Assert.True(mark.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Without_rerolls_the_reroll_does_nothing_and_the_counter_is_red()
    {
        using var stage = OpenQuests(rerolls: 0);
        var open = Quest(2);
        var quest = open.Quest;
        stage.Click(In(open, "RerollQuestButton"));
        // Comparing the reference catches a quest that was replaced by another with the same
        // contents.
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
        // The name alone fits the reroll button of any banner, so the object itself is compared to
        // prove that the focus moved across to slot 2.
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
            // OpenQuests leaves the quests open, so they are closed before the other button is
            // clicked.
            stage.Tap(KeyCode.Escape);
            stage.Click(stage.Named(opener));
            stage.Step(40);
        }
        // The fixed seed makes the same inputs come again on each run, so a failure can be
        // replayed. Escape and B are in the mix, so the storm can close the panel and go on over
        // the clan screen.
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
        // The measurer is swapped before the first resize, so each layout checked below is
        // measured with it.
        TextServices.Measurer = new TrueTypeTextMeasurer();
        if (opener != "QuestsButton")
        {
            stage.Tap(KeyCode.Escape);
            stage.Click(stage.Named(opener));
            stage.Step(40);
            // Twelve rows with long names put the board under load. Scores fall as the rank grows,
            // from 999 at rank 1 to 988 at rank 12.
            var rows = Enumerable.Range(1, 12).Select(rank => new Grumhold.Game.Platforms.Handler.LeaderboardData { rank = rank, username = "Clan of the Deep Halls " + rank, score = 1000 - rank }).ToList();
            HighscoreTable.Require().FillLeaderboard(rows);
        }
        // Findings from all four shapes are gathered before the assertion, so one failure lists
        // them together. The set drops repeats and keeps a stable order.
        var findings = new SortedSet<string>(StringComparer.Ordinal);
        // Two 16:9 sizes, a portrait one of 4:5 and an ultrawide one. The frames stepped after
        // each resize let the layout follow before it is checked.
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
