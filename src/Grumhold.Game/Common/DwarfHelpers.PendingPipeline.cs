using Grumhold.Game.Battlefield.Projectiles;

namespace Grumhold.Game.Common;

// Minimal stand-ins, replaced by the stat pipeline: delete this file when the pipeline is merged.
// They give the combat stat sheet numbers of the right shape so the battle compiles and runs; only
// the members whose rule is a one-liner here (cast speed, maximum health, dual wielding, weapon type and
// ultimate, the tavern look-up) already follow the unit rules.
public sealed partial class DwarfHelpers
{
    /// <summary>Stand-in, replaced by the stat pipeline: the unit's own stats plus its items' stats.</summary>
    public OrderedDictionary<MainStat, int> GetTotalStats(Dwarf dwarf, bool isRecruit, bool addPhalanx)
    {
        var total = new OrderedDictionary<MainStat, int>();
        foreach (var (stat, value) in dwarf.stats ?? [])
            total[stat] = value;
        foreach (var item in EquippedItemsOf(dwarf))
        {
            foreach (var (stat, value) in item.stats ?? [])
                total[stat] = GameMath.SaturatingAdd(total.GetValueOrDefault(stat), value);
        }
        return total;
    }

    /// <summary>Stand-in, replaced by the stat pipeline: every member, 0 unless an item modifier names it.</summary>
    public OrderedDictionary<SecondaryStat, float> GetSecondaryStats(Dwarf dwarf, OrderedDictionary<MainStat, int>? totalStats)
    {
        var secondary = new OrderedDictionary<SecondaryStat, float>();
        foreach (var stat in EnumNames<SecondaryStat>.Members)
            secondary[stat] = 0f;
        foreach (var item in EquippedItemsOf(dwarf))
        {
            foreach (var (key, value) in item.statModifiers ?? [])
            {
                if (EnumNames<SecondaryStat>.TryParse(key, out var stat))
                    secondary[stat] += value;
            }
        }
        return secondary;
    }

    /// <summary>Stand-in, replaced by the stat pipeline: 250 / (wisdom + 100) in single precision.</summary>
    public float GetCastSpeedModifierFromWisdom(int wisdom) => GameMath.Div(250f, (float)wisdom + 100f);

    /// <summary>Stand-in, replaced by the stat pipeline: the element of the weapons.</summary>
    public DamageType GetDamageType(Dwarf dwarf) => dwarf.GetDamageTypeFromWeapon();

    /// <summary>Stand-in, replaced by the stat pipeline: no set is ever complete.</summary>
    public string GetItemSet(Dwarf dwarf) => "";

    /// <summary>Stand-in, replaced by the stat pipeline: (type, ultimate) of the main hand, else shield, else off hand.</summary>
    public (string weaponType, string ultimate) GetWeaponTypeAndUltimate(Dwarf dwarf)
    {
        if (dwarf.race == Race.Boar)
            return ("None", "None");
        if (SlotItem(dwarf, SlotKey.WeaponMainhand) is { } mainhand)
            return (mainhand.type, mainhand.ultimate);
        if (SlotItem(dwarf, SlotKey.Shield) is { } shield)
            return (shield.type, shield.ultimate);
        if (SlotItem(dwarf, SlotKey.WeaponOffhand) is { } offhand)
            return (offhand.type, "None");
        return ("None", "None");
    }

    /// <summary>Stand-in, replaced by the stat pipeline: both weapon hands hold an item.</summary>
    public bool IsDualWielding(Dwarf dwarf) =>
        SlotItem(dwarf, SlotKey.WeaponMainhand) is not null && SlotItem(dwarf, SlotKey.WeaponOffhand) is not null;

    /// <summary>Stand-in, replaced by the stat pipeline: no ultimate counts as single-target.</summary>
    public bool IsUltimateSingleTargetDamage(Dwarf dwarf) => false;

    /// <summary>Stand-in, replaced by the stat pipeline: 10 × Stamina, raised by "maxHpIncrease", half to even.</summary>
    public int GetMaxHP(Dwarf dwarf, OrderedDictionary<MainStat, int>? totalStats)
    {
        totalStats ??= GetTotalStats(dwarf, false, true);
        float health = GameMath.Mul(10f, totalStats.GetValueOrDefault(MainStat.Stamina));
        if (GetSpecialStatsFromArtifacts(dwarf).TryGetValue("maxHpIncrease", out int increase))
            health = GameMath.Mul(health, 1f + GameMath.Div(increase, 100f));
        return GameMath.RoundHalfEvenToInt(health);
    }

    /// <summary>Stand-in, replaced by the stat pipeline: [AttackMin, AttackMax] of the totals.</summary>
    public List<int> GetBaseAttack(Dwarf dwarf, OrderedDictionary<MainStat, int>? mainStats,
        OrderedDictionary<SecondaryStat, float>? secondaryStats)
    {
        mainStats ??= GetTotalStats(dwarf, false, true);
        return [mainStats.GetValueOrDefault(MainStat.AttackMin, 1), mainStats.GetValueOrDefault(MainStat.AttackMax, 2)];
    }

    /// <summary>Stand-in, replaced by the stat pipeline: the two artifacts' keys summed, a unique namesake once.</summary>
    public OrderedDictionary<string, int> GetSpecialStatsFromArtifacts(Dwarf dwarf)
    {
        var merged = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        var first = SlotItem(dwarf, SlotKey.Artifact1);
        var second = SlotItem(dwarf, SlotKey.Artifact2);
        if (first is not null && second is not null && first.title == second.title
            && first.description?.Contains("UNIQUE", StringComparison.Ordinal) == true)
            second = null;
        foreach (var artifact in (ReadOnlySpan<Item?>)[first, second])
        {
            foreach (var (key, value) in artifact?.specialStats ?? [])
                merged[key] = GameMath.SaturatingAdd(merged.GetValueOrDefault(key), value);
        }
        return merged;
    }

    /// <summary>Stand-in, replaced by the stat pipeline: no scaling numbers.</summary>
    public List<int> GetUltimateScalingNumbers(Dwarf dwarf, OrderedDictionary<MainStat, int>? mainStats,
        OrderedDictionary<SecondaryStat, float>? secondaryStats) => [];

    /// <summary>Stand-in, replaced by the stat pipeline: one target.</summary>
    public int GetNumTargetsUltimate(Dwarf dwarf, OrderedDictionary<MainStat, int>? mainStats) => 1;

    /// <summary>Stand-in, replaced by the stat pipeline: the trait's title with value 1.</summary>
    public OrderedDictionary<string, int> GetPassives(Dwarf dwarf)
    {
        var passives = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        if (SlotItem(dwarf, SlotKey.Passive) is { } trait)
            passives[trait.title] = 1;
        return passives;
    }

    /// <summary>Stand-in, replaced by the stat pipeline: no range.</summary>
    public List<float> GetRange(Dwarf dwarf, OrderedDictionary<MainStat, int>? mainStats,
        OrderedDictionary<SecondaryStat, float>? secondaryStats, string weaponType, string itemSet) => [0f, 0f];

    /// <summary>Stand-in, replaced by the stat pipeline: the standard shell.</summary>
    public CannonballBehaviour.Shell GetShellType(Dwarf dwarf) => CannonballBehaviour.Shell.Standard;

    /// <summary>Stand-in, replaced by the stat pipeline: the empty rune circle never grants it.</summary>
    public bool HasWisdomOverPower(Dwarf dwarf, OrderedDictionary<MainStat, int>? totalStats) => false;

    /// <summary>Stand-in, replaced by the stat pipeline: the tavern list holds this very record.</summary>
    public bool IsDwarfInTavern(Dwarf dwarf) => MainManager.Instance?.tavernDwarfs.Contains(dwarf) == true;

    private static Item? SlotItem(Dwarf dwarf, string slot) => dwarf.items?.GetValueOrDefault(slot);

    private static IEnumerable<Item> EquippedItemsOf(Dwarf dwarf)
    {
        foreach (var item in dwarf.items?.Values ?? Enumerable.Empty<Item?>())
        {
            if (item is not null)
                yield return item;
        }
    }
}
