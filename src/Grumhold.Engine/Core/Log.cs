namespace Grumhold.Engine;

public enum LogLevel
{
    Log,
    Warning,
    Error,
}

/// <summary>One line the game logged.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The engine log: plain English lines at three levels. The host adds a sink that prints them;
/// tests capture what their own thread logs with <see cref="Capture"/>.
/// </summary>
public static class Log
{
    private static readonly List<Action<LogEntry>> sinks = [];
    private static readonly Lock sinkLock = new();
    [ThreadStatic] private static List<LogCapture>? captures;

    public static void Info(string message) => Write(LogLevel.Log, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (captures is { Count: > 0 })
        {
            foreach (var capture in captures)
                capture.Add(entry);
        }
        Action<LogEntry>[] current;
        lock (sinkLock)
            current = [.. sinks];
        foreach (var sink in current)
            sink(entry);
    }

    /// <summary>Adds a process-wide sink (the host's console or file log).</summary>
    public static IDisposable AddSink(Action<LogEntry> sink)
    {
        lock (sinkLock)
            sinks.Add(sink);
        return new Disposer(() =>
        {
            lock (sinkLock)
                sinks.Remove(sink);
        });
    }

    /// <summary>Collects every line logged on this thread until disposed.</summary>
    public static LogCapture Capture()
    {
        captures ??= [];
        var capture = new LogCapture(c => captures.Remove(c));
        captures.Add(capture);
        return capture;
    }

    private sealed class Disposer(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}

/// <summary>Lines logged while a capture was open.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogCapture> remove;
    private readonly List<LogEntry> entries = [];

    internal LogCapture(Action<LogCapture> remove) => this.remove = remove;

    public IReadOnlyList<LogEntry> Entries => entries;

    public bool Contains(LogLevel level, string text) =>
        entries.Any(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));

    internal void Add(LogEntry entry) => entries.Add(entry);

    public void Dispose() => remove(this);
}
