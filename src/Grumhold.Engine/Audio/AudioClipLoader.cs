namespace Grumhold.Engine.Audio;

/// <summary>
/// Loads clips by resource path: "Sounds/hit" is the file "Sounds/hit.wav" or "Sounds/hit.ogg" under
/// the asset folder. Loads complete when the frame loop pumps the loader, never on another thread; each
/// path is decoded once and kept. Clips made in code can be registered under a path.
/// </summary>
public sealed class AudioClipLoader
{
    private static readonly string[] Extensions = [".wav", ".ogg"];

    private readonly Dictionary<string, AudioClip?> cache = new(StringComparer.Ordinal);
    private readonly List<AudioLoadRequest> pending = [];

    public AudioClipLoader(string assetRoot)
    {
        ArgumentNullException.ThrowIfNull(assetRoot);
        AssetRoot = Path.GetFullPath(assetRoot);
    }

    public string AssetRoot { get; }

    /// <summary>Loads still waiting for the next pump.</summary>
    public int PendingCount => pending.Count;

    /// <summary>Makes a clip built in code answer for a resource path.</summary>
    public void Register(string path, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(clip);
        cache[path] = clip;
    }

    public AudioLoadRequest LoadAsync(string path)
    {
        var request = new AudioLoadRequest(path ?? "");
        pending.Add(request);
        return request;
    }

    /// <summary>
    /// Completes every load requested before this call; loads requested by completion handlers wait for
    /// the next pump, as they would in a real asynchronous load.
    /// </summary>
    public void Pump()
    {
        if (pending.Count == 0)
            return;
        var batch = pending.ToArray();
        pending.Clear();
        foreach (var request in batch)
            request.Finish(Load(request.Path));
        foreach (var request in batch)
            request.RaiseCompleted();
    }

    /// <summary>Loads a clip at once; none when the path has no usable sound (a bad file is logged).</summary>
    public AudioClip? Load(string path)
    {
        if (cache.TryGetValue(path, out var cached))
            return cached;
        var clip = Read(path);
        cache[path] = clip;
        return clip;
    }

    /// <summary>The file a resource path stands for, or none when it has no file or leaves the asset folder.</summary>
    public string? Resolve(string path)
    {
        if (!IsSafeResourcePath(path))
            return null;
        var basePath = Path.GetFullPath(Path.Combine(AssetRoot, path));
        if (!basePath.StartsWith(AssetRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return null;
        if (Extensions.Contains(Path.GetExtension(basePath), StringComparer.OrdinalIgnoreCase) && File.Exists(basePath))
            return basePath;
        foreach (var extension in Extensions)
        {
            var candidate = basePath + extension;
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    private AudioClip? Read(string path)
    {
        if (!IsSafeResourcePath(path))
        {
            Log.Warning($"Audio: refused resource path \"{path}\"");
            return null;
        }
        var file = Resolve(path);
        if (file is null)
            return null;
        try
        {
            using var stream = File.OpenRead(file);
            return AudioDecoder.Decode(Path.GetFileNameWithoutExtension(path), stream);
        }
        catch (Exception e) when (e is AudioFormatException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Audio: could not load {path}: {e.Message}");
            return null;
        }
    }

    // Resource paths are relative, with forward slashes, and never climb out of the asset folder.
    private static bool IsSafeResourcePath(string path) =>
        !string.IsNullOrWhiteSpace(path)
        && !Path.IsPathRooted(path)
        && !path.Contains('\\', StringComparison.Ordinal)
        && !path.Contains('\0', StringComparison.Ordinal)
        && path.Split('/').All(segment => segment.Length > 0 && segment != "." && segment != "..");
}
