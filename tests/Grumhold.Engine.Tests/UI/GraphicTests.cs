/*
 * Checks the meshes behind images and custom graphics, which graphics a canvas draws and in what
 * order, and how outline materials copy. Geometry tests call ImageGeometry directly on an empty
 * mesh and compare its area, bounds or single vertices with values worked out by hand. The image
 * and ring tests go through GetMesh instead, changing properties between calls to see that the
 * mesh follows.
 */
using System.Numerics;
using Grumhold.Engine.UI;

namespace Grumhold.Engine.Tests.UI;

public sealed class GraphicTests
{
    /// <summary>
    /// Centred on the origin with an area of 10,000, so a quarter turn from the centre gives round
    /// bounds.
    /// </summary>
    private static readonly UiRect Square = new(-50f, -50f, 100f, 100f);

    /// <summary>
    /// Share of the angle equals share of the area only at multiples of an eighth, where the square
    /// splits into equal triangles of 1,250. A tenth of a turn covers about 908, not 1,000.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.125f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.875f, 0.875f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    public void A_radial_fill_from_the_top_covers_its_share_at_every_eighth(float amount, float share)
    {
        var mesh = new UiMesh();
        ImageGeometry.FillRadial360(mesh, Square, FillOrigin.RadialTop, clockwise: true, amount, Color.White);
        Assert.Equal(share * 10_000f, mesh.Area(), 1);
    }

    [Fact]
    public void A_canvas_draws_the_enabled_graphics_of_its_active_objects_in_hierarchy_order_and_leaves_nested_canvases_to_themselves()
    {
        using var ui = new UiTestScene();
        var panel = ui.Element<Image>("Panel", Vector2.Zero, new(400f, 400f));
        var icon = ui.Element<Image>("Icon", Vector2.Zero, new(50f, 50f), panel.Transform);
        var hidden = ui.Rect("Hidden", Vector2.Zero, new(100f, 100f), panel.Transform);
        // HiddenChild is created inside the argument and becomes the parent of UnderHidden, so the
        // switched-off branch is two levels deep.
        ui.Element<Image>("UnderHidden", Vector2.Zero, new(10f, 10f), ui.Element<Image>("HiddenChild", Vector2.Zero, new(20f, 20f), hidden.Transform).Transform);
        hidden.GameObject.SetActive(false);
        ui.Element<Image>("Switched", Vector2.Zero, new(10f, 10f), panel.Transform).Enabled = false;
        var popup = ui.Element<Image>("Popup", Vector2.Zero, new(200f, 200f), panel.Transform);
        // With a canvas of its own, Popup and what lies under it no longer belong to the outer
        // canvas's list.
        popup.GameObject.AddComponent<Canvas>().OverrideSorting = true;
        ui.Element<Image>("InPopup", Vector2.Zero, new(10f, 10f), popup.Transform);
        var after = ui.Element<Image>("After", Vector2.Zero, new(10f, 10f), panel.Transform);
        var lastLeaf = ui.Element<Image>("Leaf", Vector2.Zero, new(10f, 10f), after.Transform);

        var drawn = new List<Graphic>();
        ui.Canvas.CollectGraphics(drawn);
        Assert.Equal(["Panel", "Icon", "After", "Leaf"], drawn.Select(g => g.GameObject.Name));
        // Depth is the zero-based place in the drawing order, not the level of nesting: Panel 0,
        // Icon 1, After 2, Leaf 3.
        Assert.Equal(3, lastLeaf.Depth);

        // Switched back on, the hidden branch draws again in its place.
        hidden.GameObject.SetActive(true);
        // The same list is passed again; the exact comparison shows that it is refilled, not
        // appended to.
        ui.Canvas.CollectGraphics(drawn);
        Assert.Equal(["Panel", "Icon", "HiddenChild", "UnderHidden", "After", "Leaf"], drawn.Select(g => g.GameObject.Name));
    }

    [Fact]
    public void A_radial_fill_turns_clockwise_from_the_top_middle()
    {
        var quarter = new UiMesh();
        ImageGeometry.FillRadial360(quarter, Square, FillOrigin.RadialTop, clockwise: true, 0.25f, Color.White);
        Assert.Equal(new UiRect(0f, 0f, 50f, 50f), quarter.Bounds()); // the upper-right quarter

        // A tenth of a turn ends on the top edge, tan(36°) of the half width right of the middle.
        var tenth = new UiMesh();
        ImageGeometry.FillRadial360(tenth, Square, FillOrigin.RadialTop, clockwise: true, 0.1f, Color.White);
        // The last vertex is where the fill ends: 50 × tan 36° is about 36.33 to the right, on the
        // top edge. The texture coordinate moves with it, to about 0.863, so the picture is cut
        // and not bent.
        var end = tenth.Vertices[^1];
        Assert.Equal(50f * MathF.Tan(36f * MathF.PI / 180f), end.Position.X, 3);
        Assert.Equal(50f, end.Position.Y, 3);
        Assert.Equal(0.5f + 0.5f * MathF.Tan(36f * MathF.PI / 180f), end.Uv.X, 4);

        var counter = new UiMesh();
        ImageGeometry.FillRadial360(counter, Square, FillOrigin.RadialTop, clockwise: false, 0.25f, Color.White);
        Assert.Equal(new UiRect(-50f, 0f, 50f, 50f), counter.Bounds());
    }

    [Fact]
    public void Linear_fills_cut_the_picture_from_their_edge()
    {
        var left = new UiMesh();
        // 0.3 of 100 leaves a strip 30 wide. The largest horizontal texture coordinate is 0.3 as
        // well, which shows that the picture is cropped and not squeezed into the strip.
        ImageGeometry.FillLinear(left, Square, horizontal: true, fromFarEdge: false, 0.3f, Color.White);
        Assert.Equal(new UiRect(-50f, -50f, 30f, 100f), Round(left.Bounds()));
        Assert.Equal(0.3f, left.Vertices.Max(v => v.Uv.X), 5);

        var top = new UiMesh();
        // The far edge of a vertical fill is the top: a quarter of the height, from 25 to 50.
        ImageGeometry.FillLinear(top, Square, horizontal: false, fromFarEdge: true, 0.25f, Color.White);
        Assert.Equal(new UiRect(-50f, 25f, 100f, 25f), top.Bounds());
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_shrinks_them_when_too_small()
    {
        var mesh = new UiMesh();
        // Borders run left, bottom, right, top. Each quad has four vertices of its own, so nine
        // quads make 36, and index 2 is the upper right corner of the first.
        ImageGeometry.Sliced(mesh, new UiRect(0f, 0f, 200f, 100f), new Vector4(10f, 20f, 30f, 40f), new Vector4(0.1f, 0.2f, 0.3f, 0.4f), Color.White);
        Assert.Equal(9, mesh.Vertices.Count / 4);
        // The lower-left quad is exactly the border's size and shows the picture's corner.
        Assert.Equal(new Vector2(10f, 20f), mesh.Vertices[2].Position);
        Assert.Equal(new Vector2(0.1f, 0.2f), mesh.Vertices[2].Uv);

        var small = new UiMesh();
        // The borders need 40 by 60 but get 20 by 30, so they are scaled by half. Leaving out the
        // centre must not change the outer bounds or the first quad.
        ImageGeometry.Sliced(small, new UiRect(0f, 0f, 20f, 30f), new Vector4(10f, 20f, 30f, 40f), new Vector4(0.1f, 0.2f, 0.3f, 0.4f), Color.White, fillCenter: false);
        Assert.Equal(new UiRect(0f, 0f, 20f, 30f), small.Bounds());
        Assert.Equal(5f, small.Vertices[2].Position.X, 4); // 10 of 40 border units on 20 units
        Assert.Equal(10f, small.Vertices[2].Position.Y, 4); // 20 of 60 on 30
    }

    [Fact]
    public void Images_build_their_mesh_from_type_and_fill_and_rebuild_when_changed()
    {
        using var ui = new UiTestScene();
        var image = ui.Rect("Ring", Vector2.Zero, new(100f, 100f)).GameObject.AddComponent<Image>();
        image.Sprite = new UiSpriteRef("Sprites/Test/ring", 64, 64);
        Assert.Equal(10_000f, image.GetMesh().Area(), 1);

        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.RadialTop;
        image.FillAmount = 0.5f;
        // Half of 10,000. Each GetMesh call after a change must reflect it: doubling the width
        // below, with the fill still at a half, brings the area back to 10,000.
        Assert.Equal(5_000f, image.GetMesh().Area(), 1);

        image.RectTransform.SizeDelta = new Vector2(200f, 100f);
        Assert.Equal(10_000f, image.GetMesh().Area(), 1);
        image.FillAmount = 2f; // clamped
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void A_custom_graphic_draws_the_mesh_it_builds()
    {
        using var ui = new UiTestScene();
        var ring = ui.Rect("Ring", Vector2.Zero, new(100f, 100f)).GameObject.AddComponent<RingSegment>();
        // The inner radius is a fraction of the outer one: half of 50 is 25, as the area formula
        // expects.
        ring.InnerRadius = 0.5f;
        ring.Fill = 1f;
        float full = MathF.PI * (50f * 50f - 25f * 25f);
        // Straight segments only come near a true circle, so the area may be off by one percent of
        // the full ring.
        Assert.Equal(full, ring.GetMesh().Area(), full * 0.01f);

        ring.Fill = 0.25f;
        var quarter = ring.GetMesh();
        Assert.Equal(full / 4f, quarter.Area(), full * 0.005f);
        Assert.True(quarter.Bounds().XMin >= -0.01f && quarter.Bounds().YMin >= -0.01f, "a quarter from the top, clockwise, lies upper right");

        var custom = ui.Rect("Custom", Vector2.Zero, new(10f, 10f)).GameObject.AddComponent<Triangle>();
        Assert.Equal(1, custom.GetMesh().TriangleCount);
        Assert.Equal(new Vector4(0.5f, 0.25f, 1f, 0f), custom.GetMesh().Vertices[0].Uv1);
    }

    [Fact]
    public void Outline_materials_are_property_bags_that_copy_independently()
    {
        var template = UiMaterials.Load(SpriteOutlineProperties.MaterialPath)!;
        Assert.False(SpriteOutlineProperties.IsOutlined(template));

        var copy = new UiMaterial(template);
        copy.SetColor(SpriteOutlineProperties.OutlineColor, Color.Green);
        copy.SetFloat(SpriteOutlineProperties.OutlineThickness, 3f);

        Assert.True(SpriteOutlineProperties.IsOutlined(copy));
        // Writing to the copy must not reach the template. The sprite bounds were never set on the
        // copy, so they show that it took over the template's values.
        Assert.Equal(Color.White, template.GetColor(SpriteOutlineProperties.OutlineColor));
        Assert.Equal(new Vector4(0f, 0f, 1f, 1f), copy.GetVector(SpriteOutlineProperties.SpriteBounds));
        Assert.Null(UiMaterials.Load("NoSuchMaterial"));
    }

    /// <summary>
    /// Removes float residue, as 0.3 has no exact binary form, so that rectangles can be compared
    /// for equality.
    /// </summary>
    private static UiRect Round(UiRect r) =>
        new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));

    /// <summary>
    /// A minimal graphic that fills its mesh by hand. GetMesh must deliver what OnPopulateMesh
    /// adds, including the extra vector, which arrives unchanged as Uv1.
    /// </summary>
    private sealed class Triangle : Graphic
    {
        protected override void OnPopulateMesh(UiMesh target)
        {
            var extra = new Vector4(0.5f, 0.25f, 1f, 0f);
            // AddVertex returns the index that AddTriangle needs, so the vertices have to be added
            // first.
            int a = target.AddVertex(new UiVertex(new(0f, 0f), Color, new(0f, 0f), extra));
            int b = target.AddVertex(new UiVertex(new(5f, 0f), Color, new(1f, 0f), extra));
            int c = target.AddVertex(new UiVertex(new(0f, 5f), Color, new(0f, 1f), extra));
            target.AddTriangle(a, b, c);
        }
    }
}
