using Grumhold.Engine;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Grumhold.Bench;

/// <summary>
/// What the engine's next physics step will hand the simulation for one of its bodies: the body's own
/// state, overridden by what the game changed on the components since the last step (a moved transform,
/// a set velocity, forces, gravity folded into the velocity). Read before the step, so the mirror can be
/// given the same state without timing any of this.
/// </summary>
internal readonly record struct PendingBodyState(AVector2 Position, float Angle, AVector2 Velocity, float AngularVelocity, bool Awake)
{
    public static PendingBodyState Of(Body body, float dt, System.Numerics.Vector2 gravity) => body.Tag switch
    {
        Rigidbody2D rb => OfRigidbody(body, rb, dt, gravity),
        Collider2D still when still.OwnBody == body => OfStillCollider(body, still),
        _ => Own(body),
    };

    private static PendingBodyState Own(Body body) =>
        new(body.Position, body.Rotation, body.LinearVelocity, body.AngularVelocity, body.Awake);

    private static PendingBodyState OfStillCollider(Body body, Collider2D collider)
    {
        var p = collider.Transform.Position;
        float r = collider.Transform.Rotation;
        if (p.X == collider.SyncedPosition.X && p.Y == collider.SyncedPosition.Y && r == collider.SyncedRotation)
            return Own(body);
        return Own(body) with { Position = new AVector2(p.X, p.Y), Angle = r * PhysicsWorld.DegToRad };
    }

    private static PendingBodyState OfRigidbody(Body body, Rigidbody2D rb, float dt, System.Numerics.Vector2 gravity)
    {
        var state = Own(body);
        var t = rb.Transform;
        var p = t.Position;
        float r = t.Rotation;
        if (p.X != rb.SyncedTransformPosition.X || p.Y != rb.SyncedTransformPosition.Y || r != rb.SyncedTransformRotation)
            state = state with { Position = new AVector2(p.X, p.Y), Angle = r == rb.SyncedTransformRotation ? body.Rotation : r * PhysicsWorld.DegToRad };

        var type = rb.BodyType;
        if (type == RigidbodyType2D.Static)
            return state;
        var v = rb.Velocity;
        bool awake = body.Awake;
        if (type == RigidbodyType2D.Dynamic)
            v = PhysicsWorld.StepVelocity(rb, v, gravity, dt, ref awake);
        var velocity = new AVector2(v.X, v.Y);
        // The simulation wakes a body given a new, non-zero velocity.
        if (velocity != body.LinearVelocity && (v.X != 0f || v.Y != 0f))
            awake = true;
        float w = body.AngularVelocity;
        if (!body.FixedRotation)
        {
            w = rb.AngularVelocity * PhysicsWorld.DegToRad;
            if (w != body.AngularVelocity && w != 0f)
                awake = true;
        }
        return state with { Velocity = velocity, AngularVelocity = w, Awake = awake };
    }
}
