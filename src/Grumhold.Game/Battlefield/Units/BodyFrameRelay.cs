using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>Sits on the body's sprite layer and hands each frame of its animation to the unit's rig, which bobs with it.</summary>
public sealed class BodyFrameRelay : Behaviour, IAnimationEventReceiver
{
    public const string FrameEvent = "UpdateBodyAnimationFrame";

    private BodyAnimation? _rig;

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName != FrameEvent)
            return;
        _rig ??= GetComponentInParent<BodyAnimation>();
        _rig?.UpdateBodyAnimationFrame(animationEvent.IntParameter);
    }
}
