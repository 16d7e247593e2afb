using System.Buffers;
namespace Grumhold.Engine;

/// <summary>
/// A node of a scene: a name, tag and layer, an active flag, a transform and its components.
/// New objects go into the active scene of the current engine.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private int layer;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Core = EngineCore.RequireCurrent();
        Transform = new Transform();
        Transform.Attach(this);
        Transform.Sequence = Core.NextSequence();
        components.Add(Transform);
        Scene = Core.Scenes.SceneForNewObjects();
        Scene.AddRoot(this);
    }

    internal EngineCore Core { get; }

    /// <summary>What the interface keeps of this object's place among its parents.</summary>
    internal UI.UiLineage? Lineage { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene? Scene { get; internal set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and drawing layer index; <see cref="LayerChanged"/> tells the systems that care.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
                return;
            int old = layer;
            layer = value;
            LayerChanged?.Invoke(this, old);
        }
    }

    /// <summary>Raised after the layer changed, with the old layer.</summary>
    public event Action<GameObject, int>? LayerChanged;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public ComponentList Components => new(components);

    /// <summary>Set when a zero-delay destroy is pending: the object gets no more updates this frame.</summary>
    internal bool DestroyPending { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        Core.HierarchyChanged();
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            PropagateActivation(isActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(T) == typeof(Transform))
            throw new InvalidOperationException("Every game object already has its one transform.");
        var component = new T();
        component.Attach(this);
        component.Sequence = Core.NextSequence();
        components.Add(component);
        Core.HierarchyChanged();
        component.OnAttached();
        if (component is Behaviour behaviour)
            Core.Register(behaviour);
        if (ActiveInHierarchy)
            Core.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
                result.Add(match);
        }
        return result;
    }

    /// <summary>The first component of a type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>The first component of a type on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Runs the parameterless method of that name on every component of this object that has one
    /// (enabled behaviours and plain components) while it is active; no receiver is required.
    /// </summary>
    public void SendMessage(string methodName) => ComponentMessages.Send(this, methodName);

    /// <summary>The first active object of that name in any loaded scene.</summary>
    public static GameObject? Find(string name) => EngineCore.RequireCurrent().Scenes.FindObject(name);

    public static GameObject? FindWithTag(string tag) => EngineCore.RequireCurrent().Scenes.FindObjectWithTag(tag);

    /// <summary>Every active component of a type in the loaded scenes, in creation order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineCore.RequireCurrent().Scenes.FindComponents<T>(includeInactive);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var all = FindObjectsOfType<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    internal void OnParentChanged(bool wasActive)
    {
        var newParent = Transform.Parent;
        if (newParent is null)
        {
            Scene ??= Core.Scenes.SceneForNewObjects();
            Scene.AddRoot(this);
        }
        else
        {
            Scene?.RemoveRoot(this);
            SetSceneRecursive(newParent.GameObject.Scene);
        }
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            PropagateActivation(isActive);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
            child.GameObject.SetSceneRecursive(scene);
    }

    internal void RemoveComponent(Component component, EngineCore core)
    {
        if (component is Transform)
            throw new InvalidOperationException("A transform goes only with its game object.");
        if (!components.Contains(component))
            return;
        component.OnOwnerDeactivated();
        if (component is Behaviour behaviour)
            behaviour.CallDestroy();
        component.OnRemoved();
        component.IsDestroyed = true;
        components.Remove(component);
        core.HierarchyChanged();
        core.Routines.StopAllOf(component);
    }

    internal override void DestroyInternal(EngineCore core)
    {
        if (IsDestroyed)
            return;
        if (ActiveInHierarchy)
            PropagateActivation(false);
        DestroyTree(core);
        var parent = Transform.Parent;
        parent?.DetachChild(Transform);
        if (parent is null)
            Scene?.RemoveRoot(this);
    }

    private void DestroyTree(EngineCore core)
    {
        int childCount = Transform.ChildCount;
        if (childCount > 0)
        {
            var children = RentChildren(childCount);
            try
            {
                for (int i = 0; i < childCount; i++)
                    children[i].GameObject.DestroyTree(core);
            }
            finally
            {
                ArrayPool<Transform>.Shared.Return(children, clearArray: true);
            }
        }
        foreach (var c in components)
        {
            if (c is Behaviour behaviour)
                behaviour.CallDestroy();
            c.OnRemoved();
            c.IsDestroyed = true;
            core.HierarchyChanged();
            core.Routines.StopAllOf(c);
        }
        IsDestroyed = true;
        core.HierarchyChanged();
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
                result.Add(match);
        }
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(result, includeInactive);
    }

    /// <summary>Runs Awake/OnEnable or OnDisable down the tree, parents before children.</summary>
    private void PropagateActivation(bool active)
    {
        // Callbacks may add or remove components and children, so each walk goes over a snapshot;
        // the snapshots are rented, since pooled objects switch on and off all battle long.
        // Going off, the children that were on before the callbacks ran all go off with it: an OnDisable
        // that switches a child off itself leaves that child's own switch-off to this walk (by then the
        // child's SetActive saw a hierarchy already off and did nothing).
        int onChildren = active ? 0 : Transform.ChildCount;
        var wereOn = onChildren == 0 ? [] : RentChildren(onChildren);
        int kept = 0;
        for (int i = 0; i < onChildren; i++)
        {
            if (wereOn[i].GameObject.activeSelf)
                wereOn[kept++] = wereOn[i];
        }
        if (!active)
        {
            try
            {
                SwitchComponents(active);
                for (int i = 0; i < kept; i++)
                {
                    var child = wereOn[i];
                    if (child.Parent == Transform && !child.GameObject.IsDestroyed)
                        child.GameObject.PropagateActivation(false);
                }
            }
            finally
            {
                if (onChildren > 0)
                    ArrayPool<Transform>.Shared.Return(wereOn, clearArray: true);
            }
            return;
        }

        SwitchComponents(active);
        int childCount = Transform.ChildCount;
        if (childCount == 0)
            return;
        var childSnapshot = RentChildren(childCount);
        try
        {
            for (int i = 0; i < childCount; i++)
            {
                var child = childSnapshot[i];
                if (child.GameObject.activeSelf)
                    child.GameObject.PropagateActivation(active);
            }
        }
        finally
        {
            ArrayPool<Transform>.Shared.Return(childSnapshot, clearArray: true);
        }
    }

    private void SwitchComponents(bool active)
    {
        int componentCount = components.Count;
        var componentSnapshot = ArrayPool<Component>.Shared.Rent(componentCount);
        components.CopyTo(componentSnapshot);
        try
        {
            for (int i = 0; i < componentCount; i++)
            {
                var c = componentSnapshot[i];
                if (c.IsDestroyed)
                    continue;
                if (active)
                    Core.Activate(c);
                else
                    c.OnOwnerDeactivated();
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(componentSnapshot, clearArray: true);
        }
    }

    /// <summary>The children as they are now, in a rented array the caller returns.</summary>
    private Transform[] RentChildren(int count)
    {
        var snapshot = ArrayPool<Transform>.Shared.Rent(count);
        for (int i = 0; i < count; i++)
            snapshot[i] = Transform.GetChild(i);
        return snapshot;
    }
}
