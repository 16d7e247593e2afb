namespace Orvik.Extensions;

public static class FloatExtensions
{
    private const float Pi = 3.1415927f;
    private const float HalfPi = 1.5707964f;

    /// <summary>A sine ease in and out of 0..1: 0 at and below 0, 0.5 at 0.5, 1 at and above 1.</summary>
    public static float Eased(this float f) => 0.5f + 0.5f * MathF.Sin(Pi * Math.Clamp(f, 0f, 1f) - HalfPi);

    public static float Hypotenuse(this float f, float otherSide) => MathF.Sqrt(f * f + otherSide * otherSide);
}
