using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    private const string DetailsOpening = "<size=80%>\n<color=#b0b0b0ff>";
    private const string DetailsClosing = "</color></size>";

    /// <summary>
    /// The small grey paragraph a tooltip shows under an ultimate: its description with the formulas of
    /// its damage and target count, no numbers.
    /// </summary>
    public string CreateUltimateDetails(string abilityString)
    {
        abilityString ??= "";
        var fillers = new List<string>();
        string damage = GetLocalizedDamageAndFormulaUltimate([], abilityString, true);
        if (damage.Length > 0)
            fillers.Add(damage);
        string targets = GetLocalizedTargetsAndFormulaUltimate(0, abilityString, true);
        if (targets.Length > 0)
            fillers.Add(targets);
        if (abilityString == "Deliverance")
        {
            fillers.Add(FormulaSpan(" " + Formula("[STR + WIS]")));
            fillers.Add(FormulaSpan(" " + Formula("[WIS]")));
        }
        string text = fillers.Count is 1 or 2
            ? FillTemplate(UltimatesAndPassivesTexts.Key(abilityString + " description"), fillers)
            : UltimatesAndPassivesTexts.Key(abilityString + " description").Localized();
        return DetailsOpening + text + DetailsClosing;
    }

    /// <summary>The grey paragraph under a basic attack: its name, then its description with its formulas.</summary>
    public string CreateAutoAttackDetails(string abilityString)
    {
        abilityString ??= "";
        // The damage formula always takes the first place, even when empty, so the extra formulas keep theirs.
        var fillers = new List<string> { GetLocalizedDamageAndFormulaAutoAttack([], abilityString, true) };
        switch (abilityString)
        {
            case "Redemption":
                fillers.Add(FormulaSpan(Formula("[WIS]")));
                break;
            case "Judge":
                fillers.Add(FormulaSpan(Formula("[STR + WIS]")));
                fillers.Add(FormulaSpan(Formula("[WIS]")));
                break;
            case "Cull":
                fillers.Add(FormulaSpan(Formula("[INT]")));
                break;
        }
        return DetailsOpening + UltimatesAndPassivesTexts.Key(abilityString).Localized() + ": "
            + FillTemplate(UltimatesAndPassivesTexts.Key(abilityString + " description"), fillers) + DetailsClosing;
    }

    /// <summary>
    /// The grey paragraph under a trait or item passive, as <see cref="GetPassives"/> lists it: its
    /// description with the formula it scales with, if any, and its value.
    /// </summary>
    public string CreatePassiveDetails(KeyValuePair<string, int> passive)
    {
        string name = passive.Key ?? "";
        var fillers = new List<string>();
        switch (name)
        {
            case "Fire Arrows" or "Ice Arrows" or "Call of Darkness" or "Call of Thunder" or "Call of Fire":
                fillers.Add(FormulaSpan(Formula("[INT]")));
                break;
            case "Explosive Arrows" or "Explosive Shells":
                fillers.Add(FormulaSpan(Formula("[0.7 * DEX]")));
                break;
        }
        fillers.Add(name == "Agile" ? Hundredths(passive.Value) : Whole(passive.Value));
        return DetailsOpening + FillTemplate(UltimatesAndPassivesTexts.Key(name + " description"), fillers) + DetailsClosing;
    }

    /// <summary>
    /// A template filled with the fillers; a template that asks for more fillers than the rule gives, or
    /// holds a stray brace, is shown as written, with a warning, rather than breaking the screen.
    /// </summary>
    private static string FillTemplate(TextKey text, List<string> fillers)
    {
        string template = text.Localized();
        if (fillers.Count == 0)
            return template;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, [.. fillers]);
        }
        catch (FormatException)
        {
            Log.Warning("Text \"" + text.Key + "\" of \"" + text.Table + "\" does not fit its "
                + fillers.Count.ToString(CultureInfo.InvariantCulture) + " values");
            return template;
        }
    }
}
