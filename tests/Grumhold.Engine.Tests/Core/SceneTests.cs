/*
 * Checks scene loading and unloading, objects that outlive scene changes, single-instance managers
 * and object templates. The constructor registers three scenes, each building one named object, so
 * a test can tell which scenes are present by looking for those objects. Asynchronous requests are
 * only queued, and a test calls run.Step to let them happen, while run.Load and LoadScene called
 * between frames have taken effect when they return. Dispose shuts the runner down after each
 * test.
 */
using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessRunner run = new(TestProject.Settings());

    public SceneTests()
    {
        // The numbers are the build indices that LoadScene(int) takes, so LoadScene(2) below means
        // "Other".
        run.Register("Hub", 0, _ => new GameObject("hub-object"))
            .Register("Hall", 1, _ => new GameObject("hall-object").AddComponent<Recorder>().Id = "hall")
            .Register("Other", 2, _ => new GameObject("other-object"));
        // The journal is static and outlives a test, so entries left by an earlier one must go
        // before any check reads it.
        Recorder.Journal.Clear();
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void Additive_load_and_unload_keep_the_other_scene_and_the_persistent_objects()
    {
        run.Load("Hub");
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var loads = new List<string>();
        var unloads = new List<string>();
        // The handlers are attached after "Hub" has loaded, so the lists hold only the events of
        // "Hall".
        run.Scenes.SceneLoaded += (s, m) => loads.Add($"{s.Name} {m}");
        run.Scenes.SceneUnloaded += s => unloads.Add(s.Name);

        var load = run.Scenes.LoadSceneAsync("Hall", LoadSceneMode.Additive);
        Assert.False(load.IsDone);
        run.Step(1);
        Assert.True(load.IsDone);
        Assert.NotNull(GameObject.Find("hall-object"));
        // An additive load leaves the active scene as it was.
        Assert.Equal("Hub", run.Scenes.ActiveScene?.Name);

        // The result can be null, hence the null-forgiving operator below; here "Hall" is loaded,
        // so an operation is expected.
        var unload = run.Scenes.UnloadSceneAsync("Hall");
        run.Step(1);

        Assert.True(unload!.IsDone);
        Assert.Null(GameObject.Find("hall-object"));
        Assert.NotNull(GameObject.Find("hub-object"));
        Assert.False(keeper.IsDestroyed);
        Assert.Equal(["Hall Additive"], loads);
        Assert.Equal(["Hall"], unloads);
        Assert.Contains("hall.OnDestroy", Recorder.Journal);
    }

    [Fact]
    public void A_single_load_replaces_every_scene_but_the_persistent_one()
    {
        run.Load("Hub");
        run.Load("Hall", LoadSceneMode.Additive);
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);

        // Called outside a frame, so the change is complete on the next line without a step.
        run.Scenes.LoadScene(2);

        // The scene that holds persistent objects is not listed in Loaded, although "keeper" is
        // still found.
        Assert.Equal(["Other"], run.Scenes.Loaded.Select(s => s.Name));
        Assert.Equal("Other", run.Scenes.ActiveScene?.Name);
        Assert.Null(GameObject.Find("hub-object"));
        Assert.NotNull(GameObject.Find("keeper"));
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_the_end_of_that_frame()
    {
        run.Load("Hub");
        // The request comes from inside Update, while the asker's own scene is running. After that
        // single step the new scene is active and the asker, which was not made persistent, is
        // gone.
        var asker = new GameObject("asker").AddComponent<LoadOnUpdate>();
        asker.Scene = "Other";

        run.Step(1);

        Assert.Equal("Other", run.Scenes.ActiveScene?.Name);
        Assert.True(asker.IsDestroyed);
    }

    [Fact]
    public void A_load_or_unload_asked_for_and_not_yet_done_is_pending_until_it_happens()
    {
        run.Load("Hub");
        run.Scenes.LoadSceneAsync("Hall", LoadSceneMode.Additive);
        // Pending and loaded are separate answers: a queued load is pending but not yet loaded,
        // and a queued unload is pending as well.
        Assert.True(run.Scenes.IsChangePending("Hall"));
        Assert.False(run.Scenes.IsLoaded("Hall"));
        run.Step(2);
        Assert.False(run.Scenes.IsChangePending("Hall"));

        run.Scenes.UnloadSceneAsync("Hall");
        Assert.True(run.Scenes.IsChangePending("Hall"));
        // A pending change is reported by scene name, so work on "Hall" does not mark "Hub".
        Assert.False(run.Scenes.IsChangePending("Hub"));
        run.Step(2);
        Assert.False(run.Scenes.IsChangePending("Hall") || run.Scenes.IsLoaded("Hall"));
    }

    [Fact]
    public void A_held_back_load_waits_until_activation_is_allowed()
    {
        var load = run.Scenes.LoadSceneAsync("Hall");
        // The flag has to be cleared before the first step, or the load would complete there.
        load.AllowSceneActivation = false;
        run.Step(3);
        Assert.False(load.IsDone);
        // Progress stops at 0.9 while activation is held back, so code waiting for 1 would never
        // get there without allowing activation.
        Assert.Equal(0.9f, load.Progress);

        load.AllowSceneActivation = true;
        run.Step(1);
        Assert.True(load.IsDone);
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_at_once()
    {
        // Unknown names and indices throw at the call itself, with different exception types, so
        // no step is needed.
        Assert.Throws<ArgumentException>(() => run.Load("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => run.Scenes.LoadScene(42));
    }

    [Fact]
    public void A_second_singleton_destroys_itself_and_the_first_survives_scene_changes()
    {
        run.Load("Hub");
        var first = new GameObject("first").AddComponent<Manager>();
        var second = new GameObject("second").AddComponent<Manager>();
        run.Step(1);

        Assert.Same(first, Manager.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Equal(1, first.Awakened);
        // OnAwake must not run on the rejected copy, so set-up placed there happens once, for the
        // surviving instance.
        Assert.Equal(0, second.Awakened);

        run.Load("Other");
        Assert.Same(first, Manager.Instance);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void Require_fails_naming_the_missing_manager_and_who_needed_it_and_hands_over_a_live_one()
    {
        // The message must name the missing type, the stated reason and the calling class; without
        // a reason, as in the last check, it must still name the calling method.
        var missing = Assert.Throws<InvalidOperationException>(() => Manager.Require("the battle's loot"));
        Assert.Contains(nameof(Manager), missing.Message, StringComparison.Ordinal);
        Assert.Contains("the battle's loot", missing.Message, StringComparison.Ordinal);
        Assert.Contains(nameof(SceneTests), missing.Message, StringComparison.Ordinal);

        var manager = new GameObject("manager").AddComponent<Manager>();
        Assert.Same(manager, Manager.Require());

        // Immediate destruction is needed because Require is called again without a step in
        // between.
        EngineObject.DestroyImmediate(manager.GameObject);
        Assert.Contains(nameof(Require_fails_naming_the_missing_manager_and_who_needed_it_and_hands_over_a_live_one),
            Assert.Throws<InvalidOperationException>(() => Manager.Require()).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Templates_build_fresh_trees_whose_components_awake_together()
    {
        // FindsSibling is added before Recorder on purpose. Its Awake can find the sibling only if
        // Awake waits until the factory has returned the whole tree; run at AddComponent, it would
        // store null.
        run.Core.Templates.Register("Combat/Prefabs/Pair", () =>
        {
            var root = new GameObject("pair");
            root.AddComponent<FindsSibling>();
            root.AddComponent<Recorder>();
            return root;
        });

        var a = EngineObject.Instantiate("Combat/Prefabs/Pair");
        var b = EngineObject.Instantiate("Combat/Prefabs/Pair");

        Assert.NotSame(a, b);
        Assert.NotNull(a.GetComponent<FindsSibling>()!.Found);
        using var log = Log.Capture();
        // An unknown template gives null and a logged warning, not an exception.
        Assert.Null(run.Core.Templates.TryInstantiate("Combat/Prefabs/Missing"));
        Assert.True(log.Contains(LogLevel.Warning, "Combat/Prefabs/Missing"));
    }

    private sealed class Manager : SingleInstance<Manager>
    {
        public int Awakened;

        protected override bool Persistent => true;

        protected override void OnAwake() => Awakened++;
    }

    private sealed class FindsSibling : Behaviour
    {
        public Recorder? Found;

        protected override void Awake() => Found = GetComponent<Recorder>();
    }

    private sealed class LoadOnUpdate : Behaviour
    {
        public string Scene = "";

        protected override void Update() => SceneManager.LoadScene(Scene);
    }
}
