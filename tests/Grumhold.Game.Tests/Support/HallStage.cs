using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms.Ui.Radial;
using Grumhold.Game.Platforms.Ui.TouchNavigation;
using Grumhold.Game.Tests.Common.Scenes;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.UINavigation;

/// <summary>
/// The hub with light screens: the event map and the inventory are plain canvases carrying what the
/// game puts on them for hall navigation (the bar and, on the map, the ring and the strip; the close
/// gem on the inventory), the other halls are the game's placeholders with their bar and gem. Each
/// screen has a navigation layer, as the real ones do. The screen is 1920 × 1080.
/// </summary>
internal sealed class HallStage : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private readonly SceneStage stage;

    /// <param name="fixture">Sets up the run before the map opens.</param>
    public HallStage(Action<MainManager>? fixture = null, EControlScheme scheme = EControlScheme.Mouse, Vector2? screen = null)
    {
        stage = new SceneStage(Register, firstScene: null);
        UiScreen.SetSize(screen ?? new Vector2(1920f, 1080f));
        MainManager.CurrentControlScheme = scheme;
        fixture?.Invoke(Main);
        Run.Load(SceneBuildList.EventScene);
        Step(3);
    }

    public HeadlessRunner Run => stage.Run;

    public MainManager Main => stage.Main;

    public SceneControlManager Control => stage.Control;

    public string[] Loaded => stage.Loaded;

    public NavigationOption Current => Control.GetCurrentNavigation();

    public RadialMenu Ring => GameObject.FindObjectOfType<RadialMenu>()!;

    public TouchNavigationController Strip => GameObject.FindObjectOfType<TouchNavigationController>()!;

    public void Step(int frames = 1) => Run.Step(frames, Frame);

    /// <summary>The hall bar of a loaded scene.</summary>
    public NavigationPanel Bar(string scene) =>
        GameObject.FindObjectsOfType<NavigationPanel>().Single(p => p.GameObject.Scene?.Name == scene);

    public IconGemClose Gem(string scene) =>
        GameObject.FindObjectsOfType<IconGemClose>().Single(g => g.GameObject.Scene?.Name == scene);

    /// <summary>The options of a bar's symbols, in display order.</summary>
    public static NavigationOption[] Options(NavigationPanel bar) => [.. bar.NavigationSymbols.Select(s => s.navigationOption)];

    /// <summary>Goes to a hall as the scene control does and lets it load.</summary>
    public void GoTo(NavigationOption option)
    {
        Control.NavigateScene(option);
        Step(3);
    }

    /// <summary>Keys held for one frame, then let go.</summary>
    public void Tap(params KeyCode[] keys)
    {
        var down = new InputFrame();
        down.Keys.UnionWith(keys);
        Run.QueueInput(down, new InputFrame());
        Step(2);
    }

    /// <summary>The way back: B on the pad (held two frames) or Escape on the keys, then <paramref name="rest"/> frames.</summary>
    public void Back(bool pad, int rest)
    {
        if (pad)
        {
            Pad(2, buttons: GamepadButton.B);
            Pad(rest);
        }
        else
        {
            Tap(KeyCode.Escape);
            Step(rest);
        }
    }

    /// <summary>One frame of a pad reading, as many frames as asked.</summary>
    public void Pad(int frames, Vector2 rightStick = default, float leftTrigger = 0f, float rightTrigger = 0f, params GamepadButton[] buttons)
    {
        for (int i = 0; i < frames; i++)
            Run.QueueInput(PadFrame(rightStick, leftTrigger, rightTrigger, buttons));
        Step(frames);
    }

    public static InputFrame PadFrame(Vector2 rightStick = default, float leftTrigger = 0f, float rightTrigger = 0f, params GamepadButton[] buttons)
    {
        var frame = new InputFrame();
        var pad = new GamepadFrame { Index = 0, Name = "Test Pad", RightStick = rightStick, LeftTrigger = leftTrigger, RightTrigger = rightTrigger };
        pad.Buttons.UnionWith(buttons);
        frame.Gamepads.Add(pad);
        return frame;
    }

    /// <summary>A left click on the middle of an element.</summary>
    public void Click(RectTransform rect, MouseButton button = MouseButton.Left)
    {
        var corners = rect.GetWorldCorners();
        var at = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        var held = new InputFrame { MousePosition = at };
        held.MouseButtons.Add(button);
        Run.QueueInput(new InputFrame { MousePosition = at }, held, new InputFrame { MousePosition = at });
        Step(3);
    }

    public void Dispose()
    {
        UiScreen.SetSize(null);
        stage.Dispose();
    }

    private static void Register(SceneSystem scenes)
    {
        SceneBuildList.Register(scenes);
        // The title and the results only need to be there: the close gem leaves for them or from them.
        scenes.Register(SceneBuildList.TitleScene, 1, _ => { });
        scenes.Register(SceneBuildList.ResultScene, 5, _ => { });
        scenes.Register(SceneBuildList.EventScene, 4, _ =>
        {
            var canvas = Screen(SceneBuildList.EventScene, 4);
            HallNavigationBuilder.Bar(canvas.Transform, null);
            HallNavigationBuilder.Overlay();
        });
        scenes.Register(SceneBuildList.Inventory, 3, _ =>
        {
            var canvas = Screen(SceneBuildList.Inventory, 30);
            HallNavigationBuilder.Bar(canvas.Transform, null);
            HallNavigationBuilder.CloseGem(canvas.Transform);
        });
    }

    private static Canvas Screen(string name, int order)
    {
        var canvas = ScreenCanvas.Create(name + "Canvas", order);
        canvas.GameObject.AddComponent<NavigationLayer>();
        return canvas;
    }
}
