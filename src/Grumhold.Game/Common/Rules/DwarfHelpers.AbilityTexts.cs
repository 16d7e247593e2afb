using System.Globalization;

namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    private const string ValueColor = "<color=#40c4ffff>";
    private const string CloseColor = "</color>";

    /// <summary>Ultimates whose number is how long their effect lasts, kept in hundredths of a second.</summary>
    private static readonly IReadOnlySet<string> DurationUltimates =
        new HashSet<string>(["Command: Charge", "Inspire", "Encouragement", "Last Stand"], StringComparer.Ordinal);

    /// <summary>
    /// The coloured damage or healing of a basic attack for its description: the numbers of one hit
    /// ("Rally": its single value in hundredths) and, when asked, the formula. Without numbers only the
    /// formula; the empty text when formulas are asked for an attack that has none.
    /// </summary>
    public string GetLocalizedDamageAndFormulaAutoAttack(List<int>? attackNumbers, string abilityString, bool showFormulas)
    {
        abilityString ??= "";
        string formula = "";
        if (showFormulas)
        {
            if (!BasicAttackFormulas.TryGetValue(abilityString, out string? pattern))
                return "";
            formula = Formula(pattern);
        }
        if (attackNumbers is not { Count: > 0 })
            return FormulaSpan(formula);

        string shown = showFormulas ? " " + formula : "";
        if (abilityString == "Rally")
            return ValueWithFormula(Hundredths(attackNumbers[0]), shown);
        // A hit always shows its range, even when both ends meet; a lone number (callers give two) is shown alone.
        return attackNumbers.Count == 1 ? ValueWithFormula(Whole(attackNumbers[0]), shown) : RangeWithFormula(attackNumbers, shown);
    }

    /// <summary>
    /// The coloured damage, healing or duration of an ultimate: one number when both ends are equal (a
    /// duration in hundredths), else the range, and, when asked, the formula.
    /// </summary>
    public string GetLocalizedDamageAndFormulaUltimate(List<int>? attackNumbers, string abilityString, bool showFormulas)
    {
        abilityString ??= "";
        string formula = "";
        if (showFormulas)
        {
            if (UltimateFormula(abilityString) is not { } known)
                return "";
            formula = known;
        }
        if (attackNumbers is not { Count: > 0 })
            return FormulaSpan(formula);

        string shown = showFormulas ? " " + formula : "";
        // A lone number (callers give two) counts as both ends.
        if (attackNumbers.Count == 1 || attackNumbers[0] == attackNumbers[1])
            return ValueWithFormula(IsDurationUltimate(abilityString) ? Hundredths(attackNumbers[0]) : Whole(attackNumbers[0]), shown);
        return RangeWithFormula(attackNumbers, shown);
    }

    /// <summary>Whether the ultimate's number is a duration ("Inspire" and the other war cries).</summary>
    public bool IsDurationUltimate(string ultimateString) => DurationUltimates.Contains(ultimateString ?? "");

    /// <summary>
    /// The coloured target count of an ultimate and, when asked, the formula it follows; below one target
    /// only the formula. The empty text when formulas are asked for an ultimate without a count.
    /// </summary>
    public string GetLocalizedTargetsAndFormulaUltimate(int targets, string abilityString, bool showFormulas)
    {
        string formula = "";
        if (showFormulas)
        {
            if (UltimateTargetFormula(abilityString ?? "") is not { } known)
                return "";
            formula = known;
        }
        if (targets < 1)
            return FormulaSpan(formula);
        return ValueWithFormula(Whole(targets), showFormulas ? " " + formula : "");
    }

    private static string RangeWithFormula(List<int> numbers, string formula) =>
        string.Concat(ValueColor, Whole(numbers[0]), " - ", Whole(numbers[1]), FormulaColor, formula, CloseColor, CloseColor);

    private static string ValueWithFormula(string value, string formula) =>
        string.Concat(ValueColor, value, FormulaColor, formula, CloseColor, CloseColor);

    private static string FormulaSpan(string formula) => FormulaColor + formula + CloseColor;

    /// <summary>A value kept in hundredths, shown with two decimals; decimal keeps it exact whatever its size.</summary>
    private static string Hundredths(int value) => (value / 100m).ToString("0.00", CultureInfo.InvariantCulture);
}
