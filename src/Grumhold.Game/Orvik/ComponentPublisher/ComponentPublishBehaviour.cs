using Grumhold.Engine;

namespace Orvik.Common;

/// <summary>
/// A component that publishes itself under <typeparamref name="T"/> when it is created and withdraws
/// itself when it is destroyed. A second one of the type loses its component at the end of the frame
/// and runs none of the publish hooks; only <see cref="Destroyed"/> runs for it.
/// </summary>
public abstract class ComponentPublishBehaviour<T> : Behaviour, IComponentPublish<T>
    where T : class
{
    /// <summary>The published component of the type, or null.</summary>
    public static T? Instance
    {
        get => OrvikState.Current?.Instances.GetValueOrDefault(typeof(ComponentPublishBehaviour<T>)) as T;
        private set => PublishedInstances.Set(typeof(ComponentPublishBehaviour<T>), value);
    }

    /// <summary>Empties <see cref="Instance"/>; an override must call this.</summary>
    public virtual void ResetStatics() => Instance = null;

    /// <summary>Once, after this component became the published one.</summary>
    protected virtual void OnPublish() { }

    /// <summary>Once, after this component was withdrawn.</summary>
    protected virtual void OnWithdraw() { }

    /// <summary>At the published component's first update.</summary>
    protected virtual void OnStart() { }

    /// <summary>When any component of this class is destroyed, published or not.</summary>
    protected virtual void Destroyed() { }

    protected sealed override void Awake()
    {
        if (!ComponentPublishHelper.Publish<T>(this, destroy: true))
            return;
        Instance = this as T;
        OnPublish();
    }

    protected sealed override void Start()
    {
        if (ReferenceEquals(Instance, this))
            OnStart();
    }

    protected sealed override void OnDestroy()
    {
        if (ComponentPublishHelper.Withdraw<T>(this))
        {
            Instance = null;
            OnWithdraw();
        }
        Destroyed();
    }
}
