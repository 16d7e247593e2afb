/*
 * Builds the explanatory text for status and ability tags, with numbers computed from a unit's
 * stats and the formula shown beside them. GenerateFullLocalizedTagString is the outer path: it
 * asks GetLocalizedDamageAndFormulaForTags for the fillers, puts them into the tag's template and
 * may append a damage-over-time sentence. Fillers travel as a plain ordered list, so their order
 * and count are part of the agreement with the template. Stat labels come from the cache
 * InitializeLocalization fills, with a live lookup as fallback.
 */
using System.Globalization;
using static Grumhold.Game.Common.SecondaryStat;

namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    private const string FormulaColor = "<color=#fadd8cff>";

    /// <summary>The stat labels the ability and tag texts use, cached by <see cref="InitializeLocalization"/>.</summary>
    private static readonly string[] LabelKeys =
        ["WeaponDamage", "Stamina", "Strength", "Wisdom", "Intelligence", "Dexterity", "Weight", "DamageMultiplier", "HealMultiplier"];

    /// <summary>Stat label by key. Replaced whole on refresh, so a reader never sees it half filled.</summary>
    private IReadOnlyDictionary<string, string> _localizedStrings = new Dictionary<string, string>(StringComparer.Ordinal);

    /// <summary>Refills the stat labels from the text tables (the clan screen does it again when the language may have changed).</summary>
    public void InitializeLocalization()
    {
        var labels = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string key in LabelKeys)
            labels[key] = ClassesAndStatsTexts.Key(key).Localized();
        _localizedStrings = labels;
    }

    /// <summary>
    /// The fillers of a tag's description template: its damage or value with the formula it scales with,
    /// or nothing for a tag whose text has no numbers.
    /// </summary>
    public List<string> GetLocalizedDamageAndFormulaForTags(string tagString, OrderedDictionary<MainStat, int> mainStats,
        OrderedDictionary<SecondaryStat, float> secondaryStats, IReadOnlyDictionary<ClanHelpers.Formation, int>? formations)
    {
        // Null maps become empty ones, so every stat reads 0, the damage multiplier is 1 and the
        // scaled damage values come out as 0.0.
        mainStats ??= [];
        secondaryStats ??= [];
        float a = Multiplier(Stat(secondaryStats, damageIncrease));
        int strength = Stat(mainStats, MainStat.Strength), wisdom = Stat(mainStats, MainStat.Wisdom);
        int intelligence = Stat(mainStats, MainStat.Intelligence), dexterity = Stat(mainStats, MainStat.Dexterity);

        switch (tagString)
        {
            case "Smite":
                return [WithFormula(GameMath.Mul(a, Sum(wisdom, strength)), " [" + Label("Strength") + " + " + Label("Wisdom") + "]")];
            case "Crusader":
                return [WithFormula(GameMath.Mul(a, GameMath.Mul(Stat(mainStats, MainStat.Weight), 0.1f)), " [" + Label("Weight") + " * 0.1]")];
            case "Chilled":
                // The stat is rounded half to even and then added to a base of 5: 2.5
                // chilledStacks become 2 and show 7.
                return ["10", Whole(GameMath.RoundHalfEvenToInt(Stat(secondaryStats, chilledStacks)) + 5)];
            case "Poisoned":
                // Dexterity 80, damageIncrease 25 and poisonDamage 50 give 8 * 1.25 * 1.5 = 15.0.
                float poison = GameMath.Mul(GameMath.Mul(a, GameMath.Div(dexterity, 10f)), Multiplier(Stat(secondaryStats, poisonDamage)));
                return [Format(poison, "0.0") + " " + FormulaColor + "[" + Label("Dexterity") + " * 0.1]</color>",
                    "1", Whole(GameMath.RoundHalfEvenToInt(Stat(secondaryStats, poisonStacks)) + 5)];
            case "Burning":
                float burn = GameMath.Div(GameMath.Mul(a, intelligence), 10f);
                string formula = " " + FormulaColor + "[" + Label("Intelligence") + " * 0.1]</color>";
                // Without a rune circle Runes is null, the comparison fails and the plain
                // intelligence formula stays.
                if (Runes?.HasSpecialRune("Holy Fire") == true)
                {
                    burn += GameMath.Div(wisdom, 10f);
                    formula = " " + FormulaColor + "[(" + Label("Intelligence") + " + " + Label("Wisdom") + ") * 0.1]</color>";
                }
                // Applied after the rune's share is in, so burnDamage scales the whole sum.
                // Without the rune, intelligence 200, damageIncrease 25 and burnDamage 50 give 25
                // * 1.5 = 37.5.
                burn = GameMath.Mul(burn, Multiplier(Stat(secondaryStats, burnDamage)));
                // A higher rate shortens the base interval of 0.5: burnTickRate 20 gives 0.8 * 0.5
                // = 0.40.
                float tick = GameMath.Mul(1f - GameMath.Div(Stat(secondaryStats, burnTickRate), 100f), 0.5f);
                return [Format(burn, "0.0") + formula, Format(tick, "0.00")];
            case "Feared":
                int stacks = 6;
                // The scale is floored to whole stacks, so 2.7 turns 6 into 8; without formations
                // or Dark Pact the count stays 6.
                if (formations is not null && formations.TryGetValue(ClanHelpers.Formation.DarkPact, out int dark))
                    stacks += GameMath.FloorToInt(ClanHelpers.GetScalingNumberForFormation(ClanHelpers.Formation.DarkPact, dark));
                return ["5", Whole(stacks)];
            default:
                // Bleeding also ends here; its numbers come from the sentence
                // GenerateFullLocalizedTagString appends.
                return [];
        }
    }

    /// <summary>The tag's explanation: its template filled in, and for fear and bleeding the damage-over-time line.</summary>
    public string GenerateFullLocalizedTagString(string tagString, OrderedDictionary<MainStat, int> mainStats,
        OrderedDictionary<SecondaryStat, float> secondaryStats, IReadOnlyDictionary<ClanHelpers.Formation, int>? formations)
    {
        // The method called below replaces null in its own parameters alone, so the maps must be
        // made here too for the stat reads that follow.
        mainStats ??= [];
        secondaryStats ??= [];
        var fillers = GetLocalizedDamageAndFormulaForTags(tagString, mainStats, secondaryStats, formations);
        string text = FillTemplate(tagString + " description", fillers);

        // Fear scales with intelligence and bleeding with strength; a zero or missing DoT stat
        // leaves the plain description.
        if (tagString == "Feared" && Stat(secondaryStats, fearDoT) > 0f)
            text += " " + DamageOverTime("Feared DoT description", Stat(secondaryStats, fearDoT), Stat(mainStats, MainStat.Intelligence), Label("Intelligence"), "2");
        else if (tagString == "Bleeding" && Stat(secondaryStats, bleedDoT) > 0f)
            text += " " + DamageOverTime("Bleeding DoT description", Stat(secondaryStats, bleedDoT), Stat(mainStats, MainStat.Strength), Label("Strength"), "1");
        return text;
    }

    /// <summary>
    /// Damage is the given percentage of the attribute: 30 percent of 50 shows 15.0, with 0.30 as
    /// the factor in the formula. The damageIncrease multiplier plays no part here.
    /// </summary>
    private string DamageOverTime(string templateKey, float percent, int attribute, string label, string seconds)
    {
        float share = GameMath.Div(percent, 100f);
        string damage = Format(GameMath.Mul(share, attribute), "0.0") + " " + FormulaColor + "[" + label + " * " + Format(share, "0.00") + "]</color>";
        return FillTemplate(templateKey, [damage, seconds]);
    }

    private static string FillTemplate(string key, List<string> fillers) => FillTemplate(ClassesAndStatsTexts.Key(key), fillers);

    /// <summary>A cached stat label; read live while the cache lacks it (before the tables were ready).</summary>
    private string Label(string key) =>
        _localizedStrings.TryGetValue(key, out string? label) && label.Length > 0
            ? label
            : ClassesAndStatsTexts.Key(key).Localized();

    private static string WithFormula(float value, string formula) =>
        string.Format(CultureInfo.InvariantCulture, "{0}" + FormulaColor + "{1}</color>", Format(value, "0.0"), formula);

    /// <summary>
    /// The invariant culture keeps the decimal point the same whatever language the surrounding
    /// text is in.
    /// </summary>
    private static string Format(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
