using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Game.Tests.Common.Quests;

/// <summary>A seeded developer battle through the real battlefield and results screen, with daily quests running.</summary>
public sealed class QuestBattleTests
{
    // Seed 1 at level 8 with eight recruits: the dwarfs win, and a shaman and two archers fall.
    private static readonly DevBattleSetup Setup = new(1, 8, Recruits: 8, SaveSlot: 1, StayInResults: true);

    [Fact]
    public void The_kills_of_a_hunted_kind_and_element_advance_their_quests_and_the_results_screen_saves_them()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create(), Setup.Seed);
        var saves = TemporarySaves.ForThisEngine();
        var director = DevBattle.Start(run.Core, Setup);
        var global = SaveDataManager.Require().globalData;
        var hunt = QuestStage.Quest(Quest.QuestType.Hunt, "Shaman Orc", 40);
        var fire = QuestStage.Quest(Quest.QuestType.Hunt, "Fire Mage Orc", 25);
        global.dailyQuests[1] = hunt;
        global.dailyQuests[2] = fire;
        var physical = QuestStage.Quest(Quest.QuestType.Vanquish, "Physical", 50);
        global.dailyQuests[3] = physical;

        Assert.True(run.StepUntil(() => director.Report is not null, 200_000));
        run.Step(2);

        var report = director.Report!;
        int shamans = report.Units.Count(unit => !unit.IsPlayer && unit.Name == "Shaman Orc" && !unit.Survived);
        Assert.True(report.DwarfsWon);
        Assert.True(shamans > 0, "the seeded battle lost its fallen shaman: pick another seed");
        Assert.Equal(shamans, hunt.currentQuantity);
        Assert.Equal(0, fire.currentQuantity);
        // The recruits' axes and bows strike physically: most kills, and never more than fell, count for it.
        int fallen = report.Units.Count(unit => !unit.IsPlayer && !unit.Survived);
        Assert.InRange(physical.currentQuantity, 1, fallen);
        Assert.Same(hunt, QuestManager.Require().currentQuests[1]);
        var saved = saves.Storage.Load<SaveDataManager.GlobalData>("globalData.save", new());
        Assert.Equal(shamans, saved.dailyQuests[1]!.currentQuantity);
        Assert.Equal("Shaman Orc", saved.dailyQuests[1]!.targetName);
    }
}
