using System.Diagnostics;
using Grumhold.Engine;

namespace Grumhold.Bench;

/// <summary>
/// Times every physics step of an engine: one mark is added just before the physics system, one
/// just after, so the span between them is the step with its contact callbacks and nothing else.
/// </summary>
internal sealed class StepClock
{
    private long startTicks;
    private long startBytes;
    private long startCallbackTicks;

    /// <summary>When set, the world's contact callbacks are timed and each step is also kept without them.</summary>
    public PhysicsWorld? World { get; init; }

    /// <summary>Seconds of each recorded step less the time the game's contact callbacks took in it.</summary>
    public List<double> LayerSteps { get; } = new(1 << 16);

    public bool Recording { get; set; }

    /// <summary>Seconds of each recorded step.</summary>
    // Room for a long battle up front: a list growing inside the measured frame would count its
    // own copying as the game's allocation.
    public List<double> Steps { get; } = new(1 << 16);

    /// <summary>Bytes the recorded steps allocated, all together.</summary>
    public long Bytes { get; private set; }

    public IEngineSystem Before => new Mark(this, end: false);

    public IEngineSystem After => new Mark(this, end: true);

    private void Begin()
    {
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        if (World is { } world)
        {
            world.TimeContactCallbacks = true;
            startCallbackTicks = world.ContactCallbackTicks;
        }
        startTicks = Stopwatch.GetTimestamp();
    }

    private void End()
    {
        long ticks = Stopwatch.GetTimestamp() - startTicks;
        if (!Recording)
            return;
        Bytes += GC.GetAllocatedBytesForCurrentThread() - startBytes;
        Steps.Add(ticks / (double)Stopwatch.Frequency);
        if (World is { } world)
            LayerSteps.Add((ticks - (world.ContactCallbackTicks - startCallbackTicks)) / (double)Stopwatch.Frequency);
    }

    private sealed class Mark(StepClock clock, bool end) : IEngineSystem
    {
        public void FixedStep(float deltaTime)
        {
            if (end)
                clock.End();
            else
                clock.Begin();
        }
    }
}
