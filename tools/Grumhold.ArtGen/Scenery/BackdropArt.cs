using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen.Scenery;

/// <summary>
/// The battlefield's parallax layers per biome, "Sprites/&lt;layer&gt;&lt;suffix&gt;" and a second
/// variant "…_2": the sky "bg_far_colors", the far, near and close layers, the ground "tile" and the
/// foregrounds. Every layer is 128 art pixels (3.84 units) wide and wraps seamlessly left to right.
/// </summary>
public static class BackdropArt
{
    public const int Width = 128;

    public sealed record Biome(string Suffix, string Sky, string Horizon, string Far, string Near, string Close, string Ground, string Soil, string Kind);

    public static readonly Biome[] Biomes =
    [
        new("", "#6ab0e8", "#d8ecf0", "#6a9ab0", "#3a7a4a", "#2a5a30", "#4a9a3a", "#6a4a2a", "forest"),
        new("_mountain_pass", "#8ab0d8", "#f0d8c0", "#8a8aa8", "#6a6070", "#4a4450", "#8a8a6a", "#5a5048", "mountain"),
        new("_cave", "#1a1424", "#3a2a48", "#2a2238", "#3a3048", "#2a2434", "#4a4050", "#2a2430", "cave"),
        new("_ruins", "#e8a868", "#f8e0b0", "#b08a70", "#9a8068", "#7a6450", "#a89060", "#6a5038", "ruins"),
        new("_glacier", "#a8d0f0", "#f0f8ff", "#b8d0e8", "#8ab0d0", "#6a90b8", "#e8f0f8", "#8aa0b8", "glacier"),
    ];

    /// <summary>A height that repeats every <see cref="Width"/> pixels.</summary>
    private static float Wave(int x, int seed, float amplitude, params int[] harmonics)
    {
        float h = 0;
        for (int i = 0; i < harmonics.Length; i++)
        {
            float phase = (seed * 7919 + i * 104729) % 628 / 100f;
            h += MathF.Sin(2 * MathF.PI * harmonics[i] * x / Width + phase) / (i + 1);
        }
        return h * amplitude;
    }

    private static int Hash(int x, int y, int seed) => (int)((uint)(x * 73856093 ^ y * 19349663 ^ seed * 83492791) % 1000);

    public static Canvas Sky(Biome b, int seed)
    {
        var c = new Canvas(Width, 180);
        var top = Rgba.Hex(b.Sky);
        var bottom = Rgba.Hex(b.Horizon);
        for (int y = 0; y < c.Height; y++)
        {
            // Banded, not smooth: the gradient steps every six rows like the rest of the pixel art.
            var row = top.Mix(bottom, (y / 6 * 6) / (float)c.Height);
            c.Fill(0, y, Width, 1, row);
        }
        if (b.Kind == "cave")
            for (int i = 0; i < 12; i++)
            {
                int x = Hash(i, 1, seed) % Width, y = 20 + Hash(i, 2, seed) % 120;
                c[x, y] = Rgba.Hex("#8a60c0");
                c[x, y - 1] = Rgba.Hex("#c0a0f0");
            }
        else
            for (int i = 0; i < 3; i++)
            {
                int x = (Hash(i, 3, seed) % 100) + 10, y = 20 + Hash(i, 4, seed) % 40;
                c.Fill(x, y, 14, 3, Palettes.White.WithAlpha(150));
                c.Fill(x + 3, y - 2, 8, 2, Palettes.White.WithAlpha(150));
            }
        return c;
    }

    public static Canvas Layer(Biome b, string layer, int seed)
    {
        var (height, colour, amplitude, baseLine) = layer switch
        {
            "bg_far" => (100, Rgba.Hex(b.Far), 22f, 55),
            "bg_near" => (80, Rgba.Hex(b.Near), 12f, 45),
            _ => (50, Rgba.Hex(b.Close), 6f, 30),
        };
        var c = new Canvas(Width, height);
        bool peaks = b.Kind is "mountain" or "glacier" || (b.Kind == "forest" && layer == "bg_far");
        for (int x = 0; x < Width; x++)
        {
            float h = baseLine + Wave(x, seed, amplitude, peaks ? [2, 5, 9] : [3, 7]);
            int top = Math.Clamp((int)(height - h), 0, height - 1);
            for (int y = top; y < height; y++)
            {
                var px = y - top < 2 ? colour.Shade(0.15f) : colour;
                if ((b.Kind is "mountain" or "glacier") && y - top < 5 && layer == "bg_far")
                    px = Palettes.Snow;
                c[x, y] = px;
            }
        }
        if (b.Kind == "forest" && layer != "bg_far")
            Trees(c, colour, seed, layer == "bg_near" ? 6 : 4);
        if (b.Kind == "ruins" && layer != "bg_far")
            Pillars(c, colour, seed);
        if (b.Kind == "cave")
            Stalactites(c, colour, seed);
        if (b.Kind == "glacier" && layer != "bg_far")
            IceShards(c, colour, seed);
        return c;
    }

    private static void Trees(Canvas c, Rgba colour, int seed, int count)
    {
        for (int i = 0; i < count; i++)
        {
            int x = i * Width / count + Hash(i, 5, seed) % 10;
            int h = 18 + Hash(i, 6, seed) % 14;
            int ground = c.Height - 12;
            c.Fill(x, ground - h / 3, 2, h / 3 + 12, Palettes.Wood.Shade(-0.4f));
            for (int k = 0; k < 4; k++)
            {
                int w = 10 - k * 2, y = ground - h / 3 - k * (h / 5);
                for (int wrap = -Width; wrap <= Width; wrap += Width)
                    Shapes.Triangle(c, (x + wrap - w + 1, y), (x + wrap + w + 1, y), (x + wrap + 1, y - h / 3), colour.Shade(-0.1f + 0.08f * k));
            }
        }
    }

    private static void Pillars(Canvas c, Rgba colour, int seed)
    {
        for (int i = 0; i < 3; i++)
        {
            int x = 10 + i * 42 + Hash(i, 7, seed) % 10;
            int h = 20 + Hash(i, 8, seed) % 18;
            c.Fill(x, c.Height - h - 10, 7, h, colour.Shade(0.2f));
            c.Fill(x - 1, c.Height - h - 12, 9, 3, colour.Shade(0.3f));
            c.Fill(x + 5, c.Height - h - 10, 2, h, colour.Shade(-0.1f));
        }
    }

    private static void Stalactites(Canvas c, Rgba colour, int seed)
    {
        for (int i = 0; i < 10; i++)
        {
            int x = i * 13 + Hash(i, 9, seed) % 6, len = 6 + Hash(i, 10, seed) % 16;
            Shapes.Triangle(c, (x - 3, 0), (x + 3, 0), (x, len), colour.Shade(-0.1f));
        }
    }

    private static void IceShards(Canvas c, Rgba colour, int seed)
    {
        for (int i = 0; i < 5; i++)
        {
            int x = 8 + i * 25 + Hash(i, 11, seed) % 8, h = 10 + Hash(i, 12, seed) % 14;
            Shapes.Triangle(c, (x - 4, c.Height - 14), (x + 4, c.Height - 14), (x, c.Height - 14 - h), colour.Shade(0.35f));
        }
    }

    public static Canvas Ground(Biome b, int seed)
    {
        var c = new Canvas(Width, 40);
        var top = Rgba.Hex(b.Ground);
        var soil = Rgba.Hex(b.Soil);
        for (int x = 0; x < Width; x++)
        {
            int edge = 3 + (int)Wave(x, seed, 1.5f, 8, 13);
            for (int y = 0; y < c.Height; y++)
            {
                var px = y < edge ? top : y < edge + 2 ? top.Shade(-0.3f) : soil.Shade(-(y / 8) * 0.08f);
                if (y > edge + 3 && Hash(x, y, seed) < 25)
                    px = soil.Shade(0.2f);
                c[x, y] = px;
            }
            if (b.Kind == "forest" && Hash(x, 0, seed) < 200)
                c[x, edge - 1] = top.Shade(0.2f);
        }
        return c;
    }

    public static Canvas Foreground(Biome b, int seed)
    {
        var c = new Canvas(Width, 30);
        var colour = Rgba.Hex(b.Close).Shade(-0.35f);
        for (int i = 0; i < 14; i++)
        {
            int x = i * 9 + Hash(i, 13, seed) % 5, h = 6 + Hash(i, 14, seed) % 14;
            if (b.Kind == "cave")
                Shapes.Triangle(c, (x - 3, 30), (x + 3, 30), (x, 30 - h), colour);
            else
                for (int k = -1; k <= 1; k++)
                    c.Line(x, 29, x + k * 3, 29 - h + Math.Abs(k) * 3, colour);
        }
        return c;
    }

    public static void WriteAll(string sprites, SampleSheet sheet)
    {
        foreach (var b in Biomes)
            for (int variant = 1; variant <= 2; variant++)
            {
                string v = variant == 2 ? "_2" : "";
                int seed = b.Suffix.Length * 31 + variant * 7 + 3;
                var sky = Sky(b, seed);
                Png.Write(sky, Path.Combine(sprites, $"bg_far_colors{b.Suffix}{v}.png"));
                foreach (string layer in new[] { "bg_far", "bg_near", "bg_close" })
                    Png.Write(Layer(b, layer, seed + layer.Length), Path.Combine(sprites, $"{layer}{b.Suffix}{v}.png"));
                Png.Write(Ground(b, seed), Path.Combine(sprites, $"tile{b.Suffix}{v}.png"));
                if (variant == 1)
                    sheet.Offer("backdrops", Composite(b, seed));
            }
        // The foreground names of the biomes that load one.
        foreach (var (name, biome) in new[] { ("foreground_forest", Biomes[0]), ("foreground_cave", Biomes[2]), ("foreground", Biomes[3]) })
        {
            Png.Write(Foreground(biome, 5), Path.Combine(sprites, name + ".png"));
            Png.Write(Foreground(biome, 9), Path.Combine(sprites, name + "_2.png"));
        }
    }

    /// <summary>The layers stacked as the battlefield shows them, for the contact sheet.</summary>
    public static Canvas Composite(Biome b, int seed)
    {
        var c = new Canvas(Width, 120);
        c.Draw(Sky(b, seed), 0, -60);
        c.Draw(Layer(b, "bg_far", seed + 6), 0, 120 - 100 - 10);
        c.Draw(Layer(b, "bg_near", seed + 7), 0, 120 - 80 - 10);
        c.Draw(Layer(b, "bg_close", seed + 8), 0, 120 - 50 - 10);
        c.Draw(Ground(b, seed), 0, 100);
        return c;
    }
}
