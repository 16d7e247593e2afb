namespace Grumhold.Desktop.Rendering;

/// <summary>
/// Room on one texture page, handed out in rows (shelves) from the top: a rectangle goes on the lowest
/// shelf tall enough with room left, else on a new shelf under the last. A shelf much taller than the
/// rectangle would waste its height, so a short one opens a shelf of its own while the page has room.
/// </summary>
internal sealed class ShelfPage(int width, int height)
{
    private readonly List<(int Y, int Height, int Used)> shelves = [];
    private int top;

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        int best = -1;
        for (int s = 0; s < shelves.Count; s++)
        {
            var shelf = shelves[s];
            if (shelf.Height >= h && shelf.Used + w <= width && (best < 0 || shelf.Height < shelves[best].Height))
                best = s;
        }
        if (best >= 0 && shelves[best].Height > h * 2 && top + h <= height)
            best = -1;
        if (best < 0)
        {
            if (w > width || top + h > height)
            {
                x = y = 0;
                return false;
            }
            shelves.Add((top, h, 0));
            top += h;
            best = shelves.Count - 1;
        }
        var (shelfY, shelfHeight, used) = shelves[best];
        shelves[best] = (shelfY, shelfHeight, used + w);
        (x, y) = (used, shelfY);
        return true;
    }

    /// <summary>Empties the page: every rectangle handed out is free again.</summary>
    public void Clear()
    {
        shelves.Clear();
        top = 0;
    }
}
