using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Desktop;

/// <summary>Writes a developer battle's outcome, or a continued run, to standard output, where scripts read it.</summary>
internal static class BattleReportOutput
{
    /// <summary>The process exit code: 0 with a report, 1 when the battle never ended or its run could not be saved.</summary>
    public static int Print(DevBattleReport? report)
    {
        if (report is null)
        {
            Console.Error.WriteLine($"The battle did not end within {DevBattle.MaxBattleSeconds:0} s of game time.");
            return 1;
        }
        foreach (string line in report.Lines())
            Console.Out.WriteLine(line);
        Console.Out.Flush();
        // The failure itself was logged at error level where the save was asked.
        return report.SaveFailure is null ? 0 : 1;
    }

    /// <summary>A continued run's summary; exit code 1 when the slot held no run to continue.</summary>
    public static int PrintRun(IReadOnlyList<string>? run)
    {
        if (run is null)
            return 1;
        foreach (string line in run)
            Console.Out.WriteLine(line);
        Console.Out.Flush();
        return 0;
    }
}
