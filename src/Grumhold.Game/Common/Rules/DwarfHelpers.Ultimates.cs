/*
 * Works out the numbers behind a unit's ultimate, its passives and the Rally attack: how many
 * targets are reached and how much damage or healing is shown. Each lookup is a switch on the
 * ability's name, so an unknown name gives 0 or an empty list instead of an error. Target counts
 * and amounts sit in separate switches, and a new ultimate needs an entry in each one that applies
 * to it. Stat maps a caller leaves out are computed from the unit, main stats first because the
 * secondary stats are built from them.
 */
using static Grumhold.Game.Common.MainStat;

namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    /// <summary>
    /// Applies only to Arrowgance and Call of the Rimu, and only for orcs; other races have no
    /// upper limit on these two.
    /// </summary>
    private const int OrcTargetCap = 20;
    /// <summary>
    /// Applies to Healing Rain and Summon Boar whatever the unit's race.
    /// </summary>
    private const int HealAndBoarTargetCap = 10;

    /// <summary>An ultimate aimed at one target ("Frontline", "Heal Single" or "Self"); false for a name the table lacks.</summary>
    public bool IsUltimateSingleTargetDamage(Dwarf dwarf) =>
        DwarfDatabase.UltimateInfo.TryGetValue(dwarf.getUltimate(), out var info)
        && info.Count > 0 && info[0] is "Frontline" or "Heal Single" or "Self";

    /// <summary>How many targets the unit's ultimate reaches; 0 for an ultimate without a count.</summary>
    public int GetNumTargetsUltimate(Dwarf dwarf, OrderedDictionary<MainStat, int>? mainStats = null)
    {
        string ultimate = dwarf.getUltimate();
        // A map passed in is used as it stands, so it must belong to this unit.
        mainStats ??= GetTotalStats(dwarf, false, true);
        int strength = Stat(mainStats, Strength), dexterity = Stat(mainStats, Dexterity);
        int intelligence = Stat(mainStats, Intelligence), wisdom = Stat(mainStats, Wisdom);
        bool isOrc = dwarf.race == Race.Orc;

        // Each count is a fixed base plus one target per full step of an attribute: Thunderstorm
        // with 100 intelligence gives 2 + 5 = 7. Caps apply to the finished sum, so an orc's
        // Arrowgance stops growing at 600 dexterity (15 + 5 = 20), and the Boar Set's extra target
        // is lost once Summon Boar already reaches 10.
        return ultimate switch
        {
            "Arrowgance" => CapForOrc(FloorDiv(dexterity, 40) + 5, isOrc),
            "Phoenix" => FloorDiv(intelligence, 10) + 3,
            "Healing Rain" => Math.Min(FloorDiv(wisdom, 50) + 2, HealAndBoarTargetCap),
            "Piercing Arrow" => FloorDiv(dexterity, 8) + 5,
            "Axe Throw" => FloorDiv(strength, 40) + 1,
            "Thunderstorm" => FloorDiv(intelligence, 35) + 5,
            "Avalanche" => FloorDiv(intelligence, 100) + 5,
            "Avatar of Fire" => FloorDiv(intelligence, 150) + 3,
            "Call of the Rimu" => CapForOrc(FloorDiv(wisdom, 40) + 3, isOrc),
            "Blizzard" => FloorDiv(intelligence, 15) + 10,
            "Kugelblitz" => FloorDiv(intelligence, 15) + 6,
            "Chain Heal" => FloorDiv(wisdom, 30) + 3,
            "Summon Boar" => Math.Min(FloorDiv(strength, 100) + 2 + (GetItemSet(dwarf) == "Boar Set" ? 1 : 0), HealAndBoarTargetCap),
            "Iron Storm" => FloorDiv(dexterity, 25) + 12,
            "Thundering Shuriken" => FloorDiv(dexterity, 30) + 3,
            "Thunderwave" => FloorDiv(strength, 20) + 8,
            "Nightfall" => FloorDiv(dexterity, 35) + 6,
            _ => 0,
        };
    }

    /// <summary>
    /// The two damage or healing numbers of the unit's ultimate, from its basic attack range or its
    /// attributes; empty for an ultimate that shows none.
    /// </summary>
    public List<int> GetUltimateScalingNumbers(Dwarf dwarf, OrderedDictionary<MainStat, int>? mainStats = null,
        OrderedDictionary<SecondaryStat, float>? secondaryStats = null)
    {
        string ultimate = dwarf.getUltimate();
        mainStats ??= GetTotalStats(dwarf, false, true);
        // Must follow the main stats, which it takes as input; the basic attack below needs both
        // maps.
        secondaryStats ??= GetSecondaryStats(dwarf, mainStats);
        var attack = GetBaseAttack(dwarf, mainStats, secondaryStats);
        int lo = attack[0], hi = attack[1];
        float k = Multiplier(Stat(secondaryStats, SecondaryStat.damageIncrease));
        int strength = Stat(mainStats, Strength), dexterity = Stat(mainStats, Dexterity);
        int intelligence = Stat(mainStats, Intelligence), wisdom = Stat(mainStats, Wisdom);
        // (WIS / 100 + 3) × 100, halves to even: 300 + WIS.
        int v = GameMath.RoundHalfEvenToInt(GameMath.Mul(GameMath.Div(wisdom, 100f) + 3f, 100f));

        switch (ultimate)
        {
            case "Execute" or "Dancing Dagger" or "Bloodseeker" or "Void Slash":
                return Scaled(1.5f, lo, hi);
            case "Shatter" or "Arrowgance" or "Piercing Arrow" or "Thunderstorm" or "Eruption" or "Avatar of Fire"
                or "Nightmare" or "Gas Grenade" or "Kugelblitz" or "Chain Heal" or "Earthquake":
                return [lo, hi];
            case "Phoenix":
                return Scaled(3f, lo, hi);
            case "Inspire" or "Encouragement" or "Last Stand" or "Command: Charge":
                // Both ends are the same value, from wisdom alone: 50 wisdom gives 350. Neither
                // the attack range nor the heal multiplier enters.
                return [v, v];
            case "Healing Rain":
                // A fifth of the attack range, low end rounded down and high end up: 33 to 41
                // becomes 6 to 9.
                return [GameMath.FloorToInt(GameMath.Div(GameMath.Mul(2f, lo), 10f)),
                    GameMath.CeilToInt(GameMath.Div(GameMath.Mul(2f, hi), 10f))];
            case "Stossgebet" or "Guardian":
                return Scaled(4f, lo, hi);
            case "Axe Throw" or "Avalanche" or "Pyromaniac" or "Call of the Rimu" or "Blizzard" or "Iron Storm":
                return Scaled(2f, lo, hi);
            case "Tornado":
                return Scaled(0.2f, lo, hi);
            case "Staggering Shot":
                // The second arrow's share of dexterity joins the attack before the 1.5 factor, so
                // it is scaled too. With secondArrowDamage 50, dexterity 40 and attack 10 to 13,
                // the share is 20 and the result 45 to 50.
                float second = GameMath.Div(GameMath.Mul(Stat(secondaryStats, SecondaryStat.secondArrowDamage), dexterity), 100f);
                return [GameMath.FloorToInt(GameMath.Mul(1.5f, second + lo)), GameMath.CeilToInt(GameMath.Mul(1.5f, second + hi))];
            case "Harvest":
                // The damage multiplier is applied here to the intelligence part only; the attack
                // range is then added as GetBaseAttack returned it.
                float reaped = GameMath.Mul(k, intelligence);
                return [GameMath.FloorToInt(reaped + lo), GameMath.CeilToInt(reaped + hi)];
            case "Meteor Strike":
                // Each product is rounded to single precision, so regrouping the factors could
                // move the floored result by one.
                int meteor = GameMath.FloorToInt(GameMath.Mul(GameMath.Mul(1.2f, k), intelligence));
                return [meteor, meteor];
            case "Chakram Throw" or "Thundering Shuriken":
                int thrown = GameMath.FloorToInt(GameMath.Mul(k, dexterity));
                return [thrown, thrown];
            case "Thunderwave":
                int wave = GameMath.FloorToInt(GameMath.Mul(GameMath.Mul(1.5f, k), strength));
                return [wave, wave];
            case "Nightfall":
                // Ignores the attack range; the two ends differ only by rounding. With k at 1 and
                // 90 dexterity, 22.5 shows as 22 to 23.
                float night = GameMath.Mul(GameMath.Mul(0.25f, k), dexterity);
                return [GameMath.FloorToInt(night), GameMath.CeilToInt(night)];
            default:
                // Also reached by ultimates that do have a target count, such as Summon Boar, so
                // check for an empty list before indexing.
                return [];
        }
    }

    /// <summary>The values shown for one passive: its damage from the attributes, or a trait's own values.</summary>
    public List<int> GetPassiveScalingNumbers(Dwarf dwarf, string passive,
        OrderedDictionary<SecondaryStat, float>? secondaryStats = null)
    {
        // Always computed here, so secondary stats passed in should match the unit's current main
        // stats.
        var mainStats = GetTotalStats(dwarf, false, true);
        secondaryStats ??= GetSecondaryStats(dwarf, mainStats);
        float k = Multiplier(Stat(secondaryStats, SecondaryStat.damageIncrease));
        switch (passive)
        {
            case "Fire Arrows" or "Ice Arrows" or "Call of Darkness" or "Call of Thunder" or "Call of Fire":
                return [GameMath.TruncateToInt(GameMath.Mul(k, Stat(mainStats, Intelligence)))];
            case "Explosive Arrows" or "Explosive Shells":
                // The 0.7 is applied in double precision and the fraction dropped: with k at 1, 15
                // dexterity gives 10.
                return [GameMath.TruncateToInt((double)GameMath.Mul(k, Stat(mainStats, Dexterity)) * 0.7)];
            case "Thorns":
                return [GameMath.TruncateToInt(Stat(secondaryStats, SecondaryStat.thornDamage))];
        }
        // Reached only by names not handled above. The trait in the passive slot must bear the
        // requested name; its values are returned in map order, or an empty list if it has none.
        if (ItemIn(dwarf, SlotKey.Passive) is { } trait && trait.title == passive)
            return [.. (trait.specialStats ?? []).Values];
        return [];
    }

    /// <summary>The basic attack "Rally": heal multiplier × (WIS / 100 + 3).</summary>
    public float GetRallyValue(Dwarf dwarf, OrderedDictionary<MainStat, int>? mainStats = null,
        OrderedDictionary<SecondaryStat, float>? secondaryStats = null)
    {
        mainStats ??= GetTotalStats(dwarf, false, true);
        secondaryStats ??= GetSecondaryStats(dwarf, mainStats);
        // Left unrounded, unlike the ultimates' numbers: 50 wisdom gives 3.5 times the heal
        // multiplier.
        return GameMath.Mul(Multiplier(Stat(secondaryStats, SecondaryStat.healIncrease)),
            GameMath.Div(Stat(mainStats, Wisdom), 100f) + 3f);
    }

    /// <summary>
    /// Rounds outward so the shown range never narrows: factor 1.5 on 11 to 15 gives 16 to 23.
    /// </summary>
    private static List<int> Scaled(float factor, int lo, int hi) =>
        [GameMath.FloorToInt(GameMath.Mul(factor, lo)), GameMath.CeilToInt(GameMath.Mul(factor, hi))];

    private static int CapForOrc(int targets, bool isOrc) => isOrc ? Math.Min(targets, OrcTargetCap) : targets;
}
