/*
 * Checks the rich-text strings that DwarfHelpers builds for attack, ultimate and passive
 * descriptions. The constructor loads a private set of text tables, and each test passes numbers,
 * or values computed for an equipped unit, to the text methods of Rules and compares the whole
 * string, tags included. Two forms are covered: coloured numbers with an optional formula, and
 * grey tooltip paragraphs that put formulas or passive values into a localized template. The last
 * test pins the lists of secondary stats used for display.
 */
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Pipeline;

/// <summary>
/// The coloured ability texts over text tables of the test's own, whose short labels make every
/// formula readable in the expectations.
/// </summary>
public sealed class AbilityTextTests : PipelineTest, IDisposable
{
    /// <summary>
    /// Colour for computed numbers. The formula colour opens inside this one, so a text with a
    /// number closes with two End tags and one without a number closes with a single End.
    /// </summary>
    private const string V = "<color=#40c4ffff>";
    /// <summary>
    /// Colour for formulas. The tag is written even when no formula follows, which is why
    /// expectations without a formula still contain F directly before End.
    /// </summary>
    private const string F = "<color=#fadd8cff>";
    private const string End = "</color>";
    /// <summary>
    /// Starts a tooltip paragraph: smaller type, a line break, then grey. Close ends the two tags
    /// in reverse order.
    /// </summary>
    private const string Open = "<size=80%>\n<color=#b0b0b0ff>";
    private const string Close = "</color></size>";

    /// <summary>
    /// The templates are shaped to their tests. Deliverance has no space before its placeholders
    /// because its formulas bring their own, Terrify has a placeholder that nothing fills, and
    /// Strike asks for two values where one is supplied.
    /// </summary>
    private readonly TextTablesFolder tables = new TextTablesFolder()
        .Add("en", "Classes and Stats",
            ("WeaponDamage", "Wpn"), ("Strength", "Str"), ("Wisdom", "Wis"), ("Intelligence", "Int"), ("Dexterity", "Dex"))
        .Add("en", "Ultimates and Passives",
            ("Blizzard description", "Shards {0} on {1} foes."),
            ("Execute description", "Cut {0}."),
            ("Terrify description", "Roar {0}"),
            ("Deliverance description", "Smite{0}, heal{1}."),
            ("Judge", "Judge"),
            ("Judge description", "{0}|{1}|{2}"),
            ("Strike", "Strike"),
            ("Strike description", "Hit {0} and {1}."),
            ("Agile description", "+{0} speed"),
            ("Explosive Shells description", "{0} / {1}"),
            ("Sharp description", "+{0}% crit"));

    /// <summary>
    /// The base class has already created the engine and the managers at this point. The table
    /// folder must be set before the runner steps, and the assertion stops a test early if the
    /// texts never become ready.
    /// </summary>
    public AbilityTextTests()
    {
        var text = LocalizationManager.Instance!;
        text.TablesRoot = tables.Root;
        text.SystemLanguageSource = () => SystemLanguage.English;
        Assert.True(Runner.StepUntil(text.IsInitialized, maxFrames: 10));
    }

    /// <summary>
    /// Listing IDisposable again on this class makes a call through the interface arrive here. The
    /// inner Dispose() is the inherited method, not this one, so there is no recursion; the base is
    /// torn down before the tables are disposed.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        tables.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a culture with a decimal comma must not reach the text
    public void Rally_350_shows_as_3_50_whatever_the_thread_culture(bool commaCulture)
    {
        // The culture belongs to the thread and could leak into later tests, so it is put back in
        // the finally block even when an assertion fails.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            if (commaCulture)
            {
                var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
                comma.NumberFormat.NumberDecimalSeparator = ",";
                CultureInfo.CurrentCulture = comma;
                // Proves that the altered culture really writes a comma; without this the checks
                // below could pass without testing anything.
                Assert.Equal("3,50", 3.5m.ToString("0.00", CultureInfo.CurrentCulture));
            }

            // Rally values arrive in hundredths, so 350 becomes 3.50 with two decimals kept.
            Assert.Equal(V + "3.50" + F + End + End, Rules.GetLocalizedDamageAndFormulaAutoAttack([350], "Rally", false));
            Assert.Equal(V + "3.50" + F + " [3 + Wis * 0.01]" + End + End, Rules.GetLocalizedDamageAndFormulaAutoAttack([350], "Rally", true));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Holds the call as a function because the cases are listed in a static method, before a test
    /// instance and its Rules exist. The text is produced only when the test runs.
    /// </summary>
    public sealed record TextCase(string Name, Func<DwarfHelpers, string> Make, string Expected)
    {
        /// <summary>
        /// Gives each case a short name in the test results in place of the record's full contents.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Numbers show when the array has entries or the target count is above 0, and formulas show
    /// when the flag is set. A flagged name without a formula gives an empty text even if numbers
    /// were passed, as with Headbutt. Equal ends are treated differently: a hit of 9 and 9 stays "9
    /// - 9", while an ultimate of 90 and 90 shrinks to "90". Inspire counts in hundredths, so 350
    /// reads 3.50.
    /// </summary>
    public static TheoryData<TextCase> DamageAndTargetTexts() =>
    [
        new("hit range with formula", r => r.GetLocalizedDamageAndFormulaAutoAttack([12, 18], "Strike", true), V + "12 - 18" + F + " [Wpn + Str]" + End + End),
        new("hit range without formula", r => r.GetLocalizedDamageAndFormulaAutoAttack([12, 18], "Strike", false), V + "12 - 18" + F + End + End),
        new("equal ends of a hit still a range", r => r.GetLocalizedDamageAndFormulaAutoAttack([9, 9], "Punch", false), V + "9 - 9" + F + End + End),
        new("hit formula alone", r => r.GetLocalizedDamageAndFormulaAutoAttack([], "Thunder", true), F + "[Wpn + Int * 0.5] - [Wpn + Int * 2]" + End),
        new("unknown attack asked for a formula", r => r.GetLocalizedDamageAndFormulaAutoAttack([1, 2], "Headbutt", true), ""),
        new("unknown attack shows its numbers", r => r.GetLocalizedDamageAndFormulaAutoAttack([1, 2], "Headbutt", false), V + "1 - 2" + F + End + End),
        new("a lone hit number does not fail", r => r.GetLocalizedDamageAndFormulaAutoAttack([7], "Strike", false), V + "7" + F + End + End),
        new("duration in hundredths", r => r.GetLocalizedDamageAndFormulaUltimate([350, 350], "Inspire", false), V + "3.50" + F + End + End),
        new("one ultimate value", r => r.GetLocalizedDamageAndFormulaUltimate([90, 90], "Execute", false), V + "90" + F + End + End),
        new("ultimate range", r => r.GetLocalizedDamageAndFormulaUltimate([80, 95], "Execute", true), V + "80 - 95" + F + " [(Wpn + Str) * 1.5]" + End + End),
        new("ultimate formula alone", r => r.GetLocalizedDamageAndFormulaUltimate([], "Kugelblitz", true), F + "[Wpn + Int * 0.5] - [Wpn + Int * 2]" + End),
        new("staggering shot without the rune", r => r.GetLocalizedDamageAndFormulaUltimate([], "Staggering Shot", true), F + "[Wpn * 1.5]" + End),
        new("ultimate without a formula", r => r.GetLocalizedDamageAndFormulaUltimate([], "Shieldwall", true), ""),
        new("targets with formula", r => r.GetLocalizedTargetsAndFormulaUltimate(12, "Blizzard", true), V + "12" + F + " [10 + (Int / 15)]" + End + End),
        new("no targets, no formula", r => r.GetLocalizedTargetsAndFormulaUltimate(0, "Blizzard", false), F + End),
        new("target formula alone", r => r.GetLocalizedTargetsAndFormulaUltimate(0, "Piercing Arrow", true), F + "[5 + (Dex / 8)]" + End),
        new("no target formula", r => r.GetLocalizedTargetsAndFormulaUltimate(3, "Execute", true), ""),
        new("targets without formula", r => r.GetLocalizedTargetsAndFormulaUltimate(3, "Execute", false), V + "3" + F + End + End),
    ];

    [Theory]
    [MemberData(nameof(DamageAndTargetTexts))]
    public void Damage_and_target_texts_colour_numbers_and_formulas(TextCase @case) =>
        Assert.Equal(@case.Expected, @case.Make(Rules));

    [Fact]
    public void A_warrior_s_strike_and_execute_show_its_numbers()
    {
        var warrior = Wearing(Unit(strength: 20), Weapon(Profession.Warrior, "Axe (2H)", "Execute"));
        // The attack name comes from the weapon type the rules find for the unit, so the equipped
        // axe, not a literal in the test, leads to Strike and its formula.
        string attack = DwarfDatabase.BasicAttackInfo[Rules.GetWeaponTypeForBasicAttacks(warrior)][1];

        string basic = Rules.GetLocalizedDamageAndFormulaAutoAttack(Rules.GetBaseAttack(warrior), attack, true);
        string ultimate = Rules.GetLocalizedDamageAndFormulaUltimate(Rules.GetUltimateScalingNumbers(warrior), warrior.getUltimate(), true);

        // Axe 3-6 plus 20 strength; the execute hits for 1.5 times that, low end down, high end up.
        Assert.Equal(V + "23 - 26" + F + " [Wpn + Str]" + End + End, basic);
        // The low end is 23 * 1.5 = 34.5, cut to 34; the high end is 26 * 1.5 = 39 exactly.
        Assert.Equal(V + "34 - 39" + F + " [(Wpn + Str) * 1.5]" + End + End, ultimate);
    }

    [Fact]
    public void A_mage_s_blizzard_fills_its_template_with_damage_then_targets()
    {
        var mage = Wearing(Unit(intelligence: 30), Weapon(Profession.Mage, "Ice Staff (2H)", "Blizzard"));
        // Computed once and passed to both the damage and the target calculation, so the two texts
        // rest on the same stats.
        var total = Rules.GetTotalStats(mage, false, true);
        string damage = Rules.GetLocalizedDamageAndFormulaUltimate(Rules.GetUltimateScalingNumbers(mage, total), "Blizzard", true);
        string targets = Rules.GetLocalizedTargetsAndFormulaUltimate(Rules.GetNumTargetsUltimate(mage, total), "Blizzard", true);

        // The template takes finished, coloured fragments: {0} is the damage and {1} the number of
        // targets. Swapping the arguments would still format without an error but give the wrong
        // sentence.
        string text = string.Format(CultureInfo.InvariantCulture,
            LocalizationManager.Instance!.GetLocalizedString("Ultimates and Passives", "Blizzard description"), damage, targets);

        // Ice staff 3-6 plus half of 30 intelligence, doubled; 10 + 30 / 15 shards.
        Assert.Equal("Shards " + V + "36 - 42" + F + " [Wpn + Int]" + End + End
            + " on " + V + "12" + F + " [10 + (Int / 15)]" + End + End + " foes.", text);
    }

    [Fact]
    public void A_rally_banner_bearer_s_value_is_its_heal_in_hundredths()
    {
        var bearer = Wearing(Unit(wisdom: 50), Weapon(Profession.Supporter, "Banner (2H)"));
        // The heal is 3 + 50 * 0.01 = 3.5. Multiplying by 100 and rounding gives the whole number
        // 350 that the text method expects, and the text turns it back into 3.50.
        int value = GameMath.RoundHalfEvenToInt(GameMath.Mul(Rules.GetRallyValue(bearer), 100f));

        Assert.Equal(V + "3.50" + F + " [3 + Wis * 0.01]" + End + End, Rules.GetLocalizedDamageAndFormulaAutoAttack([value], "Rally", true));
    }

    /// <summary>
    /// Ultimates and basic attacks get formulas here and no numbers, as no unit is involved. A
    /// template is filled only when there are enough fillers: Terrify has none and Strike has one
    /// for two places, so both keep their braces. Basic attacks are prefixed with their localized
    /// name. Passives show their own value, where Agile's 125 means 1.25 but Sharp's 10 stays
    /// whole.
    /// </summary>
    public static TheoryData<TextCase> DetailParagraphs() =>
    [
        new("ultimate with damage and targets", r => r.CreateUltimateDetails("Blizzard"),
            Open + "Shards " + F + "[Wpn + Int]" + End + " on " + F + "[10 + (Int / 15)]" + End + " foes." + Close),
        new("ultimate with damage only", r => r.CreateUltimateDetails("Execute"), Open + "Cut " + F + "[(Wpn + Str) * 1.5]" + End + "." + Close),
        new("ultimate without fillers is left as written", r => r.CreateUltimateDetails("Terrify"), Open + "Roar {0}" + Close),
        new("deliverance's smite and heal", r => r.CreateUltimateDetails("Deliverance"),
            Open + "Smite" + F + " [Str + Wis]" + End + ", heal" + F + " [Wis]" + End + "." + Close),
        new("basic attack with three fillers", r => r.CreateAutoAttackDetails("Judge"),
            Open + "Judge: " + F + "[Wpn + Str]" + End + "|" + F + "[Str + Wis]" + End + "|" + F + "[Wis]" + End + Close),
        new("template asking more than given is left as written", r => r.CreateAutoAttackDetails("Strike"), Open + "Strike: Hit {0} and {1}." + Close),
        new("agile in hundredths", r => r.CreatePassiveDetails(new("Agile", 125)), Open + "+1.25 speed" + Close),
        new("explosive shells' formula then value", r => r.CreatePassiveDetails(new("Explosive Shells", 40)), Open + F + "[0.7 * Dex]" + End + " / 40" + Close),
        new("a trait's whole value", r => r.CreatePassiveDetails(new("Sharp", 10)), Open + "+10% crit" + Close),
    ];

    [Theory]
    [MemberData(nameof(DetailParagraphs))]
    public void Tooltip_details_show_formulas_in_a_grey_paragraph(TextCase @case) =>
        Assert.Equal(@case.Expected, @case.Make(Rules));

    /// <summary>
    /// Both lists are compared as one joined string, so adding, removing or moving a stat fails the
    /// test and the expectation must be updated with it.
    /// </summary>
    [Fact]
    public void The_rune_summary_lists_its_stats_in_order_and_marks_percentages()
    {
        Assert.Equal(
            "critChance critDamage burnDamage poisonDamage attackSpeed lifeRegen manaRegen chanceToBleed damageAgainstBleeding "
            + "chanceToPoison chanceToBurn chanceToShock chanceToFreeze dodgeChance blockChance parryChance resistNormal resistPoison "
            + "resistFire resistIce resistThunder damageReduction shieldOnBurning shieldOnFrozen shieldOnShocked damageAgainstPoison "
            + "healIncrease manaRegenIncrease damageIncrease fatalityOnBleed fatalityOnBurn fatalityOnFreeze fatalityOnShock "
            + "fatalityOnPoison darkDamageAgainstFear chanceToHolyExplosion healSelfIncrease healAllyIncrease lifeSteal",
            string.Join(" ", DwarfHelpers.SECONDARY_STATS_TO_DISPLAY_RUNES));
        // Neither list contains the other: chanceToFear and chanceToChill are percentages that the
        // rune summary leaves out, while manaRegen and the resistances are shown there without
        // being percentages. A new stat may therefore belong in one, both or neither.
        Assert.Equal(
            "critChance critDamage burnDamage poisonDamage attackSpeed chanceToBleed damageAgainstBleeding chanceToPoison "
            + "chanceToBurn chanceToShock chanceToFreeze chanceToFear chanceToChill dodgeChance blockChance parryChance "
            + "damageReduction shieldOnBurning shieldOnFrozen shieldOnShocked damageAgainstPoison healIncrease manaRegenIncrease "
            + "damageIncrease fatalityOnBleed fatalityOnBurn fatalityOnFreeze fatalityOnShock fatalityOnPoison darkDamageAgainstFear "
            + "chanceToHolyExplosion healSelfIncrease healAllyIncrease ailmentChance chanceToFracture lifeSteal "
            + "reduceDebuffResistChance damageIncreasePerDebuff",
            string.Join(" ", DwarfHelpers.SECONDARY_STATS_IN_PERCENTAGE));
        // Regeneration and resistances are listed but are not percentages.
        Assert.DoesNotContain(SecondaryStat.lifeRegen, DwarfHelpers.SECONDARY_STATS_IN_PERCENTAGE);
        Assert.DoesNotContain(SecondaryStat.resistFire, DwarfHelpers.SECONDARY_STATS_IN_PERCENTAGE);
    }
}
