using System.Collections.Concurrent;

namespace Grumhold.Engine.UI;

/// <summary>
/// Pictures made in code, by resource path; the host looks here before the asset files, for every
/// picture it draws in every frame, so a look-up takes no lock (pictures are registered from workers).
/// </summary>
public static class UiImages
{
    private static readonly ConcurrentDictionary<string, UiPixelImage> Images = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) a picture and returns a sprite that shows all of it.</summary>
    public static UiSpriteRef Register(string path, UiPixelImage image, System.Numerics.Vector4 border = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(image);
        Images[path] = image;
        return new UiSpriteRef(path, image.Width, image.Height) { Border = border };
    }

    public static bool TryGet(string path, out UiPixelImage image) => Images.TryGetValue(path, out image!);
}
