using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class Dwarf
{
    /// <summary>Fixed for good: saved units keep their checksum and are compared against it after loading.</summary>
    public const int CHECKSUM_SEED = 0x3C6EF372;

    /// <summary>Experience the current level needs: floor(level^1.5) + 4, the power in single precision.</summary>
    public int GetExpForNextLevel() => ExpForLevel(level);

    /// <summary>
    /// Adds experience and raises the level while it covers the requirement; returns the levels gained.
    /// A fallen unit gains nothing. The checksum is left stale on purpose: every caller follows with
    /// <see cref="GrantStatGrowth"/>, which renews it.
    /// </summary>
    public int GainExp(int value)
    {
        if (hasFallen)
            return 0;
        exp = GameMath.SaturatingAdd(exp, value);
        int levelUps = 0;
        int needed = ExpForLevel(level);
        while (exp >= needed && level < int.MaxValue)
        {
            level++;
            exp -= needed;
            levelUps++;
            needed = ExpForLevel(level);
        }
        if (race == Race.Dwarf)
            DwarfHelpers.Instance.ReportDwarfLevelUp(this);
        return levelUps;
    }

    /// <summary>Battle experience, scaled by the unit's experience multiplier and rounded down.</summary>
    public int GainExpBattle(int value)
    {
        float multiplier = DwarfHelpers.Instance.GetExpMultiplier(this);
        return GainExp(GameMath.FloorToInt(GameMath.Mul(value, multiplier)));
    }

    /// <summary>Experience that is not from battle (retiring, selling, beer, potions): no multiplier.</summary>
    public int GainExpRetirement(int value) => GainExp(value);

    /// <summary>Adds every non-zero entry to both the stats and the recorded growth, renews the checksum and returns the points added.</summary>
    public int GrantStatGrowth(IEnumerable<KeyValuePair<MainStat, int>> increasedStats)
    {
        stats ??= [];
        statsGrowth ??= [];
        int total = 0;
        foreach (var (stat, value) in increasedStats)
        {
            if (value == 0)
                continue;
            AddCount(stats, stat, value);
            AddCount(statsGrowth, stat, value);
            total = GameMath.SaturatingAdd(total, value);
        }
        UpdateChecksum();
        return total;
    }

    /// <summary>Wrapping sum of the seed, every base stat, the experience and the level. Equipment has checksums of its own.</summary>
    public int CalculateChecksum()
    {
        int sum = CHECKSUM_SEED;
        if (stats is not null)
        {
            foreach (int value in stats.Values)
                sum = GameMath.WrappingAdd(sum, value);
        }
        sum = GameMath.WrappingAdd(sum, exp);
        return GameMath.WrappingAdd(sum, level);
    }

    public void UpdateChecksum() => checksum = CalculateChecksum();

    /// <summary>
    /// True when every equipped item and the unit itself match their stored checksums. The first
    /// mismatch stops the test and is logged; what it means is the caller's rule.
    /// </summary>
    public bool CompareChecksum()
    {
        foreach (var item in EquippedItems())
        {
            if (!item.CompareChecksum())
                return false;
        }
        int computed = CalculateChecksum();
        if (computed == checksum)
            return true;
        Log.Info("Checksum does not match for dwarf " + name);
        Log.Info("checksum: " + checksum.ToString(CultureInfo.InvariantCulture)
            + ", value: " + computed.ToString(CultureInfo.InvariantCulture));
        return false;
    }

    /// <summary>The next-level requirement at a level; the same curve the retirement sums walk.</summary>
    public static int ExpForLevel(int level) =>
        GameMath.SaturatingAdd(GameMath.FloorToInt(GameMath.Pow(level, 1.5f)), 4);
}
