using Grumhold.ArtGen.Pixels;
using Grumhold.Game.Inventory;

namespace Grumhold.ArtGen.Screens;

/// <summary>
/// The slot-kind pictures of the dwarf cards' equipment squares: a sword for the main hand, a round
/// shield for the off hand, a helmet and a pair of pauldrons. Drawn near white in two tones so that the
/// square's rarity tint reads as the colour and the tones as the shape.
/// </summary>
public static class CardSlotSymbols
{
    private static readonly Rgba Light = Rgba.Hex("#f4f0e8");
    private static readonly Rgba Mid = Rgba.Hex("#c4beb4");
    private static readonly Rgba Dark = Rgba.Hex("#8c867e");

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        foreach (var (_, name) in CardSlotArt.Kinds)
        {
            var art = Draw(name);
            Png.Write(art, Path.Combine(assets, CardSlotArt.Folder + name + ".png"));
            sheet.Offer("ui", art);
        }
    }

    private static Canvas Draw(string name)
    {
        var c = new Canvas(CardSlotArt.ArtPixels, CardSlotArt.ArtPixels);
        switch (name)
        {
            case "mainhand":
                // A blade from the lower left to the upper right, its guard and grip.
                c.Line(5, 10, 13, 2, Light);
                c.Line(6, 10, 13, 3, Mid);
                c.Line(4, 9, 13, 2, Light);
                c.Line(3, 8, 7, 12, Dark);
                c.Line(2, 13, 4, 11, Mid);
                c.Line(2, 12, 3, 11, Mid);
                c[1, 14] = Dark;
                break;
            case "offhand":
                // A round shield with its boss.
                c.Disc(8, 8, 6.5f, Mid);
                c.Disc(7.5f, 7.5f, 5.5f, Light);
                c.Ring(8, 8, 6.5f, 1f, Dark);
                c.Disc(8, 8, 1.8f, Dark);
                break;
            case "helmet":
                // A dome over a brow band, with a nose guard.
                c.Disc(8, 9, 6f, Light);
                c.Fill(1, 9, 14, 7, Rgba.Clear);
                c.Fill(2, 9, 12, 2, Mid);
                c.Fill(7, 11, 2, 3, Mid);
                c.Fill(3, 5, 2, 2, Rgba.Hex("#ffffff"));
                c.Line(2, 11, 13, 11, Dark);
                break;
            case "shoulders":
                // Two pauldrons either side of a neck gap.
                c.Disc(4.5f, 8, 3.5f, Light);
                c.Disc(11.5f, 8, 3.5f, Light);
                c.Fill(0, 9, 16, 7, Rgba.Clear);
                c.Fill(1, 9, 7, 2, Mid);
                c.Fill(8, 9, 7, 2, Mid);
                c.Fill(7, 4, 2, 7, Rgba.Clear);
                c.Line(1, 11, 6, 11, Dark);
                c.Line(9, 11, 14, 11, Dark);
                break;
        }
        c.Outline(Palettes.Outline.WithAlpha(200));
        return c;
    }
}
