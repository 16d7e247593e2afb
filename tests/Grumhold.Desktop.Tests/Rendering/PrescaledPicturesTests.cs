using Grumhold.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace Grumhold.Desktop.Tests.Rendering;

/// <summary>
/// The pre-scaled pictures' decisions without a window: when a quad gets a cell, when cells go, and
/// that a cell's pixels are the ones the linear filter would draw.
/// </summary>
public sealed class PrescaledPicturesTests
{
    private const int Steps = PrescaledSpan.Steps;
    private static readonly object Picture = new();

    private static PrescaledKey Quad(int width, int height, object? source = null, int phase = 0) =>
        new(source ?? Picture, 0f, 0f, 1f, 1f, phase, phase, width * Steps, height * Steps);

    private static (bool Got, bool Fresh) Look(PrescaledPictureBook book, PrescaledKey key) =>
        (book.TryGet(key, out _, out bool fresh), fresh);

    [Fact]
    public void A_quad_gets_a_cell_after_frames_in_a_row_at_one_size_and_keeps_it_until_the_target_changes_size()
    {
        var book = new PrescaledPictureBook(256, 2, framesBeforeCaching: 3);
        var key = Quad(40, 30);
        var seen = new List<(bool, bool)>();
        for (int frame = 0; frame < 5; frame++)
        {
            book.BeginFrame(1280, 720);
            seen.Add(Look(book, key));
            // The same quad twice in a frame (a row of equal slots) is one sighting, and shares the cell.
            seen.Add(Look(book, key));
        }
        Assert.Equal([(false, false), (false, false), (false, false), (false, false), (true, true), (true, false), (true, false), (true, false), (true, false), (true, false)], seen);

        book.BeginFrame(1280, 720);
        Assert.Equal((true, false), Look(book, key));
        book.BeginFrame(1920, 1080);
        Assert.Equal((false, false), Look(book, key));
        Assert.Equal(0, book.CellCount);
    }

    [Fact]
    public void A_quad_that_changes_size_or_skips_a_frame_or_cannot_fit_is_drawn_as_it_is()
    {
        var book = new PrescaledPictureBook(256, 2, framesBeforeCaching: 3);
        for (int frame = 0; frame < 10; frame++)
        {
            book.BeginFrame(1280, 720);
            // A tween: a new size every frame.
            Assert.False(book.TryGet(Quad(40 + frame, 30), out _, out _));
            // Too wide for a page's cells (its last column is white), or covering no pixel.
            Assert.False(book.TryGet(Quad(256, 10), out _, out _));
            Assert.False(book.TryGet(new PrescaledKey(Picture, 0f, 0f, 1f, 1f, 0, 0, 0, 10 * Steps), out _, out _));
            // Seen every other frame only.
            if (frame % 2 == 0)
                Assert.False(book.TryGet(Quad(20, 20), out _, out _));
        }
        Assert.Equal(0, book.CellCount);
    }

    [Fact]
    public void Cells_lie_apart_inside_their_page_clear_of_its_white_column()
    {
        var book = new PrescaledPictureBook(128, 8, framesBeforeCaching: 1);
        book.BeginFrame(1280, 720);
        var cells = new List<PrescaledCell>();
        foreach (var (w, h) in new[] { (100, 20), (27, 20), (30, 10), (64, 64), (127, 5), (10, 128), (50, 50), (50, 50), (3, 3) })
        {
            Assert.True(book.TryGet(Quad(w, h, new object()), out var cell, out bool fresh));
            Assert.True(fresh);
            Assert.Equal((w, h), (cell.Width, cell.Height));
            cells.Add(cell);
        }
        foreach (var c in cells)
        {
            Assert.InRange(c.X, 0, 127 - c.Width);
            Assert.InRange(c.Y, 0, 128 - c.Height);
        }
        for (int i = 0; i < cells.Count; i++)
        {
            for (int j = i + 1; j < cells.Count; j++)
            {
                var (a, b) = (cells[i], cells[j]);
                bool apart = a.Page != b.Page || a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        }
    }

    // Two pages, each holding one 100x100 cell, and three quads of that size.
    private static (PrescaledPictureBook Book, PrescaledKey First, PrescaledKey Second, PrescaledKey Third) TwoPagesOfOneCell() =>
        (new PrescaledPictureBook(128, 2, framesBeforeCaching: 1), Quad(100, 100, new object()), Quad(100, 100, new object()), Quad(100, 100, new object()));

    [Fact]
    public void When_the_pages_are_full_the_page_drawn_from_longest_ago_is_emptied_but_never_one_in_use()
    {
        var (book, first, second, third) = TwoPagesOfOneCell();
        book.BeginFrame(1280, 720);
        Assert.True(book.TryGet(first, out var firstCell, out _));
        Assert.True(book.TryGet(second, out _, out _));
        // Both pages drawn from in this frame: the third quad waits.
        Assert.False(book.TryGet(third, out _, out _));
        book.BeginFrame(1280, 720);
        // Only the first drawn in this frame; the second's page was drawn from the frame before, so it stays.
        Assert.True(book.TryGet(first, out _, out _));
        Assert.False(book.TryGet(third, out _, out _));
        book.BeginFrame(1280, 720);
        Assert.True(book.TryGet(first, out _, out _));
        int generation = book.Generation;
        Assert.True(book.TryGet(third, out var thirdCell, out bool fresh));
        Assert.True(fresh);
        Assert.NotEqual(firstCell.Page, thirdCell.Page);
        Assert.Equal(2, book.CellCount);
        // A quad that drew from the emptied page without asking again knows by the generation.
        Assert.NotEqual(generation, book.Generation);
        // The second lost its cell and is sighted anew.
        Assert.False(book.TryGet(second, out _, out _));
        Assert.Equal(2, book.PageCount);
    }

    [Fact]
    public void A_page_kept_by_a_quad_that_did_not_ask_again_is_not_emptied_and_no_cell_moves()
    {
        var (book, first, second, third) = TwoPagesOfOneCell();
        book.BeginFrame(1280, 720);
        Assert.True(book.TryGet(first, out var firstCell, out _));
        Assert.True(book.TryGet(second, out var secondCell, out _));
        int generation = book.Generation;
        for (int frame = 0; frame < 3; frame++)
        {
            // Both drawn again from their cells as they were, neither asked for.
            book.BeginFrame(1280, 720);
            book.Keep(firstCell.Page);
            book.Keep(secondCell.Page);
            Assert.False(book.TryGet(third, out _, out _));
        }
        Assert.Equal(generation, book.Generation);
        Assert.True(book.TryGet(first, out var again, out bool fresh));
        Assert.Equal((firstCell, false), (again, fresh));
    }

    [Fact]
    public void New_cells_of_a_frame_stay_within_its_pixels_the_rest_follow_in_the_next_frames()
    {
        var book = new PrescaledPictureBook(512, 2, framesBeforeCaching: 1, pixelsPerFrame: 100 * 100);
        book.BeginFrame(1280, 720);
        Assert.True(book.TryGet(Quad(60, 100, new object()), out _, out _));
        var waiting = Quad(60, 100, new object());
        Assert.False(book.TryGet(waiting, out _, out _));
        Assert.True(book.TryGet(Quad(40, 100, new object()), out _, out _));
        book.BeginFrame(1280, 720);
        Assert.True(book.TryGet(waiting, out _, out bool fresh));
        Assert.True(fresh);
    }

    [Fact]
    public void A_dropped_book_forgets_every_cell()
    {
        var book = new PrescaledPictureBook(256, 2, framesBeforeCaching: 1);
        book.BeginFrame(1280, 720);
        Assert.True(book.TryGet(Quad(10, 10), out _, out _));
        int generation = book.Generation;
        book.Drop();
        Assert.Equal(0, book.CellCount);
        Assert.NotEqual(generation, book.Generation);
        book.BeginFrame(1280, 720);
        Assert.Equal((true, true), Look(book, Quad(10, 10)));
    }

    // A pixel is covered when its centre lies inside the span, the near edge inclusive.
    [Theory]
    [InlineData(10f, 40f, 10, 40)]
    [InlineData(10.25f, 40f, 10, 40)]
    [InlineData(10.5f, 40f, 10, 40)]
    [InlineData(10.75f, 40f, 11, 40)]
    [InlineData(10.25f, 40.5f, 10, 41)]
    [InlineData(10.25f, 0.5f, 10, 1)]
    [InlineData(10.75f, 0.5f, 11, 0)]
    [InlineData(10.6f, 0.3f, 11, 0)]
    [InlineData(-3.75f, 2f, -4, 2)]
    [InlineData(4.999f, 2f, 5, 2)]
    public void A_span_covers_the_pixels_whose_centres_it_holds(float edge, float size, int firstPixel, int pixels)
    {
        var (whole, phase) = PrescaledSpan.Split(edge);
        Assert.InRange(phase, 0, Steps - 1);
        int count = PrescaledSpan.Pixels(phase, (int)MathF.Round(size * Steps));
        Assert.Equal((firstPixel, pixels), (whole + PrescaledSpan.First(phase), count));
        for (int i = 0; i < count; i++)
            Assert.InRange(firstPixel + i + 0.5f, edge, edge + size);
    }

    [Fact]
    public void A_cell_holds_what_the_linear_filter_draws_over_the_quad()
    {
        var a = new Color(0, 0, 0, 255);
        var b = new Color(200, 100, 40, 255);
        var row = new[] { a, b };
        var cell = new Color[4];

        // Twice the picture's size: the outer pixels clamp to the edge texels, the inner two mix them by a quarter.
        PrescaledResampler.Draw(row, 2, 1, new PrescaledKey(row, 0f, 0f, 1f, 1f, 0, 0, 4 * Steps, Steps), cell);
        Assert.Equal([a, new Color(50, 25, 10, 255), new Color(150, 75, 30, 255), b], cell);

        // Mirrored: the same pixels the other way round.
        PrescaledResampler.Draw(row, 2, 1, new PrescaledKey(row, 1f, 0f, 0f, 1f, 0, 0, 4 * Steps, Steps), cell);
        Assert.Equal([b, new Color(150, 75, 30, 255), new Color(50, 25, 10, 255), a], cell);

        // Texel for pixel, a part of a larger picture: the texels themselves.
        var picture = Enumerable.Range(0, 16).Select(i => new Color(i * 10, 255 - i * 10, i, 255)).ToArray();
        var part = new Color[4];
        PrescaledResampler.Draw(picture, 4, 4, new PrescaledKey(picture, 0.25f, 0.5f, 0.75f, 1f, 0, 0, 2 * Steps, 2 * Steps), part);
        Assert.Equal([picture[9], picture[10], picture[13], picture[14]], part);
    }
}
