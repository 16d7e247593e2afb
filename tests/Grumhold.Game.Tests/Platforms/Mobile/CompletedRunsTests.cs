/*
 * Checks the registry of completed runs, which maps a run id to its completion time and keeps its
 * size bounded. AddRun trims the oldest entries down to 250 once the count passes 300, while
 * MergeSets on the underlying data adds entries without trimming. The tests use the merge to get
 * past the limit and then AddRun to set off the trim.
 */
using Grumhold.Game.Platforms.Mobile;

namespace Grumhold.Game.Tests.Platforms.Mobile;

public sealed class CompletedRunsTests
{
    // Entries get times 1, 2, 3, … in the order added, so the oldest are the first ones.
    private static (CompletedRuns Registry, List<Guid> Ids) Registry(int registered, int mergedAfter = 0)
    {
        var registry = new CompletedRuns();
        var ids = new List<Guid>();
        for (int i = 0; i < registered + mergedAfter; i++)
            ids.Add(Guid.NewGuid());
        for (int i = 0; i < registered; i++)
            registry.AddRun(ids[i], i + 1);
        // Merged entries continue the numbering: with 100 registered and 300 merged they get times
        // 101 to 400.
        registry.RunsData.MergeSets(ids.Skip(registered).Select((id, n) => KeyValuePair.Create(id, (long)(registered + n + 1))));
        return (registry, ids);
    }

    /// <summary>
    /// 300 entries plus one make 301, and removing 51 leaves 250; 400 plus one make 401, and
    /// removing 151 leaves 250 too.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 301, 51)]
    [InlineData(100, 300, 401, 151)]
    public void An_addition_above_300_removes_the_oldest_down_to_250(int registered, int merged, int countBeforeTrim, int removed)
    {
        var (registry, ids) = Registry(registered, merged);
        Assert.Equal(countBeforeTrim - 1, registry.RunsData.CompletedRuns.Count);

        var newest = Guid.NewGuid();
        registry.AddRun(newest, 10_000);

        Assert.Equal(250, registry.RunsData.CompletedRuns.Count);
        Assert.All(ids.Take(removed), id => Assert.False(registry.HasRunCompleted(id)));
        Assert.All(ids.Skip(removed), id => Assert.True(registry.HasRunCompleted(id)));
        Assert.True(registry.HasRunCompleted(newest));
    }

    [Fact]
    public void A_merge_never_trims_and_an_id_already_there_keeps_its_first_time_yet_still_trims()
    {
        var (registry, ids) = Registry(registered: 10, mergedAfter: 310);
        Assert.Equal(320, registry.RunsData.CompletedRuns.Count);

        // The id at the end already has time 320, so the count stays at 320, yet the call still
        // removes the 70 oldest.
        registry.AddRun(ids[^1], 99_999);

        Assert.Equal(250, registry.RunsData.CompletedRuns.Count);
        Assert.Equal(320, registry.RunsData.CompletedRuns[ids[^1]]);
    }

    [Fact]
    public void Merged_runs_keep_the_time_of_the_entry_already_there()
    {
        var data = new CompletedRunsData();
        var shared = Guid.NewGuid();
        var other = Guid.NewGuid();
        data.CompletedRuns[shared] = 5;

        data.MergeSets([KeyValuePair.Create(shared, 9L), KeyValuePair.Create(other, 7L)]);
        // Removing an id that is not there must neither throw nor disturb the two entries checked
        // below.
        data.Remove(Guid.NewGuid());

        Assert.Equal(5, data.CompletedRuns[shared]);
        Assert.Equal(7, data.CompletedRuns[other]);
    }
}
