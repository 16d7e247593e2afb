namespace Grumhold.Engine;

/// <summary>A sprite animation: its length in seconds, whether it loops, its frames and its events.</summary>
public sealed class AnimationClip
{
    private readonly List<SpriteKeyframe> frames = [];
    private readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool loop = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Length = float.IsFinite(length) ? Math.Max(0f, length) : 0f;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<SpriteKeyframe> Frames => frames;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>A clip showing each sprite for 1/<paramref name="frameRate"/> s, with an event per frame if named.</summary>
    public static AnimationClip FromSprites(string name, IReadOnlyList<Sprite> sprites, float frameRate, bool loop = true, string? frameEvent = null)
    {
        if (!(frameRate > 0f))
            throw new ArgumentOutOfRangeException(nameof(frameRate), "A clip needs a positive frame rate.");
        var clip = new AnimationClip(name, sprites.Count / frameRate, loop);
        for (int i = 0; i < sprites.Count; i++)
        {
            clip.AddFrame(i / frameRate, sprites[i]);
            if (frameEvent is not null)
                clip.AddEvent(new AnimationEvent(i / frameRate, frameEvent, i));
        }
        return clip;
    }

    public AnimationClip AddFrame(float time, Sprite? sprite)
    {
        var frame = new SpriteKeyframe(Math.Clamp(time, 0f, Length), sprite);
        int at = frames.FindLastIndex(f => f.Time <= frame.Time) + 1;
        frames.Insert(at, frame);
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        var e = animationEvent with { Time = Math.Clamp(animationEvent.Time, 0f, Length) };
        int at = events.FindLastIndex(x => x.Time <= e.Time) + 1;
        events.Insert(at, e);
        return this;
    }

    /// <summary>The frame shown at a time into the clip; null before the first frame or without frames.</summary>
    public SpriteKeyframe? FrameAt(float time)
    {
        SpriteKeyframe? shown = null;
        foreach (var frame in frames)
        {
            if (frame.Time > time)
                break;
            shown = frame;
        }
        return shown;
    }
}
