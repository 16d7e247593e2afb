using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>A rune's effective values: its tier's entry scaled by the level of its slot and by its binding.</summary>
public sealed partial class Rune
{
    /// <summary>The folder of the rune icons; each is the icon name, "_tier_" and the tier.</summary>
    public const string SpriteFolder = "runes/";

    // A record read with a tier outside 1 to 3 (damaged saved data) is reported once, not at every read.
    private bool _reportedOddTier;

    /// <summary>The resource path of the rune's icon at its tier.</summary>
    public string SpritePath => SpriteFolder + iconName + "_tier_" + tier.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The factor on every value of the rune in a slot with <paramref name="slotUpgrades"/> points: 1 up
    /// to the first point, a quarter more for each further one, times 3 for a profession or a magic
    /// element binding and 2 for a physical one; a specific rune is never multiplied for its binding.
    /// </summary>
    public float GetScalingForStats(int slotUpgrades)
    {
        float levelFactor = slotUpgrades < 1 ? 1f : 1f + GameMath.Mul(0.25f, slotUpgrades - 1);
        return GameMath.Mul(levelFactor, BindingFactor());
    }

    private float BindingFactor()
    {
        if (runeSubType == RuneSubType.Specific)
            return 1f;
        if (profession != Profession.All)
            return 3f;
        return damageType switch
        {
            DamageType.All => 1f,
            DamageType.Physical => 2f,
            _ => 3f,
        };
    }

    public OrderedDictionary<SecondaryStat, float> GetScaledSecondaryStats(int slotUpgrades) => Scaled(secondaryStats, slotUpgrades);

    public OrderedDictionary<OnUltimateStat, float> GetScaledOnUltimateStats(int slotUpgrades) => Scaled(onUltimateStats, slotUpgrades);

    public OrderedDictionary<OutOfCombatStat, float> GetScaledOutOfCombatStats(int slotUpgrades) => Scaled(outOfCombatStats, slotUpgrades);

    public OrderedDictionary<GlobalRuneStat, float> GetScaledGlobalRuneStats(int slotUpgrades) => Scaled(runeStats, slotUpgrades);

    /// <summary>Every value of the four maps, in that order, keyed by the member's name (the tooltip's values).</summary>
    public OrderedDictionary<string, float> GetScaledStats(int slotUpgrades)
    {
        var all = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        foreach (var (stat, value) in GetScaledSecondaryStats(slotUpgrades))
            all[EnumNames<SecondaryStat>.Name(stat)] = value;
        foreach (var (stat, value) in GetScaledOnUltimateStats(slotUpgrades))
            all[EnumNames<OnUltimateStat>.Name(stat)] = value;
        foreach (var (stat, value) in GetScaledOutOfCombatStats(slotUpgrades))
            all[EnumNames<OutOfCombatStat>.Name(stat)] = value;
        foreach (var (stat, value) in GetScaledGlobalRuneStats(slotUpgrades))
            all[EnumNames<GlobalRuneStat>.Name(stat)] = value;
        return all;
    }

    /// <summary>How many values the rune carries over its four maps (its description's placeholders).</summary>
    public int ValueCount => (secondaryStats?.Count ?? 0) + (onUltimateStats?.Count ?? 0) + (outOfCombatStats?.Count ?? 0) + (runeStats?.Count ?? 0);

    /// <summary>The rune's icon at its tier, or null (logged once by the sprite registry) when there is none.</summary>
    public Sprite? GetSprite() => Resources.Load<Sprite>(SpritePath);

    private OrderedDictionary<TStat, float> Scaled<TStat>(OrderedDictionary<TStat, List<float>>? values, int slotUpgrades)
        where TStat : struct, Enum
    {
        var scaled = new OrderedDictionary<TStat, float>();
        if (values is null)
            return scaled;
        float factor = GetScalingForStats(slotUpgrades);
        bool oddTier = tier is < 1 or > 3;
        if (oddTier)
            ReportOddTier();
        foreach (var (stat, list) in values)
        {
            // A damaged record may hold a short list or none; what it lacks counts as nothing.
            float baseValue = !oddTier && list is not null && list.Count >= tier ? list[tier - 1] : 0f;
            scaled[stat] = GameMath.Mul(factor, baseValue);
        }
        return scaled;
    }

    private void ReportOddTier()
    {
        if (_reportedOddTier)
            return;
        _reportedOddTier = true;
        Log.Warning("Rune " + title + " has tier " + tier.ToString(CultureInfo.InvariantCulture) + ", which no rune has: its values count as 0.");
    }
}
