/*
 * Checks the exact text of four small tooltips, with units, rules and texts coming from the
 * fixture so that expected strings can be written out in full. Each test builds its tooltip on a
 * fresh canvas through TooltipObjects, calls one generating method and reads the text back. The
 * experience test also depends on shared run state, the chosen battle and the list of enemy orcs,
 * so it sets both before generating.
 */
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.Tests.Inventory;

/// <summary>The info and stat-origin tooltips over fixed tables.</summary>
public sealed class SmallTooltipTests : TooltipTextFixture
{
    [Theory]
    [InlineData(false, 0, "")]
    [InlineData(true, 1, "Next: <color=red>1</color>\n")]   // short of the 5 still needed
    [InlineData(true, 5, "Next: <color=green>5</color>\n")] // exactly enough
    public void The_experience_tooltip_shows_the_next_battle_only_once_one_is_chosen(bool chosen, int orcs, string nextLine)
    {
        var dwarf = Unit(1);
        // Five short of the next level, whatever the level table says, so the Need line reads 5.
        // That holds only while the multiplier is 1, which is asserted below before the text is
        // built.
        dwarf.exp = dwarf.GetExpForNextLevel() - 5;
        Run.battleChosen = chosen;
        // The Next figure follows the number of orcs: one orc gives a red 1, five give a green 5.
        for (int i = 0; i < orcs; i++)
            Run.enemyOrcs.Add(Unit(10 + i, race: Race.Orc));
        Assert.Equal(1f, Rules.GetExpMultiplier(dwarf));
        var tooltip = TooltipObjects.Info(new Engine.GameObject("Canvas").Transform);
        tooltip.GenerateExpTooltip(dwarf);
        Assert.Equal("Info\nNeed: <color=#40c4ffff>5</color>\n" + nextLine, tooltip.Text);
        Assert.True(tooltip.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("", "unset")]
    [InlineData("F5", "F5")]
    public void The_sell_info_names_its_hotkey_or_says_it_is_not_set(string hotkey, string shown)
    {
        var tooltip = TooltipObjects.Info(new Engine.GameObject("Canvas").Transform);
        tooltip.ShowSellInfo(hotkey);
        Assert.Equal("Sells\nRetires\n\n<size=80%><color=#fadd8cff>Key: " + shown + " (set it)</color>", tooltip.Text);
    }

    [Fact]
    public void Tag_and_stat_explanations()
    {
        var tooltip = TooltipObjects.Info(new Engine.GameObject("Canvas").Transform);
        tooltip.GenerateStatInfoTooltip("Stamina");
        Assert.Equal("Hit points.", tooltip.Text);
        tooltip.GenerateTagInfoTooltip("Strength", "+2 per level");
        Assert.Equal("<align=center><color=yellow>Str</color></align><line-height=60%>\n\n</line-height>+2 per level", tooltip.Text);
    }

    [Fact]
    public void The_stat_origins_sit_under_their_header()
    {
        var dwarf = Unit(1, stamina: 10);
        // Three of the ten stamina points count as grown, so the row splits into 7 base and +3.
        dwarf.statsGrowth[MainStat.Stamina] = 3;
        var tooltip = TooltipObjects.BaseStats(new Engine.GameObject("Canvas").Transform);
        tooltip.GenerateTooltip(dwarf);
        Assert.StartsWith("<size=120%><b>Stats: Base <color=#80d8ff>Grown</color> <color=green>Gear</color> <color=#ffe15dff>Magic</color></b></size>\n\n"
            + "Sta:<indent=27%>7 (<color=#80d8ff>+3</color>)</indent>\nWis:<indent=27%>0</indent>\n", tooltip.Text, StringComparison.Ordinal);
    }
}
