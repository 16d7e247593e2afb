using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Bench;

/// <summary>
/// The road mode of the bench: what a player feels between battles, each figure against a floor or a
/// target measured in the same run, because these machines are noisy. The save against its atomic
/// writes, the start-up against a bare window, each change of screen, and battles in one process.
/// Groups by name run alone: road [save] [startup] [screens] [long [BATTLES]] (twenty battles unless told).
/// </summary>
internal static class RoadRun
{
    public static int Run(string[] args)
    {
        var groups = args.Length == 0 ? ["save", "startup", "screens", "long"] : args;
        int battles = LongRun.Battles;
        int longAt = Array.IndexOf(groups, "long");
        if (longAt >= 0 && longAt + 1 < groups.Length && int.TryParse(groups[longAt + 1], out int count))
        {
            if (count < 1)
                throw new ArgumentException("road long BATTLES takes one battle or more.");
            battles = count;
            groups = [.. groups[..(longAt + 1)], .. groups[(longAt + 2)..]];
        }
        var fixtures = BenchPaths.Scratch("fixtures");
        try
        {
            var midrun = Path.Combine(fixtures, DevFixtures.Midrun);
            DevFixtures.Write(DevFixtures.Midrun, midrun, BenchPaths.Assets);
            foreach (string group in groups)
            {
                IEnumerable<string> lines = group switch
                {
                    "save" => SaveCost.Measure(midrun),
                    "startup" => StartupFigures.Measure(midrun),
                    "screens" => ScreenChanges.Measure(midrun),
                    "long" => LongRun.Measure(midrun, battles),
                    _ => throw new ArgumentException($"No road group \"{group}\": save, startup, screens, long."),
                };
                foreach (string line in lines)
                {
                    Console.Out.WriteLine(line);
                    Console.Out.Flush();
                }
            }
            return 0;
        }
        finally
        {
            Directory.Delete(fixtures, recursive: true);
        }
    }
}
