namespace Grumhold.Engine.Audio;

/// <summary>
/// The game's sound: the backend (always behind <see cref="SafeAudioBackend"/>), the clip loader and
/// every source. The frame loop calls <see cref="Pump"/> and then <see cref="Advance"/> once per frame.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> sources = [];
    private float volume = 1f;

    public AudioSystem(IAudioBackend backend, AudioClipLoader loader)
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(loader);
        Backend = backend as SafeAudioBackend ?? new SafeAudioBackend(backend);
        Loader = loader;
    }

    /// <summary>
    /// The running engine's audio system. Silent, with clips from the "assets" folder beside the
    /// program, until the host puts in its own.
    /// </summary>
    public static AudioSystem Default
    {
        get => EngineState.Current.GetOrAdd(static () => new AudioSystem(new NullAudioBackend(), new AudioClipLoader(Path.Combine(AppContext.BaseDirectory, "assets"))));
        set => EngineState.Current.Set(value);
    }

    public SafeAudioBackend Backend { get; }

    public AudioClipLoader Loader { get; }

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>The listener's volume over every source (0 mutes the game).</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            foreach (var source in sources)
                source.RefreshVolume();
        }
    }

    public AudioSource CreateSource(string name = "")
    {
        var source = new AudioSource(this, name);
        sources.Add(source);
        return source;
    }

    /// <summary>Starts loading a clip by resource path ("Sounds/hit"); it completes in a later <see cref="Pump"/>.</summary>
    public AudioLoadRequest LoadAsync(string path) => Loader.LoadAsync(path);

    /// <summary>Completes the clip loads requested before this call.</summary>
    public void Pump() => Loader.Pump();

    /// <summary>Moves every source on by real (unscaled) seconds, ending clips that have played out.</summary>
    public void Advance(double seconds)
    {
        if (!(seconds > 0))
            return;
        // Backwards by index: a source that ends may leave the list, and no copy is made per frame.
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            if (i < sources.Count)
                sources[i].Advance(seconds);
        }
    }

    internal void Remove(AudioSource source) => sources.Remove(source);
}
