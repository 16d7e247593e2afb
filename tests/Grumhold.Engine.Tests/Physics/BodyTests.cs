using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly HeadlessRunner run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(1f, 3f, -2f)]
    [InlineData(2.5f, 10f, 0f)]
    [InlineData(0.2f, -1f, 4f)]
    public void A_force_for_one_step_adds_F_dt_over_m_and_an_impulse_J_over_m(float mass, float fx, float fy)
    {
        var body = Units.Spawn("body", 0f, LayerMask.Default).Body;
        body.Mass = mass;
        var f = new Vector2(fx, fy);

        body.AddForce(f);
        run.Step(1, Units.Step);
        var afterForce = body.Velocity;
        run.Step(1, Units.Step); // the force was spent on its step
        Assert.Equal(afterForce, body.Velocity);
        AssertNear(f * (0.02f / mass), afterForce);

        body.AddForce(f, ForceMode2D.Impulse);
        AssertNear(afterForce + f / mass, body.Velocity); // at once, before any step
    }

    [Fact]
    public void Gravity_scales_per_body_and_a_frozen_axis_stays_put()
    {
        var falling = Units.Spawn("falling", 0f, LayerMask.Default).Body;
        falling.GravityScale = 2f;
        var pinned = Units.Spawn("pinned", 5f, LayerMask.Default).Body;
        pinned.GravityScale = 1f;
        pinned.Constraints |= RigidbodyConstraints2D.FreezePositionY;
        pinned.Velocity = new Vector2(1f, 3f);

        run.Step(50, Units.Step); // one second

        AssertNear(new Vector2(0f, -19.62f), falling.Velocity, 1e-3f);
        Assert.Equal(0f, pinned.Transform.Position.Y);
        Assert.Equal(0f, pinned.Velocity.Y);
        Assert.InRange(pinned.Transform.Position.X, 5.99f, 6.01f);
    }

    [Fact]
    public void A_moved_transform_moves_its_body()
    {
        var log = Units.Spawn("teleported", 0f, LayerMask.Player);
        var orc = Units.Spawn("orc", 10f, LayerMask.Enemy, trigger: true);

        log.Transform.Position = new Vector3(10f, 0f, 0f);
        run.Step(2, Units.Step);

        Assert.Equal(1, orc.Count("TriggerEnter"));
        Assert.Equal(10f, log.Transform.Position.X, 3);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-5f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
