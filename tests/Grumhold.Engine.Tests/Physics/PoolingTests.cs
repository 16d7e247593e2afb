using System.Numerics;
using Grumhold.Engine;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Grumhold.Engine.Tests.Physics;

/// <summary>Projectiles come from pools: switched off after a hit and on again for the next shot.</summary>
public sealed class PoolingTests : IDisposable
{
    private readonly HeadlessRunner run = new(TestProject.Settings());

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("object switched off")]
    [InlineData("collider disabled")]
    [InlineData("body not simulated")]
    public void A_projectile_switched_off_and_on_keeps_its_fixture_and_hits_as_before(string how)
    {
        var orc = Units.Spawn("orc", 0f, TestLayers.Enemy);
        var arrow = Units.Spawn("arrow", 5f, TestLayers.ArrowPlayer, trigger: true);
        run.Step(2, Units.Step);
        var collider = arrow.GetComponent<CircleCollider2D>()!;
        var fixture = collider.Fixture;
        var body = arrow.Body.Body!;
        float mass = body.Mass;

        for (int shot = 1; shot <= 3; shot++)
        {
            arrow.Transform.Position = new Vector3(0.1f, 0f, 0f);
            Assert.True(run.StepUntil(() => orc.Count("TriggerEnter") == shot, 5, Units.Step), $"shot {shot} never hit");
            SwitchOff(arrow, how, off: true);
            run.Step(2, Units.Step);
            Assert.Equal(shot, orc.Count("TriggerExit"));
            arrow.Transform.Position = new Vector3(5f, 0f, 0f);
            SwitchOff(arrow, how, off: false);
            run.Step(1, Units.Step);
            Assert.Same(fixture, collider.Fixture);
            Assert.Equal(mass, body.Mass);
        }
        Assert.Equal(3, orc.Count("TriggerEnter"));
    }

    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.25f)]
    [InlineData(false, 0.6f)]
    [InlineData(true, 0.6f)]
    public void A_shape_changed_while_off_comes_back_at_its_new_size(bool box, float size)
    {
        var go = new GameObject("shot") { Layer = TestLayers.ArrowPlayer };
        go.Transform.Position = new Vector3(2f, 1f, 0f);
        go.AddComponent<Rigidbody2D>().GravityScale = 0f;
        Collider2D collider = box ? go.AddComponent<BoxCollider2D>() : go.AddComponent<CircleCollider2D>();
        Resize(collider, 0.25f);
        run.Step(1, Units.Step);
        var first = collider.Fixture;

        go.SetActive(false);
        run.Step(1, Units.Step);
        Resize(collider, size);
        go.SetActive(true);
        run.Step(1, Units.Step);

        // A circle is reshaped in place; a box is kept only while it is the very same box.
        Assert.Equal(!box || size == 0.25f, ReferenceEquals(first, collider.Fixture));
        var fresh = box
            ? (Shape)new PolygonShape(nkast.Aether.Physics2D.Common.PolygonTools.CreateRectangle(size, size), 1f)
            : new CircleShape(size, 1f);
        var shape = collider.Fixture!.Shape;
        Assert.Equal(fresh.MassData, shape.MassData);
        Assert.Equal(fresh.Radius, shape.Radius);
        int all = LayerMask.GetMask("ArrowPlayer");
        Assert.NotNull(Physics2D.OverlapCircle(new Vector2(2f + size - 0.02f, 1f), 0.01f, all));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(2f + size + 0.02f, 1f), 0.01f, all));
    }

    [Fact]
    public void Once_warm_the_step_allocates_nothing_for_moving_bodies_contacts_and_pooled_projectiles()
    {
        var physics = PhysicsWorld.For(run.Core);
        var dwarf = Units.Body("dwarf", -0.6f, TestLayers.Player, trigger: false);
        var orc = Units.Body("orc", 0.6f, TestLayers.Enemy, trigger: false);
        var arrow = Units.Body("arrow", 5f, TestLayers.ArrowPlayer, trigger: true);
        long bytes = 0;
        int touching = 0;
        for (int cycle = 0; cycle < 8; cycle++)
        {
            if (cycle == 4)
                bytes = 0; // the first cycles warm the code and the pools
            for (int i = 0; i < 10; i++)
            {
                dwarf.Velocity = new Vector2(1f, 0f);
                orc.Velocity = new Vector2(-1f, 0f);
                long before = GC.GetAllocatedBytesForCurrentThread();
                physics.Step((float)Units.Step);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                touching = Math.Max(touching, physics.TouchingPairs);
            }
            arrow.GameObject.SetActive(cycle % 2 == 1);
        }
        Assert.True(touching > 0, "the units never met");
        Assert.Equal(0, bytes);
    }

    private static void SwitchOff(ContactLog arrow, string how, bool off)
    {
        switch (how)
        {
            case "object switched off": arrow.GameObject.SetActive(!off); break;
            case "collider disabled": arrow.GetComponent<CircleCollider2D>()!.Enabled = !off; break;
            case "body not simulated": arrow.Body.Simulated = !off; break;
        }
    }

    private static void Resize(Collider2D collider, float half)
    {
        if (collider is BoxCollider2D box)
            box.Size = new Vector2(2f * half, 2f * half);
        else
            ((CircleCollider2D)collider).Radius = half;
    }
}
