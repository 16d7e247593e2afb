using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen.Screens;

/// <summary>
/// The clan screen's art: the two banners a save slot hangs as ("Sprites/UI/clan_banner_running", the
/// crimson cloth of a clan on the road, worn at the tails; "Sprites/UI/clan_banner_fresh", bare grey
/// cloth waiting for a clan), each on a wooden pole with gold trim and a faint anvil, and the lock of a
/// switch not yet unlocked ("Sprites/UI/clan_lock").
/// </summary>
public static class ClanArt
{
    public const int Width = 46;
    public const int Height = 76;

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        var running = Banner(Palettes.Crimson.Shade(-0.35f), Palettes.Gold, worn: true);
        var fresh = Banner(Rgba.Hex("#3c3a48"), Palettes.Iron, worn: false);
        Png.Write(running, Path.Combine(assets, "Sprites", "UI", "clan_banner_running.png"));
        Png.Write(fresh, Path.Combine(assets, "Sprites", "UI", "clan_banner_fresh.png"));
        var padlock = Lock();
        Png.Write(padlock, Path.Combine(assets, "Sprites", "UI", "clan_lock.png"));
        sheet.Offer("ui", running);
        sheet.Offer("ui", fresh);
        sheet.Offer("ui", padlock);
    }

    private static Canvas Banner(Rgba cloth, Rgba trim, bool worn)
    {
        var c = new Canvas(Width, Height);
        // The pole across the top, with its knobs past the cloth.
        c.Fill(0, 1, Width, 3, Palettes.Wood);
        c.Fill(0, 1, Width, 1, Palettes.Wood.Shade(0.3f));
        c.Fill(0, 3, Width, 1, Palettes.Wood.Shade(-0.35f));
        c.Fill(0, 0, 2, 5, Palettes.Gold.Shade(-0.1f));
        c.Fill(Width - 2, 0, 2, 5, Palettes.Gold.Shade(-0.1f));
        // The cloth, with a swallowtail notch at the bottom.
        const int left = 3, right = Width - 4, top = 4, bottom = Height - 1, notch = 9;
        int middle = Width / 2;
        for (int y = top; y <= bottom; y++)
        {
            for (int x = left; x <= right; x++)
            {
                int depth = bottom - y;
                int fromMiddle = Math.Abs(x - middle);
                if (depth < notch && fromMiddle < notch - depth)
                    continue;
                // Folds: the cloth darkens in soft vertical bands.
                float fold = ((x - left) % 11) switch { 0 or 1 => -0.12f, 5 or 6 => 0.06f, _ => 0f };
                c[x, y] = cloth.Shade(fold + (y - top) * -0.002f);
            }
        }
        // Gold trim down the sides and under the pole.
        for (int y = top; y <= bottom - notch; y++)
        {
            c[left, y] = trim;
            c[left + 1, y] = trim.Shade(-0.3f);
            c[right, y] = trim.Shade(-0.2f);
            c[right - 1, y] = trim.Shade(-0.4f);
        }
        c.Fill(left, top, right - left + 1, 2, trim);
        c.Fill(left, top + 2, right - left + 1, 1, trim.Shade(-0.35f));
        // A faint anvil in the middle of the cloth, under where the clan's lines are written.
        var mark = cloth.Shade(worn ? 0.22f : 0.12f);
        int ay = 36;
        c.Fill(middle - 9, ay, 18, 3, mark);
        c.Fill(middle - 12, ay, 4, 2, mark);
        c.Fill(middle - 4, ay + 3, 8, 4, mark);
        c.Fill(middle - 7, ay + 7, 14, 2, mark);
        if (worn)
        {
            // A clan on the road: frayed tails and a few holes.
            foreach (var (x, y) in new[] { (left + 2, bottom - 1), (left + 5, bottom), (right - 3, bottom), (right - 6, bottom - 1), (12, 58), (33, 22), (29, 61) })
                if (c.Inside(x, y))
                    c[x, y] = Rgba.Clear;
        }
        c.Outline(Palettes.Outline);
        return c;
    }

    private static Canvas Lock()
    {
        var c = new Canvas(14, 16);
        var steel = Palettes.Steel;
        c.Ring(7f, 5.5f, 4.5f, 1.6f, steel.Shade(-0.1f));
        c.Fill(0, 6, 14, 16, Rgba.Clear);
        c.Fill(2, 3, 2, 4, steel.Shade(-0.1f));
        c.Fill(10, 3, 2, 4, steel.Shade(-0.1f));
        c.Fill(1, 7, 12, 8, Palettes.Gold.Shade(-0.1f));
        c.Fill(1, 7, 12, 1, Palettes.Gold.Shade(0.3f));
        c.Fill(6, 9, 2, 4, Palettes.Outline);
        c.Outline(Palettes.Outline);
        return c;
    }
}
