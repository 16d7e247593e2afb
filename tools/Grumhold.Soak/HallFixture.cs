using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Soak;

/// <summary>
/// The midrun fixture with the files the halls and the clan screen add: a rune loadout and a skill tree
/// written by the hall saver's own writes (a rune purchase, a skill-tree change, a forge upgrade), and a
/// second banner's clan one battle into its run. The damage soak damages these files as it does the run's.
/// </summary>
internal static class HallFixture
{
    /// <summary>The clan screen's banners: two pages of three.</summary>
    public const int Banners = 6;

    public const int SecondBanner = 2;

    public static void Write(string midrunRoot, string root)
    {
        SoakFiles.CopyFolder(midrunRoot, root);
        // Generations 4, 5 and 6: the rune purchase with its loadout, the skill tree, a forge upgrade.
        HallSaverChild.Run(root, 4, 3, TextWriter.Null);
        using var road = new DevRoad(DevFixtures.Seed, root, SoakPaths.AssetRoot);
        road.NewClan(SecondBanner);
        road.ChooseBattle(1);
        road.WaitOutBattle();
        road.ExitResults();
        road.WaitForMap();
        SaveDataManager.Require().SaveProgress(true);
    }

    /// <summary>The files the halls and the second banner added to the midrun's.</summary>
    public static IReadOnlyList<string> NewFiles(string midrunRoot, string root)
    {
        var before = SoakFiles.Names(midrunRoot).ToHashSet(StringComparer.Ordinal);
        return [.. SoakFiles.Names(root).Where(file => !before.Contains(file) && !file.Contains("_20", StringComparison.Ordinal))
            .Concat(["slotData1.save"])];
    }
}
