/*
 * Runs a real CameraRunner in stepped frames to check how the battle camera follows the front,
 * zooms, shakes and answers mouse, touch and gamepad. NewCamera writes the player settings, builds
 * the camera object and lets one frame pass; a test then moves a unit or queues input, steps on
 * and reads the runner's position, TargetZoom or InfoText. The settings are shared state: the
 * runner takes its mode and zoom from them and writes changes back. A test that needs manual mode
 * must therefore set it after NewCamera, which writes automatic.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class BattleCameraTests : BattleTest
{
    private SaveDataManager.PlayerSettings Settings => SaveDataManager.Instance!.playerSettings;

    /// <summary>
    /// The settings are written before the runner exists, so that it starts from the given zoom,
    /// and the team manager is assigned before the first frame runs. Units the camera should follow
    /// are created by the test beforehand.
    /// </summary>
    private (CameraRunner runner, Camera camera) NewCamera(float zoom = 2.7f)
    {
        Settings.cameraZoom = zoom;
        Settings.cameraMode = "automatic";
        Settings.screenShake = "on";
        var go = new GameObject("Camera");
        go.Transform.Position = new Vector3(0f, 1f, -10f);
        var camera = go.AddComponent<Camera>();
        var runner = go.AddComponent<CameraRunner>();
        runner.teamManager = PlayerSide;
        StepFrames(1);
        return (runner, camera);
    }

    [Fact]
    public void The_camera_glides_to_an_advanced_front_but_ignores_moves_inside_the_dead_zone()
    {
        var dwarf = Unit();
        var (runner, _) = NewCamera();
        // Lets the camera come to rest on the unit's starting place, so that the later positions
        // come from the moves alone.
        StepSeconds(3);

        dwarf.Transform.Position = new Vector3(8f, dwarf.Transform.Position.Y, 0f);
        StepSeconds(4);
        Assert.Equal(8.36f, runner.Transform.Position.X, 2);

        // One unit further, from 8 to 9, is still inside the dead zone, so the camera must keep
        // the X it reached before.
        dwarf.Transform.Position = new Vector3(9f, dwarf.Transform.Position.Y, 0f);
        StepSeconds(2);
        Assert.Equal(8.36f, runner.Transform.Position.X, 2);
        Assert.Equal(1f, runner.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_glide_is_speed_limited_and_every_position_lies_on_the_hundredth_grid()
    {
        var dwarf = Unit();
        var (runner, _) = NewCamera();
        StepSeconds(3);
        // The front is put far out of reach: 50 frames of 0.02 s at 10 units per second cover
        // about 10 units, so the camera is still gliding when the loop ends.
        dwarf.Transform.Position = new Vector3(50f, dwarf.Transform.Position.Y, 0f);
        float last = runner.Transform.Position.X;
        for (int i = 0; i < 50; i++)
        {
            StepFrames(1);
            float x = runner.Transform.Position.X;
            // The upper bound is 0.2 units for a frame, plus 0.01 for one grid step of rounding
            // and 0.001 of tolerance. The lower bound allows no real step backwards.
            Assert.InRange(x - last, -0.001f, 10f * 0.02f + 0.011f);
            Assert.Equal(MathF.Round(x * 100f), x * 100f, 2);
            last = x;
        }
    }

    /// <summary>
    /// One wheel notch changes the target by 0.05, and scrolling up makes it smaller: 2.0 becomes
    /// 1.95. From 1.35, five notches would give 1.10 and are held at 1.35; from 2.7, three notches
    /// down would give 2.85 and are held at 2.7.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 1f, 1.95f)]
    [InlineData(1.35f, 5f, 1.35f)]
    [InlineData(2.7f, -3f, 2.7f)]
    public void Zoom_targets_are_clamped_and_the_size_eases_towards_them(float start, float wheel, float target)
    {
        MainManager.CurrentControlScheme = EControlScheme.Mouse;
        var (runner, camera) = NewCamera(start);
        QueueInput(new InputFrame { MouseScroll = new Vector2(0f, wheel) });
        StepFrames(1);
        // The target and the saved zoom take the new value in the frame of the scroll, while the
        // camera's size gets five seconds to ease there.
        Assert.Equal(target, runner.TargetZoom, 4);
        Assert.Equal(target, Settings.cameraZoom, 4);
        StepSeconds(5);
        Assert.Equal(target, camera.OrthographicSize, 2);
    }

    [Fact]
    public void Shakes_move_the_camera_only_while_they_last_and_never_with_shaking_off()
    {
        Unit();
        var (runner, _) = NewCamera();
        StepSeconds(3);
        var rest = runner.Transform.Position;

        runner.ShakeCamera(0.5f, 0.3f);
        bool moved = false;
        // Twenty frames are 0.4 s. One displaced frame is enough, because a shake can pass through
        // the rest position in any single frame.
        for (int i = 0; i < 20; i++)
        {
            StepFrames(1);
            moved |= Vector3.Distance(runner.Transform.Position, rest) > 0.005f;
        }
        Assert.True(moved);
        StepSeconds(0.5);
        // The comparison is exact: a shake must leave no offset behind, or repeated shakes would
        // make the camera drift.
        Assert.Equal(rest, runner.Transform.Position);

        // Changed on the running camera, so the setting has to be honoured at the time of the
        // shake and not just at the start.
        Settings.screenShake = "off";
        runner.ShakeCamera(0.5f, 0.3f);
        StepFrames(5);
        Assert.Equal(rest, runner.Transform.Position);
    }

    [Fact]
    public void Switching_the_mode_tells_the_player_and_manual_mode_ignores_shakes()
    {
        Unit();
        var (runner, _) = NewCamera();
        runner.SwitchCameraMode();
        // No frame is stepped between the switch and these checks, so the setting and the info
        // text must change within the call.
        Assert.Equal("manual", Settings.cameraMode);
        Assert.Equal("manual camera", runner.InfoText);
        var rest = runner.Transform.Position;
        runner.ShakeCamera(1f, 1f);
        StepFrames(5);
        Assert.Equal(rest, runner.Transform.Position);
        runner.SwitchCameraMode();
        Assert.Equal("automatic", Settings.cameraMode);
    }

    /// <summary>Runs the body under a control scheme and gives the thread's scheme back to the mouse after.</summary>
    private static void UnderScheme(EControlScheme scheme, Action body)
    {
        MainManager.CurrentControlScheme = scheme;
        try
        {
            body();
        }
        finally
        {
            // Done in a finally block because a failed assertion throws out of the body, and the
            // scheme would otherwise leak into the next test on this thread.
            MainManager.CurrentControlScheme = EControlScheme.Mouse;
        }
    }

    /// <summary>
    /// Describes one pad in slot 0 whose right stick pans with X and zooms with Y; zeros stand for
    /// a released stick.
    /// </summary>
    private static InputFrame Pad(float panX, float zoomY)
    {
        var frame = new InputFrame();
        frame.Gamepads.Add(new GamepadFrame { Index = 0, Name = "Pad", RightStick = new Vector2(panX, zoomY) });
        return frame;
    }

    private static InputFrame Fingers(params Touch[] touches)
    {
        var frame = new InputFrame { TouchSupported = true };
        frame.Touches.AddRange(touches);
        return frame;
    }

    /// <summary>
    /// Holds the left button at the given X. A frame built without this helper has no button in its
    /// list and so counts as the release.
    /// </summary>
    private static InputFrame MouseHeld(float x)
    {
        var frame = new InputFrame { MousePosition = new Vector2(x, 360f) };
        frame.MouseButtons.Add(MouseButton.Left);
        return frame;
    }

    [Theory]
    [InlineData(EControlScheme.Mouse)]
    [InlineData(EControlScheme.Touch)]
    public void In_manual_mode_a_drag_moves_the_world_with_the_pointer(EControlScheme scheme) => UnderScheme(scheme, () =>
    {
        Unit();
        var (runner, _) = NewCamera();
        Settings.cameraMode = "manual";
        float start = runner.Transform.Position.X;
        // A drag 100 pixels to the left over a 1280-pixel camera: the camera moves right by 10 × 100 / 1280.
        if (scheme == EControlScheme.Mouse)
            QueueInput(MouseHeld(640f), MouseHeld(540f), new InputFrame { MousePosition = new Vector2(440f, 360f) });
        else
            QueueInput(Fingers(new Touch(0, TouchPhase.Began, new Vector2(640f, 360f), Vector2.Zero)),
                Fingers(new Touch(0, TouchPhase.Moved, new Vector2(540f, 360f), new Vector2(-100f, 0f))),
                Fingers(new Touch(0, TouchPhase.Ended, new Vector2(440f, 360f), new Vector2(-100f, 0f))));
        // Three frames are played but one pans: the first sets the starting point and the last is
        // the release. The pointer moves another 100 pixels in that last frame, and the touch
        // reports that delta too, yet it must not count.
        StepFrames(3);
        Assert.Equal(start + 0.78125f, runner.Transform.Position.X, 3);
        // The remembered front line has to move along with a manual drag.
        Assert.Equal(runner.Transform.Position.X, runner.frontline_pos_last, 3);
        Assert.Equal(scheme, MainManager.CurrentControlScheme);
    });

    [Fact]
    public void A_pinch_zooms_by_the_change_of_finger_distance_and_does_not_pan() => UnderScheme(EControlScheme.Touch, () =>
    {
        Unit();
        var (runner, _) = NewCamera(2.0f);
        Settings.cameraMode = "manual";
        float start = runner.Transform.Position.X;
        // The fingers were 180 pixels apart and are 190 now: spreading lowers the size by 10 × 0.05.
        QueueInput(Fingers(new Touch(0, TouchPhase.Moved, new Vector2(500f, 300f), new Vector2(-5f, 0f)),
            new Touch(1, TouchPhase.Moved, new Vector2(690f, 300f), new Vector2(5f, 0f))));
        // Going back by their deltas, the fingers were at 505 and 685. The change of 10 pixels
        // takes 0.5 off the size, from 2.0 to 1.5, and the equal, opposite moves leave the
        // position untouched.
        StepFrames(1);
        Assert.Equal(1.5f, runner.TargetZoom, 4);
        Assert.Equal(1.5f, Settings.cameraZoom, 4);
        Assert.Equal(start, runner.Transform.Position.X);
    });

    [Fact]
    public void The_right_stick_zooms_and_its_pan_takes_the_camera_over_with_a_pan_that_speeds_up() =>
        UnderScheme(EControlScheme.Gamepad, () =>
    {
        Unit();
        var (runner, _) = NewCamera();
        StepSeconds(3);
        QueueInput(Pad(0f, 1f), Pad(0f, 1f));
        StepFrames(2);
        // Two frames of full stick at 0.05 each bring 2.7 down to 2.6. Zooming alone must leave
        // the camera in automatic mode.
        Assert.Equal(2.6f, runner.TargetZoom, 4);
        Assert.Equal(2.6f, Settings.cameraZoom, 4);
        Assert.Equal("automatic", Settings.cameraMode);

        var pans = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            float before = runner.Transform.Position.X;
            // One pad frame is queued for each stepped frame, so the stick stays held for the
            // whole 0.8 s and the pan has time to speed up.
            QueueInput(Pad(1f, 0f));
            StepFrames(1);
            pans.Add(runner.Transform.Position.X - before);
        }
        Assert.Equal("manual", Settings.cameraMode);
        Assert.Equal("manual camera", runner.InfoText);
        Assert.All(pans, step => Assert.True(step > 0f, "the stick did not pan every frame"));
        Assert.True(pans[^1] > pans[0] * 1.5f, $"the pan did not speed up: {pans[0]} then {pans[^1]}");

        QueueInput(Pad(0f, 0f));
        StepFrames(1);
        // Taken after the frame with the released stick; from there on the camera must not coast.
        float rest = runner.Transform.Position.X;
        StepFrames(10);
        Assert.Equal(rest, runner.Transform.Position.X);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
    });
}
