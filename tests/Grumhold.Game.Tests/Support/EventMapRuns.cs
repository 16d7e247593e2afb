using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.EventScene.Support;

/// <summary>Runs the event map's tests open on: fresh clans at a chosen point of a run.</summary>
internal static class EventMapRuns
{
    /// <summary>
    /// A run in its middle: battle 35 in the ruins, shop tier 3, six dwarfs, 20000 gold, no artifact
    /// pick due, and the card states a new run draws, all from seed 35.
    /// </summary>
    public static void Midrun(MainManager main) => At(main, level: 35, shopTier: 3, biome: MainManager.Biome.Ruins, dwarfs: 6, seed: 35);

    /// <summary>The midrun on an account that has earned every hall, so each hall bar shows them all.</summary>
    public static void MidrunEveryHallOpen(MainManager main)
    {
        Midrun(main);
        var halls = SaveDataManager.Require().globalData.unlockedHalls;
        foreach (var row in HallTable.All)
        {
            if (row.Id is { } id && !halls.Contains(id))
                halls.Add(id);
        }
    }

    /// <summary>A run at any point, with the artifact picks of its level already taken.</summary>
    public static void At(MainManager main, int level, int shopTier = 1, MainManager.Biome biome = MainManager.Biome.Forest,
        int dwarfs = 5, int seed = 1, double gold = 20000d)
    {
        GameRandom.InitState(seed);
        main.ResetClan(false);
        main.level = level;
        main.shopTier = shopTier;
        main.currentBiome = biome;
        main.nextBiome = biome;
        main.isFirstRound = false;
        main.SetGold(gold);
        while (main.playerDwarfs.Count < dwarfs)
        {
            main.SetDwarfID(main.dwarfID + 1);
            main.CreateDwarf();
        }
        SaveDataManager.Require().SetLastArtifactPicked(level - 1);
        main.RerollCardRandomStates();
    }
}
