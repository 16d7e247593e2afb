using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;

namespace Grumhold.Soak;

/// <summary>
/// A long session: the bot plays in one process (no restarts of its own) for a given number of battles, every hall in
/// reach, and on the map after each battle the managed memory after a full collection, the objects, the
/// routines and the tweens alive are taken. After the warm-up none of them may keep growing.
/// </summary>
internal static class LongSession
{
    // The first battles fill what the game makes once and keeps (each biome's and enemy kind's sprites, pools, hall screens met once).
    private const int WarmUp = 50;

    public readonly record struct Sample(int Battle, long Bytes, int Objects, int Routines, int Tweens);

    public sealed record Figures(IReadOnlyList<Sample> Samples, BotFigures Bot)
    {
        public IEnumerable<string> Lines()
        {
            var c = CultureInfo.InvariantCulture;
            var settled = Samples.Where(s => s.Battle > WarmUp).ToList();
            if (settled.Count < 2)
                yield break;
            int window = Math.Max(1, settled.Count / 10);
            foreach (var slice in settled.Chunk(window))
            {
                yield return string.Create(c,
                    $"session battles {slice[0].Battle,4} to {slice[^1].Battle,4}: managed {slice.Average(s => s.Bytes) / 1048576.0:F2} MB (low {slice.Min(s => s.Bytes) / 1048576.0:F2}, high {slice.Max(s => s.Bytes) / 1048576.0:F2}), objects {slice.Min(s => s.Objects)} to {slice.Max(s => s.Objects)}, routines {slice.Min(s => s.Routines)} to {slice.Max(s => s.Routines)}, tweens {slice.Min(s => s.Tweens)} to {slice.Max(s => s.Tweens)}");
            }
            double meanX = settled.Average(s => s.Battle), meanY = settled.Average(s => (double)s.Bytes);
            double slope = settled.Sum(s => (s.Battle - meanX) * (s.Bytes - meanY)) / settled.Sum(s => (s.Battle - meanX) * (s.Battle - meanX));
            yield return string.Create(c,
                $"session managed memory after battle {WarmUp}: trend {slope / 1024.0:F2} KB a battle ({slope * (settled.Count - 1) / meanY:P1} over the session)");
            var first = settled.Take(window).ToList();
            var last = settled.TakeLast(window).ToList();
            yield return string.Create(c,
                $"session first and last {window} battles after the warm-up: objects {first.Max(s => s.Objects)} and {last.Max(s => s.Objects)}, routines {first.Max(s => s.Routines)} and {last.Max(s => s.Routines)}, tweens {first.Max(s => s.Tweens)} and {last.Max(s => s.Tweens)}");
        }
    }

    public static Figures Run(string workRoot, int battles, int seed, Action<string>? progress = null)
    {
        var samples = new List<Sample>();
        var bot = BotPlayer.Session(workRoot, battles, seed, (road, battle) =>
        {
            road.Step(30);
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            long bytes = GC.GetTotalMemory(forceFullCollection: true);
            samples.Add(new Sample(battle, bytes, GameObject.FindObjectsOfType<Transform>(includeInactive: true).Count,
                road.Run.Core.Routines.Count, road.Run.Core.GetSystem<TweenSystem>()?.RunningCount ?? 0));
            if (battle % 100 == 0)
                progress?.Invoke(string.Create(CultureInfo.InvariantCulture, $"session battle {battle}: managed {bytes / 1048576.0:F2} MB, {samples[^1].Objects} objects, {samples[^1].Routines} routines, {samples[^1].Tweens} tweens"));
        });
        return new Figures(samples, bot);
    }
}
