using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// Keeps canvases fitted to the screen (at the start of a frame, so input hits the current layout, and
/// at its end, so drawing does) and rebuilds the layouts marked during the frame before it is drawn.
/// </summary>
public sealed class CanvasSystem : IEngineSystem
{
    private Vector2 lastSize;
    private UiRect lastSafeArea;
    private bool seen;

    public void BeginFrame()
    {
        var size = UiScreen.Size;
        var safe = UiScreen.SafeArea;
        bool changed = seen && (size != lastSize || safe != lastSafeArea);
        seen = true;
        lastSize = size;
        lastSafeArea = safe;
        FitCanvases();
        if (changed)
            UiScreen.RaiseChanged();
    }

    public void EndOfFrame() => UpdateNow();

    /// <summary>Fits every canvas and runs every pending layout rebuild.</summary>
    public static void UpdateNow()
    {
        FitCanvases();
        LayoutRebuilder.RebuildPending();
    }

    private static void FitCanvases()
    {
        var registry = UiRegistry.Current;
        var screen = UiScreen.Size;
        foreach (var scaler in registry.Scalers.ToArray())
            scaler.Apply(screen);
        foreach (var canvas in registry.Canvases.ToArray())
            canvas.FitToScreen(screen);
    }
}
