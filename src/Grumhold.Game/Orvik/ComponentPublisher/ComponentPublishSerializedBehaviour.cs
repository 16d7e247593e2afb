using Grumhold.Engine;

namespace Orvik.Common;

/// <summary>
/// The publishing contract of <see cref="ComponentPublishBehaviour{T}"/> for components whose fields the
/// game builds in code (the extended serializer they were made for has no counterpart here), with its own
/// <see cref="Instance"/> per type and no destroy hook.
/// </summary>
public abstract class ComponentPublishSerializedBehaviour<T> : Behaviour, IComponentPublish<T>
    where T : class
{
    public static T? Instance
    {
        get => OrvikState.Current?.Instances.GetValueOrDefault(typeof(ComponentPublishSerializedBehaviour<T>)) as T;
        private set => PublishedInstances.Set(typeof(ComponentPublishSerializedBehaviour<T>), value);
    }

    public virtual void ResetStatics() => Instance = null;

    protected virtual void OnPublish() { }

    protected virtual void OnWithdraw() { }

    protected virtual void OnStart() { }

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
    }
}
