/*
 * Fixes the order and timing of behaviour callbacks by stepping a headless engine frame by frame
 * and comparing what was called. Recorder components write their callbacks into one static
 * journal, which a test clears after its preparations so that only the part under test remains.
 * Small behaviours at the end make, count or destroy objects at a chosen moment. Physics steps
 * last 0.02 seconds whatever the frame length, and much of the arithmetic rests on that.
 */
using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    private readonly HeadlessRunner run = new(TestProject.Settings());

    /// <summary>
    /// The journal is static and outlives a test, so entries from an earlier one are dropped before
    /// anything is recorded.
    /// </summary>
    public FrameOrderTests() => Recorder.Journal.Clear();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Callbacks_run_in_the_engine_order()
    {
        // AddComponent runs Awake and OnEnable at once, before the next line sets the value. Start
        // waits for the first frame and so sees 7.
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

        // The 0.01 left over and this 0.02 make one physics step due. The child must have had its
        // Start before that step reaches it.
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
        // This is frame 1; the killer strikes in frame 2, the step after the journal is cleared.
        run.Step(1, 0.02);
        Recorder.Journal.Clear();

        run.Step(1, 0.02);

        // Updated before the killer ran, then no more callbacks but the way out, at the end of the frame.
        Assert.True(go.IsDestroyed);
        // LateUpdate is missing from the list: once marked in Update the object gets no more frame
        // callbacks, although it is only taken away at the end of the frame.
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

        // 29 frames come to 0.483 seconds, just short of the delay; the thirtieth reaches 0.5.
        run.Step(29, 1.0 / 60.0);
        Assert.False(go.IsDestroyed);
        run.Step(1, 1.0 / 60.0);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void An_object_destroyed_in_a_physics_step_takes_no_part_in_the_frames_later_steps()
    {
        var doomed = new GameObject("doomed").AddComponent<StepCounter>();
        var killer = new GameObject("killer").AddComponent<KillOnStep>();
        killer.Target = doomed.GameObject;

        run.Step(1, 0.1); // five steps in one frame; the killer strikes in the first

        Assert.True(doomed.IsDestroyed);
        // The doomed object was made first and so takes the first step before the killer does; the
        // other four pass without it.
        Assert.Equal(1, doomed.Steps);
        // Gone, not only skipped: its colliders would otherwise still meet others in the later steps.
        Assert.True(killer.SawItGoneNextStep);
    }

    // A delay falls due at one physics step: a long frame (a fast battle) does not keep the object for
    // the rest of its steps, nor a short one destroy it between two steps.
    [Theory]
    [InlineData(1.0 / 144.0)]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 15.0)]
    [InlineData(1.0 / 3.0)]
    public void A_delayed_destroy_falls_due_at_the_same_step_at_every_frame_length(double frame)
    {
        var doomed = new GameObject("later").AddComponent<StepCounter>();
        EngineObject.Destroy(doomed.GameObject, 0.5f);

        run.StepSeconds(1.0, frame);

        Assert.True(doomed.IsDestroyed);
        // 0.5 seconds are 25 steps of 0.02. At a third of a second a frame, the delay ends in the
        // middle of the second frame, and the steps after it must not count.
        Assert.Equal(25, doomed.Steps);
    }

    [Theory]
    [InlineData(1.0 / 144.0)]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 15.0)]
    public void An_object_made_in_a_physics_step_starts_at_that_steps_time_at_every_frame_length(double frame)
    {
        var maker = new GameObject("maker").AddComponent<MakeOnStep>();

        run.StepSeconds(0.2, frame);

        Assert.NotNull(maker.Made);
        // The maker acts at the first step later than 0.05 seconds, which is 0.06. Start has to
        // run at that step's time; put off to the next frame, it would read a time that depends on
        // the frame length.
        Assert.Equal(0.06f, maker.Made.StartedAt, 5);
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
        // A frame passes while the child is inactive, and it adds nothing to the journal, not even
        // the child's outstanding Start.
        run.Step(1, 0.02);
        parent.SetActive(true);

        Assert.Equal(["child.OnDisable", "child.OnEnable"], Recorder.Journal);
        // The parent has no Recorder, so the one found is the child's own: the search begins at
        // the object itself.
        Assert.False(recorder.GetComponentInParent<Recorder>() is null);
    }

    [Fact]
    public void A_child_its_parent_switches_off_and_on_from_its_own_callbacks_hears_both()
    {
        // A window that shows a part of itself only while it is open, as a sheet's phone objects do.
        var parent = new GameObject("parent");
        var part = new GameObject("part");
        part.Transform.SetParent(parent.Transform);
        part.SetActive(false);
        var recorder = part.AddComponent<Recorder>();
        recorder.Id = "part";
        // OnEnable runs here while the owner's part is still null, so it does nothing, and the
        // test switches the part on itself below.
        var owner = parent.AddComponent<PartOwner>();
        owner.part = part;
        part.SetActive(true);
        run.Step();
        Recorder.Journal.Clear();

        parent.SetActive(false);
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        // The part is switched off both through its parent and by the owner's callback, yet hears
        // each change once. No frame is stepped in between: the callbacks run inside SetActive.
        Assert.Equal(["part.OnDisable", "part.OnEnable", "part.OnDisable", "part.OnEnable"], Recorder.Journal);
    }

    private sealed class PartOwner : Behaviour
    {
        public GameObject? part;

        protected override void OnEnable() => part?.SetActive(true);

        protected override void OnDisable() => part?.SetActive(false);
    }

    [Fact]
    public void Components_added_to_an_inactive_object_awake_when_it_activates()
    {
        var go = new GameObject("sleeper");
        go.SetActive(false);
        // On an inactive object not even Awake runs; it is made up for on activation, directly
        // before OnEnable and without a frame.
        go.AddComponent<Recorder>();
        Assert.Empty(Recorder.Journal);

        go.SetActive(true);

        Assert.Equal(["r.Awake value=0", "r.OnEnable"], Recorder.Journal);
    }

    [Fact]
    public void Behaviours_waiting_on_inactive_objects_start_in_the_order_they_were_made_once_active()
    {
        // Awoken while active, then switched off before their first Start: they wait through many passes.
        var sleepers = new[] { "s1", "s2", "s3" }.Select(id =>
        {
            var go = new GameObject(id);
            go.AddComponent<Recorder>().Id = id;
            go.SetActive(false);
            return go;
        }).ToArray();
        var awake = new GameObject("awake").AddComponent<Recorder>();
        awake.Id = "awake";
        run.Step(10, 0.02);
        Assert.Contains("awake.Start value=0", Recorder.Journal);
        // The filter on the first letter leaves out the "awake" recorder, which did start.
        Assert.DoesNotContain(Recorder.Journal, e => e.StartsWith('s') && e.EndsWith("Start value=0"));
        Recorder.Journal.Clear();

        // The third is switched on before the first, but both start in the same frame, in the
        // order they were made. The second is activated a frame later and so comes last.
        sleepers[2].SetActive(true);
        sleepers[0].SetActive(true);
        run.Step(1, 0.02);
        sleepers[1].SetActive(true);
        run.Step(1, 0.02);

        Assert.Equal(["s1.Start value=0", "s3.Start value=0", "s2.Start value=0"],
            Recorder.Journal.Where(e => e.Contains(".Start", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("object switched on")]
    [InlineData("behaviour enabled")]
    [InlineData("moved from under a switched-off parent")]
    public void A_waiting_behaviour_starts_in_the_next_frame_once_what_held_it_changes(string change)
    {
        var off = new GameObject("off");
        var go = new GameObject("w");
        var waiting = go.AddComponent<Recorder>();
        waiting.Id = "w";
        // The component has already been awoken when it is held back, so Start alone is
        // outstanding. The three cases hold it by its object, by its own switch and by its parent.
        switch (change)
        {
            case "object switched on": go.SetActive(false); break;
            case "behaviour enabled": waiting.Enabled = false; break;
            default: go.Transform.SetParent(off.Transform); off.SetActive(false); break;
        }
        run.Step(10, 0.02);
        Assert.DoesNotContain("w.Start value=0", Recorder.Journal);

        switch (change)
        {
            case "object switched on": go.SetActive(true); break;
            case "behaviour enabled": waiting.Enabled = true; break;
            // The former parent stays inactive here; leaving it is what makes the object active,
            // without any SetActive call.
            default: go.Transform.SetParent(null); break;
        }
        run.Step(1, 0.02);

        Assert.Contains("w.Start value=0", Recorder.Journal);
    }

    private sealed class Spawner : Behaviour
    {
        public Recorder? Child;

        protected override void Update()
        {
            if (Child is not null)
                return;
            // The child is awoken before its Id is set, so its first entries carry the default
            // name; the test clears the journal after this frame.
            Child = new GameObject("child").AddComponent<Recorder>();
            Child.Id = "child";
        }
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        /// <summary>
        /// Minus one stands for "not started", since 0 could be a real start time.
        /// </summary>
        public float StartedAt = -1f;

        protected override void Start() => StartedAt = Time.GameTime;

        protected override void FixedUpdate() => Steps++;
    }

    private sealed class KillOnStep : Behaviour
    {
        public GameObject? Target;

        public bool SawItGoneNextStep;
        private GameObject? struck;

        /// <summary>
        /// Takes two steps: one destroys the target, remembers it in struck and clears Target, and
        /// the next looks whether it is gone. The look comes before the strike in the code, so it
        /// cannot happen in the same step.
        /// </summary>
        protected override void FixedUpdate()
        {
            if (struck is not null && Target is null)
                SawItGoneNextStep = struck.IsDestroyed;
            if (Target is not null)
                Destroy(struck = Target);
            Target = null;
        }
    }

    private sealed class MakeOnStep : Behaviour
    {
        public StepCounter? Made;

        protected override void FixedUpdate()
        {
            // Once Made is set no further object is made, so the recorded start time belongs to
            // the first step past 0.05 seconds.
            if (Made is null && Time.FixedTime > 0.05f)
                Made = new GameObject("made").AddComponent<StepCounter>();
        }
    }

    private sealed class KillOnUpdate : Behaviour
    {
        public GameObject? Target;

        protected override void Update()
        {
            // Tied to the engine's frame count, so the test has to step exactly one frame before
            // the one it examines.
            if (Time.FrameCount == 2)
                Destroy(Target);
        }
    }
}
