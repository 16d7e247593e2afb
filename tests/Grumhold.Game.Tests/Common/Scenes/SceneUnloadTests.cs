/*
 * Checks that leaving a scene stops running tweens and puts the cursor back to Normal, whichever
 * way the scene goes. The theory opens the forge, starts tweens, sets a cursor, and then runs one
 * of the actions from Unloads, which together cover the control's own methods and a direct engine
 * unload. The other tests check the tween capacities and the same stop when a battle or the game
 * starts.
 */
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Tests.Common.Scenes;

public sealed class SceneUnloadTests : IDisposable
{
    private readonly SceneStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_tween_capacity_is_set_when_the_scene_control_is_created()
    {
        var tweens = TweenSystem.Current;

        Assert.Equal((500, 200), (tweens.TweenCapacity, tweens.SequenceCapacity));
    }

    /// <summary>
    /// The ids in the swap are read when the action runs, after the stage has gathered them. The
    /// engine unload bypasses the scene control, so the clean-up must also follow an unload it did
    /// not start.
    /// </summary>
    public static TheoryData<string, Action<SceneControlManager>> Unloads => new()
    {
        { "hall swap", control => control.NavigateScene(NavigationOption.Tavern) },
        { "back button", control => control.UnloadCurrentScene() },
        { "id swap", control => control.UnloadAndLoadScene(SceneControlManager.FORGE_ID, SceneControlManager.STORAGE_ID) },
        { "name swap", control => control.UnloadAndLoadScene("ForgeScene", "") },
        { "engine unload", _ => SceneManager.UnloadSceneAsync("ForgeScene") },
    };

    [Theory]
    [MemberData(nameof(Unloads))]
    public void Every_scene_unload_stops_all_tweens_and_resets_the_cursor(string how, Action<SceneControlManager> unload)
    {
        stage.Control.NavigateScene(NavigationOption.Forge);
        stage.Run.Step(2);
        // The tween lasts one second and only a few frames pass, so the value is caught midway.
        // The sequence holds nothing but a pause, yet it must be stopped too.
        float value = 0f;
        Tween.Float(0f, 1f, 1f, v => value = v);
        Tween.Sequence().AppendInterval(2f);
        stage.Run.Step(6);
        stage.Cursor.CurrentCursorType = CursorManager.CursorType.Sell;
        // The sell picture is on the screen before the scene goes (a change asked for in the frame of
        // another one would be dropped).
        stage.Run.Step(2);
        float reached = value;
        stage.ForgetAnnouncements();

        unload(stage.Control);
        stage.Run.Step(2);

        Assert.False(stage.Run.Scenes.IsLoaded("ForgeScene"), how);
        Assert.Equal(0, TweenSystem.Current.RunningCount);
        // An unchanged value means the tween was stopped where it stood: finishing it would have
        // set 1. The range check rules out a tween that never began or was already done.
        Assert.Equal(reached, value, 3);
        Assert.InRange(reached, 0.01f, 0.99f);
        Assert.Equal(CursorManager.CursorType.Normal, stage.Cursor.CurrentCursorType);
        Assert.True(stage.SceneChanges >= 1);
    }

    [Fact]
    public void Starting_a_battle_or_the_game_stops_all_tweens()
    {
        // No frame is stepped in this test, so the tweens must be stopped within the calls
        // themselves. The second tween is needed because the first is already gone when StartGame
        // runs.
        Tween.Float(0f, 1f, 1f, _ => { });
        stage.Main.battleChosen = true;
        stage.Control.StartBattle();
        Assert.Equal(0, TweenSystem.Current.RunningCount);

        Tween.Float(0f, 1f, 1f, _ => { });
        stage.Control.StartGame();
        Assert.Equal(0, TweenSystem.Current.RunningCount);
    }
}
