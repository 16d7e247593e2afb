using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen.Scenery;

/// <summary>
/// The title's gem chest, "Sprites/gem_chest_sprite": a strip of four 24×24 frames, the bound wooden
/// chest shut, its lid lifting, thrown open, and open with the gems inside glinting. The first frame is
/// what the chest shows while it falls and waits to be clicked; opening plays the strip once.
/// </summary>
public static class GemChestArt
{
    public const string Name = "gem_chest_sprite";

    private const int Frame = 24;
    private const int Frames = 4;

    private static readonly Rgba Gem = Rgba.Hex("#5ad2f0");
    private static readonly Rgba GemDeep = Rgba.Hex("#2a78c8");
    private static readonly Rgba Ruby = Rgba.Hex("#e84860");

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        var frames = Enumerable.Range(0, Frames).Select(Draw).ToList();
        Png.Write(Png.Strip(frames), Path.Combine(assets, "Sprites", Name + ".png"));
        sheet.Offer("ui", frames[0]);
        sheet.Offer("ui", frames[3]);
    }

    private static Canvas Draw(int frame)
    {
        var c = new Canvas(Frame, Frame);
        var wood = Palettes.Wood;
        var woodDark = wood.Shade(-0.35f);
        var band = Palettes.Gold;
        var bandDark = band.Shade(-0.3f);

        // The body: planks with a darker foot, two gold bands and a lock plate.
        c.Fill(4, 13, 16, 8, wood);
        c.Fill(4, 19, 16, 2, woodDark);
        c.Fill(4, 16, 16, 1, woodDark);
        c.Fill(6, 13, 2, 8, band);
        c.Fill(16, 13, 2, 8, band);
        c.Fill(6, 20, 2, 1, bandDark);
        c.Fill(16, 20, 2, 1, bandDark);

        if (frame > 0)
        {
            // Inside the open chest: a heap of gems catching the light.
            c.Fill(5, 12, 14, 2, woodDark.Shade(-0.3f));
            c.Disc(9, 12, 2.2f, GemDeep);
            c.Disc(14, 12, 2.2f, Gem);
            c.Disc(11.5f, 11, 1.6f, Ruby);
            if (frame == 3)
            {
                c.Blend(14, 10, Palettes.White);
                c.Blend(9, 10, Palettes.White);
                c.Line(12, 6, 12, 8, Palettes.White.WithAlpha(200));
                c.Line(11, 7, 13, 7, Palettes.White.WithAlpha(200));
                c.Blend(17, 8, Palettes.White.WithAlpha(180));
            }
        }

        // The lid: shut, lifting, then thrown back behind the chest.
        int lift = frame switch { 0 => 0, 1 => 3, _ => 4 };
        int lidHeight = frame >= 2 ? 3 : 5;
        int lidTop = 13 - lidHeight - lift;
        c.Fill(4, lidTop, 16, lidHeight, wood.Shade(0.12f));
        c.Fill(4, lidTop, 16, 1, wood.Shade(0.3f));
        c.Fill(6, lidTop, 2, lidHeight, band);
        c.Fill(16, lidTop, 2, lidHeight, band);

        // The lock, on the body when shut, on the lid's edge once it is up.
        int lockY = frame == 0 ? 12 : lidTop + lidHeight - 2;
        c.Fill(11, lockY, 2, 3, band);
        c.Blend(11, lockY, band.Shade(0.4f));
        c.Blend(12, lockY + 2, Palettes.Outline);

        c.Outline(Palettes.Outline);
        return c;
    }
}
