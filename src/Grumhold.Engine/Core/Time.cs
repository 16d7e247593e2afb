/*
 * Forwards time reads and time-scale writes to the clock of whichever engine is current at the
 * call.
 */
namespace Grumhold.Engine;

/// <summary>The current engine's clock, for game code.</summary>
public static class Time
{
    private static EngineTime Clock => EngineCore.RequireCurrent().Time;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>
    /// Read from the type, so it needs no current engine.
    /// </summary>
    public static float FixedDeltaTime => EngineTime.FixedDeltaTime;

    public static float GameTime => Clock.Time;

    /// <summary>
    /// The float cast coarsens long runs: from 131072 seconds on, steps are at least 1/64 second.
    /// </summary>
    public static float UnscaledTime => (float)Clock.RealTime;

    public static double GameTimeAsDouble => Clock.GameTime;

    public static float FixedTime => (float)Clock.FixedTime;

    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
