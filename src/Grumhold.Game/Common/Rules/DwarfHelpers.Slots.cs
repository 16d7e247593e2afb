namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    private static RuneCircleManager? Runes => RuneCircleManager.Instance;

    /// <summary>The item in a slot, or null when the slot is empty or absent.</summary>
    private static Item? ItemIn(Dwarf dwarf, string slot) => dwarf.items?.GetValueOrDefault(slot);

    /// <summary>Every filled slot in slot order, the trait included.</summary>
    private static IEnumerable<Item> FilledSlots(Dwarf dwarf)
    {
        if (dwarf.items is null)
            yield break;
        foreach (var item in dwarf.items.Values)
        {
            if (item is not null)
                yield return item;
        }
    }

    private static bool Has(string? text, string part) => text?.Contains(part, StringComparison.Ordinal) == true;

    private static void AddTo(OrderedDictionary<MainStat, int> map, MainStat stat, int value) =>
        map[stat] = GameMath.SaturatingAdd(map.GetValueOrDefault(stat), value);

    /// <summary>Adds only to a stat the map holds: callers pass maps that hold just the stats they ask about.</summary>
    private static void AddIfHeld(IDictionary<SecondaryStat, float> map, SecondaryStat stat, float value)
    {
        if (map.TryGetValue(stat, out float current))
            map[stat] = current + value;
    }

    private static int Stat(OrderedDictionary<MainStat, int> map, MainStat stat) => map.GetValueOrDefault(stat);

    private static float Stat(IReadOnlyDictionary<SecondaryStat, float> map, SecondaryStat stat) => map.GetValueOrDefault(stat);

    /// <summary>Integer quotient rounded down (toward minus infinity), the product taken without overflow.</summary>
    private static int FloorDiv(long dividend, long divisor)
    {
        long quotient = dividend / divisor;
        if (dividend % divisor != 0 && (dividend < 0) != (divisor < 0))
            quotient--;
        return GameMath.ClampToInt(quotient);
    }

    /// <summary>Single-precision percentage of a base, rounded down: floor(percent / 100 × base).</summary>
    private static int PercentOf(int percent, int baseValue) =>
        GameMath.FloorToInt(GameMath.Mul(GameMath.Div(percent, 100f), baseValue));

    /// <summary>1 + percent / 100 in single precision: the damage and heal multipliers.</summary>
    private static float Multiplier(float percent) => 1f + GameMath.Div(percent, 100f);
}
