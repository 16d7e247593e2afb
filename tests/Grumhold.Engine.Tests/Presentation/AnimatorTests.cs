using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Presentation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessRunner run = new(TestProject.Settings());
    private readonly Sprite[] frames = Enumerable.Range(0, 4)
        .Select(i => new Sprite(SpriteTexture.Generate($"Tests/frame{i}", 2, 2, (_, _) => Color.White)))
        .ToArray();

    public void Dispose() => run.Dispose();

    [Fact]
    public void An_animator_reports_its_state_and_ends_a_non_looping_clip_at_its_length()
    {
        var (animator, renderer, _) = Rig();

        animator.Play("death");
        Assert.Equal("death", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).Length);
        Assert.False(animator.GetCurrentAnimatorStateInfo(0).Loop);

        run.Step(15, 1.0 / 60.0); // 0.25 s
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        Assert.Same(frames[2], renderer.Sprite);

        run.Step(60, 1.0 / 60.0);
        Assert.True(animator.IsFinished);
        Assert.Equal(1f, animator.NormalizedTime);
        Assert.Same(frames[3], renderer.Sprite);
        Assert.Equal("death", animator.CurrentStateName);
    }

    [Fact]
    public void A_looping_state_counts_its_loops_and_raises_each_frame_event_every_loop()
    {
        var (animator, _, heard) = Rig();
        animator.Play("walk", 0, 0.5f); // all layers of a unit start at the same random point

        run.Step(59, 1.0 / 60.0); // just short of two loops of 0.5 s

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.Loop);
        Assert.InRange(info.NormalizedTime, 2.46f, 2.47f);
        Assert.Equal([2, 3, 0, 1, 2, 3, 0, 1], heard);
    }

    [Fact]
    public void Speed_zero_and_disabling_hold_the_pose_and_an_unknown_state_changes_nothing()
    {
        var (animator, renderer, _) = Rig();
        animator.Play("walk");
        run.Step(10, 1.0 / 60.0);
        var pose = renderer.Sprite;
        float at = animator.NormalizedTime;

        animator.Speed = 0f;
        run.Step(20, 1.0 / 60.0);
        animator.Speed = 1f;
        animator.Enabled = false;
        run.Step(20, 1.0 / 60.0);
        using (var log = Log.Capture())
        {
            animator.Play("no_such_state");
            Assert.True(log.Contains(LogLevel.Warning, "no_such_state"));
        }

        Assert.Equal(at, animator.NormalizedTime);
        Assert.Same(pose, renderer.Sprite);
        Assert.Equal("walk", animator.CurrentStateName);
        Assert.Equal(0.5f, animator.Controller!.GetClipLength("walk"));
    }

    private (Animator Animator, SpriteRenderer Renderer, List<int> Heard) Rig()
    {
        var go = new GameObject("body");
        var renderer = go.AddComponent<SpriteRenderer>();
        var listener = go.AddComponent<FrameListener>();
        var controller = new AnimatorController("dwarf")
            .Add(AnimationClip.FromSprites("walk", frames, 8f, loop: true, frameEvent: "UpdateBodyAnimationFrame"))
            .Add(AnimationClip.FromSprites("death", frames, 8f, loop: false));
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, renderer, listener.Frames);
    }

    private sealed class FrameListener : Behaviour, IAnimationEventReceiver
    {
        public readonly List<int> Frames = [];

        public void OnAnimationEvent(AnimationEvent animationEvent)
        {
            if (animationEvent.FunctionName == "UpdateBodyAnimationFrame")
                Frames.Add(animationEvent.IntParameter);
        }
    }
}
