namespace Grumhold.Game.Common;

/// <summary>The raid the run currently offers; <see cref="None"/> is 0 so a zeroed record holds no raid.</summary>
public enum RaidTitle
{
    None = 0,
    TrollCave = 1,
    TrollMountain = 2,
    TrollForest = 3,
    SpiderBlack = 4,
    SpiderShadow = 5,
    SpiderTrinity = 6,
    DragonFire = 7,
    DragonIce = 8,
    DragonStorm = 9,
    DemonForge = 10,
}
