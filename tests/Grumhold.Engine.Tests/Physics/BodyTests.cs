/*
 * Checks that physics bodies and transforms agree on where things are. The runner steps the world
 * by a fixed 0.02 seconds; around each step a transform that was moved is taken over by its body,
 * and the body's movement is written back to the transform, through its parents if it has any. The
 * tests move one side, step, and compare it with the other. Expected values follow from the step
 * length, so a change of Units.Step shifts nearly all numbers here.
 */
using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test, so every test has a runner of its
    /// own and Dispose ends it before the next.
    /// </summary>
    private readonly HeadlessRunner run = new(TestProject.Settings());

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
        // With mass 2.5 and force 10 the gain is 10 * 0.02 / 2.5 = 0.08. The step before this line
        // added nothing more, so a force counts for one step only.
        AssertNear(f * (0.02f / mass), afterForce);

        // An impulse has no step length in it: 10 / 2.5 adds 4 to the velocity.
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
        // Added with |= so that constraints the body already has stay set.
        pinned.Constraints |= RigidbodyConstraints2D.FreezePositionY;
        // The upward 3 must be dropped by the frozen axis, while X goes on and covers one unit,
        // from 5 to 6.
        pinned.Velocity = new Vector2(1f, 3f);

        run.Step(50, Units.Step); // one second

        // 9.81 times the scale of 2 over one second gives 19.62. The tolerance is wider because
        // fifty additions round.
        AssertNear(new Vector2(0f, -19.62f), falling.Velocity, 1e-3f);
        Assert.Equal(0f, pinned.Transform.Position.Y);
        Assert.Equal(0f, pinned.Velocity.Y);
        Assert.InRange(pinned.Transform.Position.X, 5.99f, 6.01f);
    }

    [Fact]
    public void A_moved_transform_moves_its_body()
    {
        var log = Units.Spawn("teleported", 0f, TestLayers.Player);
        var orc = Units.Spawn("orc", 10f, TestLayers.Enemy, trigger: true);

        // Moves the transform only. The step has to carry the body over to the orc, or there is no
        // contact and the body's old place would be written back over the 10.
        log.Transform.Position = new Vector3(10f, 0f, 0f);
        run.Step(2, Units.Step);

        Assert.Equal(1, orc.Count("TriggerEnter"));
        Assert.Equal(10f, log.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData("own position")]
    [InlineData("parent moved")]
    [InlineData("parent turned")]
    [InlineData("parent scaled")]
    [InlineData("grandparent moved")]
    [InlineData("re-parented")]
    [InlineData("parent moved inside a contact callback")]
    public void A_body_follows_whatever_moved_its_transform_since_the_last_step(string change)
    {
        // Three levels: the parent stands at (1, 1) and the unit one to its right, so at (2, 1).
        // The unit's own local position stays as it is in the cases that move a parent, so
        // watching that alone would miss them.
        var grandparent = new GameObject("grandparent");
        var parent = new GameObject("parent");
        parent.Transform.SetParent(grandparent.Transform);
        parent.Transform.Position = new Vector3(1f, 1f, 0f);
        var other = new GameObject("other");
        other.Transform.Position = new Vector3(-4f, 2f, 0f);
        var unit = Units.Spawn("unit", 0f, TestLayers.Player);
        unit.Transform.SetParent(parent.Transform, worldPositionStays: false);
        unit.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var mover = Units.Spawn("mover", 20f, TestLayers.Enemy);
        Units.Spawn("bumper", 21f, TestLayers.Player, trigger: true);
        // Body and transform must agree before the change, or the step after it would pass merely
        // by placing the body for the first time.
        run.Step(3, Units.Step); // synced and at rest

        switch (change)
        {
            case "own position": unit.Transform.Position = new Vector3(3f, -1f, 0f); break;
            case "parent moved": parent.Transform.Position += new Vector3(2f, 0f, 0f); break;
            case "parent turned": parent.Transform.Rotation = 90f; break;
            // The scale stretches the offset of 1 to 3, so the unit moves to (4, 1) though nothing
            // has changed its own values.
            case "parent scaled": parent.Transform.LocalScale = new Vector3(3f, 3f, 1f); break;
            case "grandparent moved": grandparent.Transform.Position = new Vector3(0f, -5f, 0f); break;
            // The local offset (1, 0) is kept under the new parent at (-4, 2), which puts the unit
            // at (-3, 2).
            case "re-parented": unit.Transform.SetParent(other.Transform, worldPositionStays: false); break;
            case "parent moved inside a contact callback":
                // Moves the parent from within a step, when the bodies have already taken their
                // places. The change must not be lost and has to be picked up by the next step.
                mover.OnFirstEnter = (_, _) => parent.Transform.Position += new Vector3(0f, 4f, 0f);
                // Brings the mover within 0.2 of the bumper, so that the callback fires. The loop
                // stops at the first contact, leaving the final step below as the one that must
                // sync.
                mover.Transform.Position = new Vector3(20.8f, 0f, 0f);
                for (int i = 0; i < 5 && mover.Count("TriggerEnter") == 0; i++)
                    run.Step(1, Units.Step); // the move comes after that step's sync
                Assert.Equal(1, mover.Count("TriggerEnter"));
                break;
        }
        // Taken from the transform after the change and before the step, so it is the place the
        // body has to reach.
        var expected = unit.Transform.Position;
        run.Step(1, Units.Step);

        var at = unit.Body.Body!.Position;
        AssertNear(new Vector2(expected.X, expected.Y), new Vector2(at.X, at.Y));
        // The transform is checked as well, since a stale body pose written back would drag it
        // away from where it was put.
        AssertNear(new Vector2(expected.X, expected.Y), new Vector2(unit.Transform.Position.X, unit.Transform.Position.Y));
    }

    [Fact]
    public void A_body_under_a_moving_body_is_carried_along()
    {
        var carrier = Units.Spawn("carrier", 0f, TestLayers.Player);
        carrier.Body.Velocity = new Vector2(1f, 0f);
        var rider = Units.Spawn("rider", 0f, TestLayers.Player, y: 2f);
        // The rider has no velocity of its own, so whatever it travels comes from the carrier. Its
        // world position is kept on attaching, which leaves it at y = 2.
        rider.Transform.SetParent(carrier.Transform, worldPositionStays: true);

        run.Step(50, Units.Step); // the carrier covers one unit

        var world = rider.Transform.Position;
        var body = rider.Body.Body!.Position;
        Assert.InRange(world.X, 0.95f, 1.05f);
        // The rider's body is placed where its transform was at the start of each step: one step behind at most.
        Assert.InRange(world.X - body.X, -1e-4f, 0.021f);
        Assert.Equal(2f, body.Y, 4);
    }

    [Fact]
    public void Bodies_under_parents_listed_in_turns_each_land_through_their_own_parent()
    {
        // The read-back keeps the poses of the last two parents it read: turns between two of them,
        // and a third that pushes one out, must each still be placed through their own frame.
        var parents = new[]
        {
            Parent("plain", new Vector3(10f, 0f, 0f), 0f, Vector3.One),
            Parent("turned", new Vector3(-5f, 3f, 1f), 90f, Vector3.One),
            Parent("stretched", new Vector3(2f, -8f, 0f), -30f, new Vector3(2f, 0.5f, 1f)),
        };
        // Entry i names the parent of unit i. The run 0, 1, 0, 1 switches between two, 2 pushes
        // one out, the 0 after it has to be read anew, and the last two share a parent.
        int[] under = [0, 1, 0, 1, 2, 0, 2, 1, 1];
        var bodies = new List<Rigidbody2D>();
        for (int i = 0; i < under.Length; i++)
        {
            var body = Units.Body($"unit{i}", 4f * i, TestLayers.Player, y: i);
            // The world position is kept, so unit i still starts at (4i, i) however its parent is
            // turned or stretched.
            body.Transform.SetParent(parents[under[i]], worldPositionStays: true);
            body.Velocity = new Vector2(1f, 0.5f);
            bodies.Add(body);
        }

        run.Step(10, Units.Step);

        for (int i = 0; i < bodies.Count; i++)
        {
            var at = bodies[i].Body!.Position;
            var world = bodies[i].Transform.Position;
            // Ten steps are 0.2 seconds, which at (1, 0.5) adds (0.2, 0.1). Unit 3 therefore ends
            // at (12.2, 3.1), with no effect from its parent's turn or scale.
            AssertNear(new Vector2(4f * i + 0.2f, i + 0.1f), new Vector2(at.X, at.Y), 1e-4f);
            // A pose read back through the wrong parent leaves the body right and the transform
            // wrong, so the two are compared.
            AssertNear(new Vector2(at.X, at.Y), new Vector2(world.X, world.Y), 1e-4f);
        }

        static Transform Parent(string name, Vector3 position, float turn, Vector3 scale)
        {
            var go = new GameObject(name);
            go.Transform.Position = position;
            go.Transform.Rotation = turn;
            go.Transform.LocalScale = scale;
            return go.Transform;
        }
    }

    [Theory]
    [InlineData(33.3f, 1.7f, 0.6f, -71f)] // turned and stretched frames
    [InlineData(0f, 1f, 1f, 0f)] // the plain offsets units stand in
    public void The_sync_reads_and_writes_a_nested_pose_bit_for_bit_as_the_transform_getters_do(float rootTurn, float scaleX, float scaleY, float middleTurn)
    {
        var root = new GameObject("root");
        root.Transform.Position = new Vector3(0.3f, -7.1f, 2f);
        root.Transform.Rotation = rootTurn;
        root.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        var middle = new GameObject("middle");
        middle.Transform.SetParent(root.Transform, worldPositionStays: false);
        middle.Transform.LocalPosition = new Vector3(1.1f, 0.9f, -0.5f);
        middle.Transform.LocalRotation = middleTurn;
        var leaf = new GameObject("leaf");
        leaf.Transform.SetParent(middle.Transform, worldPositionStays: false);
        leaf.Transform.LocalPosition = new Vector3(0.25f, -3.3f, 0.1f);
        // In the plain row the leaf must not turn either, so that no rotation enters the chain.
        leaf.Transform.LocalRotation = middleTurn == 0f ? 0f : 12.5f;

        // Compared without a tolerance: the pose read in one go must be the very same floats as
        // the separate getters give, or a resting transform would look moved to the sync.
        leaf.Transform.GetWorldPose(out var position, out float rotation, out var scale);
        Assert.Equal(leaf.Transform.Position, position);
        Assert.Equal(leaf.Transform.Rotation, rotation);
        Assert.Equal(leaf.Transform.LossyScale, scale);
        // A point placed from the pose read once lands where a child at that point stands.
        var corner = new Vector3(-2.5f, 0.75f, 0f);
        // A real child at the corner is the reference for both ways of placing a point.
        var probe = new GameObject("probe");
        probe.Transform.SetParent(leaf.Transform, worldPositionStays: false);
        probe.Transform.LocalPosition = corner;
        Assert.Equal(probe.Transform.Position, leaf.Transform.GetWorldFrame().Apply(corner));
        Assert.Equal(probe.Transform.Position, leaf.Transform.TransformPoint(corner));
        var local = leaf.Transform.InverseTransformPoint(probe.Transform.Position);
        // The way back undoes turn and scale and so rounds, hence three decimals and not an exact
        // match.
        Assert.Equal(corner.X, local.X, 3);
        Assert.Equal(corner.Y, local.Y, 3);

        // The twin shares the leaf's parent and local position, so the ordinary setter can do on
        // it what MoveWorldXY does on the leaf.
        var twin = new GameObject("twin");
        twin.Transform.SetParent(middle.Transform, worldPositionStays: false);
        twin.Transform.LocalPosition = leaf.Transform.LocalPosition;
        // MoveWorldXY takes no Z. The twin's is read before the move and passed to the setter, so
        // that both change X and Y only.
        float z = twin.Transform.Position.Z;
        var back = leaf.Transform.MoveWorldXY(4.2f, -0.7f);
        twin.Transform.Position = new Vector3(4.2f, -0.7f, z);
        Assert.Equal(twin.Transform.LocalPosition, leaf.Transform.LocalPosition);
        // The returned value must be the position after the move, exactly as the getter would read
        // it.
        Assert.Equal(twin.Transform.Position, back);
    }

    /// <summary>
    /// Measures the distance between the two points and not each axis by itself. A NaN on either
    /// side fails too, because its comparison with the tolerance is false.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-5f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
