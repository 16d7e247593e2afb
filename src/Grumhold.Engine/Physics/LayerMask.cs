namespace Grumhold.Engine;

/// <summary>
/// A set of physics layers as bits, and the project's table of layer names. Layer indices are
/// 0..30: the physics library offers 31 collision categories.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    public const int MaxLayers = 31;

    public const int Default = 0;
    public const int UI = 5;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int ArrowPlayer = 10;
    public const int ArrowEnemy = 11;
    public const int HealPlayer = 12;
    public const int HealEnemy = 13;
    public const int IgnoreCollision = 14;

    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(int.MaxValue);

    public static LayerMask Nothing => new(0);

    private static readonly string?[] names = CreateNames();
    private static readonly Dictionary<string, int> byName = CreateLookup();

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => layer >= 0 && layer < MaxLayers && (Value & (1 << layer)) != 0;

    /// <summary>The layer's index, or -1 for a name the table does not hold.</summary>
    public static int NameToLayer(string name) => byName.TryGetValue(name, out int layer) ? layer : -1;

    /// <summary>The layer's name, or "" for an unnamed index.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < MaxLayers ? names[layer] ?? "" : "";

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

    private static string?[] CreateNames()
    {
        var table = new string?[MaxLayers];
        table[Default] = "Default";
        table[UI] = "UI";
        table[Player] = "Player";
        table[Enemy] = "Enemy";
        table[ArrowPlayer] = "ArrowPlayer";
        table[ArrowEnemy] = "ArrowEnemy";
        table[HealPlayer] = "HealPlayer";
        table[HealEnemy] = "HealEnemy";
        table[IgnoreCollision] = "IgnoreCollision";
        return table;
    }

    private static Dictionary<string, int> CreateLookup()
    {
        var lookup = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < names.Length; i++)
        {
            if (names[i] is { } name)
                lookup[name] = i;
        }
        return lookup;
    }
}
