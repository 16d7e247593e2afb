namespace Grumhold.Game.Common;

/// <summary>Clan-wide values of the rune circle that the battle's rules read through a side's persistent effects.</summary>
public enum GlobalRuneStat
{
    martyrdomRestored = 0,
    chilledResistShred = 1,
    absoluteZeroBonus = 2,
    shatteringIceBonus = 3,
    overcritValue = 4,
    criticalThinkingValue = 5,
    wayOfTheFistValue = 6,
    crownOfThornsValue = 7,
    thornwardChance = 8,
    ephemeralEchoValue = 9,
    elementalistValue = 10,
    elementalEquilibriumChance = 11,
    flowOfChiChance = 12,
    frostfireChance = 13,
    conductorChance = 14,
}
