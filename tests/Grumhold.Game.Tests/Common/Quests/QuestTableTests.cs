/*
 * Pins the content of the quest table and the way quests are drawn from it. The content tests read
 * one table built with no unlocked recipes; it is shared by the whole class, so no test may change
 * it. The recipe test builds its own table for each set of unlocks. The drawing tests run
 * GetRandomQuest on a component inside a QuestStage, because a drawn quest goes into the quest
 * manager's slots.
 */
using Grumhold.Engine;
using Grumhold.Game.ClanScene;
using Grumhold.Game.Common;
using static Grumhold.Game.Common.Quest.QuestType;

namespace Grumhold.Game.Tests.Common.Quests;

public sealed class QuestTableTests
{
    private static readonly OrderedDictionary<Quest.QuestType, List<Quest>> Table = QuestDatabase.BuildQuestDatabase([]);

    /// <summary>
    /// Single throws when the target is missing or occurs twice within the kind, so a lookup also
    /// proves that the entry is unique.
    /// </summary>
    private static int QuantityOf(Quest.QuestType kind, string target) => Table[kind].Single(quest => quest.targetName == target).targetQuantity;

    [Fact]
    public void Every_kind_has_its_entries_in_table_order_with_their_text_keys()
    {
        Assert.Equal(EnumNames<Quest.QuestType>.Members, Table.Keys);
        // The 14 crafting quests leave out the Stormblade, which this table lacks because it was
        // built without unlocked recipes.
        Assert.Equal(
            [(Hunt, 13), (Wanted, 8), (Strategy, 20), (Collect, 49), (Vanquish, 7), (Forging, 5), (Crafting, 14), (Disassembling, 5)],
            Table.Select(entry => (entry.Key, entry.Value.Count)));
        foreach (var (kind, quests) in Table)
        {
            Assert.All(quests, quest => Assert.Equal(kind, quest.questType));
            Assert.All(quests, quest => Assert.Equal("QUEST_INFO_" + kind.ToString().ToUpperInvariant(), quest.questInfo));
            Assert.All(quests, quest => Assert.Equal(0, quest.currentQuantity));
            // Equal counts mean that no target repeats within a kind, which QuantityOf relies on.
            Assert.Equal(quests.Count, quests.Select(quest => quest.targetName).Distinct().Count());
        }
        Assert.Equal(("Black Archer Orc", 80), (Table[Hunt][0].targetName, Table[Hunt][0].targetQuantity));
        Assert.Equal("Crusade", Table[Strategy][0].targetName);
        Assert.Equal(["Physical", "Poison", "Thunder", "Fire", "Ice", "Holy", "Dark"], Table[Vanquish].Select(quest => quest.targetName));
        Assert.Equal(["good", "rare", "epic", "legendary", "mythic"], Table[Forging].Select(quest => quest.targetName));
        Assert.Equal(EnemyDatabase.OrcTitles, Table[Wanted].Select(quest => quest.targetName));
    }

    public static TheoryData<Quest.QuestType, string, int> Quantities() => new()
    {
        { Forging, "good", 5 },
        { Forging, "mythic", 1 },
        { Disassembling, "rare", 4 },
        { Disassembling, "legendary", 2 },
        { Hunt, "Fire Mage Orc", 25 },
        { Hunt, "Ranger Orc", 20 },
        { Strategy, "BludgeonCompany", 10 },
        { Wanted, "The Noxious", 1 },
        { Vanquish, "Holy", 50 },
        { Collect, "Arkenstone", 1 },
        { Collect, "Trolltooth Necklace (WIS)", 1 },
        { Collect, "Gold Ore", 5 },
        { Crafting, "Marching Rations", 1 },
    };

    [Theory]
    [MemberData(nameof(Quantities))]
    public void A_quest_asks_for_its_quantity(Quest.QuestType kind, string target, int quantity) =>
        Assert.Equal(quantity, QuantityOf(kind, target));

    [Fact]
    public void The_collect_quests_skip_the_ores_and_the_unique_artifacts_ask_for_one()
    {
        var collect = Table[Collect].Select(quest => quest.targetName).ToList();
        var artifacts = ArtifactDatabase.Instance.artifacts.Select(item => item.title).Where(title => !QuestDatabase.SkippedArtifacts.Contains(title));

        // The sequences are compared in order, so the quests must follow the artifact database's
        // order with the skipped titles taken out.
        Assert.Equal(artifacts, collect);
        Assert.DoesNotContain("Mythril Lode", collect);
        Assert.DoesNotContain("Mythril Motherlode", collect);
        Assert.All(QuestDatabase.UniqueArtifacts, title => Assert.Equal(1, QuantityOf(Collect, title)));
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "Starshard" }, false)]
    [InlineData(new[] { "Stormshard", "Lunar Crescent" }, false)]
    [InlineData(new[] { "Stormshard", "Starshard" }, true)]
    public void The_stormblade_quest_needs_both_shard_recipes(string[] unlocked, bool offered)
    {
        var crafting = QuestDatabase.BuildQuestDatabase(unlocked)[Crafting].Select(quest => quest.targetName).ToList();

        Assert.Equal(offered, crafting.Contains("Stormblade"));
        // With both shards unlocked the filter keeps all recipe titles; otherwise it drops the
        // Stormblade alone and the order of the rest stays.
        Assert.Equal(DwarfDatabase.ForgeRecipeItems.Keys.Where(title => offered || title != "Stormblade"), crafting);
    }

    /// <summary>
    /// Each band includes its lower bound: 0.375 * 8 = 3 gives the fourth kind, Vanquish, while
    /// 0.3749999 is still Strategy. A roll of exactly 1 would point past the eighth band, so it
    /// must fall to the last kind. The bands do not follow the enum's order, which starts with
    /// Hunt.
    /// </summary>
    [Theory]
    [InlineData(0f, Collect)]
    [InlineData(0.1249999f, Collect)]
    [InlineData(0.125f, Wanted)]
    [InlineData(0.25f, Strategy)]
    [InlineData(0.3749999f, Strategy)]
    [InlineData(0.375f, Vanquish)]
    [InlineData(0.5f, Hunt)]
    [InlineData(0.625f, Forging)]
    [InlineData(0.75f, Crafting)]
    [InlineData(0.8749999f, Crafting)]
    [InlineData(0.875f, Disassembling)]
    [InlineData(1f, Disassembling)]
    public void The_roll_gives_each_kind_an_eighth(float roll, Quest.QuestType kind) => Assert.Equal(kind, QuestDatabase.RollKind(roll));

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Seeded_rolls_never_give_two_current_quests_one_target_and_a_reroll_never_its_own(int seed)
    {
        using var stage = new QuestStage();
        // Seeded after the stage is built, so that random draws made during its set-up cannot
        // shift the rolls under test.
        GameRandom.InitState(seed);
        var table = new GameObject(nameof(QuestDatabase)).AddComponent<QuestDatabase>();
        var quests = stage.Quests.currentQuests;
        var kinds = new HashSet<Quest.QuestType>();

        for (int roll = 0; roll < 300; roll++)
        {
            // Cycles through slots 1, 2 and 3, so after the first round a roll replaces a quest
            // while the two others stay current.
            int slot = roll % 3 + 1;
            // Must be read before the roll, which overwrites the slot. An empty slot gives null,
            // and the check against it then passes for any target.
            string? replaced = quests[slot]?.targetName;
            var quest = table.GetRandomQuest(slot);

            Assert.Same(quest, quests[slot]);
            Assert.NotEqual(replaced, quest.targetName);
            Assert.Equal(0, quest.currentQuantity);
            Assert.False(quest.rewardCollected);
            // OfType drops the slots that are still null.
            var targets = quests.Values.OfType<Quest>().Select(current => current.targetName).ToList();
            Assert.Equal(targets.Count, targets.Distinct().Count());
            kinds.Add(quest.questType);
        }
        // At an eighth for each kind, 300 rolls give about 37 of each, so a missing kind means it
        // cannot be drawn.
        Assert.Equal(8, kinds.Count);
    }

    // A rolled quest is a copy: progress on it never changes the table the next roll draws from.
    [Fact]
    public void A_rolled_quest_is_not_the_table_entry()
    {
        using var stage = new QuestStage();
        var table = new GameObject(nameof(QuestDatabase)).AddComponent<QuestDatabase>();

        var quest = table.GetRandomQuest(1);
        // Filling the counter of the drawn quest would show up as a nonzero counter in the table
        // if both were one object.
        quest.currentQuantity = quest.targetQuantity;

        Assert.All(table.quests.Values.SelectMany(entries => entries), entry => Assert.Equal(0, entry.currentQuantity));
    }
}
