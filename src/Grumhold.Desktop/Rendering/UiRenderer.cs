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
/// <remarks>
/// The frame's triangles are gathered into draw calls before any is made, and a quad or a label's glyph
/// joins the latest call of its texture, clip and blending as long as nothing gathered after that call
/// overlaps it: drawing order only matters where pixels meet, and each call costs the software renderer
/// far more than its triangles (a hall's cards, frame, name, frame, name… become two calls, not twenty).
/// A graphic's pieces are kept from one frame to the next (<see cref="KeptMesh"/>): while its mesh, its
/// place, its colours, its clip and its cells are the same, the frame takes them as they were.
/// </remarks>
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
    private readonly List<PendingCall> calls = [];
    private readonly Stack<PendingCall> spareCalls = new();
    private NumericsVector2[] points = new NumericsVector2[64];
    private VertexPositionColorTexture[] drawn = new VertexPositionColorTexture[64];
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Graphic, List<KeptMesh>> kept = [];
    private int meshPass;
    private Rectangle full;
    private NumericsVector2 screen;
    private NumericsVector2 toTarget;

    /// <summary>How many gathered calls back a piece looks for one to join: far enough for a screen's
    /// repeated cards and rows, short enough that the look stays cheap.</summary>
    private const int JoinReach = 48;

    /// <summary>Where each drawn mesh is counted for the draw-cost bench, or none.</summary>
    public DrawCensus? Census { get; set; }

    public UiRenderer(GraphicsDevice device, UiTextureCache textures, FontStashTextMeasurer fonts)
    {
        this.device = device;
        this.textures = textures;
        text = new UiTextPainter(device, textures, fonts);
        effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
        prescaled = new PrescaledPictures(device);
    }

    public void Draw(int targetWidth, int targetHeight)
    {
        screen = UiScreen.Size;
        toTarget = new NumericsVector2(targetWidth / screen.X, targetHeight / screen.Y);
        full = new Rectangle(0, 0, targetWidth, targetHeight);
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, targetWidth, targetHeight, 0, 0, 1);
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
                DrawGraphic(graphics[g]);
            foreach (var emitter in emitters)
            {
                if (emitter.GetComponentInParent<Canvas>() == canvas)
                    DrawParticles(emitter, canvas);
            }
        }
        DrawCalls();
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

    private void DrawGraphic(Graphic graphic)
    {
        meshPass = 0;
        var clip = Clip(graphic);
        if (clip.Width <= 0 || clip.Height <= 0)
            return;
        float alpha = CanvasGroup.AlphaOf(graphic.GameObject);
        if (alpha <= 0f)
            return;
        if (graphic is TextLabel label)
        {
            text.Draw(label, clip, alpha, this);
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
        float scale = canvas.ScaleFactor;
        foreach (ref readonly var p in emitter.Particles)
        {
            var c = emitter.ColorOf(p);
            var color = Premultiplied(c with { A = c.A * alpha });
            float half = p.Size * scale / 2f;
            var lowLeft = ToTarget(new NumericsVector3(p.Position.X - half, p.Position.Y - half, 0f));
            var highRight = ToTarget(new NumericsVector3(p.Position.X + half, p.Position.Y + half, 0f));
            PlainRect(lowLeft.X, highRight.Y, highRight.X, lowLeft.Y, color, full);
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
        // An image's corners take its colour: one see-through (the many hit areas) is no cover, mesh unread.
        if (graphic is not Image || graphic.MainTexture is not null || graphic.Material is not null || graphic.TintColor.A < 1f || graphic.Color.A < 1f)
            return false;
        var mesh = graphic.GetMesh();
        if (mesh.TriangleCount == 0 || mesh.Vertices.Count != 4)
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
        if (low.X > full.Left || low.Y > full.Top || high.X < full.Right || high.Y < full.Bottom)
            return false;
        // The walks up the parents last: few quads span the screen.
        if (RectMask.ClipRectOf(graphic.GameObject) is not null || CanvasGroup.AlphaOf(graphic.GameObject) < 1f)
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
        var transform = graphic.Transform.GetWorldFrame();
        var made = new KeptMesh.Inputs(mesh.Version, transform, toTarget, screen.Y, offset, solid, tint, blend, texture, sprite, clip, prescaled.Generation);
        var last = Kept(graphic, meshPass++);
        if (last.Matches(made))
        {
            Replay(last, mesh, clip, blend);
            return;
        }
        last.Begin(made);

        // A plain mesh joins a call as it is, through the white strip every picture of the cache carries.
        bool plain = texture == textures.White;
        bool excess = blend == BlendState.Additive;
        int count = mesh.Vertices.Count;
        if (points.Length < count)
        {
            points = new NumericsVector2[Math.Max(count, points.Length * 2)];
            drawn = new VertexPositionColorTexture[points.Length];
        }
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
            var uv = plain ? default : TextureUv(sprite, texture, vertex.Uv);
            points[v] = p;
            drawn[v] = new VertexPositionColorTexture(new Vector3(p.X, p.Y, 0f), Premultiplied(color), uv);
            seen |= drawn[v].Color.PackedValue != 0;
        }
        // A mesh of see-through corners leaves every pixel as it was under both blendings (premultiplied,
        // its colour is nothing times anything): the screens keep many such hit areas and empty slots.
        if (!seen)
        {
            last.Settled = true;
            return;
        }
        if (!IsQuadList(mesh))
        {
            var piece = last.Add(plain ? null : texture, drawn.AsSpan(0, count), quad: false, new Box(low.X, low.Y, high.X, high.Y));
            SubmitKept(last, piece, mesh, clip, blend);
            last.Settled = true;
            return;
        }
        bool settled = true;
        for (int q = 0; q < count; q += 4)
        {
            var quad = texture;
            if (!plain && Prescaled(texture, q) is { } at)
            {
                quad = at.Page;
                if (last.Pages.Count == 0 || last.Pages[^1] != at.Cell.Page)
                    last.Pages.Add(at.Cell.Page);
                for (int v = q; v < q + 4; v++)
                    drawn[v] = at.Corner(points[v], drawn[v].Color);
            }
            else if (!plain)
            {
                // Not pre-scaled yet (or never): asked again next frame.
                settled = false;
            }
            var corners = drawn.AsSpan(q, 4);
            SubmitKept(last, last.Add(plain ? null : quad, corners, quad: true, BoxOf(corners)), mesh, clip, blend);
        }
        last.Settled = settled;
    }

    // What the graphic's mesh drew at this pass last time.
    private KeptMesh Kept(Graphic graphic, int pass)
    {
        var passes = kept.GetOrCreateValue(graphic);
        while (passes.Count <= pass)
            passes.Add(new KeptMesh());
        return passes[pass];
    }

    // The same pieces as when they were made: nothing they were made from has changed, and their cells are where they were.
    private void Replay(KeptMesh last, UiMesh mesh, Rectangle clip, BlendState blend)
    {
        foreach (int page in last.Pages)
            prescaled.Keep(page);
        foreach (var piece in last.Pieces)
            SubmitKept(last, piece, mesh, clip, blend);
    }

    private void SubmitKept(KeptMesh last, in KeptMesh.Piece piece, UiMesh mesh, Rectangle clip, BlendState blend) =>
        Submit(piece.Texture, clip, blend, last.Vertices.AsSpan(piece.First, piece.Count),
            piece.Quad ? QuadIndices : System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mesh.Indices), piece.Box);

    /// <summary>
    /// The pieces a graphic's mesh made at one pass of its drawing (an outline, the picture, its glow),
    /// kept with what they were made from: while all of that stays the same, and the pre-scaled cells
    /// they draw from stay where they were, the next frame draws the same pieces without making them.
    /// A mesh whose quads are still waiting for their cells is made again each frame until they have them.
    /// </summary>
    private sealed class KeptMesh
    {
        public readonly record struct Inputs(int MeshVersion, Grumhold.Engine.Transform.WorldFrame Frame, NumericsVector2 ToTarget, float ScreenHeight,
            NumericsVector2 Offset, EngineColor? Solid, EngineColor Tint, BlendState Blend, Texture2D Texture, UiSpriteRef? Sprite, Rectangle Clip, int Cells);

        public readonly record struct Piece(Texture2D? Texture, int First, int Count, bool Quad, Box Box);

        private Inputs made;

        public VertexPositionColorTexture[] Vertices { get; private set; } = [];

        public List<Piece> Pieces { get; } = [];

        /// <summary>The pre-scaled pages the pieces draw from.</summary>
        public List<int> Pages { get; } = [];

        /// <summary>Whether the pieces are final: a frame whose inputs are the same draws them as they are.</summary>
        public bool Settled { get; set; }

        /// <summary>Whether the pieces are final and were made from these inputs.</summary>
        public bool Matches(in Inputs inputs) => Settled && made.Equals(inputs);

        public void Begin(in Inputs inputs)
        {
            made = inputs;
            Settled = false;
            Pieces.Clear();
            Pages.Clear();
        }

        public Piece Add(Texture2D? texture, ReadOnlySpan<VertexPositionColorTexture> corners, bool quad, Box box)
        {
            int first = Pieces.Count == 0 ? 0 : Pieces[^1].First + Pieces[^1].Count;
            if (Vertices.Length < first + corners.Length)
            {
                var grown = Vertices;
                Array.Resize(ref grown, Math.Max(first + corners.Length, Vertices.Length * 2));
                Vertices = grown;
            }
            corners.CopyTo(Vertices.AsSpan(first));
            var piece = new Piece(texture, first, corners.Length, quad, box);
            Pieces.Add(piece);
            return piece;
        }
    }

    /// <summary>A plain rectangle in target pixels (a particle, a text mark or underline, a caret).</summary>
    internal void PlainRect(float left, float top, float right, float bottom, Color color, Rectangle clip)
    {
        Span<VertexPositionColorTexture> corners =
        [
            new(new Vector3(left, top, 0f), color, default),
            new(new Vector3(right, top, 0f), color, default),
            new(new Vector3(right, bottom, 0f), color, default),
            new(new Vector3(left, bottom, 0f), color, default),
        ];
        Submit(null, clip, BlendState.AlphaBlend, corners, QuadIndices, new Box(left, top, right, bottom));
    }

    /// <summary>A textured quad in target pixels, its corners in <see cref="QuadIndices"/>' order (a glyph,
    /// an inline picture); <paramref name="striped"/> when the texture carries the white strip.</summary>
    internal void TexturedQuad(Texture2D texture, SamplerState sampler, bool striped, Rectangle clip, ReadOnlySpan<VertexPositionColorTexture> corners) =>
        Submit(texture, clip, BlendState.AlphaBlend, corners, QuadIndices, BoxOf(corners), sampler, striped);

    private static Box BoxOf(ReadOnlySpan<VertexPositionColorTexture> corners)
    {
        var box = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var c in corners)
            box = box.With(new Box(c.Position.X, c.Position.Y, c.Position.X, c.Position.Y));
        return box;
    }

    /// <summary>
    /// Triangles join the frame's calls: the latest of their texture (none: a plain mesh, which any call
    /// whose texture carries the white strip takes), clip and blending that nothing gathered after it
    /// overlaps, else a new call at the end. What the clip hides entirely is left out, and the census counts
    /// each piece at the size it shows.
    /// </summary>
    private void Submit(Texture2D? texture, Rectangle clip, BlendState blend, ReadOnlySpan<VertexPositionColorTexture> corners, ReadOnlySpan<int> meshIndices,
        Box box, SamplerState? sampler = null, bool striped = true)
    {
        box = box.Within(clip);
        if (box.IsEmpty)
            return;
        Census?.Mesh(box.Right - box.Left, box.Bottom - box.Top);
        sampler ??= texture is not null && prescaled.IsPage(texture) ? SamplerState.PointClamp : SamplerState.LinearClamp;
        PendingCall? call = null;
        for (int c = calls.Count - 1; c >= Math.Max(0, calls.Count - JoinReach); c--)
        {
            var candidate = calls[c];
            if (candidate.Clip == clip && candidate.Blend == blend
                && (texture is null ? candidate.Striped : candidate.Texture == texture && candidate.Sampler == sampler))
            {
                call = candidate;
                break;
            }
            if (candidate.Overlaps(box))
                break;
        }
        if (call is null)
        {
            // A plain mesh that starts a call starts it on a page of pre-scaled pictures (white at its last
            // column, drawn with the nearest texel), which the pictures after it may join.
            var start = texture ?? prescaled.AnyPage ?? textures.White;
            if (texture is null)
                sampler = prescaled.IsPage(start) ? SamplerState.PointClamp : SamplerState.LinearClamp;
            call = spareCalls.Count > 0 ? spareCalls.Pop() : new PendingCall();
            call.Begin(start, clip, blend, sampler, texture is null || striped);
            calls.Add(call);
        }
        call.Add(corners, meshIndices, box, texture is null ? UiTextureCache.WhiteUv(call.Texture) : null);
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

    // The frame's calls in their order. Each binds its texture afresh: a texture made, filled or read since
    // the last call (a picture uploaded when first drawn, a pre-scaled cell) was bound behind the device's
    // back, which still counts its own as bound and would sample the one touched last.
    private void DrawCalls()
    {
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissor;
        foreach (var call in calls)
        {
            device.BlendState = call.Blend;
            device.SamplerStates[0] = call.Sampler;
            device.ScissorRectangle = call.Clip;
            device.Textures[0] = null;
            effect.Texture = call.Texture;
            foreach (var pass in effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, call.Vertices, 0, call.VertexCount, call.Indices, 0, call.IndexCount / 3);
            }
            spareCalls.Push(call);
        }
        calls.Clear();
    }

    /// <summary>Where a piece lands on the target, in pixels (y down).</summary>
    private readonly record struct Box(float Left, float Top, float Right, float Bottom)
    {
        public bool IsEmpty => Right <= Left || Bottom <= Top;

        public bool Overlaps(Box other) => Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

        public Box Within(Rectangle clip) =>
            new(MathF.Max(Left, clip.Left), MathF.Max(Top, clip.Top), MathF.Min(Right, clip.Right), MathF.Min(Bottom, clip.Bottom));

        public Box With(Box other) =>
            new(MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));
    }

    /// <summary>One draw call being gathered: its state, its triangles and where each piece of it lands.</summary>
    private sealed class PendingCall
    {
        private readonly List<Box> boxes = [];
        private Box bounds;

        public Texture2D Texture { get; private set; } = null!;
        public Rectangle Clip { get; private set; }
        public BlendState Blend { get; private set; } = BlendState.AlphaBlend;
        public SamplerState Sampler { get; private set; } = SamplerState.LinearClamp;

        /// <summary>Whether the texture carries the white strip plain meshes are drawn from (a font's atlas does not).</summary>
        public bool Striped { get; private set; }

        private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[256];
        private int[] indices = new int[384];

        public VertexPositionColorTexture[] Vertices => vertices;
        public int[] Indices => indices;
        public int VertexCount { get; private set; }
        public int IndexCount { get; private set; }

        public void Begin(Texture2D texture, Rectangle clip, BlendState blend, SamplerState sampler, bool striped)
        {
            (Texture, Clip, Blend, Sampler, Striped) = (texture, clip, blend, sampler, striped);
            VertexCount = IndexCount = 0;
            boxes.Clear();
            bounds = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        }

        /// <summary>Whether any piece of this call covers a pixel of <paramref name="box"/>.</summary>
        public bool Overlaps(Box box)
        {
            if (!bounds.Overlaps(box))
                return false;
            foreach (var piece in boxes)
            {
                if (piece.Overlaps(box))
                    return true;
            }
            return false;
        }

        // The corners join with their indices counted from the first; a plain piece takes the white strip's texel.
        public void Add(ReadOnlySpan<VertexPositionColorTexture> corners, ReadOnlySpan<int> meshIndices, Box box, Vector2? white)
        {
            if (VertexCount + corners.Length > Vertices.Length)
                Array.Resize(ref vertices, Math.Max(vertices.Length * 2, VertexCount + corners.Length));
            if (IndexCount + meshIndices.Length > Indices.Length)
                Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + meshIndices.Length));
            int first = VertexCount;
            foreach (var corner in corners)
                Vertices[VertexCount++] = white is { } uv ? new VertexPositionColorTexture(corner.Position, corner.Color, uv) : corner;
            foreach (int i in meshIndices)
                Indices[IndexCount++] = first + i;
            boxes.Add(box);
            bounds = bounds.With(box);
        }

    }

    internal static Color Premultiplied(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
