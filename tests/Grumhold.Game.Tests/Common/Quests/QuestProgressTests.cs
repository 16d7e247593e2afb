/*
 * Checks how reported kills and events move the counters of the current quests. The tests place
 * quests straight into slots of the quest manager, report through TrackHuntOrWantedQuest or
 * TrackQuest, and read currentQuantity back from the same objects. The QuestStage behind them
 * supplies the live managers, and xUnit builds and disposes a new one for each test case, so slots
 * filled by one case are not seen by the next.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Common.Quest.QuestType;

namespace Grumhold.Game.Tests.Common.Quests;

public sealed class QuestProgressTests : IDisposable
{
    private readonly QuestStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Replaces whatever the slot held and hands back the same instance, so the caller reads the
    /// counter that the manager itself changes.
    /// </summary>
    private Quest Put(int slot, Quest quest)
    {
        stage.Quests.currentQuests[slot] = quest;
        return quest;
    }

    // One report against one quest: (kind, target, progress of quantity) → what a report leaves.
    public static TheoryData<string, Quest.QuestType, string, int, string, int, int> Reports() => new()
    {
        { "wanted title in the name", Wanted, "Orc", 0, "Hammer Orc", 1, 1 },
        { "hunt needs the whole name", Hunt, "Orc", 0, "Hammer Orc", 1, 0 },
        { "hunt of that name", Hunt, "Hammer Orc", 0, "Hammer Orc", 1, 1 },
        { "hunt is case-sensitive", Hunt, "Hammer Orc", 0, "hammer orc", 1, 0 },
        { "wanted is case-sensitive", Wanted, "The Vicious", 0, "Urag the vicious", 1, 0 },
        { "wanted rare orc", Wanted, "The Vicious", 0, "Urag The Vicious", 1, 1 },
        { "done hunt absorbs the kill", Hunt, "Hammer Orc", 1, "Hammer Orc", 1, 1 },
    };

    /// <summary>
    /// A wanted target may be part of the killed name, a hunt target must be the whole of it: "Orc"
    /// against "Hammer Orc" counts 1 for Wanted and 0 for Hunt.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reports))]
    public void A_kill_advances_the_hunts_and_wanted_quests_it_matches(string name, Quest.QuestType kind, string target,
        int progress, string killed, int quantity, int expected)
    {
        var quest = Put(1, QuestStage.Quest(kind, target, quantity, progress));

        stage.Quests.TrackHuntOrWantedQuest(killed);

        // Assert.True with the case name as its message makes a failure say which row broke.
        Assert.True(expected == quest.currentQuantity, name);
    }

    [Fact]
    public void A_report_advances_every_matching_quest_up_to_its_target_and_no_other()
    {
        // Starts one short of its target, so the report of 3 would reach 12 if progress were not
        // capped at 10.
        var strategy = Put(1, QuestStage.Quest(Strategy, "Rangers", 10, 9));
        // This quest differs from the reported one only in its target and the next only in its
        // kind, so both parts of the match are tested alone.
        var otherFormation = Put(2, QuestStage.Quest(Strategy, "Wizardry", 10, 0));
        var otherKind = Put(3, QuestStage.Quest(Collect, "Rangers", 10, 0));

        stage.Quests.TrackQuest(Strategy, "Rangers", 3);
        Assert.Equal(10, strategy.currentQuantity);
        stage.Quests.TrackQuest(Strategy, "Rangers", 1);

        Assert.Equal(10, strategy.currentQuantity);
        Assert.True(strategy.IsComplete());
        Assert.Equal(0, otherFormation.currentQuantity);
        Assert.Equal(0, otherKind.currentQuantity);
    }

    [Fact]
    public void Nothing_advances_in_a_run_with_the_free_black_market()
    {
        var hunt = Put(1, QuestStage.Quest(Hunt, "Hammer Orc"));
        var vanquish = Put(2, QuestStage.Quest(Vanquish, "Fire"));
        stage.Main.blackMarketMode = MainManager.BlackMarketMode.Free;

        stage.Quests.TrackHuntOrWantedQuest("Hammer Orc");
        stage.Quests.TrackQuest(Vanquish, "Fire", 1);

        Assert.Equal(0, hunt.currentQuantity);
        Assert.Equal(0, vanquish.currentQuantity);
    }

    // A damaged record without a target must neither fail a battle nor count every kill.
    [Fact]
    public void A_wanted_quest_without_a_target_counts_nothing()
    {
        // Searching the killed name for a null target with string.Contains would throw, so the
        // report has to cope with it.
        var broken = Put(1, new Quest(Wanted, "QUEST_INFO_WANTED") { targetName = null!, targetQuantity = 3 });
        var empty = Put(2, new Quest(Wanted, "QUEST_INFO_WANTED") { targetName = "", targetQuantity = 3 });

        stage.Quests.TrackHuntOrWantedQuest("Hammer Orc");

        Assert.Equal(0, broken.currentQuantity);
        Assert.Equal(0, empty.currentQuantity);
    }
}
