using Grumhold.Desktop.Rendering.Text;
using Grumhold.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Grumhold.Engine.Color;
using NumericsVector2 = System.Numerics.Vector2;
using NumericsVector3 = System.Numerics.Vector3;

namespace Grumhold.Desktop.Rendering;

/// <summary>
/// Draws the canvases over the world in their drawing order: every graphic's CPU-built mesh as user
/// primitives (batched while the texture, the clip and the blending stay the same), outlined images as
/// their silhouette eight times around them first, glowing images with what their glow lifts above
/// white added on top, labels through the text painter, and the particles of emitters on the canvas
/// over its graphics. Screen-space canvases are in screen pixels (y up); the target may be another size
/// and is scaled to. A picture's upright quad shown at one size for a few frames is drawn from its
/// pre-scaled copy (<see cref="PrescaledPictures"/>) with the nearest texel, sparing the software
/// rasteriser the linear filtering of every one of its pixels each frame.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private static readonly NumericsVector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f), new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly RasterizerState scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly UiTextureCache textures;
    private readonly UiTextPainter text;
    private readonly List<Graphic> graphics = [];
    private readonly List<List<Graphic>> collected = [];
    private readonly List<Canvas> canvases = [];
    private readonly List<Grumhold.Engine.ParticleEmitter> emitters = [];
    private readonly PrescaledPictures prescaled;
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[1024];
    private NumericsVector2[] points = new NumericsVector2[64];
    private VertexPositionColorTexture[] drawn = new VertexPositionColorTexture[64];
    private int[] indices = new int[2048];
    private int vertexCount;
    private int indexCount;
    private Texture2D? batchTexture;
    private Rectangle batchClip;
    private BlendState batchBlend = BlendState.AlphaBlend;
    private Rectangle full;
    private NumericsVector2 screen;
    private NumericsVector2 toTarget;
    private SpriteBatch? textBatch;

    /// <summary>Where each drawn mesh is counted for the draw-cost bench, or none.</summary>
    public DrawCensus? Census { get; set; }

    public UiRenderer(GraphicsDevice device, UiTextureCache textures, FontStashTextMeasurer fonts)
    {
        this.device = device;
        this.textures = textures;
        text = new UiTextPainter(device, textures, fonts, scissor);
        effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
        prescaled = new PrescaledPictures(device);
    }

    public void Draw(SpriteBatch batch, int targetWidth, int targetHeight)
    {
        screen = UiScreen.Size;
        toTarget = new NumericsVector2(targetWidth / screen.X, targetHeight / screen.Y);
        full = new Rectangle(0, 0, targetWidth, targetHeight);
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, targetWidth, targetHeight, 0, 0, 1);
        textBatch = batch;
        prescaled.BeginFrame(targetWidth, targetHeight);
        emitters.Clear();
        Grumhold.Engine.EngineCore.Current?.GetSystem<Grumhold.Engine.PresentationSystem>()?.CollectEmitters(emitters);
        Canvas.DrawOrder(canvases);
        var (firstCanvas, firstGraphic) = TopmostCover();
        for (int c = firstCanvas; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            var graphics = collected[c];
            // The canvas's pictures not yet seen decode side by side on workers while the first is drawn.
            for (int g = c == firstCanvas ? firstGraphic : 0; g < graphics.Count; g++)
                textures.Ask(graphics[g].MainTexture);
            for (int g = c == firstCanvas ? firstGraphic : 0; g < graphics.Count; g++)
                DrawGraphic(batch, graphics[g]);
            foreach (var emitter in emitters)
            {
                if (emitter.GetComponentInParent<Canvas>() == canvas)
                    DrawParticles(emitter, canvas);
            }
        }
        text.End(batch);
        Flush();
        device.ScissorRectangle = full;
    }

    /// <summary>
    /// Starts decoding the pictures of every canvas, those under a cover too (the title built behind the
    /// splash), so that they are in by the time the cover goes.
    /// </summary>
    public void AskAhead()
    {
        Canvas.DrawOrder(canvases);
        foreach (var canvas in canvases)
        {
            canvas.CollectGraphics(graphics);
            foreach (var graphic in graphics)
                textures.Ask(graphic.MainTexture);
        }
    }

    public void Dispose()
    {
        effect.Dispose();
        scissor.Dispose();
        prescaled.Dispose();
    }

    /// <summary>A point of the screen-space canvases in target pixels (y down).</summary>
    public NumericsVector2 ToTarget(NumericsVector3 world) => new(world.X * toTarget.X, (screen.Y - world.Y) * toTarget.Y);

    private void DrawGraphic(SpriteBatch batch, Graphic graphic)
    {
        var clip = Clip(graphic);
        if (clip.Width <= 0 || clip.Height <= 0)
            return;
        float alpha = CanvasGroup.AlphaOf(graphic.GameObject);
        if (alpha <= 0f)
            return;
        if (graphic is TextLabel label)
        {
            Flush();
            text.Draw(batch, label, clip, alpha, this);
            return;
        }
        var mesh = graphic.GetMesh();
        if (mesh.TriangleCount == 0)
            return;
        var sprite = graphic.MainTexture;
        var texture = textures.Get(sprite);
        var tint = GlowMaterialProperties.DrawnColor(graphic.TintColor, graphic.Material) * new EngineColor(1f, 1f, 1f, alpha);
        if (SpriteOutlineProperties.IsOutlined(graphic.Material))
        {
            var material = graphic.Material!;
            var outline = material.GetColor(SpriteOutlineProperties.OutlineColor) * new EngineColor(1f, 1f, 1f, alpha);
            float thickness = material.GetFloat(SpriteOutlineProperties.OutlineThickness) * (graphic.Canvas?.ScaleFactor ?? 1f) * toTarget.X;
            var silhouette = textures.Silhouette(texture);
            foreach (var d in OutlineDirections)
                AddMesh(mesh, graphic, sprite, silhouette, clip, outline, d * thickness);
        }
        AddMesh(mesh, graphic, sprite, texture, clip, null, NumericsVector2.Zero, tint);
        if (GlowMaterialProperties.IsGlow(graphic.Material) && GlowMaterialProperties.Split(tint).Added is not null)
            AddMesh(mesh, graphic, sprite, texture, clip, null, NumericsVector2.Zero, tint, BlendState.Additive);
    }

    // Each particle a plain square of its size in reference units: the interface's sparks are drawn, not pictured.
    private void DrawParticles(Grumhold.Engine.ParticleEmitter emitter, Canvas canvas)
    {
        float alpha = CanvasGroup.AlphaOf(emitter.GameObject);
        if (alpha <= 0f)
            return;
        EndText();
        var texture = textures.White;
        if (texture != batchTexture || full != batchClip || batchBlend != BlendState.AlphaBlend)
        {
            Flush();
            batchTexture = texture;
            batchClip = full;
            batchBlend = BlendState.AlphaBlend;
        }
        float scale = canvas.ScaleFactor;
        foreach (ref readonly var p in emitter.Particles)
        {
            var c = emitter.ColorOf(p);
            var color = Premultiplied(c with { A = c.A * alpha });
            float half = p.Size * scale / 2f;
            Reserve(4, 6);
            int first = vertexCount;
            var lowLeft = ToTarget(new NumericsVector3(p.Position.X - half, p.Position.Y - half, 0f));
            var highRight = ToTarget(new NumericsVector3(p.Position.X + half, p.Position.Y + half, 0f));
            vertices[vertexCount++] = new VertexPositionColorTexture(new Vector3(lowLeft.X, highRight.Y, 0f), color, new Vector2(0f, 0f));
            vertices[vertexCount++] = new VertexPositionColorTexture(new Vector3(highRight.X, highRight.Y, 0f), color, new Vector2(1f, 0f));
            vertices[vertexCount++] = new VertexPositionColorTexture(new Vector3(highRight.X, lowLeft.Y, 0f), color, new Vector2(1f, 1f));
            vertices[vertexCount++] = new VertexPositionColorTexture(new Vector3(lowLeft.X, lowLeft.Y, 0f), color, new Vector2(0f, 1f));
            foreach (int i in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
                indices[indexCount++] = first + i;
        }
    }

    /// <summary>
    /// Where drawing starts: at the topmost plain, opaque picture that covers the whole screen (a hall's
    /// backdrop over the map), since nothing drawn before it can show; else at the first canvas. A hall
    /// opened over the map would otherwise draw the map in full behind it every frame.
    /// </summary>
    /// <remarks>The graphics of the canvases it looks through stay collected in <see cref="collected"/> for the frame's drawing.</remarks>
    private (int Canvas, int Graphic) TopmostCover()
    {
        while (collected.Count < canvases.Count)
            collected.Add([]);
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var shown = collected[c];
            canvases[c].CollectGraphics(shown);
            for (int g = shown.Count - 1; g >= 0; g--)
            {
                if (CoversScreen(shown[g]))
                    return (c, g);
            }
        }
        return (0, 0);
    }

    private bool CoversScreen(Graphic graphic)
    {
        if (graphic is not Image || graphic.MainTexture is not null || graphic.Material is not null || graphic.TintColor.A < 1f)
            return false;
        if (RectMask.ClipRectOf(graphic.GameObject) is not null || CanvasGroup.AlphaOf(graphic.GameObject) < 1f)
            return false;
        var mesh = graphic.GetMesh();
        if (mesh.TriangleCount == 0)
            return false;
        var transform = graphic.Transform.GetWorldFrame();
        var low = new NumericsVector2(float.MaxValue);
        var high = new NumericsVector2(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            if (v.Color.A < 1f)
                return false;
            var p = ToTarget(transform.Apply(new NumericsVector3(v.Position, 0f)));
            low = NumericsVector2.Min(low, p);
            high = NumericsVector2.Max(high, p);
        }
        if (mesh.Vertices.Count != 4 || low.X > full.Left || low.Y > full.Top || high.X < full.Right || high.Y < full.Bottom)
            return false;
        // Upright: every corner is a corner of the bounds, so a turned quad that only spans the screen is no cover.
        foreach (var v in mesh.Vertices)
        {
            var p = ToTarget(transform.Apply(new NumericsVector3(v.Position, 0f)));
            if ((p.X != low.X && p.X != high.X) || (p.Y != low.Y && p.Y != high.Y))
                return false;
        }
        return true;
    }

    // Labels and meshes keep their drawing order: the labels' batch is drawn before a mesh joins the next one.
    private void EndText()
    {
        if (textBatch is not null)
            text.End(textBatch);
    }

    private Rectangle Clip(Graphic graphic)
    {
        if (RectMask.ClipRectOf(graphic.GameObject) is not { } r)
            return full;
        var a = ToTarget(new NumericsVector3(r.XMin, r.YMax, 0f));
        var b = ToTarget(new NumericsVector3(r.XMax, r.YMin, 0f));
        var rect = new Rectangle((int)MathF.Floor(a.X), (int)MathF.Floor(a.Y), (int)MathF.Ceiling(b.X - a.X), (int)MathF.Ceiling(b.Y - a.Y));
        return Rectangle.Intersect(rect, full);
    }

    // The additive pass draws only the part of each vertex colour above white (a glow's excess).
    private void AddMesh(UiMesh mesh, Graphic graphic, UiSpriteRef? sprite, Texture2D texture, Rectangle clip, EngineColor? solid, NumericsVector2 offset,
        EngineColor tint = default, BlendState? blend = null)
    {
        blend ??= BlendState.AlphaBlend;
        EndText();
        // A plain quad joins the batch as it is, through the white strip every picture of the cache carries.
        bool plain = texture == textures.White && batchTexture is not null && indexCount > 0;
        if (plain)
            texture = batchTexture!;
        else if (texture == textures.White && prescaled.AnyPage is { } page)
        {
            // A plain quad that starts a batch starts it on a page of pre-scaled pictures (white at its
            // last column, drawn with the nearest texel), which the pictures after it may join.
            texture = page;
            plain = true;
        }
        bool excess = blend == BlendState.Additive;
        int count = mesh.Vertices.Count;
        if (points.Length < count)
        {
            points = new NumericsVector2[Math.Max(count, points.Length * 2)];
            drawn = new VertexPositionColorTexture[points.Length];
        }
        var transform = graphic.Transform.GetWorldFrame();
        var low = new NumericsVector2(float.MaxValue);
        var high = new NumericsVector2(float.MinValue);
        bool seen = false;
        for (int v = 0; v < count; v++)
        {
            var vertex = mesh.Vertices[v];
            var p = ToTarget(transform.Apply(new NumericsVector3(vertex.Position, 0f))) + offset;
            low = NumericsVector2.Min(low, p);
            high = NumericsVector2.Max(high, p);
            var color = solid ?? vertex.Color * tint;
            if (excess)
                color = GlowMaterialProperties.Split(color).Added ?? EngineColor.Clear;
            var uv = plain ? UiTextureCache.WhiteUv(texture) : TextureUv(sprite, texture, vertex.Uv);
            points[v] = p;
            drawn[v] = new VertexPositionColorTexture(new Vector3(p.X, p.Y, 0f), Premultiplied(color), uv);
            seen |= drawn[v].Color.PackedValue != 0;
        }
        // A mesh of see-through corners leaves every pixel as it was under both blendings (premultiplied,
        // its colour is nothing times anything): the screens keep many such hit areas and empty slots.
        if (!seen)
            return;
        if (Census is not null && count > 0)
            Census.Mesh(high.X - low.X, high.Y - low.Y);
        if (plain || !IsQuadList(mesh))
        {
            Use(texture, clip, blend);
            Append(0, count, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mesh.Indices));
            return;
        }
        for (int q = 0; q < count; q += 4)
        {
            if (Prescaled(texture, q) is { } at)
            {
                Use(at.Page, clip, blend);
                for (int v = q; v < q + 4; v++)
                    drawn[v] = at.Corner(points[v], drawn[v].Color);
            }
            else
            {
                Use(texture, clip, blend);
            }
            Append(q, 4, QuadIndices);
        }
    }

    private static readonly int[] QuadIndices = [0, 1, 2, 2, 3, 0];

    // Meshes of upright quads as UiMesh.AddQuad lays them (images simple, sliced, filled along a line).
    private static bool IsQuadList(UiMesh mesh)
    {
        var indices = mesh.Indices;
        if (mesh.Vertices.Count % 4 != 0 || indices.Count != mesh.Vertices.Count / 4 * 6)
            return false;
        for (int i = 0; i < indices.Count; i++)
        {
            if (indices[i] != i / 6 * 4 + QuadIndices[i % 6])
                return false;
        }
        return true;
    }

    private void Use(Texture2D texture, Rectangle clip, BlendState blend)
    {
        if (texture != batchTexture || clip != batchClip || blend != batchBlend)
        {
            Flush();
            batchTexture = texture;
            batchClip = clip;
            batchBlend = blend;
        }
    }

    // The drawn vertices from first (count of them) join the batch, their indices counted from the first.
    private void Append(int first, int count, ReadOnlySpan<int> meshIndices)
    {
        Reserve(count, meshIndices.Length);
        int at = vertexCount;
        for (int v = first; v < first + count; v++)
            vertices[vertexCount++] = drawn[v];
        foreach (int i in meshIndices)
            indices[indexCount++] = at + i;
    }

    /// <summary>A pre-scaled quad's place: its cell on a page and its whole-pixel corners on the target.</summary>
    private readonly record struct PrescaledPlace(Texture2D Page, PrescaledCell Cell, float Left, float Top, NumericsVector2 NearEdges)
    {
        // The corner of the cell where the quad's vertex lies, drawn texel for pixel.
        public VertexPositionColorTexture Corner(NumericsVector2 p, Color color)
        {
            bool right = p.X > NearEdges.X, bottom = p.Y > NearEdges.Y;
            float x = Left + (right ? Cell.Width : 0), y = Top + (bottom ? Cell.Height : 0);
            var uv = new Vector2((Cell.X + (right ? Cell.Width : 0)) / (float)PrescaledPictures.PageSide,
                (Cell.Y + (bottom ? Cell.Height : 0)) / (float)PrescaledPictures.PageSide);
            return new VertexPositionColorTexture(new Vector3(x, y, 0f), color, uv);
        }
    }

    // The quad from drawn[q] (UiMesh.AddQuad's order: two corners on one side, then two on the other)
    // when it stands upright with its picture unturned; else none and it is drawn as it is.
    private PrescaledPlace? Prescaled(Texture2D texture, int q)
    {
        const float Same = 1e-3f;
        var (a, b, c, d) = (points[q], points[q + 1], points[q + 2], points[q + 3]);
        var (ta, tb, tc, td) = (drawn[q].TextureCoordinate, drawn[q + 1].TextureCoordinate, drawn[q + 2].TextureCoordinate, drawn[q + 3].TextureCoordinate);
        if (MathF.Abs(a.X - b.X) > Same || MathF.Abs(c.X - d.X) > Same || MathF.Abs(a.Y - d.Y) > Same || MathF.Abs(b.Y - c.Y) > Same
            || ta.X != tb.X || tc.X != td.X || ta.Y != td.Y || tb.Y != tc.Y)
            return null;
        bool aLeft = a.X < c.X, aTop = a.Y < b.Y;
        var (wholeX, phaseX) = PrescaledSpan.Split(MathF.Min(a.X, c.X));
        var (wholeY, phaseY) = PrescaledSpan.Split(MathF.Min(a.Y, b.Y));
        var key = new PrescaledKey(texture,
            aLeft ? ta.X : tc.X, aTop ? ta.Y : tb.Y, aLeft ? tc.X : ta.X, aTop ? tb.Y : ta.Y,
            phaseX, phaseY,
            (int)MathF.Round(MathF.Abs(c.X - a.X) * PrescaledSpan.Steps), (int)MathF.Round(MathF.Abs(b.Y - a.Y) * PrescaledSpan.Steps));
        if (!prescaled.TryPlace(texture, key, out var page, out var cell))
            return null;
        var near = new NumericsVector2((a.X + c.X) / 2f, (a.Y + b.Y) / 2f);
        return new PrescaledPlace(page, cell, wholeX + PrescaledSpan.First(phaseX), wholeY + PrescaledSpan.First(phaseY), near);
    }

    private static Vector2 TextureUv(UiSpriteRef? sprite, Texture2D texture, NumericsVector2 uv)
    {
        if (sprite is null || texture.Width <= 1)
            return new Vector2(uv.X, 1f - uv.Y);
        var r = sprite.TextureRect;
        return new Vector2((r.X + uv.X * r.Width) / texture.Width, 1f - (r.Y + uv.Y * r.Height) / texture.Height);
    }

    private void Reserve(int moreVertices, int moreIndices)
    {
        if (vertexCount + moreVertices > vertices.Length)
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + moreVertices));
        if (indexCount + moreIndices > indices.Length)
            Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + moreIndices));
    }

    private void Flush()
    {
        if (indexCount == 0 || batchTexture is null)
        {
            vertexCount = indexCount = 0;
            return;
        }
        device.BlendState = batchBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissor;
        device.SamplerStates[0] = prescaled.IsPage(batchTexture) ? SamplerState.PointClamp : SamplerState.LinearClamp;
        device.ScissorRectangle = batchClip;
        // A texture made, filled or read since the last batch (a picture uploaded when first drawn, a
        // pre-scaled cell) was bound behind the device's back, which still counts its own as bound: the
        // batch binds its texture afresh, or it would sample the one touched last.
        device.Textures[0] = null;
        effect.Texture = batchTexture;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        }
        vertexCount = indexCount = 0;
    }

    internal static Color Premultiplied(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
