namespace Grumhold.Engine;

/// <summary>
/// Plays sprite animation states by name on its object's sprite renderer and raises the clips' events
/// as time passes. Advanced once per frame in game time by the presentation system (or in real time
/// with <see cref="UseUnscaledTime"/>); a disabled animator holds its pose.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private AnimatorControllerState? state;
    private double time;
    private Sprite? appliedSprite;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            state = null;
            time = 0;
            if (value?.DefaultState is { } first)
                Play(first.Name);
        }
    }

    public bool Enabled { get; set; } = true;

    /// <summary>Multiplies every state's speed; 0 freezes the pose.</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Raised for each clip event as its time passes, after the receivers on the object heard it.</summary>
    public event Action<Animator, AnimationEvent>? EventRaised;

    public string? CurrentStateName => state?.Name;

    public AnimationClip? CurrentClip => state?.Clip;

    public float NormalizedTime => state is null || state.Clip.Length <= 0f ? (state is null ? 0f : 1f) : (float)(time / state.Clip.Length);

    /// <summary>A non-looping state has reached its end.</summary>
    public bool IsFinished => state is { Clip.Loop: false } && time >= state.Clip.Length;

    public bool HasState(string name) => controller?.HasState(name) ?? false;

    /// <summary>Plays a state. Without a start time a state already playing goes on, any other starts at 0;
    /// with one it (re)starts at that fraction of its clip. An unknown name changes nothing and is logged once.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (controller is null || !controller.TryGetState(stateName, out var next))
        {
            if (reportedMissing.Add(stateName))
                Log.Warning($"Animator on '{(IsDestroyed ? "?" : GameObject.Name)}' has no state '{stateName}'.");
            return;
        }
        if (next == state && float.IsNegativeInfinity(normalizedTime))
            return;
        state = next;
        float start = float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 0f;
        time = next.Clip.Loop ? start * next.Clip.Length : Math.Min(start, 1f) * next.Clip.Length;
        ApplySprite();
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        if (state is null)
            return new AnimatorStateInfo("", 0f, 0f, false, 0f);
        float speed = Math.Abs(state.Speed);
        return new AnimatorStateInfo(state.Name, NormalizedTime, speed > 0f ? state.Clip.Length / speed : state.Clip.Length, state.Clip.Loop, state.Speed * Speed);
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds now (0 just shows the current frame).</summary>
    public void Update(float deltaTime) => Advance(deltaTime);

    internal void Advance(float deltaTime)
    {
        if (state is null)
            return;
        var clip = state.Clip;
        double step = (double)deltaTime * Speed * state.Speed;
        if (step > 0 && double.IsFinite(step))
        {
            double from = time;
            double to = time + step;
            if (!clip.Loop)
                to = Math.Min(to, clip.Length);
            time = to;
            RaiseEvents(clip, from, to);
        }
        if (!IsDestroyed)
            ApplySprite();
    }

    private void RaiseEvents(AnimationClip clip, double from, double to)
    {
        // Indexed loops: this runs for every animator every frame, and a foreach over the read-only
        // list would allocate an enumerator each time.
        var events = clip.Events;
        if (events.Count == 0)
            return;
        double length = clip.Length;
        if (!clip.Loop || length <= 0)
        {
            // The end of a non-looping clip is inclusive: an event placed at its length fires once.
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e.Time >= from && (e.Time < to || (to >= length && e.Time <= length && from < length)))
                    Raise(e);
            }
            return;
        }
        long firstLoop = (long)Math.Floor(from / length);
        long lastLoop = (long)Math.Floor(to / length);
        for (long loop = firstLoop; loop <= lastLoop && loop < firstLoop + 100; loop++)
        {
            double start = loop * length;
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                double at = start + e.Time;
                if (at >= from && at < to)
                    Raise(e);
            }
        }
    }

    private void Raise(AnimationEvent e)
    {
        if (IsDestroyed)
            return;
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationEventReceiver receiver and Component c && !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled))
            {
                try { receiver.OnAnimationEvent(e); }
                catch (Exception error) when (EngineCore.Swallow(error, c, nameof(IAnimationEventReceiver.OnAnimationEvent))) { }
            }
        }
        EventRaised?.Invoke(this, e);
    }

    private void ApplySprite()
    {
        if (state is null || IsDestroyed)
            return;
        var clip = state.Clip;
        float at = clip.Loop && clip.Length > 0f ? (float)(time % clip.Length) : (float)Math.Min(time, clip.Length);
        if (clip.FrameAt(at) is not { } frame || frame.Sprite == appliedSprite)
            return;
        appliedSprite = frame.Sprite;
        if (GameObject.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.Sprite = frame.Sprite;
    }

    internal override void OnOwnerActivated() => PresentationSystem.For(GameObject.Core).Animators.Add(this);

    internal override void OnOwnerDeactivated() => PresentationSystem.Existing(GameObject.Core)?.Animators.Remove(this);

    internal override void OnRemoved() => OnOwnerDeactivated();
}
