using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Orvik.Animation;

/// <summary>
/// Plays a set of animation objects together on one or more targets, reports once when every copy has
/// reached its end, and can jump them all to their start or end. It plays its own copies of the assets.
/// </summary>
/// <remarks>Deactivating the behaviour stops its copies but leaves <see cref="IsRunning"/> set until the
/// next <see cref="Execute(bool, AnimationCallbackHandler?)"/>, <see cref="Abort"/> or
/// <see cref="ResetBehaviour"/>: callers that test it see the interrupted run as still going.</remarks>
public class AnimationBehaviour : Behaviour
{
    private AnimationBehaviourData[] data = [];
    private AnimationCallbackHandler? _callback;
    private AnimationObject.AnimationObjectHandler? handler;
    private bool starting;
    private bool endReportedWhileStarting;

    /// <summary>Called once when the run it was given to completes.</summary>
    public delegate void AnimationCallbackHandler();

    /// <summary>Plays every time the behaviour becomes active after its initialization.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The entries. Assigning them after creation prepares their copies at once, as creation
    /// would have (scenes built in code assign them after adding the component).</summary>
    public AnimationBehaviourData[] Data
    {
        get => data;
        set
        {
            data = value ?? [];
            if (IsInitialized)
                InitializeEntries();
        }
    }

    public UiEvent OnAnimationStart { get; } = new();

    public UiEvent OnAnimationComplete { get; } = new();

    public UiEvent OnAnimationReset { get; } = new();

    public bool IsInitialized { get; protected set; }

    public bool IsRunning { get; protected set; }

    public bool IsCompleted { get; protected set; }

    public void Execute() => Execute(true, null);

    public void Execute(AnimationCallbackHandler? callback) => Execute(true, callback);

    public void Execute(bool resetStartValue) => Execute(resetStartValue, null);

    /// <summary>Plays every copy, each first jumping to its start with <paramref name="resetStartValue"/>. A run
    /// still going restarts, and its callback is replaced without being called.</summary>
    public virtual void Execute(bool resetStartValue, AnimationCallbackHandler? callback)
    {
        if (!IsInitialized)
            Initialize();
        _callback = callback;
        IsRunning = true;
        IsCompleted = false;
        handler ??= OnComplete;
        // A copy that ends at once (its target lacks what it animates) must not complete the run while the
        // copies after it still hold their state of the run before: the check waits for all to have begun.
        starting = true;
        endReportedWhileStarting = false;
        try
        {
            foreach (var (entry, copy) in Copies())
                copy.Execute(entry.AnimationTarget, resetStartValue, handler);
        }
        finally
        {
            starting = false;
        }
        OnAnimationStart.Invoke();
        if (endReportedWhileStarting)
            CompleteWhenAllAtEnd();
    }

    /// <summary>Shows every copy's end at once and reports completion, without the run's callback.</summary>
    public virtual void ExecuteAnimationImmediate()
    {
        if (!IsInitialized)
            Initialize();
        foreach (var (entry, copy) in Copies())
            copy.SkipToEnd(entry.AnimationTarget);
        IsCompleted = true;
        OnAnimationComplete.Invoke();
    }

    /// <summary>Stops every copy where it is; nothing completes.</summary>
    public virtual void Abort()
    {
        if (!IsInitialized)
            Initialize();
        IsRunning = false;
        foreach (var (_, copy) in Copies())
            copy.Abort();
    }

    /// <summary>Puts every copy back at its start and forgets the run and its callback.</summary>
    public virtual void ResetBehaviour()
    {
        if (!IsInitialized)
            Initialize();
        _callback = null;
        IsRunning = false;
        IsCompleted = false;
        foreach (var (entry, copy) in Copies())
            copy.SkipToStart(entry.AnimationTarget);
        OnAnimationReset.Invoke();
    }

    protected virtual void Initialize()
    {
        if (IsInitialized)
            return;
        InitializeEntries();
        IsInitialized = true;
    }

    /// <summary>Where each copy reports its end; aborts are not ends.</summary>
    protected virtual void OnComplete(AnimationObject animationObject, AnimationState animationCompleteType)
    {
        if (animationCompleteType == AnimationState.Aborted)
            return;
        if (starting)
        {
            endReportedWhileStarting = true;
            return;
        }
        CompleteWhenAllAtEnd();
    }

    protected override void Awake() => Initialize();

    protected override void OnEnable()
    {
        if (PlayOnEnable && IsInitialized)
            Execute();
    }

    protected override void OnDisable()
    {
        if (!IsInitialized)
            return;
        foreach (var (_, copy) in Copies())
        {
            if (!copy.IsDestroyed)
                copy.Abort();
        }
    }

    protected override void OnDestroy()
    {
        if (!IsInitialized)
            return;
        foreach (var (_, copy) in Copies())
            copy.Destroy();
    }

    private void CompleteWhenAllAtEnd()
    {
        foreach (var (_, copy) in Copies())
        {
            if (copy.State != AnimationState.AtEnd)
                return;
        }
        if (IsCompleted)
            return;
        IsRunning = false;
        IsCompleted = true;
        _callback?.Invoke();
        OnAnimationComplete.Invoke();
    }

    private void InitializeEntries()
    {
        foreach (var entry in data)
            entry?.Initialize(GameObject);
    }

    /// <summary>Every copy of every initialized entry, in order; empty slots skipped.</summary>
    private IEnumerable<(AnimationBehaviourData Entry, AnimationObject Copy)> Copies()
    {
        foreach (var entry in data)
        {
            if (entry is not { Initialized: true, AnimationObjectsRuntime: { } copies })
                continue;
            for (int i = 0; i < copies.Count; i++)
            {
                if (copies[i] is { } copy)
                    yield return (entry, copy);
            }
        }
    }
}
