using System.Collections;
using Grumhold.Engine;
using Orvik.Common;

namespace Orvik.Animation;

/// <summary>A kind whose motion runs as a routine on the global routine host; killing it stops exactly that run.</summary>
public abstract class AnimationObjectCoroutine<T, U> : AnimationObject<T>, IAnimationObjectCoroutineable
    where T : Component
{
    private IEnumerator? routine;

    public abstract IEnumerator Coroutine();

    protected override void StartAnimation()
    {
        routine = Coroutine();
        CoroutineRunner.Run(routine);
    }

    protected override void KillAnimation()
    {
        if (routine is null)
            return;
        CoroutineRunner.Stop(routine);
        routine = null;
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        routine = null;
    }
}
