using System.Diagnostics;
using System.Globalization;

namespace Grumhold.Engine;

/// <summary>
/// With GRUMHOLD_STARTUP_TRACE=1, a log line per step of the start with the milliseconds since the
/// process started, so a slow start can be split without a profiler; silent (and free) otherwise.
/// </summary>
public static class StartupTrace
{
    private static readonly bool On = Environment.GetEnvironmentVariable("GRUMHOLD_STARTUP_TRACE") == "1";
    private static readonly DateTime ProcessStart = On ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    /// <summary>Whether the trace is on for this process.</summary>
    public static bool Enabled => On;

    public static void Mark(string step)
    {
        if (!On)
            return;
        double ms = (DateTime.UtcNow - ProcessStart).TotalMilliseconds;
        // What the JIT has compiled so far (every thread) and its time on this thread, the built host's start being
        // mostly that; and the collections so far with their pauses (a large picture or sound buffer brings a full one).
        long methods = System.Runtime.JitInfo.GetCompiledMethodCount();
        double jitMs = System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Start-up trace: {ms,6:F0} ms [{Environment.CurrentManagedThreadId}] {step} (jit: {methods} methods, {jitMs:F0} ms on this thread; gc {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} pause {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms)"));
    }
}
