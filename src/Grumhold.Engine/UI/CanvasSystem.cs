using System.Buffers;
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
        // Over snapshots, as fitting may switch canvases on or off; rented ones, since this runs twice a frame.
        int scalerCount = registry.Scalers.Count;
        var scalers = ArrayPool<CanvasScaler>.Shared.Rent(scalerCount);
        registry.Scalers.CopyTo(scalers);
        try
        {
            for (int i = 0; i < scalerCount; i++)
                scalers[i].Apply(screen);
        }
        finally
        {
            ArrayPool<CanvasScaler>.Shared.Return(scalers, clearArray: true);
        }
        int canvasCount = registry.Canvases.Count;
        var canvases = ArrayPool<Canvas>.Shared.Rent(canvasCount);
        registry.Canvases.CopyTo(canvases);
        try
        {
            for (int i = 0; i < canvasCount; i++)
                canvases[i].FitToScreen(screen);
        }
        finally
        {
            ArrayPool<Canvas>.Shared.Return(canvases, clearArray: true);
        }
    }
}
