using Grumhold.Engine;

namespace Orvik.Animation;

/// <summary>
/// The common run of every kind, over the component <typeparamref name="T"/> it animates on the target
/// object itself (never on its children).
/// </summary>
public abstract class AnimationObject<T> : AnimationObject
    where T : Component
{
    /// <summary>The animated component, once found; null until then.</summary>
    public T? Component { get; protected set; }

    public override void Execute(GameObject? target, bool resetStartValue, AnimationObjectHandler? callback)
    {
        State = AnimationState.AtStart;
        Callback = callback;
        GetComponent(target);
        KillAnimation();
        if (!Component.IsAlive())
        {
            // A target without the animated component has nothing to move: this copy ends at once, so the
            // behaviour playing it neither fails nor waits for an end that would never come.
            Log.Warning($"Animation '{Name}': '{target?.Name}' has no {typeof(T).Name} to animate; it ends at once.");
            OnComplete();
            return;
        }
        if (resetStartValue)
            SetToStartValue();
        StartAnimation();
    }

    public override void SkipToStart(GameObject? target)
    {
        State = AnimationState.AtStart;
        GetComponent(target);
        KillAnimation();
        if (Component.IsAlive())
            SetToStartValue();
    }

    public override void SkipToEnd(GameObject? target)
    {
        State = AnimationState.AtEnd;
        GetComponent(target);
        KillAnimation();
        if (Component.IsAlive())
            SetToEndValue();
    }

    public override void Abort()
    {
        State = AnimationState.Aborted;
        KillAnimation();
        Callback?.Invoke(this, AnimationState.Aborted);
    }

    protected override void OnComplete()
    {
        if (State == AnimationState.AtEnd)
            return;
        State = AnimationState.AtEnd;
        Callback?.Invoke(this, AnimationState.AtEnd);
    }

    /// <summary>A target that is gone leaves the component found before.</summary>
    protected override void GetComponent(GameObject? target)
    {
        if (target.IsAlive())
            Component = target.GetComponent<T>();
    }

    protected override void OnDestroyed() => Abort();

    protected override void OnCloned() => Component = null;
}
