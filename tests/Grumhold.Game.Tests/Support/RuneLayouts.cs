using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.RuneCircleScene;

namespace Grumhold.Game.Tests.Common;

/// <summary>Circles the board can hold, laid into the running engine's rune circle as the circle screen leaves them.</summary>
internal static class RuneLayouts
{
    /// <summary>What <see cref="LaySmall"/> costs: 11 arm points (66), slot 0 at level 2 (15), slot 3 at level 1 (5).</summary>
    public const int SmallPrice = 86;

    /// <summary>
    /// Stamina 5 and Wealth 6; "Block" in slot 0 at level 2, "Gold Rush" in slot 3 at level 1, "Venom" in
    /// slot 15 without a level, all three owned; no profession.
    /// </summary>
    public static void LaySmall()
    {
        var circle = RuneCircles.Circle;
        circle.ResetCircle();
        circle.runeArmInvestments[RuneArmProperty.Stamina] = 5;
        circle.runeArmInvestments[RuneArmProperty.Wealth] = 6;
        RuneCircles.Place(0, "Block", 2, tier: 1);
        RuneCircles.Place(3, "Gold Rush", 1, tier: 1);
        RuneCircles.Place(15, "Venom", 0, tier: 1);
        circle.investedRunePoints = SmallPrice;
    }

    /// <summary>The small circle saved into the slot and loaded back, with 200 points bought: where the loadout and data-string checks start.</summary>
    public static void SaveSmall(int slotID)
    {
        var save = SaveDataManager.Require();
        save.globalData.version = SaveDataManager.versionString;
        LaySmall();
        RuneCircles.Circle.totalRunePoints = 200;
        save.SaveRuneCircle(slotID);
        save.LoadRuneCircleFromID(slotID);
    }

    /// <summary>What a load may change of the circle and the account, as one text: two equal texts, nothing changed.</summary>
    public static string CircleAndAccount()
    {
        var circle = RuneCircles.Circle;
        var account = SaveDataManager.Require().globalData;
        return string.Join("\n",
            SaveJson.Serialize(circle.runeArmInvestments), SaveJson.Serialize(circle.investedRuneSlotPoints),
            SaveJson.Serialize(circle.activeRunes), SaveJson.Serialize(circle.professionsUnlocked), SaveJson.Serialize(circle.inventoryRunes),
            SaveJson.Serialize(new[] { circle.investedRunePoints, circle.availableRunePoints, circle.totalRunePoints, circle.gems }),
            SaveJson.Serialize(circle.inheritanceItem), SaveJson.Serialize(account));
    }

    /// <summary>Every arm full, every slot at its last level with its default rune (owned), every profession: the whole circle's points.</summary>
    public static void LayFull()
    {
        var circle = RuneCircles.Circle;
        circle.ResetCircle();
        foreach (var arm in RuneBoard.Arms)
            circle.runeArmInvestments[arm.Property] = RuneBoard.MaxArmPoints;
        foreach (var slot in RuneBoard.Slots)
            RuneCircles.Place(slot.Id, RuneCircle.DefaultRune(slot.Id)!, RuneBoard.MaxSlotLevel);
        foreach (var profession in RuneCircleManager.AdvancedProfessions)
            circle.professionsUnlocked[profession] = true;
        circle.investedRunePoints = RuneCircleManager.MAX_RUNE_POINTS;
    }
}
