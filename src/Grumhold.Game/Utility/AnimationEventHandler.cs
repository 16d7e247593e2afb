using Grumhold.Engine;

namespace Grumhold.Game.Utility;

/// <summary>Hides a one-shot animation's object when its clip's last event ("OnAnimationFinish") arrives.</summary>
public sealed class AnimationEventHandler : Behaviour, IAnimationEventReceiver
{
    public Animator? animator;

    protected override void Awake() => animator = GameObject.GetComponent<Animator>();

    /// <param name="eventNum">Set on the clip's event; not read.</param>
    public void OnAnimationFinish(int eventNum)
    {
        if (animator is { IsDestroyed: false })
            animator.GameObject.SetActive(false);
    }

    void IAnimationEventReceiver.OnAnimationEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        if (animationEvent.FunctionName == nameof(OnAnimationFinish))
            OnAnimationFinish(animationEvent.IntParameter);
    }
}
