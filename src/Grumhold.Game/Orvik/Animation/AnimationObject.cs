using Grumhold.Engine;

namespace Orvik.Animation;

/// <summary>
/// A data asset that moves one property of one component: start and end value, duration, delay and
/// easing. Behaviours play clones of the assets, so what a run changes stays in the clone. A killed
/// motion never reports its end, so after an abort or a skip no stale end report can arrive.
/// </summary>
public abstract class AnimationObject
{
    /// <summary>How a clone reports its end (<see cref="AnimationState.AtEnd"/>) or its abort.</summary>
    public delegate void AnimationObjectHandler(AnimationObject animationObject, AnimationState animationCompleteType);

    /// <summary>The asset's own name, shown after the kind's prefix in <see cref="Name"/>.</summary>
    public string AssetName { get; set; } = "";

    public AnimationState State { get; protected set; }

    /// <summary>The current run's report target, or null.</summary>
    public AnimationObjectHandler? Callback { get; protected set; }

    /// <summary>True once the asset (or the clone) was destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The kind's prefix followed by the asset's name.</summary>
    public abstract string Name { get; }

    /// <summary>The kind's label: a new asset of the kind is named "Animation - " and the label.</summary>
    public abstract string Label { get; }

    public abstract void Execute(GameObject? target, bool resetStartValue, AnimationObjectHandler? callback);

    public abstract void SkipToStart(GameObject? target);

    public abstract void SkipToEnd(GameObject? target);

    public abstract void Abort();

    /// <summary>Destroys the asset: a motion still going stops and reports its abort.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        OnDestroyed();
    }

    /// <summary>A full copy of the asset, settings included, with no run of its own yet.</summary>
    public AnimationObject Clone()
    {
        var copy = (AnimationObject)MemberwiseClone();
        copy.State = AnimationState.AtStart;
        copy.Callback = null;
        copy.IsDestroyed = false;
        copy.OnCloned();
        return copy;
    }

    protected abstract void StartAnimation();

    /// <summary>Stops the motion where it is; reports nothing.</summary>
    protected abstract void KillAnimation();

    protected abstract void SetToStartValue();

    protected abstract void SetToEndValue();

    /// <summary>The motion reached its end.</summary>
    protected abstract void OnComplete();

    protected abstract void GetComponent(GameObject? target);

    protected abstract void OnDestroyed();

    /// <summary>Makes the copy's own settings and forgets the original's handles.</summary>
    protected abstract void OnCloned();

    public override string ToString() => Name;
}
