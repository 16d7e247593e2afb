namespace Grumhold.Engine;

/// <summary>
/// One running engine: the objects, scenes, clock, routines and services, and the frame loop
/// that drives them. One engine is current per thread (the game has one; each test its own), from
/// its creation until it is disposed; everything else that belongs to the running game lives in its
/// <see cref="State"/>.
/// </summary>
public sealed class EngineCore : IDisposable
{
    [ThreadStatic] private static EngineCore? current;
    private static readonly Dictionary<Type, Callbacks> callbackCache = [];

    private readonly List<Behaviour> fixedUpdaters = [];
    private readonly List<Behaviour> updaters = [];
    private readonly List<Behaviour> lateUpdaters = [];
    private List<Behaviour> pendingStart = [];
    private long startsSettledAt;
    // Null while a pass walks it: a pass started from inside a Start takes a fresh list.
    private List<Behaviour>? spareStart = [];
    private readonly List<IEngineSystem> systems = [];
    private readonly List<(EngineObject Target, double Due)> pendingDestroy = [];
    private readonly List<EngineObject> dueDestroys = [];
    private readonly List<Component> deferredActivation = [];
    private int deferDepth;
    private long sequence;
    private bool anyDestroyedBehaviour;

    /// <param name="settings">The game's own layers, sorting layers, input actions and save password.</param>
    public EngineCore(ProjectSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (current is not null)
            throw new InvalidOperationException("An engine is already running on this thread; dispose it first.");
        current = this;
        Settings = settings;
        Time = new EngineTime();
        Scenes = new SceneSystem(this);
        Routines = new RoutineScheduler(this);
        Templates = new TemplateRegistry(this);
    }

    public static EngineCore? Current => current;

    /// <summary>What the game told the engine about itself when it created it.</summary>
    public ProjectSettings Settings { get; }

    /// <summary>The running game's own state, disposed with the engine.</summary>
    public EngineState State { get; } = new();

    public EngineTime Time { get; }

    public SceneSystem Scenes { get; }

    public RoutineScheduler Routines { get; }

    public TemplateRegistry Templates { get; }

    /// <summary>True while a frame runs: scene loads asked for now wait for the end of the frame.</summary>
    public bool InFrame { get; private set; }

    /// <summary>When set, an exception in a game callback propagates (tests); else it is logged and
    /// the frame goes on (the game).</summary>
    public bool RethrowExceptions { get; set; }

    public IReadOnlyList<IEngineSystem> Systems => systems;

    public static EngineCore RequireCurrent() =>
        current ?? throw new InvalidOperationException("No engine is running on this thread.");

    /// <summary>Adds a service to the frame loop; safe from inside another service's callback.</summary>
    public void AddSystem(IEngineSystem system) => systems.Add(system);

    /// <summary>The presentation system, once found: every sprite, text and animator switched on or off asks for it.</summary>
    internal PresentationSystem? Presentation { get; set; }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var system in systems)
        {
            if (system is T match)
                return match;
        }
        return null;
    }

    /// <summary>Runs one frame that lasted <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void Frame(double realDeltaSeconds)
    {
        if (current != this)
            throw new InvalidOperationException("This engine is not the current one on this thread.");
        if (realDeltaSeconds < 0 || double.IsNaN(realDeltaSeconds))
            realDeltaSeconds = 0;

        InFrame = true;
        try
        {
            var time = Time;
            time.FrameCount++;
            time.RealTime += realDeltaSeconds;
            time.UnscaledDeltaTime = (float)realDeltaSeconds;
            double scaled = Math.Min(realDeltaSeconds, EngineTime.MaximumDeltaTime) * time.TimeScale;
            time.FrameDeltaTime = (float)scaled;
            time.GameTime += scaled;

            // 1. Input and the services that start a frame; scene loads that were waiting a frame.
            for (int i = 0; i < systems.Count; i++)
                systems[i].BeginFrame();
            Scenes.ProcessPending(endOfFrame: false);

            // 2. Fixed steps due by now, counted in whole steps.
            while ((time.FixedStepCount + 1) * (double)EngineTime.FixedDeltaTime <= time.GameTime + 1e-7)
            {
                RunPendingStarts();
                time.FixedStepCount++;
                time.InFixedStep = true;
                try
                {
                    Run(fixedUpdaters, static b => b.CallFixedUpdate());
                    for (int i = 0; i < systems.Count; i++)
                        systems[i].FixedStep(EngineTime.FixedDeltaTime);
                    Routines.Resume(RoutineWait.FixedStep);
                    // What a step destroyed (or what fell due by it) is gone before the next step, so
                    // a long frame's later steps do not simulate it: one step's end, whatever the frame.
                    ProcessDestroys();
                }
                finally
                {
                    time.InFixedStep = false;
                }
            }

            // 3. Start for whatever is new.
            RunPendingStarts();

            // 4. Updates, routines, per-frame services.
            Run(updaters, static b => b.CallUpdate());
            Routines.Resume(RoutineWait.Frame);
            for (int i = 0; i < systems.Count; i++)
                systems[i].Update(time.FrameDeltaTime, time.UnscaledDeltaTime);

            // 5. LateUpdates, end-of-frame routines, scene loads and destroys asked for this frame.
            Run(lateUpdaters, static b => b.CallLateUpdate());
            Routines.Resume(RoutineWait.EndOfFrame);
            for (int i = 0; i < systems.Count; i++)
                systems[i].EndOfFrame();
            Scenes.ProcessPending(endOfFrame: true);
            ProcessDestroys();
            Compact();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>Runs frames of a fixed length: what headless tests and benchmarks step with.</summary>
    public void Step(int frames, double frameSeconds = 1.0 / 60.0)
    {
        for (int i = 0; i < frames; i++)
            Frame(frameSeconds);
    }

    /// <summary>Steps until the condition holds or <paramref name="maxFrames"/> ran; true if it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames, double frameSeconds = 1.0 / 60.0)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Frame(frameSeconds);
        }
        return condition();
    }

    public void Dispose()
    {
        if (current != this)
            return;
        try
        {
            Scenes.UnloadEverything();
            foreach (var system in systems.OfType<IDisposable>())
                system.Dispose();
            systems.Clear();
            State.Dispose();
        }
        finally
        {
            current = null;
        }
    }

    internal long NextSequence() => ++sequence;

    /// <summary>The transform clock: every change of a local pose or a parent takes the next tick.</summary>
    internal long TransformStamp { get; private set; }

    internal long NextTransformStamp() => ++TransformStamp;

    /// <summary>The hierarchy clock: every change of what is attached, active, enabled, awake or destroyed,
    /// and of where an object hangs among its parent's children, takes the next tick. What the interface
    /// reads up the parents of each element (its canvas's graphics, the masks and groups above it) is kept
    /// until it moves.</summary>
    internal long HierarchyStamp { get; private set; } = 1;

    internal void HierarchyChanged() => HierarchyStamp++;

    internal void Register(Behaviour behaviour)
    {
        var callbacks = CallbacksOf(behaviour.GetType());
        if (callbacks.HasFlag(Callbacks.FixedUpdate))
            fixedUpdaters.Add(behaviour);
        if (callbacks.HasFlag(Callbacks.Update))
            updaters.Add(behaviour);
        if (callbacks.HasFlag(Callbacks.LateUpdate))
            lateUpdaters.Add(behaviour);
        pendingStart.Add(behaviour);
    }

    internal void Activate(Component component)
    {
        if (deferDepth > 0)
        {
            deferredActivation.Add(component);
            return;
        }
        if (component is Behaviour behaviour)
        {
            behaviour.CallAwake();
            if (!behaviour.IsDestroyed && behaviour.GameObject.ActiveInHierarchy)
                behaviour.CallEnable();
        }
        else
        {
            component.OnOwnerActivated();
        }
    }

    internal void BeginDeferActivation() => deferDepth++;

    internal void EndDeferActivation()
    {
        if (--deferDepth > 0)
            return;
        // Later activations may defer again (a scene builder instantiating templates): drain by index.
        for (int i = 0; i < deferredActivation.Count; i++)
        {
            var c = deferredActivation[i];
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy)
                Activate(c);
        }
        deferredActivation.Clear();
    }

    internal void ScheduleDestroy(EngineObject target, float delay)
    {
        if (delay <= 0f && target is GameObject go)
            go.DestroyPending = true;
        // Delays count in physics steps, from the last one: a destroy asked for between steps falls
        // due at the same step whatever the length of the frame that asked.
        pendingDestroy.Add((target, Time.FixedTime + Math.Max(0f, delay)));
        if (!InFrame && delay <= 0f)
            ProcessDestroys();
    }

    internal void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed)
            return;
        target.DestroyInternal(this);
        anyDestroyedBehaviour = true;
    }

    /// <summary>Decides what a callback's exception does: true swallows it after logging.</summary>
    internal static bool Swallow(Exception e, Component source, string callback)
    {
        var core = current;
        if (core is null || core.RethrowExceptions)
            return false;
        string owner = source.IsDestroyed ? source.GetType().Name : $"{source.GameObject.Name}.{source.GetType().Name}";
        Log.Error($"{owner}.{callback}: {e}");
        return true;
    }

    private void RunPendingStarts()
    {
        // A pass that found every behaviour still waiting (on an inactive object, not yet awake) finds
        // the same until the hierarchy clock moves: a new behaviour, an activation or an awakening moves it.
        long stamp = HierarchyStamp;
        if (pendingStart.Count == 0 || stamp == startsSettledAt)
            return;
        // Start may create objects: those join the list and start on the next pass. The two lists
        // trade places each pass rather than copying: behaviours on inactive objects wait here for
        // many passes, and a copy of them at every step and frame was most of what a battle allocated.
        var batch = pendingStart;
        pendingStart = spareStart ?? [];
        spareStart = null;
        bool wasInStart = Time.InStart;
        Time.InStart = true;
        try
        {
            for (int i = 0; i < batch.Count; i++)
            {
                var b = batch[i];
                if (b.IsDestroyed || b.Started)
                    continue;
                if (!b.Awoken || !b.IsActiveAndEnabled || b.GameObject.DestroyPending)
                {
                    pendingStart.Add(b);
                    continue;
                }
                b.CallStart();
            }
        }
        finally
        {
            batch.Clear();
            spareStart = batch;
            Time.InStart = wasInStart;
            startsSettledAt = HierarchyStamp == stamp ? stamp : 0;
        }
    }

    private static void Run(List<Behaviour> list, Action<Behaviour> call)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.Started && b.IsActiveAndEnabled && !b.GameObject.DestroyPending)
                call(b);
        }
    }

    private void ProcessDestroys()
    {
        if (pendingDestroy.Count == 0)
            return;
        // Due ones are taken out first (keeping the others in order), then destroyed, since a
        // destroy can ask for more delayed destroys. The scratch list is reused: no allocation.
        double now = Time.FixedTime + 1e-7;
        int kept = 0;
        for (int i = 0; i < pendingDestroy.Count; i++)
        {
            var pending = pendingDestroy[i];
            if (pending.Due > now)
                pendingDestroy[kept++] = pending;
            else
                dueDestroys.Add(pending.Target);
        }
        pendingDestroy.RemoveRange(kept, pendingDestroy.Count - kept);
        for (int i = 0; i < dueDestroys.Count; i++)
            DestroyNow(dueDestroys[i]);
        dueDestroys.Clear();
    }

    private void Compact()
    {
        if (!anyDestroyedBehaviour)
            return;
        anyDestroyedBehaviour = false;
        fixedUpdaters.RemoveAll(static b => b.IsDestroyed);
        updaters.RemoveAll(static b => b.IsDestroyed);
        lateUpdaters.RemoveAll(static b => b.IsDestroyed);
        pendingStart.RemoveAll(static b => b.IsDestroyed);
    }

    private static Callbacks CallbacksOf(Type type)
    {
        lock (callbackCache)
        {
            if (callbackCache.TryGetValue(type, out var cached))
                return cached;
            var result = Callbacks.None;
            if (Overrides(type, "FixedUpdate"))
                result |= Callbacks.FixedUpdate;
            if (Overrides(type, "Update"))
                result |= Callbacks.Update;
            if (Overrides(type, "LateUpdate"))
                result |= Callbacks.LateUpdate;
            callbackCache[type] = result;
            return result;
        }
    }

    private static bool Overrides(Type type, string method) => MethodOverrides.IsOverridden(type, typeof(Behaviour), method);

    [Flags]
    private enum Callbacks
    {
        None = 0,
        FixedUpdate = 1,
        Update = 2,
        LateUpdate = 4,
    }
}
