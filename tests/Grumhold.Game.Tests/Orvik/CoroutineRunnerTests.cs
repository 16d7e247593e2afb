/*
 * Drives the static CoroutineRunner through a headless engine, then checks the Timef conversions
 * and the TaskHelper token helpers without one. Runner builds a project with two scenes, and Count
 * makes routines that write their step numbers into a list, so a test reads from the list how far
 * a routine has got. Frames pass only when a test calls Step, which is why exact counts can be
 * asserted.
 */
using Grumhold.Game.Common;
using System.Collections;
using Grumhold.Engine;
using Orvik.Common;
using Orvik.Extensions;

namespace Grumhold.Game.Tests.Orvik;

public sealed class CoroutineRunnerTests
{
    /// <summary>
    /// An iterator body does not start until it is first advanced, so making a routine adds nothing
    /// to the list. The last number is added before the last yield, and it takes one more advance
    /// for the routine to end.
    /// </summary>
    private static IEnumerator Count(List<int> steps, int count)
    {
        for (int i = 1; i <= count; i++)
        {
            steps.Add(i);
            yield return null;
        }
    }

    /// <summary>
    /// Returns with scene A loaded and one frame stepped, while B is only registered for a later
    /// load. The caller owns the runner and has to dispose of it.
    /// </summary>
    private static HeadlessRunner Runner()
    {
        var run = new HeadlessRunner(GameProjectSettings.Create());
        run.Register("A", 0, _ => new GameObject("In A"));
        run.Register("B", 1, _ => new GameObject("In B"));
        run.Load("A");
        run.Step();
        return run;
    }

    [Fact]
    public void The_first_run_makes_one_host_that_survives_a_scene_load()
    {
        using var run = Runner();
        var steps = new List<int>();

        CoroutineRunner.Run(Count(steps, 5));
        Assert.Equal([1], steps); // the first step runs inside the call
        CoroutineRunner.Run(Count(steps, 5));
        run.Load("B");
        run.Step(3);

        var hosts = run.Scenes.PersistentScene.GetRootGameObjects().Where(g => g.Name == CoroutineRunner.ObjectName).ToList();
        var host = Assert.Single(hosts);
        Assert.Same(host, CoroutineRunner.Instance!.GameObject);
        // Each routine adds one number inside Run and one in each of the three frames: 2 × (1 + 3)
        // = 8. A routine lost with scene A would leave the count short.
        Assert.Equal(8, steps.Count); // both routines went on through the load
    }

    [Fact]
    public void Running_one_routine_object_twice_is_one_run_that_goes_on_from_where_it_stood()
    {
        using var run = Runner();
        var steps = new List<int>();
        var routine = Count(steps, 10);

        CoroutineRunner.Run(routine);
        run.Step(2);
        // The routine stands at 3 here and this call advances it to 4 at once. The next two frames
        // add just 5 and 6; a second driver on the same enumerator would move it twice a frame.
        CoroutineRunner.Run(routine);
        run.Step(2);

        Assert.Equal([1, 2, 3, 4, 5, 6], steps);
        Assert.Single(CoroutineRunner.Coroutines);
    }

    [Fact]
    public void Stop_goes_by_identity_and_is_quiet_for_unknown_routines_and_after_the_host_is_gone()
    {
        using var run = Runner();
        var steps = new List<int>();
        var other = new List<int>();
        var routine = Count(steps, 10);
        // Same method and arguments but another enumerator object, so stopping it must leave the
        // running one alone.
        var lookalike = Count(steps, 10);

        CoroutineRunner.Stop(routine); // never run, no host yet
        CoroutineRunner.Run(routine);
        CoroutineRunner.Stop(lookalike);
        run.Step();
        Assert.Equal([1, 2], steps);
        CoroutineRunner.Stop(routine);
        run.Step(2);
        Assert.Equal([1, 2], steps);
        Assert.Empty(CoroutineRunner.Coroutines);

        var finished = Count(other, 1);
        CoroutineRunner.Run(finished);
        run.Step(2);
        Assert.Single(CoroutineRunner.Coroutines); // a routine that ended keeps its entry
        CoroutineRunner.Stop(finished);
        Assert.Empty(CoroutineRunner.Coroutines);

        CoroutineRunner.Run(Count(other, 10));
        EngineObject.Destroy(CoroutineRunner.Instance!.GameObject);
        // Destroying is deferred to the end of the frame, so a frame has to pass before Instance
        // reads null.
        run.Step();
        Assert.Null(CoroutineRunner.Instance);
        Assert.Empty(CoroutineRunner.Coroutines);
        CoroutineRunner.Stop(routine);

        CoroutineRunner.Run(Count(other, 2)); // the next run makes a new host
        Assert.NotNull(CoroutineRunner.Instance);
    }

    /// <summary>
    /// -0.0009 s is about -0.9 ms: cutting toward zero gives 0, where rounding down would give -1.
    /// </summary>
    [Theory]
    [InlineData(1.2345f, 1234)]
    [InlineData(-0.0009f, 0)]
    [InlineData(2.5f, 2500)]
    public void Seconds_to_milliseconds_truncates_in_single_precision(float seconds, int expected) =>
        Assert.Equal(expected, Timef.SecondsToMilliseconds(seconds));

    [Fact]
    public void The_other_conversions_keep_their_precision_rules()
    {
        Assert.Equal(1234L, Timef.SecondsToMilliseconds(1.2345));
        Assert.Equal(1.5f, Timef.MillisecondsToSeconds(1500));
        Assert.Equal(1.5, Timef.MillisecondsToSeconds(1500L));
        // Divided in single precision first: a large count of milliseconds loses its last digits.
        Assert.Equal((double)(123_456_789f / 1000f), Timef.MillisecondsToSeconds(123_456_789L));
        // Floats near 123456 lie 1/128 apart, so the single-precision quotient is 123456.7890625
        // and not the exact 123456.789.
        Assert.NotEqual(123_456.789, Timef.MillisecondsToSeconds(123_456_789L));
    }

    [Fact]
    public void Refreshing_a_token_makes_a_new_source_and_kills_a_live_old_one()
    {
        CancellationTokenSource? source = null;
        var first = TaskHelper.RefreshToken(ref source);
        var old = source!;
        Assert.False(first.IsCancellationRequested);

        var second = TaskHelper.RefreshToken(ref source);
        Assert.True(first.IsCancellationRequested);
        // The Token getter of a disposed source throws, which shows that the old source was
        // disposed and not just cancelled.
        Assert.Throws<ObjectDisposedException>(() => old.Token.WaitHandle);
        Assert.NotSame(old, source);
        Assert.False(second.IsCancellationRequested);

        TaskHelper.Kill(ref source);
        TaskHelper.Kill(ref source); // already cancelled: neither cancelled nor disposed again
        Assert.True(second.IsCancellationRequested);
    }

    [Fact]
    public void A_refreshed_token_with_a_message_logs_it_once_when_cancelled_and_a_linked_one_follows_its_parent()
    {
        using var log = Log.Capture();
        CancellationTokenSource? source = null;
        TaskHelper.RefreshToken(ref source, "loading cancelled");
        TaskHelper.Kill(ref source);
        TaskHelper.Kill(ref source);
        Assert.Single(log.Entries, e => e.Message == "loading cancelled");

        using var parent = new CancellationTokenSource();
        CancellationTokenSource? child = null;
        var token = TaskHelper.RefreshTokenAndLink(ref child, parent.Token, "child cancelled");
        // Cancel runs the registered callbacks before it returns, so the message can be checked
        // straight away.
        parent.Cancel();
        Assert.True(token.IsCancellationRequested);
        Assert.Contains(log.Entries, e => e.Message == "child cancelled");
        child!.Dispose();
    }
}
