/*
 * Checks which bodies touch, what each side is told about it, and what callbacks may change while
 * a step is running. Units are spawned on layers that decide whom they meet; each keeps a log of
 * its contact events, and the tests step the world and count the entries. The event texts hold the
 * other object's name, so a count can ask for a kind of event or for one partner. Walk forces go
 * on pushing after the contact, so units that should pass through each other do so by themselves.
 */
using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    private readonly HeadlessRunner run = new(TestProject.Settings());

    public void Dispose() => run.Dispose();

    [Fact]
    public void Opposing_bodies_pushed_together_enter_once_then_stay_every_step()
    {
        var dwarf = Units.Spawn("dwarf", -1f, TestLayers.Player, walkForce: 5f);
        var orc = Units.Spawn("orc", 1f, TestLayers.Enemy, walkForce: -5f);

        // Steps until the first event, for 200 steps or four seconds at most. The message tells a
        // missed meeting apart from a wrong count further down.
        Assert.True(run.StepUntil(() => dwarf.Events.Count > 0, 200, Units.Step), "they never met");
        run.Step(30, Units.Step);

        foreach (var (log, other) in new[] { (dwarf, "orc"), (orc, "dwarf") })
        {
            Assert.Equal(1, log.Count("CollisionEnter"));
            // Thirty more steps give exactly thirty stays, so the step of the enter sends no stay
            // of its own.
            Assert.Equal(30, log.Count("CollisionStay"));
            Assert.Equal(0, log.Count("CollisionExit"));
            Assert.All(log.Events, e => Assert.Contains(other, e));
        }
        // Pushing into each other, they stand apart by their radii instead of passing.
        Assert.True(orc.Transform.Position.X - dwarf.Transform.Position.X > 0.45f);
    }

    [Fact]
    public void Bodies_of_the_same_side_never_touch()
    {
        var a = Units.Spawn("a", -1f, TestLayers.Player, walkForce: 5f);
        var b = Units.Spawn("b", 1f, TestLayers.Player, walkForce: -5f);

        run.Step(150, Units.Step);

        Assert.Empty(a.Events);
        Assert.Empty(b.Events);
        // An empty log alone could mean that they never met. Having changed sides proves they went
        // through each other.
        Assert.True(a.Transform.Position.X > b.Transform.Position.X, "they should have walked through each other");
    }

    [Theory]
    [InlineData(TestLayers.ArrowPlayer, TestLayers.Enemy, true)]
    [InlineData(TestLayers.ArrowPlayer, TestLayers.Player, false)]
    [InlineData(TestLayers.ArrowEnemy, TestLayers.Player, true)]
    [InlineData(TestLayers.ArrowEnemy, TestLayers.Enemy, false)]
    [InlineData(TestLayers.ArrowPlayer, TestLayers.ArrowEnemy, false)]
    [InlineData(TestLayers.HealPlayer, TestLayers.Player, true)]
    [InlineData(TestLayers.HealPlayer, TestLayers.Enemy, false)]
    [InlineData(TestLayers.HealEnemy, TestLayers.Enemy, true)]
    [InlineData(TestLayers.IgnoreCollision, TestLayers.Enemy, false)]
    [InlineData(TestLayers.IgnoreCollision, LayerMask.Default, false)]
    [InlineData(LayerMask.Default, TestLayers.Enemy, true)]
    public void A_trigger_reaches_the_layers_the_battle_lets_it_touch(int projectileLayer, int targetLayer, bool touches)
    {
        // The two are spawned 0.1 apart and so overlap from the start, which leaves the layers to
        // decide.
        var projectile = Units.Spawn("projectile", 0f, projectileLayer, trigger: true);
        var target = Units.Spawn("target", 0.1f, targetLayer);

        run.Step(2, Units.Step);

        // Two steps were run, yet each side may hear of one enter only.
        Assert.Equal(touches ? 1 : 0, projectile.Count("TriggerEnter"));
        Assert.Equal(touches ? 1 : 0, target.Count("TriggerEnter"));
        // The short name covers collision events of every kind: a trigger must not also be
        // reported as a solid contact.
        Assert.Equal(0, target.Count("Collision"));
    }

    [Fact]
    public void A_body_moved_to_IgnoreCollision_inside_its_callback_ends_the_contact()
    {
        var dwarf = Units.Spawn("dwarf", -1f, TestLayers.Player, walkForce: 5f);
        var orc = Units.Spawn("orc", 1f, TestLayers.Enemy, walkForce: -5f);
        // The layer changes while the contact is being reported. Both sides must then get their
        // exit, and the orc not a single stay.
        orc.OnFirstEnter = (self, _) => self.GameObject.Layer = TestLayers.IgnoreCollision;

        Assert.True(run.StepUntil(() => orc.Events.Count > 0, 200, Units.Step));
        run.Step(60, Units.Step);

        Assert.Equal(1, orc.Count("CollisionEnter"));
        Assert.Equal(0, orc.Count("CollisionStay"));
        Assert.Equal(1, orc.Count("CollisionExit"));
        Assert.Equal(1, dwarf.Count("CollisionExit"));
        // The walk forces still push them together, so without the contact they end up on opposite
        // sides.
        Assert.True(orc.Transform.Position.X < dwarf.Transform.Position.X, "the ignored body should pass through");
    }

    [Fact]
    public void A_body_made_kinematic_inside_a_callback_is_kinematic_after_the_step()
    {
        var dwarf = Units.Spawn("dwarf", -1f, TestLayers.Player, walkForce: 5f);
        var orc = Units.Spawn("orc", 1f, TestLayers.Enemy);
        // The change is made in the middle of a step, so the step's own results must not overwrite
        // it when it ends. The velocity is cleared as well, since a kinematic body would go on
        // moving with it.
        dwarf.OnFirstEnter = (self, _) =>
        {
            self.Body.IsKinematic = true;
            self.Body.Velocity = Vector2.Zero;
        };

        Assert.True(run.StepUntil(() => dwarf.Events.Count > 0, 200, Units.Step));
        Assert.True(dwarf.Body.IsKinematic);
        // Taken after the step that made the body kinematic, so the 20 steps that follow must not
        // shift it by anything.
        float x = dwarf.Transform.Position.X;
        run.Step(20, Units.Step);

        // Forces no longer move it, and the orc it touches cannot push it.
        Assert.Equal(x, dwarf.Transform.Position.X);
        Assert.Equal(Vector2.Zero, dwarf.Body.Velocity);
        // The switch to kinematic must not restart the contact and send a second enter.
        Assert.Equal(1, dwarf.Count("CollisionEnter"));
    }

    [Fact]
    public void Changes_inside_callbacks_wait_until_every_callback_of_the_step_ran()
    {
        // At 0.4 apart the two already overlap, so the very first step reports the contact.
        var dwarf = Units.Spawn("dwarf", -0.2f, TestLayers.Player);
        var orc = Units.Spawn("orc", 0.2f, TestLayers.Enemy);
        // The first receiver switches both colliders off and spawns a body; the other side still hears of the enter.
        dwarf.OnFirstEnter = (_, other) =>
        {
            other.GetComponent<CircleCollider2D>()!.Enabled = false;
            // Spawned on top of the dwarf, so it is sure to touch it, but only from the next step
            // on.
            Units.Spawn("newcomer", 0f, TestLayers.Enemy);
            EngineObject.Destroy(other);
        };

        run.Step(1, Units.Step);
        // One enter after the first step shows that the newcomer took no part in the step that
        // created it.
        Assert.Equal(1, dwarf.Count("CollisionEnter"));
        run.Step(2, Units.Step);

        Assert.True(orc.IsDestroyed);
        // The orc is told of the enter although it was destroyed in the other side's callback.
        Assert.Equal(1, orc.Count("CollisionEnter dwarf"));
        Assert.Equal(1, dwarf.Count("CollisionEnter orc"));
        Assert.Equal(1, dwarf.Count("CollisionEnter newcomer"));
        // With the orc gone the contact must not go on into the later steps.
        Assert.Equal(0, dwarf.Count("CollisionStay orc"));
    }

    [Fact]
    public void Hit_boxes_on_child_objects_move_with_the_body_and_report_to_both_objects()
    {
        var orc = new GameObject("orc") { Layer = TestLayers.Enemy };
        var head = new GameObject("head") { Layer = TestLayers.Enemy };
        head.Transform.SetParent(orc.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        // The child has no body of its own. Its collider exists before the parent's body does, so
        // adding the body has to take in colliders already present below it.
        head.AddComponent<CircleCollider2D>().Radius = 0.1f; // the hit box comes before the body
        var headLog = head.AddComponent<ContactLog>();
        var body = orc.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        var orcLog = orc.AddComponent<ContactLog>();
        // One unit per second over the 100 steps, two seconds, brings the orc and its head to x =
        // -2, where the arrow waits at the head's height.
        body.Velocity = new Vector2(-1f, 0f);
        var arrow = Units.Spawn("arrow", -2f, TestLayers.ArrowPlayer, trigger: true, y: 0.5f);
        // Kinematic, so that it stays in place until the head arrives.
        arrow.Body.IsKinematic = true;

        run.Step(100, Units.Step);

        Assert.Equal(1, headLog.Count("TriggerEnter arrow"));
        Assert.Equal(1, orcLog.Count("TriggerEnter arrow"));
        // The arrow is told of the object that carries the collider, the head, while the orc hears
        // of the arrow through its body.
        Assert.Equal(1, arrow.Count("TriggerEnter head"));
        Assert.Equal(-2f, head.Transform.Position.X, 2);
        Assert.Same(body, head.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
        // The query must find the hit box where it is now and not where it was added, and it gives
        // the child's collider.
        Assert.Same(head, Physics2D.OverlapCircle(new Vector2(-2f, 0.5f), 0.05f, LayerMask.GetMask("Enemy"))?.GameObject);
    }
}
