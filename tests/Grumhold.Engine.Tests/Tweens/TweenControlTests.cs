/*
 * Tests control over running tweens: killing by target or all at once, destroyed targets, failing
 * setters, pausing, capacity and allocation. Most tests step the base class's engine partway,
 * interfere, then step past the planned end to see what stopped and what ran on. The counters of
 * the tween system show whether ended tweens were also released.
 */
using System.Numerics;
using Grumhold.Engine.Tweens;

namespace Grumhold.Engine.Tests.Tweens;

public sealed class TweenControlTests : TweenTestBase
{
    [Fact]
    public void Kill_by_target_stops_that_targets_tweens_and_leaves_the_others()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        a.DOLocalMoveX(1f, 1f).SetEase(Ease.Linear);
        a.DOScale(2f, 1f).SetEase(Ease.Linear);
        b.DOLocalMoveX(1f, 1f).SetEase(Ease.Linear);
        // Half of the 1 s duration, so the linear tweens stand at 0.5 and 1.5 when killed; a must
        // keep these values afterwards.
        Frames(30);

        Assert.Equal(2, Tween.Kill(a));
        Frames(31);

        Assert.Equal(0.5f, a.LocalPosition.X, 3);
        Assert.Equal(1.5f, a.LocalScale.X, 3);
        Assert.Equal(1f, b.LocalPosition.X);
        Assert.False(a.IsTweening());
        Assert.Equal(0, Tweens.LiveTweens);
        // A null target matches nothing and does not throw.
        Assert.Equal(0, Tween.Kill(null));
        Assert.False(Tween.IsTweening(null));
    }

    [Fact]
    public void Kill_by_target_reaches_into_sequences_which_run_on()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        Tween.Sequence().Append(a.DOLocalMoveX(1f, 0.5f)).Join(b.DOLocalMoveX(1f, 0.5f));
        Frames(10);
        Assert.True(Tween.IsTweening(a));

        // The tween is found inside the sequence and counted as 1. The sequence goes on, so b
        // still reaches its end at 0.5 s.
        Assert.Equal(1, a.DOKill());
        Frames(30);

        Assert.False(Tween.IsTweening(a));
        Assert.True(a.LocalPosition.X is > 0f and < 1f);
        Assert.Equal(1f, b.LocalPosition.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_all_stops_everything_or_ends_everything(bool complete)
    {
        var boxes = new[] { new Box(), new Box(), new Box() };
        int completes = 0;
        foreach (var box in boxes)
            Tween.To(() => box.Value, v => box.Value = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completes++);
        // An empty sequence with only an interval counts as one more, which makes the four that
        // KillAll reports below.
        Tween.Sequence().AppendInterval(1f).OnComplete(() => completes++);
        Frames(30);

        Assert.Equal(4, Tween.KillAll(complete));
        Frames(60);

        // Killing with completion jumps each box to 1 and fires all four OnComplete callbacks.
        // Without it the boxes stay at 0.5 and none fires; the 60 further frames would reveal a
        // tween still running.
        Assert.All(boxes, box => Assert.Equal(complete ? 1f : 0.5f, box.Value, 3));
        Assert.Equal(complete ? 4 : 0, completes);
        Assert.Equal(0, Tweens.RunningCount);
        Assert.Equal((0, 0), (Tweens.LiveTweens, Tweens.LiveSequences));
    }

    [Fact]
    public void A_destroyed_target_stops_its_tweens_quietly()
    {
        var go = new GameObject("message");
        var journal = new List<string>();
        go.Transform.DOLocalMoveY(100f, 1f).OnComplete(() => journal.Add("complete")).OnKill(() => journal.Add("kill"));
        // Shares a sequence with the doomed target, so losing one part must not stop the other: it
        // still has to reach a scale of 2.
        var survivor = new GameObject("survivor").Transform;
        Tween.Sequence()
            .Append(go.Transform.DOScale(2f, 1f))
            .Join(survivor.DOScale(2f, 1f));
        Frames(20);

        EngineObject.Destroy(go);
        Frames(60); // the engine rethrows callback exceptions in tests: any touch of the dead transform would fail here

        // Destroying the target ends the tween through OnKill and never through OnComplete.
        Assert.Equal(["kill"], journal);
        Assert.True(go.IsDestroyed);
        Assert.False(Tween.IsTweening(go.Transform));
        Assert.Equal(new Vector3(2f), survivor.LocalScale);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void A_target_destroyed_while_time_stands_still_is_let_go_at_once()
    {
        var go = new GameObject("panel");
        var tween = go.Transform.DOLocalMoveY(100f, 1f);
        Frames(5);
        // With a time scale of 0 the tween makes no progress, so the destroyed target has to be
        // noticed without relying on a further step of its value.
        Run.Time.TimeScale = 0f;

        EngineObject.Destroy(go);
        Frames(2);

        Assert.True(tween.IsKilled);
    }

    [Fact]
    public void A_failing_setter_kills_only_its_tween_and_is_logged()
    {
        // Otherwise the exception from the setter would be thrown out of the frame step and end
        // the test before the checks.
        Run.Core.RethrowExceptions = false;
        var box = new Box();
        var broken = Tween.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        // Created after the broken tween, so it reaches 1 only if the failure does not cut off the
        // rest of the update.
        Tween.To(() => box.Value, v => box.Value = v, 1f, 0.5f);

        using var log = Log.Capture();
        Frames(31);

        Assert.True(broken.IsKilled);
        Assert.Equal(1f, box.Value);
        // Exactly one error in 31 frames means the broken tween was not tried again after its
        // first failure.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Is_tweening_holds_through_delay_and_pause_and_ends_with_the_tween()
    {
        var t = new GameObject("banner").Transform;
        Assert.False(t.IsTweening());

        var tween = t.DOLocalMoveY(8f, 0.25f).SetDelay(0.25f);
        Assert.True(t.IsTweening());
        // Paused before the first frame. The 60 frames that follow are twice the 0.5 s of delay
        // and move together, so the pause holds the delay as well.
        tween.Pause();
        Frames(60);
        Assert.True(t.IsTweening());
        Assert.Equal(0f, t.LocalPosition.Y);

        tween.Play();
        // Delay and move take 30 frames in all, counted from the moment Play is called.
        Frames(31);
        Assert.False(t.IsTweening());
        Assert.Equal(8f, t.LocalPosition.Y);
    }

    [Fact]
    public void Exceeding_the_capacity_grows_it_with_one_warning_and_drops_nothing()
    {
        // Lowers the 500 and 200 set by the base class, so that six tweens and three delayed calls
        // exceed both limits.
        Tweens.SetCapacity(2, 1);
        var boxes = Enumerable.Range(0, 6).Select(_ => new Box()).ToArray();
        int sequencesDone = 0;

        using var log = Log.Capture();
        foreach (var box in boxes)
            Tween.To(() => box.Value, v => box.Value = v, 1f, 0.5f);
        // Delayed calls count against the sequence capacity, which is where the second warning
        // comes from.
        for (int i = 0; i < 3; i++)
            Tween.DelayedCall(0.1f, () => sequencesDone++);
        // Taken before any frame runs: the warnings come when the tweens are created, one for each
        // kind however far the limit is passed.
        var warnings = log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Frames(31);

        Assert.Equal(2, warnings.Count);
        Assert.Contains("more than 2 tweens", warnings[0], StringComparison.Ordinal);
        Assert.Contains("more than 1 sequences", warnings[1], StringComparison.Ordinal);
        Assert.True(Tweens.TweenCapacity >= 6);
        Assert.All(boxes, box => Assert.Equal(1f, box.Value));
        Assert.Equal(3, sequencesDone);
    }

    [Fact]
    public void Tweens_are_used_from_the_current_engine_without_setup()
    {
        // Ends the base class's engine first, leaving the new one as the current engine. The base
        // Dispose will call Dispose on this runner a second time.
        Run.Dispose();
        using var other = new HeadlessRunner(TestProject.Settings());
        var box = new Box();

        // Nothing has installed a tween system in the new engine; creating the first tween has to
        // do it. Seven frames are about 0.117 s, enough for its 0.1 s.
        Tween.To(() => box.Value, v => box.Value = v, 1f, 0.1f);
        other.Step(7, Frame);

        Assert.Equal(1f, box.Value);
        Assert.NotNull(other.Core.GetSystem<TweenSystem>());
    }

    [Fact]
    public void The_frame_update_allocates_nothing()
    {
        var transforms = Enumerable.Range(0, 100).Select(i => new GameObject($"o{i}").Transform).ToArray();
        foreach (var t in transforms)
        {
            // Has to outlast the measurement: the first update and three passes of 200 steps of
            // 0.016 s make 9.616 s, under the 10 s given here. Ending tweens would otherwise
            // become part of what is measured.
            t.DOMove(new Vector3(5f, 5f, 0f), 10f).SetEase(Ease.InOutQuint);
            // Turns around every 3 s, and a pass covers 3.2 s, so each pass includes the change
            // from one cycle to the next.
            t.DOScale(2f, 3f).SetLoops(-1, LoopType.Yoyo);
        }
        Tween.Sequence().Append(transforms[0].DORotate(90f, 2f)).AppendInterval(1f).SetLoops(-1);
        Tweens.Update(0.016f, 0.016f); // starts: reads start values once

        long Steady()
        {
            // Counts only this thread's allocations, so tests running on other threads do not
            // disturb the result.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 200; i++)
                Tweens.Update(0.016f, 0.016f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The fewest of three passes: an update that allocates does so in every pass, where the runtime's
        // own one-off work on the thread (a method compiled again, a loaded machine) shows in one.
        Assert.Equal(0, Math.Min(Steady(), Math.Min(Steady(), Steady())));
    }
}
