/*
 * Checks how MobileSaveGame merges the bundle on the device with one downloaded from the cloud:
 * which global data wins, how unlocks are joined, which side a slot comes from and how play times
 * and completed runs combine. Tests build two bundles with Bundle and Live, pass them to
 * MobileSaveGame, often through the Decide helper, and compare many results by reference to tell
 * which side's object was kept. A slot with two different unfinished runs is settled by a prompt
 * callback, here ScriptedPrompt or a lambda whose answers the test holds back. The last test
 * covers the bundle's byte form and the input that reading it refuses.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Mobile;
using Group = Grumhold.Game.Platforms.Mobile.GameDataGroup;

namespace Grumhold.Game.Tests.Platforms.Mobile;

/// <summary>The merge of a downloaded bundle with the local one, with a scripted prompt that records what it was asked.</summary>
public sealed class CloudMergeTests
{
    private sealed class ScriptedPrompt
    {
        /// <summary>
        /// Holds the level of the local group for each question, in the order asked. Empty means
        /// the merge decided without the player, so tests that count on this give the two sides
        /// different levels.
        /// </summary>
        public List<int> AskedLevels { get; } = [];

        /// <summary>Which side the script answers with.</summary>
        public bool ChooseCloud { get; set; }

        /// <summary>
        /// Answers with a finished task, which lets Done read the merge's result without waiting.
        /// The chosen group and its play time are handed back together, as the merge takes both
        /// from the answer.
        /// </summary>
        public Task<(GameDataGroup Group, double PlayTime)> Ask(GameDataGroup local, double localTime, GameDataGroup cloud, double cloudTime)
        {
            AskedLevels.Add(local.GameData!.level);
            return Task.FromResult(ChooseCloud ? (cloud, cloudTime) : (local, localTime));
        }
    }

    /// <summary>
    /// Sets just the two numbers that the choice of global data compares; the other parts of the
    /// bundle keep their class defaults, and tests fill in what they need.
    /// </summary>
    private static MobileSaveGame Bundle(int gems = 0, int points = 0) => new()
    {
        GlobalData = new SaveDataManager.GlobalData { gems = gems, skillPointsBought = points },
    };

    /// <summary>
    /// Gives a slot with an unfinished run and all four parts present. Without a runId each call
    /// makes a new run, so two plain calls stand for two different runs; pass the same id to both
    /// sides for one run at two stages.
    /// </summary>
    private static GameDataGroup Live(int level, Guid? runId = null) => new()
    {
        GameData = new SaveDataManager.GameData { level = level, runId = runId ?? Guid.NewGuid(), checksum = 4242 },
        ChecksumData = new SaveDataManager.ChecksumData(),
        SlotData = new SaveDataManager.SlotData(),
        SlotRuneData = new SaveDataManager.SlotRuneData(),
    };

    /// <summary>
    /// Without a prompt argument a contested slot goes to the local side, because a new
    /// ScriptedPrompt has ChooseCloud false.
    /// </summary>
    private static MobileSaveGame Decide(MobileSaveGame local, MobileSaveGame? cloud, ScriptedPrompt? prompt = null)
    {
        return Done(MobileSaveGame.Decide(local, cloud, (prompt ?? new ScriptedPrompt()).Ask));
    }

    // The merge asks a prompt that answers at once, so it has completed by the time it returns.
    private static T Done<T>(Task<T> task)
    {
        // Checked before Result is read, since Result would block on a merge still waiting for an
        // answer, and this also fails for a faulted task.
        Assert.True(task.IsCompletedSuccessfully);
        return task.Result;
    }

    /// <summary>
    /// The rows fit a progress of gems plus points: 10+5 against 5+10 is a tie at 15, and the cloud
    /// wins it with 5 gems against 10. With the gems swapped, or with both sides equal, the local
    /// data stays. Without a tie the larger sum wins, as in 8 against 9.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 10, 5, false)]
    [InlineData(10, 5, 5, 10, true)]
    [InlineData(5, 10, 10, 5, false)]
    [InlineData(15, 0, 14, 0, false)]
    [InlineData(8, 0, 9, 0, true)]
    public void The_global_data_of_greater_progress_wins_and_a_tie_goes_to_the_cloud_only_with_fewer_gems(
        int localGems, int localPoints, int cloudGems, int cloudPoints, bool cloudWins)
    {
        var local = Bundle(localGems, localPoints);
        var cloud = Bundle(cloudGems, cloudPoints);

        var winner = MobileSaveGame.DetermineHigherProgressGlobalData(local, cloud);

        Assert.Same(cloudWins ? cloud.GlobalData : local.GlobalData, winner);
    }

    [Fact]
    public void Unlocks_are_never_lost_the_winners_come_first_then_the_losers_new_ones_and_equal_runes_count_once()
    {
        // 100 gems against 1 make the local side the winner, so its entries must lead in every
        // joined list below.
        var local = Bundle(gems: 100);
        var cloud = Bundle(gems: 1);
        local.GlobalData!.unlockedFormations = [ClanHelpers.Formation.Ragtag, ClanHelpers.Formation.Crusade];
        cloud.GlobalData!.unlockedFormations = [ClanHelpers.Formation.Crusade, ClanHelpers.Formation.Wizardry];
        local.GlobalData.unlockedHalls = ["Forge"];
        cloud.GlobalData.unlockedHalls = ["Tavern", "Forge"];
        var rune = new Rune("Sharp Edge", "sharp", RuneType.Offensive) { tier = 1 };
        // Differs from the local rune only in its locked flag, which must not make it a second
        // rune; the one with tier 2 does count as another.
        var sameRune = new Rune("Sharp Edge", "sharp", RuneType.Offensive) { tier = 1, locked = true };
        var higherTier = new Rune("Sharp Edge", "sharp", RuneType.Offensive) { tier = 2 };
        local.GlobalData.playerRunes = [rune];
        cloud.GlobalData.playerRunes = [sameRune, higherTier];
        cloud.GlobalData.unlockedForgeRecipes = ["Mythril Axe"];
        cloud.GlobalData.unlockedFunctionalities = ["raids"];

        var winner = Decide(local, cloud).GlobalData!;

        Assert.Same(local.GlobalData, winner);
        Assert.Equal([ClanHelpers.Formation.Ragtag, ClanHelpers.Formation.Crusade, ClanHelpers.Formation.Wizardry], winner.unlockedFormations);
        Assert.Equal(["Forge", "Tavern"], winner.unlockedHalls);
        Assert.Equal([rune, higherTier], winner.playerRunes);
        Assert.Equal(["Mythril Axe"], winner.unlockedForgeRecipes);
        Assert.Equal(["raids"], winner.unlockedFunctionalities);
        Assert.Equal(100, winner.gems);
    }

    /// <summary>
    /// Local and Cloud mean that side's own group object is kept with no question asked, Fresh a
    /// new empty group that comes from neither side, and Prompt that the player was asked.
    /// </summary>
    public enum Outcome
    {
        Local,
        Cloud,
        Fresh,
        Prompt,
    }

    /// <summary>
    /// Each text must match a case label in the switch of the test below. A text without a case
    /// runs with the untouched setup, which is what "same run, equal times" relies on.
    /// </summary>
    public static TheoryData<string, Outcome> SlotCases() => new()
    {
        { "same run, equal times", Outcome.Cloud },
        { "same run, lower cloud time", Outcome.Local },
        { "same run, completed on this device", Outcome.Fresh },
        { "same run, completed in the cloud", Outcome.Fresh },
        { "two live runs", Outcome.Prompt },
        { "two live runs, the local one completed", Outcome.Cloud },
        { "two live runs, the cloud one completed", Outcome.Local },
        { "live run here, fresh slot in the cloud", Outcome.Local },
        { "fresh slot here, live run in the cloud", Outcome.Cloud },
        { "fresh on both sides", Outcome.Cloud },
        { "no local group", Outcome.Cloud },
        { "no cloud game data", Outcome.Local },
    };

    [Theory]
    [MemberData(nameof(SlotCases))]
    public void Each_slot_is_decided_by_its_runs(string situation, Outcome expected)
    {
        var local = Bundle();
        var cloud = Bundle();
        var runId = Guid.NewGuid();
        // Both sides start as the same run with equal play times of 100, and each case changes
        // only what sets it apart. The levels 7 and 9 differ so that the prompt's record shows
        // whose group was passed as local.
        GameDataGroup? localGroup = Live(7, runId);
        GameDataGroup? cloudGroup = Live(9, runId);
        local.PlayTimeData.OnSlot[1] = 100;
        cloud.PlayTimeData.OnSlot[1] = 100;
        switch (situation)
        {
            case "same run, lower cloud time":
                cloud.PlayTimeData.OnSlot[1] = 99;
                break;
            case "same run, completed on this device":
                local.CompletedRunData.CompletedRuns[runId] = 1;
                break;
            case "same run, completed in the cloud":
                cloud.CompletedRunData.CompletedRuns[runId] = 1;
                break;
            case "two live runs":
                cloudGroup = Live(9);
                break;
            case "two live runs, the local one completed":
                cloudGroup = Live(9);
                // The finished local run is listed in the cloud's registry, and the next case does
                // the reverse. A run therefore has to count as completed when either side knows
                // it, not just the side that holds the slot.
                cloud.CompletedRunData.CompletedRuns[runId] = 1;
                break;
            case "two live runs, the cloud one completed":
                cloudGroup = Live(9);
                local.CompletedRunData.CompletedRuns[cloudGroup.GameData!.runId] = 1;
                break;
            case "live run here, fresh slot in the cloud":
                cloudGroup = Group.Fresh();
                break;
            case "fresh slot here, live run in the cloud":
                localGroup = Group.Fresh();
                cloudGroup = Live(9);
                break;
            case "fresh on both sides":
                localGroup = Group.Fresh();
                cloudGroup = Group.Fresh();
                break;
            case "no local group":
                localGroup = null;
                break;
            case "no cloud game data":
                cloudGroup!.GameData = null;
                break;
        }
        local.GameDataGroup[1] = localGroup;
        cloud.GameDataGroup[1] = cloudGroup;
        // The script answers local, so the kept group alone could not tell a prompt from a plain
        // local win; AskedLevels makes the difference.
        var prompt = new ScriptedPrompt { ChooseCloud = false };

        var result = Decide(local, cloud, prompt);

        var slot = result.GameDataGroup[1]!;
        switch (expected)
        {
            case Outcome.Local:
                Assert.Same(localGroup, slot);
                Assert.Empty(prompt.AskedLevels);
                break;
            case Outcome.Cloud:
                Assert.Same(cloudGroup, slot);
                Assert.Empty(prompt.AskedLevels);
                break;
            case Outcome.Fresh:
                // A completed run must not come back from either side, so the slot is emptied and
                // its play time returns from 100 to 0.
                Assert.NotSame(localGroup, slot);
                Assert.NotSame(cloudGroup, slot);
                Assert.False(slot.IsValidSlot());
                Assert.Equal(0, result.PlayTimeData.OnSlot[1]);
                break;
            case Outcome.Prompt:
                Assert.Equal([7], prompt.AskedLevels);
                Assert.Same(localGroup, slot);
                break;
        }
        Assert.All(result.GameDataGroup, group => Assert.NotNull(group));
    }

    [Fact]
    public void Two_contested_slots_ask_twice_one_after_the_other_in_slot_order()
    {
        var local = Bundle();
        var cloud = Bundle();
        // Slot 4 is filled before slot 1, so the expected order of questions, levels 2 then 5, can
        // come only from the slot index.
        local.GameDataGroup[4] = Live(5);
        cloud.GameDataGroup[4] = Live(50);
        local.GameDataGroup[1] = Live(2);
        cloud.GameDataGroup[1] = Live(20);
        // Keeps each question open until the test answers it, which shows that the second is not
        // asked while the first is pending.
        var answers = new List<TaskCompletionSource<(GameDataGroup, double)>>();
        var asked = new List<int>();

        var task = MobileSaveGame.Decide(local, cloud, (l, lt, c, ct) =>
        {
            asked.Add(l.GameData!.level);
            var answer = new TaskCompletionSource<(GameDataGroup, double)>();
            answers.Add(answer);
            return answer.Task;
        });

        Assert.Equal([2], asked);
        // The merge has to go on inside SetResult, because the next line already expects the
        // second question. Creating the source with RunContinuationsAsynchronously would break
        // that.
        answers[0].SetResult((cloud.GameDataGroup[1]!, 3));
        Assert.Equal([2, 5], asked);
        answers[1].SetResult((local.GameDataGroup[4]!, 4));

        var result = Done(task);
        Assert.Same(cloud.GameDataGroup[1], result.GameDataGroup[1]);
        Assert.Same(local.GameDataGroup[4], result.GameDataGroup[4]);
        // The times 3 and 4 are those given with the answers; neither bundle holds them.
        Assert.Equal([0, 3, 0, 0, 4, 0], result.PlayTimeData.OnSlot);
    }

    [Fact]
    public void Play_totals_take_the_greater_and_a_run_finished_on_both_sides_keeps_the_local_time()
    {
        var local = Bundle();
        var cloud = Bundle();
        var shared = Guid.NewGuid();
        local.CompletedRunData.CompletedRuns[shared] = 10;
        cloud.CompletedRunData.CompletedRuns[shared] = 20;
        cloud.CompletedRunData.CompletedRuns[Guid.NewGuid()] = 30;
        local.PlayTimeData.Total = 50;
        cloud.PlayTimeData.Total = 80;

        var result = Decide(local, cloud);

        // Both sides finished the shared run, at 10 and 20, and the local time stays. The count of
        // 2 is that run plus the one known only to the cloud, and the total is the greater of 50
        // and 80.
        Assert.Equal(10, result.CompletedRunData.CompletedRuns[shared]);
        Assert.Equal(2, result.CompletedRunData.CompletedRuns.Count);
        Assert.Equal(80, result.PlayTimeData.Total);
    }

    [Fact]
    public void Malformed_bundles_decide_without_throwing_and_one_without_global_data_counts_as_no_cloud()
    {
        var local = Bundle();
        local.GameDataGroup[0] = Live(4);
        var cloud = Bundle();
        // Two slots in place of six, the second with nothing but game data, then times that are
        // not finite and no registry at all: the merge has to fill up each of these before it
        // compares.
        cloud.GameDataGroup = [Live(8), new GameDataGroup { GameData = new SaveDataManager.GameData { level = 3 } }];
        cloud.PlayTimeData = new PlayTimeManager.PlayTimeData { Total = double.NaN, OnSlot = [double.PositiveInfinity] };
        cloud.CompletedRunData = null!;

        var result = Decide(local, cloud);
        Assert.Equal(6, result.GameDataGroup.Count);
        Assert.NotNull(result.GameDataGroup[1]!.SlotRuneData);
        // Math.Max would pass NaN on, so the broken total has to be dropped before the greater one
        // is taken.
        Assert.Equal(0, result.PlayTimeData.Total);
        Assert.All(result.PlayTimeData.OnSlot, t => Assert.True(double.IsFinite(t)));

        // The same shortage on the local side: its one slot must survive a merge with a full cloud
        // bundle.
        var shortLocal = Bundle();
        shortLocal.GameDataGroup = [Live(4)];
        shortLocal.PlayTimeData.OnSlot = [5];
        Assert.Equal(4, Decide(shortLocal, Bundle()).GameDataGroup[0]!.GameData!.level);

        // The same instance comes back, so with nothing usable from the cloud no merged copy is
        // made.
        Assert.Same(local, Decide(local, new MobileSaveGame { GlobalData = null }));
        Assert.Same(local, Decide(local, null));
    }

    [Fact]
    public void Bundle_bytes_read_back_and_bytes_that_are_not_a_bundle_are_refused()
    {
        using var engine = new HeadlessRunner(GameProjectSettings.Create());
        var bundle = Bundle(gems: 77);
        bundle.GameDataGroup[2] = Live(6);
        bundle.CompletedRunData.CompletedRuns[Guid.NewGuid()] = 123;

        var back = MobileSaveGame.FromByteArray(bundle.ToByteArray())!;

        Assert.Equal(77, back.GlobalData!.gems);
        Assert.Equal(6, back.GameDataGroup[2]!.GameData!.level);
        Assert.Equal(bundle.CompletedRunData.CompletedRuns, back.CompletedRunData.CompletedRuns);
        // Empty input gives null while unreadable input throws, so callers have to handle both
        // results.
        Assert.Null(MobileSaveGame.FromByteArray([]));
        Assert.Throws<InvalidDataException>(() => MobileSaveGame.FromByteArray("not a bundle"u8.ToArray()));
        // Puts an unknown name in place of a valid difficulty. If the text to replace were not
        // found, the bundle would stay readable and the next assertion would fail, so this also
        // depends on the enum being written by name.
        string json = Grumhold.Engine.Storage.SaveJson.Serialize(bundle).Replace("\"difficulty\":\"Normal\"", "\"difficulty\":\"Impossible\"", StringComparison.Ordinal);
        Assert.Throws<InvalidDataException>(() => MobileSaveGame.FromByteArray(System.Text.Encoding.UTF8.GetBytes(json)));
    }
}
