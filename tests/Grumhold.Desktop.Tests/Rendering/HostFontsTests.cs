using Grumhold.Desktop.Rendering;

namespace Grumhold.Desktop.Tests.Rendering;

/// <summary>
/// A world text that pops by its scale passes through a new size every frame; each size the font system is
/// asked for keeps its own glyphs in the atlas, so the sizes rasterised must stay few however many it passes.
/// </summary>
public sealed class HostFontsTests
{
    [Fact]
    public void A_size_that_moves_continuously_is_rasterised_at_few_sizes_and_drawn_at_its_own()
    {
        var fonts = HostFonts.Create(File.ReadAllBytes(Path.Combine(Repository.Assets, HostFonts.Regular)));
        var rasterised = new HashSet<FontStashSharp.SpriteFontBase>(ReferenceEqualityComparer.Instance);
        // Ten thousand frames of floating numbers popping from 8 to 120 pixels and a camera zooming.
        for (int frame = 0; frame < 10_000; frame++)
        {
            float size = 8f + 112f * (0.5f + 0.5f * MathF.Sin(frame * 0.0137f)) * (1f + 0.001f * (frame % 7));
            var font = HostFonts.AtStep(fonts, size);
            rasterised.Add(font.Font);
            float raster = HostFonts.Step(MathF.Min(size, HostFonts.MaxRasterSize));
            Assert.InRange(font.Scale * raster, size * 0.999f, size * 1.001f);
            // Rasterised within a quarter pixel of the size, or 1.5 % of it above 32 pixels.
            Assert.InRange(MathF.Abs(raster - size), 0f, MathF.Max(0.25f, size * 0.015f) + 0.001f);
        }
        // Half pixels from 8 to 32, then 24 steps an octave to 120 (a little under two octaves).
        Assert.InRange(rasterised.Count, 40, 100);
    }

    [Theory]
    [InlineData(0.2f, 1f)]
    [InlineData(13.3f, 13.5f)]
    [InlineData(32f, 32f)]
    [InlineData(64f, 64f)]
    [InlineData(512f, 512f)]
    [InlineData(5000f, 512f)]
    public void The_ladder_keeps_small_sizes_in_half_pixels_and_whole_octaves_exact(float size, float step) =>
        Assert.Equal(step, HostFonts.Step(MathF.Min(size, HostFonts.MaxRasterSize)), 3);
}
