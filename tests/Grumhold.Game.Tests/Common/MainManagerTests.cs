/*
 * Checks the life of MainManager: a single instance that outlives scenes, a platform handler
 * chosen to suit the platform, settings applied on the first step, and static state cleared when
 * the engine shuts down. Each test starts its own HeadlessRunner and then creates the managers
 * through BootstrapSceneBuilder. Whatever the managers read during creation, such as a platform
 * override or a save location, must be in place before that call.
 */
using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Tests.Common;

public class MainManagerTests
{
    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_keeps_its_state_and_its_one_handler()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        BootstrapSceneBuilder.CreatePersistentManagers();
        var first = MainManager.Instance!;
        // A value set by hand, so that the later check can tell the surviving manager from a
        // freshly made one.
        first.level = 7;
        var handler = MainManager.PlatformHandler;

        var secondObject = new GameObject("Second");
        var second = secondObject.AddComponent<MainManager>();
        // The duplicate is gone after this frame together with its object, and it leaves no second
        // handler behind.
        run.Step();

        Assert.Same(first, MainManager.Instance);
        Assert.True(secondObject.IsDestroyed);
        Assert.Equal(7, MainManager.Instance!.level);
        Assert.Same(handler, MainManager.PlatformHandler);
        Assert.Single(GameObject.FindObjectsOfType<PlatformHandler>());
        Assert.Same(first.GameObject, handler!.GameObject);
    }

    [Fact]
    public void The_manager_survives_scene_changes()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        run.Register("A", 0, _ => BootstrapSceneBuilder.CreatePersistentManagers());
        // Scene B builds nothing, so a manager found after loading it can only be the one from
        // scene A.
        run.Register("B", 1, _ => { });
        run.Load("A");
        var manager = MainManager.Instance;

        run.Load("B");
        run.Step();

        Assert.NotNull(manager);
        Assert.Same(manager, MainManager.Instance);
        Assert.False(manager.IsDestroyed);
    }

    [Fact]
    public void On_a_desktop_such_as_this_linux_machine_the_desktop_handler_is_attached_with_encoded_saves()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        BootstrapSceneBuilder.CreatePersistentManagers();
        var manager = MainManager.Instance!;

        // Compares both sides as booleans, so the line also holds on another desktop system, where
        // the platform must not be Linux. The desktop handler is expected in either case.
        Assert.Equal(OperatingSystem.IsLinux(), MainManager.CurrentPlatform == EPlatform.Linux);
        var handler = Assert.IsType<PcHandler>(MainManager.PlatformHandler);
        Assert.True(handler.Initialized);
        Assert.True(handler.Storage.UseEncoding);
        Assert.Same(handler, manager.GetComponent<PlatformHandler>());
    }

    [Theory]
    [InlineData(EPlatform.Linux, typeof(PcHandler))]
    [InlineData(EPlatform.Windows, typeof(PcHandler))]
    [InlineData(EPlatform.Mac, typeof(PcHandler))]
    [InlineData(EPlatform.Switch, typeof(SwitchHandler))]
    [InlineData(EPlatform.Android, typeof(AndroidHandler))]
    [InlineData(EPlatform.Ios, typeof(IosHandler))]
    [InlineData(EPlatform.Unknown, typeof(EmptyHandler))]
    public void Each_platform_gets_exactly_one_handler_of_its_kind(EPlatform platform, Type kind)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        // Has to come before the managers are created, as the handler is chosen at that point.
        using var pose = RuntimePlatform.Use(platform);
        BootstrapSceneBuilder.CreatePersistentManagers();
        var manager = MainManager.Instance!;

        Assert.Equal(platform, MainManager.CurrentPlatform);
        // IsType demands the exact class, so a handler derived from the expected one would not
        // pass. The next check counts every kind of PlatformHandler on the object and so catches a
        // second one of another type.
        Assert.IsType(kind, MainManager.PlatformHandler);
        Assert.Single(manager.GameObject.Components.OfType<PlatformHandler>());
        Assert.True(MainManager.PlatformHandler!.Initialized);
    }

    [Fact]
    public void The_settings_apply_before_the_first_frame()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var display = new HeadlessDisplay();
        // The display is replaced before the managers exist. The settings are then changed after
        // creation but before the step, which shows that they are applied on that step and not
        // while the managers are built.
        PlatformServices.Display = display;
        BootstrapSceneBuilder.CreatePersistentManagers();
        var manager = MainManager.Instance!;
        var saveData = SaveDataManager.Instance!;
        saveData.playerSettings.fps = 90;
        saveData.playerSettings.vsync = "on";
        saveData.playerSettings.detectController = "off";
        using var log = Log.Capture();

        run.Step();

        Assert.Equal(90, display.TargetFrameRate);
        Assert.Equal(1, display.VSyncCount);
        Assert.True(log.Contains(LogLevel.Log, "VSync is on."));
        Assert.False(manager.IsControllerDetectionOn);
    }

    [Fact]
    public void Without_platform_defaults_the_settings_start_from_the_built_in_ones()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        // Keeps settings saved elsewhere out of the test, so the values below can come only from
        // the built-in defaults.
        using var saves = new TemporarySaves();
        BootstrapSceneBuilder.CreatePersistentManagers();
        var manager = MainManager.Instance!;
        var saveData = SaveDataManager.Instance!;

        Assert.Equal(new SaveDataManager.PlayerSettings().language, saveData.playerSettings.language);
        Assert.Equal(("none", 60, "off", "on", "off"),
            (saveData.playerSettings.language, saveData.playerSettings.fps, saveData.playerSettings.vsync,
             saveData.playerSettings.detectController, saveData.playerSettings.showItemDetails));
        Assert.Equal(saveData.keybindingsDefault, saveData.playerSettings.keybindings);
        // Each call builds a new object, so changing one set of defaults does not alter the next
        // one handed out.
        Assert.NotSame(manager.GetDefaultSettings(), manager.GetDefaultSettings());
    }

    [Fact]
    public void The_tutorial_step_is_announced_only_when_it_changes()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        BootstrapSceneBuilder.CreatePersistentManagers();
        var manager = MainManager.Instance!;
        var steps = new List<int>();
        Action<int> onStep = steps.Add;
        MainManager.OnTutorialNumberChange += onStep;
        // The step is already 0, so this assignment is silent, as is the second 3. Of four
        // assignments two are announced.
        manager.tutorialNumber = 0;
        manager.tutorialNumber = 3;
        manager.tutorialNumber = 3;
        manager.tutorialNumber = 4;
        Assert.Equal([3, 4], steps);
    }

    [Fact]
    public void Quitting_releases_the_platform_state_so_the_next_engine_starts_afresh()
    {
        // There is no using declaration because disposing the runner is the very step being
        // tested.
        var run = new HeadlessRunner(GameProjectSettings.Create());
        BootstrapSceneBuilder.CreatePersistentManagers();
        // Moves the control scheme away from Mouse, the value expected after shutdown; otherwise
        // the reset could not be seen.
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;

        run.Dispose();

        Assert.Null(MainManager.Instance);
        Assert.Null(MainManager.PlatformHandler);
        Assert.Equal(EControlScheme.Mouse, MainManager.CurrentControlScheme);
        Assert.Equal(EPlatform.Unknown, MainManager.CurrentPlatform);
    }
}
