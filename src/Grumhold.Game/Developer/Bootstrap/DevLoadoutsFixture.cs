using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.RuneCircleScene;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// The "loadouts" fixture's circle: every point of the circle bought and spent, a few owned runes
/// placed, the loadouts unlocked as the full circle unlocks them, and the loadout
/// <see cref="UnownedLoadout"/>, which places one rune the account does not own.
/// </summary>
public static class DevLoadoutsFixture
{
    public const string UnownedLoadout = "unowned";

    /// <summary>The slot of the unowned rune in that loadout, an Offensive tier 3 slot.</summary>
    public const int UnownedSlot = 7;

    /// <summary>The owned runes' slots: no Support slot, so a loaded layout keeps them on a running clan too.</summary>
    public static readonly IReadOnlyList<int> PlacedSlots = [0, 5, 7, 10];

    public static void FillCircle(SaveDataManager save)
    {
        var circle = RuneCircleManager.Require();
        var catalogue = RuneDatabase.Instance ?? new GameObject(nameof(RuneDatabase)).AddComponent<RuneDatabase>();
        circle.Init(DevFixtures.Slot);
        foreach (var arm in RuneBoard.Arms)
            circle.runeArmInvestments[arm.Property] = RuneBoard.MaxArmPoints;
        foreach (var slot in RuneBoard.Slots)
        {
            circle.investedRuneSlotPoints[slot.Id] = RuneBoard.MaxSlotLevel;
            circle.activeRunes[slot.Id] = null;
        }
        foreach (var profession in RuneCircleManager.AdvancedProfessions)
            circle.professionsUnlocked[profession] = true;
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (int id in PlacedSlots)
        {
            var row = RuneBoard.Slots.Single(slot => slot.Id == id);
            var rune = new Rune(catalogue.GetAllRunesOfTierAndType(row.Tier, row.Type).First(r => !r.isUnique && used.Add(r.title))) { placementPosition = id };
            circle.activeRunes[id] = rune;
            circle.inventoryRunes.Add(new Rune(rune) { placementPosition = -1 });
        }
        circle.totalRunePoints = RuneCircleManager.MAX_RUNE_POINTS;
        circle.investedRunePoints = RuneBoard.FullPrice();
        circle.availableRunePoints = circle.totalRunePoints - circle.investedRunePoints;
        circle.gems = save.globalData.gems;
        if (!save.globalData.unlockedFunctionalities.Contains(LoadoutVisibility.Functionality))
            save.globalData.unlockedFunctionalities.Add(LoadoutVisibility.Functionality);
        circle.UpdateClanStats();
        save.SaveRuneCircle(DevFixtures.Slot);

        // The loadout as the circle's naming writes it, with one rune swapped for one nobody owns.
        var kept = circle.activeRunes[UnownedSlot];
        var row7 = RuneBoard.Slots.Single(slot => slot.Id == UnownedSlot);
        var unowned = catalogue.GetAllRunesOfTierAndType(row7.Tier, row7.Type)
            .First(r => !r.isUnique && !circle.inventoryRunes.Exists(owned => owned.title == r.title));
        circle.activeRunes[UnownedSlot] = new Rune(unowned) { placementPosition = UnownedSlot };
        save.SaveRuneCircleLoadout(UnownedLoadout);
        circle.activeRunes[UnownedSlot] = kept;
    }
}
