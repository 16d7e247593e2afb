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
}
