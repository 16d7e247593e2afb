/*
 * Drives the floating info messages through a headless navigation stage and checks when they
 * appear, on which canvas, where they sit and when they go. The constructor tags the stage's
 * canvas as the main one and lets game time pass, so that a test's first message gets through the
 * gate. Tests then call the message manager, step the stage and search the scene for the displays
 * that resulted. A message is looked for only after a step, and game time decides both the gate
 * and the message's life.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Tests.UINavigation;

namespace Grumhold.Game.Tests.UI;

/// <summary>Floating messages: the half-second gate on game time, the canvas they open on, where they sit and how they go.</summary>
public sealed class InfoMessageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the stage, its clock and its canvas are
    /// not shared between cases.
    /// </summary>
    private readonly NavigationStage stage = new(EControlScheme.Mouse);
    private readonly GameObject sender = new("Sender");

    public InfoMessageTests()
    {
        stage.Canvas.GameObject.Tag = SceneControlManager.MainCanvasTag;
        // Past the gate's first half second.
        stage.Run.Step(40);
    }

    public void Dispose() => stage.Dispose();

    private static InfoMessageManager Messages => InfoMessageManager.Require();

    /// <summary>
    /// Searches the scene anew at each read, so a message that has gone drops out of the count.
    /// </summary>
    private static List<InfoTextDisplay> Shown => GameObject.FindObjectsOfType<InfoTextDisplay>();

    /// <summary>
    /// At 0.3 s the second call falls inside the half second and one message remains; at 0.6 s it
    /// passes while the first is still up, giving two.
    /// </summary>
    [Theory]
    [InlineData(0.3, 1)]
    [InlineData(0.6, 2)]
    public void A_message_within_half_a_second_of_the_last_is_dropped(double apart, int shown)
    {
        Messages.ShowInfoMessage("INFO_MESSAGE_NOT_ENOUGH_GOLD", sender);
        stage.Run.StepSeconds(apart);
        Messages.ShowInfoMessage("INFO_MESSAGE_INVENTORY_FULL", sender);
        stage.Run.Step();
        Assert.Equal(shown, Shown.Count);
    }

    [Fact]
    public void While_paused_nothing_new_shows_and_the_shown_message_stands_still_then_rises_fades_and_goes()
    {
        Messages.ShowInfoMessage("INFO_MESSAGE_NOT_ENOUGH_GOLD", sender);
        stage.Run.Step(2);
        var message = Assert.Single(Shown);
        var at = message.Transform.Position;
        // The 120 paused frames add no game time, so the next call still falls within half a
        // second of the first and the shown message cannot move.
        Time.TimeScale = 0f;
        stage.Run.Step(120);
        Messages.ShowInfoMessage("INFO_MESSAGE_INVENTORY_FULL", sender);
        stage.Run.Step(2);
        Assert.Single(Shown);
        Assert.Equal(at, message.Transform.Position);

        Time.TimeScale = 1f;
        stage.Run.StepSeconds(3f);
        Assert.True(message.Transform.Position.Y > at.Y);
        // With the 3 s before it this makes 5.4 s of running time, by which the message must have
        // left the scene.
        stage.Run.StepSeconds(2.4f);
        Assert.Empty(Shown);
    }

    [Fact]
    public void A_sender_in_a_scene_without_a_main_canvas_gets_the_canvas_of_another_loaded_scene()
    {
        stage.Run.Register("Other", 7, _ => new GameObject("Other Sender"));
        // Additive loading keeps the stage's own scene, and so its tagged canvas, available to a
        // sender whose scene has none.
        stage.Run.Load("Other", LoadSceneMode.Additive);
        stage.Run.Step();
        var other = GameObject.Find("Other Sender")!;
        Messages.ShowInfoMessage("INFO_MESSAGE_NOT_ENOUGH_GOLD", other);
        stage.Run.Step();
        Assert.Same(stage.Canvas, Assert.Single(Shown).GameObject.GetComponentInParent<Canvas>());
    }

    [Fact]
    public void Only_a_canvas_counts_as_the_main_canvas()
    {
        stage.Canvas.GameObject.Tag = "Untagged";
        // The tag now sits on an object without a Canvas while the real canvas lacks it, so the
        // lookup must reject both and log a warning.
        _ = new GameObject("Tagged, no canvas") { Tag = SceneControlManager.MainCanvasTag };
        using var log = Log.Capture();
        Messages.ShowInfoMessage("INFO_MESSAGE_NOT_ENOUGH_GOLD", sender);
        stage.Run.Step();
        Assert.Empty(Shown);
        Assert.True(log.Contains(LogLevel.Warning, "Could not find a Canvas to display info message."));
    }

    /// <summary>
    /// The last two values are fractions of the screen's width and height. The text only names the
    /// case in the test list.
    /// </summary>
    public static TheoryData<string, EControlScheme, float, float> Placements() => new()
    {
        { "gamepad, nothing selected: the middle of the view, lowered", EControlScheme.Gamepad, 0.5f, 0.5f },
        { "pointer at the bottom edge: inside the bottom of the view", EControlScheme.Mouse, 0.5f, 0f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_message_sits_under_its_anchor_and_inside_the_view(string _, EControlScheme scheme, float across, float up)
    {
        var screen = UiScreen.Size;
        float x = screen.X * across, pointerY = screen.Y * up;
        MainManager.CurrentControlScheme = scheme;
        stage.Run.Step();
        stage.Events.SetSelectedGameObject(null);
        stage.Run.QueueInput(new InputFrame { MousePosition = new Vector2(x, pointerY) });
        stage.Run.Step();
        Messages.ShowInfoMessage("INFO_MESSAGE_NOT_ENOUGH_GOLD", sender);
        stage.Run.QueueInput(new InputFrame { MousePosition = new Vector2(x, pointerY) });
        stage.Run.Step();
        var message = Assert.Single(Shown);
        float h = message.GameObject.GetComponent<RectTransform>()!.Rect.Height;
        var (px, py) = message.Place();
        Assert.Equal(x, px, 1);
        // For the gamepad the centre lies half the message's height plus the drop below
        // mid-screen. For the pointer at height 0 that would leave the view, so the centre is held
        // at h / 2, with the lower edge on the screen's bottom.
        Assert.Equal(scheme == EControlScheme.Gamepad ? screen.Y / 2f - (h / 2f + InfoTextDisplay.DropBelowAnchor) : h / 2f, py, 1);
    }
}
