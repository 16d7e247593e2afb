using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Game.Common.Audio;

/// <summary>
/// The game's sound effects and music: one effect source for the short sounds played by name, one
/// music source for the themes (per biome, battle kind and elite level) or, in playlist mode, every
/// theme in shuffled order. The effects load together at start-up; music loads on first use and stays.
/// It lives in the bootstrap scene and survives every scene change.
/// </summary>
public sealed partial class SoundManager : SingleInstance<SoundManager>
{
    /// <summary>The music source; the manager makes its own unless one is handed to it before it wakes.</summary>
    public AudioSource? musicAudio;

    /// <summary>The effect source; a new effect replaces the one playing.</summary>
    public AudioSource? soundAudio;

    /// <summary>Music volume in use, 0 to 1; 0 until a screen applies the settings.</summary>
    public float musicVolume;

    /// <summary>Effect volume in use, 0 to 1; units and projectiles copy it into their own sources.</summary>
    public float soundVolume;

    /// <summary>True once every effect clip has been loaded.</summary>
    public bool Ready { get; private set; }

    /// <summary>Raised once when the effects have loaded, then cleared.</summary>
    public event Action? OnLoadingDone;

    protected override bool Persistent => true;

    private AudioSource Music => musicAudio ??= AudioSystem.Default.CreateSource("Music");

    private AudioSource Effects => soundAudio ??= AudioSystem.Default.CreateSource("Sounds");

    private static SaveDataManager.PlayerSettings Settings => SaveDataManager.Require().playerSettings;

    protected override void OnAwake()
    {
        Music.Loop = true;
        _ = Effects;
    }

    /// <summary>
    /// The clips start decoding on the manager's first frame, also while the bootstrap sequence runs: they are
    /// then decoded beside the text tables and the title's build instead of after the tables (the sequence's
    /// own start of the load finds it running).
    /// </summary>
    protected override void Start() => StartAsyncLoad();

    protected override void OnDestroyed()
    {
        musicAudio?.Dispose();
        soundAudio?.Dispose();
        OnLoadingDone = null;
    }

    /// <summary>Stops the music, or starts it again if it is not playing.</summary>
    public void PlayMusic(bool musicOn)
    {
        if (!Ready)
        {
            OnLoadingDone += () => PlayMusic(musicOn);
            return;
        }
        if (!musicOn)
            Music.Stop();
        else if (!Music.IsPlaying)
            Music.Play();
    }

    /// <summary>Fades the music to a volume over some seconds of game time; not in playlist mode.</summary>
    public void FadeAudio(float duration, float targetVolume)
    {
        if (_usePlaylistMode)
            return;
        StartCoroutine(FadeAudioSource.StartFade(Music, duration, targetVolume));
    }

    public void SetMusicVolume(float value)
    {
        musicVolume = ValidVolume(value);
        Music.Volume = musicVolume;
    }

    public void SetSoundVolume(float value)
    {
        soundVolume = ValidVolume(value);
        Effects.Volume = soundVolume;
    }

    // A damaged settings file must not leave a volume above full or not a number at all.
    private static float ValidVolume(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
