namespace Grumhold.Engine;

/// <summary>
/// Colours blended along 0..1 from colour keys and alpha keys, each blended linearly between its two
/// nearest keys and held at the first and last key beyond them. Without keys it is opaque white.
/// </summary>
public sealed class ColorGradient
{
    public ColorGradient(IEnumerable<GradientColorKey>? colorKeys = null, IEnumerable<GradientAlphaKey>? alphaKeys = null)
    {
        ColorKeys = [.. (colorKeys ?? []).OrderBy(k => k.Time)];
        AlphaKeys = [.. (alphaKeys ?? []).OrderBy(k => k.Time)];
    }

    /// <summary>By time, earliest first.</summary>
    public IReadOnlyList<GradientColorKey> ColorKeys { get; }

    public IReadOnlyList<GradientAlphaKey> AlphaKeys { get; }

    public Color Evaluate(float time)
    {
        var rgb = Blend(ColorKeys, time, static k => k.Time, static k => k.Color, Color.White, static (a, b, t) => Color.Lerp(a, b, t));
        float alpha = Blend(AlphaKeys, time, static k => k.Time, static k => k.Alpha, 1f, static (a, b, t) => a + (b - a) * t);
        return rgb with { A = alpha };
    }

    private static TValue Blend<TKey, TValue>(IReadOnlyList<TKey> keys, float time, Func<TKey, float> timeOf, Func<TKey, TValue> valueOf,
        TValue none, Func<TValue, TValue, float, TValue> lerp)
    {
        if (keys.Count == 0)
            return none;
        if (time <= timeOf(keys[0]))
            return valueOf(keys[0]);
        for (int i = 1; i < keys.Count; i++)
        {
            float t1 = timeOf(keys[i]);
            if (time > t1)
                continue;
            float t0 = timeOf(keys[i - 1]);
            float share = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
            return lerp(valueOf(keys[i - 1]), valueOf(keys[i]), share);
        }
        return valueOf(keys[^1]);
    }
}
