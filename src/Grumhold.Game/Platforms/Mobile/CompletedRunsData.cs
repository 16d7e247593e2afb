using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// The stored registry of finished runs: each run id with the UTC time it was registered, in ticks.
/// A device that still holds a run finished on another one learns it here, and the cloud merge tells
/// which side of a slot holds a finished run.
/// </summary>
public sealed class CompletedRunsData : ICompletedRuns
{
    public OrderedDictionary<Guid, long> CompletedRuns = [];

    /// <summary>Adds every entry whose id is not yet here; ids already here keep their own time. Never trims.</summary>
    public void MergeSets(IEnumerable<KeyValuePair<Guid, long>>? runs)
    {
        foreach (var (runId, time) in runs ?? [])
            CompletedRuns.TryAdd(runId, time);
    }

    public bool IsRunCompleted(Guid runId) => CompletedRuns.ContainsKey(runId);

    public void Remove(Guid toRemove) => CompletedRuns.Remove(toRemove);
}
