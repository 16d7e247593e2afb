/*
 * Checks that tweens built from a getter and a setter change only what they should, and that a
 * tween can be found again through the object it was started on. The tests start tweens, move time
 * on with the inherited Frames, then read small private classes that just hold values.
 */
using Grumhold.Engine.Tweens;

namespace Grumhold.Engine.Tests.Tweens;

/// <summary>The way later components get their helpers: a getter and a setter over the generic core.</summary>
public sealed class TweenTargetsTests : TweenTestBase
{
    [Fact]
    public void A_colour_fade_changes_only_the_alpha_and_targets_its_owner()
    {
        var sprite = new TintedThing { Color = new Color(0.2f, 0.4f, 0.6f, 1f) };

        // Linear over one second, so 30 frames at 60 a second bring alpha from 1 to 0.5.
        TweenTargets.FadeColor(sprite, static s => s.Color, static (s, c) => s.Color = c, 0f, 1f).SetEase(Ease.Linear);
        Frames(30);

        Assert.Equal(0.5f, sprite.Color.A, 3);
        Assert.Equal((0.2f, 0.4f, 0.6f), (sprite.Color.R, sprite.Color.G, sprite.Color.B));
        Assert.True(Tween.IsTweening(sprite));
        Assert.Equal(1, Tween.Kill(sprite));
    }

    [Fact]
    public void An_alpha_fade_and_a_named_colour_property_run_through_the_same_core()
    {
        var group = new FadingThing { Alpha = 1f };
        var material = new NamedColours();
        var baseColour = new Color(0.5f, 0.5f, 0.5f, 1f);

        TweenTargets.Fade(group, static g => g.Alpha, static (g, a) => g.Alpha = a, 0f, 0.5f);
        // Get answers white until a colour is stored, so the 64 read before any frame has run
        // proves that From writes at once.
        TweenTargets.To(material, m => m.Get("_Color"), (m, c) => m.Set("_Color", c), baseColour, 1f)
            .From(new Color(64f, 64f, 64f, 64f));
        Assert.Equal(64f, material.Get("_Color").R);
        // The longer tween needs 60 frames; the extra one also shows that finished tweens hold
        // their end values.
        Frames(61);

        Assert.Equal(0f, group.Alpha);
        Assert.Equal(baseColour, material.Get("_Color"));
    }

    private sealed class TintedThing
    {
        public Color Color { get; set; }
    }

    private sealed class FadingThing
    {
        public float Alpha { get; set; }
    }

    private sealed class NamedColours
    {
        private readonly Dictionary<string, Color> colours = [];

        public Color Get(string name) => colours.GetValueOrDefault(name, Color.White);

        public void Set(string name, Color value) => colours[name] = value;
    }
}
