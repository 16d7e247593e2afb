using System.Numerics;
using BenchmarkDotNet.Attributes;
using Grumhold.Engine;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Grumhold.Game.Common;

namespace Grumhold.Bench;

/// <summary>
/// One physics step of a crowded battle line: our physics layer (bodies synced to transforms, layers,
/// contact callbacks to a behaviour) against the same bodies in bare Aether (forces, step, a walk over
/// the touching contacts). The line keeps compressing as the sides push, so every iteration starts
/// from the same fresh scene, walks it into contact unmeasured, and then measures the same
/// <see cref="MeasuredSteps"/> steps for both.
/// </summary>
[SimpleJob(warmupCount: 5, iterationCount: 20, invocationCount: 1)]
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private HeadlessRunner? run;
    private PhysicsWorld? physics;
    private readonly List<(Rigidbody2D Body, int Direction)> units = [];
    private World? bare;
    private readonly List<(Body Body, int Direction)> bareUnits = [];

    [Params(60, 300)]
    public int Bodies { get; set; }

    public const int MeasuredSteps = 200;

    [IterationSetup]
    public void Setup()
    {
        Cleanup();
        units.Clear();
        bareUnits.Clear();
        run = new HeadlessRunner(GameProjectSettings.Create());
        physics = PhysicsWorld.For(run.Core);
        for (int i = 0; i < Bodies; i++)
        {
            int direction = i % 2 == 0 ? 1 : -1;
            var go = new GameObject(direction > 0 ? "dwarf" : "orc") { Layer = direction > 0 ? GameLayers.Player : GameLayers.Enemy };
            go.Transform.Position = new Vector3(Battleline.StartX(i / 2, direction), Battleline.StartY(i / 2), 0f);
            var body = go.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            body.FreezeRotation = true;
            go.AddComponent<CircleCollider2D>().Radius = Battleline.Radius;
            go.AddComponent<ContactCounter>();
            units.Add((body, direction));
        }

        bare = new World(AVector2.Zero);
        bareUnits.AddRange(Battleline.AddBareUnits(bare, Bodies / 2, Bodies - Bodies / 2));

        for (int i = 0; i < Battleline.WarmUpSteps; i++)
        {
            OurStep();
            BareStep();
        }
    }

    [IterationCleanup]
    public void Cleanup()
    {
        run?.Dispose();
        run = null;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = MeasuredSteps)]
    public int BareAether()
    {
        int touching = 0;
        for (int i = 0; i < MeasuredSteps; i++)
            touching += BareStep();
        return touching;
    }

    [Benchmark(OperationsPerInvoke = MeasuredSteps)]
    public int OurLayer()
    {
        int touching = 0;
        for (int i = 0; i < MeasuredSteps; i++)
            touching += OurStep();
        return touching;
    }

    private int OurStep()
    {
        foreach (var (body, direction) in units)
        {
            if (body.Velocity.X * direction < Battleline.WalkSpeed)
                body.AddForce(new Vector2(Battleline.WalkForce * direction, 0f));
        }
        physics!.Step(Battleline.Step);
        return physics.TouchingPairs;
    }

    private int BareStep() => Battleline.BareStep(bare!, bareUnits);

    /// <summary>Stands in for a unit's contact handling: it hears every stay.</summary>
    public class ContactCounter : Behaviour
    {
        public int Stays;

        protected override void OnCollisionStay2D(Collision2D collision) => Stays++;
    }
}
