using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// A unit's secondary stats: the insertion-ordered map the stat helpers fill and read, with a flat copy
/// of its values beside it. Every hit reads some twenty of these; the copy answers those reads without
/// hashing. All writes go through here, so the two always agree; a stat the map lacks reads as 0.
/// </summary>
internal sealed class SecondaryStatTable
{
    private readonly float[] _values = new float[Slots];

    /// <summary>A table over <paramref name="map"/>: it becomes the map this table writes to.</summary>
    public SecondaryStatTable(OrderedDictionary<SecondaryStat, float> map)
    {
        Map = map ?? throw new ArgumentNullException(nameof(map));
        foreach (var (stat, value) in map)
        {
            if (InRange(stat))
                _values[(int)stat] = value;
        }
    }

    private static int Slots { get; } = EnumNames<SecondaryStat>.Members.Max(static s => (int)s) + 1;

    private OrderedDictionary<SecondaryStat, float> Map { get; }

    public float this[SecondaryStat stat]
    {
        get => Map[stat];
        set
        {
            Map[stat] = value;
            if (InRange(stat))
                _values[(int)stat] = value;
        }
    }

    public bool TryAdd(SecondaryStat stat, float value)
    {
        if (!Map.TryAdd(stat, value))
            return false;
        if (InRange(stat))
            _values[(int)stat] = value;
        return true;
    }

    /// <summary>The stat's value; 0 when the map lacks it.</summary>
    public float GetValueOrDefault(SecondaryStat stat)
    {
        if (InRange(stat))
            return _values[(int)stat];
        return Map.TryGetValue(stat, out float value) ? value : 0f;
    }

    private static bool InRange(SecondaryStat stat) => (uint)stat < (uint)Slots;
}
