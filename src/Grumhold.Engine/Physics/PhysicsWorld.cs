using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Grumhold.Engine;

/// <summary>
/// The 2D physics of one engine, over Aether.Physics2D. Each fixed step: apply what changed since the
/// last step, copy transforms, velocities, forces and gravity into the simulation, step it, copy
/// positions and velocities back, and deliver the contact callbacks. Structural changes asked for
/// inside the callbacks (layers, body type, enabling, mass, new or destroyed bodies) wait until every
/// callback of the step has run.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem, IDisposable
{
    internal const float DegToRad = MathF.PI / 180f;
    internal const float RadToDeg = 180f / MathF.PI;

    private readonly World world = new(AVector2.Zero);
    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<Collider2D> stillColliders = [];
    private readonly List<Rigidbody2D> dirtyBodies = [];
    private readonly List<Collider2D> dirtyColliders = [];
    private readonly ContactTracker contacts = new();
    private readonly OverlapQueries queries;
    private int nextColliderId;
    private bool dispatching;
    private bool flushing;
    private bool contactsBroken;

    /// <param name="matrix">Which layers touch: the project's (<see cref="ProjectSettings.CreateCollisionMatrix"/>).</param>
    public PhysicsWorld(CollisionMatrix matrix)
    {
        ArgumentNullException.ThrowIfNull(matrix);
        Matrix = matrix;
        Matrix.Changed += RefilterAll;
        queries = new OverlapQueries(world);
    }

    /// <summary>The physics of an engine, created and added to it on first use.</summary>
    public static PhysicsWorld For(EngineCore core)
    {
        var found = core.GetSystem<PhysicsWorld>();
        if (found is not null)
            return found;
        found = new PhysicsWorld(core.Settings.CreateCollisionMatrix());
        core.AddSystem(found);
        return found;
    }

    public CollisionMatrix Matrix { get; }

    /// <summary>World units per second squared; each body scales it by its gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Whether layer-mask queries report triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public long StepCount { get; private set; }

    /// <summary>Rigid bodies in the simulation.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Pairs of colliders touching after the last step.</summary>
    public int TouchingPairs => contacts.TouchingPairs;

    /// <summary>True while contact callbacks run: changes made now are applied after them.</summary>
    public bool IsDispatching => dispatching;

    /// <summary>The simulation itself, read by the bench to keep a bare copy of the same bodies.</summary>
    internal World Simulation => world;

    /// <summary>
    /// Counts the time the game's contact callbacks take inside each step, so a measurement can tell
    /// the physics layer's own cost from the game's reactions to contacts. Off unless asked for.
    /// </summary>
    internal bool TimeContactCallbacks
    {
        get => contacts.TimeCallbacks;
        set => contacts.TimeCallbacks = value;
    }

    /// <summary>Stopwatch ticks spent in contact callbacks while they are timed.</summary>
    internal long ContactCallbackTicks => contacts.CallbackTicks;

    void IEngineSystem.FixedStep(float deltaTime) => Step(deltaTime);

    /// <summary>One simulation step of <paramref name="deltaTime"/> seconds with its callbacks.</summary>
    public void Step(float deltaTime)
    {
        if (dispatching)
            throw new InvalidOperationException("The physics cannot step from inside a contact callback.");
        Flush();
        PushToSimulation(deltaTime);
        world.Step(deltaTime);
        StepCount++;
        PullFromSimulation();
        contacts.Collect(world.ContactManager.ContactList);
        dispatching = true;
        try
        {
            contacts.Dispatch();
        }
        finally
        {
            dispatching = false;
        }
        Flush();
    }

    public void Dispose()
    {
        Matrix.Changed -= RefilterAll;
        contacts.Clear();
        world.Clear();
        foreach (var rb in bodies)
            rb.Listed = false;
        bodies.Clear();
        stillColliders.Clear();
    }

    /// <summary>Overlap queries asked of this world so far; a count of work, not of time.</summary>
    public long QueryCount => queries.Count;

    internal OverlapQueries Queries
    {
        get
        {
            // Queries made inside callbacks see the world as the step left it.
            if (!dispatching)
                Flush();
            return queries;
        }
    }

    internal void Activate(Rigidbody2D body)
    {
        body.Registered = true;
        MarkDirty(body);
        // Colliders below may have been standing still until now: they join the body.
        MarkCollidersBelow(body.GameObject);
    }

    /// <summary>Marks the colliders that GetComponentsInChildren would list, in its order, without the list.</summary>
    private void MarkCollidersBelow(GameObject go)
    {
        if (!go.ActiveInHierarchy)
            return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D collider && !collider.IsDestroyed)
                MarkDirty(collider);
        }
        foreach (var child in go.Transform.Children)
            MarkCollidersBelow(child.GameObject);
    }

    internal void Activate(Collider2D collider)
    {
        if (!collider.Registered)
        {
            collider.Registered = true;
            collider.Id = ++nextColliderId;
        }
        MarkDirty(collider);
    }

    internal void MarkDirty(Rigidbody2D body)
    {
        if (!body.Registered || body.Dirty)
            return;
        body.Dirty = true;
        dirtyBodies.Add(body);
    }

    internal void MarkDirty(Collider2D collider)
    {
        if (!collider.Registered || collider.Dirty)
            return;
        collider.Dirty = true;
        dirtyColliders.Add(collider);
    }

    /// <summary>Applies pending structural changes; never while the simulation or the callbacks run.</summary>
    private void Flush()
    {
        if (flushing || (dirtyBodies.Count == 0 && dirtyColliders.Count == 0))
            return;
        flushing = true;
        try
        {
            // Bodies first: colliders bind to them.
            for (int i = 0; i < dirtyBodies.Count; i++)
                ApplyBody(dirtyBodies[i]);
            for (int i = 0; i < dirtyColliders.Count; i++)
                ApplyCollider(dirtyColliders[i]);
            foreach (var body in dirtyBodies)
            {
                body.Dirty = false;
                if (body.Body is { } b)
                    ApplyMass(body, b);
            }
            foreach (var collider in dirtyColliders)
                collider.Dirty = false;
            dirtyBodies.Clear();
            dirtyColliders.Clear();
            if (contactsBroken && bodies.Count > 0)
            {
                // Changing a body's type drops its contacts; finding pairs now keeps touching ones
                // touching through the next step instead of ending and beginning again.
                var any = bodies[0].Body!;
                var p = any.Position;
                any.SetTransform(ref p, any.Rotation);
            }
            contactsBroken = false;
        }
        finally
        {
            flushing = false;
        }
    }

    /// <summary>
    /// The velocity a dynamic body enters the next step with: its own, plus the forces gathered since
    /// the last step and, while awake, our gravity (Aether's is off), with the frozen axes at 0. A
    /// pending force wakes the body.
    /// </summary>
    internal static Vector2 StepVelocity(Rigidbody2D rb, Vector2 v, Vector2 gravity, float dt, ref bool awake)
    {
        if (rb.Force != Vector2.Zero)
        {
            v += rb.Force * (dt / rb.Mass);
            awake = true;
        }
        if (awake && rb.GravityScale != 0f)
            v += gravity * (rb.GravityScale * dt);
        var constraints = rb.Constraints;
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
            v.X = 0f;
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
            v.Y = 0f;
        return v;
    }

    private void ApplyBody(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (!rb.IsLive)
        {
            if (body is not null)
            {
                if (rb.Listed)
                {
                    bodies.Remove(rb);
                    rb.Listed = false;
                }
                // Its colliders stand still, rebind elsewhere or leave with it. Unbinding takes each
                // off the list, so the first is always the next, in the order they were bound.
                while (rb.Colliders.Count > 0)
                {
                    var collider = rb.Colliders[0];
                    RemoveFixture(collider);
                    MarkDirty(collider);
                    if (rb.Colliders.Count > 0 && rb.Colliders[0] == collider)
                        rb.Colliders.RemoveAt(0);
                }
                if (rb.IsDestroyed)
                {
                    world.Remove(body);
                    Release(body);
                    rb.Body = null;
                    rb.Registered = false;
                }
                else if (body.Enabled)
                {
                    body.Enabled = false;
                }
            }
            return;
        }

        if (body is null)
        {
            var p = rb.Transform.Position;
            float r = rb.Transform.Rotation;
            body = world.CreateBody(new AVector2(p.X, p.Y), r * DegToRad, BodyType.Dynamic);
            body.Tag = rb;
            rb.Body = body;
            rb.SyncedTransformPosition = rb.SyncedBodyPosition = new Vector2(p.X, p.Y);
            rb.SyncedTransformRotation = r;
            rb.SyncedBodyAngle = body.Rotation;
        }
        if (!rb.Listed)
        {
            bodies.Add(rb);
            rb.Listed = true;
        }

        var type = rb.BodyType switch
        {
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            RigidbodyType2D.Static => BodyType.Static,
            _ => BodyType.Dynamic,
        };
        if (body.BodyType != type)
        {
            body.BodyType = type;
            contactsBroken = true;
        }
        if (body.Enabled != rb.Simulated)
        {
            body.Enabled = rb.Simulated;
            contactsBroken = true;
        }
        body.FixedRotation = rb.FreezeRotation;
        body.LinearDamping = rb.Drag;
        body.AngularDamping = rb.AngularDrag;
        body.IgnoreGravity = true;
    }

    private static void ApplyMass(Rigidbody2D rb, Body body)
    {
        if (body.BodyType != BodyType.Dynamic)
            return;
        float computed = body.Mass;
        float inertia = body.Inertia;
        body.Mass = rb.Mass;
        if (!body.FixedRotation && computed > 0f && inertia > 0f)
            body.Inertia = inertia * rb.Mass / computed;
    }

    private void ApplyCollider(Collider2D collider)
    {
        bool live = collider.IsActiveAndEnabled;
        var owner = live ? collider.GameObject.GetComponentInParent<Rigidbody2D>() : null;
        if (owner is not null && owner.Body is null)
            owner = null; // a body not yet in the simulation (inactive parent): stand still for now

        if (!live)
        {
            RemoveFixture(collider);
            DropOwnBody(collider);
            contacts.EndPairsOf(collider);
            if (collider.IsDestroyed)
            {
                collider.Registered = false;
                if (collider.SpareFixture is { } spare)
                    spare.Tag = null;
                collider.SpareFixture = null;
            }
            return;
        }

        bool rebuild = collider.ShapeDirty || collider.Fixture is null || owner != collider.BoundBody;
        if (rebuild)
        {
            RemoveFixture(collider);
            if (owner is not null)
                DropOwnBody(collider);
        }
        if (rebuild)
        {
            Body body;
            Vector2 center;
            float angle;
            var scale = collider.Transform.LossyScale;
            var absScale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var worldCenter = collider.Transform.TransformPoint(new Vector3(collider.Offset, 0f));
            if (owner is not null)
            {
                body = owner.Body!;
                var origin = owner.Transform.Position;
                float bodyRotation = owner.Transform.Rotation;
                center = Rotate(new Vector2(worldCenter.X - origin.X, worldCenter.Y - origin.Y), -bodyRotation);
                angle = (collider.Transform.Rotation - bodyRotation) * DegToRad;
                owner.Colliders.Add(collider);
                collider.BoundBody = owner;
            }
            else
            {
                var p = collider.Transform.Position;
                float r = collider.Transform.Rotation;
                body = collider.OwnBody ??= world.CreateBody(new AVector2(p.X, p.Y), r * DegToRad, BodyType.Static);
                body.Tag = collider;
                var at = new AVector2(p.X, p.Y);
                body.SetTransformIgnoreContacts(ref at, r * DegToRad);
                collider.SyncedPosition = new Vector2(p.X, p.Y);
                collider.SyncedRotation = r;
                center = Rotate(new Vector2(worldCenter.X - p.X, worldCenter.Y - p.Y), -r);
                angle = 0f;
                if (!stillColliders.Contains(collider))
                    stillColliders.Add(collider);
            }
            Fixture fixture;
            // The spare comes back with the same shape a fresh fixture would get: the simulation cannot
            // tell them apart (filters and surfaces are set below as on a fresh one).
            if (collider.SpareFixture is { } spare && collider.TryReshape(spare.Shape, center, angle, absScale))
            {
                body.Add(spare);
                fixture = spare;
            }
            else
            {
                fixture = body.CreateFixture(collider.CreateShape(center, angle, absScale));
            }
            collider.SpareFixture = null;
            fixture.Tag = collider;
            fixture.IsSensor = collider.IsTrigger;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            collider.Fixture = fixture;
            collider.ShapeDirty = false;
            if (owner is not null)
                MarkDirty(owner); // the new shape reset the body's mass
        }
        ApplyFilter(collider);
    }

    private void RemoveFixture(Collider2D collider)
    {
        if (collider.Fixture is { } fixture)
        {
            fixture.Body?.Remove(fixture);
            collider.Fixture = null;
            collider.SpareFixture = fixture;
        }
        if (collider.BoundBody is { } owner)
        {
            owner.Colliders.Remove(collider);
            if (owner.Registered)
                MarkDirty(owner);
            collider.BoundBody = null;
        }
    }

    private void DropOwnBody(Collider2D collider)
    {
        if (collider.OwnBody is not { } own)
            return;
        world.Remove(own);
        Release(own);
        collider.OwnBody = null;
        stillColliders.Remove(collider);
    }

    // The simulation keeps what it is done with for reuse (the broad phase's freed tree nodes, its
    // islands' arrays, pooled contacts), and the world lives as long as the engine: a body or fixture
    // it let go must not lead back to our objects, or each of them would keep the whole scene it was
    // part of (and through it, earlier ones) alive until the simulation happens to overwrite the slot.
    private static void Release(Body body)
    {
        body.Tag = null;
        foreach (var fixture in body.FixtureList)
            fixture.Tag = null;
    }

    private void ApplyFilter(Collider2D collider)
    {
        if (collider.Fixture is not { } fixture)
            return;
        int layer = collider.GameObject.Layer;
        var category = layer >= 0 && layer < LayerMask.MaxLayers ? (Category)(1 << layer) : Category.None;
        fixture.CollisionCategories = category;
        fixture.CollidesWith = (Category)Matrix.MaskOf(layer);
    }

    private void RefilterAll()
    {
        foreach (var rb in bodies)
        {
            foreach (var collider in rb.Colliders)
                MarkDirty(collider);
        }
        foreach (var collider in stillColliders)
            MarkDirty(collider);
        if (!dispatching)
            Flush();
    }

    private void PushToSimulation(float dt)
    {
        var gravity = Gravity;
        // Nothing moves a transform while the bodies are handed over: the chain above a parent is
        // read once for the bodies below it (the two sides' units are listed in turns).
        Transform? nearParent = null, farParent = null;
        long nearChain = 0, farChain = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            if (!body.Enabled)
                continue;

            // Objects the game moved by their transform: the body follows. Where nothing on the
            // transform's chain changed since the pose was last synced, it still is the synced one.
            var t = rb.SyncedTransform;
            var parent = t.Parent;
            long parentChain = 0;
            if (parent is not null)
            {
                if (parent != nearParent)
                {
                    if (parent == farParent)
                    {
                        (nearParent, farParent) = (farParent, nearParent);
                        (nearChain, farChain) = (farChain, nearChain);
                    }
                    else
                    {
                        (farParent, farChain) = (nearParent, nearChain);
                        nearParent = parent;
                        nearChain = parent.ChainStamp();
                    }
                }
                parentChain = nearChain;
            }
            if (!t.UnchangedSince(rb.SyncedStamp, parentChain))
            {
                t.GetWorldPose(out var p, out float r, out _);
                if (p.X != rb.SyncedTransformPosition.X || p.Y != rb.SyncedTransformPosition.Y || r != rb.SyncedTransformRotation)
                {
                    var at = new AVector2(p.X, p.Y);
                    float angle = r == rb.SyncedTransformRotation ? body.Rotation : r * DegToRad;
                    body.SetTransformIgnoreContacts(ref at, angle);
                    rb.SyncedBodyPosition = new Vector2(p.X, p.Y);
                    rb.SyncedBodyAngle = angle;
                }
                // Kept bit for bit (a -0 compares equal to 0): the skipped steps stand on this pose.
                rb.SyncedTransformPosition = new Vector2(p.X, p.Y);
                rb.SyncedTransformRotation = r;
                rb.SyncedStamp = StampIfSynced(rb, t.StampNow);
            }
            rb.PreStepPosition = rb.SyncedTransformPosition;

            var type = rb.BodyType;
            if (type == RigidbodyType2D.Static)
                continue;
            var v = rb.Velocity;
            if (type == RigidbodyType2D.Dynamic)
            {
                bool awake = body.Awake;
                v = StepVelocity(rb, v, gravity, dt, ref awake);
                rb.Force = Vector2.Zero;
            }
            var current = body.LinearVelocity;
            if (current.X != v.X || current.Y != v.Y)
                body.LinearVelocity = new AVector2(v.X, v.Y);
            if (!body.FixedRotation)
            {
                float w = rb.AngularVelocity * DegToRad;
                if (body.AngularVelocity != w)
                    body.AngularVelocity = w;
            }
        }

        for (int i = 0; i < stillColliders.Count; i++)
        {
            var collider = stillColliders[i];
            var body = collider.OwnBody;
            if (body is null)
                continue;
            // One walk up the parents for both (the getters walk them once each).
            collider.Transform.GetWorldPose(out var p, out float r, out _);
            if (p.X == collider.SyncedPosition.X && p.Y == collider.SyncedPosition.Y && r == collider.SyncedRotation)
                continue;
            var at = new AVector2(p.X, p.Y);
            body.SetTransformIgnoreContacts(ref at, r * DegToRad);
            collider.SyncedPosition = new Vector2(p.X, p.Y);
            collider.SyncedRotation = r;
        }
    }

    private void PullFromSimulation()
    {
        // Units stand side by side under a parent or two (a side each, listed in turns): each parent's
        // pose is read once while nothing moves it.
        ParentPose near = default, far = default;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            if (!body.Enabled || body.BodyType == BodyType.Static)
                continue;
            var bp = body.Position;
            var constraints = rb.Constraints;
            if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0 && body.BodyType == BodyType.Dynamic)
            {
                // The simulation has no axis locks: contacts may have nudged a frozen axis; put it back.
                float x = (constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? rb.PreStepPosition.X : bp.X;
                float y = (constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? rb.PreStepPosition.Y : bp.Y;
                if (x != bp.X || y != bp.Y)
                {
                    bp = new AVector2(x, y);
                    body.SetTransformIgnoreContacts(ref bp, body.Rotation);
                }
            }

            var t = rb.SyncedTransform;
            float angle = body.Rotation;
            bool moved = bp.X != rb.SyncedBodyPosition.X || bp.Y != rb.SyncedBodyPosition.Y;
            bool turned = angle != rb.SyncedBodyAngle;
            if (moved || turned)
            {
                var parent = t.Parent;
                long parentChain = 0;
                if (moved && parent is not null)
                {
                    if (!near.Holds(parent))
                    {
                        if (far.Holds(parent))
                        {
                            (near, far) = (far, near);
                        }
                        else
                        {
                            far = near;
                            near.Read(parent);
                        }
                    }
                    parentChain = near.Chain;
                }
                else if (parent is not null)
                {
                    parentChain = parent.ChainStamp();
                }
                // A body moved earlier in this loop may be a parent: then this pose is read afresh next step.
                bool wasSynced = t.UnchangedSince(rb.SyncedStamp, parentChain);
                if (moved)
                {
                    var back = parent is null ? t.MoveWorldXY(bp.X, bp.Y) : t.MoveWorldXY(bp.X, bp.Y, near.Position, near.Rotation, near.Scale);
                    rb.SyncedBodyPosition = new Vector2(bp.X, bp.Y);
                    rb.SyncedTransformPosition = new Vector2(back.X, back.Y);
                }
                if (turned)
                {
                    t.Rotation = angle * RadToDeg;
                    rb.SyncedBodyAngle = angle;
                    rb.SyncedTransformRotation = t.Rotation;
                }
                // The write just took the transform clock's newest tick.
                rb.SyncedStamp = wasSynced ? StampIfSynced(rb, t.ChangeStamp) : 0;
            }

            var lv = body.LinearVelocity;
            var v = new Vector2(lv.X, lv.Y);
            if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
                v.X = 0f;
            if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
                v.Y = 0f;
            rb.SetVelocityFromSimulation(v, body.FixedRotation ? 0f : body.AngularVelocity * RadToDeg);
        }
    }

    /// <summary>A parent's world pose, read once for the bodies below it, with the transform clock then
    /// and the parent's <see cref="Transform.ChainStamp"/>, which stand while it holds.</summary>
    private struct ParentPose
    {
        public Transform? Of;
        public long Stamp;
        public long Chain;
        public Vector3 Position;
        public float Rotation;
        public Vector3 Scale;

        /// <summary>Whether this is <paramref name="parent"/>'s pose and nothing on its chain moved since.</summary>
        public readonly bool Holds(Transform parent) => parent == Of && parent.UnchangedSince(Stamp);

        public void Read(Transform parent)
        {
            parent.GetWorldPose(out Position, out Rotation, out Scale);
            Of = parent;
            Stamp = parent.StampNow;
            Chain = parent.ChainStamp();
        }
    }

    /// <summary>The stamp that lets the next step skip reading the transform, or 0 where the synced
    /// pose cannot stand for it (NaN never equals itself, so such a pose is compared afresh each step).</summary>
    private static long StampIfSynced(Rigidbody2D rb, long now)
    {
        var p = rb.SyncedTransformPosition;
        float r = rb.SyncedTransformRotation;
        return float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(r) ? 0 : now;
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f)
            return v;
        float radians = degrees * DegToRad;
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
