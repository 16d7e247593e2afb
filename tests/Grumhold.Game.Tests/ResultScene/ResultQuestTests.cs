/*
 * Plays a finished battle into the results screen and reads back three quests to see which of
 * their counters moved. Each case sets up the run on the stage, puts the quests into the live
 * quest list, hands back gold, experience and loot, and opens the screen last, because the
 * counters are read after the opening. One quest names a formation the clan has, one an artifact,
 * and one a formation the clan lacks, which has to stay at zero.
 */
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Common.Quests;
using static Grumhold.Game.Tests.Common.UnitFixtures;

namespace Grumhold.Game.Tests.ResultScene;

/// <summary>What the results screen reports to the daily quests: the clan's formations after a battle with experience, and artifacts among the loot.</summary>
public sealed class ResultQuestTests : IDisposable
{
    private readonly ResultStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("won card battle", MainManager.BattleType.Orc, -1, true, 1)]
    [InlineData("won eternal battle of one level", MainManager.BattleType.Endless, 1, true, 1)]
    [InlineData("won eternal battle of three levels", MainManager.BattleType.Endless, 3, true, 3)]
    [InlineData("lost battle", MainManager.BattleType.Orc, -1, false, 0)]
    public void The_formations_count_after_a_battle_with_experience_and_artifacts_in_the_loot_count_once(
        string name, MainManager.BattleType type, int waves, bool won, int strategy)
    {
        var main = stage.Main;
        main.battleType = type;
        main.level = 12;
        main.levelIncreaseFromEndless = waves;
        main.playerDwarfs = [.. Enumerable.Range(1, 5).Select(Warrior)];
        // The clan manager hears of the replaced list before the formations are read from it on
        // the next line.
        ClanManager.Require().PlayerDwarfChanged(false);
        var formed = ClanHelpers.GetFormations(false).Keys.ToList();
        Assert.NotEmpty(formed);
        var quests = QuestManager.Require().currentQuests;
        var formation = QuestStage.Quest(Quest.QuestType.Strategy, formed[0].ToString(), 10);
        var artifact = QuestStage.Quest(Quest.QuestType.Collect, "Blood Necklace", 5);
        // Takes the first formation the clan did not form; First throws if the clan formed them
        // all.
        var notFormed = QuestStage.Quest(Quest.QuestType.Strategy,
            EnumNames<ClanHelpers.Formation>.Members.First(f => !formed.Contains(f)).ToString(), 10);
        (quests[1], quests[2], quests[3]) = (formation, artifact, notFormed);
        // Both items carry the quest's name, but the expected count is 1, so only the unique
        // artifact may count and not the helmet.
        List<Item> loot = won ? [Artifact("Blood Necklace", unique: true), Gear("Blood Necklace", "Helmet", Profession.All)] : [];

        stage.HandBack(won ? 300 : 0, won ? 6 : 0, ResultScenarioTests.Records(0), loot: loot);
        stage.Open();

        Assert.True(strategy == formation.currentQuantity, name);
        Assert.Equal(won ? 1 : 0, artifact.currentQuantity);
        Assert.Equal(0, notFormed.currentQuantity);
    }

    private static Dwarf Warrior(int id)
    {
        var dwarf = NewDwarf(id: id, name: "Dwarf " + id);
        dwarf.position = id - 1;
        dwarf.items[SlotKey.WeaponMainhand] = Gear("Iron Axe", "Axe (2H)", Profession.Warrior);
        return dwarf;
    }
}
