using Grumhold.Game.ClanScene;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Quests;

/// <summary>Every quest the table can roll reads whole in English: its title, its text and its target in the table the text names it from.</summary>
public sealed class QuestEnglishTextTests
{
    private static IEnumerable<TextKey> KeysOf(Quest quest)
    {
        yield return QuestsTexts.Key(quest.questType.ToString());
        yield return QuestsTexts.Key(quest.questInfo);
        string target = quest.targetName;
        switch (quest.questType)
        {
            case Quest.QuestType.Hunt:
            case Quest.QuestType.Wanted:
                yield return OrcsTexts.Key(target);
                break;
            case Quest.QuestType.Strategy:
                // The description line under it is the formation hall's text, checked with that hall.
                yield return BattlePreparationTexts.Key(target);
                break;
            case Quest.QuestType.Collect:
                yield return ArtifactsTexts.Key(target);
                break;
            case Quest.QuestType.Vanquish:
                yield return ClassesAndStatsTexts.Key(target);
                break;
            case Quest.QuestType.Forging:
            case Quest.QuestType.Disassembling:
                yield return ItemsTexts.Key(target);
                break;
            case Quest.QuestType.Crafting:
                foreach (string title in DwarfDatabase.ForgeRecipeItems[target].Prepend(target))
                    yield return EnglishTables.HasText(ItemsTexts.Table, title) ? ItemsTexts.Key(title) : ArtifactsTexts.Key(title);
                break;
        }
    }

    [Fact]
    public void Every_quest_of_the_table_has_its_english_texts()
    {
        var quests = QuestDatabase.BuildQuestDatabase(["Starshard", "Stormshard"]).Values.SelectMany(entries => entries);

        var missing = quests.SelectMany(KeysOf).Distinct().Where(key => !EnglishTables.HasText(key.Table, key.Key)).Select(key => key.ToString());

        Assert.Empty(missing);
    }
}
