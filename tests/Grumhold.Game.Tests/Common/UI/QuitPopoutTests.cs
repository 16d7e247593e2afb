/*
 * Opens the quit popup in a full scene stage and feeds it scripted input frames, one per engine
 * step. Frames turns the name of an answer into such a script out of small helpers for clicks,
 * keys and pad buttons, and the theory then checks that quitting, the save attempt and the popup's
 * presence agree. The constructor has already asked for the popup and stepped once, so each test
 * starts with it open.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Tests.Common.Scenes;

namespace Grumhold.Game.Tests.Common.UI;

/// <summary>
/// The quit popup answered as a player answers it: clicks on its buttons through the event system, Enter
/// and Escape, the pad's A and B, and the arrows moving between its buttons.
/// </summary>
public sealed class QuitPopoutTests : IDisposable
{
    /// <summary>
    /// The line the run logs when it tries to save slot 0 here; its presence is the tests' evidence
    /// that quitting went through the save.
    /// </summary>
    private const string SaveLine = "Cannot save data for slot 0!";

    private readonly SceneStage stage = new();

    public QuitPopoutTests()
    {
        Application.ConfirmQuit();
        stage.Run.Step();
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Null when no popup is open; two at once make SingleOrDefault throw, so a doubled popup fails
    /// the test as well.
    /// </summary>
    private QuitPopout? Popup => GameObject.FindObjectsOfType<QuitPopout>().SingleOrDefault();

    /// <summary>
    /// The last two rows move off the selected quit button first, so the same confirming key then
    /// keeps the game running.
    /// </summary>
    public static TheoryData<string, bool> Answers() => new()
    {
        { "click quit", true },
        { "click keep playing", false },
        { "click beside the buttons, then Enter", true },
        { "Enter", true },
        { "Escape", false },
        { "pad A", true },
        { "pad B", false },
        { "right arrow, then Enter", false },
        { "pad right, then A", false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_either_saves_and_quits_or_closes_the_popup_and_plays_on(string answer, bool quits)
    {
        using var log = Log.Capture();
        var popup = Popup!;

        stage.Run.QueueInput(Frames(answer, popup));
        // The longest script is six frames (three for the click, one idle, two for Enter), so
        // eight steps play each of them to its end.
        stage.Run.Step(8);

        Assert.Equal(quits, Application.QuitRequested);
        Assert.Equal(quits, log.Contains(LogLevel.Log, SaveLine));
        Assert.Equal(quits, SceneControlManager.IsQuitting);
        // The popup closes only on the answers that play on; when quitting it is still there.
        Assert.Equal(quits, Popup is not null);
    }

    [Fact]
    public void The_popup_opens_on_the_topmost_main_canvas_with_its_quit_button_selected()
    {
        // The constructor's popup is removed first, so the one found below was opened after the
        // pause menu's canvas was loaded.
        Popup!.DestroyWindow();
        stage.Run.Load(SceneBuildList.PauseMenu, LoadSceneMode.Additive);
        stage.Run.Step();

        Application.ConfirmQuit();
        stage.Run.Step();

        var canvas = Popup!.GameObject.GetComponentInParent<Canvas>()!;
        Assert.Equal(SceneBuildList.PauseMenu, canvas.GameObject.Scene?.Name);
        Assert.Equal(Popup.quitButton!.GameObject, stage.Events.CurrentSelectedGameObject);
    }

    private static InputFrame[] Frames(string answer, QuitPopout popup) => answer switch
    {
        "click quit" => Click(Centre(popup.quitButton!)),
        "click keep playing" => Click(Centre(popup.cancelButton!)),
        "click beside the buttons, then Enter" => [.. Click(new Vector2(20f, 20f)), Idle(), .. Press(Keys(KeyCode.Return))],
        "Enter" => Press(Keys(KeyCode.Return)),
        "Escape" => Press(Keys(KeyCode.Escape)),
        "pad A" => Press(Pad(GamepadButton.A)),
        "pad B" => Press(Pad(GamepadButton.B)),
        "right arrow, then Enter" => [.. Press(Keys(KeyCode.RightArrow)), .. Press(Keys(KeyCode.Return))],
        "pad right, then A" => [.. Press(Pad(GamepadButton.DPadRight)), .. Press(Pad(GamepadButton.A))],
        _ => throw new ArgumentOutOfRangeException(nameof(answer), answer, null),
    };

    // The centre of a button on the screen: a root canvas's world space is screen pixels.
    private static Vector2 Centre(Button button)
    {
        // Corners 0 and 2 lie diagonally opposite, so their average is the middle whatever the
        // button's pivot.
        var corners = button.RectTransform.GetWorldCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    private static InputFrame Idle() => new() { MousePosition = InputFrames.PointerRest };

    private static InputFrame Mouse(Vector2 at, bool held)
    {
        var frame = new InputFrame { MousePosition = at };
        if (held)
            frame.MouseButtons.Add(MouseButton.Left);
        return frame;
    }

    /// <summary>
    /// The pointer arrives, presses and releases at one point, so hover, down and up each get a
    /// frame of their own.
    /// </summary>
    private static InputFrame[] Click(Vector2 at) => [Mouse(at, false), Mouse(at, true), Mouse(at, false)];

    /// <summary>
    /// The idle frame releases the key; without it a second press in the same script would follow
    /// with no gap.
    /// </summary>
    private static InputFrame[] Press(InputFrame held) => [held, Idle()];

    private static InputFrame Keys(KeyCode key) => InputFrames.Keys(key);

    private static InputFrame Pad(GamepadButton button) => InputFrames.Pad(button);
}
