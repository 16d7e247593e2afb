using Grumhold.Engine;

namespace Orvik.Extensions;

/// <summary>Blends two colour gradients into a new one, sampled at the times of their keys.</summary>
public static class Gradient
{
    public static ColorGradient Lerp(ColorGradient a, ColorGradient b, float t) => Lerp(a, b, t, false, false);

    public static ColorGradient LerpNoAlpha(ColorGradient a, ColorGradient b, float t) => Lerp(a, b, t, true, false);

    public static ColorGradient LerpNoColor(ColorGradient a, ColorGradient b, float t) => Lerp(a, b, t, false, true);

    /// <summary>
    /// Samples both gradients at each distinct key time (colour keys of a then b unless <paramref name="noColor"/>,
    /// then alpha keys of a then b unless <paramref name="noAlpha"/>) and mixes all four channels by t (clamped to
    /// 0..1) into a colour key and an alpha key at that time. The two flags choose only which times are sampled.
    /// </summary>
    public static ColorGradient Lerp(ColorGradient a, ColorGradient b, float t, bool noAlpha, bool noColor)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var times = new List<float>();
        void Collect(IEnumerable<float> keyTimes)
        {
            foreach (float time in keyTimes)
            {
                if (!times.Contains(time))
                    times.Add(time);
            }
        }
        if (!noColor)
        {
            Collect(a.ColorKeys.Select(k => k.Time));
            Collect(b.ColorKeys.Select(k => k.Time));
        }
        if (!noAlpha)
        {
            Collect(a.AlphaKeys.Select(k => k.Time));
            Collect(b.AlphaKeys.Select(k => k.Time));
        }
        float u = Math.Clamp(t, 0f, 1f);
        var colorKeys = new List<GradientColorKey>(times.Count);
        var alphaKeys = new List<GradientAlphaKey>(times.Count);
        foreach (float s in times)
        {
            var ca = a.Evaluate(s);
            var cb = b.Evaluate(s);
            var c = new Color(ca.R + u * (cb.R - ca.R), ca.G + u * (cb.G - ca.G), ca.B + u * (cb.B - ca.B), ca.A + u * (cb.A - ca.A));
            colorKeys.Add(new GradientColorKey(c, s));
            alphaKeys.Add(new GradientAlphaKey(c.A, s));
        }
        return new ColorGradient(colorKeys, alphaKeys);
    }
}
