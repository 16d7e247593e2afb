namespace Grumhold.Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid out on one time line: appended one after another, joined to run
/// together, or inserted at a time. The sequence drives its parts; it loops, delays, eases and is
/// killed as one tween. Parts must be added before it starts.
/// </summary>
public sealed class Sequence : Tweener
{
    private readonly List<SequenceItem> items = [];
    private float lastAddedStart;
    private float lastTime = -1f;

    internal Sequence(TweenSystem system)
        : base(system, 0f) => system.Register(this);

    private protected override Ease DefaultEase => Ease.Linear;

    /// <summary>Adds the tween after everything added so far.</summary>
    public Sequence Append(Tweener tween) => Add(Duration, tween);

    /// <summary>Adds the tween to start together with the part added last.</summary>
    public Sequence Join(Tweener tween) => Add(lastAddedStart, tween);

    /// <summary>Adds the tween at a time of the sequence, in seconds from its start.</summary>
    public Sequence Insert(float atSeconds, Tweener tween) => Add(atSeconds, tween);

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (CanChange())
        {
            lastAddedStart = Duration;
            Duration += Positive(seconds);
        }
        return this;
    }

    /// <summary>Adds a pause before everything added so far, moving all parts later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanChange())
            return this;
        float shift = Positive(seconds);
        for (int i = 0; i < items.Count; i++)
            items[i] = items[i] with { Start = items[i].Start + shift };
        lastAddedStart += shift;
        Duration += shift;
        return this;
    }

    /// <summary>Adds a callback after everything added so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a callback at a time of the sequence; it runs once per cycle as the time passes it.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanChange())
            return this;
        float start = Positive(atSeconds);
        Place(new SequenceItem(start, null, callback));
        lastAddedStart = start;
        Duration = MathF.Max(Duration, start);
        return this;
    }

    /// <summary>A part still running (or waiting) that animates <paramref name="target"/>.</summary>
    internal bool HasLivePartFor(object target)
    {
        foreach (var item in items)
        {
            var part = item.Tween;
            if (part is null || part.IsKilled || part.IsComplete)
                continue;
            if (Equals(part.Target, target) || (part is Sequence inner && inner.HasLivePartFor(target)))
                return true;
        }
        return false;
    }

    /// <summary>Kills the parts that animate <paramref name="target"/>; the rest of the sequence runs on.</summary>
    internal int KillPartsFor(object target, bool complete)
    {
        int killed = 0;
        foreach (var item in items)
        {
            var part = item.Tween;
            if (part is null || part.IsKilled)
                continue;
            if (Equals(part.Target, target))
            {
                part.Kill(complete);
                killed++;
            }
            else if (part is Sequence inner)
            {
                killed += inner.KillPartsFor(target, complete);
            }
        }
        return killed;
    }

    private protected override void Begin() { }

    private protected override void Apply(float eased, int loop)
    {
        float time = eased * Duration;
        if (time >= lastTime)
            Forward(time);
        else
            Backward(time);
        lastTime = time;
    }

    private protected override void Rewind()
    {
        Backward(0f);
        lastTime = -1f;
    }

    private protected override void OnKilled()
    {
        foreach (var item in items)
            item.Tween?.KillInternal();
    }

    // In start order, so a later part on the same property starts from where an earlier one ended.
    private void Forward(float time)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Callback is not null)
            {
                if (item.Start > lastTime && item.Start <= time)
                {
                    item.Callback();
                    if (IsKilled)
                        return;
                }
                continue;
            }
            var part = item.Tween!;
            float local = time - item.Start;
            if (part.IsKilled || local < 0f || (part.IsComplete && local >= part.FullDuration))
                continue;
            if (part.TargetIsGone)
            {
                part.KillInternal();
                continue;
            }
            part.Goto(local);
            if (IsKilled)
                return;
        }
    }

    private void Backward(float time)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var part = items[i].Tween;
            if (part is null || part.IsKilled || !part.started)
                continue;
            float local = MathF.Max(time - items[i].Start, 0f);
            if (local >= part.position)
                continue;
            if (part.TargetIsGone)
            {
                part.KillInternal();
                continue;
            }
            part.Goto(local);
            if (IsKilled)
                return;
        }
    }

    private Sequence Add(float atSeconds, Tweener tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanChange() || !CanNest(tween))
            return this;
        if (tween.loops < 0)
        {
            Log.Warning("Tweens: an endless tween inside a sequence runs one cycle.");
            tween.loops = 1;
        }
        System.Detach(tween);
        tween.Parent = this;
        float start = Positive(atSeconds);
        Place(new SequenceItem(start, tween, null));
        lastAddedStart = start;
        Duration = MathF.Max(Duration, start + tween.FullDuration);
        return this;
    }

    private bool CanNest(Tweener tween)
    {
        string? problem = null;
        if (tween.IsKilled)
            problem = "it was killed";
        else if (tween.Parent is not null)
            problem = "it is already in a sequence";
        else if (tween.started)
            problem = "it has already started";
        for (Tweener? s = this; s is not null && problem is null; s = s.Parent)
        {
            if (s == tween)
                problem = "a sequence cannot hold itself";
        }
        if (problem is null)
            return true;
        Log.Warning($"Tweens: tween not added to the sequence: {problem}.");
        return false;
    }

    private bool CanChange()
    {
        if (!started && !IsKilled)
            return true;
        Log.Warning("Tweens: a sequence cannot change once it has started.");
        return false;
    }

    // Parts stay in start order; parts with the same start keep the order they were added in.
    private void Place(SequenceItem item)
    {
        int index = items.Count;
        while (index > 0 && items[index - 1].Start > item.Start)
            index--;
        items.Insert(index, item);
    }

    private static float Positive(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
}
