/*
 * Tests the single kinds of AnimationObject directly, without an AnimationBehaviour around them. A
 * test creates an asset, takes a Copy of it, and calls Execute with a target, a flag that says
 * whether the start value is applied first, and an optional report handler. Tests that play an
 * animation open a HeadlessRunner first and step it to move time on. Reports gathers the states
 * handed to the handler, so a natural end, an abort, a missing report and a doubled one can be
 * told apart.
 */
using Grumhold.Game.Common;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Orvik.Animation;

namespace Grumhold.Game.Tests.Orvik;

public sealed class AnimationKindTests
{
    private sealed class Reports
    {
        public List<AnimationState> Seen { get; } = [];

        /// <summary>
        /// The sender is ignored, so one instance can serve several animations; only the order and
        /// number of states count.
        /// </summary>
        public void Add(AnimationObject _, AnimationState state) => Seen.Add(state);
    }

    /// <summary>
    /// Playing a clone keeps whatever a run writes into its properties, such as shifted angles,
    /// away from the asset. The cast restores the concrete type, which the tests need to reach
    /// Properties.
    /// </summary>
    private static T Copy<T>(T asset) where T : AnimationObject => (T)asset.Clone();

    [Fact]
    public void Additive_local_position_moves_by_the_authored_offsets_from_wherever_the_object_stands()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var target = new GameObject("Target");
        target.Transform.LocalPosition = new Vector3(5f, 2f, 3f);
        var move = Copy(AnimationAssets.Create<AnimationObjectTransformLocalPositionX, float>(0f, 10f, 0.2f, Ease.Linear));
        move.Additive = true;

        move.Execute(target, resetStartValue: true, null);
        // The start offset 0 is added to the present 5, so resetting to the start causes no jump
        // to the authored 0.
        Assert.Equal(5f, target.Transform.LocalPosition.X);
        run.StepSeconds(0.3);
        Assert.Equal(new Vector3(15f, 2f, 3f), target.Transform.LocalPosition);

        // The second run builds on where the first one ended: 15 plus the offset 10 gives 25,
        // while Y and Z keep their values.
        move.Execute(target, resetStartValue: true, null);
        run.StepSeconds(0.3);
        Assert.Equal(new Vector3(25f, 2f, 3f), target.Transform.LocalPosition);
        Assert.Equal((0f, 10f), (move.PropertiesBackup.ValueFrom, move.PropertiesBackup.ValueTo));
    }

    [Fact]
    public void Additive_angles_add_the_present_angle_to_their_own_values_at_every_run()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var target = new GameObject("Target");
        target.Transform.LocalRotation = 30f;
        var turn = Copy(AnimationAssets.Create<AnimationObjectTransformAngleAxisZ, float>(0f, 90f, 0.3f, Ease.OutQuad));
        turn.Additive = true;

        turn.Execute(target, resetStartValue: true, null);
        // Both ends are shifted by the present angle as soon as Execute is called: 30 + 0 and 30 +
        // 90.
        Assert.Equal((30f, 120f), (turn.Properties.ValueFrom, turn.Properties.ValueTo));
        run.StepSeconds(0.5);
        Assert.Equal(120f, target.Transform.LocalRotation, 0);

        // The angle reached was compared to whole degrees only, so it is set to exactly 120 to
        // make the sums below exact.
        target.Transform.LocalRotation = 120f;
        turn.Execute(target, resetStartValue: true, null);
        // The shift is applied to the values left by the previous run, not to the authored ones:
        // 30 + 120 = 150 and 120 + 120 = 240. Repeated runs therefore accumulate.
        Assert.Equal((150f, 240f), (turn.Properties.ValueFrom, turn.Properties.ValueTo));
        Assert.Equal(150f, target.Transform.LocalRotation); // the reset jumps to the shifted start
        run.StepSeconds(0.5);
        Assert.Equal(240f, target.Transform.LocalRotation, 0);
    }

    [Fact]
    public void The_angle_routine_turns_once_around_over_the_physics_steps_after_its_delay()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var target = new GameObject("Target");
        var reports = new Reports();
        var turn = Copy(AnimationAssets.Create<AnimationObjectTransformAngleAxisZ, float>(0f, 360f, 1f, Ease.Linear, delay: 0.2f));

        turn.Execute(target, resetStartValue: false, reports.Add);
        // Still within the 0.2 s delay, so the angle must not have moved.
        run.StepSeconds(0.15);
        Assert.Equal(0f, target.Transform.Rotation);
        run.StepSeconds(0.55);
        // 0.7 s have passed, less the 0.2 s delay, so half of the turn is done, about 180 degrees.
        // The margin of 20 degrees allows for the size of the steps.
        Assert.InRange(target.Transform.Rotation, 160f, 200f);
        Assert.Empty(reports.Seen);
        run.StepSeconds(0.6);

        // Time is not clamped: the last physics step may carry it past a full turn by one step's share.
        Assert.InRange(target.Transform.Rotation, 360f, 360f + 360f * EngineTime.FixedDeltaTime);
        Assert.Equal([AnimationState.AtEnd], reports.Seen);
    }

    /// <summary>
    /// Zero and negative durations must both lead straight to the end value instead of a division
    /// by zero or a run that never ends. Two frames are enough, and the end is reported once.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void An_angle_routine_without_duration_jumps_to_its_end(float duration)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var target = new GameObject("Target");
        var reports = new Reports();
        var turn = Copy(AnimationAssets.Create<AnimationObjectTransformAngleAxisZ, float>(10f, 100f, duration, Ease.Linear));

        turn.Execute(target, resetStartValue: true, reports.Add);
        run.Step(2);

        Assert.Equal(100f, target.Transform.Rotation);
        Assert.Equal([AnimationState.AtEnd], reports.Seen);
    }

    [Fact]
    public void The_sprite_swaps_at_the_first_frame_after_its_duration()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        // Two separate instances are needed because the checks compare references, not paths or
        // sizes.
        var start = new UiSpriteRef("Sprites/Test/start", 4, 4);
        var end = new UiSpriteRef("Sprites/Test/end", 4, 4);
        var image = new GameObject("Icon").AddComponent<Image>();
        var reports = new Reports();
        var swap = Copy(AnimationAssets.Create<AnimationObjectImageSprite, UiSpriteRef?>(start, end, 0.5f));

        swap.Execute(image.GameObject, resetStartValue: true, reports.Add);
        Assert.Same(start, image.Sprite);
        // 0.45 s lies just before the 0.5 s duration and the next step ends at 0.55 s, so the swap
        // is pinned between the two.
        run.StepSeconds(0.45);
        Assert.Same(start, image.Sprite);
        Assert.Empty(reports.Seen);
        run.StepSeconds(0.1);
        Assert.Same(end, image.Sprite);
        Assert.Equal([AnimationState.AtEnd], reports.Seen);

        // The sprites change places here, because the image already shows the end sprite and
        // another swap to it would prove nothing. With a duration of 0 the swap and its report
        // happen inside Execute, without a step.
        var instant = Copy(AnimationAssets.Create<AnimationObjectImageSprite, UiSpriteRef?>(end, start, 0f));
        instant.Execute(image.GameObject, resetStartValue: true, reports.Add);
        Assert.Same(start, image.Sprite);
        // The list is shared with the first swap, so 2 means one report from each.
        Assert.Equal(2, reports.Seen.Count);
    }

    [Fact]
    public void Killing_mid_way_keeps_the_value_reached_and_reports_one_abort()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var graphic = new GameObject("Panel").AddComponent<Image>();
        var target = new GameObject("Wheel");
        var reports = new Reports();
        var tint = Copy(AnimationAssets.Create<AnimationObjectImageColor, Color>(Color.Black, Color.White, 0.5f, Ease.Linear));
        var turn = Copy(AnimationAssets.Create<AnimationObjectTransformAngleAxisZ, float>(0f, 90f, 0.5f, Ease.Linear));

        tint.Execute(graphic.GameObject, resetStartValue: true, reports.Add);
        turn.Execute(target, resetStartValue: true, reports.Add);
        run.StepSeconds(0.25);
        // One animation is ended by Abort and the other by Destroy; both ways must stop the
        // movement and report Aborted.
        tint.Abort();
        turn.Destroy();
        var colour = graphic.Color;
        float angle = target.Transform.Rotation;
        run.StepSeconds(0.5);

        // Halfway from black to white is about 0.5, and halfway to 90 degrees is about 45. The
        // ranges allow for frame rounding, while the comparisons after the wait are exact.
        Assert.InRange(colour.R, 0.3f, 0.7f);
        Assert.Equal(colour, graphic.Color);
        Assert.InRange(angle, 20f, 70f);
        Assert.Equal(angle, target.Transform.Rotation);
        Assert.Equal([AnimationState.Aborted, AnimationState.Aborted], reports.Seen);
    }

    [Fact]
    public void A_second_execute_or_a_skip_leaves_no_stale_end_report()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var target = new GameObject("Target");
        var reports = new Reports();
        var move = Copy(AnimationAssets.Create<AnimationObjectTransformLocalPositionY, float>(0f, 8f, 0.3f, Ease.Linear));

        move.Execute(target, true, reports.Add);
        run.StepSeconds(0.1);
        // The first run would end at 0.3 s and the second ends at 0.4 s. The wait reaches 0.5 s,
        // past both, so a leftover end of the first would show up as a second report.
        move.Execute(target, true, reports.Add);
        run.StepSeconds(0.4);
        Assert.Equal([AnimationState.AtEnd], reports.Seen);

        move.Execute(target, true, reports.Add);
        run.StepSeconds(0.1);
        // Skipping sets the value and the state at once but calls no handler.
        move.SkipToEnd(target);
        Assert.Equal(8f, target.Transform.LocalPosition.Y);
        Assert.Equal(AnimationState.AtEnd, move.State);
        run.StepSeconds(0.4);
        // The one entry is from the restarted run above; neither the skip nor the time at which
        // the skipped run would have ended has added another.
        Assert.Single(reports.Seen);
    }

    [Fact]
    public void The_anchored_position_kind_never_touches_z()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var rect = new GameObject("Panel").AddComponent<RectTransform>();
        rect.Transform.LocalPosition = new Vector3(0f, 0f, 7f);
        // The authored Z values 50 and 99 both differ from the 7 in place, so a write to Z at the
        // reset or at the end would be noticed.
        var slide = Copy(AnimationAssets.Create<AnimationObjectRectTransformAnchoredPosition, Vector3>(new(0f, 0f, 50f), new(120f, -40f, 99f), 0.2f));

        slide.Execute(rect.GameObject, resetStartValue: true, null);
        Assert.Equal(7f, rect.Transform.LocalPosition.Z);
        run.StepSeconds(0.3);

        Assert.Equal(new Vector2(120f, -40f), rect.AnchoredPosition);
        Assert.Equal(7f, rect.Transform.LocalPosition.Z);
    }

    [Fact]
    public void The_backup_is_one_copy_of_the_authored_values_made_at_its_first_read()
    {
        var move = AnimationAssets.Create<AnimationObjectTransformLocalPositionX, float>(1f, 2f, 0.5f, Ease.InBack, 0.1f);
        // Read before ValueTo is changed, since the first read fixes the content. The later read
        // must return this same object, still with 2 and not 9.
        var backup = move.PropertiesBackup;
        move.Properties.ValueTo = 9f;

        Assert.Same(backup, move.PropertiesBackup);
        Assert.Equal((1f, 2f, Ease.InBack, 0.5f, 0.1f), (backup.ValueFrom, backup.ValueTo, backup.Ease, backup.Duration, backup.Delay));
        var copy = (AnimationObjectTransformLocalPositionX)move.Clone();
        copy.Properties.ValueFrom = -5f;
        Assert.Equal(1f, move.Properties.ValueFrom); // a copy's run never reaches the asset
        // Create got no name here, so this is the default one.
        Assert.Equal("Transform LocalPosition X - Animation - Transform LocalPosition X", move.Name);
    }
}
