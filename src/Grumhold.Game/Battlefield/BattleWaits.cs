using System.Collections;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// Waits in game seconds counted in whole physics steps. What changes the fight (spawning, the
/// removal of the fallen, sudden death) waits this way, so a battle plays out the same at any frame rate.
/// </summary>
public static class BattleWaits
{
    /// <summary>Resumes after the physics step at which the given game seconds have passed.</summary>
    public static IEnumerator Seconds(float seconds)
    {
        var time = EngineCore.RequireCurrent().Time;
        long steps = Math.Max(0L, (long)Math.Round(seconds / EngineTime.FixedDeltaTime, MidpointRounding.AwayFromZero));
        long end = time.FixedStepCount + steps;
        var step = new WaitForFixedUpdate();
        while (time.FixedStepCount < end)
            yield return step;
    }

    /// <summary>
    /// Resumes after the first physics step at or past the given battle time. Routines with a schedule
    /// (one orc every 0.05 s) wait for their absolute times, so step rounding never adds up.
    /// </summary>
    public static IEnumerator Until(double battleTime)
    {
        var step = new WaitForFixedUpdate();
        while (BattleClock.AtLastStep + 1e-6 < battleTime)
            yield return step;
    }

    /// <summary>The battle time of the last physics step, which scheduled waits count from.</summary>
    public static double Now => BattleClock.AtLastStep;

    /// <summary>Resumes after the next physics step.</summary>
    public static IEnumerator OneStep()
    {
        yield return new WaitForFixedUpdate();
    }
}
