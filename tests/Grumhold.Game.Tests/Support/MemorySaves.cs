/*
 * Turns each saved value into JSON text under its identifier, and loading parses that text again,
 * so a test meets the same serialisation on both ways. Save consults the write log to decide
 * whether a write still lands, so the log is working state as well as a record. Run completions
 * and scores go to plain lists that a test can read back.
 */
using System.Text.Json;
using Grumhold.Engine.Storage;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// A platform handler that keeps its files in memory as their JSON and records every save and delete
/// in order. <see cref="FailAfter"/> plays a save cut off by a crash: every write after that many is lost.
/// </summary>
internal sealed class MemorySaves : PlatformHandler, ICompletedRuns
{
    public SortedDictionary<string, string> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>"save NAME" and "delete NAME", in order.</summary>
    public List<string> Writes { get; } = [];

    /// <summary>
    /// Null sets no limit and 0 loses every save. Deletes neither count towards the limit nor stop
    /// at it.
    /// </summary>
    public int? FailAfter { get; set; }

    public List<Guid> CompletedRunIds { get; } = [];

    public List<(int Score, int Board, bool Live)> Scores { get; } = [];

    public string UserId { get; set; } = "";

    public override ICompletedRuns CompletedRuns => this;

    public bool IsRunCompleted(Guid runId) => CompletedRunIds.Contains(runId);

    public override void OnRunCompleted(Guid runId) => CompletedRunIds.Add(runId);

    public override string GetUserID() => UserId;

    public override void UpdateOnlineScore(int score, int leaderboardID, bool live) => Scores.Add((score, leaderboardID, live));

    public override void Save<T>(string identifier, T value)
    {
        // With a limit of 2, the third save finds two "save" entries and returns silently, leaving
        // the log and the older JSON as they were.
        if (FailAfter is int limit && Writes.Count(write => write.StartsWith("save", StringComparison.Ordinal)) >= limit)
            return;
        Writes.Add("save " + identifier);
        Files[identifier] = SaveJson.Serialize(value);
    }

    public override T Load<T>(string identifier, T defaultValue)
    {
        if (!Files.TryGetValue(identifier, out var json))
            return defaultValue;
        try
        {
            // JSON holding a literal null parses without error, so it is turned into an exception
            // here; only a missing name gives the default.
            return SaveJson.Deserialize<T>(json) ?? throw new SaveDataException(identifier, "the file holds no record");
        }
        catch (JsonException e)
        {
            throw new SaveDataException(identifier, "the file does not hold a readable record: " + e.Message, e);
        }
    }

    /// <summary>
    /// A name also exists as a folder: with "a/b" stored, "a" exists.
    /// </summary>
    public override bool Exists(string identifier) =>
        Files.ContainsKey(identifier) || Files.Keys.Any(name => name.StartsWith(identifier + "/", StringComparison.Ordinal));

    public override void Delete(string identifier)
    {
        Writes.Add("delete " + identifier);
        Files.Remove(identifier);
    }

    public override IReadOnlyList<PlatformFile>? GetFiles(string identifier, string? searchPattern)
    {
        string prefix = identifier.Length == 0 ? "" : identifier.TrimEnd('/') + "/";
        // Direct children only, with the folder cut off: from "a/b" and "a/c/d", asking for "a"
        // gives just "b".
        return [.. Files.Keys
            .Where(name => name.StartsWith(prefix, StringComparison.Ordinal) && !name[prefix.Length..].Contains('/'))
            .Select(name => new File(name[prefix.Length..]))];
    }

    /// <summary>The saves alone, without the deletes, as names.</summary>
    public IEnumerable<string> Saved => Writes.Where(w => w.StartsWith("save ", StringComparison.Ordinal)).Select(w => w[5..]);

    /// <summary>
    /// Unlike Load, throws when the name was never saved.
    /// </summary>
    public T Read<T>(string identifier) => SaveJson.Deserialize<T>(Files[identifier])!;

    private sealed class File(string name) : PlatformFile
    {
        public override string? Name { get; } = name;
    }
}
