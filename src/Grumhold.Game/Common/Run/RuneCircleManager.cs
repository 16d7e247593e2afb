using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// The rune circle of the save slot being played or edited, with the account's runes, points and gems
/// as the circle sees them: one of the persistent managers of the bootstrap scene. From the circle it
/// derives what the run and the battles read: main stats from the five attribute arms, out-of-combat
/// stats from the arms Wealth, Fortune and Experience and the placed runes, clan-wide battle values of
/// the placed runes, and the potions the "Experimental" runes grant a new run.
/// </summary>
public sealed partial class RuneCircleManager : SingleInstance<RuneCircleManager>
{
    // The derived maps are filled in place, never replaced: the battle keeps the live ones it was given.
    private readonly OrderedDictionary<MainStat, int> _mainStats = [];
    private readonly OrderedDictionary<OutOfCombatStat, float> _outOfCombatStats = [];
    private readonly OrderedDictionary<GlobalRuneStat, float> _globalRuneStats = [];
    private int _slotID;
    private readonly List<string> _specialRuneNames = [];
    private int _numPotionsOfGrowth;
    private int _numPotionsOfRebirth;
    private int _numPotionsOfTraits;

    // The attributes the circle's main stats hold, in the order they are entered.
    private static readonly MainStat[] ClanMainStats =
        [MainStat.Stamina, MainStat.Wisdom, MainStat.Strength, MainStat.Intelligence, MainStat.Dexterity, MainStat.Speed, MainStat.Weight];

    protected override bool Persistent => true;

    protected override void OnAwake()
    {
        _slotID = 0;
        totalRunePoints = 0;
        Reset();
    }

    /// <summary>
    /// Makes the slot's circle current: above 0 it is loaded from the slot's rune data (0 or less keeps
    /// the circle in memory, as after a loadout was applied); then the points are brought within their
    /// bounds and the derived stats worked out again.
    /// </summary>
    public void Init(int slotID)
    {
        if (slotID > 0)
        {
            inheritanceItem = null;
            SaveDataManager.Require().LoadRuneCircleFromID(slotID);
            _slotID = slotID;
        }
        NormaliseLoadedMaps();
        // Rune data saved before the sixth advanced profession knows five.
        if (professionsUnlocked.Count != AdvancedProfessions.Length)
            professionsUnlocked.TryAdd(Profession.Beastmaster, false);
        if (totalRunePoints > MAX_RUNE_POINTS)
        {
            Log.Info("Total Rune Points exceeded max limit: " + N(totalRunePoints));
            totalRunePoints = MAX_RUNE_POINTS;
        }
        if (investedRunePoints > totalRunePoints)
        {
            Log.Info("Invested Rune Points exceeded available limit: " + N(investedRunePoints));
            investedRunePoints = totalRunePoints;
        }
        if (runeArmInvestments.Count > 0)
        {
            availableRunePoints = totalRunePoints - investedRunePoints;
        }
        else
        {
            // No circle saved yet for the slot (or it was reset): an empty one with every bought point to spend.
            Reset();
            availableRunePoints = totalRunePoints;
        }
        Log.Info("Total Rune Points: " + N(totalRunePoints) + ", Invested Rune Points: " + N(investedRunePoints)
            + ", Available Rune Points: " + N(availableRunePoints));
        UpdateClanStats();
    }

    // A damaged rune file may carry null for a map; it reads as the empty map, like a file never saved.
    private void NormaliseLoadedMaps()
    {
        runeArmInvestments ??= [];
        investedRuneSlotPoints ??= [];
        activeRunes ??= [];
        inventoryRunes ??= [];
        professionsUnlocked ??= [];
    }

    /// <summary>Empties the current slot's circle; the account's runes and bought points stay.</summary>
    public void Reset()
    {
        Log.Info("Resetting Rune Circle Manager data.");
        investedRunePoints = 0;
        inheritanceItem = null;
        _specialRuneNames.Clear();
        ResetCircle();
        availableRunePoints = 0;
        _mainStats.Clear();
        foreach (var stat in ClanMainStats)
            _mainStats[stat] = 0;
        CalculateOutOfCombatStats();
        CalculateGlobalRuneStats();
    }

    /// <summary>Works out the main, out-of-combat and clan-wide battle stats, the potions and the special runes of the circle as it stands.</summary>
    public void UpdateClanStats()
    {
        _mainStats[MainStat.Stamina] = ArmPoints(RuneArmProperty.Stamina);
        _mainStats[MainStat.Wisdom] = ArmPoints(RuneArmProperty.Wisdom);
        _mainStats[MainStat.Intelligence] = ArmPoints(RuneArmProperty.Intelligence);
        _mainStats[MainStat.Strength] = ArmPoints(RuneArmProperty.Strength);
        _mainStats[MainStat.Dexterity] = ArmPoints(RuneArmProperty.Dexterity);
        _mainStats[MainStat.Speed] = 0;
        _mainStats[MainStat.Weight] = 0;
        CalculateOutOfCombatStats();
        CalculateGlobalRuneStats();
        _specialRuneNames.Clear();
        GetSpecialRuneNames();
    }

    private int ArmPoints(RuneArmProperty arm) => runeArmInvestments.GetValueOrDefault(arm);

    /// <summary>The points of a slot; a position the loaded data lacks has none.</summary>
    private int SlotPoints(int slotID) => investedRuneSlotPoints.GetValueOrDefault(slotID);

    private void CalculateOutOfCombatStats()
    {
        _outOfCombatStats.Clear();
        foreach (var stat in EnumNames<OutOfCombatStat>.Members)
            _outOfCombatStats[stat] = 0f;
        _outOfCombatStats[OutOfCombatStat.extraStartGold] += 100 * ArmPoints(RuneArmProperty.Wealth);
        _outOfCombatStats[OutOfCombatStat.battleGoldGained] += 2 * ArmPoints(RuneArmProperty.Fortune);
        _outOfCombatStats[OutOfCombatStat.battleExpGained] += 2 * ArmPoints(RuneArmProperty.Experience);
        _numPotionsOfGrowth = 0;
        _numPotionsOfRebirth = 0;
        _numPotionsOfTraits = 0;
        foreach (var (slotID, rune) in activeRunes)
        {
            int points = SlotPoints(slotID);
            if (rune is null || points == 0)
                continue;
            switch (rune.title)
            {
                case "Experimental Growth":
                    _numPotionsOfGrowth++;
                    break;
                case "Experimental Rebirth":
                    _numPotionsOfRebirth++;
                    break;
                case "Experimental Traits":
                    _numPotionsOfTraits++;
                    break;
            }
            foreach (var (stat, value) in rune.GetScaledOutOfCombatStats(points))
                _outOfCombatStats[stat] = _outOfCombatStats.GetValueOrDefault(stat) + value;
        }
    }

    private void CalculateGlobalRuneStats()
    {
        _globalRuneStats.Clear();
        foreach (var stat in EnumNames<GlobalRuneStat>.Members)
            _globalRuneStats[stat] = 0f;
        foreach (var (slotID, rune) in activeRunes)
        {
            int points = SlotPoints(slotID);
            if (rune is null || points == 0)
                continue;
            foreach (var (stat, value) in rune.GetScaledGlobalRuneStats(points))
                _globalRuneStats[stat] = _globalRuneStats.GetValueOrDefault(stat) + value;
        }
    }

    /// <summary>Flat main-stat bonuses the circle gives every clan dwarf that is not a recruit.</summary>
    public OrderedDictionary<MainStat, int> GetMainStats() => _mainStats;

    /// <summary>Every out-of-combat effect, 0 where no rune adds to it; readers look members up directly.</summary>
    public OrderedDictionary<OutOfCombatStat, float> GetOutOfCombatStats() => _outOfCombatStats;

    /// <summary>Every clan-wide battle value, 0 where no rune adds to it.</summary>
    public OrderedDictionary<GlobalRuneStat, float> GetGlobalRuneStats() => _globalRuneStats;

    /// <summary>The loaded circle's effect outside battle; 0 without a circle.</summary>
    // Optional: the item rules also run in content checks that start no rune circle.
    public static float GetOutOfCombatStat(OutOfCombatStat stat) => Instance?._outOfCombatStats.GetValueOrDefault(stat) ?? 0f;

    /// <summary>
    /// Whether the loaded circle has unlocked an advanced profession; its armour joins the shop pools only
    /// then. None without a circle.
    /// </summary>
    // Optional, as above.
    public static bool IsProfessionUnlocked(Profession profession) => Instance?.professionsUnlocked.GetValueOrDefault(profession) == true;

    /// <summary>The save slot whose circle is loaded; 0 for none.</summary>
    public int GetCurrentSlotID() => _slotID;

    /// <summary>
    /// Saves the circle into the slot, or into the loaded slot when <paramref name="slotID"/> is 0 or
    /// less. Without a slot nothing is written: the files of slot 0 belong to no banner.
    /// </summary>
    public void SaveRuneCircle(int slotID)
    {
        int slot = slotID > 0 ? slotID : _slotID;
        if (slot <= 0)
        {
            Log.Info("Cannot save Rune Circle with ID 0!");
            return;
        }
        SaveDataManager.Require().SaveRuneCircle(slot);
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
