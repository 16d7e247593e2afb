/*
 * Checks the arithmetic that turns anchors, pivot, anchored position and size delta into
 * rectangles, and the way back from edges, insets and screen points. Most tests place a 400 × 200
 * parent in the middle of a 1920 × 1080 canvas, so its corners are at (760, 440) and (1160, 640)
 * on the screen, and expected values are written as sums from there. The last test checks that
 * poses and sizes already read are renewed when something at or above the element changes, by
 * comparing a tree changed before any read with one changed after. There, changes are looked up by
 * name in a dictionary that also supplies the theory's cases.
 */
using System.Numerics;
using Grumhold.Engine.UI;

namespace Grumhold.Engine.Tests.UI;

public sealed class RectTransformTests
{
    // Parent 400 × 200 with its pivot in the middle: its rectangle runs from (-200, -100) to (200, 100).
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, UiRect, Vector2, Vector2> Cases => new()
    {
        { "centred", new(0.5f), new(0.5f), new(0.5f), new(0f, 0f), new(100f, 50f), new(0f, 0f), new(-50f, -25f, 100f, 50f), new(-50f, -25f), new(50f, 25f) },
        { "lower-left corner", new(0f), new(0f), new(0f), new(10f, 20f), new(30f, 40f), new(-190f, -80f), new(0f, 0f, 30f, 40f), new(10f, 20f), new(40f, 60f) },
        { "stretched with margins", new(0f), new(1f), new(0.5f), new(0f, 0f), new(-20f, -10f), new(0f, 0f), new(-190f, -95f, 380f, 190f), new(10f, 5f), new(-10f, -5f) },
        { "upper-right pivot", new(1f), new(1f), new(1f), new(-5f, -5f), new(50f, 50f), new(195f, 95f), new(-50f, -50f, 50f, 50f), new(-55f, -55f), new(-5f, -5f) },
        { "top bar stretched across", new(0f, 0.5f), new(1f, 0.5f), new(0.5f, 1f), new(0f, -10f), new(0f, 30f), new(0f, -10f), new(-200f, -30f, 400f, 30f), new(0f, -40f), new(0f, -10f) },
        { "middle half, pivot lower-left", new(0.25f), new(0.75f), new(0f), new(0f, 0f), new(0f, 0f), new(-100f, -50f), new(0f, 0f, 200f, 100f), new(0f, 0f), new(0f, 0f) },
    };

    /// <summary>
    /// After the inputs, a case lists the local position of the pivot, the rectangle around that
    /// pivot, and the offsets of the lower-left and upper-right corners from their anchors. For
    /// "stretched with margins" the size is 400 - 20 by 200 - 10, the rectangle starts at -0.5 ×
    /// 380 = -190, and the offsets are 10 and -10 across. For "top bar stretched across" the pivot
    /// is on the upper edge, so the rectangle runs from -30 to 0 and the lower offset is -10 - 30 =
    /// -40.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_size_give_the_worked_rectangle(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 sizeDelta, Vector2 local, UiRect rect, Vector2 offsetMin, Vector2 offsetMax)
    {
        using var ui = new UiTestScene();
        var parent = ui.Rect("Parent", Vector2.Zero, new(400f, 200f));
        var child = ui.Rect(name, anchorMin, anchorMax, pivot, position, sizeDelta, parent.Transform);

        Assert.Equal(local, Flat(child.Transform.LocalPosition));
        Assert.Equal(rect, child.Rect);
        Assert.Equal(offsetMin, child.OffsetMin);
        Assert.Equal(offsetMax, child.OffsetMax);

        // The world corners are the rectangle moved to the parent's place on the screen (its centre).
        var corners = child.GetWorldCorners();
        // Adds the pivot's place and the rectangle's edge: for "lower-left corner" that is 960 -
        // 190 + 0 = 770 and 540 - 80 + 0 = 460.
        Assert.Equal(new Vector3(960f + local.X + rect.XMin, 540f + local.Y + rect.YMin, 0f), corners[0]);
        Assert.Equal(new Vector3(960f + local.X + rect.XMax, 540f + local.Y + rect.YMax, 0f), corners[2]);
    }

    [Fact]
    public void Offsets_set_the_edges_and_keep_the_other_edge_in_place()
    {
        using var ui = new UiTestScene();
        var parent = ui.Rect("Parent", Vector2.Zero, new(400f, 200f));
        // The pivot is off centre on both axes, so moving one edge has to adjust position and size
        // by unequal shares to hold the opposite edge still.
        var child = ui.Rect("Child", new(0f), new(1f), new(0.25f, 0.75f), Vector2.Zero, Vector2.Zero, parent.Transform);

        child.OffsetMin = new Vector2(10f, 20f);
        child.OffsetMax = new Vector2(-30f, -40f);

        Assert.Equal(new Vector2(10f, 20f), child.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), child.OffsetMax);
        // The anchors span the whole parent, so the size is 400 - 10 - 30 by 200 - 20 - 40.
        Assert.Equal(new Vector2(360f, 140f), child.Size);
        var c = child.GetWorldCorners();
        Assert.Equal(new Vector3(760f + 10f, 440f + 20f, 0f), c[0]);
        Assert.Equal(new Vector3(1160f - 30f, 640f - 40f, 0f), c[2]);
    }

    [Fact]
    public void Size_with_current_anchors_and_parent_edge_insets()
    {
        using var ui = new UiTestScene();
        var parent = ui.Rect("Parent", Vector2.Zero, new(400f, 200f));
        var stretched = ui.Rect("Stretched", new(0.1f, 0f), new(0.6f, 1f), new(0.5f), Vector2.Zero, Vector2.Zero, parent.Transform);

        stretched.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 150f);
        stretched.SetSizeWithCurrentAnchors(RectAxis.Vertical, 80f);
        Assert.Equal(new Vector2(150f, 80f), stretched.Size);
        // The anchors span half the parent's width and all its height, 200 × 200, and the size
        // delta is what is added to that: 150 - 200 = -50 and 80 - 200 = -120.
        Assert.Equal(new Vector2(-50f, -120f), stretched.SizeDelta);

        var bar = ui.Rect("Bar", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(10f, 10f), parent.Transform);
        // Each call settles one axis and leaves the other alone, so both are needed to place the
        // bar. The top edge ends at 640 - 15 = 625 and the left at 760 + 5 = 765.
        bar.SetInsetAndSizeFromParentEdge(RectEdge.Top, 15f, 40f);
        bar.SetInsetAndSizeFromParentEdge(RectEdge.Left, 5f, 60f);
        var c = bar.GetWorldCorners();
        Assert.Equal(new Vector3(760f + 5f, 640f - 15f - 40f, 0f), c[0]);
        Assert.Equal(new Vector3(760f + 65f, 640f - 15f, 0f), c[2]);
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_their_place_when_re_parented()
    {
        using var ui = new UiTestScene();
        var parent = ui.Rect("Parent", Vector2.Zero, new(400f, 200f));
        var stretched = ui.Rect("Fill", new(0f), new(1f), new(0.5f), Vector2.Zero, new(-20f, -20f), parent.Transform);
        var corner = ui.Rect("Corner", new(1f), new(1f), new(1f), Vector2.Zero, new(10f, 10f), parent.Transform);

        parent.AnchoredPosition = new Vector2(100f, 0f);
        parent.SizeDelta = new Vector2(600f, 300f);

        Assert.Equal(new Vector2(580f, 280f), stretched.Size);
        // The parent's centre is now at x = 1060 and its half size is 300 × 150. The corner
        // element has anchor and pivot at the upper right with no offset, so its own upper-right
        // corner coincides with the parent's, at (1360, 690).
        Assert.Equal(new Vector3(960f + 100f + 300f, 540f + 150f, 0f), corner.GetWorldCorners()[2]);

        // Moving the transform directly moves the rectangle, and re-parenting keeps the screen place.
        corner.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        // Local zero is the parent's pivot, its centre, and the anchor is 300 right and 150 up
        // from there, hence the negative position.
        Assert.Equal(new Vector2(-300f, -150f), corner.AnchoredPosition);
        var world = corner.Transform.Position;
        corner.Transform.SetParent(ui.Canvas.Transform, true);
        Assert.Equal(world, corner.Transform.Position);
        // The world position stays at (1060, 540) while the anchor becomes the canvas's corner at
        // (1920, 1080), giving (-860, -540).
        Assert.Equal(new Vector2(100f - 960f, 0f - 540f), corner.AnchoredPosition); // from the canvas's upper-right anchor
    }

    [Fact]
    public void Screen_points_map_into_local_space_and_bounds_into_another_rectangle()
    {
        using var ui = new UiTestScene(1280f, 720f);
        // A 1280 × 720 screen against this reference gives a scale of 2/3, so one canvas unit
        // covers two thirds of a pixel. The forced update applies the scale before anything is
        // measured.
        ui.Scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        Canvas.ForceUpdateCanvases();
        var panel = ui.Rect("Panel", new(300f, 0f), new(200f, 100f));

        // The panel's centre is at 640 + 300 × 2/3 = 840 pixels, so the point is level with it
        // across, and 10 pixels up become 10 ÷ 2/3 = 15 units.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(panel, new Vector2(640f + 200f, 360f + 10f), null, out var local));
        Assert.Equal(0f, local.X, 3);
        Assert.Equal(15f, local.Y, 3);
        // Half the panel's width is 100 × 2/3 = 66.67 pixels, so 66 to the left is still inside
        // and 68 is outside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(panel, new Vector2(840f - 66f, 360f)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(panel, new Vector2(840f - 68f, 360f)));

        var inner = ui.Rect("Inner", new(0f), new(0f), new(0f), new(10f, 10f), new(20f, 20f), panel.Transform);
        var bounds = RectTransformUtility.CalculateRelativeRectTransformBounds(ui.Canvas.RectTransform, inner);
        // The result is in canvas units, free of the scale: the panel's left edge is at 300 - 100
        // = 200 and its lower edge at -50, and the inner rectangle starts 10 beyond each.
        Assert.Equal(new UiRect(300f - 100f + 10f, -50f + 10f, 20f, 20f), Round(bounds));
    }

    // Each change to some level of a three-deep tree, made after its poses and sizes were read (and kept).
    public static TheoryData<string> Changes => new(KeptChanges.Keys);

    /// <summary>
    /// The actions take child, parent, middle, in that order, while the tree below is returned as
    /// parent, middle, child. All three have the same type, so the compiler does not catch a swap.
    /// </summary>
    private static readonly Dictionary<string, Action<RectTransform, RectTransform, RectTransform>> KeptChanges = new()
    {
        ["parent anchored position"] = (_, parent, _) => parent.AnchoredPosition = new Vector2(40f, -30f),
        ["parent size"] = (_, parent, _) => parent.SizeDelta = new Vector2(500f, 260f),
        ["parent anchors"] = (_, parent, _) => (parent.AnchorMin, parent.AnchorMax) = (new Vector2(0.1f), new Vector2(0.9f)),
        ["parent pivot"] = (_, parent, _) => parent.Pivot = new Vector2(0f, 1f),
        ["parent offsets"] = (_, parent, _) => (parent.OffsetMin, parent.OffsetMax) = (new Vector2(-230f, -110f), new Vector2(190f, 90f)),
        ["parent stretched"] = (_, parent, _) => parent.Stretch(),
        ["parent inset from an edge"] = (_, parent, _) => parent.SetInsetAndSizeFromParentEdge(RectEdge.Left, 25f, 300f),
        ["parent local position"] = (_, parent, _) => parent.Transform.LocalPosition = new Vector3(-70f, 15f, 0f),
        ["middle scale"] = (_, _, middle) => middle.Transform.LocalScale = new Vector3(2f, 0.5f, 1f),
        ["middle rotation"] = (_, _, middle) => middle.Transform.LocalRotation = 30f,
        ["middle size"] = (_, _, middle) => middle.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 120f),
        ["child re-parented to the parent"] = (child, parent, _) => child.Transform.SetParent(parent.Transform, false),
        ["child anchored position"] = (child, _, _) => child.AnchoredPosition = new Vector2(3f, 4f),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Kept_poses_and_sizes_follow_every_change_above_or_at_the_element(string change)
    {
        using var ui = new UiTestScene();
        (RectTransform Parent, RectTransform Middle, RectTransform Child) Tree()
        {
            var parent = ui.Rect("Parent", new(0.5f), new(0.5f), new(0.5f), new(10f, 20f), new(400f, 200f), ui.Canvas.Transform);
            // Stretched over the parent, the middle depends on its size: 400 × 200 gives 360 ×
            // 180, and the "parent size" change gives 460 × 240. The child hangs on the middle's
            // lower-right corner, so a change to the parent has to pass through two levels to
            // reach it.
            var middle = ui.Rect("Middle", new(0f), new(1f), new(0.25f), new(5f, 5f), new(-40f, -20f), parent.Transform);
            var child = ui.Rect("Child", new(1f, 0f), new(1f, 0f), new(1f, 0f), new(-8f, 6f), new(50f, 30f), middle.Transform);
            return (parent, middle, child);
        }

        // The same tree with the change made before anything was read, then one read (so each value is
        // kept) before the change: the change must be the last thing to happen, or building the other tree
        // would count as a move too.
        var fresh = Tree();
        KeptChanges[change](fresh.Child, fresh.Parent, fresh.Middle);
        var read = Tree();
        // Both corners and sizes are read at two levels, since a pose could be renewed while a
        // size is left stale, or the other way round.
        _ = (read.Child.GetWorldCorners(), read.Middle.GetWorldCorners(), read.Child.Size, read.Middle.Size);
        KeptChanges[change](read.Child, read.Parent, read.Middle);

        // The two trees go through the same arithmetic, so exact equality is expected and no
        // rounding is applied.
        Assert.Equal(fresh.Child.GetWorldCorners(), read.Child.GetWorldCorners());
        Assert.Equal(fresh.Middle.GetWorldCorners(), read.Middle.GetWorldCorners());
        Assert.Equal(fresh.Child.Size, read.Child.Size);
        Assert.Equal(fresh.Child.Transform.Position, read.Child.Transform.Position);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// A scale of 2/3 has no exact float form, so converted bounds are rounded before being
    /// compared.
    /// </summary>
    private static UiRect Round(UiRect r) =>
        new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));
}
