using System.Runtime.CompilerServices;

namespace Grumhold.Engine.UI;

/// <summary>The interface objects of one engine: active canvases, scalers, selectables, and the
/// layouts waiting for a rebuild.</summary>
internal sealed class UiRegistry
{
    private static readonly ConditionalWeakTable<EngineCore, UiRegistry> PerEngine = [];
    [ThreadStatic] private static UiRegistry? detached;

    public List<Canvas> Canvases { get; } = [];

    public List<CanvasScaler> Scalers { get; } = [];


    public List<Selectable> Selectables { get; } = [];

    public HashSet<RectTransform> DirtyLayouts { get; } = [];

    public static UiRegistry Current
    {
        get
        {
            var core = EngineCore.Current;
            if (core is null)
                return detached ??= new UiRegistry();
            return PerEngine.GetValue(core, static _ => new UiRegistry());
        }
    }
}
