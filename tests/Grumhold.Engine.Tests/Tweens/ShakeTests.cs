/*
 * Tests the tweens that leave a value and come back to it: shakes, punches and the bobbing float.
 * OnUpdate callbacks record the extremes or the whole path while frames are stepped, because the
 * end value alone would look the same if nothing had moved.
 */
using System.Numerics;
using Grumhold.Engine.Tweens;

namespace Grumhold.Engine.Tests.Tweens;

public sealed class ShakeTests : TweenTestBase
{
    [Fact]
    public void A_shake_stays_within_its_strength_and_ends_where_it_started()
    {
        var t = new GameObject("card").Transform;
        // Away from zero, so a shake that ended at the world origin instead of its start would
        // fail.
        var origin = new Vector3(3f, -2f, 1f);
        t.Position = origin;
        float widest = 0f;

        t.DOShakePosition(0.25f, 5f, 50, 90f).OnUpdate(() => widest = MathF.Max(widest, Vector3.Distance(t.Position, origin)));
        Frames(16);

        Assert.Equal(origin, t.Position);
        // The lower bound proves that the shake moved at all; the upper one is the strength of 5
        // plus float slack.
        Assert.InRange(widest, 1f, 5.0001f);
    }

    [Fact]
    public void Shakes_repeat_exactly_and_leave_the_games_random_generator_alone()
    {
        // A fixed seed gives a known state; it must be unchanged after the shake, which therefore
        // draws nothing from the game's generator.
        GameRandom.InitState(7);
        var state = GameRandom.State;

        var first = ShakePath();

        Assert.Equal(state, GameRandom.State);
        Assert.True(first.Distinct().Count() > 10, "the shake moves");
        Assert.Equal(first, ShakePathInFreshEngine());
    }

    [Fact]
    public void A_punch_reaches_its_size_and_springs_back()
    {
        var t = new GameObject("button").Transform;
        float largest = 0f;
        float smallest = 1f;

        t.DOPunchScale(new Vector3(0.2f, 0.2f, 0f), 0.5f, vibrato: 4, elasticity: 1f)
            .OnUpdate(() => (largest, smallest) = (MathF.Max(largest, t.LocalScale.X), MathF.Min(smallest, t.LocalScale.X)));
        Frames(31);

        Assert.Equal(Vector3.One, t.LocalScale);
        // The full punch is 1 + 0.2 = 1.2. Frames sample the curve at intervals and can miss the
        // exact peak, hence the lower bound of 1.19.
        Assert.InRange(largest, 1.19f, 1.2001f);
        Assert.True(smallest < 1f, "an elastic punch springs back past the start");
        Assert.Equal(1f, t.LocalScale.Z);
    }

    [Fact]
    public void A_float_bobs_up_and_down_around_its_place()
    {
        var t = new GameObject("chest").Transform;
        t.DOFloat(0.5f, 1f);

        // One second takes it up to 0.5, and the next brings it back to 0.
        Frames(60);
        Assert.Equal(0.5f, t.LocalPosition.Y, 3);
        Frames(60);
        Assert.Equal(0f, t.LocalPosition.Y, 3);
    }

    private List<Vector3> ShakePath()
    {
        var t = new GameObject("shaken").Transform;
        var path = new List<Vector3>();
        t.DOShakePosition(0.25f, 5f, 50, 90f).OnUpdate(() => path.Add(t.Position));
        Frames(16);
        return path;
    }

    /// <summary>
    /// Plays the same shake as ShakePath in a second engine on a thread of its own, while the
    /// test's engine stays alive on the calling thread. The runner, tween system and object are all
    /// created on that worker.
    /// </summary>
    private static List<Vector3> ShakePathInFreshEngine()
    {
        var thread = new List<Vector3>();
        var worker = new Thread(() =>
        {
            using var run = new HeadlessRunner(TestProject.Settings());
            TweenSystem.Install(run.Core);
            var t = new GameObject("shaken").Transform;
            t.DOShakePosition(0.25f, 5f, 50, 90f).OnUpdate(() => thread.Add(t.Position));
            run.Step(16, Frame);
        });
        worker.Start();
        // The list is filled by the worker, so it may be read only after the join.
        worker.Join();
        return thread;
    }
}
