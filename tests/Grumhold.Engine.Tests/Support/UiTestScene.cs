using System.Numerics;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;

namespace Grumhold.Engine.Tests.UI;

/// <summary>A headless engine with the interface services, a fixed screen and one root canvas at scale 1.</summary>
internal sealed class UiTestScene : IDisposable
{
    public UiTestScene(float width = 1920f, float height = 1080f)
    {
        Runner = new HeadlessRunner(TestProject.Settings());
        UiScreen.SetSize(new Vector2(width, height));
        UiScreen.SetSafeArea(null);
        Runner.Register("UiTest", 0, _ => { });
        Runner.Load("UiTest");
        Runner.Step();
        Events = UiSystem.Install(Runner.Core);
        var canvasObject = new GameObject("Canvas");
        Canvas = canvasObject.AddComponent<Canvas>();
        Scaler = canvasObject.AddComponent<CanvasScaler>();
        Scaler.ReferenceResolution = new Vector2(width, height);
        Canvas.ForceUpdateCanvases();
    }

    public HeadlessRunner Runner { get; }

    public EventSystem Events { get; }

    public Canvas Canvas { get; }

    public CanvasScaler Scaler { get; }

    /// <summary>A rectangle under a parent (the canvas by default), placed by anchors, pivot, position and size.</summary>
    public RectTransform Rect(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.Transform.SetParent(parent ?? Canvas.Transform, false);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A centred rectangle of a size at a position (from the parent's centre).</summary>
    public RectTransform Rect(string name, Vector2 position, Vector2 size, Transform? parent = null) =>
        Rect(name, new(0.5f), new(0.5f), new(0.5f), position, size, parent);

    /// <summary>A rectangle with an image that takes pointer hits.</summary>
    public T Element<T>(string name, Vector2 position, Vector2 size, Transform? parent = null) where T : Component, new()
    {
        var rt = Rect(name, position, size, parent);
        if (typeof(T) != typeof(Image))
            rt.GameObject.AddComponent<Image>();
        return rt.GameObject.GetComponent<T>() ?? rt.GameObject.AddComponent<T>();
    }

    /// <summary>Screen point of a canvas point given from the canvas centre.</summary>
    public Vector2 Screen(Vector2 fromCentre) => UiScreen.Size / 2f + fromCentre;

    public static InputFrame Mouse(Vector2 position, params MouseButton[] held)
    {
        var frame = new InputFrame { MousePosition = position };
        frame.MouseButtons.UnionWith(held);
        return frame;
    }

    /// <summary>Runs one frame per input frame.</summary>
    public void Play(params InputFrame[] frames)
    {
        Runner.QueueInput(frames);
        Runner.Step(frames.Length);
    }

    public void Click(Vector2 screenPoint, MouseButton button = MouseButton.Left) =>
        Play(Mouse(screenPoint), Mouse(screenPoint, button), Mouse(screenPoint));

    // The screen size and the text measurer a test sets belong to its engine and end with it.
    public void Dispose() => Runner.Dispose();
}
