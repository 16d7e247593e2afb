using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// A picture for interface graphics, named by its resource path, which the host resolves (a generated
/// picture registered in <see cref="UiImages"/>, or an image file under the assets). The texture
/// rectangle is in pixels from the texture's lower-left corner; the border (left, bottom, right, top,
/// in pixels) marks the corners and edges a sliced image keeps unstretched.
/// </summary>
public sealed record UiSpriteRef(string Path, UiRect TextureRect)
{
    /// <summary>A picture that fills a texture of this size.</summary>
    public UiSpriteRef(string path, int width, int height)
        : this(path, new UiRect(0f, 0f, width, height))
    {
    }

    public string Name { get; init; } = System.IO.Path.GetFileName(Path);

    public Vector4 Border { get; init; }

    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>The pivot as a fraction of the picture.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float Width => TextureRect.Width;

    public float Height => TextureRect.Height;

    public bool HasBorder => Border != Vector4.Zero;
}
