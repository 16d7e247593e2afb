/*
 * Brings a body in the mirror world level with its source before a step: settings and fixtures
 * come from the live source body, but sleep state, position and velocities come from the
 * PendingBodyState worked out for that step. PhysicsMirror.Sync calls CopyFrom once per source
 * body in each pass, outside the timed part. Fixtures are rebuilt only when the source's list
 * changes, while filters and surfaces are copied on every call.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Grumhold.Bench;

/// <summary>The mirror's copy of one body, and the fixtures it was built from.</summary>
internal sealed class MirrorBodyTwin(Body body)
{
    /// <summary>
    /// Parallel to made: made[i] is the clone of from[i], so the two are cleared and filled
    /// together.
    /// </summary>
    private readonly List<Fixture> from = [];
    private readonly List<Fixture> made = [];

    public Body Body { get; } = body;

    /// <summary>
    /// Number of the last Sync pass that met the source body; a twin left with an older number is
    /// removed.
    /// </summary>
    public long Stamp { get; set; }

    public void CopyFrom(Body s, in PendingBodyState state)
    {
        var m = Body;
        if (m.BodyType != s.BodyType)
            m.BodyType = s.BodyType;
        if (m.Enabled != s.Enabled)
            m.Enabled = s.Enabled;
        if (m.FixedRotation != s.FixedRotation)
            m.FixedRotation = s.FixedRotation;
        if (m.SleepingAllowed != s.SleepingAllowed)
            m.SleepingAllowed = s.SleepingAllowed;
        m.LinearDamping = s.LinearDamping;
        m.AngularDamping = s.AngularDamping;
        m.IgnoreGravity = s.IgnoreGravity;
        m.IsBullet = s.IsBullet;
        m.IgnoreCCD = s.IgnoreCCD;
        CopyFixtures(s);
        // Follows CopyFixtures because Aether recomputes mass and inertia as fixtures come and go.
        if (s.BodyType == BodyType.Dynamic)
        {
            if (m.Mass != s.Mass)
                m.Mass = s.Mass;
            if (!s.FixedRotation && m.Inertia != s.Inertia)
                m.Inertia = s.Inertia;
        }
        if (!s.Enabled)
            return;

        // Set before the velocities, since Aether zeroes them when a body is put to sleep.
        if (m.Awake != state.Awake)
            m.Awake = state.Awake;
        var p = state.Position;
        if (m.Position != p || m.Rotation != state.Angle)
            m.SetTransformIgnoreContacts(ref p, state.Angle);
        if (m.LinearVelocity != state.Velocity)
            m.LinearVelocity = state.Velocity;
        if (m.AngularVelocity != state.AngularVelocity)
            m.AngularVelocity = state.AngularVelocity;
    }

    private void CopyFixtures(Body s)
    {
        var fixtures = s.FixtureList;
        bool same = fixtures.Count == from.Count;
        // Compares references in order: [A, C] against a stored [A, B] fails at index 1, and both
        // clones are rebuilt.
        for (int i = 0; same && i < fixtures.Count; i++)
            same = fixtures[i] == from[i];
        if (!same)
        {
            foreach (var old in made)
                Body.Remove(old);
            made.Clear();
            from.Clear();
            for (int i = 0; i < fixtures.Count; i++)
            {
                var copy = fixtures[i].CloneOnto(Body);
                copy.Tag = null;
                from.Add(fixtures[i]);
                made.Add(copy);
            }
        }
        // Filters, sensor flags and surfaces can change on a fixture the engine keeps.
        for (int i = 0; i < made.Count; i++)
        {
            var f = from[i];
            var copy = made[i];
            if (copy.IsSensor != f.IsSensor)
                copy.IsSensor = f.IsSensor;
            copy.Friction = f.Friction;
            copy.Restitution = f.Restitution;
            copy.CollisionCategories = f.CollisionCategories;
            copy.CollidesWith = f.CollidesWith;
            copy.CollisionGroup = f.CollisionGroup;
        }
    }
}
