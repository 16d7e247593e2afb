/*
 * Checks the easing functions and the reading of ease names, without creating an engine. The curve
 * tests sample Easing.Evaluate at fixed points and at both ends; the others pin the numeric value
 * of enum members and what EaseNames accepts. Numbers matter twice here, since EaseNames also
 * parses an ease from its number.
 */
using Grumhold.Engine.Tweens;

namespace Grumhold.Engine.Tests.Tweens;

public sealed class EaseTests
{
    // Expected values from the usual closed forms of each curve (Back overshoot 1.70158, Elastic period 0.3).
    [Theory]
    [InlineData(Ease.Linear, 0.250000f, 0.500000f, 0.750000f)]
    [InlineData(Ease.InSine, 0.076120f, 0.292893f, 0.617317f)]
    [InlineData(Ease.OutSine, 0.382683f, 0.707107f, 0.923880f)]
    [InlineData(Ease.InOutSine, 0.146447f, 0.500000f, 0.853553f)]
    [InlineData(Ease.InQuad, 0.062500f, 0.250000f, 0.562500f)]
    [InlineData(Ease.OutQuad, 0.437500f, 0.750000f, 0.937500f)]
    [InlineData(Ease.Unset, 0.437500f, 0.750000f, 0.937500f)]
    [InlineData(Ease.InOutCubic, 0.062500f, 0.500000f, 0.937500f)]
    [InlineData(Ease.InQuart, 0.003906f, 0.062500f, 0.316406f)]
    [InlineData(Ease.OutQuart, 0.683594f, 0.937500f, 0.996094f)]
    [InlineData(Ease.InQuint, 0.000977f, 0.031250f, 0.237305f)]
    [InlineData(Ease.InOutQuint, 0.015625f, 0.500000f, 0.984375f)]
    [InlineData(Ease.OutExpo, 0.823223f, 0.968750f, 0.994476f)]
    [InlineData(Ease.InOutExpo, 0.015625f, 0.500000f, 0.984375f)]
    [InlineData(Ease.InCirc, 0.031754f, 0.133975f, 0.338562f)]
    [InlineData(Ease.InBack, -0.064137f, -0.087698f, 0.182590f)]
    [InlineData(Ease.OutBack, 0.817410f, 1.087697f, 1.064137f)]
    [InlineData(Ease.InOutBack, -0.099682f, 0.500000f, 1.099682f)]
    [InlineData(Ease.InElastic, -0.005524f, -0.015625f, 0.088388f)]
    [InlineData(Ease.OutElastic, 0.911612f, 1.015625f, 1.005524f)]
    [InlineData(Ease.OutBounce, 0.472656f, 0.765625f, 0.972656f)]
    [InlineData(Ease.InOutBounce, 0.117188f, 0.500000f, 0.882812f)]
    public void Curves_follow_their_formulas(Ease ease, float quarter, float half, float threeQuarters)
    {
        // The expected values are rounded to six decimals, which alone can be off by 5e-7, so the
        // tolerance leaves a little room for float arithmetic too. InQuad at 0.25 is 0.25 squared,
        // 0.0625; Unset must give the same values as OutQuad, 1 - 0.75 squared = 0.4375.
        Assert.Equal(quarter, Easing.Evaluate(ease, 0.25f), 2e-6f);
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 2e-6f);
        Assert.Equal(threeQuarters, Easing.Evaluate(ease, 0.75f), 2e-6f);
    }

    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1()
    {
        // Walks the enum itself, so a newly added ease is checked without being listed here,
        // including those the table above leaves out.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.True(Math.Abs(Easing.Evaluate(ease, 0f)) < 1e-5f, $"{ease} at 0");
            Assert.True(Math.Abs(Easing.Evaluate(ease, 1f) - 1f) < 1e-5f, $"{ease} at 1");
        }
    }

    [Fact]
    public void Flash_blinks_back_to_the_start_before_settling()
    {
        // Together with the end value of 1 this gives three legs: up to 1 at one third, back to 0
        // at two thirds, and up to 1 again at the end.
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 1f / 3f), 4);
        Assert.Equal(0f, Easing.Evaluate(Ease.Flash, 2f / 3f), 4);
    }

    // The stored identifiers of animation data; they must never move.
    [Theory]
    [InlineData(Ease.Unset, 0)]
    [InlineData(Ease.Linear, 1)]
    [InlineData(Ease.InSine, 2)]
    [InlineData(Ease.InOutSine, 4)]
    [InlineData(Ease.InQuart, 11)]
    [InlineData(Ease.InQuint, 14)]
    [InlineData(Ease.InOutQuint, 16)]
    [InlineData(Ease.InElastic, 23)]
    [InlineData(Ease.InBack, 26)]
    [InlineData(Ease.OutBack, 27)]
    [InlineData(Ease.InOutBounce, 31)]
    [InlineData(Ease.Flash, 32)]
    [InlineData(Ease.InOutFlash, 35)]
    public void Identifiers_are_the_stored_numbers(Ease ease, int id) => Assert.Equal(id, (int)ease);

    /// <summary>
    /// Letter case, hyphens, underscores and spaces, inside or around the name, make no difference.
    /// Text that is a number is read as the identifier, so "16" gives InOutQuint.
    /// </summary>
    [Theory]
    [InlineData("InOutQuint", Ease.InOutQuint)]
    [InlineData("in-out-quint", Ease.InOutQuint)]
    [InlineData("out cubic", Ease.OutCubic)]
    [InlineData(" InBack ", Ease.InBack)]
    [InlineData("OUT_BACK", Ease.OutBack)]
    [InlineData("16", Ease.InOutQuint)]
    [InlineData("0", Ease.Unset)]
    public void Names_and_numbers_parse(string text, Ease expected)
    {
        Assert.True(EaseNames.TryParse(text, out var ease));
        Assert.Equal(expected, ease);
    }

    /// <summary>
    /// Covers missing text, an unknown word, numbers outside the defined identifiers, and a digit
    /// inside a name, which must not be skipped the way a separator is.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Wobble")]
    [InlineData("99")]
    [InlineData("-1")]
    [InlineData("In2Quad")]
    public void Unknown_names_fail_and_parse_falls_back_with_a_warning(string? text)
    {
        Assert.False(EaseNames.TryParse(text, out _));
        // Capturing starts after TryParse, so the warning found below has to come from Parse.
        using var log = Log.Capture();
        Assert.Equal(Ease.Linear, EaseNames.Parse(text, Ease.Linear));
        Assert.True(log.Contains(LogLevel.Warning, "unknown ease"));
    }
}
