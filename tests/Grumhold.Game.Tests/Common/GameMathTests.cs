/*
 * Checks the float-to-integer conversions and the integer sums of GameMath at the points where
 * their rules part: halves, negative numbers, values beyond the range of int, and NaN.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common;

public class GameMathTests
{
    /// <summary>
    /// Half-even rounding sends 2.5 to 2 but 3.5 to 4. Truncation goes toward zero, so -1.7 becomes
    /// -1 where the floor is -2.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2, 3, 2, 2)]
    [InlineData(3.5f, 3, 4, 4, 3)]
    [InlineData(-2.5f, -3, -2, -2, -2)]
    [InlineData(-0.5f, -1, 0, 0, 0)]
    [InlineData(1.1f, 1, 2, 1, 1)]
    [InlineData(-1.7f, -2, -1, -2, -1)]
    [InlineData(9.9f, 9, 10, 10, 9)]
    public void Conversions_to_integer(float value, int floor, int ceiling, int halfEven, int truncated)
    {
        Assert.Equal(floor, GameMath.FloorToInt(value));
        Assert.Equal(ceiling, GameMath.CeilToInt(value));
        Assert.Equal(halfEven, GameMath.RoundHalfEvenToInt(value));
        Assert.Equal(truncated, GameMath.TruncateToInt(value));
    }

    [Theory]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(-3e9f, int.MinValue)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    [InlineData(float.NaN, 0)]
    public void Conversions_saturate_out_of_range_and_map_nan_to_zero(float value, int expected)
    {
        Assert.Equal(expected, GameMath.FloorToInt(value));
        Assert.Equal(expected, GameMath.CeilToInt(value));
        Assert.Equal(expected, GameMath.RoundHalfEvenToInt(value));
        Assert.Equal(expected, GameMath.TruncateToInt(value));
        // TruncateToInt also has a double overload, which must saturate in the same way.
        Assert.Equal(expected, GameMath.TruncateToInt((double)value));
    }

    /// <summary>
    /// In the third row the true sum is 4,000,000,000; wrapping subtracts 2^32 (4,294,967,296) and
    /// leaves -294,967,296, while saturating stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, int.MinValue, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MaxValue, int.MinValue)]
    [InlineData(2_000_000_000, 2_000_000_000, -294_967_296, int.MaxValue)]
    [InlineData(5, -7, -2, -2)]
    public void Sums_wrap_or_saturate(int a, int b, int wrapped, int saturated)
    {
        Assert.Equal(wrapped, GameMath.WrappingAdd(a, b));
        Assert.Equal(saturated, GameMath.SaturatingAdd(a, b));
    }
}
