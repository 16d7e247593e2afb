/*
 * Checks the rules behind the details sheet mostly without opening it, by calling the text
 * builders, link marks, dwarf stepping and name rules directly. The first tests dress dwarfs from
 * the base fixture and compare list entries and growth text. The others pass in strings, positions
 * or pointer hits and compare the results, so they need no scene.
 */
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.Tests.Inventory.Details;

/// <summary>The sheet's list entries, growth, link marks, stepping and name rules.</summary>
public sealed class DetailsSheetRuleTests : DetailsTextFixture
{
    [Fact]
    public void Thorn_damage_is_truncated_and_listed_after_the_other_passives_and_agile_fills_its_fraction_first()
    {
        var helmet = Piece("Spiked Cap", "Helmet");
        helmet.specialStats["Tough"] = 3;
        var dwarf = Wearing(Plain(), helmet);
        var secondary = Rules.GetSecondaryStats(dwarf, null);
        // The thorn value is set by hand in the stats passed to Passives. 12.7 must read 12, where
        // rounding would give 13.
        secondary[SecondaryStat.thornDamage] = 12.7f;
        Assert.Equal(
            [("Tough", "<color=#c880ffff>Tough</color>: Armour 3."), ("Thorns", "<color=#c880ffff>Thorns</color>: Reflects 12.")],
            new ListPanelTexts().Passives(dwarf, secondary));

        // One stat of 15 fills two places in the text: the fraction 0.15 first, then the plain 15.
        var agile = Wearing(Plain(), Trait("Agile", "attackSpeed", 15));
        Assert.Equal([("Agile", "<color=#c880ffff>Agile</color>: Dodge 0.15 (15).")], new ListPanelTexts().Passives(agile));
    }

    [Fact]
    public void Drink_from_the_gear_and_the_trait_lists_drunk_once_in_green()
    {
        // The mug and the trait both cause drunkenness, yet one entry is expected. Its text is
        // built from the same rules, so the test fixes the count, name and colour, not the
        // wording.
        var dwarf = Wearing(Plain(), Artifact("Mug of Everlasting Bock", "luck", 1), Trait("Alcoholic"));
        Assert.Equal([("Drunk", "<color=green>Drunk</color>: " + Rules.GenerateFullLocalizedTagString("Drunk",
            Rules.GetTotalStats(dwarf, false, true), Rules.GetSecondaryStats(dwarf, null), ClanHelpers.GetFormations(false)))],
            new ListPanelTexts().StatusEffects(dwarf));
    }

    [Fact]
    public void The_dice_of_fate_hides_the_growth_per_level_but_not_the_total()
    {
        var dwarf = Paladin();
        dwarf.items[SlotKey.Artifact2] = Artifact("Dice of Fate", "luck", 1);
        dwarf.potionStats["Strength"] = 2;
        // A potion stat of zero must give no line, so only the strength elixir is listed above the
        // growth.
        dwarf.potionStats["Wisdom"] = 0;
        Assert.Equal("Elixir of might: <color=#40c4ff>2</color>\n\nPer level:\n<color=#80d8ff><indent=20>???\n</color></indent>\n"
            + "Total (<color=#80d8ff>+3</color>):\n<color=#80d8ff><indent=20>Sta: +1\nStr: +2\n</color></indent>", new DetailsTexts().GrowthText(dwarf));
    }

    private static readonly string Main = "<link=\"health\">HP: <color=#40c4ff>120</link></color>\n<link=\"range\">Rng: <color=#40c4ff>0.00 - 2.00</link></color>\n";

    [Fact]
    public void A_stat_line_is_marked_from_its_label_to_its_value_and_the_mark_clears_whole()
    {
        // Start and length count visible characters without tags: "HP: 120" starts at 0 and is 7
        // long.
        var health = new TextLink("health", 0, 7, "HP: 120");
        string marked = LinkMarks.MarkStatLine(Main, health);
        Assert.Equal("<mark=#aaaaaa70><link=\"health\">HP: <color=#40c4ff>120</link></color></mark>\n<link=\"range\">Rng: <color=#40c4ff>0.00 - 2.00</link></color>\n", marked);
        Assert.Equal(Main, LinkMarks.Clear(marked));
        // A link without its value piece is not a stat line: nothing is left open.
        Assert.Equal(Main, LinkMarks.MarkStatLine(Main, new TextLink("health", 0, 2, "HP")));

        const string Tags = "<color=#fadd8c>Tags: <u><link=\"Melee\">Melee</link></u>, <u><link=\"Healing\">Healing</link></u></color>";
        // "Tags: " takes the first 6 visible characters, so Melee starts at 6 with length 5. The
        // mark must enclose the underline too and leave the second tag alone.
        Assert.Equal("<color=#fadd8c>Tags: <mark=#aaaaaa70><u><link=\"Melee\">Melee</link></u></mark>, <u><link=\"Healing\">Healing</link></u></color>",
            LinkMarks.MarkTag(Tags, new TextLink("Melee", 6, 5, "Melee")));
    }

    [Fact]
    public void Hovering_clears_the_old_link_before_marking_the_next_and_leaving_clears_it()
    {
        var log = new List<string>();
        int current = -1;
        // Minus one means no link. The repeated 0 and the repeated -1 do nothing; 0 to 1 clears
        // and then marks; -1 clears; the last 1 marks without clearing, since nothing was marked.
        foreach (int hit in (int[])[0, 0, 1, -1, -1, 1])
            LinkMarks.HoverStep(hit, ref current, () => log.Add("clear"), i => log.Add("mark " + i));
        Assert.Equal(["mark 0", "clear", "mark 1", "clear", "mark 1"], log);
        Assert.Equal(1, current);
    }

    [Fact]
    public void Stepping_walks_the_positions_of_the_own_group_and_wraps()
    {
        var units = Enumerable.Range(0, 5).Select(i => Unit(10 + i)).ToArray();
        // The positions have gaps, so a step goes to the next occupied one: back from 0 reaches 7,
        // and forward from 7 reaches 0. A dwarf alone steps to itself.
        int[] positions = [0, 1, 2, 5, 7];
        for (int i = 0; i < units.Length; i++)
            units[i].Position = positions[i];
        Assert.Same(units[4], DwarfGroupStep.Find(units, units[0], -1));
        Assert.Same(units[1], DwarfGroupStep.Find(units, units[0], +1));
        Assert.Same(units[0], DwarfGroupStep.Find(units, units[4], +1));
        var alone = Unit(20);
        alone.Position = 3;
        Assert.Same(alone, DwarfGroupStep.Find([alone], alone, -1));
    }

    /// <summary>
    /// Unlimited names need 3 to 18 characters, shown by the pairs of 2 and 3 and of 18 and 19.
    /// Limited ones may be a single character, but not empty or 10 long. The markup name has 14
    /// characters and would fit, so its brackets and equals sign are what refuse it.
    /// </summary>
    [Theory]
    [InlineData("Bo", false, false)]
    [InlineData("Bor", false, true)]
    [InlineData("Thorgrimsson-Ironf", false, true)]
    [InlineData("Thorgrimsson-Ironfi", false, false)]
    [InlineData("O'Brann Ødegård", false, true)]
    [InlineData("鉄", true, true)]
    [InlineData("鉄鉄鉄鉄鉄鉄鉄鉄鉄鉄", true, false)]
    [InlineData("", true, false)]
    [InlineData("<color=red>Bor", false, false)]
    [InlineData("Bor\u0000", false, false)]
    public void A_name_fits_its_language_length_and_holds_only_name_characters(string name, bool limited, bool accepted) =>
        Assert.Equal(accepted, DwarfNameRules.Accepts(name, limited));

    [Fact]
    public void The_filter_drops_markup_characters_and_keeps_letters_of_every_script()
    {
        Assert.Equal("colorredBor", DwarfNameRules.Filter("<color=red>Bor"));
        // The character before the end takes two UTF-16 units and must survive whole, while the
        // lone surrogate after it is dropped.
        Assert.Equal("Ðrágon 龍 𠀋", DwarfNameRules.Filter("Ðrágon 龍 𠀋\uD800"));
        Assert.Equal(9, DwarfNameRules.FieldLimit(true));
        Assert.Equal(18, DwarfNameRules.FieldLimit(false));
    }
}
