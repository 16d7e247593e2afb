using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.UINavigation;

/// <summary>
/// A headless game with the persistent managers, the interface services and one canvas at 1920 × 1080,
/// for layers and selectables built by the test, and a log of the layer events.
/// </summary>
internal sealed class NavigationStage : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    public NavigationStage(EControlScheme scheme = EControlScheme.Gamepad)
    {
        UiScreen.SetSize(new Vector2(1920f, 1080f));
        UiScreen.SetSafeArea(null);
        Run = new HeadlessRunner(GameProjectSettings.Create());
        Run.Register("Stage", 0, _ => { });
        Run.Load("Stage");
        Run.Step();
        Events = UiSystem.Install(Run.Core);
        Main = PersistentManagers.Create();
        var canvasObject = new GameObject("Canvas");
        Canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1920f, 1080f);
        Canvas.ForceUpdateCanvases();
        Run.Step();
        MainManager.CurrentControlScheme = scheme;
        Run.Step();
        NavigationLayer.OnPreLayerChange += () => Trace.Add("pre");
        NavigationLayer.OnCurrentLayerChanged += () => Trace.Add("changed");
    }

    public HeadlessRunner Run { get; }

    public EventSystem Events { get; }

    public MainManager Main { get; }

    public Canvas Canvas { get; }

    /// <summary>Layer events in order: "pre", "changed", "A+" (selected), "A-" (deselected), "A:msg+" and "A:msg-" (the messages).</summary>
    public List<string> Trace { get; } = [];

    public GameObject? Selected => Events.CurrentSelectedGameObject;

    /// <summary>A panel with a layer, configured while its object is still off, then switched on when asked.</summary>
    public NavigationLayer Layer(string name, Action<NavigationLayer>? setup = null, bool activate = true, Transform? parent = null)
    {
        var panel = Rect(name, Vector2.Zero, new Vector2(1600f, 900f), parent);
        panel.GameObject.SetActive(false);
        var layer = panel.GameObject.AddComponent<NavigationLayer>();
        panel.GameObject.AddComponent<LayerMessageProbe>().Trace = Trace;
        layer.OnLayerSelected += () => Trace.Add(name + "+");
        layer.OnLayerDeselected += () => Trace.Add(name + "-");
        setup?.Invoke(layer);
        if (activate)
            panel.GameObject.SetActive(true);
        return layer;
    }

    /// <summary>A selectable with an image under a parent, centred at a position.</summary>
    public T Element<T>(string name, Vector2 position, Transform parent, Vector2? size = null) where T : Selectable, new()
    {
        var rect = Rect(name, position, size ?? new Vector2(160f, 100f), parent);
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<T>();
    }

    public RectTransform Rect(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.Transform.SetParent(parent ?? Canvas.Transform, false);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>Frames enough for a layer's delayed selection.</summary>
    public void Settle() => Run.Step(3);

    /// <summary>Holds gamepad buttons for a number of frames (slot 0), then lets go in one more frame.</summary>
    public void Press(int heldFrames, params GamepadButton[] buttons)
    {
        for (int i = 0; i < heldFrames; i++)
            Run.QueueInput(InputFrames.Pad(buttons));
        Run.QueueInput(InputFrames.Pad());
        Run.Step(heldFrames + 1);
    }

    public void Dispose()
    {
        Run.Dispose();
        UiScreen.SetSize(null);
    }
}

/// <summary>Records the layer messages its object receives.</summary>
internal sealed class LayerMessageProbe : Behaviour
{
    public List<string> Trace { get; set; } = [];

    private void OnLayerSelected() => Trace.Add(Name + ":msg+");

    private void OnLayerDeselected() => Trace.Add(Name + ":msg-");
}
