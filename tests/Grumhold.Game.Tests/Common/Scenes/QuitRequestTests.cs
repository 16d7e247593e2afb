/*
 * Covers how Application.ConfirmQuit is answered while a scene control exists. With a main canvas
 * the request is refused and a QuitPopout asks the player; once the player has confirmed, or when
 * there is no canvas to ask on, it is granted. The stage registers the popup's template
 * beforehand. The tests step frames between a request and their look at the popup, and recognise a
 * save by its log line.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Tests.Common.Scenes;

public sealed class QuitRequestTests : IDisposable
{
    /// <summary>
    /// The tests look for this line in the captured log as the sign that a save was attempted; they
    /// check no file.
    /// </summary>
    private const string SaveLine = "Cannot save data for slot 0!";

    private readonly SceneStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Looked up anew at each use, so after a screen has closed it gives the canvas that carries
    /// the tag then.
    /// </summary>
    private GameObject EventMapCanvas => GameObject.FindWithTag(SceneControlManager.MainCanvasTag)!;

    [Fact]
    public void A_quit_request_is_refused_with_one_popup_on_top_of_the_main_canvas_until_the_quit_is_confirmed()
    {
        var canvas = EventMapCanvas;

        // Two requests come before a frame has passed, and both must be refused without stacking a
        // second popup.
        Assert.False(Application.ConfirmQuit());
        Assert.False(Application.ConfirmQuit());
        stage.Run.Step();

        var popups = canvas.GetComponentsInChildren<QuitPopout>();
        Assert.Single(popups);
        // The last sibling is drawn over the others, so with ChildCount 5 the popup must have
        // index 4.
        Assert.Equal(canvas.Transform.ChildCount - 1, popups[0].Transform.GetSiblingIndex());
        Assert.False(SceneControlManager.IsQuitting);

        SceneControlManager.UserConfirmedQuit();
        Assert.True(Application.ConfirmQuit());
    }

    [Fact]
    public void Confirming_in_the_popup_saves_the_run_and_quits_and_escape_keeps_playing()
    {
        // The first half answers with Escape and the second with Return, so it also shows that a
        // declined question can be asked again.
        using var log = Log.Capture();
        Application.ConfirmQuit();
        stage.Run.Step();
        stage.Run.QueueInput(InputFrames.Keys(KeyCode.Escape));
        stage.Run.Step(2);
        Assert.Null(EventMapCanvas.GetComponentInChildren<QuitPopout>());
        Assert.False(Application.QuitRequested);

        Application.ConfirmQuit();
        stage.Run.Step();
        stage.Run.QueueInput(InputFrames.Keys(KeyCode.Return));
        stage.Run.Step();

        Assert.True(Application.QuitRequested);
        Assert.True(log.Contains(LogLevel.Log, SaveLine));
        // The answer lasts: a further request after the confirmation is granted without asking
        // again.
        Assert.True(Application.ConfirmQuit());
    }

    [Fact]
    public void A_screen_closing_under_the_unanswered_popup_leaves_it_asking_on_the_screen_below()
    {
        // Loaded additively, so the event map stays underneath and has a canvas to take over the
        // question. The popup first belongs to the pause menu's scene, as the next assertion
        // shows.
        stage.Run.Load(SceneBuildList.PauseMenu, LoadSceneMode.Additive);
        Application.ConfirmQuit();
        stage.Run.Step();
        Assert.Equal(SceneBuildList.PauseMenu, GameObject.FindObjectOfType<QuitPopout>()!.GameObject.Scene?.Name);

        stage.Run.Scenes.UnloadSceneAsync(SceneBuildList.PauseMenu);
        stage.Run.Step(2);

        // Unloading a scene destroys its objects, so the question has to turn up on the map's
        // canvas to survive. The repeated request below must find it and add no second one.
        var popup = Assert.Single(EventMapCanvas.GetComponentsInChildren<QuitPopout>());
        Assert.True(SceneControlManager.IsQuitQuestionOpen);
        Assert.False(Application.ConfirmQuit());
        Assert.Single(GameObject.FindObjectsOfType<QuitPopout>());
        // Closing the window without confirming must also clear the open question, or the flag
        // would outlive the popup.
        popup.DestroyWindow();
        stage.Run.Step();
        Assert.False(SceneControlManager.IsQuitQuestionOpen);
        Assert.Empty(GameObject.FindObjectsOfType<QuitPopout>());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Without_a_canvas_to_ask_on_the_run_is_saved_while_the_event_map_is_loaded_and_the_quit_goes_ahead(bool onEventMap, bool saved)
    {
        using var log = Log.Capture();
        // Loading the title replaces the event map, which is the only difference between the two
        // cases. Hiding the canvas afterwards leaves its scene loaded, so the save depends on the
        // scene and not on the canvas.
        if (!onEventMap)
            stage.Run.Load(SceneBuildList.TitleScene);
        GameObject.FindWithTag(SceneControlManager.MainCanvasTag)!.SetActive(false);

        Assert.True(Application.ConfirmQuit());

        Assert.True(log.Contains(LogLevel.Warning, "No suitable Canvas found in the active scenes. Quitting..."));
        Assert.Equal(saved, log.Contains(LogLevel.Log, SaveLine));
        Assert.True(SceneControlManager.IsQuitting);
    }
}
