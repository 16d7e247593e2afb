namespace Grumhold.Engine.UI;

/// <summary>The interface objects of one engine: active canvases, scalers, selectables, and the
/// layouts waiting for a rebuild. Kept in the engine's state.</summary>
internal sealed class UiRegistry
{
    public List<Canvas> Canvases { get; } = [];

    public List<CanvasScaler> Scalers { get; } = [];

    public List<Selectable> Selectables { get; } = [];

    public HashSet<RectTransform> DirtyLayouts { get; } = [];

    /// <summary>The raycaster's working lists, kept between frames; null while a raycast holds them.</summary>
    public (List<Canvas> Canvases, List<Graphic> Graphics)? RaycastScratch { get; set; } = ([], []);

    public static UiRegistry Current => EngineState.Current.Get<UiRegistry>();
}
