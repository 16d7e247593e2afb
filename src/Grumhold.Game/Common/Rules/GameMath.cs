namespace Grumhold.Game.Common;

/// <summary>
/// The arithmetic the game's rules are written in. Fractional rules work in single precision: every
/// product, quotient and power is rounded to a float before the next step, and each rule names the
/// conversion to an integer it applies (floor unless it says otherwise). Conversions saturate at the
/// ends of the 32-bit range and turn NaN into 0, so no rule result depends on the processor.
/// Integrity sums wrap; amounts that can grow without bound (experience, prices) saturate.
/// </summary>
public static class GameMath
{
    /// <summary>Single-precision product.</summary>
    public static float Mul(float a, float b) => a * b;

    /// <summary>Single-precision quotient.</summary>
    public static float Div(float a, float b) => a / b;

    /// <summary>Single-precision power.</summary>
    public static float Pow(float x, float y) => MathF.Pow(x, y);

    /// <summary>Rounds down to an integer (the default conversion of the rules).</summary>
    public static int FloorToInt(float value) => ToInt(MathF.Floor(value));

    /// <summary>Rounds up to an integer (the maxima of damage ranges).</summary>
    public static int CeilToInt(float value) => ToInt(MathF.Ceiling(value));

    /// <summary>Rounds to the nearest integer, halves to the even one (maximum health, resistances, total experience).</summary>
    public static int RoundHalfEvenToInt(float value) => ToInt(MathF.Round(value, MidpointRounding.ToEven));

    /// <summary>Drops the fraction (rune-circle values, battle counters kept as doubles).</summary>
    public static int TruncateToInt(float value) => ToInt(MathF.Truncate(value));

    /// <summary>Drops the fraction of a double (battle statistics are doubles).</summary>
    public static int TruncateToInt(double value) => ToInt(Math.Truncate(value));

    /// <summary>32-bit sum that wraps on overflow, as the integrity checksums are defined.</summary>
    public static int WrappingAdd(int a, int b) => unchecked(a + b);

    /// <summary>32-bit sum that stops at <see cref="int.MinValue"/> and <see cref="int.MaxValue"/>.</summary>
    public static int SaturatingAdd(int a, int b) => ClampToInt((long)a + b);

    /// <summary>A 64-bit integer clamped to the 32-bit range.</summary>
    public static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    private static int ToInt(double whole)
    {
        if (double.IsNaN(whole))
            return 0;
        if (whole >= int.MaxValue)
            return int.MaxValue;
        if (whole <= int.MinValue)
            return int.MinValue;
        return (int)whole;
    }
}
