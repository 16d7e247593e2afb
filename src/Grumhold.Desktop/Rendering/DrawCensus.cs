using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework.Graphics;

namespace Grumhold.Desktop.Rendering;

/// <summary>
/// What one frame drew, for the draw-cost bench (--uncapped): every quad in drawing order with its
/// size in pixels and its blending, so that a bare window can draw as many of the same sizes the
/// same way. The interface's pieces (each quad of a mesh, each glyph, mark and particle) are counted at the
/// size they show inside their clip and the target; glyphs of the world's texts go through the sprite batch
/// unseen here, and the host adds them from the device's sprite count.
/// </summary>
internal sealed class DrawCensus
{
    /// <summary>How a quad blends: A alpha, D additive (the hit flash), L the spot lights' pure addition.</summary>
    public readonly record struct Quad(char Blend, int Width, int Height);

    private readonly List<Quad> frame = [];

    public int SpriteBatchQuads { get; private set; }

    public IReadOnlyList<Quad> Frame => frame;

    public void BeginFrame()
    {
        frame.Clear();
        SpriteBatchQuads = 0;
    }

    /// <summary>A quad the sprite batch draws.</summary>
    public void Sprite(BlendState blend, float width, float height)
    {
        SpriteBatchQuads++;
        Add(blend == BlendState.Additive ? 'D' : blend == BlendState.AlphaBlend ? 'A' : 'L', width, height);
    }

    /// <summary>A quad drawn as user primitives (the interface's meshes, glyphs and marks), always alpha-blended.</summary>
    public void Mesh(float width, float height) => Add('A', width, height);

    /// <summary>The glyphs the sprite batch drew beyond the counted quads, at a typical glyph's size.</summary>
    public void Glyphs(long spriteCount)
    {
        for (long i = SpriteBatchQuads; i < spriteCount; i++)
            frame.Add(new Quad('A', 12, 18));
    }

    private void Add(char blend, float width, float height) =>
        frame.Add(new Quad(blend, Math.Max(1, (int)MathF.Round(MathF.Abs(width))), Math.Max(1, (int)MathF.Round(MathF.Abs(height)))));

    /// <summary>One line: runs of equal quads as BLEND:WxH*COUNT, in drawing order.</summary>
    public string Line()
    {
        var text = new StringBuilder();
        for (int i = 0; i < frame.Count;)
        {
            int run = 1;
            while (i + run < frame.Count && frame[i + run] == frame[i])
                run++;
            var q = frame[i];
            if (text.Length > 0)
                text.Append(' ');
            text.Append(CultureInfo.InvariantCulture, $"{q.Blend}:{q.Width}x{q.Height}*{run}");
            i += run;
        }
        return text.ToString();
    }
}
