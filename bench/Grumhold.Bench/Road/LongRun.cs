using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.EventScene;

namespace Grumhold.Bench;

/// <summary>
/// Twenty battles along the road in one process, headless at the highest speed, from the midrun
/// fixture's run (a clan that falls starts anew from the title, as a player would): the managed memory
/// after each results screen, after a full collection, and on each visit of the event map the objects,
/// routines and tweens alive. None of them may grow from one visit to the next once the first few are past.
/// </summary>
internal static class LongRun
{
    public const int Battles = 20;

    // The first visits fill what the game makes once and keeps (each biome's and enemy kind's sprites and
    // tables as they are first met, pools, interned texts).
    private const int Settling = 5;

    // The settled heap's trend over the remaining battles, as a share of it, beyond which it grows.
    private const double MemoryNoiseShare = 0.03;

    public static IEnumerable<string> Measure(string fixtureRoot)
    {
        var root = BenchPaths.Scratch("long");
        SaveCost.CopyFolder(fixtureRoot, root);
        var rows = new List<(int Battle, string Outcome, int Level, long Bytes, int Objects, int Routines, int Tweens)>();
        using (var road = new DevRoad(DevFixtures.Seed, root, BenchPaths.Assets, withSounds: true))
        {
            road.ContinueRun();
            var tweens = road.Run.Core.GetSystem<TweenSystem>();
            for (int battle = 1; battle <= Battles; battle++)
            {
                road.ChooseBattle(1);
                road.WaitOutBattle();
                var main = road.Main;
                string outcome = main.playerDwarfs.All(dwarf => dwarf.hasFallen) ? "lost" : "won";
                long bytes = Collected();
                int level = main.level;
                road.ExitResults();
                if (road.Run.Scenes.IsLoaded(SceneBuildList.TitleScene))
                    road.NewClan();
                else
                    road.WaitForMap();
                road.Step(30);
                rows.Add((battle, outcome, level, bytes, GameObject.FindObjectsOfType<Transform>(includeInactive: true).Count,
                    road.Run.Core.Routines.Count, tweens?.RunningCount ?? 0));
            }
        }
        Directory.Delete(root, recursive: true);

        var c = CultureInfo.InvariantCulture;
        foreach (var row in rows)
            yield return string.Create(c,
                $"long   battle {row.Battle,2} {row.Outcome,-4} level {row.Level,3}: managed {row.Bytes / 1048576.0,7:F2} MB after the results; on the map {row.Objects} objects, {row.Routines} routines, {row.Tweens} tweens");
        var settled = rows.Skip(Settling).ToList();
        double low = settled.Min(r => r.Bytes), high = settled.Max(r => r.Bytes);
        // The least-squares trend per battle: one collection's noise moves single points, not the line.
        double meanX = settled.Average(r => r.Battle), meanY = settled.Average(r => (double)r.Bytes);
        double slope = settled.Sum(r => (r.Battle - meanX) * (r.Bytes - meanY)) / settled.Sum(r => (r.Battle - meanX) * (r.Battle - meanX));
        double trend = slope * (settled.Count - 1) / meanY;
        bool flat = trend <= MemoryNoiseShare;
        bool countsFlat = settled.Select(r => (r.Objects, r.Routines, r.Tweens)).Distinct().Count() == 1;
        yield return string.Create(c,
            $"long   managed memory, battles {Settling + 1} to {Battles}: {low / 1048576.0:F2} to {high / 1048576.0:F2} MB, trend {slope / 1024.0:F1} KB a battle ({trend:P1} over the run; target at most {MemoryNoiseShare:P0}) {(flat ? "met" : "MISSED")}");
        yield return string.Create(c,
            $"long   objects, routines and tweens on the map from battle {Settling + 1} on: {string.Join(" ", settled.Select(r => $"{r.Objects}/{r.Routines}/{r.Tweens}").Distinct())} (target no growth) {(countsFlat ? "met" : "MISSED")}");
    }

    private static long Collected()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
