/*
 * Checks how AnimationBehaviour carries a run from Execute to its end, and what abort, reset,
 * skipping, activation and destruction do to it. Each test opens a HeadlessRunner before it
 * creates objects and then moves time on by hand with Step or StepSeconds. Most tests wrap the
 * behaviour in a Played, whose log puts events and callbacks in one list, so their order can be
 * compared as well as their number. The target's transform and the IsRunning and IsCompleted flags
 * are then read beside that log.
 */
using Grumhold.Game.Common;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Orvik.Animation;

namespace Grumhold.Game.Tests.Orvik;

public sealed class AnimationBehaviourTests
{
    /// <summary>
    /// Linear easing keeps the position proportional to the time passed, so a value read mid-run
    /// can be predicted: 0 to 10 over 0.5 s stands near 5 after 0.25 s.
    /// </summary>
    private static AnimationObjectTransformLocalPositionX MoveX(float from, float to, float duration) =>
        AnimationAssets.Create<AnimationObjectTransformLocalPositionX, float>(from, to, duration, Ease.Linear);

    /// <summary>A behaviour on its own object with its starts, completions, resets and callbacks written down.</summary>
    private sealed class Played
    {
        /// <summary>
        /// The listeners are attached before a test can call Execute, so the log holds the first
        /// start too. A null target and null assets are passed on unchanged, because some tests
        /// check how the behaviour treats them.
        /// </summary>
        public Played(GameObject? target, params AnimationObject?[] assets)
        {
            Owner = new GameObject("Owner");
            Behaviour = Owner.AddComponent<AnimationBehaviour>();
            // All assets share one data entry, which is why the tests look for the target and the
            // running copies in Data[0].
            Behaviour.Data = [new AnimationBehaviourData { AnimationTarget = target, AnimationObjects = [.. assets] }];
            Behaviour.OnAnimationStart.AddListener(() => Log.Add("start"));
            Behaviour.OnAnimationComplete.AddListener(() => Log.Add("complete"));
            Behaviour.OnAnimationReset.AddListener(() => Log.Add("reset"));
        }

        public GameObject Owner { get; }

        public AnimationBehaviour Behaviour { get; }

        public List<string> Log { get; } = [];

        /// <summary>
        /// The callback writes to the same list as the events, which makes its place among them
        /// testable: it comes before "complete".
        /// </summary>
        public AnimationBehaviour.AnimationCallbackHandler Callback(string name) => () => Log.Add(name);
    }

    /// <summary>
    /// The second Execute comes halfway through the first run. After 0.35 s more, 0.6 s have passed
    /// since the first start but only 0.35 s of the second run, so it must still be running;
    /// another 0.3 s carries it to 0.65 s, past its end.
    /// </summary>
    [Fact]
    public void A_second_execute_restarts_the_run_and_only_its_callback_is_called()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var target = new GameObject("Target");
        var played = new Played(target, MoveX(0f, 10f, 0.5f));

        played.Behaviour.Execute(played.Callback("first"));
        run.StepSeconds(0.25);
        played.Behaviour.Execute(played.Callback("second"));
        run.StepSeconds(0.35);
        Assert.True(played.Behaviour.IsRunning);
        run.StepSeconds(0.3);

        // "first" is missing because the restart drops the earlier callback, and the single
        // "complete" shows that the interrupted run did not count as completed.
        Assert.Equal(["start", "start", "second", "complete"], played.Log);
        Assert.Equal(10f, target.Transform.LocalPosition.X, 3);
        Assert.False(played.Behaviour.IsRunning);
        Assert.True(played.Behaviour.IsCompleted);
    }

    [Fact]
    public void The_run_completes_once_when_the_last_object_ends()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var target = new GameObject("Target");
        // The null between the two assets must be passed over without ending or blocking the run.
        // X ends at 0.2 s and Y at 0.6 s, so at 0.4 s one is done and the run still waits for the
        // other.
        var played = new Played(target, MoveX(0f, 1f, 0.2f), null, AnimationAssets.Create<AnimationObjectTransformLocalPositionY, float>(0f, 1f, 0.6f));

        played.Behaviour.Execute(played.Callback("done"));
        run.StepSeconds(0.4);
        Assert.Equal(["start"], played.Log);
        run.StepSeconds(0.4);

        Assert.Equal(["start", "done", "complete"], played.Log);
        Assert.Equal(new Vector3(1f, 1f, 0f), target.Transform.LocalPosition);
    }

    [Fact]
    public void Abort_stops_where_it_is_without_completing()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var target = new GameObject("Target");
        var played = new Played(target, MoveX(0f, 10f, 0.5f));

        played.Behaviour.Execute(played.Callback("done"));
        run.StepSeconds(0.25);
        played.Behaviour.Abort();
        float stopped = target.Transform.LocalPosition.X;
        run.StepSeconds(0.5);

        // Half of the duration gives about 5; the wide range leaves room for the frame at which
        // the abort falls.
        Assert.InRange(stopped, 3f, 7f);
        // Exact equality is intended: one more write by the tween during the extra 0.5 s would
        // change the value.
        Assert.Equal(stopped, target.Transform.LocalPosition.X);
        Assert.Equal(["start"], played.Log);
        Assert.False(played.Behaviour.IsRunning);
        Assert.False(played.Behaviour.IsCompleted);
    }

    [Fact]
    public void Deactivating_mid_run_stops_the_copies_but_leaves_the_run_marked_as_running()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var target = new GameObject("Target");
        var played = new Played(target, MoveX(0f, 10f, 0.5f));

        played.Behaviour.Execute();
        run.StepSeconds(0.25);
        // The owner is switched off here, not the target, so the movement stops because of the
        // behaviour's own deactivation.
        played.Owner.SetActive(false);
        float stopped = target.Transform.LocalPosition.X;
        run.StepSeconds(0.5);

        Assert.Equal(stopped, target.Transform.LocalPosition.X);
        Assert.True(played.Behaviour.IsRunning); // kept: only Execute, Abort or ResetBehaviour clear it
        Assert.False(played.Behaviour.IsCompleted);
        played.Behaviour.ResetBehaviour();
        Assert.False(played.Behaviour.IsRunning);
    }

    [Fact]
    public void Immediate_execution_of_a_fresh_behaviour_shows_the_end_and_completes_without_running()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var target = new GameObject("Target");
        var played = new Played(target, MoveX(0f, 10f, 0.5f));

        played.Behaviour.ExecuteAnimationImmediate();

        // No frame has been stepped, so the end value and the completion must both come from
        // within the call itself. The log also has no "start", since this path skips that event.
        Assert.Equal(10f, target.Transform.LocalPosition.X);
        Assert.Equal(["complete"], played.Log);
        Assert.True(played.Behaviour.IsCompleted);
        Assert.False(played.Behaviour.IsRunning);
    }

    [Fact]
    public void Reset_mid_run_goes_back_to_the_start_and_drops_the_callback()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var target = new GameObject("Target");
        // Starting from 2 instead of 0 tells a real return to the start value from a position that
        // was merely set to zero.
        var played = new Played(target, MoveX(2f, 10f, 0.5f));

        played.Behaviour.Execute(played.Callback("done"));
        run.StepSeconds(0.25);
        played.Behaviour.ResetBehaviour();
        run.StepSeconds(0.5);

        Assert.Equal(2f, target.Transform.LocalPosition.X);
        // The 0.5 s after the reset would have carried the old run past its end, so the absence of
        // "done" and "complete" shows that nothing of it was left active.
        Assert.Equal(["start", "reset"], played.Log);
        Assert.False(played.Behaviour.IsRunning);
        Assert.False(played.Behaviour.IsCompleted);
    }

    [Fact]
    public void Empty_data_runs_for_ever_and_an_empty_target_means_the_own_object()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        // Without data there is no animation object whose end could complete the run, so it stays
        // running until something else stops it.
        var empty = new GameObject("Empty").AddComponent<AnimationBehaviour>();
        empty.Execute();
        run.Step(10);
        Assert.True(empty.IsRunning);
        Assert.False(empty.IsCompleted);

        var own = new Played(null, MoveX(0f, 4f, 0.1f));
        own.Behaviour.Execute();
        run.StepSeconds(0.2);
        Assert.Equal(4f, own.Owner.Transform.LocalPosition.X);
        // The own object is written into the data entry itself, so after Execute the entry no
        // longer holds null.
        Assert.Same(own.Owner, own.Behaviour.Data[0].AnimationTarget);
    }

    [Fact]
    public void Play_on_enable_plays_at_every_activation_but_not_while_created_inactive()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var holder = new GameObject("Holder");
        // The holder is made inactive before the component is added; otherwise the component could
        // be enabled before PlayOnEnable, the data and the listener are in place.
        holder.SetActive(false);
        var behaviour = holder.AddComponent<AnimationBehaviour>();
        behaviour.PlayOnEnable = true;
        behaviour.Data = [new AnimationBehaviourData { AnimationObjects = [MoveX(0f, 1f, 0.1f)] }];
        int starts = 0;
        behaviour.OnAnimationStart.AddListener(() => starts++);

        run.Step(3);
        Assert.Equal(0, starts);
        // No frame is stepped between these calls, so each activation has to raise its start
        // inside SetActive. Two activations give a count of 2, even though the first run is cut
        // short.
        holder.SetActive(true);
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(2, starts);
    }

    [Fact]
    public void A_copy_whose_target_lacks_its_component_ends_at_once_with_one_line_and_the_run_still_completes()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        using var log = Grumhold.Engine.Log.Capture();
        var target = new GameObject("Plain");
        // The target has no CanvasGroup, so the fade cannot play. The move beside it can, and it
        // keeps the run open for its 0.3 s.
        var fade = AnimationAssets.Create<AnimationObjectCanvasGroupAlpha, float>(1f, 0f, 0.3f, name: "Fade");
        var mixed = new Played(target, fade, MoveX(0f, 1f, 0.3f));

        mixed.Behaviour.Execute(mixed.Callback("done"));
        Assert.Equal(["start"], mixed.Log);
        run.StepSeconds(0.4);
        Assert.Equal(["start", "done", "complete"], mixed.Log);
        // Exactly one entry may match. The check stands before the second behaviour is run, whose
        // own fade could add another warning.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("CanvasGroup", StringComparison.Ordinal));

        // With nothing else to wait for, the run completes inside Execute, after its start.
        var alone = new Played(target, fade);
        alone.Behaviour.Execute(alone.Callback("done"));
        Assert.Equal(["start", "done", "complete"], alone.Log);
        alone.Behaviour.ExecuteAnimationImmediate(); // skipping a copy without its component changes nothing and throws nothing
        alone.Behaviour.ResetBehaviour();
    }

    [Fact]
    public void Destroying_the_behaviour_aborts_its_copies_and_leaves_the_assets_alone()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var target = new GameObject("Target");
        var asset = MoveX(0f, 10f, 0.5f);
        var played = new Played(target, asset);

        played.Behaviour.Execute();
        run.StepSeconds(0.2);
        // Taken before the destruction, because the copy's state and destroyed flag are checked
        // afterwards. The runtime list holds the copies that play, in contrast to the authored
        // asset.
        var copy = played.Behaviour.Data[0].AnimationObjectsRuntime![0]!;
        EngineObject.Destroy(played.Owner);
        // The destruction is given a frame to take effect before the position is read; the value
        // must then stay fixed.
        run.Step();
        float stopped = target.Transform.LocalPosition.X;
        run.StepSeconds(0.5);

        Assert.Equal(stopped, target.Transform.LocalPosition.X);
        Assert.Equal(AnimationState.Aborted, copy.State);
        Assert.True(copy.IsDestroyed);
        Assert.False(asset.IsDestroyed);
        // Only the copy was run, so the asset still has the state it was created with and could
        // serve other behaviours.
        Assert.Equal(AnimationState.AtStart, asset.State);
    }

    [Fact]
    public void The_sample_button_set_greys_while_not_interactable()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var normal = new Color(0.2f, 0.3f, 0.5f);
        var disabled = new Color(0.4f, 0.4f, 0.4f);
        var buttonObject = new GameObject("Button");
        var image = buttonObject.AddComponent<Image>();
        // The image gets the normal colour by hand, so the grey seen later can only come from the
        // animation set. The highlight colour passed below is not checked here.
        image.Color = normal;
        var button = buttonObject.AddComponent<Button>();
        AnimationAssets.Button(buttonObject, normal, new Color(1f, 0.8f, 0.3f), disabled);

        button.Interactable = false;
        run.StepSeconds(0.3);
        Assert.Equal(disabled, image.Color);
        button.Interactable = true;
        run.StepSeconds(0.3);
        Assert.Equal(normal, image.Color);
    }
}
