using System.Globalization;
using Grumhold.Game.Common;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The lines of one summary page, in the order the popout lays them into its columns; each element is
/// one line (a blank one is "\n"). Names of stats, damage types and professions are their member names
/// in "Classes and Stats".
/// </summary>
public static class RuneSummaryText
{
    private const string Blank = "\n";

    // The out-of-combat values that are no bonus to list: the starting artifact is a flag, the
    // inheritance a rarity step, and the rune that gives it says so itself.
    private static readonly OutOfCombatStat[] NotListed = [OutOfCombatStat.extraStartArtifact, OutOfCombatStat.inheritanceTier];

    private static string Number(float value) => value.ToString("G", CultureInfo.InvariantCulture);

    private static string Name<T>(Func<TextKey, string> loc, T member) where T : struct, Enum =>
        loc(ClassesAndStatsTexts.Key(EnumNames<T>.Name(member)));

    /// <summary>The profession's name in its colour.</summary>
    public static string Title(Func<TextKey, string> loc, Profession profession) =>
        "<color=#" + DwarfDatabase.ProfessionColors[profession].ToHtmlRgba()[..6] + ">" + Name(loc, profession) + "</color>";

    public static IEnumerable<string> Page(Func<TextKey, string> loc, RuneCircleManager circle, Profession profession)
    {
        ArgumentNullException.ThrowIfNull(loc);
        ArgumentNullException.ThrowIfNull(circle);
        if (profession == Profession.All)
        {
            foreach (var (stat, value) in circle.GetMainStats())
            {
                if (value != 0)
                    yield return Name(loc, stat) + ": +" + value.ToString(CultureInfo.InvariantCulture) + Blank;
            }
            yield return Blank;
            foreach (var (stat, value) in circle.GetOutOfCombatStats())
            {
                if (value != 0f && !NotListed.Contains(stat))
                    yield return Name(loc, stat) + ": +" + Number(value) + (SummaryPopout.OUT_OF_COMBAT_STATS_IN_PERCENTAGE.Contains(stat) ? "%" : "") + Blank;
            }
            yield return Blank;
        }

        var general = new Dictionary<SecondaryStat, float>();
        foreach (var damageType in EnumNames<DamageType>.Members)
        {
            var stats = DwarfHelpers.Instance.GetSecondaryStatDict();
            circle.AddSecondaryStatChange(stats, profession, damageType, false);
            string prefix = damageType == DamageType.All ? "" : Name(loc, damageType) + " - ";
            foreach (var (stat, value) in stats)
            {
                if (value == 0f || !DwarfHelpers.SECONDARY_STATS_TO_DISPLAY_RUNES.Contains(stat)
                    || (profession == Profession.Beastmaster && stat == SecondaryStat.blockChance))
                    continue;
                if (!Differs(general, damageType, stat, value))
                    continue;
                yield return prefix + Name(loc, stat) + (value > 0f ? ": +" : ": ") + Number(value)
                    + (DwarfHelpers.SECONDARY_STATS_IN_PERCENTAGE.Contains(stat) ? "%" : "") + Blank;
            }
        }

        yield return Blank;
        yield return loc(RunesTexts.BuffsOnUltimate) + Blank;
        bool anyBuff = false;
        var generalBuffs = new Dictionary<OnUltimateStat, float>();
        foreach (var damageType in EnumNames<DamageType>.Members)
        {
            string prefix = damageType == DamageType.All ? "  " : "  " + Name(loc, damageType) + " - ";
            foreach (var (stat, value) in circle.GetOnUltimateStats(profession, damageType))
            {
                if (value == 0f || !Differs(generalBuffs, damageType, stat, value))
                    continue;
                anyBuff = true;
                yield return prefix + Name(loc, stat) + ": +" + Number(value) + "%" + Blank;
            }
        }
        if (!anyBuff)
            yield return "  " + loc(RunesTexts.NoEffects);
    }

    // The pass of All remembers its values; another damage type lists only what differs from them.
    private static bool Differs<TStat>(Dictionary<TStat, float> general, DamageType damageType, TStat stat, float value) where TStat : notnull
    {
        if (damageType == DamageType.All)
        {
            general[stat] = value;
            return true;
        }
        return !general.TryGetValue(stat, out float remembered) || remembered != value;
    }
}
