using StbImageSharp;

namespace Grumhold.Engine;

/// <summary>
/// Sprites by resource path. Generated sprites are registered in code; any other path is read once
/// from "<see cref="AssetRoot"/>/path.png" (the host's assets folder) as one whole-image sprite.
/// A path that resolves to nothing gives null and is logged once.
/// </summary>
public sealed class SpriteRegistry
{
    private readonly Dictionary<string, Sprite[]> sheets = new(StringComparer.Ordinal);
    private readonly HashSet<string> missing = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Sprite, IReadOnlyList<Sprite>>> cutters = new(StringComparer.Ordinal);

    /// <summary>Folder the image files live under; null headless, where only registered sprites exist.</summary>
    public string? AssetRoot { get; set; }

    public void Register(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        sheets[sprite.Path] = [sprite];
        missing.Remove(sprite.Path);
    }

    /// <summary>Registers the sprites cut from one image, in the sheet's order, under its path.</summary>
    public void RegisterSheet(string path, IReadOnlyList<Sprite> sprites)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        sheets[path] = [.. sprites];
        missing.Remove(path);
    }

    /// <summary>
    /// Says how the image at the path is cut into a sheet when it is first read, so that start-up reads no
    /// image before something draws it. A sheet registered already is left as it is.
    /// </summary>
    public void DefineSheet(string path, Func<Sprite, IReadOnlyList<Sprite>> cut)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(cut);
        cutters[path] = cut;
    }

    public bool Contains(string path) => sheets.ContainsKey(path);

    /// <summary>Paths held: every image is read once when first asked for and kept for the engine's life.</summary>
    public int Count => sheets.Count;

    /// <summary>The sprite at the path (the first of a sheet), or null.</summary>
    public Sprite? Get(string path)
    {
        var all = GetAll(path);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Every sprite of the sheet at the path, in order; empty when there is none.</summary>
    public IReadOnlyList<Sprite> GetAll(string path)
    {
        if (string.IsNullOrEmpty(path))
            return [];
        if (sheets.TryGetValue(path, out var found))
            return found;
        if (missing.Contains(path))
            return [];
        var loaded = TryLoad(path);
        if (loaded is null)
        {
            missing.Add(path);
            Log.Warning($"Missing sprite: {path}");
            return [];
        }
        sheets[path] = cutters.TryGetValue(path, out var cut) ? [.. cut(loaded)] : [loaded];
        return sheets[path];
    }

    private Sprite? TryLoad(string path)
    {
        if (AssetRoot is null || path.Contains("..", StringComparison.Ordinal))
            return null;
        string file = System.IO.Path.Combine(AssetRoot, path + ".png");
        if (!File.Exists(file))
            return null;
        try
        {
            using var stream = File.OpenRead(file);
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            return new Sprite(new SpriteTexture(path, image.Width, image.Height, image.Data));
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException or UnauthorizedAccessException)
        {
            Log.Error($"Could not load {file}: {e.Message}");
            return null;
        }
    }
}
