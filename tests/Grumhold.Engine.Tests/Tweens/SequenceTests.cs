/*
 * Tests how a sequence places its parts in time, loops them, and refuses parts it cannot take.
 * Each test builds a sequence, steps the base class's engine by whole frames of 1/60 second, and
 * compares values with what the elapsed time gives: 15 frames are 0.25 s. Where an exact end value
 * is expected, some tests step one frame more than the duration needs, so that rounding in the
 * summed time cannot leave the tween just short.
 */
using System.Numerics;
using Grumhold.Engine.Tweens;

namespace Grumhold.Engine.Tests.Tweens;

public sealed class SequenceTests : TweenTestBase
{
    [Fact]
    public void Parts_run_in_order_with_the_callback_between_them()
    {
        var go = new GameObject("card");
        var t = go.Transform;
        var journal = new List<string>();
        Tween.Sequence()
            .Append(t.DOLocalMoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => journal.Add("x done")))
            .AppendCallback(() => journal.Add($"callback at frame {Time.FrameCount}, x={t.LocalPosition.X}, y={t.LocalPosition.Y}"))
            .Append(t.DOLocalMoveY(1f, 0.5f).SetEase(Ease.Linear).OnStart(() => journal.Add("y starts")))
            .Join(t.DOScale(2f, 0.25f).SetEase(Ease.Linear))
            .OnComplete(() => journal.Add("sequence done"));

        // At 0.25 s the x move is half done. The scale is joined to the y move, which begins at
        // 0.5 s, so it is still untouched.
        Frames(15);
        AssertNear(new Vector3(0.5f, 0f, 0f), t.LocalPosition);
        AssertNear(Vector3.One, t.LocalScale);

        // Now at 0.75 s: y is halfway through its 0.5 s, and the 0.25 s scale has just finished.
        Frames(30);

        // The callback sees x at exactly 1 and y at 0, so the first part is written to its end
        // before the callback runs, and the next part starts only after it.
        Assert.Equal(["x done", "callback at frame 30, x=1, y=0", "y starts"], journal[..3]);
        AssertNear(new Vector3(1f, 0.5f, 0f), t.LocalPosition);
        AssertNear(new Vector3(2f), t.LocalScale);

        Frames(15);
        Assert.Equal(new Vector3(1f, 1f, 0f), t.LocalPosition);
        Assert.Equal("sequence done", journal[^1]);
    }

    // Two parts on the same property: the second starts from where the first ended, even when one
    // long frame crosses from the first into the second.
    [Fact]
    public void A_later_part_on_the_same_property_starts_from_the_earlier_parts_end()
    {
        var t = new GameObject("pop").Transform;
        Tween.Sequence()
            .Append(t.DOScale(1.5f, 0.25f).SetEase(Ease.Linear))
            .Append(t.DOScale(0.6f, 0.35f).SetEase(Ease.Linear));

        Run.Step(3, 0.1); // 0.3 s: the second part is 0.05 s of 0.35 s in

        // The second part is one seventh done: 1.5 - 0.9 / 7 is about 1.3714. Had it started from
        // the scale of 1 at creation, the result would be about 0.943.
        Assert.Equal(1.5f + (0.6f - 1.5f) / 7f, t.LocalScale.X, 4);
        Run.Step(3, 0.1);
        Assert.Equal(0.6f, t.LocalScale.X, 5);
    }

    [Fact]
    public void Insert_and_intervals_place_parts_in_time()
    {
        var a = new Box();
        var b = new Box();
        // Before the last call b runs from 0.25 to 0.5 s and a from 0.5 to 1 s. PrependInterval
        // shifts both by 0.25 s, so b runs from 0.5 to 0.75 s, a from 0.75 to 1.25 s.
        var seq = Tween.Sequence()
            .AppendInterval(0.5f)
            .Append(Tween.To(() => a.Value, v => a.Value = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Insert(0.25f, Tween.To(() => b.Value, v => b.Value = v, 1f, 0.25f).SetEase(Ease.Linear))
            .PrependInterval(0.25f);

        Assert.Equal(1.25f, seq.Duration, 5);
        // At 0.75 s b has just ended and a is only about to start.
        Frames(45);
        Assert.Equal((0f, 1f), (a.Value, b.Value), new ToleranceComparer());
        Frames(15);
        Assert.Equal((0.5f, 1f), (a.Value, b.Value), new ToleranceComparer());
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_parts_and_calls_back_every_cycle()
    {
        var box = new Box();
        int calls = 0;
        Tween.Sequence()
            .AppendCallback(() => calls++)
            .Append(Tween.To(() => box.Value, v => box.Value = v, 1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2);

        // 0.75 s is 0.25 s into the second cycle: the box was rewound to 0 and is halfway again,
        // and the callback at the head of the sequence has run twice.
        Frames(45);
        Assert.Equal(0.5f, box.Value, 3);
        Assert.Equal(2, calls);
        Frames(16);
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void A_yoyo_sequence_of_two_cycles_ends_at_the_start()
    {
        var t = new GameObject("hint").Transform;
        Tween.Sequence()
            .Append(t.DOLocalMoveX(4f, 0.25f))
            .Append(t.DOScale(0.95f, 0.25f))
            .SetLoops(2, LoopType.Yoyo);

        // The way back begins at 0.5 s and undoes the parts in reverse order. At 0.75 s the scale
        // is undone, while x is only about to leave 4.
        Frames(45);
        Assert.Equal(4f, t.LocalPosition.X, 4);
        Frames(16);

        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay()
    {
        int calls = 0;
        Tween.DelayedCall(0.3f, () => calls++);

        // 17 frames are 0.283 s, still short of the delay; the 18th reaches 0.3 s.
        Frames(17);
        Assert.Equal(0, calls);
        Frames(1);
        Assert.Equal(1, calls);
        Frames(60);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_running_or_nested_tween_is_refused_with_a_warning()
    {
        var box = new Box();
        var started = Tween.To(() => box.Value, v => box.Value = v, 1f, 1f);
        Frames(1);
        // Created after the frame step, so this tween has not run yet and can be refused only
        // because it already belongs to a sequence.
        var nested = Tween.To(() => box.Value, v => box.Value = v, 1f, 1f);
        Tween.Sequence().Append(nested);

        using var log = Log.Capture();
        var seq = Tween.Sequence().Append(started).Append(nested);

        // A duration of 0 shows that neither tween was added; each refusal logs its own warning.
        Assert.Equal(0f, seq.Duration);
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        /// <summary>
        /// Compares both values with a tolerance of 0.001, since summed frame times rarely hit a
        /// boundary exactly.
        /// </summary>
        public bool Equals((float, float) x, (float, float) y) =>
            Math.Abs(x.Item1 - y.Item1) < 1e-3f && Math.Abs(x.Item2 - y.Item2) < 1e-3f;

        /// <summary>
        /// Pairs that count as equal may differ in their bits, so a constant is the hash that keeps
        /// equal pairs on equal hashes.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
