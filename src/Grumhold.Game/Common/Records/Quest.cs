namespace Grumhold.Game.Common;

/// <summary>
/// A daily quest, kept in the global data by position: what it counts, how far it is and its reward.
/// The quest manager advances it; the quest table makes new ones.
/// </summary>
public sealed partial class Quest
{
    public QuestType questType;

    /// <summary>The localisation key of the quest's text.</summary>
    public string questInfo = "";

    public int targetQuantity = 1;

    /// <summary>Progress, never above <see cref="targetQuantity"/>.</summary>
    public int currentQuantity;

    /// <summary>What the quest counts: an enemy name or part of one, a formation or element name, an item title or a rarity.</summary>
    public string targetName = "";

    public bool rewardCollected;

    /// <summary>The rune reward; none means the gem chest.</summary>
    public Rune? rewardRune;

    public Quest(QuestType questType, string questInfo)
    {
        this.questType = questType;
        this.questInfo = questInfo;
    }

    /// <summary>The form saved data is read into.</summary>
    public Quest()
    {
    }

    public bool IsComplete() => currentQuantity >= targetQuantity;

    /// <summary>Adds progress, never past the target: reports after the quest is done are absorbed.</summary>
    public void IncreaseQuantity(int amount) =>
        currentQuantity = (int)Math.Min((long)currentQuantity + amount, targetQuantity);

    public enum QuestType
    {
        Hunt = 0,
        Wanted = 1,
        Strategy = 2,
        Collect = 3,
        Vanquish = 4,
        Forging = 5,
        Crafting = 6,
        Disassembling = 7,
    }
}
