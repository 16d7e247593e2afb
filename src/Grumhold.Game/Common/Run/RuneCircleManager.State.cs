namespace Grumhold.Game.Common;

/// <summary>What the rune circle keeps of the loaded slot and of the account: the state its files hold.</summary>
public sealed partial class RuneCircleManager
{
    /// <summary>The slot positions of the circle, 0 to 23.</summary>
    public const int SlotCount = 24;

    /// <summary>The professions the circle unlocks, one entry each.</summary>
    public static readonly Profession[] AdvancedProfessions =
        [Profession.Paladin, Profession.Warpriest, Profession.Reaper, Profession.Warlock, Profession.Cannoneer, Profession.Beastmaster];

    /// <summary>Points invested in each arm.</summary>
    public OrderedDictionary<RuneArmProperty, int> runeArmInvestments = [];

    /// <summary>Per slot position, the points invested there (its level; 0 for none).</summary>
    public OrderedDictionary<int, int> investedRuneSlotPoints = [];

    /// <summary>Per slot position, the rune placed there or none.</summary>
    public OrderedDictionary<int, Rune?> activeRunes = [];

    /// <summary>The runes the account owns, shared by every slot.</summary>
    public List<Rune> inventoryRunes = [];

    public OrderedDictionary<Profession, bool> professionsUnlocked = [];

    /// <summary>Points not yet invested in this slot's circle.</summary>
    public int availableRunePoints;

    /// <summary>Points the account has bought.</summary>
    public int totalRunePoints;

    /// <summary>Points invested in this slot's circle.</summary>
    public int investedRunePoints;

    /// <summary>The account's gem balance as the circle tracks it.</summary>
    public int gems;

    /// <summary>Refunds are allowed: set by the clan screen for a banner whose run has not started.</summary>
    public bool canReset;

    /// <summary>The item kept for the next run while the rune "Inheritance" is placed.</summary>
    public Item? inheritanceItem;

    /// <summary>The points a complete circle absorbs: the arms, every slot level and the six advanced professions.</summary>
    public const int MAX_RUNE_POINTS = 12510;

    /// <summary>
    /// An empty circle: every arm, slot and position present and empty, no profession unlocked; the
    /// points and the derived stats stay as they are (see <see cref="Reset"/> for the whole reset).
    /// </summary>
    public void ResetCircle()
    {
        runeArmInvestments = [];
        foreach (var arm in Enum.GetValues<RuneArmProperty>())
            runeArmInvestments[arm] = 0;
        investedRuneSlotPoints = [];
        activeRunes = [];
        for (int position = 0; position < SlotCount; position++)
        {
            investedRuneSlotPoints[position] = 0;
            activeRunes[position] = null;
        }
        professionsUnlocked = [];
        foreach (var profession in AdvancedProfessions)
            professionsUnlocked[profession] = false;
        availableRunePoints = totalRunePoints - investedRunePoints;
    }
}
