namespace Grumhold.Engine;

/// <summary>Components on an animator's object that hear its clips' events.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
