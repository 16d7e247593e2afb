namespace Grumhold.Engine;

/// <summary>
/// What the world renderer draws in sorting order: sprites, world text and particles share the
/// sorting layer by name (an unknown name draws as "Default") and the order within it.
/// </summary>
public abstract class SortedComponent : Component
{
    private string sortingLayerName = SortingLayers.Default;

    /// <summary>A name from <see cref="SortingLayers"/>; an unknown name draws as "Default".</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value ?? SortingLayers.Default;
            SortingLayerIndex = SortingLayers.IndexOf(sortingLayerName);
        }
    }

    /// <summary>Drawing position of the sorting layer.</summary>
    public int SortingLayerIndex { get; private set; } = SortingLayers.DefaultIndex;

    /// <summary>Order within the layer: higher draws later, on top.</summary>
    public int SortingOrder { get; set; }
}
