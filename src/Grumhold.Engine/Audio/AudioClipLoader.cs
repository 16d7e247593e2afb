namespace Grumhold.Engine.Audio;

/// <summary>
/// Loads clips by resource path: "Sounds/hit" is the file "Sounds/hit.wav" or "Sounds/hit.ogg" under
/// the asset folder. Loads complete when the frame loop pumps the loader, their handlers always on the
/// pumping thread; each path is decoded once and kept. Clips made in code can be registered under a path.
/// By default a pump decodes what was asked for before it; given a place to decode (the window host
/// gives the thread pool), the pump only hands the files there and a load completes at the first pump
/// after its decode has ended, so no frame waits for a sound file.
/// </summary>
public sealed class AudioClipLoader
{
    private static readonly string[] Extensions = [".wav", ".ogg"];

    private readonly Dictionary<string, AudioClip?> cache = new(StringComparer.Ordinal);
    private readonly List<AudioLoadRequest> pending = [];
    private readonly Func<Func<Decoded>, Task<Decoded>>? decodeElsewhere;
    // Decodes handed away, by path, and the loads waiting for them, in the order they were asked for.
    private readonly Dictionary<string, Task<Decoded>> decoding = new(StringComparer.Ordinal);
    private readonly List<AudioLoadRequest> waiting = [];

    public AudioClipLoader(string assetRoot)
    {
        ArgumentNullException.ThrowIfNull(assetRoot);
        AssetRoot = Path.GetFullPath(assetRoot);
    }

    /// <summary>A loader whose files are decoded where <paramref name="decodeElsewhere"/> runs them (Task.Run for the thread pool).</summary>
    public AudioClipLoader(string assetRoot, Func<Func<Decoded>, Task<Decoded>> decodeElsewhere)
        : this(assetRoot)
    {
        ArgumentNullException.ThrowIfNull(decodeElsewhere);
        this.decodeElsewhere = decodeElsewhere;
    }

    /// <summary>A decoded file: its clip, or none and the warning the pumping thread logs.</summary>
    public readonly record struct Decoded(AudioClip? Clip, string? Warning);

    public string AssetRoot { get; }

    /// <summary>Loads still waiting for a pump, or for their decode.</summary>
    public int PendingCount => pending.Count + waiting.Count;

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
        if (decodeElsewhere is not null)
        {
            PumpElsewhere();
            return;
        }
        if (pending.Count == 0)
            return;
        var batch = pending.ToArray();
        pending.Clear();
        foreach (var request in batch)
            request.Finish(Load(request.Path));
        foreach (var request in batch)
            request.RaiseCompleted();
    }

    // Hands the new files away, then completes, in the order asked for, every load whose decode has ended.
    private void PumpElsewhere()
    {
        foreach (var request in pending)
        {
            if (!cache.ContainsKey(request.Path) && !decoding.ContainsKey(request.Path))
            {
                string path = request.Path;
                decoding[path] = decodeElsewhere!(() => Read(path));
            }
            waiting.Add(request);
        }
        pending.Clear();
        if (waiting.Count == 0)
            return;
        List<AudioLoadRequest>? done = null;
        for (int i = 0; i < waiting.Count; i++)
        {
            var request = waiting[i];
            if (!cache.ContainsKey(request.Path))
            {
                if (!decoding[request.Path].IsCompleted)
                    continue;
                Keep(request.Path, Finished(decoding[request.Path]));
            }
            request.Finish(cache[request.Path]);
            (done ??= []).Add(request);
        }
        if (done is null)
            return;
        waiting.RemoveAll(done.Contains);
        foreach (var request in done)
            request.RaiseCompleted();
    }

    /// <summary>Loads a clip at once; none when the path has no usable sound (a bad file is logged).</summary>
    public AudioClip? Load(string path)
    {
        if (cache.TryGetValue(path, out var cached))
            return cached;
        // One already being decoded elsewhere is waited for rather than read twice.
        return Keep(path, decoding.TryGetValue(path, out var task) ? Finished(task) : Read(path));
    }

    private AudioClip? Keep(string path, Decoded decoded)
    {
        decoding.Remove(path);
        if (decoded.Warning is not null)
            Log.Warning(decoded.Warning);
        cache[path] = decoded.Clip;
        return decoded.Clip;
    }

    // A decode that failed in a way the reader does not catch gives no clip, as a bad file does.
    private static Decoded Finished(Task<Decoded> task)
    {
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            return new Decoded(null, $"Audio: could not decode a file: {e.Message}");
        }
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

    // Touches nothing of the loader's but its asset folder: it may run on any thread.
    private Decoded Read(string path)
    {
        if (!IsSafeResourcePath(path))
            return new Decoded(null, $"Audio: refused resource path \"{path}\"");
        var file = Resolve(path);
        if (file is null)
            return default;
        try
        {
            using var stream = File.OpenRead(file);
            return new Decoded(AudioDecoder.Decode(Path.GetFileNameWithoutExtension(path), stream), null);
        }
        catch (Exception e) when (e is AudioFormatException or IOException or UnauthorizedAccessException)
        {
            return new Decoded(null, $"Audio: could not load {path}: {e.Message}");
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
