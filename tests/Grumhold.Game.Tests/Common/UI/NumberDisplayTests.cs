/*
 * Pins the text of UIHelpers.NumberToDisplayString, its rounding and suffixes, and the reuse of
 * texts already made.
 */
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Tests.Common.UI;

public class NumberDisplayTests
{
    /// <summary>
    /// Rounding goes down, not towards zero: 7.9 gives 7 but -3.5 gives -4. Large negatives get no
    /// suffix, and T is the last one, so 1e20 keeps nine digits before it.
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(7.9d, "7")]
    [InlineData(9_999d, "9999")]
    [InlineData(9_999.9d, "9999")]
    [InlineData(-20_000d, "-20000")]
    [InlineData(10_000d, "10K")]
    [InlineData(9_999_999d, "9999K")]
    [InlineData(12_345_678d, "12M")]
    [InlineData(10_000_000_000d, "10B")]
    [InlineData(10_000_000_000_000d, "10T")]
    [InlineData(1e20d, "100000000T")]
    [InlineData(-3.5d, "-4")]
    [InlineData(double.NaN, "0")]
    public void Numbers_show_whole_with_a_suffix_above_ten_thousand(double number, string shown) =>
        Assert.Equal(shown, UIHelpers.NumberToDisplayString(number));

    [Fact]
    public void A_number_seen_before_reuses_its_text()
    {
        // Floating numbers appear on every hit; the same value must not make a new text each time.
        Assert.Same(UIHelpers.NumberToDisplayString(1234), UIHelpers.NumberToDisplayString(1234.6));
        // Both values shorten to 56K, so they share one text although the numbers differ.
        Assert.Same(UIHelpers.NumberToDisplayString(56_000), UIHelpers.NumberToDisplayString(56_999));
    }
}
