namespace Grumhold.Engine;

/// <summary>
/// The clock of one engine. Game time advances by frame time × time scale, with at most
/// <see cref="MaximumDeltaTime"/> of frame time per frame; fixed steps are counted in whole steps,
/// so their time never drifts.
/// </summary>
public sealed class EngineTime
{
    public const float FixedDeltaTime = 0.02f;
    public const float MaximumDeltaTime = 1f / 3f;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Game seconds since start, as of this frame.</summary>
    public double GameTime { get; internal set; }

    /// <summary>Real seconds since start, as of this frame.</summary>
    public double RealTime { get; internal set; }

    /// <summary>Game seconds this frame lasted (frame time × time scale).</summary>
    public float FrameDeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Fixed steps run since start.</summary>
    public long FixedStepCount { get; internal set; }

    public double FixedTime => FixedStepCount * (double)FixedDeltaTime;

    internal bool InFixedStep { get; set; }

    /// <summary>While Start runs: objects made in a physics step start before the next one or after the
    /// frame's last one, depending on the frame's length, so they read the time of the last step.</summary>
    internal bool InStart { get; set; }

    /// <summary>What the game reads as "delta time": the fixed step inside FixedUpdate, else the frame's.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>What the game reads as "time": fixed time inside FixedUpdate and Start, else the frame's game time.</summary>
    public float Time => (float)TimeAsDouble;

    /// <summary><see cref="Time"/> at full precision, for clocks that count from a later origin.</summary>
    public double TimeAsDouble => InFixedStep || InStart ? FixedTime : GameTime;
}
