using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grumhold.Desktop.Rendering;

/// <summary>
/// The interface's pictures drawn once at the size they are shown, with the same linear filtering, into
/// cells of a few large pages, and from then on drawn from there texel for pixel with the nearest texel:
/// the same pixels, while the software rasteriser no longer filters every pixel of every panel, slot
/// and icon each frame. <see cref="PrescaledPictureBook"/> decides what gets a cell and when cells go.
/// </summary>
internal sealed class PrescaledPictures : IDisposable
{
    /// <summary>A page's side in texels: a full-screen backdrop at the usual window sizes fits on one.</summary>
    public const int PageSide = 2048;

    /// <summary>
    /// At most this many pages (16 MB each): a screen's pictures fill about a fifth of one at 1280x720, so
    /// the screens of a road mostly find their cells again, and the pages drawn from longest ago are emptied.
    /// </summary>
    public const int MaxPages = 2;

    private readonly GraphicsDevice device;
    private readonly PrescaledPictureBook book = new(PageSide, MaxPages);
    private readonly List<Texture2D> pages = [];
    private readonly Dictionary<Texture2D, Color[]> read = [];
    private Color[] cellPixels = [];

    public PrescaledPictures(GraphicsDevice device)
    {
        this.device = device;
        device.DeviceReset += OnDeviceReset;
    }

    public bool IsPage(Texture2D? texture) => texture is not null && pages.Contains(texture);

    /// <summary>A page, if one is made, for plain quads to start a batch on (its last column is white).</summary>
    public Texture2D? AnyPage => pages.Count > 0 ? pages[0] : null;

    /// <inheritdoc cref="PrescaledPictureBook.Generation"/>
    public int Generation => book.Generation;

    /// <inheritdoc cref="PrescaledPictureBook.Keep"/>
    public void Keep(int page) => book.Keep(page);

    public void BeginFrame(int targetWidth, int targetHeight)
    {
        read.Clear();
        book.BeginFrame(targetWidth, targetHeight);
    }

    /// <summary>The page and cell the quad is drawn from, its pixels drawn there first if the cell is new.</summary>
    public bool TryPlace(Texture2D source, in PrescaledKey key, out Texture2D page, out PrescaledCell cell)
    {
        page = null!;
        if (!book.TryGet(key, out cell, out bool fresh))
            return false;
        while (pages.Count <= cell.Page)
            pages.Add(NewPage());
        page = pages[cell.Page];
        if (fresh)
        {
            if (!read.TryGetValue(source, out var pixels))
            {
                pixels = new Color[source.Width * source.Height];
                source.GetData(pixels);
                read[source] = pixels;
            }
            int count = cell.Width * cell.Height;
            if (cellPixels.Length < count)
                cellPixels = new Color[count];
            PrescaledResampler.Draw(pixels, source.Width, source.Height, key, cellPixels);
            page.SetData(0, new Rectangle(cell.X, cell.Y, cell.Width, cell.Height), cellPixels, 0, count);
        }
        return true;
    }

    public void Dispose()
    {
        device.DeviceReset -= OnDeviceReset;
        foreach (var page in pages)
            page.Dispose();
        pages.Clear();
    }

    private void OnDeviceReset(object? sender, EventArgs e) => book.Drop();

    private Texture2D NewPage()
    {
        var page = new Texture2D(device, PageSide, PageSide, false, SurfaceFormat.Color);
        var white = new Color[PageSide];
        Array.Fill(white, Color.White);
        page.SetData(0, new Rectangle(PageSide - 1, 0, 1, PageSide), white, 0, white.Length);
        return page;
    }
}
