/*
 * Checks where layout groups put their children and how large they report themselves to be, for a
 * row, a column, a grid and a column sized by a fitter. The first three tests build a 400 × 300
 * group in the middle of the canvas, force a rebuild and compare screen rectangles: ScreenRect
 * reads the actual one and FromTopLeft computes the expected one. The fitter test instead spans
 * the canvas and mixes whole frames with forced rebuilds. Changed settings show in the rectangles
 * only after one of these, so each change is followed by a rebuild or a step before its result is
 * checked.
 */
using System.Numerics;
using Grumhold.Engine.UI;

namespace Grumhold.Engine.Tests.UI;

public sealed class LayoutTests
{
    // The group's upper-left corner on the screen, for a 400 × 300 group centred on a 1920 × 1080 canvas.
    private static readonly Vector2 GroupTopLeft = new(960f - 200f, 540f + 150f);

    /// <summary>
    /// Takes corner 0 as the lower left and corner 2 as the upper right, with y growing upwards.
    /// Rounding to three decimals hides float noise, so rectangles can be compared with plain
    /// equality.
    /// </summary>
    private static UiRect ScreenRect(RectTransform rt)
    {
        var c = rt.GetWorldCorners();
        return new UiRect(MathF.Round(c[0].X, 3), MathF.Round(c[0].Y, 3), MathF.Round(c[2].X - c[0].X, 3), MathF.Round(c[2].Y - c[0].Y, 3));
    }

    // (x from the group's left edge, y from its top edge, width, height)
    private static UiRect FromTopLeft(float x, float y, float w, float h) => new(GroupTopLeft.X + x, GroupTopLeft.Y - y - h, w, h);

    [Fact]
    public void A_row_places_fixed_children_with_padding_and_spacing()
    {
        using var ui = new UiTestScene();
        var group = ui.Rect("Row", Vector2.Zero, new(400f, 300f));
        var row = group.GameObject.AddComponent<HorizontalLayoutGroup>();
        // The arguments are left, right, top and bottom: the first child is expected 10 from the
        // left and 20 from the top.
        row.Padding = new RectOffset(10, 10, 20, 20);
        row.Spacing = 5f;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var a = ui.Rect("A", Vector2.Zero, new(50f, 40f), group.Transform);
        var b = ui.Rect("B", Vector2.Zero, new(70f, 60f), group.Transform);

        LayoutRebuilder.ForceRebuildLayoutImmediate(group);

        // On the screen this is x = 760 + 10 = 770 and y = 690 - 20 - 40 = 630, since y is the
        // lower edge. B then starts at 10 + 50 + 5 = 65.
        Assert.Equal(FromTopLeft(10f, 20f, 50f, 40f), ScreenRect(a));
        Assert.Equal(FromTopLeft(65f, 20f, 70f, 60f), ScreenRect(b));
        Assert.Equal(10f + 50f + 5f + 70f + 10f, row.PreferredWidth);
        // Across the row's direction the tallest child counts, not the sum: 20 + 60 + 20 = 100.
        Assert.Equal(20f + 60f + 20f, row.PreferredHeight);

        row.ChildAlignment = TextAnchor.MiddleCenter;
        LayoutRebuilder.ForceRebuildLayoutImmediate(group);
        // The children and their gap take 50 + 5 + 70 = 125 of the 380 inside the padding, so the
        // block starts at 10 + 127.5 = 137.5. Vertically each child is centred by its own height,
        // which puts A at 20 + 110 = 130.
        float left = 10f + (380f - 125f) / 2f;
        Assert.Equal(FromTopLeft(left, 20f + (260f - 40f) / 2f, 50f, 40f), ScreenRect(a));
    }

    [Fact]
    public void A_column_that_controls_sizes_shares_the_space_by_preferred_and_flexible_sizes()
    {
        using var ui = new UiTestScene();
        var group = ui.Rect("Column", Vector2.Zero, new(400f, 300f));
        var column = group.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        // Without forced expansion, spare height goes only to children with a flexible size, here
        // the body.
        column.ChildForceExpandHeight = false;
        column.Spacing = 10f;
        var header = ui.Rect("Header", Vector2.Zero, new(10f, 10f), group.Transform).GameObject.AddComponent<LayoutElement>();
        header.PreferredHeight = 50f;
        var body = ui.Rect("Body", Vector2.Zero, new(10f, 10f), group.Transform).GameObject.AddComponent<LayoutElement>();
        body.PreferredHeight = 100f;
        body.FlexibleHeight = 1f;
        // An ignored child takes neither a slot nor a spacing, and keeps the position given here.
        var ignored = ui.Rect("Badge", new(123f, 45f), new(10f, 10f), group.Transform);
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        LayoutRebuilder.ForceRebuildLayoutImmediate(group);

        Assert.Equal(FromTopLeft(0f, 0f, 400f, 50f), ScreenRect(header.GameObject.GetComponent<RectTransform>()!));
        // Of 300, one spacing leaves 290 and the preferred heights use 150, so the body gets the
        // spare 140 on top of its 100, starting at 50 + 10 = 60.
        Assert.Equal(FromTopLeft(0f, 60f, 400f, 240f), ScreenRect(body.GameObject.GetComponent<RectTransform>()!));
        Assert.Equal(new Vector2(123f, 45f), ignored.AnchoredPosition);

        // Too little room: both shrink from preferred towards minimum (zero) in proportion.
        group.SizeDelta = new Vector2(400f, 85f);
        LayoutRebuilder.ForceRebuildLayoutImmediate(group);
        // 85 less the spacing of 10 leaves 75 for a preferred 150, so each child gets half: 25 and
        // 50.
        Assert.Equal(25f, header.GameObject.GetComponent<RectTransform>()!.Size.Y, 3);
        Assert.Equal(50f, body.GameObject.GetComponent<RectTransform>()!.Size.Y, 3);
    }

    [Fact]
    public void A_grid_fills_rows_from_its_start_corner()
    {
        using var ui = new UiTestScene();
        var group = ui.Rect("Grid", Vector2.Zero, new(400f, 300f));
        var grid = group.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(60f, 40f);
        grid.Spacing = new Vector2(10f, 5f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.Padding = new RectOffset(4, 0, 6, 0);
        // Five cells in two columns make three rows, the last half empty. Their own 1 × 1 size is
        // replaced by the cell size.
        var cells = Enumerable.Range(0, 5).Select(i => ui.Rect($"C{i}", Vector2.Zero, new(1f, 1f), group.Transform)).ToArray();

        LayoutRebuilder.ForceRebuildLayoutImmediate(group);

        Assert.Equal(FromTopLeft(4f, 6f, 60f, 40f), ScreenRect(cells[0]));
        Assert.Equal(FromTopLeft(74f, 6f, 60f, 40f), ScreenRect(cells[1]));
        // Index 4 falls in row 2, column 0: y = 6 + 2 × (40 + 5) = 96.
        Assert.Equal(FromTopLeft(4f, 96f, 60f, 40f), ScreenRect(cells[4]));
        Assert.Equal(4f + 130f, grid.PreferredWidth);
        Assert.Equal(6f + 3 * 40f + 2 * 5f, grid.PreferredHeight);

        grid.StartCorner = GridCorner.UpperRight;
        LayoutRebuilder.ForceRebuildLayoutImmediate(group);
        // The first cell moves to the right column of the block, x = 4 + 60 + 10 = 74, while the
        // block itself stays at the group's left.
        Assert.Equal(FromTopLeft(74f, 6f, 60f, 40f), ScreenRect(cells[0]));
    }

    [Fact]
    public void A_fitter_sizes_content_to_its_children_and_text_at_the_end_of_the_frame()
    {
        using var ui = new UiTestScene();
        // Anchored along the canvas's top edge with no extra size, the content takes its width of
        // 1920 from the canvas and starts with height 0; the fitter sets the height alone.
        var content = ui.Rect("Content", new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, new(0f, 0f));
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildControlHeight = true;
        column.ChildControlWidth = true;
        column.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var labels = new List<TextLabel>();
        for (int i = 0; i < 3; i++)
        {
            var label = ui.Rect($"Line{i}", Vector2.Zero, new(10f, 10f), content.Transform).GameObject.AddComponent<TextLabel>();
            label.FontSize = 20f;
            label.Text = "line";
            labels.Add(label);
        }

        ui.Runner.Step();
        Assert.Equal(3 * 24f, content.Size.Y, 3);

        // A longer text wraps in the full width of 1920: 400 characters of 10 take three lines.
        labels[1].Text = new string('w', 400);
        Assert.Equal(3 * 24f, content.Size.Y, 3); // nothing moves before the rebuild
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        // The lines are now 1 + 3 + 1. Once the last label is inactive it no longer counts,
        // leaving 1 + 3 = 4.
        Assert.Equal(5 * 24f, content.Size.Y, 3);

        labels[2].GameObject.SetActive(false);
        ui.Runner.Step();
        Assert.Equal(4 * 24f, content.Size.Y, 3);
    }
}
