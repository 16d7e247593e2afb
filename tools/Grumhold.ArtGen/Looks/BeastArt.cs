/*
 * Draws the larger creatures and the practice target from simple shapes and writes them as PNG
 * files. WriteAll is the entry: it calls the drawing methods for chosen variants, names the files
 * and offers some pictures to the sample sheet. A drawing method starts with a new canvas, paints
 * from back to front so that later shapes cover earlier ones, and adds the outline last, when the
 * silhouette is complete. Parts of one creature, such as a body and its head, use the same canvas
 * size and coordinates, so they line up when stacked at the same origin.
 */
using Grumhold.ArtGen.Pixels;
using Grumhold.Game.Common;

namespace Grumhold.ArtGen;

/// <summary>
/// Trolls, boars, the spiders, the wyverns, the forge demon and the training dummy, each on a canvas
/// of its own size, facing right, under the state names their looks play.
/// </summary>
public static class BeastArt
{
    /// <summary>
    /// The spider parts use this size too, so a change here resizes their canvases while their
    /// coordinates stay put.
    /// </summary>
    public const int TrollSize = 64;

    // Hand points and gear shifts on the troll canvas; troll gear is drawn at twice the dwarf's size.
    public static readonly (int X, int Y) TrollMainDown = (45, 45);
    public static readonly (int X, int Y) TrollMainFlexed = (47, 31);
    public static readonly (int X, int Y) TrollOff = (52, 40);
    public static readonly (int X, int Y) TrollHeadShift = (10, -12);
    public static readonly (int X, int Y) TrollShoulderShift = (6, -8);

    /// <summary>
    /// Indexed by body id minus one, so valid ids are 1 to 3; any other id throws when a body or
    /// hand is drawn.
    /// </summary>
    private static readonly Rgba[] TrollSkins = [Rgba.Hex("#7a8a9c"), Rgba.Hex("#8c7c68"), Rgba.Hex("#5e7e48")];

    public static Canvas TrollBody(int bodyId)
    {
        var skin = TrollSkins[bodyId - 1];
        var c = new Canvas(TrollSize, TrollSize);
        // Legs and feet come first because the belly, which reaches down to about row 49, has to
        // cover the tops of the legs at row 46.
        Shapes.Limb(c, 26, 46, 24, 58, 4.5f, skin.Shade(-0.15f));
        Shapes.Limb(c, 38, 46, 40, 58, 4.5f, skin.Shade(-0.1f));
        c.Fill(19, 58, 10, 3, skin.Shade(-0.4f));
        c.Fill(36, 58, 10, 3, skin.Shade(-0.4f));
        Shapes.Blob(c, 31, 36, 15, 13, skin);
        Shapes.Blob(c, 34, 40, 9, 8, skin.Shade(0.15f));
        Shapes.Blob(c, 38, 22, 9, 7, skin);
        // Head: small, low, with a jutting jaw and tusks.
        Shapes.Blob(c, 44, 17, 6, 6, skin);
        Shapes.Blob(c, 47, 21, 5, 3, skin.Shade(-0.1f));
        c[46, 15] = Rgba.Hex("#f0d040");
        c[47, 15] = Palettes.Outline;
        c[49, 19] = Palettes.Tusk;
        c[50, 18] = Palettes.Tusk;
        c[45, 19] = Palettes.Tusk;
        c.Fill(42, 13, 5, 1, skin.Shade(-0.45f));
        // Loincloth and belt.
        c.Fill(20, 44, 24, 3, Rgba.Hex("#5a3a24"));
        c.Fill(24, 47, 14, 4, Rgba.Hex("#7a5a3a"));
        // Only the third body gets moss. x runs through 18, 23, 28, 33 and 38, and x % 3 scatters
        // the height, giving rows 26, 28, 27, 26 and 28.
        if (bodyId == 3)
            for (int x = 18; x < 42; x += 5)
                c[x, 26 + x % 3] = Palettes.Moss.Shade(0.2f);
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// Draws one arm alone on the body's canvas: upper arm from the shoulder at (37, 24) to the
    /// elbow, then the forearm, then the fist over its end. The fist centres, (47, 31) flexed and
    /// (45, 45) down, equal TrollMainFlexed and TrollMainDown; move one and the other must follow,
    /// or the hand point leaves the drawn hand.
    /// </summary>
    public static Canvas TrollHand(int bodyId, bool flexed)
    {
        var skin = TrollSkins[bodyId - 1];
        var c = new Canvas(TrollSize, TrollSize);
        if (flexed)
        {
            Shapes.Limb(c, 37, 24, 42, 36, 4, skin);
            Shapes.Limb(c, 42, 36, 47, 31, 3.5f, skin.Shade(0.1f));
            Shapes.Blob(c, 47, 31, 4, 4, skin.Shade(-0.1f));
        }
        else
        {
            Shapes.Limb(c, 37, 24, 41, 37, 4, skin);
            Shapes.Limb(c, 41, 37, 45, 45, 3.5f, skin.Shade(0.1f));
            Shapes.Blob(c, 45, 45, 4, 4, skin.Shade(-0.1f));
        }
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// The fur colour comes from the hair palette, which needs an entry for each DwarfColor because
    /// WriteAll asks for them all.
    /// </summary>
    public static Canvas Boar(DwarfColor colour)
    {
        var fur = Palettes.HairColors[colour];
        var c = new Canvas(32, 32);
        foreach (var (x, y) in new[] { (9, 25), (13, 25), (19, 25), (23, 25) })
            c.Fill(x, y, 2, 3, fur.Shade(-0.45f));
        Shapes.Blob(c, 15, 20, 10, 6, fur);
        Shapes.Blob(c, 24, 20, 5, 4.5f, fur);
        Shapes.Blob(c, 28, 22, 2.5f, 2, Rgba.Hex("#e0a0a0"));
        c[29, 22] = Palettes.Outline;
        c[26, 24] = Palettes.Tusk;
        c[27, 23] = Palettes.Tusk;
        c[25, 18] = Palettes.Outline;
        c.Fill(21, 15, 2, 2, fur.Shade(-0.3f));
        // Bristles stand along the back at odd x from 7 to 21. There x % 4 switches between 3 and
        // 1, so the rows alternate as well: 15 at x = 7, 14 at x = 9.
        for (int x = 7; x < 22; x += 2)
            c[x, 14 + (x % 4 == 1 ? 0 : 1)] = fur.Shade(-0.5f);
        c[5, 19] = fur.Shade(-0.4f);
        c[4, 18] = fur.Shade(-0.4f);
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// An empty or unknown variant gets the default colour instead of an error, so a misspelt name
    /// quietly gives the plain spider.
    /// </summary>
    private static Rgba SpiderColour(string variant) => variant switch
    {
        "violet" => Rgba.Hex("#6a3a9a"),
        "brown" => Rgba.Hex("#7a5234"),
        _ => Rgba.Hex("#3a3440"),
    };

    public static Canvas SpiderBody(string variant)
    {
        var shell = SpiderColour(variant);
        var c = new Canvas(TrollSize, TrollSize);
        Shapes.Blob(c, 24, 34, 15, 12, shell);
        // Markings on the back of the abdomen.
        var mark = variant == "violet" ? Rgba.Hex("#e0a0ff") : Rgba.Hex("#d02a20");
        c.Fill(22, 28, 4, 2, mark);
        c.Fill(23, 30, 2, 4, mark);
        c.Fill(21, 36, 6, 2, mark);
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// The shell is a little lighter than the body's, so the head stands out where it overlaps the
    /// abdomen.
    /// </summary>
    public static Canvas SpiderHead(string variant)
    {
        var shell = SpiderColour(variant).Shade(0.1f);
        var c = new Canvas(TrollSize, TrollSize);
        Shapes.Blob(c, 42, 38, 8, 7, shell);
        foreach (var (x, y) in new[] { (45, 35), (47, 36), (44, 37), (48, 38) })
            c[x, y] = Rgba.Hex("#ff4030");
        c.Fill(48, 42, 1, 4, Palettes.Bone);
        c.Fill(45, 43, 1, 3, Palettes.Bone);
        c.Outline(Palettes.Outline);
        return c;
    }

    public static Canvas SpiderLegs(string variant)
    {
        var leg = SpiderColour(variant).Shade(-0.2f);
        var c = new Canvas(TrollSize, TrollSize);
        (int Knee, int Foot)[] legs = [(6, -4), (12, 4), (20, 12), (28, 22)];
        // A pair gives two jointed legs, one from (38, 38) and one from (40, 38). For (6, -4) the
        // first has its knee at (29, 22) and its foot at (16, 58), the second at (46, 23) and (49,
        // 58), since -4 / 3 truncates to -1. The feet share row 58 as the ground.
        foreach (var (knee, foot) in legs)
        {
            c.Line(38, 38, 38 + knee / 2 - 12, 20 + knee / 3, leg);
            c.Line(38 + knee / 2 - 12, 20 + knee / 3, 38 + foot - 18, 58, leg);
            c.Line(40, 38, 40 + knee, 22 + knee / 4, leg);
            c.Line(40 + knee, 22 + knee / 4, 44 + knee + foot / 3, 58, leg);
        }
        c.Outline(Palettes.Outline);
        return c;
    }

    public const int DragonSize = 96;

    /// <summary>
    /// Returns the three colours together so that the body, head and wing of one variant match; the
    /// empty variant and unknown names get the default set.
    /// </summary>
    private static (Rgba Scale, Rgba Belly, Rgba Breath) DragonColours(string variant) => variant switch
    {
        "ice" => (Rgba.Hex("#5a9ac8"), Rgba.Hex("#d0ecf8"), Rgba.Hex("#a0e8ff")),
        "storm" => (Rgba.Hex("#4a6a7a"), Rgba.Hex("#e8d878"), Rgba.Hex("#fff080")),
        _ => (Rgba.Hex("#b0382a"), Rgba.Hex("#e8b060"), Rgba.Hex("#ff9a30")),
    };

    public static Canvas DragonBody(string variant)
    {
        var (scale, belly, _) = DragonColours(variant);
        var c = new Canvas(DragonSize, DragonSize);
        // Tail curling back along the ground.
        for (int i = 0; i < 30; i++)
        {
            // t goes from 0 to 29/30, which moves the centre left from x = 28 and shrinks the
            // radius from 6 to 1.65. The sine term peaks near t = 0.5, where the tail dips to
            // about row 80, and is almost back to zero at the tip. The centres lie about a pixel
            // apart, so the blobs merge into one tail.
            float t = i / 30f;
            Shapes.Blob(c, 28 - 22 * t, 70 + 10 * MathF.Sin(t * 3.2f), 6 - 4.5f * t, 6 - 4.5f * t, scale);
        }
        Shapes.Limb(c, 36, 70, 34, 86, 5, scale.Shade(-0.15f));
        Shapes.Limb(c, 54, 70, 58, 86, 5, scale.Shade(-0.1f));
        c.Fill(28, 86, 10, 3, scale.Shade(-0.4f));
        c.Fill(54, 86, 10, 3, scale.Shade(-0.4f));
        Shapes.Blob(c, 45, 64, 22, 13, scale);
        Shapes.Blob(c, 50, 70, 14, 6, belly);
        // Neck up to where the head joins.
        Shapes.Limb(c, 60, 58, 70, 40, 6, scale);
        Shapes.Limb(c, 64, 60, 73, 44, 3, belly);
        for (int x = 26; x < 64; x += 5)
            c[x, 51 + (x % 3)] = scale.Shade(-0.5f);
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// Only "idle" closes the jaws; any other pose opens them, and "ranged" adds the breath in
    /// front. The skull overlaps the end of the neck that DragonBody draws at (70, 40), so a change
    /// to either position needs the other to follow.
    /// </summary>
    public static Canvas DragonHead(string variant, string pose)
    {
        var (scale, belly, breath) = DragonColours(variant);
        var c = new Canvas(DragonSize, DragonSize);
        bool open = pose != "idle";
        Shapes.Blob(c, 74, 34, 9, 7, scale);
        // When open, the snout rises from row 36 to 32 and the lower jaw sinks from 40 to 42,
        // which leaves the gap that the mouth colour and the teeth fill.
        Shapes.Blob(c, 84, open ? 32 : 36, 8, 3.5f, scale);
        if (open)
        {
            Shapes.Blob(c, 83, 42, 7, 2.5f, belly.Shade(-0.1f));
            c.Fill(78, 37, 10, 2, Rgba.Hex("#601818"));
            for (int x = 79; x < 90; x += 3)
                c[x, 36] = Palettes.White;
        }
        else
            Shapes.Blob(c, 82, 40, 7, 2.5f, belly);
        c.Line(70, 28, 62, 20, Palettes.Bone);
        c.Line(71, 28, 64, 18, Palettes.Bone);
        c.Line(74, 27, 70, 19, Palettes.Bone.Shade(-0.2f));
        c[78, 31] = Rgba.Hex("#ffe040");
        c[79, 31] = Palettes.Outline;
        if (pose == "ranged")
        {
            c.Disc(94, 38, 4, breath.WithAlpha(200));
            c.Disc(92, 38, 2.5f, Palettes.White);
        }
        c.Outline(Palettes.Outline);
        return c;
    }

    public static Canvas DragonWing(string variant)
    {
        var (scale, _, _) = DragonColours(variant);
        var membrane = scale.Shade(-0.25f).Mix(Rgba.Hex("#3a1a30"), 0.2f);
        var c = new Canvas(DragonSize, DragonSize);
        (float, float) root = (48, 52);
        (float, float)[] tips = [(14, 14), (30, 6), (52, 4), (70, 14)];
        // Four tips make three triangles, hence Length - 1. Neighbours share the edge from the
        // root to a tip, so the membrane has no gaps between them.
        for (int i = 0; i < tips.Length - 1; i++)
            Shapes.Triangle(c, root, tips[i], tips[i + 1], membrane);
        Shapes.Triangle(c, root, tips[0], (20, 40), membrane.Shade(-0.15f));
        // The struts come after the membrane, which would otherwise hide them. The tips are floats
        // for Triangle, while the line is given whole pixels, hence the casts.
        foreach (var tip in tips)
            c.Line(48, 52, (int)tip.Item1, (int)tip.Item2, scale.Shade(0.15f));
        c.Outline(Palettes.Outline);
        return c;
    }

    private static readonly Rgba DemonSkin = Rgba.Hex("#8a2a24");
    private static readonly Rgba Lava = Rgba.Hex("#ffa030");

    /// <summary>
    /// The legs go first, under the torso. The belt goes after the lava cracks, so it covers the
    /// end of the crack that runs down to (44, 62).
    /// </summary>
    public static Canvas DemonBody()
    {
        var c = new Canvas(DragonSize, DragonSize);
        Shapes.Limb(c, 40, 64, 34, 88, 6, DemonSkin.Shade(-0.2f));
        Shapes.Limb(c, 56, 64, 60, 88, 6, DemonSkin.Shade(-0.15f));
        c.Fill(26, 87, 14, 4, Rgba.Hex("#2a2024"));
        c.Fill(56, 87, 14, 4, Rgba.Hex("#2a2024"));
        Shapes.Blob(c, 48, 50, 20, 18, DemonSkin);
        Shapes.Blob(c, 52, 26, 10, 9, DemonSkin);
        // Horns, eyes and the molten cracks of a thing from the deep forge.
        c.Line(46, 19, 36, 6, Palettes.Bone);
        c.Line(47, 19, 38, 5, Palettes.Bone);
        c.Line(56, 18, 62, 5, Palettes.Bone);
        c.Line(57, 18, 64, 6, Palettes.Bone);
        c.Fill(54, 24, 3, 2, Rgba.Hex("#ffe040"));
        c.Fill(58, 24, 2, 2, Rgba.Hex("#ffe040"));
        c.Fill(53, 30, 7, 1, Lava);
        c.Line(38, 42, 46, 52, Lava);
        c.Line(46, 52, 44, 62, Lava);
        c.Line(56, 40, 52, 50, Lava);
        c.Fill(30, 62, 36, 4, Rgba.Hex("#3a2a2a"));
        c.Fill(46, 62, 4, 4, Palettes.Gold);
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// The two states differ only in colours and glow, and the arm and hammer keep their
    /// coordinates, so swapping one picture for the other does not make the arm jump.
    /// </summary>
    public static Canvas DemonArm(bool activated)
    {
        var c = new Canvas(DragonSize, DragonSize);
        Shapes.Limb(c, 62, 38, 70, 52, 5, DemonSkin);
        Shapes.Limb(c, 70, 52, 78, 58, 4.5f, DemonSkin.Shade(0.1f));
        // The forge hammer.
        c.Fill(78, 34, 3, 34, Rgba.Hex("#4a3020"));
        c.Fill(72, 28, 16, 10, activated ? Lava : Palettes.DarkMetal);
        c.Fill(72, 28, 16, 2, (activated ? Lava : Palettes.DarkMetal).Shade(0.3f));
        // The fist is painted after the shaft, so that the hand closes over it instead of lying
        // behind it.
        Shapes.Blob(c, 79, 58, 4.5f, 4.5f, DemonSkin.Shade(-0.1f));
        if (activated)
        {
            c.Line(64, 42, 70, 50, Rgba.Hex("#ffe040"));
            // The translucent glow is centred on the hammer head: 72 + 16 / 2 = 80 and 28 + 10 / 2
            // = 33.
            c.Disc(80, 33, 5, Rgba.Hex("#ffe040").WithAlpha(120));
        }
        c.Outline(Palettes.Outline);
        return c;
    }

    public static Canvas TrainingDummy()
    {
        var c = new Canvas(32, 32);
        var wood = Palettes.Wood;
        var straw = Rgba.Hex("#d8b860");
        var sack = Rgba.Hex("#c8a878");
        c.Fill(15, 20, 2, 8, wood);
        c.Fill(11, 27, 10, 1, wood.Shade(-0.3f));
        // The sack hides the top of the post, and the crossbar is painted after it so that the
        // arms run across its front.
        Shapes.Blob(c, 16, 18, 5, 5, sack);
        c.Fill(9, 16, 14, 2, wood.Shade(0.1f));
        c[8, 17] = straw;
        c[23, 16] = straw;
        Shapes.Blob(c, 16, 10, 4, 4, sack);
        // These four pixels are the corners of a 3 by 3 square around the head's centre at (16,
        // 10); move them together with the head.
        c[15, 9] = Rgba.Hex("#a02020");
        c[17, 11] = Rgba.Hex("#a02020");
        c[17, 9] = Rgba.Hex("#a02020");
        c[15, 11] = Rgba.Hex("#a02020");
        c.Fill(13, 14, 6, 1, Rgba.Hex("#8a5a30"));
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// File names are built from ids, enum names and variants, so renaming a DwarfColor member also
    /// renames its boar file, and whatever loads the sprite by name has to follow.
    /// </summary>
    public static void WriteAll(string sprites, SampleSheet sheet)
    {
        for (int body = 1; body <= 3; body++)
        {
            var t = TrollBody(body);
            Png.Write(t, Path.Combine(sprites, $"troll_body_{body}.png"));
            sheet.Offer("beasts", t);
        }
        // Hands are written for these pairings alone, body 1 with the arm down and bodies 2 and 3
        // flexed; another pairing needs its own line here.
        Png.Write(TrollHand(1, false), Path.Combine(sprites, "troll_hand_down_1.png"));
        Png.Write(TrollHand(2, true), Path.Combine(sprites, "troll_hand_flexed_2.png"));
        Png.Write(TrollHand(3, true), Path.Combine(sprites, "troll_hand_flexed_3.png"));
        foreach (var colour in Enum.GetValues<DwarfColor>())
        {
            var b = Boar(colour);
            Png.Write(b, Path.Combine(sprites, $"boar_{colour}.png"));
            if (colour is DwarfColor.brown or DwarfColor.crimson)
                sheet.Offer("beasts", b);
        }
        foreach (string variant in new[] { "", "violet", "brown" })
        {
            // The empty variant gives an empty suffix, hence spider_body.png beside
            // spider_body_violet.png.
            string suffix = variant.Length > 0 ? "_" + variant : "";
            Png.Write(SpiderBody(variant), Path.Combine(sprites, $"spider_body{suffix}.png"));
            Png.Write(SpiderHead(variant), Path.Combine(sprites, $"spider_head{suffix}.png"));
            Png.Write(SpiderLegs(variant), Path.Combine(sprites, $"spider_legs{suffix}.png"));
        }
        foreach (string variant in new[] { "", "ice", "storm" })
        {
            string suffix = variant.Length > 0 ? "_" + variant : "";
            Png.Write(DragonBody(variant), Path.Combine(sprites, $"dragon_body{suffix}.png"));
            Png.Write(DragonHead(variant, "idle"), Path.Combine(sprites, $"dragon_head{suffix}.png"));
            Png.Write(DragonWing(variant), Path.Combine(sprites, $"dragon_wing{suffix}.png"));
            // The attack poses are complete heads with their own jaws, not overlays for the idle
            // head.
            Png.Write(DragonHead(variant, "melee"), Path.Combine(sprites, $"dragon_attack_melee{suffix}.png"));
            Png.Write(DragonHead(variant, "ranged"), Path.Combine(sprites, $"dragon_attack_ranged{suffix}.png"));
        }
        Png.Write(DemonBody(), Path.Combine(sprites, "forge_demon_body.png"));
        Png.Write(DemonArm(false), Path.Combine(sprites, "forge_demon_arm.png"));
        Png.Write(DemonArm(true), Path.Combine(sprites, "forge_demon_arm_activated.png"));
        Png.Write(TrainingDummy(), Path.Combine(sprites, "body_training_dummy.png"));
    }
}
