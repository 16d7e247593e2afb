using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Grumhold.Engine;

/// <summary>
/// A 2D rigid body: the colliders on its object and its children move with it. The component holds
/// the state; the physics world copies it into the simulation before each step and back after it,
/// so changes made at any time (inside contact callbacks too) take effect at the next safe point.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType;
    private bool simulated = true;
    private float mass = 1f;
    private float gravityScale = 1f;
    private RigidbodyConstraints2D constraints;
    private float drag;
    private float angularDrag = 0.05f;
    private Vector2 velocity;
    private float angularVelocity;

    internal AetherBody? Body;
    internal PhysicsWorld? World;
    internal readonly List<Collider2D> Colliders = [];
    internal Vector2 Force;
    internal bool Registered;

    /// <summary>Whether the world's list of bodies it steps holds this one (kept here, not searched for).</summary>
    internal bool Listed;
    internal bool Dirty;
    internal Vector2 SyncedTransformPosition;
    internal float SyncedTransformRotation;
    internal Vector2 SyncedBodyPosition;
    internal float SyncedBodyAngle;
    internal Vector2 PreStepPosition;

    /// <summary>The transform clock when the synced pose above last matched the transform (0: not known).</summary>
    internal long SyncedStamp;

    private Transform? transform;

    /// <summary>The object's transform, kept: the physics sync reads it for every body every step.</summary>
    internal Transform SyncedTransform => transform ??= Transform;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value)
                return;
            bodyType = value;
            if (value == RigidbodyType2D.Static)
            {
                velocity = Vector2.Zero;
                angularVelocity = 0f;
            }
            Force = Vector2.Zero;
            MarkDirty();
        }
    }

    /// <summary>Kinematic bodies move only as they are told (velocity or transform), not by forces or contacts.</summary>
    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>When false the body and its colliders are out of the simulation and of every query.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value)
                return;
            simulated = value;
            MarkDirty();
        }
    }

    /// <summary>Mass in the simulation's units; kept within 0.0001..1,000,000 (bad values keep the old mass).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning($"Rigidbody2D on '{GameObject.Name}': mass NaN ignored.");
                return;
            }
            float clamped = Math.Clamp(value, 0.0001f, 1_000_000f);
            if (clamped == mass)
                return;
            mass = clamped;
            MarkDirty();
        }
    }

    /// <summary>Multiplier of the world's gravity for this body; 0 floats.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set => gravityScale = float.IsFinite(value) ? value : gravityScale;
    }

    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            if (constraints == value)
                return;
            bool rotationChanged = ((constraints ^ value) & RigidbodyConstraints2D.FreezeRotation) != 0;
            constraints = value;
            if ((value & RigidbodyConstraints2D.FreezePositionX) != 0)
                velocity.X = 0f;
            if ((value & RigidbodyConstraints2D.FreezePositionY) != 0)
                velocity.Y = 0f;
            if (rotationChanged)
            {
                if ((value & RigidbodyConstraints2D.FreezeRotation) != 0)
                    angularVelocity = 0f;
                MarkDirty();
            }
        }
    }

    public bool FreezeRotation
    {
        get => (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? constraints | RigidbodyConstraints2D.FreezeRotation : constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Linear damping.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = float.IsFinite(value) ? Math.Max(0f, value) : drag;
            MarkDirty();
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = float.IsFinite(value) ? Math.Max(0f, value) : angularDrag;
            MarkDirty();
        }
    }

    /// <summary>World units per second, as of the last step or as last set.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set
        {
            if (bodyType == RigidbodyType2D.Static || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                return;
            if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
                value.X = 0f;
            if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
                value.Y = 0f;
            velocity = value;
        }
    }

    /// <summary>Degrees per second about z.</summary>
    public float AngularVelocity
    {
        get => angularVelocity;
        set
        {
            if (bodyType != RigidbodyType2D.Static && !FreezeRotation && float.IsFinite(value))
                angularVelocity = value;
        }
    }

    /// <summary>The body's world position: its transform's x and y.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(value.X, value.Y, p.Z);
        }
    }

    /// <summary>World rotation in degrees: its transform's.</summary>
    public float Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Whether the simulation is moving the body (a body at rest long enough sleeps).</summary>
    public bool IsAwake => Body is { Awake: true };

    /// <summary>Force: accumulated until the next step, which changes the velocity by F·dt/m.
    /// Impulse: the velocity changes by J/m at once. Only dynamic, simulated bodies respond.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic || !simulated || !float.IsFinite(force.X) || !float.IsFinite(force.Y))
            return;
        if (mode == ForceMode2D.Impulse)
            Velocity = velocity + force / mass;
        else
            Force += force;
    }

    internal void SetVelocityFromSimulation(Vector2 value, float degreesPerSecond)
    {
        velocity = value;
        angularVelocity = degreesPerSecond;
    }

    internal bool IsLive => !IsDestroyed && GameObject.ActiveInHierarchy;

    internal void MarkDirty() => World?.MarkDirty(this);

    internal override void OnOwnerActivated()
    {
        World ??= PhysicsWorld.For(GameObject.Core);
        World.Activate(this);
    }

    internal override void OnOwnerDeactivated() => World?.MarkDirty(this);

    internal override void OnRemoved() => World?.MarkDirty(this);
}
