/*
 * Drives MainManager's control scheme with queued input frames and with direct writes, and checks
 * when a change is announced. The constructor hooks a recorder to the static change event, so a
 * test reads the whole history from one list instead of only the latest scheme. Tests queue frames
 * first and then step the runner once per frame, because asserting between steps shows which frame
 * caused a change.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms;
using static Grumhold.Game.Tests.Common.InputFrames;

namespace Grumhold.Game.Tests.Common;

public sealed class ControlSchemeTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the engine is up by the time the
    /// managers are created.
    /// </summary>
    private readonly HeadlessRunner run = new(GameProjectSettings.Create());
    private readonly List<EControlScheme> changes = [];
    private readonly Action<EControlScheme> record;
    private readonly MainManager manager;

    public ControlSchemeTests()
    {
        record = changes.Add;
        // Subscribed before the managers exist, so a scheme change raised during their creation
        // would be recorded too and break the tests that expect an empty list.
        MainManager.OnControlSchemeChanged += record;
        manager = PersistentManagers.Create();
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_scheme_event_fires_only_when_the_scheme_changes()
    {
        run.QueueInput(PointerAt(100f), PointerAt(300f));
        run.Step(2);
        Assert.Empty(changes);

        // A gamepad button going down is not enough: its release hands over to the gamepad.
        run.QueueInput(Pad(GamepadButton.A));
        run.Step();
        Assert.Empty(changes);
        run.QueueInput(Pad());
        run.Step();
        Assert.Equal([EControlScheme.Gamepad], changes);
        Assert.True(MainManager.HasControlSchemeChanged);

        // The second press and release finds the gamepad already in charge, so the list keeps its
        // single entry and the changed flag, true right after the switch, has dropped again.
        run.QueueInput(Pad(), Pad(GamepadButton.B), Pad());
        run.Step(3);
        Assert.Equal([EControlScheme.Gamepad], changes);
        Assert.False(MainManager.HasControlSchemeChanged);

        // Moving the mouse presses nothing; a key press takes the scheme back.
        run.QueueInput(PointerAt(500f), PointerAt(700f));
        run.Step(2);
        Assert.Equal([EControlScheme.Gamepad], changes);
        // The key gives Mouse and not Keyboard: the keyboard scheme is not what input detection
        // falls back to here.
        run.QueueInput(Keys(KeyCode.Space), Keys(KeyCode.Space), Idle());
        run.Step(3);
        Assert.Equal([EControlScheme.Gamepad, EControlScheme.Mouse], changes);
        Assert.Equal(EControlScheme.Mouse, MainManager.CurrentControlScheme);
        Assert.Equal(EControlScheme.Gamepad, MainManager.PreviousControlScheme);
        Assert.True(SystemCursor.Visible);
    }

    [Fact]
    public void Writing_the_current_scheme_again_raises_nothing_and_logs_nothing()
    {
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        // The step lets the changed flag from the first write drop. Log capture and the visibility
        // handler start only afterwards, so they see nothing of that write and stay empty unless
        // the repeated one does something.
        run.Step();
        Assert.False(MainManager.HasControlSchemeChanged);
        using var log = Log.Capture();
        var visibility = new List<bool>();
        Action<bool> onVisibility = visibility.Add;
        MainManager.OnControllerTooltipVisibilityChanged += onVisibility;
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        Assert.Equal([EControlScheme.Gamepad], changes);
        Assert.Empty(visibility);
        Assert.Empty(log.Entries);
        Assert.False(MainManager.HasControlSchemeChanged);

        // Leaving the gamepad is a real change: the event, the log line, the flag and a tooltip
        // visibility of true all arrive within the write, with no step in between.
        MainManager.CurrentControlScheme = EControlScheme.Keyboard;
        Assert.Equal([EControlScheme.Gamepad, EControlScheme.Keyboard], changes);
        Assert.Equal([true], visibility);
        Assert.True(log.Contains(LogLevel.Log, "Changed ControlScheme to Keyboard"));
        Assert.True(MainManager.HasControlSchemeChanged);
    }

    [Fact]
    public void A_resting_stick_keeps_the_mouse_and_a_deflected_one_takes_over_and_hides_the_pointer()
    {
        // The held button makes the pad the last active device without releasing anything.
        run.QueueInput(Repeat(3, () => Pad(new Vector2(0.05f, 0.05f), GamepadButton.A)));
        run.Step(3);
        Assert.Empty(changes);
        Assert.True(SystemCursor.Visible);

        // The button is still held from the frames before, so no release can explain the switch;
        // the stick going from 0.05 to 0.5 does.
        run.QueueInput(Pad(new Vector2(0.5f, 0f), GamepadButton.A));
        run.Step();
        Assert.Equal([EControlScheme.Gamepad], changes);
        Assert.False(SystemCursor.Visible);
        Assert.True(SystemCursor.Locked);
    }

    [Fact]
    public void With_detection_off_a_gamepad_changes_nothing_but_a_key_still_brings_back_the_mouse()
    {
        run.Step();
        manager.SetControllerDetection(false);

        // Tries both ways a pad takes over, a button release and a fully deflected stick.
        run.QueueInput(Pad(GamepadButton.A), Pad(), Pad(new Vector2(1f, 0f)));
        run.Step(3);
        Assert.Empty(changes);

        // Detection is off, so the gamepad scheme has to be written by hand before the key can
        // take it back.
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        run.QueueInput(Keys(KeyCode.Return));
        run.Step();
        Assert.Equal([EControlScheme.Gamepad, EControlScheme.Mouse], changes);
    }

    [Fact]
    public void The_last_active_device_is_announced_when_it_changes()
    {
        var devices = new List<Controller>();
        Action<Controller> onController = devices.Add;
        MainManager.OnControllerChanged += onController;
        // Five frames give two announcements: the repeated pointer and key frames come from the
        // device that is already active.
        run.QueueInput(PointerAt(100f), PointerAt(200f), PointerAt(300f), Keys(KeyCode.A), Keys(KeyCode.A));
        run.Step(5);
        Assert.Equal([ControllerType.Mouse, ControllerType.Keyboard], devices.Select(d => d.Type));
    }
}
