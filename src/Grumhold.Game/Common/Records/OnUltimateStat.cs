namespace Grumhold.Game.Common;

/// <summary>Rune-circle effects applied when a unit casts its ultimate; the combat stat sheet keeps the ones that fit the unit.</summary>
public enum OnUltimateStat
{
    maxHealthRestored = 0,
    shieldGrantedToLowestHealth = 1,
    attackSpeedIncrease = 2,
    critChanceIncrease = 3,
    damageIncrease = 4,
    defenseIncrease = 5,
    chanceToToxicFlask = 6,
    chanceToSmite = 7,
    chanceToCleanse = 8,
    chanceToSkull = 9,
}
