/*
 * Plays a seeded developer battle without a display until the director's report exists, then
 * checks the results screen against it. The UI system and the temporary saves must be in place
 * before the battle starts.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.ResultScene;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.ResultScene;

public sealed class DevBattleResultsTests
{
    [Fact]
    public void A_seeded_developer_battle_ends_on_the_results_screen_which_reports_after_its_creation_phase_and_then_applies_the_battle()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create(), 4);
        UiSystem.Install(run.Core);
        TemporarySaves.ForThisEngine();
        var director = DevBattle.Start(run.Core, new DevBattleSetup(4, 1));
        var main = MainManager.Require();

        // At most 108,000 steps, so a battle that never ends fails here instead of hanging.
        Assert.True(run.StepUntil(() => director.Report is not null, 60 * 60 * 30));
        var panels = GameObject.FindObjectOfType<LayoutCreator>()!.Panels;
        // The report is written over the real screen, once its panels have applied the battle.
        Assert.Equal(main.playerDwarfs.Count, panels.Count);
        Assert.All(main.battleStats.Values, stats => Assert.True(stats.ContainsKey("levelUps")));
        var manager = GameObject.FindObjectOfType<UIManager>()!;
        Assert.Null(manager.Outcome);

        // The panels have applied the battle by now, but the outcome is set one step later. The
        // level then rises from 1 to 2 and the loot arrives only on a win.
        run.Step();

        var expected = director.Report!.DwarfsWon ? ResultOutcome.Won : ResultOutcome.Lost;
        Assert.Equal(expected, manager.Outcome);
        Assert.Equal(director.Report.DwarfsWon ? 2 : 1, main.level);
        Assert.Equal(director.Report.DwarfsWon ? director.Report.Loot : 0, main.playerItems.Count);
    }
}
