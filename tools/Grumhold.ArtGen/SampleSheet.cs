using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen;

/// <summary>
/// The contact sheet: a few of each kind of sprite, grouped in rows, on a neutral grey so outlines and
/// transparent edges show. Only kept when a sheet is asked for.
/// </summary>
public sealed class SampleSheet(int perGroup, IReadOnlyCollection<string> onlyGroups)
{
    private readonly OrderedDictionary<string, List<Canvas>> groups = new(StringComparer.Ordinal);

    public void Offer(string group, Canvas art)
    {
        if (onlyGroups.Count > 0 && !onlyGroups.Contains(group))
            return;
        if (!groups.TryGetValue(group, out var list))
            groups[group] = list = [];
        if (list.Count < perGroup)
            list.Add(art);
    }

    /// <summary>One picture of every group in rows; each art pixel becomes <paramref name="scale"/>² texels when written.</summary>
    public Canvas Compose()
    {
        const int gap = 2, maxWidth = 420;
        var rows = new List<(int Y, int Height, List<(Canvas Art, int X)> Items)>();
        int y = gap;
        foreach (var list in groups.Values)
        {
            int x = gap, h = 0;
            var items = new List<(Canvas, int)>();
            foreach (var art in list)
            {
                if (x + art.Width > maxWidth && items.Count > 0)
                {
                    rows.Add((y, h, items));
                    y += h + gap;
                    (x, h, items) = (gap, 0, []);
                }
                items.Add((art, x));
                x += art.Width + gap;
                h = Math.Max(h, art.Height);
            }
            rows.Add((y, h, items));
            y += h + gap * 3;
        }
        var sheet = new Canvas(maxWidth + gap, y);
        sheet.Fill(0, 0, sheet.Width, sheet.Height, Rgba.Hex("#808088"));
        foreach (var (rowY, rowH, items) in rows)
            foreach (var (art, x) in items)
            {
                sheet.Fill(x, rowY, art.Width, rowH, Rgba.Hex("#9a9aa2"));
                sheet.Draw(art, x, rowY + rowH - art.Height);
            }
        return sheet;
    }
}
