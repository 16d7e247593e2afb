namespace Grumhold.Engine;

/// <summary>A piece of data or behaviour attached to a game object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    /// <summary>Where this component sits in the set of its kind that a system drives (-1: in none).</summary>
    internal int SetSlot = -1;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>The engine of the object this is attached to, or none before it is.</summary>
    internal EngineCore? AttachedCore => gameObject?.Core;

    /// <summary>Order of creation: every callback runs components in this order.</summary>
    internal long Sequence { get; set; }

    internal override void DestroyInternal(EngineCore core) => GameObject.RemoveComponent(this, core);

    /// <summary>Called once, right after the component joined its object (before any activation).</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the owning object becomes active in the hierarchy (for engine components that hold state).</summary>
    internal virtual void OnOwnerActivated() { }

    /// <summary>Called when the owning object stops being active in the hierarchy.</summary>
    internal virtual void OnOwnerDeactivated() { }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    internal virtual void OnRemoved() { }
}
