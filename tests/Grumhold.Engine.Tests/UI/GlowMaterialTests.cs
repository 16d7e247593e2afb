/*
 * Checks the glow material: loading it, and turning a graphic's tint and a glow colour into what
 * is drawn. DrawnColor combines the two colours, and Split parts the result into a base within
 * white and an optional extra to add on top. The case table feeds both calls in turn.
 */
using Grumhold.Engine.UI;

namespace Grumhold.Engine.Tests.UI;

public class GlowMaterialTests
{
    [Fact]
    public void The_glow_loads_as_a_fresh_white_copy_each_time()
    {
        // Colours one copy and reads the other, so a shared instance would show up as 64 instead
        // of white.
        var first = UiMaterials.Load(GlowMaterialProperties.MaterialPath)!;
        var second = UiMaterials.Load(GlowMaterialProperties.MaterialPath)!;
        first.SetColor(GlowMaterialProperties.Color, new Color(64f, 64f, 64f, 64f));

        Assert.NotSame(first, second);
        Assert.Equal(Color.White, second.GetColor(GlowMaterialProperties.Color));
        // A copy made from a loaded glow still counts as a glow, while the outline material does
        // not.
        Assert.True(GlowMaterialProperties.IsGlow(new UiMaterial(first)));
        Assert.False(GlowMaterialProperties.IsGlow(UiMaterials.Load(SpriteOutlineProperties.MaterialPath)));
    }

    /// <summary>
    /// Columns are name, tint, glow, base and extra, where null means nothing is added. In the
    /// flash case red is 0.8 × 64 = 51.2, which splits into 1 and 50.2, and alpha is held at 1.
    /// With alpha 0 there is no extra, although the colour channels are far above 1.
    /// </summary>
    public static TheoryData<string, Color, Color, Color, Color?> Cases() => new()
    {
        // A charged rune's flash: far above white, so the picture burns white where it shows.
        { "flash", new Color(0.8f, 0.4f, 0.2f, 1f), new Color(64f, 64f, 64f, 64f), Color.White, new Color(50.2f, 24.6f, 11.8f, 1f) },
        // Settled on a colour within 1: an ordinary tint, nothing added.
        { "settled", new Color(0.8f, 0.4f, 0.2f, 1f), new Color(0.5f, 0.5f, 0.5f, 1f), new Color(0.4f, 0.2f, 0.1f, 1f), null },
        // A graphic faded out stays out, however strong the glow.
        { "faded", new Color(1f, 1f, 1f, 0f), new Color(64f, 64f, 64f, 64f), new Color(1f, 1f, 1f, 0f), null },
        // Only the channels above 1 are added.
        { "red only", new Color(1f, 0.5f, 0.5f, 0.5f), new Color(3f, 1f, 1f, 1f), new Color(1f, 0.5f, 0.5f, 0.5f), new Color(2f, 0f, 0f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_glow_multiplies_the_colour_and_what_goes_above_white_is_added_on_top(string name, Color tint, Color glow, Color drawn, Color? added)
    {
        var material = GlowMaterialProperties.CreateMaterial();
        material.SetColor(GlowMaterialProperties.Color, glow);

        var (baseColour, extra) = GlowMaterialProperties.Split(GlowMaterialProperties.DrawnColor(tint, material));

        Assert.True(Near(drawn, baseColour), $"{name}: drawn {baseColour}");
        // Both must be present or both absent; this also makes reading the extra's value below
        // possible.
        Assert.Equal(added is null, extra is null);
        if (added is { } a)
            Assert.True(Near(a, extra!.Value), $"{name}: added {extra}");
    }

    [Fact]
    public void Any_other_material_or_none_leaves_the_colour() =>
        Assert.All(new UiMaterial?[] { null, UiMaterials.Load(SpriteOutlineProperties.MaterialPath), new UiMaterial("Plain") },
            m => Assert.Equal(new Color(0.3f, 0.6f, 0.9f, 0.5f), GlowMaterialProperties.DrawnColor(new Color(0.3f, 0.6f, 0.9f, 0.5f), m)));

    /// <summary>
    /// Compares the four channels with a tolerance, because products such as 0.2 × 64 - 1 are not
    /// exact in floats.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 1e-3f && MathF.Abs(a.G - b.G) < 1e-3f && MathF.Abs(a.B - b.B) < 1e-3f && MathF.Abs(a.A - b.A) < 1e-3f;
}
