namespace Grumhold.Engine.UI;

/// <summary>Pictures made in code, by resource path; the host looks here before the asset files.</summary>
public static class UiImages
{
    private static readonly Dictionary<string, UiPixelImage> Images = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) a picture and returns a sprite that shows all of it.</summary>
    public static UiSpriteRef Register(string path, UiPixelImage image, System.Numerics.Vector4 border = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(image);
        lock (Images)
            Images[path] = image;
        return new UiSpriteRef(path, image.Width, image.Height) { Border = border };
    }

    public static bool TryGet(string path, out UiPixelImage image)
    {
        lock (Images)
            return Images.TryGetValue(path, out image!);
    }
}
