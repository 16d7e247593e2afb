using System.Runtime.CompilerServices;

namespace Grumhold.Engine;

/// <summary>
/// A manager of which one copy exists: the first sets <see cref="Instance"/>, a second copy destroys
/// its own object. Persistent managers survive every scene change; scene singletons die with their scene.
/// The copy is kept in the engine's state, so each engine has its own and a new engine starts with none.
/// </summary>
public abstract class SingleInstance<T> : Behaviour where T : SingleInstance<T>
{
    /// <summary>The live copy, or null.</summary>
    public static T? Instance => EngineState.Current.Find<Holder>()?.instance is { IsDestroyed: false } live ? live : null;

    /// <summary>
    /// The live copy, for code that cannot do its work without it: a missing manager is a wiring fault
    /// (a scene or a test that did not create it), so it fails here, naming the manager and who needed it,
    /// rather than as a silent default further on.
    /// </summary>
    /// <param name="need">What the caller needs it for; by default the calling member.</param>
    public static T Require([CallerMemberName] string need = "", [CallerFilePath] string callerFile = "") =>
        Instance ?? throw new InvalidOperationException(
            $"{typeof(T).Name} is not running, but {need} ({Path.GetFileName(callerFile)}) needs it: " +
            "the bootstrap scene creates the persistent managers, each scene its own.");

    /// <summary>Whether the manager outlives scene changes.</summary>
    protected virtual bool Persistent => false;

    /// <summary>True on a second copy that is on its way out.</summary>
    protected bool IsDuplicate { get; private set; }

    protected sealed override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            IsDuplicate = true;
            Destroy(GameObject);
            return;
        }
        EngineState.Current.Get<Holder>().instance = (T)this;
        if (Persistent)
            DontDestroyOnLoad(GameObject);
        OnAwake();
    }

    protected sealed override void OnDestroy()
    {
        if (IsDuplicate)
            return;
        OnDestroyed();
        if (EngineState.Current.Find<Holder>() is { } holder && holder.instance == this)
            holder.instance = null;
    }

    /// <summary>Awake of the surviving copy.</summary>
    protected virtual void OnAwake() { }

    /// <summary>OnDestroy of the surviving copy.</summary>
    protected virtual void OnDestroyed() { }

    private sealed class Holder
    {
        public T? instance;
    }
}
