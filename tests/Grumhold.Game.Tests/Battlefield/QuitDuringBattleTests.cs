/*
 * Checks how an open quit popup holds a battle still and what happens once it is answered.
 * FightAtFastest brings a small battle to top speed; a test then raises the popup through
 * Application.ConfirmQuit, steps frames and compares the battle clock, the time scale and the
 * loaded scenes. While the question is open the time scale is 0, and closing it lets the battle go
 * on at the speed that then applies.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Tests.Battlefield.Support;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The quit popup over a fast battle: the battle waits for the answer, and its end never takes the popup away.</summary>
public sealed class QuitDuringBattleTests : IDisposable
{
    /// <summary>
    /// The time scale that the highest battle speed setting produces.
    /// </summary>
    private const float Fastest = 4f;

    private readonly BattlefieldStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Null when no popup is open. SingleOrDefault throws on a second one, so each use also checks
    /// that popups do not pile up.
    /// </summary>
    private static QuitPopout? Popup => GameObject.FindObjectsOfType<QuitPopout>().SingleOrDefault();

    private void FightAtFastest(int orcs)
    {
        stage.Settings.battleSpeed = BattleManager.MaxBattleSpeed;
        stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1, position: 0));
        for (int i = 0; i < orcs; i++)
            stage.Main.enemyOrcs.Add(BattlefieldStage.Record(100 + i, Race.Orc));
        stage.StartBattle();
        stage.StepSeconds(0.5);
        Assert.Equal(Fastest, Time.TimeScale);
    }

    [Fact]
    public void A_won_battle_waits_under_the_popup_and_ends_only_after_the_player_keeps_playing_at_the_same_speed()
    {
        FightAtFastest(orcs: 2);
        var dwarf = stage.Spawner<DeployDwarfs>().Spawned[0];
        // Copied to an array first, so a kill that changes the list of spawned orcs cannot break
        // the loop.
        foreach (var orc in stage.Spawner<DeployOrcs>().Spawned.ToArray())
            BattlefieldStage.Kill(orc, dwarf);
        // The results are four game seconds away: one second of real time at this speed.
        Assert.True(stage.EnemySide.IsBattleOver());

        // False means that the program must not quit yet, because the player is being asked.
        Assert.False(Application.ConfirmQuit());
        double clock = BattleClock.AtLastStep;
        stage.Run.Step(60 * 20, BattlefieldStage.Frame);

        Assert.Equal(clock, BattleClock.AtLastStep);
        Assert.Equal(["Battlefield"], stage.Loaded);
        Assert.NotNull(Popup);
        // The popup's own keys answer it, not the battle's speed and pause hotkeys under it.
        stage.Run.QueueInput(InputFrames.Keys(KeyCode.RightArrow), InputFrames.Idle(), InputFrames.Keys(KeyCode.LeftArrow), InputFrames.Idle(), InputFrames.Keys(KeyCode.Escape));
        // Six steps take in the five queued inputs and one more. The idle frames between the keys
        // make each press a new one, and Escape closes the popup.
        stage.Run.Step(6, BattlefieldStage.Frame);

        Assert.Null(Popup);
        Assert.False(SceneControlManager.IsQuitQuestionOpen);
        Assert.Equal(Fastest, Time.TimeScale);
        Assert.Equal(BattleManager.MaxBattleSpeed, stage.Battle.GetBattleSpeed());
        stage.StepSeconds(4.5);
        Assert.Equal(["ResultScene"], stage.Loaded);
    }

    [Fact]
    public void A_cast_ending_under_the_popup_does_not_start_the_battle_again()
    {
        FightAtFastest(orcs: 1);
        stage.Battle.StartBattleruneSpell();
        Application.ConfirmQuit();

        // Ending the cast and starting slow motion both set the speed, and neither may lift the 0
        // while the question is open.
        stage.Battle.EndBattleruneSpell();
        stage.Battle.BulletTime(1f);
        double clock = BattleClock.AtLastStep;
        stage.Run.Step(60 * 5, BattlefieldStage.Frame);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(clock, BattleClock.AtLastStep);
        Popup!.DestroyWindow();
        stage.Run.Step(1, BattlefieldStage.Frame);
        // The slow motion asked for under the popup is not lost: after closing, the scale is 0.25
        // and not 4.
        Assert.Equal(0.25f, Time.TimeScale);
    }

    [Fact]
    public void A_battle_opened_under_an_unanswered_popup_waits_from_its_first_step_and_the_popup_follows_onto_its_screen()
    {
        stage.Settings.battleSpeed = BattleManager.MaxBattleSpeed;
        stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1, position: 0));
        stage.Main.enemyOrcs.Add(BattlefieldStage.Record(100, Race.Orc));
        Assert.False(Application.ConfirmQuit());
        // The popup is opened in the scene before the battle and gets a frame there, so it has to
        // survive the change of scene.
        stage.Run.Step(1, BattlefieldStage.Frame);

        stage.StartBattle();
        stage.Run.Step(60 * 3, BattlefieldStage.Frame);

        // After 180 steps the clock still reads 0, so not even the first battle step slipped
        // through.
        Assert.Equal(0d, BattleClock.AtLastStep);
        Assert.Equal(SceneBuildList.Battlefield, Popup!.GameObject.Scene?.Name);
        Assert.True(SceneControlManager.IsQuitQuestionOpen);
        Popup.DestroyWindow();
        stage.Run.Step(1, BattlefieldStage.Frame);
        Assert.Equal(Fastest, Time.TimeScale);
    }
}
