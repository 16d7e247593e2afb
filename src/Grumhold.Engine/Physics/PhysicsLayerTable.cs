namespace Grumhold.Engine;

/// <summary>A project's physics layer names by index; what <see cref="LayerMask"/>'s look-ups read.</summary>
public sealed class PhysicsLayerTable
{
    private readonly string?[] names = new string?[LayerMask.MaxLayers];
    private readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);

    public PhysicsLayerTable(IReadOnlyDictionary<int, string> layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        foreach (var (layer, name) in layerNames)
        {
            if (layer < 0 || layer >= LayerMask.MaxLayers)
                throw new ArgumentOutOfRangeException(nameof(layerNames), $"Layers are 0..{LayerMask.MaxLayers - 1}; '{name}' is {layer}.");
            ArgumentException.ThrowIfNullOrEmpty(name, nameof(layerNames));
            if (!byName.TryAdd(name, layer))
                throw new ArgumentException($"The layer name '{name}' is given twice.", nameof(layerNames));
            names[layer] = name;
        }
    }

    /// <summary>The layer's index, or -1 for a name the table does not hold.</summary>
    public int NameToLayer(string name) => byName.TryGetValue(name, out int layer) ? layer : -1;

    /// <summary>The layer's name, or "" for an unnamed index.</summary>
    public string LayerToName(int layer) => layer >= 0 && layer < LayerMask.MaxLayers ? names[layer] ?? "" : "";
}
