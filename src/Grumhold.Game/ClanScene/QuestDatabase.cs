using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// Every quest the daily quests can be, by kind, and the roll of a new quest for a free or rerolled
/// slot. The clan screen holds it; the table is built when it is created, so a forge recipe unlocked
/// since (the "Stormblade" quest needs both shards) shows on the next visit.
/// </summary>
public sealed class QuestDatabase : SingleInstance<QuestDatabase>
{
    /// <summary>The artifacts no quest asks for: the two mythril ores, and the plain necklace the four attribute necklaces stand for.</summary>
    public static readonly IReadOnlyList<string> SkippedArtifacts = ["Mythril Motherlode", "Mythril Lode", "Trolltooth Necklace"];

    /// <summary>Artifacts found once in a run at best: their quests ask for one.</summary>
    public static readonly IReadOnlyList<string> UniqueArtifacts =
    [
        "Trolltooth Necklace (STR)", "Trolltooth Necklace (DEX)", "Trolltooth Necklace (INT)", "Trolltooth Necklace (WIS)",
        "Blood Necklace", "Ashbringer Ring", "Frostbringer Ring", "Stormbringer Ring", "Black Lotus Ring",
        "Spider Idol (Lower Half)", "Spider Idol (Upper Half)", "Arkenstone",
    ];

    /// <summary>The orcs a hunt asks for, with how many.</summary>
    public static readonly IReadOnlyList<(string Target, int Quantity)> HuntTargets =
    [
        ("Black Archer Orc", 80), ("Fire Mage Orc", 25), ("Thunder Mage Orc", 25), ("Hammer Orc", 40), ("Shaman Orc", 40),
        ("Defender Orc", 60), ("Cleaver Orc", 50), ("Banner Orc", 30), ("Skullsplitter Orc", 20), ("Frost Orc", 20),
        ("Acolyte Orc", 20), ("Firefang Orc", 20), ("Ranger Orc", 20),
    ];

    /// <summary>The order the roll maps its uniform number to, an eighth each.</summary>
    public static readonly IReadOnlyList<Quest.QuestType> RollOrder =
    [
        Quest.QuestType.Collect, Quest.QuestType.Wanted, Quest.QuestType.Strategy, Quest.QuestType.Vanquish,
        Quest.QuestType.Hunt, Quest.QuestType.Forging, Quest.QuestType.Crafting, Quest.QuestType.Disassembling,
    ];

    private const string Stormblade = "Stormblade";

    /// <summary>Kind to its quests, in table order.</summary>
    public OrderedDictionary<Quest.QuestType, List<Quest>> quests = [];

    protected override void OnAwake() => quests = BuildQuestDatabase(SaveDataManager.Require().globalData.unlockedForgeRecipes);

    /// <summary>The table for an account that has unlocked these forge recipes.</summary>
    public static OrderedDictionary<Quest.QuestType, List<Quest>> BuildQuestDatabase(IReadOnlyCollection<string> unlockedForgeRecipes)
    {
        ArgumentNullException.ThrowIfNull(unlockedForgeRecipes);
        var table = new OrderedDictionary<Quest.QuestType, List<Quest>>();
        foreach (var kind in EnumNames<Quest.QuestType>.Members)
            table[kind] = [];

        foreach (var (target, quantity) in HuntTargets)
            table[Quest.QuestType.Hunt].Add(Entry(Quest.QuestType.Hunt, "QUEST_INFO_HUNT", target, quantity));
        foreach (var formation in EnumNames<ClanHelpers.Formation>.Members)
            table[Quest.QuestType.Strategy].Add(Entry(Quest.QuestType.Strategy, "QUEST_INFO_STRATEGY", EnumNames<ClanHelpers.Formation>.Name(formation), 10));
        foreach (string title in EnemyDatabase.OrcTitles)
            table[Quest.QuestType.Wanted].Add(Entry(Quest.QuestType.Wanted, "QUEST_INFO_WANTED", title, 1));
        foreach (var artifact in ArtifactDatabase.Instance.artifacts)
        {
            if (SkippedArtifacts.Contains(artifact.title))
                continue;
            int quantity = UniqueArtifacts.Contains(artifact.title) ? 1 : 5;
            table[Quest.QuestType.Collect].Add(Entry(Quest.QuestType.Collect, "QUEST_INFO_COLLECT", artifact.title, quantity));
        }
        foreach (var damageType in EnumNames<DamageType>.Members)
        {
            if (damageType != DamageType.All)
                table[Quest.QuestType.Vanquish].Add(Entry(Quest.QuestType.Vanquish, "QUEST_INFO_VANQUISH", EnumNames<DamageType>.Name(damageType), 50));
        }
        foreach (var (rarity, value) in ItemHelpers.rarityValues)
        {
            if (value < 1)
                continue;
            table[Quest.QuestType.Forging].Add(Entry(Quest.QuestType.Forging, "QUEST_INFO_FORGING", rarity, 6 - value));
            table[Quest.QuestType.Disassembling].Add(Entry(Quest.QuestType.Disassembling, "QUEST_INFO_DISASSEMBLING", rarity, 6 - value));
        }
        bool stormblade = unlockedForgeRecipes.Contains("Starshard") && unlockedForgeRecipes.Contains("Stormshard");
        foreach (string recipe in DwarfDatabase.ForgeRecipeItems.Keys)
        {
            if (recipe != Stormblade || stormblade)
                table[Quest.QuestType.Crafting].Add(Entry(Quest.QuestType.Crafting, "QUEST_INFO_CRAFTING", recipe, 1));
        }
        return table;
    }

    /// <summary>
    /// A new quest for the slot, stored in the quest manager: a kind by one uniform draw (each kind an
    /// eighth, whatever its list's size), then one of its quests whose target no current quest has,
    /// the slot's own included, so a reroll never gives back the target it replaces.
    /// </summary>
    public Quest GetRandomQuest(int slotID)
    {
        var manager = QuestManager.Require();
        var activeTargets = manager.currentQuests.Values.OfType<Quest>().Select(quest => quest.targetName).ToHashSet(StringComparer.Ordinal);
        var kind = RollKind(GameRandom.Value);
        var list = quests.GetValueOrDefault(kind) ?? [];
        var candidates = list.Where(quest => !activeTargets.Contains(quest.targetName)).ToList();
        // Every list is longer than the three current targets, so this only guards a table built wrong.
        if (candidates.Count == 0)
            candidates = list.Count > 0 ? list : [.. quests.Values.SelectMany(entries => entries)];
        var chosen = candidates[GameRandom.Range(0, candidates.Count)];
        var quest = new Quest(chosen.questType, chosen.questInfo) { targetName = chosen.targetName, targetQuantity = chosen.targetQuantity };
        manager.currentQuests[slotID] = quest;
        return quest;
    }

    /// <summary>The kind for a uniform number from 0 to 1: Collect below an eighth, Wanted below two, and so on; Disassembling from seven eighths.</summary>
    public static Quest.QuestType RollKind(float r)
    {
        const float eighth = 1f / 8f;
        for (int i = 0; i < RollOrder.Count - 1; i++)
        {
            if (r < eighth * (i + 1))
                return RollOrder[i];
        }
        return RollOrder[^1];
    }

    private static Quest Entry(Quest.QuestType kind, string info, string target, int quantity) =>
        new(kind, info) { targetName = target, targetQuantity = quantity };
}
