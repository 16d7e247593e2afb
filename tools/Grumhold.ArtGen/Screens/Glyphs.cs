/*
 * Paints small symbols that scale with the canvas, for use as bare icons or on round emblems. A
 * caller passes one of the painters to Emblem or Bare, which creates the canvas, runs the painter
 * and then outlines the result. The painters place their shapes on a 16-unit grid that S converts
 * to the actual width, and hold no state. They add no outline themselves, so calling one directly
 * gives the plain shape.
 */
using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen.Screens;

/// <summary>
/// Small symbols for icons, drawn on a square canvas with a clear margin around them (so the item
/// views' centring on visible pixels has something to do), lit from the upper left and outlined.
/// </summary>
public static class Glyphs
{
    /// <summary>
    /// The colour is the symbol's main or accent tone, as the painter decides: Sword uses it only
    /// for the guard and Mug only for a band, with fixed palette colours for the rest.
    /// </summary>
    public delegate void Painter(Canvas c, Rgba colour);

    /// <summary>The symbols in a fixed order; a sheet picks one per entry by number.</summary>
    public static readonly Painter[] All = [Sword, Shield, Drop, Star, Flame, Bolt, Cross, Skull, Arrow, Ring, Gem, Mug];

    /// <summary>
    /// The two discs differ by 1 in radius, which leaves a thin rim around a dark face. For size 24
    /// the centre is 12, the radii are 10.5 and 9.5, and the highlight falls at (6, 6), towards the
    /// light at the upper left.
    /// </summary>
    public static Canvas Emblem(int size, Rgba rim, Painter glyph, Rgba colour)
    {
        var c = new Canvas(size, size);
        float centre = size / 2f;
        c.Disc(centre, centre, size / 2f - 1.5f, rim.Shade(-0.35f));
        c.Disc(centre, centre, size / 2f - 2.5f, Rgba.Hex("#2a2430"));
        var inner = new Canvas(size, size);
        glyph(inner, colour);
        c.Draw(inner, 0, 0);
        c[(int)(centre - size / 4f), (int)(centre - size / 4f)] = rim.Shade(0.5f);
        c.Outline(Palettes.Outline);
        return c;
    }

    public static Canvas Bare(int size, Painter glyph, Rgba colour)
    {
        var c = new Canvas(size, size);
        glyph(c, colour);
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// Canvas pixels per grid unit, taken from the width alone, so the canvas must be square.
    /// Callers cast the products to int, which truncates: at width 24 the factor is 1.5 and grid
    /// position 11 becomes 16.
    /// </summary>
    private static float S(Canvas c) => c.Width / 16f;

    public static void Sword(Canvas c, Rgba colour)
    {
        float s = S(c);
        c.Line((int)(4 * s), (int)(11 * s), (int)(11 * s), (int)(4 * s), Palettes.Steel);
        c.Line((int)(5 * s), (int)(11 * s), (int)(11 * s), (int)(5 * s), Palettes.Steel.Shade(-0.2f));
        c.Line((int)(4 * s), (int)(9 * s), (int)(6 * s), (int)(12 * s), colour);
        c[(int)(4 * s), (int)(12 * s)] = Palettes.Wood;
    }

    /// <summary>
    /// The blob spans 4 to 12 across, the same as the triangle's base, so the rounded top runs into
    /// the point without a step.
    /// </summary>
    public static void Shield(Canvas c, Rgba colour)
    {
        float s = S(c);
        Shapes.Blob(c, 8 * s, 7 * s, 4 * s, 4 * s, colour);
        Shapes.Triangle(c, (4 * s, 8 * s), (12 * s, 8 * s), (8 * s, 13 * s), colour.Shade(-0.15f));
        c.Line((int)(8 * s), (int)(4 * s), (int)(8 * s), (int)(12 * s), Palettes.Gold);
    }

    public static void Drop(Canvas c, Rgba colour)
    {
        float s = S(c);
        Shapes.Blob(c, 8 * s, 9.5f * s, 3.2f * s, 3.2f * s, colour);
        Shapes.Triangle(c, (5.2f * s, 8.6f * s), (10.8f * s, 8.6f * s), (8 * s, 3.5f * s), colour);
        c[(int)(7 * s), (int)(8 * s)] = colour.Shade(0.6f);
    }

    /// <summary>
    /// Five tips from two triangles: three from the upright one and two from the sides of the
    /// inverted one, whose third corner at (8, 10) is hidden inside the first.
    /// </summary>
    public static void Star(Canvas c, Rgba colour)
    {
        float s = S(c);
        Shapes.Triangle(c, (8 * s, 3 * s), (5 * s, 11 * s), (11 * s, 11 * s), colour);
        Shapes.Triangle(c, (3.5f * s, 6.5f * s), (12.5f * s, 6.5f * s), (8 * s, 10 * s), colour);
        c[(int)(8 * s), (int)(7 * s)] = colour.Shade(0.5f);
    }

    public static void Flame(Canvas c, Rgba colour)
    {
        float s = S(c);
        Shapes.Blob(c, 8 * s, 10 * s, 3.5f * s, 2.8f * s, colour);
        Shapes.Triangle(c, (4.6f * s, 9.5f * s), (11.4f * s, 9.5f * s), (9 * s, 2.5f * s), colour);
        // The pale core goes on last, or the body would cover it.
        Shapes.Blob(c, 8 * s, 10.5f * s, 1.6f * s, 1.6f * s, colour.Shade(0.55f));
    }

    public static void Bolt(Canvas c, Rgba colour)
    {
        float s = S(c);
        Shapes.Triangle(c, (9.5f * s, 2.5f * s), (5 * s, 9 * s), (9 * s, 8.5f * s), colour);
        Shapes.Triangle(c, (7 * s, 7.5f * s), (11 * s, 7.5f * s), (6.5f * s, 13.5f * s), colour.Shade(-0.1f));
    }

    public static void Cross(Canvas c, Rgba colour)
    {
        float s = S(c);
        // The lower limit of 2 stops the arms from thinning on small canvases: at width 12, 2 * s
        // is 1.5 and would be cut to 1.
        c.Fill((int)(7 * s), (int)(4 * s), (int)Math.Max(2, 2 * s), (int)(8 * s), colour);
        c.Fill((int)(4 * s), (int)(7 * s), (int)(8 * s), (int)Math.Max(2, 2 * s), colour);
    }

    public static void Skull(Canvas c, Rgba colour)
    {
        float s = S(c);
        Shapes.Blob(c, 8 * s, 7 * s, 3.8f * s, 3.4f * s, Palettes.Bone);
        c.Fill((int)(6 * s), (int)(9 * s), (int)(4 * s), (int)(3 * s), Palettes.Bone);
        // The head is bone whatever the colour; colour, strongly darkened, only fills the eye
        // sockets. At width 12 they shrink to one pixel each, at columns 4 and 6, and the lower
        // limit of 1 keeps them from vanishing on smaller canvases.
        c.Fill((int)(6 * s), (int)(6.5f * s), (int)Math.Max(1, 1.5f * s), (int)Math.Max(1, 1.5f * s), colour.Shade(-0.6f));
        c.Fill((int)(8.6f * s), (int)(6.5f * s), (int)Math.Max(1, 1.5f * s), (int)Math.Max(1, 1.5f * s), colour.Shade(-0.6f));
    }

    /// <summary>
    /// Points down: the shaft starts at 3 and the head's tip is at 13, with rows counted downwards.
    /// </summary>
    public static void Arrow(Canvas c, Rgba colour)
    {
        float s = S(c);
        c.Fill((int)(7 * s), (int)(3 * s), (int)Math.Max(2, 2 * s), (int)(6 * s), colour);
        Shapes.Triangle(c, (4 * s, 8.5f * s), (12 * s, 8.5f * s), (8 * s, 13 * s), colour);
    }

    public static void Ring(Canvas c, Rgba colour)
    {
        float s = S(c);
        // The band is kept at least 1.5 thick, which matters below a width of 15; at width 12 it
        // would otherwise be 1.2.
        c.Ring(8 * s, 8.5f * s, 4 * s, Math.Max(1.5f, 1.6f * s), colour);
        Shapes.Blob(c, 8 * s, 4.5f * s, 1.6f * s, 1.6f * s, Palettes.Gold);
    }

    public static void Gem(Canvas c, Rgba colour)
    {
        float s = S(c);
        Shapes.Triangle(c, (4 * s, 7 * s), (12 * s, 7 * s), (8 * s, 13 * s), colour.Shade(-0.15f));
        c.Fill((int)(5 * s), (int)(4 * s), (int)(6 * s), (int)(3 * s), colour);
        c[(int)(6 * s), (int)(5 * s)] = colour.Shade(0.6f);
    }

    /// <summary>A lower-case "i", the sign for "more about this"; kept out of <see cref="All"/>, which the sheets index.</summary>
    public static void Info(Canvas c, Rgba colour)
    {
        float s = S(c);
        int w = (int)Math.Max(2, 2 * s);
        Shapes.Blob(c, 8 * s, 4.8f * s, 1.3f * s, 1.3f * s, colour);
        c.Fill((int)(7 * s), (int)(7 * s), w, (int)(5 * s), colour);
        // A short serif to the left of the stem; with the wider foot below, it makes the shape
        // read as a letter and not as a plain bar.
        c.Fill((int)(6 * s), (int)(7 * s), (int)(2 * s), (int)Math.Max(1, s), colour);
        c.Fill((int)(6 * s), (int)(11.5f * s), (int)(4 * s), (int)Math.Max(1, s), colour);
    }

    public static void Mug(Canvas c, Rgba colour)
    {
        float s = S(c);
        c.Fill((int)(5 * s), (int)(5 * s), (int)(5 * s), (int)(7 * s), Palettes.Wood);
        // The foam overlaps the top of the wood and must follow it: at width 16 the body fills
        // rows 5 to 11 and the foam rows 4 and 5.
        c.Fill((int)(5 * s), (int)(4 * s), (int)(5 * s), (int)(2 * s), Palettes.White);
        c.Ring(11 * s, 8.5f * s, 2 * s, 1, Palettes.Wood.Shade(-0.2f));
        c.Fill((int)(5 * s), (int)(7 * s), (int)(5 * s), 1, colour);
    }
}
