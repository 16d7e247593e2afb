using Grumhold.ArtGen.Pixels;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.RaidScene;

namespace Grumhold.ArtGen.Screens;

/// <summary>
/// The raid cards' boss pictures, each the boss's own battle parts stacked and centred on a square
/// canvas, and the wyvern hatchling that follows the clan, a strip of wing beats in six colours.
/// </summary>
public static class RaidArt
{
    private const int HatchlingSize = 32;

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        foreach (var raid in RaidCardArt.Raids)
        {
            var art = BossPicture(raid);
            Png.Write(art, Path.Combine(assets, RaidCardArt.BossPicture(raid) + ".png"));
            sheet.Offer("raid", art);
        }
        foreach (var colour in WyvernHatchlingArt.Colours)
        {
            var frames = Enumerable.Range(0, WyvernHatchlingArt.Frames).Select(f => Hatchling(colour, f)).ToList();
            Png.Write(Png.Strip(frames), Path.Combine(assets, WyvernHatchlingArt.Path(colour) + ".png"));
            sheet.Offer("raid", frames[0]);
        }
    }

    public static Canvas BossPicture(RaidTitle raid)
    {
        var c = new Canvas(RaidCardArt.PictureSize, RaidCardArt.PictureSize);
        switch (raid)
        {
            case RaidTitle.TrollCave or RaidTitle.TrollMountain or RaidTitle.TrollForest:
                int body = raid - RaidTitle.TrollCave + 1;
                var troll = BeastArt.TrollBody(body);
                troll.Draw(BeastArt.TrollHand(body, body > 1), 0, 0);
                c.Draw(troll, 16, 20);
                break;
            case RaidTitle.SpiderBlack or RaidTitle.SpiderShadow or RaidTitle.SpiderTrinity:
                string variant = raid switch { RaidTitle.SpiderShadow => "violet", RaidTitle.SpiderTrinity => "brown", _ => "" };
                var spider = BeastArt.SpiderLegs(variant);
                spider.Draw(BeastArt.SpiderBody(variant), 0, 0);
                spider.Draw(BeastArt.SpiderHead(variant), 0, 0);
                c.Draw(spider, 16, 24);
                break;
            case RaidTitle.DragonFire or RaidTitle.DragonIce or RaidTitle.DragonStorm:
                string kind = raid switch { RaidTitle.DragonIce => "ice", RaidTitle.DragonStorm => "storm", _ => "" };
                c.Draw(BeastArt.DragonWing(kind), 0, 0);
                c.Draw(BeastArt.DragonBody(kind), 0, 0);
                c.Draw(BeastArt.DragonHead(kind, "idle"), 0, 0);
                break;
            default:
                c.Draw(BeastArt.DemonBody(), 0, 0);
                c.Draw(BeastArt.DemonArm(true), 0, 0);
                break;
        }
        return c;
    }

    private static (Rgba Scale, Rgba Belly) HatchlingColours(WyvernHatchlingColor colour) => colour switch
    {
        WyvernHatchlingColor.green => (Rgba.Hex("#5aa048"), Rgba.Hex("#d8e890")),
        WyvernHatchlingColor.blue => (Rgba.Hex("#4a7ed0"), Rgba.Hex("#c8e4f8")),
        WyvernHatchlingColor.red => (Rgba.Hex("#c03a30"), Rgba.Hex("#f0b070")),
        WyvernHatchlingColor.black => (Rgba.Hex("#34303e"), Rgba.Hex("#8a8298")),
        WyvernHatchlingColor.orange => (Rgba.Hex("#e07a28"), Rgba.Hex("#f8d890")),
        _ => (Rgba.Hex("#8a4ac0"), Rgba.Hex("#e0c0f0")),
    };

    /// <summary>A small wyvern facing right; <paramref name="frame"/> moves the wings from up to down and back.</summary>
    public static Canvas Hatchling(WyvernHatchlingColor colour, int frame)
    {
        var (scale, belly) = HatchlingColours(colour);
        var c = new Canvas(HatchlingSize, HatchlingSize);
        int[] wingTips = [4, 9, 15, 9];
        int tip = wingTips[frame % wingTips.Length];
        var membrane = scale.Shade(-0.25f);
        Shapes.Triangle(c, (13, 15), (5, tip), (16, tip + 2), membrane);
        // Tail, body, belly and neck.
        Shapes.Limb(c, 4, 20, 11, 17, 1.5f, scale);
        Shapes.Blob(c, 14, 17, 5, 3.5f, scale);
        Shapes.Blob(c, 15, 19, 3, 1.5f, belly);
        Shapes.Limb(c, 18, 15, 21, 11, 2f, scale);
        // Head with a snout, a horn and an eye.
        Shapes.Blob(c, 23, 10, 3, 2.5f, scale);
        Shapes.Blob(c, 26, 11, 2.5f, 1.5f, scale.Shade(0.1f));
        c.Line(21, 8, 19, 6, Palettes.Bone);
        c[24, 9] = Rgba.Hex("#ffe040");
        // Feet tucked under, the near wing over the body.
        c.Fill(12, 20, 2, 2, scale.Shade(-0.3f));
        c.Fill(16, 20, 2, 2, scale.Shade(-0.3f));
        Shapes.Triangle(c, (15, 15), (9, tip + 1), (19, tip + 3), membrane.Shade(0.2f));
        c.Outline(Palettes.Outline);
        return c;
    }
}
