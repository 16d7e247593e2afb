using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Desktop;

/// <summary>Writes a developer battle's outcome to standard output, where scripts measuring battles read it.</summary>
internal static class BattleReportOutput
{
    /// <summary>The process exit code: 0 with a report, 1 when the battle never ended.</summary>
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
        return 0;
    }
}
