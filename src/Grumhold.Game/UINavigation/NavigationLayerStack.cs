using Grumhold.Engine;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// The running game's stack of navigation layers: the layers in the order they became active, the
/// current one, the registered sub-layer and the two change events. Owned by the engine, so it goes
/// with it.
/// </summary>
internal sealed class NavigationLayerStack
{
    public readonly List<NavigationLayer> layers = [];
    public NavigationLayer? currentLayer;
    public NavigationLayer? subLayer;
    public Action? onCurrentLayerChanged;
    public Action? onPreLayerChange;

    public static NavigationLayerStack Current => EngineState.Current.Get<NavigationLayerStack>();

    /// <summary>Puts a layer on top; a layer already on the stack moves up rather than going on twice.</summary>
    public void Push(NavigationLayer layer)
    {
        layers.Remove(layer);
        layers.Add(layer);
    }
}
