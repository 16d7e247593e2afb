using FontStashSharp;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Grumhold.Engine.Color;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Grumhold.Desktop.Rendering;

/// <summary>
/// Draws the world through the main camera: sprites, particles and world texts merged by sorting layer
/// and order, tinted by their colour and the global light. Colours above 1 add a second, additive pass;
/// outlines are the sprite's silhouette drawn four times around it, behind it.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly TextureCache textures;
    private readonly FontSystem fonts;
    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<ParticleEmitter> emitters = [];
    private readonly List<TextMesh> texts = [];
    private readonly List<Light2D> spots = [];
    private readonly SpotLightPainter spotPainter;
    private readonly List<Item> items = [];
    private readonly Dictionary<string, RichText> parsedTexts = new(StringComparer.Ordinal);
    private readonly List<XnaVector2> runBoxes = [];
    private BlendState? currentBlend;

    /// <summary>Where each drawn quad is counted for the draw-cost bench, or none.</summary>
    public DrawCensus? Census { get; set; }

    public WorldRenderer(GraphicsDevice device, string assetRoot, string fontPath, PictureDecodes decodes)
    {
        textures = new TextureCache(device, assetRoot, decodes);
        spotPainter = new SpotLightPainter(device);
        fonts = HostFonts.Create(File.ReadAllBytes(fontPath));
    }

    private readonly record struct Item(int Layer, int Order, long Sequence, Component Source);

    /// <summary>The main camera's background, or null when the loaded scenes have no camera.</summary>
    public static EngineColor? Background(EngineCore core) => core.GetSystem<PresentationSystem>()?.MainCamera?.BackgroundColor;

    public void Draw(SpriteBatch batch, EngineCore core, int width, int height)
    {
        var presentation = core.GetSystem<PresentationSystem>();
        var camera = presentation?.MainCamera;
        if (presentation is null || camera is null)
            return;
        Collect(presentation);
        if (items.Count == 0)
            return;

        var light = presentation.GlobalLight?.Tint ?? EngineColor.White;
        var view = new View(camera, width, height);
        currentBlend = null;
        presentation.CollectSpotLights(spots);
        // By layer; they come in creation order, which an insertion sort keeps among equals.
        for (int i = 1; i < spots.Count; i++)
        {
            var moving = spots[i];
            int layer = SortingLayers.IndexOf(moving.SortingLayerName);
            int j = i - 1;
            for (; j >= 0 && SortingLayers.IndexOf(spots[j].SortingLayerName) > layer; j--)
                spots[j + 1] = spots[j];
            spots[j + 1] = moving;
        }
        int spot = 0;
        foreach (var item in items)
        {
            // A spot lights its sorting layer and those under it: it is drawn once they are.
            spot = DrawSpots(batch, view, spot, item.Layer);
            switch (item.Source)
            {
                case SpriteRenderer r:
                    DrawSprite(batch, view, r, light);
                    break;
                case ParticleEmitter e:
                    DrawParticles(batch, view, e, light);
                    break;
                case TextMesh t:
                    DrawText(batch, view, t, light);
                    break;
            }
        }
        DrawSpots(batch, view, spot, int.MaxValue);
        if (currentBlend is not null)
            batch.End();
    }

    /// <summary>Draws the spots, in order of their layers, whose layer lies under <paramref name="layer"/>; returns how many are drawn.</summary>
    private int DrawSpots(SpriteBatch batch, in View view, int drawn, int layer)
    {
        while (drawn < spots.Count && SortingLayers.IndexOf(spots[drawn].SortingLayerName) < layer)
        {
            var light = spots[drawn++];
            var p = light.Transform.Position;
            Begin(batch, SpotLightPainter.Add);
            spotPainter.Draw(batch, light, view.ToScreen(p.X, p.Y), view.PixelsPerUnit);
            Census?.Sprite(SpotLightPainter.Add, 2f * light.OuterRadius * view.PixelsPerUnit, light.OuterRadius * view.PixelsPerUnit);
        }
        return drawn;
    }

    public void Dispose()
    {
        textures.Dispose();
        spotPainter.Dispose();
        fonts.Dispose();
    }

    private void Collect(PresentationSystem presentation)
    {
        items.Clear();
        presentation.CollectRenderers(sprites);
        presentation.CollectEmitters(emitters);
        presentation.CollectTexts(texts);
        // Ties keep collection order: the lists come in creation order, sprites before particles before texts.
        foreach (var r in sprites)
        {
            // Pictures not yet seen decode side by side on workers while the first is drawn.
            if (r.Sprite is { } sprite)
                textures.Ask(sprite.Texture);
            items.Add(new Item(r.SortingLayerIndex, r.SortingOrder, items.Count, r));
        }
        foreach (var e in emitters)
        {
            // An emitter on a canvas is part of the interface: the canvases draw it over the world.
            if (e.GetComponentInParent<Canvas>() is null)
                items.Add(new Item(e.SortingLayerIndex, e.SortingOrder, items.Count, e));
        }
        foreach (var t in texts)
            items.Add(new Item(t.SortingLayerIndex, t.SortingOrder, items.Count, t));
        items.Sort(static (a, b) =>
            a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
    }

    private void Begin(SpriteBatch batch, BlendState blend)
    {
        if (currentBlend == blend)
            return;
        if (currentBlend is not null)
            batch.End();
        batch.Begin(SpriteSortMode.Deferred, blend, SamplerState.PointClamp);
        currentBlend = blend;
    }

    private void DrawSprite(SpriteBatch batch, in View view, SpriteRenderer renderer, EngineColor light)
    {
        var sprite = renderer.Sprite!;
        if (textures.Get(sprite.Texture) is not { } placed)
            return;
        var texture = placed.Texture;
        var t = renderer.Transform;
        var p = t.Position;
        var scale3 = t.LossyScale;
        var effects = SpriteEffects.None;
        if (renderer.FlipX ^ (scale3.X < 0f))
            effects |= SpriteEffects.FlipHorizontally;
        if (renderer.FlipY ^ (scale3.Y < 0f))
            effects |= SpriteEffects.FlipVertically;
        float texel = view.PixelsPerUnit / sprite.PixelsPerUnit;
        var scale = new XnaVector2(texel * MathF.Abs(scale3.X), texel * MathF.Abs(scale3.Y));
        var source = new XnaRectangle(placed.X + sprite.Rect.X, placed.Y + sprite.Rect.Y, sprite.Rect.Width, sprite.Rect.Height);
        var outlined = new XnaRectangle(sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Width, sprite.Rect.Height);
        var origin = new XnaVector2(sprite.Pivot.X * sprite.Rect.Width, (1f - sprite.Pivot.Y) * sprite.Rect.Height);
        var at = view.ToScreen(p.X, p.Y);
        float rotation = -t.Rotation * (MathF.PI / 180f);
        var drawn = renderer.DrawnColor;
        var color = (drawn * light) with { A = drawn.A };

        Begin(batch, BlendState.AlphaBlend);
        if (renderer.TryGetDrawnColor(Material.OutlineColorProperty, out var edge) && edge.A > 0f && textures.Silhouette(sprite.Texture) is { } silhouette)
        {
            float width = renderer.TryGetDrawnFloat(Material.OutlineWidthProperty, out float w) && w > 0f ? w : 1f;
            float step = Math.Max(1f, width * Math.Max(scale.X, scale.Y));
            var edgeColor = Premultiplied((edge * light) with { A = edge.A });
            foreach (var (dx, dy) in new[] { (step, 0f), (-step, 0f), (0f, step), (0f, -step) })
            {
                batch.Draw(silhouette, at + new XnaVector2(dx, dy), outlined, edgeColor, rotation, origin, scale, effects, 0f);
                Census?.Sprite(BlendState.AlphaBlend, source.Width * scale.X, source.Height * scale.Y);
            }
        }
        batch.Draw(texture, at, source, Premultiplied(color), rotation, origin, scale, effects, 0f);
        Census?.Sprite(BlendState.AlphaBlend, source.Width * scale.X, source.Height * scale.Y);

        // Channels above 1 (the hit flash) brighten: add the excess on top.
        var excess = new EngineColor(Math.Max(0f, color.R - 1f), Math.Max(0f, color.G - 1f), Math.Max(0f, color.B - 1f), Math.Clamp(color.A, 0f, 1f));
        if (excess.R > 0f || excess.G > 0f || excess.B > 0f)
        {
            Begin(batch, BlendState.Additive);
            batch.Draw(texture, at, source, Premultiplied(excess), rotation, origin, scale, effects, 0f);
            Census?.Sprite(BlendState.Additive, source.Width * scale.X, source.Height * scale.Y);
        }
    }

    private void DrawParticles(SpriteBatch batch, in View view, ParticleEmitter emitter, EngineColor light)
    {
        Begin(batch, BlendState.AlphaBlend);
        foreach (ref readonly var p in emitter.Particles)
        {
            var c = emitter.ColorOf(p);
            var color = Premultiplied((c * light) with { A = c.A });
            float size = Math.Max(1f, p.Size * view.PixelsPerUnit);
            var at = view.ToScreen(p.Position.X, p.Position.Y);
            Census?.Sprite(BlendState.AlphaBlend, size, size);
            if (emitter.Sprite is { } sprite && textures.Get(sprite.Texture) is { } placed)
            {
                var source = new XnaRectangle(placed.X + sprite.Rect.X, placed.Y + sprite.Rect.Y, sprite.Rect.Width, sprite.Rect.Height);
                var scale = new XnaVector2(size / sprite.Rect.Width, size / sprite.Rect.Height);
                batch.Draw(placed.Texture, at, source, color, 0f, new XnaVector2(sprite.Rect.Width / 2f, sprite.Rect.Height / 2f), scale, SpriteEffects.None, 0f);
            }
            else
            {
                batch.Draw(textures.White, at, null, color, 0f, new XnaVector2(0.5f, 0.5f), size, SpriteEffects.None, 0f);
            }
        }
    }

    private void DrawText(SpriteBatch batch, in View view, TextMesh text, EngineColor light)
    {
        Begin(batch, BlendState.AlphaBlend);
        // The object's scale sizes the text as it does a sprite: floating numbers pop by scaling.
        float pixelsPerUnit = MathF.Abs(text.Transform.LossyScale.Y) * view.PixelsPerUnit;
        if (text.Size * pixelsPerUnit < 1f)
            return;
        var rich = Parsed(text.Text);
        if (rich.Runs.Count == 0)
            return;

        // One line of runs, each in its own size and spacing; too wide for its limit, all of it shrinks.
        float width = 0f, height = 0f;
        runBoxes.Clear();
        foreach (var run in rich.Runs)
        {
            float size = run.Style.ResolveSize(text.Size) * pixelsPerUnit;
            var box = HostFonts.AtStep(fonts, size).Measure(rich.TextOf(run), run.Style.ResolveCharacterSpacing(size));
            runBoxes.Add(box);
            width += box.X;
            height = MathF.Max(height, box.Y);
        }
        float fit = text.MaxWidth > 0f && width > text.MaxWidth * view.PixelsPerUnit ? text.MaxWidth * view.PixelsPerUnit / width : 1f;
        var p = text.Transform.Position;
        var topLeft = view.ToScreen(p.X, p.Y) - AnchorPivot(text.Anchor) * new XnaVector2(width, height) * fit;
        float x = topLeft.X;
        for (int i = 0; i < rich.Runs.Count; i++)
        {
            var run = rich.Runs[i];
            float size = run.Style.ResolveSize(text.Size) * pixelsPerUnit * fit;
            var font = HostFonts.AtStep(fonts, size);
            var color = run.Style.ResolveColor(text.Color);
            // A run's own colour keeps the text's fade.
            color = (color * light) with { A = run.Style.Color is null ? color.A : color.A * text.Color.A };
            // Runs of different sizes share the line's bottom.
            float y = topLeft.Y + (height - runBoxes[i].Y) * fit;
            font.Draw(batch, rich.TextOf(run), new XnaVector2(x, y), Premultiplied(color), run.Style.ResolveCharacterSpacing(size));
            x += runBoxes[i].X * fit;
        }
    }

    /// <summary>World texts may carry the game's rich-text tags: each text is parsed once.</summary>
    private RichText Parsed(string text)
    {
        if (!parsedTexts.TryGetValue(text, out var parsed))
        {
            if (parsedTexts.Count > 1000)
                parsedTexts.Clear();
            parsed = RichTextParser.Parse(text);
            parsedTexts[text] = parsed;
        }
        return parsed;
    }

    /// <summary>A colour of the engine as the window clears or tints with it, each channel held to 0…1.</summary>
    public static XnaColor ToXna(EngineColor c) =>
        new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));

    /// <summary>The point of a text's box that sits on its position, as fractions of the box (y down).</summary>
    private static XnaVector2 AnchorPivot(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => new(0f, 0f),
        TextAnchor.UpperCenter => new(0.5f, 0f),
        TextAnchor.UpperRight => new(1f, 0f),
        TextAnchor.MiddleLeft => new(0f, 0.5f),
        TextAnchor.MiddleCenter => new(0.5f, 0.5f),
        TextAnchor.MiddleRight => new(1f, 0.5f),
        TextAnchor.LowerLeft => new(0f, 1f),
        TextAnchor.LowerCenter => new(0.5f, 1f),
        _ => new(1f, 1f),
    };

    private static XnaColor Premultiplied(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>World to screen pixels (y down) for one frame.</summary>
    private readonly struct View(Camera camera, int width, int height)
    {
        private readonly float eyeX = camera.Transform.Position.X;
        private readonly float eyeY = camera.Transform.Position.Y;

        public float PixelsPerUnit { get; } = camera.PixelsPerUnit(height);

        public XnaVector2 ToScreen(float x, float y) =>
            new((x - eyeX) * PixelsPerUnit + width / 2f, height / 2f - (y - eyeY) * PixelsPerUnit);
    }
}
