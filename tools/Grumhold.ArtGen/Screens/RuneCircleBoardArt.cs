using Grumhold.ArtGen.Pixels;
using Grumhold.Game.Common;
using Grumhold.Game.RuneCircleScene;

namespace Grumhold.ArtGen.Screens;

/// <summary>
/// The rune circle's board: a carved stone disc with its rune rings, node frames and level rings (drawn
/// white, so the scene tints them by rune type), the bar, the profession diamonds and their symbols, the
/// plus and minus of the buy and refund modes, and the pad's arrow.
/// </summary>
public static class RuneCircleBoardArt
{
    private static readonly Rgba White = new(255, 255, 255);
    private static readonly Rgba Stone = Rgba.Hex("#2a2630");
    private static readonly Rgba StoneLight = Rgba.Hex("#3c3644");
    private static readonly Rgba Groove = Rgba.Hex("#1a171f");
    private static readonly Rgba Bronze = Rgba.Hex("#b0894c");

    // A profession's face is light enough for its locked, black symbol to read on it.
    private static readonly Rgba Face = Rgba.Hex("#8a8290");

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        void Write(string path, Canvas art)
        {
            Png.Write(art, Path.Combine(assets, path + ".png"));
            sheet.Offer("ui", art);
        }
        Write(RuneCircleArt.Disc, Disc());
        Write(RuneCircleArt.NodeFrame, NodeFrame());
        Write(RuneCircleArt.NodeRing, NodeRing());
        Write(RuneCircleArt.Glow, Glow());
        Write(RuneCircleArt.ProfessionFrame, ProfessionFrame());
        Write(RuneCircleArt.ProfessionCorner, ProfessionCorner());
        Write(RuneCircleArt.Bar, Bar());
        Write(RuneCircleArt.Plus, Sign(plus: true));
        Write(RuneCircleArt.Minus, Sign(plus: false));
        Write(RuneCircleArt.Arrow, Arrow());
        Write(RuneCircleArt.EntryFrame, EntryFrame(Bronze.Shade(0.55f), corners: false));
        Write(RuneCircleArt.EntryFrameOwned, EntryFrame(Bronze, corners: true));
        Write(RuneCircleArt.EntryFrameSelected, EntryFrame(Rgba.Hex("#ffe08a"), corners: true, thick: true));
        for (int tier = 1; tier <= 3; tier++)
            Write(RuneCircleArt.BuyTile(tier), BuyTile(tier));
        foreach (var profession in RuneCircleManager.AdvancedProfessions)
            Write(RuneCircleArt.ProfessionSymbol(profession), Symbol(profession));
    }

    private static Canvas Disc()
    {
        int s = RuneCircleArt.DiscSize;
        float c = (s - 1) / 2f;
        var art = new Canvas(s, s);
        art.Disc(c, c, s / 2f - 1f, Stone);
        art.Ring(c, c, s / 2f - 1f, 2f, Bronze.Shade(0.7f));
        art.Ring(c, c, s / 2f - 8f, 1f, StoneLight);
        art.Ring(c, c, s / 2f - 20f, 1f, Groove);
        art.Ring(c, c, 14f, 2f, Bronze.Shade(0.8f));
        art.Disc(c, c, 11f, StoneLight);
        // Runic notches along the outer ring.
        for (int i = 0; i < 48; i++)
        {
            float a = i * MathF.PI * 2f / 48f;
            float r = s / 2f - 4.5f;
            art.Blend((int)MathF.Round(c + MathF.Cos(a) * r), (int)MathF.Round(c + MathF.Sin(a) * r), i % 3 == 0 ? Bronze.Shade(0.6f) : Groove);
        }
        return art;
    }

    private static Canvas NodeFrame()
    {
        int s = RuneCircleArt.NodeSize;
        float c = (s - 1) / 2f;
        var art = new Canvas(s, s);
        art.Disc(c, c, s / 2f - 0.5f, White.Shade(0.45f));
        art.Disc(c, c, s / 2f - 3f, Groove);
        art.Ring(c, c, s / 2f - 1f, 1.5f, White);
        return art;
    }

    // A carved square with a bronze rim; owned and chosen entries add corner studs, the chosen one a doubled rim.
    private static Canvas EntryFrame(Rgba rim, bool corners, bool thick = false)
    {
        int s = RuneCircleArt.NodeSize;
        var art = new Canvas(s, s);
        art.Fill(0, 0, s, s, rim.Shade(0.5f));
        art.Fill(1, 1, s - 2, s - 2, rim);
        int inner = thick ? 3 : 2;
        art.Fill(inner, inner, s - 2 * inner, s - 2 * inner, Groove);
        art.Fill(inner + 1, inner + 1, s - 2 * inner - 2, s - 2 * inner - 2, Stone);
        if (corners)
        {
            foreach (var (x, y) in new[] { (1, 1), (s - 3, 1), (1, s - 3), (s - 3, s - 3) })
                art.Fill(x, y, 2, 2, White);
        }
        return art;
    }

    // A rune stone seen from the front, its face carved with one to three notches for its tier; white, so the outline colours it.
    private static Canvas BuyTile(int tier)
    {
        int s = RuneCircleArt.NodeSize;
        float c = (s - 1) / 2f;
        var art = new Canvas(s, s);
        art.Disc(c, c, s / 2f - 1.5f, StoneLight);
        art.Ring(c, c, s / 2f - 1.5f, 1.5f, Bronze);
        art.Disc(c, c, s / 2f - 5f, Stone);
        int step = 4;
        int start = (int)c - (tier - 1) * step / 2;
        for (int i = 0; i < tier; i++)
            art.Line(start + i * step, (int)c - 4, start + i * step, (int)c + 4, Bronze.Shade(1.2f));
        art.Line((int)c - 6, (int)c + 6, (int)c + 6, (int)c + 6, Groove);
        return art;
    }

    private static Canvas NodeRing()
    {
        int s = RuneCircleArt.NodeSize;
        float c = (s - 1) / 2f;
        var art = new Canvas(s, s);
        art.Ring(c, c, s / 2f - 0.5f, 1f, White);
        return art;
    }

    private static Canvas Glow()
    {
        int s = RuneCircleArt.NodeSize;
        float c = (s - 1) / 2f;
        var art = new Canvas(s, s);
        for (float r = s / 2f; r > 2f; r -= 1f)
            art.Disc(c, c, r, White.WithAlpha((byte)(30 + 20 * (s / 2f - r) / (s / 2f))));
        return art;
    }

    private static Canvas ProfessionFrame()
    {
        int s = RuneCircleArt.ProfessionSize;
        var art = new Canvas(s, s);
        int c = s / 2;
        for (int y = 0; y < s; y++)
        {
            for (int x = 0; x < s; x++)
            {
                int d = Math.Abs(x - c) + Math.Abs(y - c);
                if (d <= c - 1)
                    art[x, y] = d >= c - 3 ? White : d >= c - 4 ? White.Shade(0.4f) : Face;
            }
        }
        return art;
    }

    private static Canvas ProfessionCorner()
    {
        int s = RuneCircleArt.ProfessionSize;
        var art = new Canvas(s, s);
        int c = s / 2;
        for (int y = 0; y < s; y++)
        {
            for (int x = 0; x < s; x++)
            {
                int d = Math.Abs(x - c) + Math.Abs(y - c);
                if (d <= c - 1 && d >= c - 3 && x < c && y < c)
                    art[x, y] = White;
            }
        }
        return art;
    }

    private static Canvas Bar()
    {
        var art = new Canvas(16, 4);
        art.Fill(0, 0, 16, 4, White.Shade(0.7f));
        art.Fill(0, 1, 16, 2, White);
        return art;
    }

    private static Canvas Sign(bool plus)
    {
        int s = RuneCircleArt.IconSize;
        var art = new Canvas(s, s);
        art.Fill(1, 3, 6, 2, White);
        if (plus)
            art.Fill(3, 1, 2, 6, White);
        art.Outline(Groove);
        return art;
    }

    private static Canvas Arrow()
    {
        int s = RuneCircleArt.IconSize;
        var art = new Canvas(s, s);
        for (int y = 0; y < 4; y++)
            art.Fill(3 - y, 4 + y - 3, 2 + 2 * y, 1, White);
        art.Fill(3, 0, 2, 2, White);
        art.Outline(Groove);
        return art;
    }

    // A simple emblem per profession, drawn in white so the node tints it.
    private static Canvas Symbol(Profession profession)
    {
        int s = RuneCircleArt.SymbolSize;
        var art = new Canvas(s, s);
        switch (profession)
        {
            case Profession.Paladin:
                art.Fill(7, 2, 2, 12, White);
                art.Fill(3, 5, 10, 2, White);
                break;
            case Profession.Warpriest:
                art.Fill(7, 2, 2, 12, White);
                art.Disc(7.5f, 4.5f, 3f, White);
                art.Fill(4, 9, 8, 2, White);
                break;
            case Profession.Reaper:
                art.Line(4, 14, 11, 2, White);
                art.Line(5, 14, 12, 2, White);
                art.Line(11, 2, 4, 5, White);
                art.Line(11, 3, 5, 6, White);
                break;
            case Profession.Warlock:
                art.Ring(7.5f, 7.5f, 5.5f, 1.5f, White);
                art.Disc(7.5f, 7.5f, 2f, White);
                break;
            case Profession.Cannoneer:
                art.Disc(5.5f, 10.5f, 3.5f, White);
                art.Fill(6, 5, 8, 4, White);
                break;
            default:
                art.Disc(7.5f, 9.5f, 3f, White);
                art.Disc(3.5f, 5f, 1.5f, White);
                art.Disc(7.5f, 3.5f, 1.5f, White);
                art.Disc(11.5f, 5f, 1.5f, White);
                break;
        }
        art.Outline(Groove);
        return art;
    }
}
