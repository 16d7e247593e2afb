using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Tests.Battlefield;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// Everything that belongs to a running game lives in its engine: an engine that ends takes it along,
/// and two engines, one after the other or side by side, never see each other's managers, switches,
/// listeners or draws.
/// </summary>
public sealed class EngineIsolationTests
{
    /// <summary>A game with the bootstrap's persistent managers, as the game starts one.</summary>
    private static HeadlessRunner NewGame()
    {
        var run = new HeadlessRunner(GameProjectSettings.Create(), seed: 4);
        TemporarySaves.ForThisEngine();
        BootstrapSceneBuilder.CreatePersistentManagers();
        return run;
    }

    /// <summary>What a fresh game shows of the state a played one changes.</summary>
    private static string Observed()
    {
        var offered = string.Join(",", ArtifactDatabase.Instance.currentArtifactNames);
        return string.Join(" | ",
            MainManager.Instance!.level,
            MainManager.CurrentControlScheme,
            RuneCircleManager.Instance!.GetOutOfCombatStats()[OutOfCombatStat.extraLootGained],
            offered,
            SaveDataManager.IsHallUnlocked("forge"),
            LookRandom.Next(),
            GameRandom.NextUInt());
    }

    /// <summary>Plays with the state the way a run and its screens do, and leaves listeners behind.</summary>
    private static void Play(Action heard)
    {
        MainManager.OnControlSchemeChanged += _ => heard();
        InfoMessageManager.OnInfoMessage += (_, _) => heard();
        MainManager.Instance!.level = 40;
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        RuneCircleManager.Instance!.GetOutOfCombatStats()[OutOfCombatStat.extraLootGained] = 50f;
        ArtifactDatabase.Instance.GetRandomArtifactForLevel(40);
        SaveDataManager.Require().globalData.unlockedHalls.Add("forge");
        LookRandom.Next();
        GameRandom.InitState(99);
    }

    [Fact]
    public void Two_games_one_after_the_other_on_one_thread_share_nothing()
    {
        int heard = 0;
        string fresh;
        ItemHelpers firstRules;
        using (NewGame())
        {
            firstRules = ItemHelpers.Instance;
            fresh = Observed();
            Play(() => heard++);
        }
        Assert.Null(MainManager.Instance);
        int heardWhilePlaying = heard;

        using var second = NewGame();
        Assert.Equal(fresh, Observed());
        Assert.NotSame(firstRules, ItemHelpers.Instance);
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        InfoMessageManager.Require().ShowInfoMessage("INFO", new GameObject("Sender"));
        Assert.Equal(heardWhilePlaying, heard);
    }

    [Fact]
    public void Two_games_on_two_threads_share_nothing()
    {
        using var turn = new Barrier(2);
        int heardLeft = 0, heardRight = 0;

        string Left()
        {
            using var game = NewGame();
            string before = Observed();
            Assert.True(turn.SignalAndWait(TimeSpan.FromSeconds(30)));
            Play(() => heardLeft++);
            Assert.True(turn.SignalAndWait(TimeSpan.FromSeconds(30)));
            return before;
        }

        string Right()
        {
            using var game = NewGame();
            MainManager.OnControlSchemeChanged += _ => heardRight++;
            Assert.True(turn.SignalAndWait(TimeSpan.FromSeconds(30)));
            // The other game plays now; this one has not drawn or changed anything yet.
            Assert.True(turn.SignalAndWait(TimeSpan.FromSeconds(30)));
            return Observed();
        }

        var (left, right) = OnTwoThreads(Left, Right);

        Assert.Equal(left, right);
        Assert.Equal(0, heardRight);
        Assert.Equal(1, heardLeft);
    }

    /// <summary>
    /// The pinned battle gives its outcome after another battle on the same thread and while a third
    /// runs beside it, so no earlier or neighbouring game can move it.
    /// </summary>
    [Fact]
    public void The_pinned_battle_keeps_its_outcome_after_another_battle_and_beside_one()
    {
        var (afterAnother, beside) = OnTwoThreads(
            () =>
            {
                WholeBattleTests.FightFiveAgainstFive(5, 1.0 / 30.0);
                return WholeBattleTests.FightFiveAgainstFive(11, 1.0 / 60.0);
            },
            () => WholeBattleTests.FightFiveAgainstFive(11, 1.0 / 60.0));

        Assert.Equal(WholeBattleTests.Golden, afterAnother);
        Assert.Equal(WholeBattleTests.Golden, beside);
    }

    /// <summary>Each on a thread of its own, as an engine binds itself to the thread that made it.</summary>
    private static (T Left, T Right) OnTwoThreads<T>(Func<T> left, Func<T> right)
    {
        var results = new T[2];
        var failures = new Exception?[2];
        Thread Start(int i, Func<T> work)
        {
            var thread = new Thread(() =>
            {
                try
                {
                    results[i] = work();
                }
                catch (Exception e)
                {
                    failures[i] = e;
                }
            });
            thread.Start();
            return thread;
        }
        var threads = new[] { Start(0, left), Start(1, right) };
        foreach (var thread in threads)
            thread.Join();
        if (failures.FirstOrDefault(f => f is not null) is { } failure)
            throw new AggregateException(failure);
        return (results[0], results[1]);
    }
}
