/*
 * Turns sorting layer names into drawing positions. The constructor checks the names and fills an
 * array and a lookup that agree: a name's value is its array index. After that only the set of
 * reported names changes, under a lock.
 */
namespace Grumhold.Engine;

/// <summary>A project's sorting layers in drawing order (first drawn first, so behind).</summary>
public sealed class SortingLayerTable
{
    private readonly string[] names;
    private readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = [];

    public SortingLayerTable(IReadOnlyList<string> layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        // Copied, so later changes to the caller's list cannot put the array out of step with the
        // lookup.
        names = [.. layerNames];
        for (int i = 0; i < names.Length; i++)
        {
            ArgumentException.ThrowIfNullOrEmpty(names[i], nameof(layerNames));
            if (!byName.TryAdd(names[i], i))
                throw new ArgumentException($"The sorting layer '{names[i]}' is given twice.", nameof(layerNames));
        }
        // Default may stand anywhere: with "Back", "Default" its index is 1, so "Back" draws
        // behind it.
        if (!byName.TryGetValue(SortingLayers.Default, out int defaultIndex))
            throw new ArgumentException($"The sorting layers must hold '{SortingLayers.Default}', where renderers start.", nameof(layerNames));
        DefaultIndex = defaultIndex;
    }

    public IReadOnlyList<string> Names => names;

    public int DefaultIndex { get; }

    public bool Exists(string name) => byName.ContainsKey(name);

    /// <summary>The drawing position of a layer; an unknown name draws as "Default" and is logged once.</summary>
    public int IndexOf(string? name)
    {
        if (name is not null && byName.TryGetValue(name, out int index))
            return index;
        lock (reported)
        {
            // Add is true only the first time, which limits the warning to one per name; null and
            // "" share an entry.
            if (reported.Add(name ?? ""))
                Log.Warning($"Unknown sorting layer '{name}': drawn as Default.");
        }
        return DefaultIndex;
    }
}
