/*
 * Holds a simulated finger still for a set number of frames and checks what the press indicator
 * and the vibration component make of it. The constructor turns on long-press detection and
 * creates the indicator, and each test then calls Hold, which queues the touch frames and steps
 * the game through them. Vibration is observed through a counting service put in place of the real
 * one.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.Tests.UINavigation;
using Grumhold.Game.UI;

namespace Grumhold.Game.Tests.UI;

/// <summary>The ring under a finger that turns into a long press, and the vibration at that moment.</summary>
public sealed class TouchFeedbackTests : IDisposable
{
    private static readonly Vector2 At = new(400f, 300f);
    private readonly NavigationStage stage = new(EControlScheme.Touch);
    private readonly TouchPressIndicator indicator;

    public TouchFeedbackTests()
    {
        TouchController.Instance!.EnableLongPressDetection(true);
        indicator = new GameObject("Feedback").AddComponent<TouchPressIndicator>();
        // Gives the new indicator one frame before any touch arrives.
        stage.Run.Step();
    }

    public void Dispose() => stage.Dispose();

    private void Hold(int frames, bool gatedTooltip)
    {
        stage.Run.QueueInput(Finger(TouchPhase.Began));
        // The Began frame is processed on its own, so the gated tooltip target is set while the
        // press is already under way.
        stage.Run.Step();
        if (gatedTooltip)
            TouchController.Instance!.SetGatedTooltipTarget(new GameObject("Item"));
        for (int i = 0; i < frames; i++)
            stage.Run.QueueInput(Finger(TouchPhase.Stationary));
        stage.Run.Step(frames);
    }

    [Theory]
    [InlineData("a quick tap", 5, true, false, 0f)]
    [InlineData("no gated tooltip, held into a long press", 40, false, false, 0f)]
    [InlineData("a gated tooltip, half way", 18, true, true, 0.5f)]
    [InlineData("a gated tooltip, long press", 40, true, true, 1f)]
    public void The_ring_shows_only_while_an_element_with_a_gated_tooltip_is_held(string _, int frames, bool gated, bool shown, float fill)
    {
        Hold(frames, gated);
        var ring = indicator.Ring!;
        Assert.Equal(shown, ring.Enabled);
        if (shown)
            Assert.Equal(fill, ring.FillAmount, 1);
        // The move indicator needs both the full 40-frame hold and a gated tooltip; the half-way
        // ring alone does not bring it up.
        Assert.Equal(frames == 40 && gated, indicator.MoveIndicatorShown);
    }

    [Theory]
    [InlineData("on", 1)]
    [InlineData("off", 0)]
    public void A_long_press_vibrates_once_only_when_the_player_allows_it(string setting, int vibrations)
    {
        var motor = new CountingVibration();
        Vibration.Service = motor;
        SaveDataManager.Require().playerSettings.deviceVibration = setting;
        _ = new GameObject("Vibration").AddComponent<TouchVibrationFeedback>();
        // No gated tooltip is set here, so the vibration depends on the long press and the
        // player's setting, not on the ring.
        Hold(40, gatedTooltip: false);
        Assert.Equal(vibrations, motor.Count);
    }

    private static InputFrame Finger(TouchPhase phase)
    {
        var frame = new InputFrame { MousePosition = At, TouchSupported = true };
        frame.Touches.Add(new Touch(0, phase, At, Vector2.Zero));
        return frame;
    }

    private sealed class CountingVibration : IVibrationService
    {
        public int Count { get; private set; }

        public void Init()
        {
        }

        public void VibrateAndroid(long milliseconds) => Count++;
    }
}
