using Grumhold.Engine;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// Plays a seeded <see cref="RandomInput"/> storm over whatever the run shows, one frame of input per
/// frame, and gathers every exception the engine caught and logged on the way (a thrown one fails the
/// test by itself, as the headless runner rethrows).
/// </summary>
internal static class InputStorm
{
    public sealed record Outcome(int Bursts, IReadOnlyList<string> Errors);

    /// <param name="stop">Ends the storm early once true (the screen was left), checked after every frame.</param>
    public static Outcome Play(HeadlessRunner run, RandomInput input, int bursts, double frameSeconds = HeadlessRunner.DefaultFrameSeconds, Func<bool>? stop = null)
    {
        // Only this thread's lines: tests running beside this one log their own faults.
        using var log = Log.Capture();
        while (stop?.Invoke() != true && !(input.BetweenBursts && input.Bursts >= bursts))
        {
            run.QueueInput(input.Next());
            run.Step(1, frameSeconds);
        }
        return new Outcome(input.Bursts, [.. log.Entries.Select(entry => entry.Message).Where(message => message.Contains("Exception", StringComparison.Ordinal))]);
    }
}
