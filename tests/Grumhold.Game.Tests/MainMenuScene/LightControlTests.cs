/*
 * Steps a light and its control in a headless runner and checks the intensity frame by frame: fade
 * first, then flicker within a share of the target. Every test builds its scene through the Light
 * helper and owns the runner it returns, which it must dispose.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.MainMenuScene;

namespace Grumhold.Game.Tests.MainMenuScene;

/// <summary>The menu's light: its fade in, its flicker around the target, one change at a time.</summary>
public sealed class LightControlTests
{
    /// <summary>
    /// The runner comes first, because the game objects are made inside its engine. The control's
    /// fields are filled in before the first step, so no frame runs with other values.
    /// </summary>
    private static (HeadlessRunner Run, Light2D Light, LightControl Control) Light(float start, float target, bool flicker, float perc = 0.2f)
    {
        var run = new HeadlessRunner(GameProjectSettings.Create());
        var go = new GameObject("Light");
        var light = go.AddComponent<Light2D>();
        var control = go.AddComponent<LightControl>();
        (control.startIntensity, control.targetIntensity, control.updateFlicker) = (start, target, flicker);
        (control.fadeInDuration, control.flickerPerc, control.flickerDuration) = (0.5f, perc, 0.1f);
        return (run, light, control);
    }

    [Fact]
    public void A_light_that_starts_at_its_target_flickers_at_once()
    {
        var (run, light, control) = Light(1f, 1f, flicker: true);
        using var _ = run;
        Assert.True(control.IsChanging);
        run.Step(1);
        Assert.True(control.IsChanging);
        run.Step(3);
        Assert.NotEqual(1f, light.Intensity);
    }

    [Fact]
    public void A_light_that_starts_elsewhere_fades_in_first_and_flickers_afterwards()
    {
        var (run, light, control) = Light(0f, 1f, flicker: true);
        using var _ = run;
        run.Step(1);
        Assert.InRange(light.Intensity, 0.001f, 0.1f);
        run.StepSeconds(0.25);
        // A quarter second into a half second fade is about half way, so the range sits around 0.5
        // with some room.
        Assert.InRange(light.Intensity, 0.4f, 0.7f);
        run.StepSeconds(0.3);
        // The fade has reached the target; flickers follow from there, never below 0.8.
        Assert.InRange(light.Intensity, 0.8f, 1.2f);
    }

    [Fact]
    public void Without_flicker_the_light_fades_in_and_then_stays()
    {
        var (run, light, control) = Light(0.2f, 0.9f, flicker: false);
        using var _ = run;
        run.StepSeconds(1.0);
        Assert.False(control.IsChanging);
        Assert.Equal(0.9f, light.Intensity, 4);
        run.StepSeconds(1.0);
        Assert.Equal(0.9f, light.Intensity, 4);
    }

    [Fact]
    public void A_flicker_of_a_fifth_around_1_stays_between_0_8_and_1_2()
    {
        var (run, light, _) = Light(1f, 1f, flicker: true);
        using var __ = run;
        // Starting from the opposite extremes lets the first frame set both.
        float low = float.MaxValue, high = float.MinValue;
        for (int frame = 0; frame < 600; frame++)
        {
            run.Step(1);
            low = MathF.Min(low, light.Intensity);
            high = MathF.Max(high, light.Intensity);
        }
        // The limits are the target plus and minus a fifth of it: 1 - 0.2 and 1 + 0.2.
        Assert.InRange(low, 0.8f, 1f);
        Assert.InRange(high, 1f, 1.2f);
        // A light standing still at 1 would pass both ranges, so a real spread is required as
        // well.
        Assert.True(high - low > 0.1f, $"the light flickered between {low} and {high}");
    }
}
