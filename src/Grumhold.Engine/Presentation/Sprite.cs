using System.Numerics;

namespace Grumhold.Engine;

/// <summary>
/// A rectangle of a texture drawn as one picture. Its pivot (0..1 across, 0..1 up from the bottom) sits
/// on the object's position; 100 texels make one world unit unless told otherwise.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(SpriteTexture texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0 || rect.X + rect.Width > texture.Width || rect.Y + rect.Height > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"{rect} is not inside the {texture.Width}×{texture.Height} texture '{texture.Path}'.");
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0f && float.IsFinite(pixelsPerUnit) ? pixelsPerUnit : DefaultPixelsPerUnit;
        Name = name ?? texture.Path[(texture.Path.LastIndexOf('/') + 1)..];
    }

    /// <summary>The whole texture, pivot in the centre.</summary>
    public Sprite(SpriteTexture texture, float pixelsPerUnit = DefaultPixelsPerUnit)
        : this(texture, new PixelRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit)
    {
    }

    public string Name { get; }

    public SpriteTexture Texture { get; }

    /// <summary>The texture's resource path.</summary>
    public string Path => Texture.Path;

    public PixelRect Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The texel at (x, y) of this sprite's rectangle, from its top-left.</summary>
    public Color GetPixel(int x, int y) =>
        x < 0 || y < 0 || x >= Rect.Width || y >= Rect.Height ? Color.Clear : Texture.GetPixel(Rect.X + x, Rect.Y + y);

    public override string ToString() => Name;
}
