using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Game.Common;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// The registry that owns the finished-runs record: it adds runs, trims the oldest when an addition
/// takes it over its limit, and loads and writes "CompletedRunsData.save" through the platform handler.
/// </summary>
public sealed class CompletedRuns
{
    public const string FileName = "CompletedRunsData.save";

    private CompletedRunsData _runsData = new();
    private readonly int _maxCompletedRuns = 300;
    private readonly int _runsToRemove = 50;

    public CompletedRunsData RunsData => _runsData;

    public void Save() => MainManager.PlatformHandler?.Save(FileName, _runsData);

    /// <summary>
    /// Reads the record; a missing file gives an empty one. A file that cannot be read is kept aside
    /// (the next save writes over the name) and counts as missing, so the handler's start goes on.
    /// </summary>
    public void Load() => _runsData = PhoneRecordFile.Load(FileName, new CompletedRunsData(), data => data.CompletedRuns ??= []);

    public void AddRun(Guid runId) => AddRun(runId, LocalClock.UtcNow.Ticks);

    /// <summary>Registers the run unless it is there (it keeps its first time), then trims.</summary>
    public void AddRun(Guid runId, long time)
    {
        _runsData.CompletedRuns.TryAdd(runId, time);
        LimitHashSetSize();
    }

    public bool HasRunCompleted(Guid runId) => _runsData.IsRunCompleted(runId);

    // Above the limit, the oldest go until the registry is a whole step below it, so that a trim is
    // not needed again at the very next run.
    private void LimitHashSetSize()
    {
        int excess = _runsData.CompletedRuns.Count - _maxCompletedRuns;
        if (excess < 1)
            return;
        var oldest = _runsData.CompletedRuns.OrderBy(entry => entry.Value).Take(excess + _runsToRemove).Select(entry => entry.Key).ToList();
        foreach (var runId in oldest)
            _runsData.Remove(runId);
        Log.Info($"Completed runs trimmed by {oldest.Count} to {_runsData.CompletedRuns.Count}.");
    }
}
