namespace Grumhold.Engine.Tweens;

/// <summary>
/// A running animation: a value tween or a sequence of them. Game code keeps it as a handle to kill,
/// complete or ask about; its settings are made with the fluent calls of <see cref="TweenSettings"/>.
/// </summary>
/// <remarks>
/// Time runs through three phases: the delay, then <see cref="Loops"/> cycles of <see cref="Duration"/>
/// (endless with -1), then completion. A top-level tween is killed as soon as it completes; a tween
/// inside a sequence lives as long as the sequence. Handles are never reused for another animation.
/// </remarks>
public abstract class Tweener
{
    /// <summary>A step that lands this close to the end counts as reaching it.</summary>
    private const double EndTolerance = 1e-6;

    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal bool unscaledTime;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;

    // Kept in double so that many frame steps add up to the duration without drifting short of it.
    internal double position;
    internal int currentLoop;
    internal bool started;
    internal bool paused;

    private protected Tweener(TweenSystem system, float duration)
    {
        System = system;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
    }

    /// <summary>What the tween animates: <see cref="Tween.Kill"/> and <see cref="Tween.IsTweening"/> find
    /// it by this, and a destroyed engine object as target stops the tween quietly.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one cycle, delay not included.</summary>
    public float Duration { get; private protected set; }

    public float Delay => delay;

    /// <summary>Number of cycles; -1 loops without end.</summary>
    public int Loops => loops;

    public LoopType LoopType => loopType;

    public Ease Ease => ease;

    /// <summary>Runs on real time, unaffected by the time scale (pause menus, battlerune casts at scale 0).</summary>
    public bool UnscaledTime => unscaledTime;

    /// <summary>Seconds run so far, delay included.</summary>
    public float Elapsed => (float)position;

    /// <summary>Delay plus every cycle; infinite for endless loops.</summary>
    public float FullDuration => loops < 0 ? float.PositiveInfinity : delay + Duration * loops;

    public int CompletedLoops => IsComplete ? Math.Max(loops, 1) : currentLoop;

    public bool IsKilled { get; private set; }

    /// <summary>Not killed: still animating, paused, or (inside a sequence) done but kept.</summary>
    public bool IsActive => !IsKilled;

    public bool IsComplete { get; private set; }

    /// <summary>Active, not paused and not yet at its end.</summary>
    public bool IsPlaying => !IsKilled && !paused && !IsComplete;

    /// <summary>Part of a sequence, which drives it; its own time mode and pause do not apply.</summary>
    public bool IsNested => Parent is not null;

    internal TweenSystem System { get; }

    internal Sequence? Parent { get; set; }

    internal bool TargetIsGone => Target is EngineObject engineObject && engineObject.IsDestroyed;

    /// <summary>The curve used when none is set.</summary>
    private protected virtual Ease DefaultEase => System.DefaultEase;

    /// <summary>Stops the tween where it is (or, with <paramref name="complete"/>, at its end with its
    /// completion callback first). The kill callback runs once either way.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
            return;
        if (complete && !IsComplete)
            Finish();
        KillInternal();
    }

    /// <summary>Jumps to the end (the end of the current cycle for endless loops), runs the completion
    /// callback and, for a top-level tween, kills it.</summary>
    public void Complete()
    {
        if (IsKilled || IsComplete)
            return;
        if (IsNested)
        {
            Log.Warning("Tweens: a tween inside a sequence completes with its sequence.");
            return;
        }
        Finish();
        KillInternal();
    }

    public void Pause()
    {
        if (IsNested)
            Log.Warning("Tweens: a tween inside a sequence pauses with its sequence.");
        else
            paused = true;
    }

    public void Play() => paused = false;

    internal void Advance(float deltaTime) => Goto(position + deltaTime);

    /// <summary>Moves to a point of the tween's own time (delay included) and applies its value there.</summary>
    internal void Goto(double newPosition)
    {
        bool forward = newPosition >= position;
        position = newPosition;
        double t = newPosition - delay;
        if (t < 0f)
        {
            // Only a sequence running backwards takes a started tween back before its start.
            if (started && !forward)
            {
                currentLoop = 0;
                IsComplete = false;
                ApplyAt(0f, 0);
            }
            return;
        }

        if (!started)
        {
            started = true;
            Begin();
            onStart?.Invoke();
            if (IsKilled)
                return;
        }

        int loop;
        float fraction;
        bool done;
        float cycle = Duration;
        if (cycle <= 0f)
        {
            (loop, fraction, done) = (loops > 0 ? loops - 1 : 0, 1f, true);
        }
        else if (loops > 0 && t >= (double)cycle * loops - EndTolerance)
        {
            (loop, fraction, done) = (loops - 1, 1f, true);
        }
        else
        {
            loop = (int)Math.Min(t / cycle, int.MaxValue - 1);
            fraction = Math.Clamp((float)((t - (double)loop * cycle) / cycle), 0f, 1f);
            done = false;
            if (loops > 0 && loop >= loops)
                (loop, fraction, done) = (loops - 1, 1f, true);
        }

        if (forward && loop > currentLoop)
        {
            // Close the cycle that was running so nothing of it is skipped, then begin the next.
            ApplyAt(1f, currentLoop);
            for (int i = currentLoop; i < loop && !IsKilled; i++)
                onStepComplete?.Invoke();
            if (IsKilled)
                return;
            currentLoop = loop;
            if (loopType != LoopType.Yoyo)
                Rewind();
        }
        else if (!forward)
        {
            currentLoop = loop;
        }

        ApplyAt(fraction, loop);
        if (IsKilled)
            return;
        onUpdate?.Invoke();
        if (IsKilled)
            return;

        if (!done)
        {
            IsComplete = false;
        }
        else if (forward && !IsComplete)
        {
            IsComplete = true;
            onStepComplete?.Invoke();
            if (!IsKilled)
                onComplete?.Invoke();
        }
    }

    internal void KillInternal()
    {
        if (IsKilled)
            return;
        IsKilled = true;
        System.OnKilled(this);
        OnKilled();
        onKill?.Invoke();
    }

    /// <summary>Reads the start values: called once, when the delay has passed.</summary>
    private protected abstract void Begin();

    /// <summary>Applies the value at an eased share of the change, within cycle <paramref name="loop"/>.</summary>
    private protected abstract void Apply(float eased, int loop);

    /// <summary>Before a restarted cycle: a sequence takes its parts back to their start.</summary>
    private protected virtual void Rewind() { }

    private protected virtual void OnKilled() { }

    private void Finish()
    {
        if (loops >= 0)
        {
            // Past any rounding of delay + cycles: the end is reached for certain.
            Goto(double.MaxValue);
            position = FullDuration;
            return;
        }
        // Endless: end the cycle that runs now.
        if (!started)
            Goto(delay);
        if (IsKilled)
            return;
        ApplyAt(1f, currentLoop);
        IsComplete = true;
        onComplete?.Invoke();
    }

    private void ApplyAt(float fraction, int loop)
    {
        if (loopType == LoopType.Yoyo && (loop & 1) == 1)
            fraction = 1f - fraction;
        Apply(Easing.Evaluate(ease == Ease.Unset ? DefaultEase : ease, fraction), loop);
    }
}
