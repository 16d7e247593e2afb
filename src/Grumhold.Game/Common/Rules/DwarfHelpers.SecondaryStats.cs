/*
 * Derives a unit's combat percentages and rates from its main-stat totals, profession, element and
 * worn items. GetSecondaryStats drives it: a map holding every stat at 0 is passed from step to
 * step and changed in place, first by base values, then by additive bonuses, last by conversions
 * and caps. That order matters, because the last steps overwrite raw sums with curved or limited
 * figures. The detail sheet's list is filtered from the finished map.
 */
using static Grumhold.Game.Common.SecondaryStat;

namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    /// <summary>The resistances, in the order the curve is applied.</summary>
    public static readonly IReadOnlyList<SecondaryStat> RESISTANCES =
        [resistFire, resistIce, resistThunder, resistNormal, resistPoison, resistDark];

    /// <summary>The ailment chances that "ailmentChance" raises.</summary>
    public static readonly IReadOnlyList<SecondaryStat> STATS_AFFECTED_BY_AILMENT =
        [chanceToBurn, chanceToFreeze, chanceToShock, chanceToPoison, chanceToBleed, chanceToFear, chanceToChill];

    /// <summary>The stats the guide and the detail sheet describe, in the guide's order.</summary>
    public static readonly IReadOnlyList<SecondaryStat> SECONDARY_STATS_WITH_DESCRIPTION =
    [
        critChance, critDamage, damageIncrease, burnDamage, poisonDamage, attackSpeed, lifeRegen, manaRegen,
        chanceToBleed, damageAgainstBleeding, chanceToPoison, chanceToBurn, chanceToShock, chanceToFreeze,
        chanceToFear, chanceToChill, dodgeChance, blockChance, parryChance, resistNormal, resistPoison,
        resistFire, resistIce, resistThunder, damageReduction, ailmentChance, chanceToFracture, lifeSteal, resistDark,
    ];

    private const int ResistanceCap = 95;
    private const int BlockCap = 90;
    /// <summary>
    /// Limits only the share a thief earns from dexterity; dodge from other sources is added
    /// outside this cap.
    /// </summary>
    private const float DodgeShareCap = 0.9f;

    /// <summary>Every secondary stat, in member order, at 0.</summary>
    public OrderedDictionary<SecondaryStat, float> GetSecondaryStatDict()
    {
        // Presetting each member lets later steps use "+=" on any stat; reading a missing key
        // through the indexer would throw.
        var map = new OrderedDictionary<SecondaryStat, float>(EnumNames<SecondaryStat>.Members.Count);
        foreach (var stat in EnumNames<SecondaryStat>.Members)
            map.Add(stat, 0f);
        return map;
    }

    /// <summary>
    /// The unit's derived combat values from its total main stats (computed when none are given) and all
    /// it wears, then the conversions and caps. Single precision throughout.
    /// </summary>
    public OrderedDictionary<SecondaryStat, float> GetSecondaryStats(Dwarf dwarf,
        OrderedDictionary<MainStat, int>? totalStats = null)
    {
        bool isUnarmed = dwarf.IsUnarmed();
        bool hasMartialArts = isUnarmed && Runes?.HasSpecialRune("Martial Arts") == true;
        var stats = GetSecondaryStatDict();
        stats[critChance] = 15f;
        stats[critDamage] = 150f;
        var profession = dwarf.GetProfession();
        // The fallback counts the unit as joined, so a dwarf's totals include the rune circle and
        // the formation.
        totalStats ??= GetTotalStats(dwarf, false, true);
        int dexterity = Stat(totalStats, MainStat.Dexterity);

        // Assigned rather than added, so it has to come before the steps that add bonuses, or
        // theirs would be lost.
        stats[attackSpeed] = BaseAttackSpeed(dwarf, profession, Stat(totalStats, MainStat.AttackSpeed), dexterity);

        // These 5 points also lift the matching chance above 0, which is what lets ailmentChance
        // raise it at the end.
        var damageType = GetDamageType(dwarf);
        if (damageType == DamageType.Thunder)
            stats[chanceToShock] += 5f;
        else if (damageType == DamageType.Fire)
            stats[chanceToBurn] += 5f;
        else if (damageType == DamageType.Ice)
            stats[chanceToFreeze] += 5f;

        AddSecondaryStatChangeFromArtifacts(dwarf, stats, GetSpecialStatsFromArtifacts(dwarf));
        AddSecondaryStatChangeFromPassives(dwarf, stats);
        AddSecondaryStatChangeFromItemSet(dwarf, stats);
        AddSecondaryStatChangeFromMythicForge(dwarf, stats, hasMartialArts);
        if (dwarf.race == Race.Dwarf)
            Runes?.AddSecondaryStatChange(stats, profession, damageType, isUnarmed);

        // Matches the doubling of item values in GetMainStatsFromDwarfWithItems, under the same
        // rune and unarmed conditions.
        int modifierFactor = hasMartialArts ? 2 : 1;
        foreach (var item in FilledSlots(dwarf))
        {
            foreach (var (key, value) in item.statModifiers ?? [])
            {
                // Keys that name no secondary stat are skipped; main-stat names in the same map
                // are handled by GetMainStatsFromDwarfWithItems. The product is taken as long so
                // that doubling a large value cannot overflow.
                if (EnumNames<SecondaryStat>.TryParse(key, out var stat))
                    stats[stat] += (float)((long)value * modifierFactor);
            }
        }
        if (dwarf.race == Race.Dwarf)
            AddSecondaryStatChangeFromFormation(dwarf, stats);

        // Has to precede ApplyBlock, which applies the cap to the sum.
        if (profession == Profession.Beastmaster)
            stats[blockChance] += 10f;
        if (profession == Profession.Thief)
            stats[dodgeChance] += ThiefDodge(dexterity);

        // Flat resistance has to be in the map by now: a bonus added later would skip both the
        // curve and the cap.
        ApplyResistances(stats, totalStats);
        ApplyManaRegeneration(stats, Stat(totalStats, MainStat.Wisdom));
        ApplyBlock(dwarf, stats, profession);
        stats[lifeRegen] = GameMath.Mul(stats[lifeRegen], Multiplier(stats[healIncrease]));
        foreach (var stat in STATS_AFFECTED_BY_AILMENT)
        {
            // ailmentChance strengthens a chance the unit already has but never creates one. With
            // ailmentChance 20, a burn chance of 5 becomes 25 while a fear chance of 0 stays 0.
            if (stats[stat] > 0f)
                stats[stat] = MathF.Min(stats[stat] + stats[ailmentChance], 100f);
        }
        return stats;
    }

    /// <summary>What the unit's wisdom does to its cast times: 250 / (wisdom + 100), single precision.</summary>
    public float GetCastSpeedModifierFromWisdom(int wisdom) => GameMath.Div(250f, (float)wisdom + 100f);

    /// <summary>The described stats above 0, in member order: the detail sheet's list.</summary>
    public OrderedDictionary<SecondaryStat, float> GetSecondaryStatsDetailDisplay(Dwarf dwarf)
    {
        var display = new OrderedDictionary<SecondaryStat, float>();
        // The values are the finished ones, so a block chance that was reset for want of a shield
        // does not appear.
        foreach (var (stat, value) in GetSecondaryStats(dwarf))
        {
            if (value > 0f && SECONDARY_STATS_WITH_DESCRIPTION.Contains(stat))
                display.Add(stat, value);
        }
        return display;
    }

    /// <summary>
    /// A cannoneer's speed follows its shell passive ("Tailpipe Shoulders"), not its dexterity; everyone
    /// else speeds up with dexterity, at most fourfold.
    /// </summary>
    private static float BaseAttackSpeed(Dwarf dwarf, Profession profession, int weaponSpeed, int dexterity)
    {
        if (profession == Profession.Cannoneer)
        {
            // The first special stat by position is read as a percentage: weapon speed 100 with a
            // value of 150 gives 150.
            if (ItemIn(dwarf, SlotKey.Shoulders) is { title: "Tailpipe Shoulders", specialStats: { Count: > 0 } shells })
                return GameMath.Div(GameMath.ClampToInt((long)weaponSpeed * shells.GetAt(0).Value), 100f);
            return weaponSpeed;
        }
        // The share rises from 0 towards 1 with diminishing returns. Dexterity 300 gives 0.5, so
        // weapon speed 100 becomes 100 × (1 + 3 × 0.5) = 250.
        float share = 1f - GameMath.Div(300f, dexterity + 300f);
        return GameMath.Mul(weaponSpeed, 1f + GameMath.Mul(3f, share));
    }

    private static int ThiefDodge(int dexterity)
    {
        // Dexterity 200 gives a share of 0.5, hence 50 dodge; the 0.9 limit is reached at
        // dexterity 1800.
        float share = MathF.Min(1f - GameMath.Div(200f, dexterity + 200f), DodgeShareCap);
        return GameMath.FloorToInt(GameMath.Mul(share, 100f));
    }

    private static void ApplyResistances(OrderedDictionary<SecondaryStat, float> stats, OrderedDictionary<MainStat, int> totalStats)
    {
        // Half the attribute, rounded down, goes in as raw resistance: Strength 101 adds 50 before
        // the curve.
        stats[resistNormal] += FloorDiv(Stat(totalStats, MainStat.Strength), 2);
        int fromIntelligence = FloorDiv(Stat(totalStats, MainStat.Intelligence), 2);
        stats[resistFire] += fromIntelligence;
        stats[resistIce] += fromIntelligence;
        stats[resistThunder] += fromIntelligence;
        // Taken of the raw poison resistance, before either resistance is curved.
        if (stats[poisonToDarkResist] > 0f)
            stats[resistDark] += GameMath.Div(GameMath.Mul(stats[resistPoison], stats[poisonToDarkResist]), 100f);

        // Each raw value is replaced by its percentage, so this must run once per map. Raw 200
        // becomes 50, and raw 3800 reaches the cap of 95.
        foreach (var stat in RESISTANCES)
            stats[stat] = Math.Min(ResistanceCurve(stats[stat]), ResistanceCap);
    }

    /// <summary>Raw resistance to percent: 100 × (1 − 200 / (raw + 200)), halves to even.</summary>
    private static int ResistanceCurve(float raw) =>
        GameMath.RoundHalfEvenToInt(GameMath.Mul(100f, 1f - GameMath.Div(200f, raw + 200f)));

    private static void ApplyManaRegeneration(OrderedDictionary<SecondaryStat, float> stats, int wisdom)
    {
        // Wisdom's part flattens out towards 105: wisdom 300 gives 105 × 300 / 600, about 52.5. It
        // and the flat 10 are added before the multiplier, so manaRegenIncrease scales them too.
        float fromWisdom = GameMath.Div(GameMath.Mul(GameMath.Mul(wisdom, 0.35f), 300f), wisdom + 300f);
        stats[manaRegen] = GameMath.Mul(stats[manaRegen] + 10f + fromWisdom, Multiplier(stats[manaRegenIncrease]));
    }

    /// <summary>Block comes with a shield; without one only a beastmaster keeps its block.</summary>
    private static void ApplyBlock(Dwarf dwarf, OrderedDictionary<SecondaryStat, float> stats, Profession profession)
    {
        // The shield's own blockChance joins the block gathered so far, or adds 0 if it has none.
        // Without a shield, other professions lose even the block that came from passives or
        // modifiers.
        if (ItemIn(dwarf, SlotKey.Shield) is { } shield && Has(shield.type, "Shield"))
            stats[blockChance] += shield.specialStats?.GetValueOrDefault("blockChance") ?? 0;
        else if (profession != Profession.Beastmaster)
            stats[blockChance] = 0f;
        stats[blockChance] = MathF.Min(stats[blockChance], BlockCap);
    }
}
