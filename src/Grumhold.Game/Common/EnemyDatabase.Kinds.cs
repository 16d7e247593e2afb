namespace Grumhold.Game.Common;

public sealed partial class EnemyDatabase
{
    /// <summary>The twelve ordinary orc kinds; the value is the built orc's id.</summary>
    public enum NormalOrc
    {
        SpearOrc = 0,
        ArcherOrc = 1,
        BucklerOrc = 2,
        ShamanOrc = 3,
        CleaverOrc = 4,
        PikeOrc = 5,
        DefenderOrc = 6,
        FireMageOrc = 7,
        BlackArcherOrc = 8,
        ThunderMageOrc = 9,
        BannerOrc = 10,
        HammerOrc = 11,
    }

    /// <summary>The orcs of one map biome each; their ids are the same numbers as the first five ordinary kinds.</summary>
    public enum BiomeOrc
    {
        FrostOrc = 0,
        AxeOrc = 1,
        AcolyteOrc = 2,
        FirefangOrc = 3,
        RangerOrc = 4,
    }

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

    /// <summary>The three champions, each in a full set; the built orc's id is 201 + the value.</summary>
    public enum ChampionOrc
    {
        TheScourge = 0,
        TheDragonkeeper = 1,
        TheTempest = 2,
    }
}
