using FontStashSharp;
using FontStashSharp.Interfaces;
using Grumhold.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Grumhold.Engine.Color;
using NumericsVector3 = System.Numerics.Vector3;

namespace Grumhold.Desktop.Rendering.Text;

/// <summary>
/// Draws a label's laid-out pieces with FontStashSharp: each piece at its baseline in its own size,
/// colour and weight (the bold face for bold), marks behind the characters, underlines and strikes,
/// inline sprite glyphs, and the caret of a focused input field. Every glyph and mark joins the
/// renderer's draw calls as a quad of its own, so that labels share calls with each other and with the
/// pictures around them.
/// </summary>
internal sealed class UiTextPainter(GraphicsDevice device, UiTextureCache textures, FontStashTextMeasurer fonts) : IFontStashRenderer2
{
    private UiRenderer? renderer;
    private Rectangle clip;
    private SamplerState sampler = SamplerState.PointClamp;

    public GraphicsDevice GraphicsDevice => device;

    public void Draw(TextLabel label, Rectangle clip, float alpha, UiRenderer renderer)
    {
        if (label.Layout.Pieces.Count == 0 && !IsCaretShown(label))
            return;
        (this.renderer, this.clip) = (renderer, clip);
        var layout = label.Layout;
        var rect = label.RectTransform.Rect;
        var transform = label.Transform.GetWorldFrame();
        // Canvas units to target pixels: the label's world scale times the screen-to-target ratio.
        var unit = renderer.ToTarget(transform.Apply(new NumericsVector3(1f, 0f, 0f))) - renderer.ToTarget(transform.Apply(NumericsVector3.Zero));
        float scale = unit.Length();
        var tint = label.TintColor * new EngineColor(1f, 1f, 1f, alpha);
        foreach (var piece in layout.Pieces)
        {
            var line = layout.Lines[piece.Line];
            if (label.Overflow == TextOverflow.Truncate && line.Top + line.Height > rect.Height + 0.5f)
                continue;
            var topLeft = renderer.ToTarget(transform.Apply(new NumericsVector3(rect.XMin + piece.X, rect.YMax - piece.Top, 0f)));
            float baseline = renderer.ToTarget(transform.Apply(new NumericsVector3(0f, rect.YMax - piece.Baseline, 0f))).Y;
            float width = piece.Width * scale;
            float size = piece.FontSize * scale;
            var color = label.ColorOf(piece) * tint;
            if (piece.Style.Mark is { } mark)
                Rect(new Rectangle((int)topLeft.X, (int)topLeft.Y, (int)MathF.Ceiling(width), (int)MathF.Ceiling(piece.LineHeight * scale)), UiRenderer.Premultiplied(mark * tint));
            if (piece.IsSprite)
            {
                DrawSprite(label, piece, topLeft.X, baseline, size, tint);
                continue;
            }
            bool bold = label.Bold || piece.Style.Bold;
            var font = fonts.Font(size, bold);
            float top = baseline - fonts.Ascent(size);
            float spacing = piece.Style.ResolveCharacterSpacing(piece.FontSize) * scale;
            // Glyphs are rasterised at the size they are drawn: from a whole pixel, each texel lands on a
            // pixel, so the nearest texel is what filtering would give and the software renderer's filtering
            // (most of a text-heavy screen's cost there) is saved. Text beyond the raster limit is scaled: filtered.
            bool exact = font.Scale == 1f;
            sampler = exact ? SamplerState.PointClamp : SamplerState.LinearClamp;
            var at = exact ? new Vector2(MathF.Round(topLeft.X), MathF.Round(top)) : new Vector2(topLeft.X, top);
            font.Draw(this, piece.Text, at, UiRenderer.Premultiplied(color), spacing);
            float thickness = MathF.Max(1f, size * 0.06f);
            if (piece.Style.Underline)
                Rect(new Rectangle((int)topLeft.X, (int)(baseline + size * 0.1f), (int)MathF.Ceiling(width), (int)thickness), UiRenderer.Premultiplied(color));
            if (piece.Style.Strikethrough)
                Rect(new Rectangle((int)topLeft.X, (int)(baseline - size * 0.3f), (int)MathF.Ceiling(width), (int)thickness), UiRenderer.Premultiplied(color));
        }
        if (IsCaretShown(label))
            DrawCaret(label, renderer, scale, tint);
    }

    /// <summary>A glyph of the font's atlas, as the font lays it out.</summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) =>
        renderer!.TexturedQuad(texture, sampler, striped: false, clip, [topLeft, topRight, bottomRight, bottomLeft]);

    private void Rect(Rectangle r, Color color) => renderer!.PlainRect(r.Left, r.Top, r.Right, r.Bottom, color, clip);

    private void DrawSprite(TextLabel label, TextPiece piece, float x, float baseline, float size, EngineColor tint)
    {
        var run = label.Parsed.Runs[piece.Run];
        if (label.SpriteSheet?.Find(run) is not { } sprite)
            return;
        var texture = textures.Get(sprite);
        var r = sprite.TextureRect;
        var source = new Rectangle((int)r.X, (int)(texture.Height - r.YMax), (int)r.Width, (int)r.Height);
        var target = new Rectangle((int)x, (int)(baseline - size * 0.8f), (int)size, (int)size);
        var color = UiRenderer.Premultiplied(tint);
        float u0 = source.Left / (float)texture.Width, u1 = source.Right / (float)texture.Width;
        float v0 = source.Top / (float)texture.Height, v1 = source.Bottom / (float)texture.Height;
        // An inline picture is scaled to the text: filtered.
        renderer!.TexturedQuad(texture, SamplerState.LinearClamp, striped: true, clip,
        [
            new(new Vector3(target.Left, target.Top, 0f), color, new Vector2(u0, v0)),
            new(new Vector3(target.Right, target.Top, 0f), color, new Vector2(u1, v0)),
            new(new Vector3(target.Right, target.Bottom, 0f), color, new Vector2(u1, v1)),
            new(new Vector3(target.Left, target.Bottom, 0f), color, new Vector2(u0, v1)),
        ]);
    }

    private static bool IsCaretShown(TextLabel label) =>
        label.Transform.Parent?.GameObject.GetComponent<InputField>() is { IsFocused: true } field && field.TextComponent == label
        && (int)((Grumhold.Engine.EngineCore.Current?.Time.RealTime ?? 0.0) * 2.0) % 2 == 0;

    private void DrawCaret(TextLabel label, UiRenderer renderer, float scale, EngineColor tint)
    {
        var field = label.Transform.Parent!.GameObject.GetComponent<InputField>()!;
        var rect = label.RectTransform.Rect;
        var layout = label.Layout;
        float lineX = layout.Lines.Count > 0 ? layout.Lines[0].X : 0f;
        float top = layout.Lines.Count > 0 ? layout.Lines[0].Top : 0f;
        float height = layout.Lines.Count > 0 ? layout.Lines[0].Height : TextServices.Measurer!.LineHeight(label.FontSize);
        float before = TextServices.Measurer!.Measure(field.Text.AsSpan(0, field.CaretPosition), label.CurrentFontSize, label.Bold);
        var p = renderer.ToTarget(label.Transform.TransformPoint(new NumericsVector3(rect.XMin + lineX + before, rect.YMax - top, 0f)));
        Rect(new Rectangle((int)p.X, (int)p.Y, Math.Max(1, (int)(2f * scale)), (int)(height * scale)), UiRenderer.Premultiplied(label.Color * tint));
    }
}
