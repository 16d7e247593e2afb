using Grumhold.ArtGen.Pixels;
using Grumhold.Game.Battlefield;

namespace Grumhold.ArtGen.Screens;

/// <summary>
/// The battle HUD's pictures: light symbols on the control buttons (the button plate is their ground),
/// the key cap that carries a hotkey's name, the battlerune stone, and the bars and markers drawn over
/// every unit on the battlefield.
/// </summary>
public static class HudSymbols
{
    private static readonly Rgba Ink = Rgba.Hex("#f4e8c8");
    private static readonly Rgba Shade = Rgba.Hex("#c8a878");

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        foreach (var name in HudArt.Symbols)
            Write(assets, sheet, HudArt.Folder + name, Symbol(name));
        Write(assets, sheet, HudArt.Folder + HudArt.RuneStone, RuneStone());
        Write(assets, sheet, HudArt.Folder + HudArt.KeyCap, KeyCap());
        Write(assets, sheet, HudArt.UnitBarFill, BarFill());
        Write(assets, sheet, HudArt.UnitBarBack, BarBack());
        Write(assets, sheet, HudArt.IndicatorHealth, Marker(Rgba.Hex("#e83a3a"), cross: true));
        Write(assets, sheet, HudArt.IndicatorMana, Marker(Rgba.Hex("#50a8ff"), cross: false));
    }

    private static void Write(string assets, SampleSheet sheet, string path, Canvas art)
    {
        Png.Write(art, Path.Combine(assets, path + ".png"));
        sheet.Offer("hud", art);
    }

    private static Canvas Symbol(string name)
    {
        var c = new Canvas(16, 16);
        switch (name)
        {
            case HudArt.SpeedDown:
                Shapes.Triangle(c, (8, 3.5f), (8, 12.5f), (3, 8), Ink);
                Shapes.Triangle(c, (13, 3.5f), (13, 12.5f), (8, 8), Shade);
                break;
            case HudArt.SpeedUp:
                Shapes.Triangle(c, (3, 3.5f), (3, 12.5f), (8, 8), Shade);
                Shapes.Triangle(c, (8, 3.5f), (8, 12.5f), (13, 8), Ink);
                break;
            case HudArt.Pause:
                c.Fill(4, 3, 3, 10, Ink);
                c.Fill(9, 3, 3, 10, Ink);
                break;
            case HudArt.Play:
                Shapes.Triangle(c, (4.5f, 3), (4.5f, 13), (12.5f, 8), Rgba.Hex("#8ee070"));
                break;
            case HudArt.Retreat:
                c.Fill(4, 2, 1, 12, Palettes.Wood);
                c.Fill(5, 3, 7, 5, Palettes.White);
                c.Fill(5, 7, 6, 1, Palettes.White.Shade(-0.2f));
                c[11, 7] = Rgba.Clear;
                break;
            case HudArt.Charge:
                c.Line(3, 12, 12, 3, Palettes.Steel);
                c.Line(3, 3, 12, 12, Palettes.Steel.Shade(-0.1f));
                c.Fill(3, 10, 3, 1, Palettes.Gold);
                c.Fill(10, 10, 3, 1, Palettes.Gold);
                c[2, 13] = Palettes.Wood; c[13, 13] = Palettes.Wood;
                break;
            case HudArt.NextWave:
                Glyphs.Skull(c, Palettes.Crimson);
                Shapes.Triangle(c, (11, 10), (11, 15), (15, 12.5f), Rgba.Hex("#8ee070"));
                break;
            case HudArt.AutoWavesOn:
            case HudArt.AutoWavesOff:
                var loop = name == HudArt.AutoWavesOn ? Rgba.Hex("#8ee070") : Palettes.Iron;
                c.Ring(8, 8, 5, 1.6f, loop);
                c.Fill(8, 1, 4, 4, Rgba.Clear);
                Shapes.Triangle(c, (8, 1), (8, 6), (11.5f, 3.5f), loop);
                if (name == HudArt.AutoWavesOff)
                    c.Line(3, 13, 13, 3, Palettes.Crimson);
                break;
            case HudArt.Camera:
                c.Fill(2, 5, 10, 7, Palettes.DarkMetal.Shade(0.3f));
                c.Disc(7, 8.5f, 2.6f, Palettes.Steel);
                c.Disc(7, 8.5f, 1.3f, Rgba.Hex("#50a8ff"));
                Shapes.Triangle(c, (12, 8.5f), (15, 5), (15, 12), Palettes.DarkMetal.Shade(0.3f));
                c.Fill(4, 3, 3, 2, Palettes.DarkMetal.Shade(0.3f));
                break;
            case HudArt.MeterDwarves:
            case HudArt.MeterEnemies:
                var bar = name == HudArt.MeterDwarves ? Rgba.Hex("#50a8ff") : Rgba.Hex("#e85a4a");
                c.Fill(2, 3, 12, 2, bar);
                c.Fill(2, 7, 9, 2, bar.Shade(-0.1f));
                c.Fill(2, 11, 5, 2, bar.Shade(-0.2f));
                break;
            case HudArt.PortraitsShown:
            case HudArt.PortraitsHidden:
                Shapes.Blob(c, 8, 8, 6, 3.5f, Palettes.White);
                c.Disc(8, 8, 2.4f, name == HudArt.PortraitsShown ? Rgba.Hex("#50a0e0") : Palettes.Iron);
                c.Disc(8, 8, 1f, Palettes.Outline);
                if (name == HudArt.PortraitsHidden)
                    c.Line(2, 13, 14, 3, Palettes.Crimson);
                break;
            case HudArt.RuneAutoOn:
            case HudArt.RuneAutoOff:
                var glow = name == HudArt.RuneAutoOn ? Rgba.Hex("#ffb040") : Palettes.Iron;
                c.Ring(8, 8, 5.5f, 1.4f, glow);
                Shapes.Triangle(c, (9, 3), (5, 9), (8.5f, 8.5f), glow.Shade(0.3f));
                Shapes.Triangle(c, (7.5f, 7.5f), (11, 7.5f), (7, 13), glow.Shade(0.3f));
                break;
            case HudArt.Clock:
                c.Disc(8, 8, 6, Palettes.Bronze.Shade(0.2f));
                c.Disc(8, 8, 4.8f, Palettes.White);
                c.Line(8, 8, 8, 4, Palettes.Outline);
                c.Line(8, 8, 11, 8, Palettes.Outline);
                break;
            case HudArt.Heads:
                Shapes.Blob(c, 8, 6, 3, 3, Ink);
                Shapes.Blob(c, 8, 13, 5, 3, Ink);
                break;
            case HudArt.Skull:
                Glyphs.Skull(c, Palettes.Outline);
                break;
            case HudArt.DragGrip:
                for (int y = 4; y <= 11; y += 3)
                {
                    for (int x = 4; x <= 11; x += 3)
                        c.Fill(x, y, 2, 2, Shade);
                }
                break;
        }
        c.Outline(Palettes.Outline);
        return c;
    }

    // Pale, so each battlerune tints its stones in its own colour.
    private static Canvas RuneStone()
    {
        var c = new Canvas(12, 12);
        Shapes.Blob(c, 6, 6, 5, 5.3f, Rgba.Hex("#d8d4cc"));
        Shapes.Blob(c, 5, 5, 2.5f, 2.5f, Rgba.Hex("#f4f0ea"));
        c.Line(6, 3, 6, 9, Rgba.Hex("#6a6670"));
        c.Line(6, 5, 8, 3, Rgba.Hex("#6a6670"));
        c.Line(6, 7, 4, 5, Rgba.Hex("#6a6670"));
        c.Outline(Palettes.Outline);
        return c;
    }

    private static Canvas KeyCap()
    {
        var c = new Canvas(8, 8);
        c.Fill(0, 0, 8, 8, Rgba.Hex("#2a2430"));
        c.Fill(1, 1, 6, 5, Rgba.Hex("#4a4450"));
        c.Fill(1, 6, 6, 1, Rgba.Hex("#1c1624"));
        c.Fill(1, 1, 6, 1, Rgba.Hex("#6a6470"));
        c[0, 0] = Rgba.Clear; c[7, 0] = Rgba.Clear; c[0, 7] = Rgba.Clear; c[7, 7] = Rgba.Clear;
        return c;
    }

    // Upright, white and lit on one side: the bar is turned on its side and tinted per bar.
    private static Canvas BarFill()
    {
        var c = new Canvas(2, 16);
        c.Fill(0, 0, 2, 16, Palettes.White);
        c.Fill(1, 0, 1, 16, Palettes.White.Shade(-0.25f));
        return c;
    }

    private static Canvas BarBack()
    {
        var c = new Canvas(18, 4);
        c.Fill(0, 0, 18, 4, Palettes.Outline);
        c.Fill(1, 1, 16, 2, Rgba.Hex("#3a3040"));
        return c;
    }

    private static Canvas Marker(Rgba colour, bool cross)
    {
        var c = new Canvas(7, 7);
        if (cross)
        {
            c.Fill(2, 0, 3, 7, colour);
            c.Fill(0, 2, 7, 3, colour);
            c[3, 1] = colour.Shade(0.5f);
        }
        else
        {
            Shapes.Blob(c, 3, 4.2f, 2.6f, 2.6f, colour);
            Shapes.Triangle(c, (0.8f, 3.6f), (5.2f, 3.6f), (3, 0), colour);
            c[2, 3] = colour.Shade(0.6f);
        }
        c.Outline(Palettes.Outline);
        return c;
    }
}
