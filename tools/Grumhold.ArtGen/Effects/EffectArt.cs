/*
 * Draws small procedural effect animations and saves each one as a horizontal PNG strip. A table
 * gives an effect its name, its shape and its colour; WriteAll walks that table, has Draw paint
 * the frames one at a time, joins them and offers one frame to the sample sheet. Draw keeps no
 * state between calls: a picture follows only from the shape, the colour, the frame number and the
 * name, so a frame can be redrawn alone and in any order.
 */
using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen.Effects;

/// <summary>
/// Effect animations under "Sprites/Effects/&lt;state&gt;": a strip of four 32×32 frames, left to right
/// (frame count = width / height). The names are the pooled effects' clips and the states of a unit's
/// effect layers (hits, heals, charges, burning, frozen, shocked).
/// </summary>
public static class EffectArt
{
    /// <summary>
    /// Draw's coordinates are literals laid out for 32 pixels with the centre at 16, so changing
    /// this resizes the canvas but not the shapes on it.
    /// </summary>
    public const int Frame = 32;
    /// <summary>
    /// Growth is scaled to this count, but the fade and several per-frame steps are fixed amounts,
    /// so another count needs those checked too.
    /// </summary>
    public const int Frames = 4;

    /// <summary>
    /// Draw has one case for each value and no default: a new value without a case would give
    /// frames with nothing drawn.
    /// </summary>
    private enum Kind { Burst, Slash, Ring, Rise, Pillar, Cloud, Bolt, Glyph, Spike, Splat, Swirl }

    /// <summary>
    /// The name becomes the file name, so it must be unique or the later entry writes over the
    /// earlier one. It also seeds Burst, Rise, Bolt and Splat, so renaming one of those can change
    /// its picture. Slashes of one colour, such as hit_axe and hit_sword, come out identical.
    /// </summary>
    private static readonly (string Name, Kind Kind, string Colour)[] Table =
    [
        ("execute", Kind.Slash, "#e02030"), ("harvest_effect", Kind.Slash, "#a02040"), ("lightning", Kind.Bolt, "#ffe860"),
        ("holy_smite", Kind.Pillar, "#fff0a0"), ("holy_charge", Kind.Ring, "#fff0a0"), ("holy_heal", Kind.Rise, "#fff0a0"),
        ("void_slash", Kind.Slash, "#a050e8"), ("troll_spear_effect", Kind.Slash, "#d0d8e0"), ("troll_sword_effect", Kind.Slash, "#d0d8e0"),
        ("hammer_crusade_effect", Kind.Burst, "#fff0a0"), ("scythe_effect", Kind.Slash, "#8a40c0"), ("dragon_bite_effect", Kind.Slash, "#ff7a20"),
        ("meteor", Kind.Burst, "#ff7a20"), ("ice_spike", Kind.Spike, "#a0e8ff"), ("eruption", Kind.Pillar, "#ff6a20"),
        ("pyromaniac", Kind.Burst, "#ff5020"), ("nightmare", Kind.Swirl, "#7a40c0"), ("holy_explosion", Kind.Burst, "#fff0a0"),
        ("dark_explosion", Kind.Burst, "#9040e0"), ("blood_explosion", Kind.Splat, "#c01828"), ("buff_mana_regen", Kind.Glyph, "#4080ff"),
        ("drunk", Kind.Swirl, "#e0c040"), ("shield", Kind.Ring, "#80c8ff"), ("drain", Kind.Swirl, "#c02040"),
        ("ice_pillar", Kind.Pillar, "#a0e8ff"), ("inspire", Kind.Glyph, "#ffb030"), ("buff_attack_up", Kind.Glyph, "#ff5030"),
        ("poison_explosion", Kind.Cloud, "#78d040"), ("buff_defense_up", Kind.Glyph, "#a0a8c0"), ("last_prayer", Kind.Pillar, "#fff8d0"),
        ("doom", Kind.Swirl, "#5a2a7a"), ("buff_resist_up", Kind.Glyph, "#40c0c0"), ("buff_regeneration", Kind.Rise, "#60e060"),
        ("mana_burst", Kind.Burst, "#4080ff"), ("effect_retaliation", Kind.Burst, "#e04030"), ("silenced_effect", Kind.Glyph, "#c0c0d0"),
        ("nightfall_effect", Kind.Slash, "#a0c0ff"), ("nightfall_effect_up", Kind.Slash, "#a0c0ff"), ("command_charge_effect", Kind.Glyph, "#ffe040"),
        ("banner_heal_effect", Kind.Rise, "#80ff80"), ("poison_consume", Kind.Cloud, "#90e040"), ("spider_fang", Kind.Slash, "#78d040"),
        ("spider_web", Kind.Ring, "#e8e8e8"), ("pinned", Kind.Spike, "#c0c0c0"), ("slash_effect_up", Kind.Slash, "#f0f0f0"),
        ("slash_effect_down", Kind.Slash, "#f0f0f0"), ("bloodseeker", Kind.Swirl, "#e02030"), ("shatter", Kind.Burst, "#c0e0ff"),
        ("hit_axe", Kind.Slash, "#f0f0f0"), ("hit_dual_wielded", Kind.Slash, "#f0f0f0"), ("hit_hammer", Kind.Burst, "#f8f0d0"),
        ("hit_punch", Kind.Burst, "#f8f0d0"), ("hit_stab", Kind.Burst, "#f0f0f0"), ("hit_sword", Kind.Slash, "#f0f0f0"),
        ("hit_twinblade", Kind.Slash, "#f0f0f0"), ("healing_rain", Kind.Rise, "#80d0ff"), ("thorns_effect", Kind.Spike, "#5a9a3a"),
        ("punch_effect", Kind.Burst, "#f8f0d0"), ("earthquake_effect", Kind.Spike, "#8a6a48"), ("ice_frost_spire", Kind.Spike, "#a0e8ff"),
        ("arrow_explosion_effect", Kind.Burst, "#ff8a30"), ("dwarf_spawn_effect", Kind.Pillar, "#ffffff"), ("fire_cleanse_effect", Kind.Rise, "#ff9a30"),
        ("explosion_ice", Kind.Burst, "#a0e8ff"), ("buff_holy", Kind.Glyph, "#fff0a0"),
        // The unit's own effect layers.
        ("blood_hit", Kind.Splat, "#c01828"), ("blood_hit_green", Kind.Splat, "#58a028"), ("heal_ultimate", Kind.Rise, "#60ff60"),
        ("death_animation", Kind.Cloud, "#d0d0d8"), ("Idle", Kind.Glyph, "#00000000"), ("burn", Kind.Rise, "#ff6a20"),
        ("freeze", Kind.Spike, "#a0e8ff"), ("shock", Kind.Bolt, "#ffe860"),
        ("arrow_charge", Kind.Ring, "#f0e0a0"), ("ice_charge", Kind.Ring, "#a0e8ff"), ("hammer_charge", Kind.Ring, "#ffd060"),
        ("dagger_charge", Kind.Ring, "#c0c0d0"), ("bloodseeker_charge", Kind.Swirl, "#e02030"), ("emberstrike_charge", Kind.Ring, "#ff7a20"),
        ("effect_black_hole", Kind.Swirl, "#301848"), ("staff_dragon_charge", Kind.Swirl, "#ff5020"), ("staff_serpent_charge", Kind.Swirl, "#60c050"),
        ("charge_darkstaff", Kind.Swirl, "#9040e0"), ("shieldwall", Kind.Ring, "#c0c8d8"), ("blade_dance", Kind.Slash, "#e0e0f0"),
        ("barrier", Kind.Ring, "#80c8ff"), ("magic_charge", Kind.Ring, "#6090ff"),
    ];

    public static IEnumerable<string> Names => Table.Select(t => t.Name);

    public static void WriteAll(string sprites, SampleSheet sheet)
    {
        foreach (var (name, kind, hex) in Table)
        {
            var colour = Rgba.Hex(hex);
            var frames = Enumerable.Range(0, Frames).Select(f => Draw(kind, colour, f, name)).ToList();
            Png.Write(Png.Strip(frames), Path.Combine(sprites, "Effects", name + ".png"));
            // The second frame stands for the effect on the sheet: at half growth, and before
            // Burst loses its core.
            sheet.Offer("effects", frames[1]);
        }
    }

    private static Canvas Draw(Kind kind, Rgba colour, int frame, string name)
    {
        var c = new Canvas(Frame, Frame);
        // A fully transparent colour, as "Idle" has, leaves the frame empty. Without this exit
        // Glyph would still paint its disc, since it sets an alpha of its own.
        if (colour.A == 0)
            return c;
        // Growth runs 0.25, 0.5, 0.75, 1, so the first frame already shows something and the last
        // is full size.
        float t = (frame + 1) / (float)Frames;
        var light = colour.Shade(0.5f);
        // Alpha falls 255, 205, 155, 105. From a seventh frame on the value would drop below zero
        // and wrap in the byte.
        var fade = (byte)(255 - 50 * frame);
        // Hashed by hand because string.GetHashCode differs between runs of .NET; this way a name
        // gives the same picture each time.
        int seed = name.Aggregate(17, (h, ch) => h * 31 + ch);
        switch (kind)
        {
            case Kind.Burst:
                for (int i = 0; i < 8; i++)
                {
                    // Eight rays 45 degrees apart, the whole star turned by a name-dependent
                    // multiple of 0.1 radians.
                    float a = i * MathF.PI / 4 + seed % 7 * 0.1f;
                    float r0 = 3 + 8 * t, r1 = 5 + 11 * t;
                    c.Line(16 + (int)(MathF.Cos(a) * r0), 16 + (int)(MathF.Sin(a) * r0), 16 + (int)(MathF.Cos(a) * r1), 16 + (int)(MathF.Sin(a) * r1), colour.WithAlpha(fade));
                    c.Disc(16 + MathF.Cos(a) * r1, 16 + MathF.Sin(a) * r1, 1.3f, light.WithAlpha(fade));
                }
                // The core shrinks from radius 6 to 4, then is gone.
                if (frame < 2)
                    c.Disc(16, 16, 6 - 2 * frame, light);
                break;
            case Kind.Slash:
                // A name with "down" in it mirrors the arc vertically: the swing starts at y 26
                // instead of y 6.
                bool down = name.Contains("down", StringComparison.Ordinal);
                for (int i = 0; i < 14; i++)
                {
                    float a = -1.2f + 2.4f * i / 13f;
                    // Reveals the arc along the swing: 8 of the 14 stamps in the first frame, 11
                    // in the second, all from the third on, after which only the fade changes.
                    if (i / 13f > t + 0.3f)
                        break;
                    float r = 11;
                    int x = 12 + (int)(MathF.Cos(a) * r), y = 16 + (int)(MathF.Sin(down ? -a : a) * r);
                    // Thick in the middle of the swing, thin at its ends.
                    float width = 2.2f * MathF.Sin(MathF.PI * i / 13f) + 0.6f;
                    c.Disc(x - 1, y + 0.5f, width, colour.WithAlpha(fade));
                    // Drawn after the coloured disc and one pixel to its right, so the light core
                    // lies on the outer side of the arc.
                    c.Disc(x, y + 0.5f, width * 0.5f, light.WithAlpha(fade));
                }
                break;
            case Kind.Ring:
                c.Ring(16, 16, 6 + 8 * t, 3, colour.WithAlpha(fade));
                c.Ring(16, 16, 4 + 8 * t, 1, light.WithAlpha((byte)(fade / 2)));
                break;
            case Kind.Rise:
                for (int i = 0; i < 7; i++)
                {
                    int x = 6 + (seed + i * 37) % 20;
                    // Sparks climb 6 pixels a frame and wrap after 24, so four frames loop without
                    // a jump: the first goes 28, 22, 16, 10 and back to 28.
                    int y = 28 - ((i * 9 + frame * 6) % 24);
                    c.Fill(x, y, 2, 2, colour);
                    c.Blend(x, y - 1, light.WithAlpha(160));
                }
                break;
            case Kind.Pillar:
                // Heights are 10, 21, 28 and 28: the column is full by the third frame and stands
                // on y 30 throughout.
                int h = (int)(28 * MathF.Min(1, t * 1.5f));
                c.Fill(12, 30 - h, 8, h, colour.WithAlpha(170));
                c.Fill(14, 30 - h, 4, h, light.WithAlpha(220));
                break;
            case Kind.Cloud:
                // Five overlapping puffs, the odd ones 4 pixels higher, swell while drifting up a
                // pixel a frame.
                for (int i = 0; i < 5; i++)
                    c.Disc(8 + i * 4, 18 - (i % 2) * 4 - frame, 3 + 2 * t, colour.WithAlpha((byte)(fade * 3 / 4)));
                break;
            case Kind.Bolt:
                int bx = 16;
                for (int y = 2; y < 30; y += 4)
                {
                    // The frame number shifts the remainder, so the bolt takes another path in
                    // each frame.
                    int nx = 12 + (seed + y * 7 + frame * 13) % 9;
                    c.Line(bx, y, nx, y + 4, frame % 2 == 0 ? light : colour);
                    // The next segment starts where this one ended, which keeps the bolt unbroken.
                    bx = nx;
                }
                break;
            case Kind.Glyph:
                // Alternates 0 and 1, so the arrow bobs by a pixel and loops over an even number
                // of frames.
                int lift = frame % 2;
                c.Disc(16, 14 - lift, 7, colour.WithAlpha(70));
                c.Fill(15, 9 - lift, 3, 10, light);
                c.Line(11, 13 - lift, 16, 8 - lift, light);
                c.Line(21, 13 - lift, 16, 8 - lift, light);
                break;
            case Kind.Spike:
                // Grows 4, 9, 14, 14; the odd spikes stand 4 pixels taller from the start.
                int grown = (int)(14 * MathF.Min(1, t * 1.4f));
                for (int i = 0; i < 4; i++)
                {
                    int x = 7 + i * 6, top = 30 - grown - (i % 2) * 4;
                    Shapes.Triangle(c, (x - 2, 30), (x + 2, 30), (x, top), colour);
                    c.Line(x, 29, x, top + 1, light);
                }
                break;
            case Kind.Splat:
                for (int i = 0; i < 6; i++)
                {
                    // Steps of 1.05 radians are about 60 degrees, so six drops close the circle.
                    float a = (seed % 5 + i) * 1.05f;
                    float r = 2 + 9 * t;
                    // Adding the frame number makes the drops sag as they fly out, while their
                    // radius shrinks from 2.2 to 1.
                    c.Disc(16 + MathF.Cos(a) * r, 16 + MathF.Sin(a) * r + frame, 2.2f - 0.4f * frame, colour);
                }
                break;
            case Kind.Swirl:
                for (int i = 0; i < 20; i++)
                {
                    // Half a radian per point winds the arm about one and a half turns; the frame
                    // term spins it whole.
                    float a = i * 0.5f + frame * 0.8f;
                    float r = 2 + i * 0.6f;
                    // Alpha drops from 255 at the centre to 103 at the tip.
                    c.Blend(16 + (int)(MathF.Cos(a) * r), 16 + (int)(MathF.Sin(a) * r), (i % 3 == 0 ? light : colour).WithAlpha((byte)(255 - i * 8)));
                }
                break;
        }
        return c;
    }
}
