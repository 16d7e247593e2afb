using System.Collections;

namespace Grumhold.Engine;

/// <summary>
/// A component with the engine's callbacks. Awake and OnEnable run when the object is first active,
/// Start before the first FixedUpdate or Update, then FixedUpdate per fixed step, Update and
/// LateUpdate per frame; OnDisable and OnDestroy on the way out.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken { get; private set; }
    internal bool Started { get; set; }
    internal bool EnableCalled { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            AttachedCore?.HierarchyChanged();
            if (IsDestroyed || !Awoken)
                return;
            if (value && GameObject.ActiveInHierarchy)
                CallEnable();
            else if (!value)
                CallDisable();
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Starts a routine that runs until its first yield now, then resumes as its waits allow.
    /// It ends when it finishes, is stopped, or this object is deactivated or destroyed.</summary>
    public Routine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var core = EngineCore.RequireCurrent();
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Routine cannot start: '{GameObject.Name}' is inactive.");
        return core.Routines.Start(this, routine);
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine is not null)
            EngineCore.RequireCurrent().Routines.Stop(routine);
    }

    public void StopAllCoroutines() => EngineCore.Current?.Routines.StopAll(this);

    internal void CallAwake()
    {
        if (Awoken)
            return;
        Awoken = true;
        AttachedCore?.HierarchyChanged();
        try { Awake(); }
        catch (Exception e) when (EngineCore.Swallow(e, this, nameof(Awake))) { }
    }

    internal void CallEnable()
    {
        if (EnableCalled || !enabled)
            return;
        EnableCalled = true;
        try { OnEnable(); }
        catch (Exception e) when (EngineCore.Swallow(e, this, nameof(OnEnable))) { }
    }

    internal void CallDisable()
    {
        if (!EnableCalled)
            return;
        EnableCalled = false;
        try { OnDisable(); }
        catch (Exception e) when (EngineCore.Swallow(e, this, nameof(OnDisable))) { }
    }

    internal void CallStart()
    {
        Started = true;
        try { Start(); }
        catch (Exception e) when (EngineCore.Swallow(e, this, nameof(Start))) { }
    }

    internal void CallFixedUpdate()
    {
        try { FixedUpdate(); }
        catch (Exception e) when (EngineCore.Swallow(e, this, nameof(FixedUpdate))) { }
    }

    internal void CallUpdate()
    {
        try { Update(); }
        catch (Exception e) when (EngineCore.Swallow(e, this, nameof(Update))) { }
    }

    internal void CallLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception e) when (EngineCore.Swallow(e, this, nameof(LateUpdate))) { }
    }

    internal void CallDestroy()
    {
        if (!Awoken)
            return;
        try { OnDestroy(); }
        catch (Exception e) when (EngineCore.Swallow(e, this, nameof(OnDestroy))) { }
    }

    internal override void OnOwnerDeactivated()
    {
        CallDisable();
        EngineCore.Current?.Routines.StopAll(this);
    }
}
