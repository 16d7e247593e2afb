using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class BattleCameraTests : BattleTest
{
    private SaveDataManager.PlayerSettings Settings => SaveDataManager.Instance!.playerSettings;

    private (CameraRunner runner, Camera camera) NewCamera(float zoom = 2.7f)
    {
        if (SaveDataManager.Instance is null)
            new GameObject(nameof(SaveDataManager)).AddComponent<SaveDataManager>();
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
        StepSeconds(3);

        dwarf.Transform.Position = new Vector3(8f, dwarf.Transform.Position.Y, 0f);
        StepSeconds(4);
        Assert.Equal(8.36f, runner.Transform.Position.X, 2);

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
        dwarf.Transform.Position = new Vector3(50f, dwarf.Transform.Position.Y, 0f);
        float last = runner.Transform.Position.X;
        for (int i = 0; i < 50; i++)
        {
            StepFrames(1);
            float x = runner.Transform.Position.X;
            Assert.InRange(x - last, -0.001f, 10f * 0.02f + 0.011f);
            Assert.Equal(MathF.Round(x * 100f), x * 100f, 2);
            last = x;
        }
    }

    [Theory]
    [InlineData(2.0f, 1f, 1.95f)]
    [InlineData(1.35f, 5f, 1.35f)]
    [InlineData(2.7f, -3f, 2.7f)]
    public void Zoom_targets_are_clamped_and_the_size_eases_towards_them(float start, float wheel, float target)
    {
        MainManager.CurrentControlScheme = EControlScheme.Mouse;
        var (runner, camera) = NewCamera(start);
        QueueInput(new Engine.Input.InputFrame { MouseScroll = new Vector2(0f, wheel) });
        StepFrames(1);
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
        for (int i = 0; i < 20; i++)
        {
            StepFrames(1);
            moved |= Vector3.Distance(runner.Transform.Position, rest) > 0.005f;
        }
        Assert.True(moved);
        StepSeconds(0.5);
        Assert.Equal(rest, runner.Transform.Position);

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
        Assert.Equal("manual", Settings.cameraMode);
        Assert.Equal("manual camera", runner.InfoText);
        var rest = runner.Transform.Position;
        runner.ShakeCamera(1f, 1f);
        StepFrames(5);
        Assert.Equal(rest, runner.Transform.Position);
        runner.SwitchCameraMode();
        Assert.Equal("automatic", Settings.cameraMode);
    }
}
