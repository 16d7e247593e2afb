using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Grumhold.Engine;

/// <summary>
/// A collision shape. It belongs to the nearest rigid body on its object or a parent, or, without
/// one, stands still where its transform is. Triggers report contacts but do not push.
/// </summary>
public abstract class Collider2D : Component
{
    private bool enabled = true;
    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;
    private bool layerHooked;

    internal Fixture? Fixture;

    /// <summary>The fixture last taken off the simulation, kept to go back on: pooled projectiles
    /// switch on and off all battle long, and a fresh fixture and shape each time would be garbage.</summary>
    internal Fixture? SpareFixture;
    internal AetherBody? OwnBody;
    internal Rigidbody2D? BoundBody;
    internal PhysicsWorld? World;
    internal int Id;
    internal bool Registered;
    internal bool Dirty;
    internal bool ShapeDirty;
    internal Vector2 SyncedPosition;
    internal float SyncedRotation;

    /// <summary>A disabled collider takes no part in contacts or queries.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            MarkShapeDirty();
        }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            MarkShapeDirty();
        }
    }

    /// <summary>Centre of the shape relative to the object, in its local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value)
                return;
            offset = value;
            MarkShapeDirty();
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = float.IsFinite(value) ? Math.Max(0f, value) : friction;
            MarkShapeDirty();
        }
    }

    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : bounciness;
            MarkShapeDirty();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a still collider.</summary>
    public Rigidbody2D? AttachedRigidbody => BoundBody ?? (IsDestroyed ? null : GameObject.GetComponentInParent<Rigidbody2D>());

    /// <summary>Enabled, on an active object and not destroyed: what contacts and queries consider.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The shape in the body's frame: <paramref name="center"/> and <paramref name="angle"/> (radians)
    /// relative to the body, <paramref name="scale"/> the object's absolute world scale.</summary>
    internal abstract Shape CreateShape(Vector2 center, float angle, Vector2 scale);

    /// <summary>Makes <paramref name="shape"/>, the shape of this collider's spare fixture, exactly what
    /// <see cref="CreateShape"/> would build from these arguments; false where that cannot be done in place.</summary>
    internal abstract bool TryReshape(Shape shape, Vector2 center, float angle, Vector2 scale);

    protected void MarkShapeDirty()
    {
        ShapeDirty = true;
        World?.MarkDirty(this);
    }

    internal override void OnOwnerActivated()
    {
        World ??= PhysicsWorld.For(GameObject.Core);
        if (!layerHooked)
        {
            GameObject.LayerChanged += OnLayerChanged;
            layerHooked = true;
        }
        ShapeDirty = true;
        World.Activate(this);
    }

    internal override void OnOwnerDeactivated()
    {
        ShapeDirty = true;
        World?.MarkDirty(this);
    }

    internal override void OnRemoved()
    {
        if (layerHooked)
        {
            GameObject.LayerChanged -= OnLayerChanged;
            layerHooked = false;
        }
        ShapeDirty = true;
        World?.MarkDirty(this);
    }

    private void OnLayerChanged(GameObject owner, int oldLayer) => World?.MarkDirty(this);
}
