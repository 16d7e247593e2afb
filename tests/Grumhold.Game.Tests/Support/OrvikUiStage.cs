using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Orvik;

/// <summary>A headless engine with the interface services and a 1920 × 1080 canvas at scale 1, so canvas
/// points are screen pixels from the lower-left corner.</summary>
internal sealed class OrvikUiStage : IDisposable
{
    public OrvikUiStage()
    {
        Runner = new HeadlessRunner(GameProjectSettings.Create());
        UiScreen.SetSize(new Vector2(1920f, 1080f));
        Events = UiSystem.Install(Runner.Core);
        var root = new GameObject("Canvas");
        Canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1920f, 1080f);
        Canvas.ForceUpdateCanvases();
    }

    public HeadlessRunner Runner { get; }

    public EventSystem Events { get; }

    public Canvas Canvas { get; }

    /// <summary>A rectangle centred at <paramref name="centre"/> (screen pixels) of a size.</summary>
    public RectTransform Rect(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.Transform.SetParent(parent ?? Canvas.Transform, false);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f);
        rt.AnchoredPosition = centre;
        rt.SizeDelta = size;
        return rt;
    }

    public void Dispose()
    {
        Runner.Dispose();
    }
}
