namespace Grumhold.Engine;

/// <summary>
/// A set of physics layers as bits, and look-ups in the running project's layer names
/// (<see cref="ProjectSettings.Layers"/>). Layer indices are 0..30: the physics library offers 31
/// collision categories. Every object starts on <see cref="Default"/>; the other layers are the game's.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    public const int MaxLayers = 31;

    public const int Default = 0;

    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(int.MaxValue);

    public static LayerMask Nothing => new(0);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => layer >= 0 && layer < MaxLayers && (Value & (1 << layer)) != 0;

    /// <summary>The layer's index, or -1 for a name the table does not hold.</summary>
    public static int NameToLayer(string name) => ProjectSettings.Current.Layers.NameToLayer(name);

    /// <summary>The layer's name, or "" for an unnamed index.</summary>
    public static string LayerToName(int layer) => ProjectSettings.Current.Layers.LayerToName(layer);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }
}
