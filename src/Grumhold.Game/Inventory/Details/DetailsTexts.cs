/*
 * Turns a dwarf's numbers into rich-text strings, built afresh on each call with no state kept
 * between calls. Computed values come from DwarfHelpers, while battle, potion and growth values
 * are read from the dwarf's own dictionaries. A stat's enum name or dictionary key serves as the
 * key of its localized label, and in the linked lines also as the link id. The methods that need
 * the label table are instance methods; the secondary and battle texts take their labels from
 * ClassesAndStatsTexts alone and are static.
 */
using System.Text;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using static Grumhold.Game.Inventory.TooltipTexts;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The details sheet's own texts over the stat pipeline: the profession line and the four stat texts
/// (main, secondary, battle, growth). Every stat line of the first two is a link named for its stat, so
/// the sheet can explain it (<see cref="LinkMarks"/>).
/// </summary>
public sealed class DetailsTexts
{
    public const string ClassesAndStats = "Classes and Stats";

    /// <summary>The separator between a label and its value on every stat line.</summary>
    public const string indentColorTagString = ": " + UIHelpers.blueColorString;

    /// <summary>
    /// Closes both the link opened by Link and the colour opened by indentColorTagString, so a line
    /// that ends with it must have opened both. Battle and potion lines open no link and close only
    /// the colour.
    /// </summary>
    private const string LineEnd = "</link></color>\n";

    /// <summary>
    /// The last two labels are added under keys spelled out here, and L must be given the same
    /// spelling, as MainStatsText does with "Damage Type".
    /// </summary>
    private readonly TooltipLabels _localizedStrings = Labels(BattlePreparationTexts.MainStats, BattlePreparationTexts.SecondaryStats,
        BattlePreparationTexts.BattleStats, BattlePreparationTexts.Level, BattlePreparationTexts.Exp, BattlePreparationTexts.Health,
        BattlePreparationTexts.BaseAttack, BattlePreparationTexts.BaseHeal, BattlePreparationTexts.MagicAttack, BattlePreparationTexts.Range,
        BattlePreparationTexts.GrowthPerLevelUp, BattlePreparationTexts.GrowthTotal)
        .Add("Growth Stats", BattlePreparationTexts.Growth)
        .Add("Damage Type", ClassesAndStatsTexts.DamageType);

    public string L(string key) => _localizedStrings[key];

    /// <summary>The opening link tag of a stat or tag name.</summary>
    public static string Link(string id) => "<link=\"" + id + "\">";

    public string ProfessionText(Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        return ClassesAndStatsTexts.Key(EnumNames<Profession>.Name(dwarf.GetProfession())).LocalizedOrKey() + "\n<size=75%>" + L("level") + " "
            + N(dwarf.level) + "</size>";
    }

    public string MainStatsText(Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        var rules = DwarfHelpers.Instance;
        // Computed once and shared by the health, range and stat lines below, so these agree with
        // each other. The base attack is asked for from the dwarf alone.
        var total = rules.GetTotalStats(dwarf, false, true);
        var text = new StringBuilder();
        void Line(string id, string label, string value) => text.Append(Link(id)).Append(label).Append(indentColorTagString).Append(value).Append(LineEnd);

        Line("level", L("level"), N(dwarf.level));
        Line("exp", L("exp"), N(dwarf.exp) + "/" + N(dwarf.GetExpForNextLevel()));
        Line("health", L("health"), N(rules.GetMaxHP(dwarf, total)));
        var range = rules.GetRange(dwarf, total);
        Line("range", L("range"), TwoDecimals(range[0]) + " - " + TwoDecimals(range[1]));
        var attack = rules.GetBaseAttack(dwarf, null, null);
        // Two values are shown as a span, such as "12 - 18". A single value gets one number under
        // a label chosen by profession, and an empty result still gives a line, with "0".
        if (attack.Count > 1)
            Line("base attack", L("base attack"), N(attack[0]) + " - " + N(attack[1]));
        else
        {
            string key = dwarf.GetProfession() == Profession.Priest ? "base heal" : "magic attack";
            Line(key, L(key), attack.Count > 0 ? N(attack[0]) : "0");
        }
        var type = rules.GetDamageType(dwarf);
        Line("Damage Type", L("Damage Type"), ClassesAndStatsTexts.Key(EnumNames<DamageType>.Name(type)).LocalizedOrKey());
        foreach (var (stat, value) in total)
        {
            string name = EnumNames<MainStat>.Name(stat);
            // Stats with "Attack" in their name are left out of this list; the match is
            // case-sensitive.
            if (!name.Contains("Attack", StringComparison.Ordinal))
                Line(name, ClassesAndStatsTexts.Key(name).LocalizedOrKey(), N(value));
        }
        return text.ToString();
    }

    public static string SecondaryStatsText(Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        var text = new StringBuilder();
        // Sorted by enum name and not by the localized label, so the order stays the same in every
        // language.
        var shown = DwarfHelpers.Instance.GetSecondaryStatsDetailDisplay(dwarf)
            .OrderBy(e => EnumNames<SecondaryStat>.Name(e.Key), StringComparer.Ordinal);
        foreach (var (stat, value) in shown)
        {
            string name = EnumNames<SecondaryStat>.Name(stat);
            // Attack speed is divided by 100, so 125 becomes 1.25, and the two regeneration stats
            // are plain numbers. Any other stat is a percentage, whose sign goes before LineEnd to
            // stay inside the link and the colour.
            var (shownValue, ending) = stat switch
            {
                SecondaryStat.attackSpeed => (TwoDecimals(value / 100.0), LineEnd),
                SecondaryStat.lifeRegen => (Whole(value), LineEnd),
                SecondaryStat.manaRegen => (TwoDecimals(value), LineEnd),
                _ => (Whole(value), "%" + LineEnd),
            };
            text.Append(Link(name)).Append(ClassesAndStatsTexts.Key(name).LocalizedOrKey()).Append(indentColorTagString).Append(shownValue).Append(ending);
        }
        return text.ToString();
    }

    public static string BattleStatsText(Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        var text = new StringBuilder();
        // A dwarf without battle stats gives an empty string, not an error.
        foreach (var (key, value) in dwarf.statsBattle ?? [])
            text.Append(ClassesAndStatsTexts.Key(key).LocalizedOrKey()).Append(indentColorTagString).Append(N(value)).Append("</color>\n");
        return text.ToString();
    }

    public string GrowthText(Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        var rules = DwarfHelpers.Instance;
        // Kept apart from the sections because the placeholder is replaced only in those; potion
        // lines are put in front unchanged.
        var potions = new StringBuilder();
        if (dwarf.potionStats is { Count: > 0 })
        {
            foreach (var (key, value) in dwarf.potionStats)
            {
                if (value != 0)
                    potions.Append(ArtifactsTexts.Key(key).LocalizedOrKey()).Append(indentColorTagString).Append(N(value)).Append("</color>\n");
            }
            // Added whenever there are potion entries, even if all are zero and were skipped.
            potions.Append('\n');
        }

        var sections = new StringBuilder();
        sections.Append(L("GROWTH_PER_LEVEL_UP")).Append(":\n").Append(UIHelpers.growthColorString).Append("<indent=20>");
        // With this artifact the gains of the next level are shown as "???", while the total
        // growth below is still listed.
        if (rules.GetArtifact(dwarf, "Dice of Fate") is not null)
            sections.Append("???\n");
        else
        {
            // Asks for the gains of exactly one level-up by passing a result that holds only
            // "levelUps" = 1.
            foreach (var (stat, gain) in rules.GetStatIncreaseFromLastBattle(dwarf, new Dictionary<string, double> { ["levelUps"] = 1 }, false))
            {
                if (gain != 0)
                    sections.Append(ClassesAndStatsTexts.Key(EnumNames<MainStat>.Name(stat)).LocalizedOrKey()).Append(": +").Append(N(gain)).Append('\n');
            }
        }
        sections.Append("</color></indent>\n");
        // The heading comes before the lines it sums up, so "{0}" holds the place until the loop
        // below has the sum.
        sections.Append(L("GROWTH_TOTAL")).Append(" (").Append(UIHelpers.growthColorString).Append("+{0}</color>):\n")
            .Append(UIHelpers.growthColorString).Append("<indent=20>");
        // Summed as a long and clamped to the int range only when shown, so large values can't
        // wrap round. Growth of 3, 0 and 2 gives two lines and "+5" in the heading.
        long sum = 0;
        foreach (var (stat, value) in dwarf.statsGrowth ?? [])
        {
            if (value == 0)
                continue;
            sum += value;
            sections.Append(ClassesAndStatsTexts.Key(EnumNames<MainStat>.Name(stat)).LocalizedOrKey()).Append(": +").Append(N(value)).Append('\n');
        }
        sections.Append("</color></indent>");
        // The stat names come from the tables; a brace in one must not break the sum's place.
        return potions + sections.ToString().Replace("{0}", N(GameMath.ClampToInt(sum)), StringComparison.Ordinal);
    }
}
