using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.EventScene;

namespace Grumhold.Bench;

/// <summary>
/// Battles along the road in one process (twenty unless told), headless at the highest speed, from the
/// midrun fixture's run (a clan that falls starts anew from the title, as a player would): the managed
/// memory after each results screen, after a full collection, with the images read so far, and on each
/// visit of the event map the objects, routines and tweens alive. None of them may grow from one visit
/// to the next once the first few are past, but for the images a battle meets for the first time (a
/// biome's backdrop is read when the road first leads there, and kept).
/// </summary>
internal static class LongRun
{
    public const int Battles = 20;

    // The first visits fill what the game makes once and keeps (each biome's and enemy kind's sprites and
    // tables as they are first met, pools, interned texts).
    private const int Settling = 5;

    // The settled heap's trend over the remaining battles, as a share of it, beyond which it grows.
    private const double MemoryNoiseShare = 0.03;

    private readonly record struct Row(int Battle, string Outcome, int Level, long Bytes, int Images, int Objects, int Routines, int Tweens);

    public static IEnumerable<string> Measure(string fixtureRoot, int battles = Battles)
    {
        var root = BenchPaths.Scratch("long");
        SaveCost.CopyFolder(fixtureRoot, root);
        var rows = new List<Row>();
        using (var road = new DevRoad(DevFixtures.Seed, root, BenchPaths.Assets, withSounds: true))
        {
            road.ContinueRun();
            var tweens = road.Run.Core.GetSystem<TweenSystem>();
            var sprites = PresentationSystem.For(road.Run.Core).Sprites;
            for (int battle = 1; battle <= battles; battle++)
            {
                road.ChooseBattle(1);
                road.WaitOutBattle();
                var main = road.Main;
                string outcome = main.playerDwarfs.All(dwarf => dwarf.hasFallen) ? "lost" : "won";
                long bytes = Collected();
                int level = main.level;
                int images = sprites.Count;
                road.ExitResults();
                if (road.Run.Scenes.IsLoaded(SceneBuildList.TitleScene))
                    road.NewClan();
                else
                    road.WaitForMap();
                road.Step(30);
                rows.Add(new Row(battle, outcome, level, bytes, images, GameObject.FindObjectsOfType<Transform>(includeInactive: true).Count,
                    road.Run.Core.Routines.Count, tweens?.RunningCount ?? 0));
                // Each row as it is measured: a long run shows its course while it goes.
                yield return Line(rows[^1]);
            }
        }
        Directory.Delete(root, recursive: true);

        var settled = rows.Skip(Settling).ToList();
        if (settled.Count < 2)
            yield break;
        var c = CultureInfo.InvariantCulture;
        double low = settled.Min(r => r.Bytes), high = settled.Max(r => r.Bytes);
        // The least-squares trend per battle: one collection's noise moves single points, not the line.
        double meanX = settled.Average(r => r.Battle), meanY = settled.Average(r => (double)r.Bytes);
        double slope = settled.Sum(r => (r.Battle - meanX) * (r.Bytes - meanY)) / settled.Sum(r => (r.Battle - meanX) * (r.Battle - meanX));
        double trend = slope * (settled.Count - 1) / meanY;
        // The same heap without the steps of first-met images: the mean change from one battle to the
        // next over the battles that read no new image.
        var steps = settled.Zip(settled.Skip(1)).Where(p => p.Second.Images == p.First.Images).Select(p => (double)(p.Second.Bytes - p.First.Bytes)).ToList();
        double perBattle = steps.Count > 0 ? steps.Average() : 0d;
        double ownTrend = perBattle * (settled.Count - 1) / meanY;
        bool flat = ownTrend <= MemoryNoiseShare;
        bool countsFlat = settled.Select(r => (r.Objects, r.Routines, r.Tweens)).Distinct().Count() == 1;
        yield return string.Create(c,
            $"long   managed memory, battles {Settling + 1} to {battles}: {low / 1048576.0:F2} to {high / 1048576.0:F2} MB, trend {slope / 1024.0:F1} KB a battle ({trend:P1} over the run), images {settled[0].Images} to {settled[^1].Images}");
        yield return string.Create(c,
            $"long   managed memory without first-met images: {perBattle / 1024.0:F1} KB a battle over {steps.Count} battles ({ownTrend:P1} over the run; target at most {MemoryNoiseShare:P0}) {(flat ? "met" : "MISSED")}");
        yield return string.Create(c,
            $"long   objects, routines and tweens on the map from battle {Settling + 1} on: {string.Join(" ", settled.Select(r => $"{r.Objects}/{r.Routines}/{r.Tweens}").Distinct())} (target no growth) {(countsFlat ? "met" : "MISSED")}");
    }

    private static string Line(Row row) =>
        string.Create(CultureInfo.InvariantCulture,
            $"long   battle {row.Battle,3} {row.Outcome,-4} level {row.Level,3}: managed {row.Bytes / 1048576.0,7:F2} MB after the results, {row.Images} images; on the map {row.Objects} objects, {row.Routines} routines, {row.Tweens} tweens");

    private static long Collected()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
