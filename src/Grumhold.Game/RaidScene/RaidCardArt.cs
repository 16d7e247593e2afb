using Grumhold.Game.Common;

namespace Grumhold.Game.RaidScene;

/// <summary>The pictures of the raid screen by resource path: one boss picture per raid, drawn by the art tool.</summary>
public static class RaidCardArt
{
    public const string Folder = "raid/";

    /// <summary>The picture is square, in art pixels; it loads at three texels a pixel.</summary>
    public const int PictureSize = 96;

    public static string BossPicture(RaidTitle title) => Folder + "boss_" + title.ToString().ToLowerInvariant();

    /// <summary>The biome each raid is fought in, which is also its card's background.</summary>
    public static MainManager.Biome Biome(RaidTitle title) => title switch
    {
        RaidTitle.TrollCave => MainManager.Biome.Cave,
        RaidTitle.TrollMountain => MainManager.Biome.MountainPass,
        RaidTitle.TrollForest => MainManager.Biome.Forest,
        RaidTitle.SpiderBlack => MainManager.Biome.Cave,
        RaidTitle.SpiderShadow => MainManager.Biome.Ruins,
        RaidTitle.SpiderTrinity => MainManager.Biome.Forest,
        RaidTitle.DragonFire => MainManager.Biome.MountainPass,
        RaidTitle.DragonIce => MainManager.Biome.Glacier,
        RaidTitle.DragonStorm => MainManager.Biome.MountainPass,
        _ => MainManager.Biome.Ruins,
    };

    /// <summary>How many bosses stand in the raid's battle: the picture shows one, the others as its echoes.</summary>
    public static int BossCount(RaidTitle title) => title switch
    {
        RaidTitle.TrollForest or RaidTitle.SpiderShadow => 2,
        RaidTitle.SpiderTrinity => 3,
        _ => 1,
    };

    /// <summary>The raids in order, the cards of the carousel.</summary>
    public static IEnumerable<RaidTitle> Raids => Enum.GetValues<RaidTitle>().Where(t => t != RaidTitle.None);
}
