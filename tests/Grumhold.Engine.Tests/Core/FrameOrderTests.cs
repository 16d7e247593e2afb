using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    private readonly HeadlessRunner run = new(TestProject.Settings());

    public FrameOrderTests() => Recorder.Journal.Clear();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Callbacks_run_in_the_engine_order()
    {
        var recorder = new GameObject("a").AddComponent<Recorder>();
        recorder.Value = 7; // set by the creator after Awake, seen by Start

        run.Step(1, 0.02);

        Assert.Equal(
            [
                "r.Awake value=0",
                "r.OnEnable",
                "r.Start value=7",
                "r.FixedUpdate",
                "r.Update",
                "r.LateUpdate",
            ],
            Recorder.Journal);
    }

    [Fact]
    public void An_object_made_during_Update_starts_before_its_first_FixedUpdate()
    {
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        run.Step(1, 0.01); // no fixed step due: the spawner makes its child in Update
        Recorder.Journal.Clear();

        run.Step(1, 0.02);

        Assert.Equal("child.Start value=0", Recorder.Journal[0]);
        Assert.Equal("child.FixedUpdate", Recorder.Journal[1]);
        Assert.NotNull(spawner.Child);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        var go = new GameObject("doomed");
        var recorder = go.AddComponent<Recorder>();
        var killer = new GameObject("killer").AddComponent<KillOnUpdate>();
        killer.Target = go;
        run.Step(1, 0.02);
        Recorder.Journal.Clear();

        run.Step(1, 0.02);

        // Updated before the killer ran, then no more callbacks but the way out, at the end of the frame.
        Assert.True(go.IsDestroyed);
        Assert.Equal(["r.FixedUpdate", "r.Update", "r.OnDisable", "r.OnDestroy"], Recorder.Journal);

        Recorder.Journal.Clear();
        run.Step(1, 0.02);
        Assert.Empty(Recorder.Journal);
        Assert.True(recorder.IsDestroyed);
    }

    [Fact]
    public void Destroy_with_a_delay_counts_game_seconds()
    {
        var go = new GameObject("later");
        EngineObject.Destroy(go, 0.5f);

        run.Step(29, 1.0 / 60.0);
        Assert.False(go.IsDestroyed);
        run.Step(1, 1.0 / 60.0);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddComponent<Recorder>();
        recorder.Id = "child";
        Recorder.Journal.Clear();

        parent.SetActive(false);
        run.Step(1, 0.02);
        parent.SetActive(true);

        Assert.Equal(["child.OnDisable", "child.OnEnable"], Recorder.Journal);
        Assert.False(recorder.GetComponentInParent<Recorder>() is null);
    }

    [Fact]
    public void Components_added_to_an_inactive_object_awake_when_it_activates()
    {
        var go = new GameObject("sleeper");
        go.SetActive(false);
        go.AddComponent<Recorder>();
        Assert.Empty(Recorder.Journal);

        go.SetActive(true);

        Assert.Equal(["r.Awake value=0", "r.OnEnable"], Recorder.Journal);
    }

    private sealed class Spawner : Behaviour
    {
        public Recorder? Child;

        protected override void Update()
        {
            if (Child is not null)
                return;
            Child = new GameObject("child").AddComponent<Recorder>();
            Child.Id = "child";
        }
    }

    private sealed class KillOnUpdate : Behaviour
    {
        public GameObject? Target;

        protected override void Update()
        {
            if (Time.FrameCount == 2)
                Destroy(Target);
        }
    }
}
