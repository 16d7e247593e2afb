using System.Numerics;

namespace Grumhold.Engine.Tweens;

/// <summary>
/// A shake or punch of a vector: swings around the value it starts from, through offsets worked out
/// when it starts, and back to that value at the end. Each swing is an equal share of the time.
/// </summary>
internal sealed class VibrationTweener : Tweener
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Func<VibrationTweener, Vector3[]> buildSwings;
    private Vector3 origin;
    private Vector3[] swings = [];

    private VibrationTweener(TweenSystem system, Func<Vector3> getter, Action<Vector3> setter, float duration,
        bool snapping, Func<VibrationTweener, Vector3[]> buildSwings)
        : base(system, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.buildSwings = buildSwings;
        Snapping = snapping;
        ease = Ease.Linear;
        system.Register(this);
    }

    /// <summary>Rounds every value to whole units.</summary>
    public bool Snapping { get; }

    /// <summary>Random swings of up to <paramref name="strength"/> per axis (x and y in a circle, z alone),
    /// about <paramref name="vibrato"/> per second, turning back by 180° ± <paramref name="randomness"/>.</summary>
    public static VibrationTweener Shake(TweenSystem system, Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut, ShakeRandomness mode)
    {
        float spread = Math.Clamp(float.IsFinite(randomness) ? randomness : 0f, 0f, 180f);
        uint seed = system.NextShakeSeed();
        return new VibrationTweener(system, getter, setter, duration, snapping, tween =>
        {
            int count = SwingCount(vibrato, tween.Duration);
            var random = new VisualRandom(seed);
            var result = new Vector3[count];
            float angle = random.Next() * 360f;
            for (int i = 0; i < count - 1; i++)
            {
                if (i > 0)
                    angle += 180f + (mode == ShakeRandomness.Full ? random.Range(-spread, spread) : 0f);
                float fade = fadeOut ? 1f - (float)i / (count - 1) : 1f;
                float radians = angle * (MathF.PI / 180f);
                float z = mode == ShakeRandomness.Full ? random.Range(-1f, 1f) : ((i & 1) == 0 ? 1f : -1f);
                result[i] = new Vector3(MathF.Cos(radians) * strength.X, MathF.Sin(radians) * strength.Y, z * strength.Z) * fade;
            }
            return result;
        });
    }

    /// <summary>A hit along <paramref name="punch"/> that springs back past the start,
    /// <paramref name="elasticity"/> (0 to 1) of the way, swinging out about <paramref name="vibrato"/> times a second.</summary>
    public static VibrationTweener Punch(TweenSystem system, Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 punch, int vibrato, float elasticity)
    {
        float spring = Math.Clamp(float.IsFinite(elasticity) ? elasticity : 0f, 0f, 1f);
        return new VibrationTweener(system, getter, setter, duration, false, tween =>
        {
            int count = SwingCount(vibrato, tween.Duration);
            var result = new Vector3[count];
            for (int i = 0; i < count - 1; i++)
            {
                float fade = 1f - (float)i / (count - 1);
                result[i] = punch * ((i & 1) == 0 ? fade : -spring * fade);
            }
            return result;
        });
    }

    private protected override void Begin()
    {
        origin = getter();
        swings = buildSwings(this);
    }

    private protected override void Apply(float eased, int loop)
    {
        int count = swings.Length;
        float along = Math.Clamp(eased, 0f, 1f) * count;
        int index = Math.Min((int)along, count - 1);
        float within = Math.Clamp(along - index, 0f, 1f);
        // Each swing eases in and out so the motion turns smoothly at its ends.
        float smooth = (1f - MathF.Cos(within * MathF.PI)) / 2f;
        var from = index == 0 ? Vector3.Zero : swings[index - 1];
        var value = origin + Vector3.Lerp(from, swings[index], smooth);
        if (Snapping)
            value = new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
        setter(value);
    }

    // At least one swing out and the return; the last entry stays zero, the start value.
    private static int SwingCount(int vibrato, float duration) => Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * duration) + 1);
}
