/*
 * Runs coroutines frame by frame on a headless engine and checks when each kind of wait resumes,
 * and how routines end with their owner or by an exception. A test starts routines on a Host
 * component, moves time with run.Step, then reads what the callbacks recorded. A routine runs up
 * to its first yield inside StartCoroutine, so tick counts are one higher than the number of
 * frames stepped.
 */
using System.Collections;
using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessRunner run = new(TestProject.Settings());

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Game time is summed in whole frames: with frames of 0.3 s the total is 0.3 and then 0.6, so
    /// a wait of 0.5 s ends on frame 2.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0, 30)]
    [InlineData(0.1, 5)]
    [InlineData(0.3, 2)]
    public void A_game_second_wait_resumes_on_the_first_frame_at_or_after_it(double frameSeconds, int expectedFrame)
    {
        var host = new GameObject("host").AddComponent<Host>();
        long resumedAt = -1;
        host.StartCoroutine(Wait(new WaitForSeconds(0.5f), () => resumedAt = Time.FrameCount));

        // The three spare frames let a late resume record its wrong frame number, instead of
        // leaving the -1 that means it never resumed.
        run.Step(expectedFrame + 3, frameSeconds);

        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void At_time_scale_zero_game_waits_freeze_while_frame_and_real_waits_go_on()
    {
        var host = new GameObject("host").AddComponent<Host>();
        bool gameWaitDone = false, realWaitDone = false;
        int frames = 0;
        host.StartCoroutine(Wait(new WaitForSeconds(0.1f), () => gameWaitDone = true));
        host.StartCoroutine(Wait(new WaitForSecondsRealtime(0.1f), () => realWaitDone = true));
        host.StartCoroutine(CountFrames(() => frames++));
        run.Time.TimeScale = 0f;

        // These 30 frames make 0.5 s of real time, well past the 0.1 s wait, while game time
        // stands still.
        run.Step(30, 1.0 / 60.0);

        Assert.False(gameWaitDone);
        Assert.True(realWaitDone);
        Assert.Equal(31, frames); // one tick when started, then one per frame
        Assert.Equal(0, run.Time.FixedStepCount);

        run.Time.TimeScale = 1f;
        // Seven frames add about 0.117 s of game time; six would land right on 0.1 s, where
        // rounding could decide the result.
        run.Step(7, 1.0 / 60.0);
        Assert.True(gameWaitDone);
    }

    [Fact]
    public void Routines_die_with_their_owner()
    {
        var doomed = new GameObject("doomed").AddComponent<Host>();
        var paused = new GameObject("paused").AddComponent<Host>();
        int doomedTicks = 0, pausedTicks = 0;
        var a = doomed.StartCoroutine(CountFrames(() => doomedTicks++));
        var b = paused.StartCoroutine(CountFrames(() => pausedTicks++));
        run.Step(3);

        EngineObject.Destroy(doomed.GameObject);
        // Deactivating the object ends its routine for good, just as destroying it does;
        // IsFinished is expected for both.
        paused.GameObject.SetActive(false);
        run.Step(5);

        Assert.True(a.IsFinished);
        Assert.True(b.IsFinished);
        Assert.Equal(4, doomedTicks); // the first tick ran at start, then one per frame
        Assert.Equal(4, pausedTicks);
    }

    [Fact]
    public void Waits_for_frames_conditions_nested_routines_and_end_of_frame()
    {
        var host = new GameObject("host").AddComponent<Host>();
        var journal = new List<string>();
        bool gate = false;

        // Inner starts at frame 0 and ends at frame 2, and Outer goes on within that same frame.
        // The gate stays shut through frame 4 and is opened before the fifth step, which also
        // reaches the end-of-frame entry.
        IEnumerator Inner()
        {
            yield return new WaitForFrames(2);
            journal.Add($"inner done f{Time.FrameCount}");
        }

        IEnumerator Outer()
        {
            yield return Inner();
            journal.Add($"outer after inner f{Time.FrameCount}");
            yield return new WaitUntil(() => gate);
            journal.Add($"gate open f{Time.FrameCount}");
            yield return new WaitForEndOfFrame();
            journal.Add("end of frame");
        }

        var routine = host.StartCoroutine(Outer());
        run.Step(4);
        gate = true;
        run.Step(1);

        Assert.Equal(["inner done f2", "outer after inner f2", "gate open f5", "end of frame"], journal);
        Assert.True(routine.IsFinished);
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_when_the_engine_swallows_errors()
    {
        // With rethrowing off, the exception must end the routine and reach the log rather than
        // escape from Step.
        run.Core.RethrowExceptions = false;
        using var log = Log.Capture();
        var host = new GameObject("host").AddComponent<Host>();

        IEnumerator Faulty()
        {
            // Yielding first puts the throw inside a later Step, not inside StartCoroutine.
            yield return null;
            throw new InvalidOperationException("boom");
        }

        var routine = host.StartCoroutine(Faulty());
        run.Step(2);

        Assert.True(routine.IsFinished);
        Assert.True(log.Contains(LogLevel.Error, "boom"));
    }

    private static IEnumerator Wait(object instruction, Action then)
    {
        yield return instruction;
        then();
    }

    private static IEnumerator CountFrames(Action tick)
    {
        // The loop never ends by itself, so a finished routine of this kind was stopped from
        // outside.
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private sealed class Host : Behaviour;
}
