namespace Grumhold.Desktop.Rendering;

/// <summary>
/// One upright picture quad as the target sees it: the source picture, its texture fractions at the
/// left/top and right/bottom edges (as drawn, so a mirrored quad has them reversed), where its left and
/// top edges fall within their pixel and its size, both in 1/<see cref="PrescaledSpan.Steps"/> of a pixel.
/// Two quads with the same key cover the same pixels of their cell alike, wherever the cell is.
/// </summary>
internal readonly record struct PrescaledKey(object Source, float U0, float V0, float U1, float V1, int PhaseX, int PhaseY, int SizeX, int SizeY)
{
    public int Width => PrescaledSpan.Pixels(PhaseX, SizeX);

    public int Height => PrescaledSpan.Pixels(PhaseY, SizeY);
}

/// <summary>
/// Which pixels a quad edge to edge covers. A pixel is drawn when its centre lies inside the quad (the
/// left/top edge inclusive), so an edge that starts at p covers the pixels from ceil(p - ½) on.
/// </summary>
internal static class PrescaledSpan
{
    /// <summary>Edges are placed to 1/64 of a pixel.</summary>
    public const int Steps = 64;

    /// <summary>An edge in pixels as its whole pixel and its place inside it, in steps.</summary>
    public static (int Whole, int Phase) Split(float edge)
    {
        float floor = MathF.Floor(edge);
        int phase = (int)MathF.Round((edge - floor) * Steps);
        return phase == Steps ? ((int)floor + 1, 0) : ((int)floor, phase);
    }

    /// <summary>The first pixel covered, relative to the edge's whole pixel.</summary>
    public static int First(int phase) => CeilDiv(phase - Steps / 2, Steps);

    /// <summary>How many pixels a span covers.</summary>
    public static int Pixels(int phase, int size) => CeilDiv(phase + size - Steps / 2, Steps) - First(phase);

    /// <summary>Where pixel <paramref name="i"/>'s centre lies along the span, 0 at its first edge and 1 at its last.</summary>
    public static float Along(int phase, int size, int i) => ((First(phase) + i) * Steps + Steps / 2 - phase) / (float)size;

    private static int CeilDiv(int a, int b) => (int)Math.Ceiling(a / (double)b);
}

/// <summary>Where a pre-scaled picture lies: its page and its cell there, in texels.</summary>
internal readonly record struct PrescaledCell(int Page, int X, int Y, int Width, int Height);

/// <summary>
/// The bookkeeping of the pre-scaled pictures, apart from the textures: a picture quad drawn unchanged
/// for <c>framesBeforeCaching</c> frames in a row gets a cell of its exact size on one of a few square
/// pages (shelves of cells, the last column of every page left white for plain quads), within a number
/// of new pixels per frame. When every page is full, the page used longest ago is emptied, but never
/// one drawn from in this frame or the one before (a screen larger than the pages caches what fits, it
/// does not thrash). A new target size empties all, as every cell is of the old size.
/// </summary>
internal sealed class PrescaledPictureBook(int pageSide, int maxPages, int framesBeforeCaching = 3, int pixelsPerFrame = 1 << 20)
{
    private sealed class Page(int usableWidth, int side)
    {
        public readonly ShelfPage Room = new(usableWidth, side);
        public readonly List<PrescaledKey> Keys = [];
        public int LastUsed = int.MinValue;
    }

    private readonly Dictionary<PrescaledKey, PrescaledCell> cells = [];
    private readonly Dictionary<PrescaledKey, (int Frames, int Last)> sightings = [];
    private readonly List<Page> pages = [];
    private int frame;
    private int budget;
    private (int Width, int Height) target;

    public int PageSide => pageSide;

    public int PageCount => pages.Count;

    public int CellCount => cells.Count;

    /// <summary>Moves whenever a cell goes (a page emptied, every cell forgotten): a quad drawn from a cell
    /// found before it moved may draw from it again without asking.</summary>
    public int Generation { get; private set; }

    /// <summary>A page drawn from in this frame by a quad that did not ask again: it is not emptied for new cells.</summary>
    public void Keep(int page) => pages[page].LastUsed = frame;

    /// <summary>Where cells may go on a page: every column but the white last one.</summary>
    public int UsableWidth => pageSide - 1;

    public void BeginFrame(int targetWidth, int targetHeight)
    {
        if (target != (targetWidth, targetHeight))
        {
            Drop();
            target = (targetWidth, targetHeight);
        }
        frame++;
        budget = pixelsPerFrame;
        if (frame % 64 == 0)
        {
            foreach (var (key, seen) in sightings)
            {
                if (seen.Last < frame - 1)
                    sightings.Remove(key);
            }
        }
    }

    /// <summary>Forgets every cell (a device reset, a new target size); the pages stay for new ones.</summary>
    public void Drop()
    {
        Generation++;
        cells.Clear();
        sightings.Clear();
        foreach (var page in pages)
            Empty(page);
    }

    /// <summary>
    /// The quad's cell if it has one (<paramref name="fresh"/>: made now, its pixels still to be drawn),
    /// else false and the quad is drawn as it is.
    /// </summary>
    public bool TryGet(in PrescaledKey key, out PrescaledCell cell, out bool fresh)
    {
        fresh = false;
        if (cells.TryGetValue(key, out cell))
        {
            pages[cell.Page].LastUsed = frame;
            return true;
        }
        int width = key.Width, height = key.Height;
        if (width <= 0 || height <= 0 || width > UsableWidth || height > pageSide)
            return false;
        var seen = sightings.TryGetValue(key, out var s) ? s : (Frames: 0, Last: int.MinValue);
        if (seen.Last != frame)
        {
            seen = (seen.Last == frame - 1 ? seen.Frames + 1 : 1, frame);
            sightings[key] = seen;
        }
        if (seen.Frames < framesBeforeCaching || (long)width * height > budget || !TryPlace(width, height, out cell))
            return false;
        budget -= width * height;
        cells[key] = cell;
        pages[cell.Page].Keys.Add(key);
        pages[cell.Page].LastUsed = frame;
        sightings.Remove(key);
        fresh = true;
        return true;
    }

    private bool TryPlace(int width, int height, out PrescaledCell cell)
    {
        for (int p = 0; p < pages.Count; p++)
        {
            if (TryPlace(p, width, height, out cell))
                return true;
        }
        if (pages.Count < maxPages)
        {
            pages.Add(new Page(UsableWidth, pageSide));
            return TryPlace(pages.Count - 1, width, height, out cell);
        }
        int oldest = -1;
        for (int p = 0; p < pages.Count; p++)
        {
            if (pages[p].LastUsed < frame - 1 && (oldest < 0 || pages[p].LastUsed < pages[oldest].LastUsed))
                oldest = p;
        }
        cell = default;
        if (oldest < 0)
            return false;
        foreach (var key in pages[oldest].Keys)
            cells.Remove(key);
        Generation++;
        Empty(pages[oldest]);
        return TryPlace(oldest, width, height, out cell);
    }

    private bool TryPlace(int p, int width, int height, out PrescaledCell cell)
    {
        bool placed = pages[p].Room.TryPlace(width, height, out int x, out int y);
        cell = placed ? new PrescaledCell(p, x, y, width, height) : default;
        return placed;
    }

    private static void Empty(Page page)
    {
        page.Room.Clear();
        page.Keys.Clear();
        page.LastUsed = int.MinValue;
    }
}
