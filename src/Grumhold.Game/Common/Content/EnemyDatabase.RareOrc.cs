namespace Grumhold.Game.Common;

public sealed partial class EnemyDatabase
{
    /// <summary>Rare orcs, named for the ultimate they bring; the built orc's id is 151 + the value.</summary>
    public enum RareOrc
    {
        HealingRain = 0,
        Barrier = 1,
        PiercingArrow = 2,
        StaggeringShot = 3,
        Bloodseeker = 4,
        Tornado = 5,
        Earthquake = 6,
        Pyromaniac = 7,
        Eruption = 8,
        VoidSlash = 9,
        Blizzard = 10,
        ChakramThrow = 11,
        Shieldwall = 12,
        CommandCharge = 13,
        Kugelblitz = 14,
        ChainHeal = 15,
    }
}
