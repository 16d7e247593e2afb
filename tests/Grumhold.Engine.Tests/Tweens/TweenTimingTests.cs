/*
 * Pins down when a tween changes its value and when it calls back, counted in frames of a sixtieth
 * of a second. A typical test tweens a Box through a getter and a setter, steps with the inherited
 * Frames and compares the value with one worked out by hand. Frame counts and durations belong
 * together: 0.5 seconds is 30 frames, so changing one means reworking the other and the expected
 * numbers. Many tests set a linear ease to keep that arithmetic simple.
 */
using System.Numerics;
using Grumhold.Engine.Tweens;

namespace Grumhold.Engine.Tests.Tweens;

public sealed class TweenTimingTests : TweenTestBase
{
    // 0 → 10 over one second at 60 frames a second: frames 15, 30 and 45 are a quarter, half and
    // three quarters of the way; the curves' values there are the formulas' (see EaseTests).
    [Theory]
    [InlineData(Ease.Linear, 2.5f, 5f, 7.5f)]
    [InlineData(Ease.InOutSine, 1.464466f, 5f, 8.535534f)]
    [InlineData(Ease.InOutQuint, 0.15625f, 5f, 9.84375f)]
    [InlineData(Ease.InBack, -0.641366f, -0.876975f, 1.825903f)]
    [InlineData(Ease.OutBack, 8.174097f, 10.876975f, 10.641366f)]
    [InlineData(Ease.InQuart, 0.039063f, 0.625f, 3.164063f)]
    [InlineData(Ease.InQuint, 0.009766f, 0.3125f, 2.373047f)]
    [InlineData(Ease.OutBounce, 4.726563f, 7.65625f, 9.726563f)]
    public void Value_at_fixed_frames_follows_the_ease(Ease ease, float atQuarter, float atHalf, float atThreeQuarters)
    {
        var box = new Box();
        var tween = Tween.To(() => box.Value, v => box.Value = v, 10f, 1f).SetEase(ease);

        Assert.Equal(0f, box.Value);
        Frames(15);
        Assert.Equal(atQuarter, box.Value, 3);
        Frames(15);
        Assert.Equal(atHalf, box.Value, 3);
        Frames(15);
        Assert.Equal(atThreeQuarters, box.Value, 3);
        // Frames 46 to 59: the end must not come early, whatever the ease. The 60th frame then
        // lands exactly on 10, with no tolerance, and the finished tween kills itself and leaves
        // the running count.
        Frames(14);
        Assert.True(tween.IsPlaying, "one frame before the end the tween still runs");
        Frames(1);
        Assert.Equal(10f, box.Value);
        Assert.True(tween.IsKilled);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void A_delay_waits_and_the_start_value_is_read_when_it_ends()
    {
        var box = new Box();
        // The delay takes 30 frames and the move another 30. Had the start been read at creation,
        // it would be 0 and the value halfway would be 4; read after the delay it is 4, which
        // gives 4 + (8 - 4) / 2 = 6.
        Tween.To(() => box.Value, v => box.Value = v, 8f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);

        Frames(20);
        box.Value = 4f; // changed during the delay: the tween starts from here
        Frames(10);
        Assert.Equal(4f, box.Value, 3);
        Frames(15);
        Assert.Equal(6f, box.Value, 3);
        Frames(15);
        Assert.Equal(8f, box.Value);
    }

    /// <summary>
    /// Going from 0 to 1, two yoyo cycles end back at 0 and three end at 1. Restart ends at 1 after
    /// any cycle, and Incremental adds the distance again, so two cycles reach 2.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    [InlineData(LoopType.Restart, 3, 1f)]
    [InlineData(LoopType.Incremental, 2, 2f)]
    public void Loops_end_where_their_type_leads(LoopType type, int loops, float end)
    {
        var box = new Box();
        int steps = 0;
        int completes = 0;
        Tween.To(() => box.Value, v => box.Value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);

        // A cycle lasts 30 frames. One frame short of the total nothing may have completed; the
        // two frames after that cross the end with one to spare, which must not raise a second
        // completion.
        Frames(30 * loops - 1);
        Assert.Equal(0, completes);
        Frames(2);

        Assert.Equal(end, box.Value);
        Assert.Equal(loops, steps);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_yoyo_runs_back_on_its_second_cycle()
    {
        var box = new Box();
        // InQuad at half a cycle gives 0.5 × 0.5 = 0.25. Frame 45 is halfway through the way back
        // and gives 0.25 again, because the curve itself is played in reverse; easing afresh from
        // 1 to 0 would give 0.75 there.
        Tween.To(() => box.Value, v => box.Value = v, 1f, 0.5f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);

        Frames(15); // a quarter of the way out at the curve's pace
        Assert.Equal(0.25f, box.Value, 3);
        Frames(30); // the same point on the way back
        Assert.Equal(0.25f, box.Value, 3);
    }

    [Fact]
    public void An_endless_loop_keeps_running_until_killed()
    {
        var box = new Box();
        // A loop count of -1 means no end. Ten seconds cover 40 cycles of 0.25 seconds, and the
        // value must still lie between the two ends.
        var tween = Tween.To(() => box.Value, v => box.Value = v, 1f, 0.25f).SetLoops(-1, LoopType.Yoyo);

        Run.StepSeconds(10);
        Assert.True(tween.IsPlaying);
        Assert.InRange(box.Value, 0f, 1f);

        tween.Kill();
        float frozen = box.Value;
        Frames(10);
        Assert.Equal(frozen, box.Value);
    }

    [Fact]
    public void A_game_time_tween_freezes_at_time_scale_0_while_a_real_time_tween_goes_on()
    {
        var game = new Box();
        var real = new Box();
        Tween.To(() => game.Value, v => game.Value = v, 1f, 1f).SetEase(Ease.Linear);
        // Unscaled time ignores TimeScale, so this tween finishes during the 30 frames in which
        // the other one stands still at 0.5.
        Tween.To(() => real.Value, v => real.Value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(unscaledTime: true);

        Frames(30);
        Run.Time.TimeScale = 0f;
        Frames(30);

        Assert.Equal(0.5f, game.Value, 3);
        Assert.Equal(1f, real.Value);

        // The game-time tween picks up at 0.5 and needs just its remaining 30 frames; the frozen
        // stretch is not caught up.
        Run.Time.TimeScale = 1f;
        Frames(30);
        Assert.Equal(1f, game.Value);
    }

    [Fact]
    public void Callbacks_run_in_order_and_kill_comes_once_last()
    {
        var box = new Box();
        var journal = new List<string>();
        Tween.To(() => box.Value, v => box.Value = v, 1f, 0.1f)
            .OnStart(() => journal.Add("start"))
            .OnUpdate(() => journal.Add("update"))
            .OnComplete(() => journal.Add("complete"))
            .OnKill(() => journal.Add("kill"));

        // 0.1 seconds is 6 frames, hence 6 updates. The 4 frames after the end must add nothing,
        // or the last three entries would differ.
        Frames(10);

        Assert.Equal("start", journal[0]);
        Assert.Equal(["update", "complete", "kill"], journal[^3..]);
        Assert.Equal(6, journal.Count(e => e == "update"));
    }

    [Theory]
    [InlineData(false, 0.5f, "kill")]
    [InlineData(true, 1f, "complete kill")]
    public void Kill_stops_where_it_is_or_at_the_end_when_asked_to_complete(bool complete, float value, string calls)
    {
        var box = new Box();
        var journal = new List<string>();
        var tween = Tween.To(() => box.Value, v => box.Value = v, 1f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => journal.Add("complete")).OnKill(() => journal.Add("kill"));
        Frames(30);

        // The second call finds the tween already killed and must do nothing, so the journal holds
        // one kill. Completing first jumps to 1 and reports complete before kill; without it the
        // value stays at 0.5.
        tween.Kill(complete);
        tween.Kill(complete);
        Frames(30);

        Assert.Equal(value, box.Value, 3);
        Assert.Equal(calls, string.Join(' ', journal));
    }

    [Fact]
    public void From_shows_its_value_at_once_and_runs_from_it()
    {
        var box = new Box { Value = 5f };
        // From replaces the 5 the box holds, and writes 0 before any frame runs. Halfway is
        // therefore 0.5; a start at 5 would give 3.
        Tween.To(() => box.Value, v => box.Value = v, 1f, 1f).SetEase(Ease.Linear).From(0f);

        Assert.Equal(0f, box.Value);
        Frames(30);
        Assert.Equal(0.5f, box.Value, 3);
    }

    [Fact]
    public void A_relative_tween_moves_by_its_end_value()
    {
        var go = new GameObject("banner");
        go.Transform.LocalPosition = new Vector3(3f, 7f, 1f);

        // SetRelative adds the end value to the start: 7 + 8 = 15, with X and Z untouched. The
        // move lasts 15 frames, so the 16th makes sure it has ended.
        go.Transform.DOLocalMoveY(8f, 0.25f).SetRelative().SetEase(Ease.InOutQuint);
        Frames(16);

        Assert.Equal(new Vector3(3f, 15f, 1f), go.Transform.LocalPosition);
    }

    /// <summary>
    /// Going from 350 to 10, Fast turns the short way by +20 degrees and is at 360 halfway, not
    /// wrapped to 0. FastBeyond360 takes the numbers as they are, -340 degrees, and is at 180
    /// halfway.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 360f)]
    [InlineData(RotateMode.FastBeyond360, 180f)]
    public void Rotation_takes_the_short_arc_unless_told_otherwise(RotateMode mode, float halfway)
    {
        var go = new GameObject("frame");
        go.Transform.Rotation = 350f;

        go.Transform.DORotate(10f, 1f, mode).SetEase(Ease.Linear);
        Frames(30);

        Assert.Equal(halfway, go.Transform.Rotation, 2);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_in_the_next_frame()
    {
        var box = new Box();
        int completes = 0;
        // Creating the tween is not enough: a frame has to run before the value is written and
        // completion is reported, once.
        Tween.To(() => box.Value, v => box.Value = v, 3f, 0f).OnComplete(() => completes++);

        Frames(1);

        Assert.Equal(3f, box.Value);
        Assert.Equal(1, completes);
    }
}
