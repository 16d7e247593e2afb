/*
 * Gathers the non-empty visible texts of every scene anew on each draw, orders them, and draws
 * them in one sprite batch of its own, so the caller's batch must not be open at that point.
 * Positions and font sizes are in reference canvas units, mapped to the target by one scale and a
 * centring offset.
 */
using FontStashSharp;
using Grumhold.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Grumhold.Desktop.Rendering;

/// <summary>Draws the screen texts of the loaded scenes with the bundled font, scaled from the reference canvas.</summary>
internal sealed class TextRenderer : IDisposable
{
    private readonly FontSystem fonts;
    private readonly List<ScreenText> visible = [];

    public TextRenderer(string fontPath) => fonts = HostFonts.Create(File.ReadAllBytes(fontPath));

    public void Draw(SpriteBatch batch, EngineCore core, int targetWidth, int targetHeight)
    {
        visible.Clear();
        foreach (var scene in core.Scenes.AllScenes())
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                foreach (var text in root.GetComponentsInChildren<ScreenText>())
                {
                    if (text.Visible && text.Text.Length > 0)
                        visible.Add(text);
                }
            }
        }
        if (visible.Count == 0)
            return;
        // Deferred batches keep the call order, so a higher order covers a lower one; List.Sort
        // promises no order among equals.
        visible.Sort(static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder));

        // The smaller ratio keeps the whole canvas in view: with ratios 1.5 and 1.2 the scale is
        // 1.2, and the spare width is split evenly left and right.
        float scale = Math.Min(targetWidth / ScreenText.ReferenceWidth, targetHeight / ScreenText.ReferenceHeight);
        var offset = new XnaVector2(
            (targetWidth - ScreenText.ReferenceWidth * scale) / 2f,
            (targetHeight - ScreenText.ReferenceHeight * scale) / 2f);

        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        foreach (var text in visible)
        {
            // The font is asked for at its target size, so the measured size is already in target
            // pixels and must not be scaled again.
            var font = HostFonts.At(fonts, text.FontSize * scale);
            var size = font.Measure(text.Text);
            var p = text.Transform.Position;
            // Y is not flipped: positions count downwards from the canvas's top left.
            var anchor = new XnaVector2(p.X * scale, p.Y * scale) + offset;
            var topLeft = anchor - Pivot(text.Alignment) * size;
            font.Draw(batch, text.Text, topLeft, ToXna(text.Color));
        }
        batch.End();
    }

    public void Dispose() => fonts.Dispose();

    /// <summary>
    /// The fraction of the text's size lying left of and above its anchor: a 200x40 text centred on
    /// (500, 300) starts at (400, 280).
    /// </summary>
    internal static XnaVector2 Pivot(TextAnchor anchor) => anchor switch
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

    internal static XnaColor ToXna(Color c) =>
        new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));
}
