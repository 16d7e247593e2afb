using System.Numerics;

namespace Grumhold.Engine;

/// <summary>
/// A simple particle effect: while playing it emits per second and per world unit its object moves,
/// particles fly, fall with gravity, fade from the start to the end colour and die. The host draws the
/// live particles as small squares (or the sprite) on the emitter's sorting layer.
/// </summary>
public sealed class ParticleEmitter : SortedComponent
{
    private Particle[] particles = new Particle[16];
    private VisualRandom random;
    private bool seeded;
    private float timeCarry;
    private float distanceCarry;
    private Vector2 lastPosition;
    private bool hasLastPosition;

    public bool IsPlaying { get; private set; }

    /// <summary>Start playing as soon as the object is active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Run on real time, so an effect on the interface keeps moving while the game is paused or slowed.</summary>
    public bool UseUnscaledTime { get; set; }

    public float RateOverTime { get; set; } = 10f;

    public float RateOverDistance { get; set; }

    public float StartLifetime { get; set; } = 1f;

    public float StartSpeed { get; set; } = 1f;

    public float StartSize { get; set; } = 0.05f;

    /// <summary>Direction of emission in degrees (0 = +x) and the cone's full width.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 60f;

    public Vector2 Gravity { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public int MaxParticles { get; set; } = 500;

    public Sprite? Sprite { get; set; }

    public int ParticleCount { get; private set; }

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    public bool IsVisible => ParticleCount > 0 && !IsDestroyed && GameObject.ActiveInHierarchy;

    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.Progress);

    public void Play()
    {
        IsPlaying = true;
        hasLastPosition = false;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        timeCarry = 0f;
        distanceCarry = 0f;
        if (clear)
            Clear();
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        var p = Transform.Position;
        for (int i = 0; i < count; i++)
            Spawn(new Vector2(p.X, p.Y));
    }

    internal void Advance(float dt)
    {
        if (dt <= 0f)
            return;
        int alive = 0;
        for (int i = 0; i < ParticleCount; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            particles[alive++] = p;
        }
        ParticleCount = alive;

        var at3 = Transform.Position;
        var at = new Vector2(at3.X, at3.Y);
        if (IsPlaying)
        {
            timeCarry += Math.Max(0f, RateOverTime) * dt;
            if (hasLastPosition && RateOverDistance > 0f)
                distanceCarry += RateOverDistance * Vector2.Distance(at, lastPosition);
            int count = (int)timeCarry + (int)distanceCarry;
            timeCarry -= (int)timeCarry;
            distanceCarry -= (int)distanceCarry;
            for (int i = 0; i < count; i++)
            {
                // Spread particles emitted by distance along the path moved this frame.
                float t = count > 1 ? (i + 1f) / count : 1f;
                Spawn(hasLastPosition ? Vector2.Lerp(lastPosition, at, t) : at);
            }
        }
        lastPosition = at;
        hasLastPosition = true;
    }

    private void Spawn(Vector2 position)
    {
        if (ParticleCount >= Math.Max(0, MaxParticles))
            return;
        if (!seeded)
        {
            random = new VisualRandom((uint)Sequence * 2654435761u);
            seeded = true;
        }
        if (ParticleCount == particles.Length)
            Array.Resize(ref particles, particles.Length * 2);
        float angle = (Direction + random.Range(-0.5f, 0.5f) * Spread) * (MathF.PI / 180f);
        particles[ParticleCount++] = new Particle
        {
            Position = position,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed,
            Lifetime = Math.Max(0.001f, StartLifetime),
            Size = StartSize,
        };
    }

    internal override void OnOwnerActivated()
    {
        PresentationSystem.For(GameObject.Core).Emitters.Add(this);
        if (PlayOnAwake)
            Play();
    }

    internal override void OnOwnerDeactivated()
    {
        PresentationSystem.Existing(GameObject.Core)?.Emitters.Remove(this);
        hasLastPosition = false;
    }

    internal override void OnRemoved() => OnOwnerDeactivated();
}
