using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grumhold.Desktop.Rendering;

/// <summary>A rasterised font and the scale it is drawn at to reach the size asked for.</summary>
internal readonly record struct SizedFont(SpriteFontBase Font, float Scale)
{
    /// <summary>The drawn size of the text, <paramref name="spacing"/> pixels between its characters.</summary>
    public Vector2 Measure(string text, float spacing = 0f) =>
        Font.MeasureString(text, new Vector2(Scale), characterSpacing: spacing / Scale);

    public void Draw(SpriteBatch batch, string text, Vector2 topLeft, Color color, float spacing = 0f) =>
        batch.DrawString(Font, text, topLeft, color, scale: new Vector2(Scale), characterSpacing: spacing / Scale);

    /// <summary>The text's glyphs as quads handed to <paramref name="renderer"/>.</summary>
    public void Draw(IFontStashRenderer2 renderer, string text, Vector2 topLeft, Color color, float spacing = 0f) =>
        Font.DrawText(renderer, text, topLeft, color, scale: new Vector2(Scale), characterSpacing: spacing / Scale);
}
