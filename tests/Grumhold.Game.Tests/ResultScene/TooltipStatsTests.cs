/*
 * Checks the exact text of the tooltip for one dwarf's damage bar, from a battle record handed to
 * the stage to the string that the tooltip builds for the first panel. The markup and line breaks
 * are part of the comparison, so any change to the layout shows here.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.ResultScene;
using Grumhold.Game.Tests.Common;
using static Grumhold.Game.Tests.Common.UnitFixtures;

namespace Grumhold.Game.Tests.ResultScene;

public sealed class TooltipStatsTests : IDisposable
{
    private readonly ResultStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_damage_bar_lists_sources_by_share_in_short_numbers_without_parentheses_and_unknown_sources_by_name()
    {
        var dwarf = NewDwarf(id: 1);
        dwarf.position = 0;
        stage.Main.playerDwarfs = [dwarf];
        // The three sources add up to the total: 12,345 + 40 + 15 = 12,400.
        var stats = new OrderedDictionary<int, OrderedDictionary<string, double>>
        {
            [1] = new(StringComparer.Ordinal)
            {
                ["kills"] = 1, ["damageDealt"] = 12_400, ["damageAutoAttack"] = 12_345,
                ["addDS1337 Reflected"] = 40, ["addDS1337 Mystery Source"] = 15,
            },
        };
        stage.HandBack(0, 0, stats);
        stage.Open();
        // Inactive objects are included so that the tooltip is found even while hidden.
        var tooltip = GameObject.FindObjectOfType<TooltipStats>(includeInactive: true)!;

        // Percentages are cut, not rounded: 12,345 of 12,400 is 99.56 and shows as 99%, and 40 is
        // 0.32 and shows as 0%.
        tooltip.GenerateBarTooltip("damageDealt", stage.Panels.Panels[0]);

        Assert.True(tooltip.GameObject.ActiveSelf);
        Assert.Equal(
            "<size=110%><color=#ffff00ff>Damage: 12K</color></size>\n<align=left>"
            + "Basic attack:<indent=150>12K (99%)</indent>\n"
            + "Reflected damage:<indent=150>40 (0%)</indent>\n"
            + "Mystery Source:<indent=150>15 (0%)</indent>\n",
            tooltip.Text);
    }
}
