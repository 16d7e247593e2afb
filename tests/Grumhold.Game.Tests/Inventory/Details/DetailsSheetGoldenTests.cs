/*
 * Compares the details sheet's texts, markup included, with fixed strings for a priest, a paladin,
 * a fighter without an ultimate and the same fighter in the tavern. Small helpers build the
 * repeated markup, Sheets combines them into one expected record per dwarf, and the single theory
 * makes the dwarf, places it and compares each text. Ability texts are checked twice, with the
 * formulas hidden and shown. The dwarfs and short tables come from the base fixture, so the
 * numbers here hold only for that data.
 */
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.Tests.Inventory.Details;

/// <summary>Every text of the details sheet for four dwarfs over short fixed tables, with and without the formulas.</summary>
public sealed class DetailsSheetGoldenTests : DetailsTextFixture
{
    /// <summary>
    /// The link closes before the colour although it was opened first. The comparison is exact, so
    /// the helper has to keep this order of tags.
    /// </summary>
    private static string Line(string id, string label, string value) => "<link=\"" + id + "\">" + label + ": <color=#40c4ff>" + value + "</link></color>\n";

    /// <summary>
    /// Only stamina, wisdom and strength differ between these dwarfs; the other four stats are
    /// expected as zero lines, not left out.
    /// </summary>
    private static string Stats(int sta, int wis, int str) =>
        Line("Stamina", "Sta", sta.ToString()) + Line("Wisdom", "Wis", wis.ToString()) + Line("Intelligence", "Int", "0")
        + Line("Strength", "Str", str.ToString()) + Line("Dexterity", "Dex", "0") + Line("Speed", "Spe", "0") + Line("Weight", "Wgt", "0");

    /// <summary>
    /// With formulas off only the formula's text goes; its colour tags stay, empty, around nothing.
    /// </summary>
    private static string V(string value, string formula, bool f) => "<color=#40c4ffff>" + value + "<color=#fadd8cff>" + (f ? formula : "") + "</color></color>";

    private const string TagsOpen = "<line-height=60%>\n\n</line-height><color=#fadd8c>Tags: ";

    private static string Tag(string tag) => "<u><link=\"" + tag + "\">" + tag + "</link></u>";

    private const string FighterSecondary = "<link=\"attackSpeed\">Speed: <color=#40c4ff>1.00</link></color>\n<link=\"critChance\">Crit: <color=#40c4ff>15%</link></color>\n"
        + "<link=\"critDamage\">Crit dmg: <color=#40c4ff>150%</link></color>\n<link=\"manaRegen\">Mana regen: <color=#40c4ff>10.00</link></color>\n"
        + "<link=\"resistNormal\">Resist: <color=#40c4ff>1%</link></color>\n";

    private const string FreshBattles = "Fought: <color=#40c4ff>0</color>\nKills: <color=#40c4ff>0</color>\nDeaths: <color=#40c4ff>0</color>\n";

    /// <summary>
    /// An empty total still keeps its heading and indent: a sum of 0 gives "+0" followed by an
    /// empty indented block.
    /// </summary>
    private static string Growth(string perLevel, int sum, string total) =>
        "Per level:\n<color=#80d8ff><indent=20>" + perLevel + "</color></indent>\nTotal (<color=#80d8ff>+" + sum + "</color>):\n<color=#80d8ff><indent=20>" + total + "</color></indent>";

    /// <summary>
    /// The fighter has 4 strength and shows 7 - 10, so the weapon's share of the formula is 3 - 6.
    /// </summary>
    private static string PlainDescription(bool f) => "Hits " + V("7 - 10", " [WeaponDamage + Str]", f) + "." + TagsOpen + Tag("Melee") + "</color>";

    /// <summary>
    /// One expected sheet. Make is a function, so the dwarf is created inside the running test and
    /// not while the theory data is gathered. Attack and Ultimate take the formula switch, so one
    /// record serves both passes.
    /// </summary>
    public sealed record Sheet(string Name, Func<Dwarf> Make, bool InTavern, string Profession, string Main, string Secondary, string Battle, string Growth,
        string AttackCaption, string AttackSpeed, Func<bool, string> Attack, string UltimateCaption, string[] UltimateFigures, Func<bool, string> Ultimate)
    {
        /// <summary>
        /// Replaces the record's generated text, which would list all the long strings, so that the
        /// case is named by its short name.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Sheet> Sheets()
    {
        // The same fighter under another name. None of the expected texts holds a dwarf's name, so
        // the sheet must read as it does for the clan's fighter.
        static Dwarf Reserve()
        {
            var reserve = Plain();
            reserve.name = "Reserve";
            return reserve;
        }
        string plainMain = Line("level", "Lvl", "1") + Line("exp", "Exp", "0/5") + Line("health", "HP", "100") + Line("range", "Rng", "0.00 - 0.00")
            + Line("base attack", "Atk", "7 - 10") + Line("Damage Type", "Type", "Phys") + Stats(10, 0, 4);
        // Without an ultimate the three figures are still present as zeros, and the description
        // ignores the formula switch.
        var plain = new Sheet("a fighter without an ultimate", Plain, false, "Warrior\n<size=75%>Lvl 1</size>", plainMain, FighterSecondary, FreshBattles,
            Growth("Str: +1\n", 0, ""), "<size=50%>Axe:</size>\nStrike", "1.00", PlainDescription,
            "<size=50%>Ult:</size>\nNone", ["0", "0.00", "0.00"], _ => "No ultimate.");
        return
        [
            new("a priest", Priest, false, "Priest\n<size=75%>Lvl 1</size>",
                Line("level", "Lvl", "1") + Line("exp", "Exp", "3/5") + Line("health", "HP", "120") + Line("range", "Rng", "0.00 - 2.00")
                    + Line("base attack", "Atk", "10 - 12") + Line("Damage Type", "Type", "Holy") + Stats(12, 8, 0),
                "<link=\"attackSpeed\">Speed: <color=#40c4ff>1.00</link></color>\n<link=\"critChance\">Crit: <color=#40c4ff>15%</link></color>\n"
                    + "<link=\"critDamage\">Crit dmg: <color=#40c4ff>150%</link></color>\n<link=\"manaRegen\">Mana regen: <color=#40c4ff>12.73</link></color>\n",
                FreshBattles, Growth("Wis: +1\n", 0, ""),
                "<size=50%>Staff:</size>\nMend", "1.00", f => "Mends " + V("10 - 12", " [WeaponDamage + Wis]", f) + "." + TagsOpen + Tag("Utility") + ", " + Tag("Healing") + "</color>",
                "<size=50%>Ult:</size>\nPrayer", ["100", "7.86", "2.31"],
                f => "Heals " + V("40 - 48", " [(WeaponDamage + Wis) * 4]", f) + "." + TagsOpen + Tag("Utility") + ", " + Tag("Healing") + "</color>"),
            new("a paladin", Paladin, false, "Paladin\n<size=75%>Lvl 3</size>",
                Line("level", "Lvl", "3") + Line("exp", "Exp", "0/9") + Line("health", "HP", "200") + Line("range", "Rng", "0.00 - 0.00")
                    + Line("base attack", "Atk", "14 - 17") + Line("Damage Type", "Type", "Holy") + Stats(20, 6, 9),
                "<link=\"attackSpeed\">Speed: <color=#40c4ff>0.80</link></color>\n<link=\"critChance\">Crit: <color=#40c4ff>15%</link></color>\n"
                    + "<link=\"critDamage\">Crit dmg: <color=#40c4ff>150%</link></color>\n<link=\"manaRegen\">Mana regen: <color=#40c4ff>12.06</link></color>\n"
                    + "<link=\"resistNormal\">Resist: <color=#40c4ff>2%</link></color>\n",
                "Fought: <color=#40c4ff>4</color>\nKills: <color=#40c4ff>11</color>\nDeaths: <color=#40c4ff>0</color>\n",
                Growth("Sta: +1\nWis: +1\n", 3, "Sta: +1\nStr: +2\n"),
                // A paladin always strikes with the holy hammer's attack, named after the hammer it really holds.
                "<size=50%>Big hammer:</size>\nRedemption", "0.80",
                f => "Hits " + V("14 - 17", " [WeaponDamage + Str]", f) + ", heals " + V("6", " [Wis]", f) + "." + TagsOpen + Tag("Melee") + ", " + Tag("Healing") + "</color>",
                "<size=50%>Ult:</size>\nDeliverance", ["100", "8.29", "1.25"],
                f => "Smites " + V("15", " [Str + Wis]", f) + ", heals " + V("6", " [Wis]", f) + "." + TagsOpen + Tag("Smite") + ", " + Tag("Healing") + ", " + Tag("Halting") + "</color>"),
            plain,
            plain with { Name = "a tavern dwarf", Make = Reserve, InTavern = true },
        ];
    }

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Every_text_of_the_sheet_follows_its_recipe(Sheet c)
    {
        // The dwarf has to be placed in the tavern or the clan before any text is asked for.
        var dwarf = c.Make();
        if (c.InTavern)
            Run.tavernDwarfs.Add(dwarf);
        else
            Clanned(dwarf);
        var texts = new DetailsTexts();
        Assert.Equal(c.Profession, texts.ProfessionText(dwarf));
        Assert.Equal(c.Main, texts.MainStatsText(dwarf));
        Assert.Equal(c.Secondary, DetailsTexts.SecondaryStatsText(dwarf));
        Assert.Equal(c.Battle, DetailsTexts.BattleStatsText(dwarf));
        Assert.Equal(c.Growth, texts.GrowthText(dwarf));
        var panels = new AbilityPanelTexts();
        // The same panel object serves both passes, so nothing from the pass without formulas may
        // carry over into the one with them.
        foreach (bool formulas in (bool[])[false, true])
        {
            var attack = panels.AutoAttack(dwarf, formulas);
            Assert.Equal(c.AttackCaption, attack.AbilityText);
            Assert.Equal([c.AttackSpeed], attack.Figures);
            Assert.Equal(c.Attack(formulas), attack.Description);
            var ultimate = panels.Ultimate(dwarf, formulas);
            Assert.Equal(c.UltimateCaption, ultimate.AbilityText);
            Assert.Equal(c.UltimateFigures, ultimate.Figures);
            Assert.Equal(c.Ultimate(formulas), ultimate.Description);
        }
        // None of the four dwarfs has a passive or an effect, and an empty list must show one
        // placeholder entry instead of nothing.
        var lists = new ListPanelTexts();
        Assert.Equal([("None", "No passives")], lists.Passives(dwarf));
        Assert.Equal([("None", "No effects")], lists.StatusEffects(dwarf));
    }
}
