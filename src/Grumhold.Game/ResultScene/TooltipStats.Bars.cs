/*
 * Writes the rich text that explains one bar of a dwarf panel. StatBar calls GenerateBarTooltip
 * when the pointer enters it; the statistic's name picks one of four writers, and the finished
 * text goes to Show. Each writer starts with a coloured headline holding the total, then adds
 * lines from the dwarf's battleStats: some from fixed keys, others from keys that carry a source's
 * name behind a prefix. Damage and support list shares of the total, defense lists shares of the
 * damage taken, and debuffs list plain amounts.
 */
using System.Globalization;
using System.Text;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

// The bar tooltips: a bar's total broken down by source.
public sealed partial class TooltipStats
{
    /// <summary>
    /// These must match the keys in battleStats to the letter, including the closing space. The
    /// rest of the key is the source's name: "addDS1337 Axe" yields "Axe".
    /// </summary>
    private const string DamagePrefix = "addDS1337 ";
    private const string DefensePrefix = "defTE1337 ";
    private const string SupportPrefix = "addSS1337 ";
    private const string DebuffPrefix = "debuf1337 ";

    /// <summary>The breakdown of one of "damageDealt", "damageReceived", "healDone" or "debuffsApplied".</summary>
    public void GenerateBarTooltip(string statToDisplay, DwarfItem dwarfItem)
    {
        // A dwarf without statistics gets an empty set. Missing keys then read as 0 and the
        // tooltip shows its headline alone.
        var stats = dwarfItem.battleStats ?? [];
        string text = statToDisplay switch
        {
            "debuffsApplied" => Debuffs(stats),
            "damageDealt" => Damage(stats),
            "damageReceived" => Defense(stats),
            "healDone" => Support(stats),
            _ => Unknown(statToDisplay),
        };
        Show(text);
    }

    private static string Unknown(string statToDisplay)
    {
        Log.Info("unknown statToDisplay: " + statToDisplay);
        return "";
    }

    /// <summary>
    /// The opening must hold exactly a size tag and then a colour tag, since they are closed here
    /// in reverse order. The left alignment stays open on purpose for the lines that follow.
    /// </summary>
    private static string Header(string opening, string label, double total) =>
        opening + label + ": " + N(total) + "</color></size>\n<align=left>";

    private string Debuffs(OrderedDictionary<string, double> stats)
    {
        double total = Math.Truncate(stats.GetValueOrDefault("debuffsApplied"));
        var text = new StringBuilder(Header("<size=110%><color=red>", L("DEBUFFS_APPLIED"), total));
        // Sorting uses whole numbers, so 2.9 and 2.1 count as equal and keep the order in which
        // they were booked.
        var lines = Sourced(stats, DebuffPrefix)
            .Select(source => (Name: ClassesAndStatsTexts.Key(source.Name).Localized(), source.Value))
            .OrderByDescending(source => GameMath.TruncateToInt(source.Value));
        foreach (var (name, value) in lines)
            text.Append(name).Append(":<indent=150>").Append(N(value)).Append("</indent>\n");
        return text.ToString();
    }

    private string Damage(OrderedDictionary<string, double> stats)
    {
        double total = stats.GetValueOrDefault("damageDealt");
        var text = new StringBuilder(Header("<size=110%><color=#ffff00ff>", L("damage"), total));
        // A total below 1 ends with the headline, which also keeps the division by the total away
        // from zero. StatBar likewise draws a value below 1 as an empty bar.
        if (total < 1d)
            return text.ToString();
        var lines = new List<(string Label, double Value)>();
        AddPositive(lines, L("basic attack"), stats.GetValueOrDefault("damageAutoAttack"));
        AddPositive(lines, L("ultimate"), stats.GetValueOrDefault("damageUltimate"));
        AddPositive(lines, L("battlerune"), stats.GetValueOrDefault("damageBattlerune"));
        // Unlike the fixed sources above, prefixed ones are listed even at zero. The order of
        // collecting matters only between equal shares, because AppendShares sorts the lines.
        foreach (var (name, value) in Sourced(stats, DamagePrefix))
            lines.Add((CutAtParenthesis(SourceLabel(name)), value));
        AppendShares(text, lines, total, "");
        return text.ToString();
    }

    private string Defense(OrderedDictionary<string, double> stats)
    {
        double total = stats.GetValueOrDefault("damageReceived");
        var text = new StringBuilder(Header("<size=110%><color=#ff8000ff>", L("defense"), total));
        if (total < 1d)
            return text.ToString();
        double taken = stats.GetValueOrDefault("defenseTaken");
        if (taken > 0d)
        {
            text.Append(L("damage taken")).Append(":<indent=150>").Append(N(taken)).Append("</indent>\n");
            // Elements are measured against the damage taken, not the headline's total. With a
            // total of 200, 80 taken and 20 of it from one element, that line reads 25%, not 10%.
            // The check above keeps the divisor over zero.
            var elements = Sourced(stats, DefensePrefix).Select(source => (ClassesAndStatsTexts.Key(source.Name).Localized(), source.Value)).ToList();
            AppendShares(text, elements, taken, "    ");
        }
        // These amounts never reached the dwarf as damage taken, so they stand in fixed order
        // without a share, and those at zero are left out.
        foreach (var (label, stat) in (ReadOnlySpan<(string, string)>)
            [("damage reduced", "defenseReduction"), ("damage dodged", "defenseDodged"), ("damage blocked", "defenseBlocked")])
        {
            double value = stats.GetValueOrDefault(stat);
            if (value > 0d)
                text.Append(L(label)).Append(":<indent=150>").Append(N(value)).Append("</indent>\n");
        }
        return text.ToString();
    }

    private string Support(OrderedDictionary<string, double> stats)
    {
        double total = stats.GetValueOrDefault("healDone");
        var text = new StringBuilder(Header("<size=110%><color=#00bc00ff>", L("support"), total));
        if (total < 1d)
            return text.ToString();
        var lines = new List<(string Label, double Value)>();
        AddPositive(lines, L("basic heal"), stats.GetValueOrDefault("supportHealAutoAttack"));
        AddPositive(lines, L("ultimate heal"), stats.GetValueOrDefault("supportHealUltimate"));
        AddPositive(lines, L("shield"), stats.GetValueOrDefault("supportShield"));
        foreach (var (name, value) in Sourced(stats, SupportPrefix))
            lines.Add((SourceLabel(name), value));
        AppendShares(text, lines, total, "");
        return text.ToString();
    }

    /// <summary>
    /// Drops fixed sources that gave nothing, so the list has no empty lines for them.
    /// </summary>
    private static void AddPositive(List<(string Label, double Value)> lines, string label, double value)
    {
        if (value > 0d)
            lines.Add((label, value));
    }

    // Largest share first; equal shares keep the order they were collected in (the sort is stable).
    private static void AppendShares(StringBuilder text, List<(string Label, double Value)> lines, double total, string indent)
    {
        foreach (var (label, value) in lines.OrderByDescending(line => line.Value / total))
        {
            // The share is cut, not rounded, so the lines may add up to less than 100: three equal
            // sources show 33% each. The total must be above zero, which the callers check first.
            int share = GameMath.TruncateToInt(value / total * 100d);
            text.Append(indent).Append(label).Append(":<indent=150>").Append(N(value))
                .Append(" (").Append(share.ToString(CultureInfo.InvariantCulture)).Append("%)</indent>\n");
        }
    }

    /// <summary>The names a bar's sources are booked under, without their ten-character prefix.</summary>
    private static IEnumerable<(string Name, double Value)> Sourced(OrderedDictionary<string, double> stats, string prefix)
    {
        // Runs lazily in the order of the dictionary, which must not change while the lines are
        // being collected. The match is ordinal, so upper and lower case differ.
        foreach (var (key, value) in stats)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
                yield return (key[prefix.Length..], value);
        }
    }

    private string SourceLabel(string name)
    {
        // The result "other" is treated as a marker for a source without its own text and is
        // replaced by the table's wording.
        string found = TextKey.Search(name, SourceTables);
        return found == "other" ? L("other") : found;
    }

    private static string CutAtParenthesis(string label)
    {
        // "Axe (rank 2)" becomes "Axe": the cut leaves a space at the end, which the trim removes.
        // A label without a parenthesis is only trimmed.
        int open = label.IndexOf('(', StringComparison.Ordinal);
        return (open >= 0 ? label[..open] : label).Trim(' ');
    }
}
