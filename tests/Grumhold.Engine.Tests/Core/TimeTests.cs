/*
 * Checks how frame time becomes game time, real time and fixed steps. Each test gives run.Step a
 * frame length in seconds, then compares the clock with what small probe behaviours counted or
 * stored. The expected figures rest on a fixed step of 0.02 s.
 */
using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Core;

public sealed class TimeTests : IDisposable
{
    private readonly HeadlessRunner run = new(TestProject.Settings());

    public void Dispose() => run.Dispose();

    /// <summary>
    /// At scale 0.25, 240 frames of 1/60 s give 4 s of real time and 1 s of game time, hence 50
    /// steps.
    /// </summary>
    [Theory]
    [InlineData(2f, 60, 2.0, 100)]
    [InlineData(1f, 60, 1.0, 50)]
    [InlineData(0.25f, 240, 1.0, 50)]
    [InlineData(0f, 60, 0.0, 0)]
    public void Game_time_and_fixed_steps_follow_the_time_scale(float scale, int frames, double gameSeconds, int fixedSteps)
    {
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        run.Time.TimeScale = scale;

        run.Step(frames, 1.0 / 60.0);

        Assert.Equal(gameSeconds, run.Time.GameTime, 6);
        Assert.Equal(fixedSteps, run.Time.FixedStepCount);
        Assert.Equal(fixedSteps, counter.Steps);
    }

    [Fact]
    public void A_long_frame_catches_up_at_most_a_third_of_a_second()
    {
        // Game time is capped at 1/3 s, which holds 16 whole steps of 0.02 s, while real time
        // keeps the full 2 s.
        run.Step(1, 2.0);

        Assert.Equal(1.0 / 3.0, run.Time.GameTime, 5);
        Assert.Equal(16, run.Time.FixedStepCount);
        Assert.Equal(2.0, run.Time.RealTime, 6);
    }

    [Fact]
    public void Delta_time_is_the_fixed_step_inside_FixedUpdate()
    {
        var probe = new GameObject("p").AddComponent<DeltaProbe>();
        run.Step(1, 0.05);

        Assert.Equal(0.02f, probe.FixedDelta);
        Assert.Equal(0.05f, probe.FrameDelta, 5);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps;

        protected override void FixedUpdate() => Steps++;
    }

    private sealed class DeltaProbe : Behaviour
    {
        public float FixedDelta;
        public float FrameDelta;

        /// <summary>
        /// The same property gives the fixed step here and the frame's length in Update.
        /// </summary>
        protected override void FixedUpdate() => FixedDelta = Time.DeltaTime;

        protected override void Update() => FrameDelta = Time.DeltaTime;
    }
}
