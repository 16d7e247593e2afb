/*
 * Compares the English text tables with what the game's rules ask of them. The theories take their
 * names from the game's own enums and dictionaries, so a new ability or tag is tested without a
 * change here. Each works out how many fillers the rules supply and compares that with the numbers
 * Placeholders finds in the description. BasicAttackExtras and PassivesWithFormula are kept by
 * hand and must follow the rules code.
 */
using System.Text.RegularExpressions;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Content;

/// <summary>
/// The shipped English tables hold every key the ability, trait, stat and tag texts ask for, and each
/// description uses exactly the placeholders its filler gives, so no player ever sees a raw "{1}".
/// </summary>
public sealed partial class AbilityTextTableTests : RunStateTest
{
    private const string Stats = "Classes and Stats";
    private const string Abilities = "Ultimates and Passives";

    /// <summary>The extra formulas the basic-attack details add after the damage.</summary>
    private static readonly Dictionary<string, int> BasicAttackExtras = new() { ["Redemption"] = 1, ["Judge"] = 2, ["Cull"] = 1 };

    /// <summary>
    /// These traits get a formula beside their value, so their descriptions may use {0} and {1};
    /// the others have {0} alone.
    /// </summary>
    private static readonly HashSet<string> PassivesWithFormula =
        ["Fire Arrows", "Ice Arrows", "Call of Darkness", "Call of Thunder", "Call of Fire", "Explosive Arrows", "Explosive Shells"];

    private static DwarfHelpers Rules => DwarfHelpers.Instance;

    public static TheoryData<string> Ultimates() => [.. DwarfDatabase.UltimateInfo.Keys];

    public static TheoryData<string> BasicAttacks() => [.. Enum.GetNames<BasicAttack>()];

    public static TheoryData<string> Passives() => [.. DwarfDatabase.PassiveSpriteIndex.Keys.Where(name => name != "None")];

    /// <summary>
    /// Union keeps a name that is both a tag and a status effect down to one case.
    /// </summary>
    public static TheoryData<string> Tags() =>
        [.. Enum.GetNames<AbilityTag>().Where(tag => tag != "None").Union(DwarfHelpers.ALL_STATUS_EFFECTS).Append("Crusader")];

    [Fact]
    public void Every_stat_label_and_short_attribute_has_an_english_text()
    {
        foreach (string key in DwarfHelpers.StatLabelKeys.Concat(DwarfDatabase.AttributesToShort.Values))
            Assert.True(NonEmpty(Stats, key), key);
    }

    [Theory]
    [MemberData(nameof(Ultimates))]
    public void Every_ultimate_has_a_name_and_a_description_with_its_fillers(string ultimate)
    {
        // Deliverance brings two fillers of its own. Damage and target count add one each, but
        // only when the rules return a text for them; an ultimate with neither must have no
        // placeholder at all.
        int fillers = ultimate == "Deliverance" ? 2 : 0;
        if (Rules.GetLocalizedDamageAndFormulaUltimate([], ultimate, true).Length > 0)
            fillers++;
        if (Rules.GetLocalizedTargetsAndFormulaUltimate(0, ultimate, true).Length > 0)
            fillers++;

        Assert.True(NonEmpty(Abilities, ultimate), ultimate);
        Assert.Equal(Enumerable.Range(0, fillers), Placeholders(Abilities, ultimate + " description"));
    }

    [Theory]
    [MemberData(nameof(BasicAttacks))]
    public void Every_basic_attack_has_a_formula_a_name_and_a_description_with_its_fillers(string attack)
    {
        Assert.NotEqual("", Rules.GetLocalizedDamageAndFormulaAutoAttack([], attack, true));
        Assert.True(NonEmpty(Abilities, attack), attack);
        // The damage always takes {0}. Judge has two extras, so its description must use exactly
        // 0, 1 and 2.
        Assert.Equal(Enumerable.Range(0, 1 + BasicAttackExtras.GetValueOrDefault(attack)), Placeholders(Abilities, attack + " description"));
    }

    [Theory]
    [MemberData(nameof(Passives))]
    public void Every_passive_has_a_name_and_a_description_within_its_fillers(string passive)
    {
        int fillers = PassivesWithFormula.Contains(passive) ? 2 : 1;

        Assert.True(NonEmpty(Abilities, passive), passive);
        // A trait may leave its value unsaid; its formula, when it has one, is always shown.
        var used = Placeholders(Abilities, passive + " description");
        // An upper bound rather than an exact match: with one filler, both no placeholder and {0}
        // pass. With two, {0} is the formula and is required below.
        Assert.All(used, index => Assert.InRange(index, 0, fillers - 1));
        if (fillers == 2)
            Assert.Contains(0, used);
    }

    [Theory]
    [MemberData(nameof(Tags))]
    public void Every_tag_has_a_name_and_a_description_with_its_fillers(string tag)
    {
        // The rules return one list entry per filler, so the count is taken from them and not from
        // a table here.
        int fillers = Rules.GetLocalizedDamageAndFormulaForTags(tag, [], [], null).Count;

        Assert.True(NonEmpty(Stats, tag), tag);
        Assert.Equal(Enumerable.Range(0, fillers), Placeholders(Stats, tag + " description"));
    }

    [Theory]
    [InlineData("Feared DoT description")]
    [InlineData("Bleeding DoT description")]
    public void The_damage_over_time_lines_take_damage_and_seconds(string key) =>
        Assert.Equal([0, 1], Placeholders(Stats, key));

    private static bool NonEmpty(string table, string key) => EnglishTables.HasText(table, key);

    /// <summary>The distinct placeholder numbers of a text, ascending; fails on a missing key or a stray brace.</summary>
    private static List<int> Placeholders(string table, string key)
    {
        Assert.True(NonEmpty(table, key), table + ": " + key);
        EnglishTables.Service.GetTable(table)!.TryGetText(key, out string text);
        // Every brace must belong to a well-formed placeholder. A text with "{10}" or "{x}" has
        // one opening brace but no match, so the counts differ and the test fails.
        Assert.Equal(text.Count(c => c == '{'), Placeholder().Count(text));
        Assert.Equal(text.Count(c => c == '}'), Placeholder().Count(text));
        // Repeats and word order do not matter, since a translation may place fillers freely: "{1}
        // of {0}, {1}" gives 0, 1.
        return [.. Placeholder().Matches(text).Select(match => int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).Distinct().Order()];
    }

    /// <summary>
    /// Only one digit is accepted, so placeholders run from {0} to {9}.
    /// </summary>
    [GeneratedRegex(@"\{(\d)\}")]
    private static partial Regex Placeholder();
}
