using FontStashSharp;
using Grumhold.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Grumhold.Engine.Color;
using NumericsVector3 = System.Numerics.Vector3;

namespace Grumhold.Desktop.Rendering.Text;

/// <summary>
/// Draws a label's laid-out pieces with FontStashSharp: each piece at its baseline in its own size,
/// colour and weight (the bold face for bold), marks behind the characters, underlines and strikes,
/// inline sprite glyphs, and the caret of a focused input field. Labels drawn one after another under
/// the same clip share one sprite batch, which the renderer ends before it draws anything else.
/// </summary>
internal sealed class UiTextPainter(GraphicsDevice device, UiTextureCache textures, FontStashTextMeasurer fonts, RasterizerState scissor)
{
    private bool open;
    private Rectangle openClip;
    private SamplerState openSampler = SamplerState.PointClamp;

    /// <summary>Draws what the labels since the last end put in the batch.</summary>
    public void End(SpriteBatch batch)
    {
        if (!open)
            return;
        open = false;
        batch.End();
    }

    public void Draw(SpriteBatch batch, TextLabel label, Rectangle clip, float alpha, UiRenderer renderer)
    {
        var layout = label.Layout;
        if (layout.Pieces.Count == 0 && !IsCaretShown(label))
            return;
        var rect = label.RectTransform.Rect;
        var transform = label.Transform.GetWorldFrame();
        // Canvas units to target pixels: the label's world scale times the screen-to-target ratio.
        var unit = renderer.ToTarget(transform.Apply(new NumericsVector3(1f, 0f, 0f))) - renderer.ToTarget(transform.Apply(NumericsVector3.Zero));
        float scale = unit.Length();
        var tint = label.TintColor * new EngineColor(1f, 1f, 1f, alpha);
        Open(batch, clip, open && openClip == clip ? openSampler : SamplerState.PointClamp);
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
                batch.Draw(textures.White, new Rectangle((int)topLeft.X, (int)topLeft.Y, (int)MathF.Ceiling(width), (int)MathF.Ceiling(piece.LineHeight * scale)), UiRenderer.Premultiplied(mark * tint));
            if (piece.IsSprite)
            {
                // An inline picture is scaled to the text: filtered.
                Open(batch, clip, SamplerState.LinearClamp);
                DrawSprite(batch, label, piece, topLeft.X, baseline, size, tint);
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
            Open(batch, clip, exact ? SamplerState.PointClamp : SamplerState.LinearClamp);
            var at = exact ? new Vector2(MathF.Round(topLeft.X), MathF.Round(top)) : new Vector2(topLeft.X, top);
            font.Draw(batch, piece.Text, at, UiRenderer.Premultiplied(color), spacing);
            float thickness = MathF.Max(1f, size * 0.06f);
            if (piece.Style.Underline)
                batch.Draw(textures.White, new Rectangle((int)topLeft.X, (int)(baseline + size * 0.1f), (int)MathF.Ceiling(width), (int)thickness), UiRenderer.Premultiplied(color));
            if (piece.Style.Strikethrough)
                batch.Draw(textures.White, new Rectangle((int)topLeft.X, (int)(baseline - size * 0.3f), (int)MathF.Ceiling(width), (int)thickness), UiRenderer.Premultiplied(color));
        }
        if (IsCaretShown(label))
            DrawCaret(batch, label, renderer, scale, tint);
    }

    // The labels' batch under this clip and sampling, begun anew when either changes.
    private void Open(SpriteBatch batch, Rectangle clip, SamplerState sampler)
    {
        if (open && openClip == clip && openSampler == sampler)
            return;
        End(batch);
        // The batch draws at its end, under the scissor set now.
        device.ScissorRectangle = clip;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, sampler, DepthStencilState.None, scissor);
        open = true;
        openClip = clip;
        openSampler = sampler;
    }

    private void DrawSprite(SpriteBatch batch, TextLabel label, TextPiece piece, float x, float baseline, float size, EngineColor tint)
    {
        var run = label.Parsed.Runs[piece.Run];
        if (label.SpriteSheet?.Find(run) is not { } sprite)
            return;
        var texture = textures.Get(sprite);
        var r = sprite.TextureRect;
        var source = new Rectangle((int)r.X, (int)(texture.Height - r.YMax), (int)r.Width, (int)r.Height);
        var target = new Rectangle((int)x, (int)(baseline - size * 0.8f), (int)size, (int)size);
        batch.Draw(texture, target, source, UiRenderer.Premultiplied(tint));
    }

    private static bool IsCaretShown(TextLabel label) =>
        label.Transform.Parent?.GameObject.GetComponent<InputField>() is { IsFocused: true } field && field.TextComponent == label
        && (int)((Grumhold.Engine.EngineCore.Current?.Time.RealTime ?? 0.0) * 2.0) % 2 == 0;

    private void DrawCaret(SpriteBatch batch, TextLabel label, UiRenderer renderer, float scale, EngineColor tint)
    {
        var field = label.Transform.Parent!.GameObject.GetComponent<InputField>()!;
        var rect = label.RectTransform.Rect;
        var layout = label.Layout;
        float lineX = layout.Lines.Count > 0 ? layout.Lines[0].X : 0f;
        float top = layout.Lines.Count > 0 ? layout.Lines[0].Top : 0f;
        float height = layout.Lines.Count > 0 ? layout.Lines[0].Height : TextServices.Measurer!.LineHeight(label.FontSize);
        float before = TextServices.Measurer!.Measure(field.Text.AsSpan(0, field.CaretPosition), label.CurrentFontSize, label.Bold);
        var p = renderer.ToTarget(label.Transform.TransformPoint(new NumericsVector3(rect.XMin + lineX + before, rect.YMax - top, 0f)));
        batch.Draw(textures.White, new Rectangle((int)p.X, (int)p.Y, Math.Max(1, (int)(2f * scale)), (int)(height * scale)), UiRenderer.Premultiplied(label.Color * tint));
    }
}
