using Grumhold.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Grumhold.Desktop.Rendering;

/// <summary>
/// Draws the spot lights: each a soft cone of its colour added over what its sorting layer and those
/// under it drew, opening downwards from the light. Cone textures are made once per whole inner and
/// outer angle.
/// </summary>
internal sealed class SpotLightPainter(GraphicsDevice device) : IDisposable
{
    private const int Height = 128;
    private const int Width = 2 * Height;

    /// <summary>Pure addition: the cone brightens and never darkens.</summary>
    public static readonly BlendState Add = new()
    {
        ColorSourceBlend = Blend.One,
        AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly Dictionary<(int Inner, int Outer), Texture2D> cones = [];

    public void Draw(SpriteBatch batch, Light2D light, XnaVector2 at, float pixelsPerUnit)
    {
        var cone = Cone((int)MathF.Round(light.InnerSpotAngle), (int)MathF.Round(light.OuterSpotAngle));
        float scale = light.OuterRadius * pixelsPerUnit / Height;
        var c = light.Color;
        float k = Math.Clamp(light.Intensity, 0f, 4f);
        var colour = new XnaColor(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), 1f);
        batch.Draw(cone, at, null, colour, 0f, new XnaVector2(Width / 2f, 0f), scale, SpriteEffects.None, 0f);
    }

    private Texture2D Cone(int inner, int outer)
    {
        outer = Math.Clamp(outer, 1, 179);
        inner = Math.Clamp(inner, 0, outer);
        if (cones.TryGetValue((inner, outer), out var found))
            return found;
        var texels = new XnaColor[Width * Height];
        float halfInner = inner * MathF.PI / 360f;
        float halfOuter = outer * MathF.PI / 360f;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float dx = x + 0.5f - Width / 2f;
                float dy = y + 0.5f;
                float reach = MathF.Sqrt(dx * dx + dy * dy) / Height;
                float angle = MathF.Atan2(MathF.Abs(dx), dy);
                float radial = MathF.Pow(Math.Clamp(1f - reach, 0f, 1f), 1.6f);
                float across = angle <= halfInner ? 1f : angle >= halfOuter ? 0f : Smooth((halfOuter - angle) / Math.Max(1e-4f, halfOuter - halfInner));
                // A third of full strength at the heart: the lights set a mood, they do not flood the layers.
                byte v = (byte)Math.Clamp(MathF.Round(radial * across * 0.35f * 255f), 0f, 255f);
                texels[y * Width + x] = new XnaColor(v, v, v, v);
            }
        }
        var made = new Texture2D(device, Width, Height);
        made.SetData(texels);
        cones[(inner, outer)] = made;
        return made;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    public void Dispose()
    {
        foreach (var cone in cones.Values)
            cone.Dispose();
        cones.Clear();
        Add.Dispose();
    }
}
