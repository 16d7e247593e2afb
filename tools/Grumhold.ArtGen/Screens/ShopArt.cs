using Grumhold.ArtGen.Pixels;
using Grumhold.Game.EventScene;

namespace Grumhold.ArtGen.Screens;

/// <summary>
/// The item deck's shop icons: the shop-tier upgrade (a rising arrow over a gem), the shop panel (a
/// stack of coins), the advanced shop (a class weapon in gold), the black market (a hooded gem) and
/// the free market (the same gem in green), plus the chunky arrows of the popouts' page buttons.
/// </summary>
public static class ShopArt
{
    public static void WriteAll(string assets, SampleSheet sheet)
    {
        int icon = EventCardArt.IconTexels / Png.Scale;
        var blue = Rgba.Hex("#60b0f0");
        var violet = Rgba.Hex("#a060e0");
        var green = Rgba.Hex("#50d070");
        Icon(assets, sheet, "shop_upgrade", Glyphs.Emblem(icon, Palettes.Gold, (c, colour) => UpArrow(c, colour, blue), Palettes.Gold));
        Icon(assets, sheet, "shop_panel", Glyphs.Emblem(icon, Palettes.Bronze, Coins, Palettes.Gold));
        Icon(assets, sheet, "shop_advanced", Glyphs.Emblem(icon, Palettes.Gold, Glyphs.Sword, violet));
        Icon(assets, sheet, "black_market", Glyphs.Emblem(icon, Rgba.Hex("#4a3a5a"), Glyphs.Gem, violet));
        Icon(assets, sheet, "black_market_free", Glyphs.Emblem(icon, Rgba.Hex("#3a5a44"), Glyphs.Gem, green));
        Icon(assets, sheet, "page_next", Glyphs.Bare(icon, Chevron, Palettes.Gold));
    }

    private static void Icon(string assets, SampleSheet sheet, string name, Canvas art)
    {
        Png.Write(art, Path.Combine(assets, EventCardArt.Icon(name) + ".png"));
        sheet.Offer("screens", art);
    }

    // A gem at the foot with an arrow rising out of it.
    private static void UpArrow(Canvas c, Rgba colour, Rgba gem)
    {
        float s = c.Width / 16f;
        Shapes.Triangle(c, (8 * s, 3 * s), (4.5f * s, 7.5f * s), (11.5f * s, 7.5f * s), colour);
        c.Fill((int)(6.8f * s), (int)(7.5f * s), (int)(2.4f * s), (int)(2.5f * s), colour.Shade(-0.1f));
        Shapes.Triangle(c, (5 * s, 10 * s), (11 * s, 10 * s), (8 * s, 13 * s), gem);
        c.Fill((int)(5 * s), (int)(9.5f * s), (int)(6 * s), (int)(1 * s), gem.Shade(0.3f));
        c[(int)(8 * s), (int)(4 * s)] = colour.Shade(0.5f);
    }

    // Three coins stacked, the top one with a lit rim.
    private static void Coins(Canvas c, Rgba colour)
    {
        float s = c.Width / 16f;
        for (int i = 0; i < 3; i++)
        {
            float y = (11 - 2.2f * i) * s;
            Shapes.Blob(c, 8 * s, y, 3.6f * s, 1.6f * s, colour.Shade(-0.25f));
            Shapes.Blob(c, 8 * s, y - 0.6f * s, 3.6f * s, 1.4f * s, colour.Shade(i == 2 ? 0.15f : 0f));
        }
        c[(int)(6.5f * s), (int)(6 * s)] = colour.Shade(0.6f);
    }

    // A fat arrow pointing right; the left page button shows it mirrored.
    private static void Chevron(Canvas c, Rgba colour)
    {
        float s = c.Width / 16f;
        Shapes.Triangle(c, (5 * s, 3 * s), (5 * s, 13 * s), (12 * s, 8 * s), colour);
        Shapes.Triangle(c, (5 * s, 3 * s), (5 * s, 8 * s), (12 * s, 8 * s), colour.Shade(0.25f));
    }
}
