namespace Grumhold.Engine.Tweens;

/// <summary>
/// Runs the tweens of one engine, once per frame after the Updates and routines: game-time tweens by
/// the frame's scaled time, real-time tweens by its unscaled time, in the order they were made.
/// The capacity is sized at start; running more grows it with one warning instead of dropping any.
/// </summary>
public sealed class TweenSystem : IEngineSystem, IDisposable
{
    public const int DefaultTweenCapacity = 200;
    public const int DefaultSequenceCapacity = 50;

    private readonly List<Tweener> running;
    private int tweenCapacity;
    private int sequenceCapacity;
    private bool warnedTweens;
    private bool warnedSequences;
    private uint shakeSeed = 0x9E3779B9u;

    private TweenSystem(EngineCore core, int tweenCapacity, int sequenceCapacity)
    {
        Core = core;
        this.tweenCapacity = Math.Max(1, tweenCapacity);
        this.sequenceCapacity = Math.Max(1, sequenceCapacity);
        running = new List<Tweener>(this.tweenCapacity + this.sequenceCapacity);
    }

    public EngineCore Core { get; }

    public int TweenCapacity => tweenCapacity;

    public int SequenceCapacity => sequenceCapacity;

    /// <summary>Value tweens alive now, those inside sequences included.</summary>
    public int LiveTweens { get; private set; }

    public int LiveSequences { get; private set; }

    /// <summary>The curve of tweens that set none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>The current engine's tween system, added with the default capacity on first use.</summary>
    public static TweenSystem Current
    {
        get
        {
            var core = EngineCore.RequireCurrent();
            return core.State.Get<Installed>().system ?? Install(core);
        }
    }

    /// <summary>Adds the tween system to an engine (or, if it has one, re-sizes it). The game does this
    /// at start with the capacity it expects to need.</summary>
    public static TweenSystem Install(EngineCore core, int tweenCapacity = DefaultTweenCapacity, int sequenceCapacity = DefaultSequenceCapacity)
    {
        ArgumentNullException.ThrowIfNull(core);
        var system = core.GetSystem<TweenSystem>();
        if (system is null)
        {
            system = new TweenSystem(core, tweenCapacity, sequenceCapacity);
            core.AddSystem(system);
        }
        else
        {
            system.SetCapacity(tweenCapacity, sequenceCapacity);
        }
        core.State.Get<Installed>().system = system;
        return system;
    }

    /// <summary>Sizes the room for tweens and sequences running at once. Never below what runs now.</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        tweenCapacity = Math.Max(Math.Max(1, tweens), LiveTweens);
        sequenceCapacity = Math.Max(Math.Max(1, sequences), LiveSequences);
        running.EnsureCapacity(tweenCapacity + sequenceCapacity);
    }

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        // Tweens made by callbacks during this pass wait for the next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.IsKilled || tween.paused || tween.IsNested)
                continue;
            float step = tween.unscaledTime ? unscaledDeltaTime : deltaTime;
            try
            {
                // Checked even while the clock stands still: a scene unloaded under a paused game.
                if (tween.TargetIsGone)
                {
                    tween.KillInternal();
                    continue;
                }
                if (step <= 0f && tween.started)
                    continue;
                tween.Advance(step);
                if (tween.IsComplete)
                    tween.KillInternal();
            }
            catch (Exception e)
            {
                if (!tween.IsKilled)
                    tween.KillInternal();
                if (Core.RethrowExceptions)
                    throw;
                Log.Error($"Tweens: a tween on {Describe(tween.Target)} failed and was killed: {e}");
            }
        }
        Compact();
    }

    /// <summary>Kills every tween (with <paramref name="complete"/>, each jumps to its end first).</summary>
    /// <returns>How many were killed.</returns>
    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.IsKilled || tween.IsNested)
                continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills the tweens of a target, those inside sequences included (the sequences run on).</summary>
    public int Kill(object? target, bool complete = false)
    {
        // A reference the caller never got (or already dropped) has no tweens to kill.
        if (target is null)
            return 0;
        int killed = 0;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.IsKilled || tween.IsNested)
                continue;
            if (Equals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
            else if (tween is Sequence sequence)
            {
                killed += sequence.KillPartsFor(target, complete);
            }
        }
        return killed;
    }

    /// <summary>Completes the top-level tweens of a target.</summary>
    public int Complete(object? target)
    {
        if (target is null)
            return 0;
        int completed = 0;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.IsKilled && !tween.IsNested && Equals(tween.Target, target))
            {
                tween.Complete();
                completed++;
            }
        }
        return completed;
    }

    /// <summary>Whether a tween runs (or waits, or is paused) on the target, also inside a sequence.</summary>
    public bool IsTweening(object? target)
    {
        if (target is null)
            return false;
        foreach (var tween in running)
        {
            if (tween.IsKilled || tween.IsComplete || tween.IsNested)
                continue;
            if (Equals(tween.Target, target) || (tween is Sequence sequence && sequence.HasLivePartFor(target)))
                return true;
        }
        return false;
    }

    /// <summary>Top-level tweens and sequences alive now.</summary>
    public int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var tween in running)
            {
                if (!tween.IsKilled && !tween.IsNested)
                    n++;
            }
            return n;
        }
    }

    public void Dispose()
    {
        // The engine is going away: no callbacks into a world being torn down.
        running.Clear();
        LiveTweens = 0;
        LiveSequences = 0;
        if (Core.State.Find<Installed>() is { } installed && installed.system == this)
            installed.system = null;
    }

    internal void Register(Tweener tween)
    {
        running.Add(tween);
        if (tween is Sequence)
        {
            if (++LiveSequences > sequenceCapacity)
                Grow(ref sequenceCapacity, LiveSequences, ref warnedSequences, "sequences");
        }
        else if (++LiveTweens > tweenCapacity)
        {
            Grow(ref tweenCapacity, LiveTweens, ref warnedTweens, "tweens");
        }
    }

    /// <summary>A tween joins a sequence: from now on the sequence drives it.</summary>
    internal void Detach(Tweener tween)
    {
        int index = running.LastIndexOf(tween);
        if (index >= 0)
            running.RemoveAt(index);
    }

    internal void OnKilled(Tweener tween)
    {
        if (tween is Sequence)
            LiveSequences--;
        else
            LiveTweens--;
    }

    /// <summary>Seeds for shakes: their own stream, so a shake never moves the game's random generator.</summary>
    internal uint NextShakeSeed()
    {
        shakeSeed = unchecked(shakeSeed * 1664525u + 1013904223u);
        return shakeSeed;
    }

    private void Grow(ref int capacity, int live, ref bool warned, string kind)
    {
        int old = capacity;
        capacity = Math.Max(old * 2, live);
        running.EnsureCapacity(tweenCapacity + sequenceCapacity);
        if (warned)
            return;
        warned = true;
        Log.Warning($"Tweens: more than {old} {kind} are running at once; the capacity grows to {capacity}. Raise the capacity set at start.");
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var tween = running[read];
            if (!tween.IsKilled)
                running[write++] = tween;
        }
        if (write < running.Count)
            running.RemoveRange(write, running.Count - write);
    }

    private static string Describe(object? target) => target switch
    {
        null => "no target",
        EngineObject engineObject when !engineObject.IsDestroyed => $"'{engineObject.Name}'",
        _ => target.GetType().Name,
    };

    // The engine's tween system at hand: every tween made asks for it.
    private sealed class Installed
    {
        public TweenSystem? system;
    }
}
