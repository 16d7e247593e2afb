/*
 * Clicks item cards on an event map stage and compares the progress of a collect quest with what
 * the run really received. The map is dealt first, because the quest needs the title of the item
 * lying on the card; only then is the card clicked and the map left to become idle.
 */
using Grumhold.Game.Common;
using Grumhold.Game.Tests.EventScene.Support;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Common.Quests;
using Grumhold.Game.EventScene;
using static Grumhold.Game.EventScene.ButtonCreator;

namespace Grumhold.Game.Tests.EventScene;

/// <summary>An item taken on the card map counts towards the daily quest that collects it; one the run refuses does not.</summary>
public sealed class CardQuestTests
{
    private static Quest Collecting(string title)
    {
        var quest = QuestStage.Quest(Quest.QuestType.Collect, title, 5);
        // The quest goes straight into the manager's current quests, so no rolling of daily quests
        // is involved.
        QuestManager.Require().currentQuests[1] = quest;
        return quest;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bought_item_counts_and_a_refused_purchase_does_not(bool refused)
    {
        using var map = new EventMapStage(EventMapRuns.Midrun, flipAnimation: false);
        var item = map.Card(CardType.Item, 1).BuyItem!;
        var quest = Collecting(item.title);
        if (refused)
            map.Main.championItems.Add(item.title);

        map.ClickCard(CardType.Item, 1);
        map.WaitUntilIdle();

        Assert.Equal(refused ? 0 : 1, quest.currentQuantity);
        Assert.Equal(refused ? 0 : 1, map.Main.playerItems.Count(owned => owned.title == item.title));
    }

    [Fact]
    public void An_artifact_picked_for_free_counts()
    {
        using var map = new EventMapStage(main =>
        {
            EventMapRuns.Midrun(main);
            // This must happen while the run is set up, before the cards are dealt, for card 2 to
            // become an artifact pick; the assertion below confirms that it did.
            SaveDataManager.Require().SetLastArtifactPicked(14);
        }, flipAnimation: false);
        var card = map.Card(CardType.Item, 2);
        Assert.Equal(SpecialEvent.Artifact, card.specialEvent);
        var quest = Collecting(card.BuyItem!.title);

        map.ClickCard(CardType.Item, 2);
        map.WaitUntilIdle();

        Assert.Equal(1, quest.currentQuantity);
    }
}
