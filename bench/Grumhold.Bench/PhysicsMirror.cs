using System.Diagnostics;
using Grumhold.Engine;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Grumhold.Bench;

/// <summary>
/// A bare Aether world kept beside the engine's during a battle, holding copies of the same bodies:
/// types, shapes and sizes, filters (so the same pairs collide), sensors, mass, damping, sleep state,
/// and before each engine step the state that step will simulate. Bodies the battle makes or removes
/// are made or removed here at the next step. The copy is then stepped with the same step length and
/// the same solver settings, and only that step is timed: what stepping the battle's bodies costs
/// without our layer around it. The two take turns at stepping first: whichever of them steps second
/// finds the solver's code and the machine's caches warm from the first (measured at 15 to 25 % off
/// its step), so a fixed order would hand that to one side.
/// </summary>
internal sealed class PhysicsMirror
{
    private readonly PhysicsWorld engine;
    private readonly World source;
    private readonly World mirror;
    private readonly Dictionary<Body, MirrorBodyTwin> twins = [];
    private readonly List<Body> gone = [];
    private long stamp;
    private bool mirrorFirst;

    public PhysicsMirror(PhysicsWorld engine)
    {
        this.engine = engine;
        source = engine.Simulation;
        mirror = new World(source.Gravity);
    }

    public bool Recording { get; set; }

    /// <summary>Seconds of each recorded mirror step.</summary>
    public List<double> Steps { get; } = [];

    /// <summary>For each recorded step, whether the mirror stepped before the engine (every other step).</summary>
    public List<bool> SteppedFirst { get; } = [];

    /// <summary>Touching contacts after each recorded step, in the engine's simulation and in the mirror, counted alike.</summary>
    public List<(int Engine, int Mirror)> Touching { get; } = [];

    /// <summary>Enabled bodies in each simulation after each recorded step.</summary>
    public List<(int Engine, int Mirror)> Bodies { get; } = [];

    /// <summary>Awake, enabled bodies in each simulation after each recorded step: sleeping ones cost the solver little.</summary>
    public List<(int Engine, int Mirror)> Awake { get; } = [];

    /// <summary>Largest distance between a body and its copy after any recorded step: both simulations moved their bodies alike.</summary>
    public float MaxDrift { get; private set; }

    /// <summary>Added just before the engine's physics: brings the copy level with the engine's bodies
    /// and, every other step, steps it, timed.</summary>
    public IEngineSystem Before => new Mark(this, after: false);

    /// <summary>Added just after the engine's physics: steps the copy, timed, on the steps it did not
    /// step before the engine; then compares the two simulations.</summary>
    public IEngineSystem After => new Mark(this, after: true);

    private void Sync(float dt)
    {
        stamp++;
        var gravity = engine.Gravity;
        var bodies = source.BodyList;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!twins.TryGetValue(body, out var twin))
            {
                twin = new MirrorBodyTwin(mirror.CreateBody(body.Position, body.Rotation, body.BodyType));
                twins.Add(body, twin);
            }
            twin.Stamp = stamp;
            twin.CopyFrom(body, PendingBodyState.Of(body, dt, gravity));
        }
        foreach (var (body, twin) in twins)
        {
            if (twin.Stamp != stamp)
                gone.Add(body);
        }
        foreach (var body in gone)
        {
            mirror.Remove(twins[body].Body);
            twins.Remove(body);
        }
        gone.Clear();
    }

    private void Step(float dt)
    {
        long t0 = Stopwatch.GetTimestamp();
        mirror.Step(dt);
        long ticks = Stopwatch.GetTimestamp() - t0;
        if (!Recording)
            return;
        Steps.Add(ticks / (double)Stopwatch.Frequency);
        SteppedFirst.Add(mirrorFirst);
    }

    // Once both have stepped: what each simulation holds after the step.
    private void Compare()
    {
        if (!Recording)
            return;
        Touching.Add((AetherContacts.CountTouching(source), AetherContacts.CountTouching(mirror)));
        Bodies.Add((CountEnabled(source), CountEnabled(mirror)));
        Awake.Add((CountAwake(source), CountAwake(mirror)));
        foreach (var (body, twin) in twins)
        {
            if (body.Enabled && twin.Body.Enabled && body.World is not null)
                MaxDrift = Math.Max(MaxDrift, (body.Position - twin.Body.Position).Length());
        }
    }

    private static int CountEnabled(World world)
    {
        int enabled = 0;
        var bodies = world.BodyList;
        for (int i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].Enabled)
                enabled++;
        }
        return enabled;
    }

    private static int CountAwake(World world)
    {
        int awake = 0;
        var bodies = world.BodyList;
        for (int i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].Enabled && bodies[i].Awake && bodies[i].BodyType != BodyType.Static)
                awake++;
        }
        return awake;
    }


    private sealed class Mark(PhysicsMirror owner, bool after) : IEngineSystem
    {
        public void FixedStep(float deltaTime)
        {
            if (!after)
            {
                owner.mirrorFirst = !owner.mirrorFirst;
                owner.Sync(deltaTime);
                if (owner.mirrorFirst)
                    owner.Step(deltaTime);
                return;
            }
            if (!owner.mirrorFirst)
                owner.Step(deltaTime);
            owner.Compare();
        }
    }
}
