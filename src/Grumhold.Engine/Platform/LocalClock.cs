namespace Grumhold.Engine.Platform;

/// <summary>
/// The wall clock in the player's time zone, for dated backups, daily quests and play-time stamps.
/// Tests put in their own <see cref="TimeProvider"/>.
/// </summary>
public static class LocalClock
{
    /// <summary>Kept in the engine's state, so one test's fake clock never leaks into another's.</summary>
    public static TimeProvider Provider
    {
        get => EngineState.Current.Find<TimeProvider>() ?? TimeProvider.System;
        set => EngineState.Current.Set(value == TimeProvider.System ? null : value);
    }

    public static DateTime Now => Provider.GetLocalNow().DateTime;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>Uses a provider until the returned scope is disposed, then the previous one again.</summary>
    public static IDisposable Use(TimeProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        var previous = Provider;
        Provider = provider;
        return new Restore(() => Provider = previous);
    }

    private sealed class Restore(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }
}
