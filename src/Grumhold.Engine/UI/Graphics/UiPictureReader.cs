using StbImageSharp;

namespace Grumhold.Engine.UI;

/// <summary>
/// Reads an interface picture's pixels without a window: a picture made in code from <see cref="UiImages"/>,
/// else the PNG the host would draw ("Sprites/Items/axe" is "Sprites/Items/axe.png" under the asset root).
/// What the interface needs to look at a picture's shape (hit masks, re-pivoting icons).
/// </summary>
public static class UiPictureReader
{
    /// <summary>The picture's pixels, or null (logged) when it cannot be read. The asset root is the current
    /// engine's sprite folder when none is given.</summary>
    public static UiPixelImage? Read(UiSpriteRef? sprite, string? assetRoot = null)
    {
        if (sprite is null)
            return null;
        if (UiImages.TryGet(sprite.Path, out var made))
            return made;
        assetRoot ??= EngineCore.Current?.GetSystem<PresentationSystem>()?.Sprites.AssetRoot;
        if (assetRoot is null)
        {
            Log.Warning($"No pixels for the picture '{sprite.Path}': it is not made in code and there is no asset folder.");
            return null;
        }
        if (!TryResolve(assetRoot, sprite.Path, out string file))
        {
            Log.Warning($"No pixels for the picture '{sprite.Path}': the path leaves the asset folder.");
            return null;
        }
        try
        {
            using var stream = File.OpenRead(file);
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            return new UiPixelImage(image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Log.Warning($"No pixels for the picture '{sprite.Path}': {e.Message}");
            return null;
        }
    }

    // Resource paths come from data: one that climbs out of the asset folder or names another root is refused.
    private static bool TryResolve(string assetRoot, string path, out string file)
    {
        string root = Path.GetFullPath(assetRoot);
        file = Path.GetFullPath(Path.Combine(root, Path.HasExtension(path) ? path : path + ".png"));
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return !Path.IsPathRooted(path) && file.StartsWith(prefix, StringComparison.Ordinal);
    }
}
