/*
 * Forwards each static call to the finished-runs registry held in the current engine's state, so
 * callers need no reference to it.
 */
using Grumhold.Engine;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>The static front of the running game's one finished-runs registry.</summary>
public static class CompletedRunsManager
{
    /// <summary>
    /// Looked up anew at each access, so a change of EngineState.Current changes the registry used
    /// as well.
    /// </summary>
    private static CompletedRuns _instance => EngineState.Current.Get<CompletedRunsHome>().registry;

    public static CompletedRunsData RunsData => _instance.RunsData;

    public static void Load() => _instance.Load();

    public static void Save() => _instance.Save();

    public static void AddRun(Guid runId) => _instance.AddRun(runId);

    public static bool HasRunCompleted(Guid runId) => _instance.HasRunCompleted(runId);

    private sealed class CompletedRunsHome
    {
        public readonly CompletedRuns registry = new();
    }
}
