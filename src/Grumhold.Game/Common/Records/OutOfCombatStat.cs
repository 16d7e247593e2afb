namespace Grumhold.Game.Common;

/// <summary>
/// The rune circle's effects outside battle. Values are percentages (10 means 10 %) or counts.
/// The member spellings, "trasureChanceIncrease" included, are data and stay as they are.
/// </summary>
public enum OutOfCombatStat
{
    battleGoldGained = 0,
    battleExpGained = 1,
    extraLootGained = 2,
    extraStartGold = 3,
    extraStartBattles = 4,
    extraStartArtifact = 5,
    veteranChanceIncrease = 6,
    battleMythrilGained = 7,
    forgeMythrilGained = 8,
    tavernBeerGained = 9,
    inheritanceTier = 10,
    trasureChanceIncrease = 11,
    chieftainChanceIncrease = 12,
    potionChanceIncrease = 13,
}
