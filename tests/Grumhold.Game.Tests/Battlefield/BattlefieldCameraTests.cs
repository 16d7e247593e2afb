/*
 * Drives the battle camera through real battles on a BattlefieldStage and checks shaking,
 * following, zoom, the clock's place on screen and memory use. Tests fill the stage's settings and
 * both teams, call StartBattle, step some seconds so that the units and the camera are in place,
 * and then fetch the runner through CameraOf. Most go on stepping the engine and compare
 * positions. The allocation test instead calls the camera's private frame callbacks directly, with
 * the input held still.
 */
using System.Numerics;
using System.Reflection;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The battle camera on the real battlefield scene.</summary>
public sealed class BattlefieldCameraTests
{
    /// <summary>
    /// Looks the camera up by its object name, so it works only once a stage has its scene loaded.
    /// The asserts turn a missing object or component into a clear failure here instead of a null
    /// error later in the test.
    /// </summary>
    private static CameraRunner CameraOf()
    {
        var camera = GameObject.Find("Main Camera");
        Assert.NotNull(camera);
        var runner = camera.GetComponent<CameraRunner>();
        Assert.NotNull(runner);
        return runner;
    }

    [Fact]
    public void The_battlefield_camera_is_the_battle_camera_and_both_sides_shake_it()
    {
        using var stage = new BattlefieldStage();
        stage.Settings.screenShake = "on";
        stage.Settings.cameraMode = "automatic";
        stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1, position: 0));
        stage.Main.enemyOrcs.Add(BattlefieldStage.Record(100, Race.Orc));
        stage.StartBattle();
        stage.StepSeconds(3);
        var runner = CameraOf();

        Assert.Same(stage.PlayerSide, runner.teamManager);
        foreach (var side in new[] { stage.PlayerSide, stage.EnemySide })
        {
            Assert.Same(runner, side.cameraRunner);
            // Read anew for each side, as the camera may have moved on since. Only Y is compared
            // later, because following the battle moves the camera along X and would look like a
            // shake.
            var rest = runner.Transform.Position;
            side.ShakeCamera(0.5f, 0.3f);
            bool moved = false;
            // Stops at the first frame that differs from rest. One frame would be too strict,
            // since a shake can pass through the rest height.
            for (int i = 0; i < 10 && !moved; i++)
            {
                stage.Run.Step(1, BattlefieldStage.Frame);
                moved = runner.Transform.Position.Y != rest.Y;
            }
            Assert.True(moved, $"a shake through {side.GameObject.Name} did not move the camera");
            // Lets this shake die away before the next side's rest position is read; otherwise its
            // leftover movement could pass for the second side's shake.
            stage.StepSeconds(1);
        }
    }

    [Fact]
    public void Through_a_whole_battle_the_camera_keeps_the_clans_front_in_view_on_the_hundredth_grid()
    {
        using var stage = new BattlefieldStage(standingUnits: false);
        // A fixed seed makes the created dwarfs and drawn orcs repeat from run to run, so a
        // failure can be reproduced.
        GameRandom.InitState(11);
        var main = stage.Main;
        main.level = 3;
        for (int i = 0; i < 5; i++)
        {
            // The id is raised before each creation. The index used two lines on relies on
            // CreateDwarf adding exactly one entry at the end of playerDwarfs.
            main.dwarfID++;
            main.CreateDwarf();
            main.playerDwarfs[i].Position = i;
        }
        var used = new List<int>();
        for (int i = 0; i < 5; i++)
            main.enemyOrcs.Add(EnemyDatabase.Instance.GetRandomOrcForLevel(main.level, main.currentBiome, used, []));
        stage.Settings.cameraMode = "automatic";
        stage.StartBattle();
        var runner = CameraOf();
        var camera = runner.GetComponent<Camera>()!;
        var player = stage.PlayerSide;

        int framed = 0;
        // The opening march starts off screen; from two seconds on the front must stay in view.
        stage.StepSeconds(2);
        // Ends when either side is beaten. The limit of 300 game seconds keeps a battle that never
        // ends from hanging the test.
        while (!player.IsBattleOver() && !stage.EnemySide.IsBattleOver() && Time.GameTime < 300f)
        {
            stage.Run.Step(1, BattlefieldStage.Frame);
            // Frames without a living front unit have nothing to keep in view. They are skipped
            // and not counted, which is why the number of framed ones is checked at the end.
            if (player.FindFrontline(false) is not { IsDestroyed: false } front)
                continue;
            float x = runner.Transform.Position.X;
            // The orthographic size is half the height of the view, so times the aspect ratio it
            // gives half the width. A size of 2.7 in a 1920 x 1080 window gives 4.8, and the front
            // must then stand less than 3.8 from the centre, one unit inside the edge.
            float halfWidth = camera.OrthographicSize * camera.PixelWidth / camera.PixelHeight;
            Assert.True(MathF.Abs(front.Transform.Position.X - x) < halfWidth - 1f,
                $"at {Time.GameTime:0.00} s the front stands at {front.Transform.Position.X:0.00}, the camera looks at {x:0.00}");
            // Holds only when x is a multiple of 0.01: an x of 1.23 gives 123 on both sides, while
            // 1.234 gives 123 against 123.4 and fails.
            Assert.Equal(MathF.Round(x * 100f), x * 100f, 2);
            framed++;
        }
        // Without a lower bound, a battle that ended at once would pass with the checks in the
        // loop hardly run.
        Assert.True(framed > 600, $"the battle was over after {framed} frames");
    }

    /// <summary>
    /// Wider windows show more at the same height: 9.6 at 16:9 becomes 9.6 x (2520/1080) / (16/9) =
    /// 12.6. Narrower ones keep the 9.6 and grow in height instead: 1080 x 1350 needs 9.6 x
    /// 1350/1080 = 12 units of height, a size of 6.
    /// </summary>
    [Theory]
    // window, the width of world it shows at the widest zoom (the 16:9 width at least)
    [InlineData(1920, 1080, 9.6f)]
    [InlineData(2520, 1080, 12.6f)]
    [InlineData(1080, 1350, 9.6f)]
    [InlineData(1080, 1920, 9.6f)]
    public void A_window_narrower_than_16_to_9_keeps_the_battles_width_and_the_whole_clan_in_view(int width, int height, float viewWidth)
    {
        using var stage = new BattlefieldStage();
        stage.Settings.cameraMode = "automatic";
        stage.Settings.cameraZoom = CameraRunner.MaxZoom;
        for (int i = 0; i < 5; i++)
            stage.Main.playerDwarfs.Add(BattlefieldStage.Record(i + 1, position: i));
        stage.Main.enemyOrcs.Add(BattlefieldStage.Record(100, Race.Orc));
        // Set before the battle starts, so the camera is tested on the window it begins with
        // rather than on a later resize.
        PresentationSystem.For(stage.Run.Core).SetScreenSize(width, height);
        stage.StartBattle();
        stage.StepSeconds(3);
        var camera = CameraOf().GetComponent<Camera>()!;

        Assert.Equal(viewWidth, camera.ViewWidth, 0.01f);
        // Never less height than 16:9 shows either.
        Assert.True(camera.OrthographicSize >= CameraRunner.MaxZoom - 0.001f, $"size {camera.OrthographicSize}");
        float x = camera.Transform.Position.X;
        // The count comes first, so the loop after it cannot pass with units missing from the
        // team.
        Assert.Equal(5, stage.PlayerSide.teamMembersCombat.Count);
        foreach (var unit in stage.PlayerSide.teamMembersCombat)
            Assert.InRange(unit.Transform.Position.X, x - viewWidth / 2f, x + viewWidth / 2f);
    }

    [Fact]
    public void The_clock_keeps_its_place_on_screen_through_a_zoom_and_the_mode_message_shows_then_fades()
    {
        using var stage = new BattlefieldStage();
        stage.Settings.cameraZoom = CameraRunner.MaxZoom;
        stage.Settings.cameraMode = "automatic";
        stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1, position: 0));
        stage.Main.enemyOrcs.Add(BattlefieldStage.Record(100, Race.Orc));
        stage.StartBattle();
        stage.StepSeconds(1);
        var runner = CameraOf();
        var camera = runner.GetComponent<Camera>()!;
        var clock = stage.Battle.battleTimeText!;
        Assert.NotNull(clock.GetComponentInParent<Engine.UI.Canvas>());
        // Taken at the widest zoom as the reference. The corners are later compared without
        // tolerance, once fully zoomed in and once back out, so even a slight drift with the zoom
        // fails.
        var wide = clock.RectTransform.GetWorldCorners();

        // Scrolls in far enough to hit the nearest zoom, then waits six seconds for the size to
        // settle there. The second round does the same in the other direction.
        for (int i = 0; i < 4; i++)
            stage.Run.QueueInput(new InputFrame { MouseScroll = new Vector2(0f, 20f) });
        stage.StepSeconds(6);
        Assert.Equal(CameraRunner.MinZoom, camera.OrthographicSize, 2);
        Assert.Equal(wide, clock.RectTransform.GetWorldCorners());
        // About seven seconds have passed here, so one digit of seconds fits. The pattern would
        // not fit after the second wait, at about thirteen.
        Assert.Matches(@"^0:0\d$", clock.Text);

        for (int i = 0; i < 4; i++)
            stage.Run.QueueInput(new InputFrame { MouseScroll = new Vector2(0f, -20f) });
        stage.StepSeconds(6);
        Assert.Equal(CameraRunner.MaxZoom, camera.OrthographicSize, 2);
        Assert.Equal(wide, clock.RectTransform.GetWorldCorners());

        runner.SwitchCameraMode();
        var info = runner.infoDisplay!;
        Assert.True(info.ActiveInHierarchy);
        Assert.Equal(runner.InfoText, info.GetComponentInChildren<Engine.UI.TextLabel>(true)!.Text);
        Assert.NotEqual("", runner.InfoText);
        // The two waits bracket the message's life: still shown 2.5 seconds after the switch, gone
        // by 3.5.
        stage.StepSeconds(2.5);
        Assert.True(info.ActiveInHierarchy);
        stage.StepSeconds(1);
        Assert.False(info.ActiveInHierarchy);
    }

    /// <summary>
    /// The last column picks the input held during the measurement. "wheel" has no case in the
    /// switch and uses the base frame, whose small scroll is present in the other rows as well.
    /// </summary>
    public static TheoryData<EControlScheme, string, string> SteadyFrames => new()
    {
        { EControlScheme.Mouse, "automatic", "wheel" },
        { EControlScheme.Mouse, "manual", "drag" },
        { EControlScheme.Gamepad, "manual", "stick" },
        { EControlScheme.Touch, "manual", "finger" },
        { EControlScheme.Touch, "manual", "pinch" },
    };

    /// <summary>The battle's per-frame budget is no allocation at all: the camera's own frame work takes none.</summary>
    [Theory]
    [MemberData(nameof(SteadyFrames))]
    public void The_cameras_frame_allocates_nothing(EControlScheme scheme, string mode, string held)
    {
        using var stage = new BattlefieldStage();
        stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1, position: 0));
        stage.Main.enemyOrcs.Add(BattlefieldStage.Record(100, Race.Orc));
        stage.StartBattle();
        stage.StepSeconds(3);
        var runner = CameraOf();
        var frame = new InputFrame { MousePosition = new Vector2(600f, 300f), MouseScroll = new Vector2(0f, 0.1f) };
        switch (held)
        {
            case "drag":
                frame.MouseButtons.Add(MouseButton.Left);
                break;
            case "stick":
                frame.Gamepads.Add(new GamepadFrame { RightStick = new Vector2(0.5f, 0.01f) });
                break;
            case "finger":
                frame.Touches.Add(new Touch(0, TouchPhase.Moved, new Vector2(600f, 300f), new Vector2(1f, 0f)));
                break;
            case "pinch":
                frame.Touches.Add(new Touch(0, TouchPhase.Moved, new Vector2(600f, 300f), new Vector2(1f, 0f)));
                frame.Touches.Add(new Touch(1, TouchPhase.Moved, new Vector2(800f, 300f), new Vector2(-1f, 0f)));
                break;
        }
        // The frame's input stays put while the camera's callbacks run on their own, many times over.
        Input.BeginFrame(frame);
        // The same frame goes in twice, so a button or touch is already there in the frame before
        // and counts as held, not as just begun.
        Input.BeginFrame(frame);
        stage.Settings.cameraMode = mode;
        // A static value that outlives the stage, hence the finally block that puts it back to
        // Mouse even when an assert fails.
        MainManager.CurrentControlScheme = scheme;
        try
        {
            // Started just before the callbacks, so the shake's own work is part of what is
            // measured.
            runner.ShakeCamera(100f, 0.1f);
            var update = Callback(runner, "Update");
            var late = Callback(runner, "LateUpdate");
            // Warm-up outside the measurement: compiling the methods and filling anything created
            // on first use would otherwise count as allocation.
            for (int i = 0; i < 100; i++)
            {
                update();
                late();
            }
            // The least of a few windows: a one-off of the runtime (a method compiled anew on a busy
            // machine) lands in one window, what the camera allocates each frame in all of them.
            long least = long.MaxValue;
            // A window of zero ends the loop early. If the camera took 32 bytes a frame, each
            // window would show 32000 and the least would still fail; a single stray 480 in the
            // first window is forgotten once the next shows 0.
            for (int window = 0; window < 4 && least > 0; window++)
            {
                // Counts this thread only, so work on other threads does not disturb the result.
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < 1000; i++)
                {
                    update();
                    late();
                }
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            Assert.Equal(0L, least);
        }
        finally
        {
            MainManager.CurrentControlScheme = EControlScheme.Mouse;
        }
    }

    /// <summary>
    /// The callbacks are not public, so they are found by reflection. A bound delegate is used
    /// because calling through reflection can itself allocate and would spoil the measurement. The
    /// lookup does not find private methods declared in a base class; a missing one ends in a null
    /// error.
    /// </summary>
    private static Action Callback(Behaviour behaviour, string name) =>
        behaviour.GetType().GetMethod(name, BindingFlags.NonPublic | BindingFlags.Instance)!.CreateDelegate<Action>(behaviour);
}
