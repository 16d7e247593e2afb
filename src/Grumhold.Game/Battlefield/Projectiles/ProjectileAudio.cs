using Grumhold.Engine.Audio;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// A projectile's own sound source, made on first use at the effect volume of the sound manager and
/// given back when the projectile goes away. Missing clips play nothing.
/// </summary>
public sealed class ProjectileAudio(string name) : IDisposable
{
    private AudioSource? _source;

    public AudioSource Source => _source ??= CreateSource();

    public AudioClip? clip;

    public float pitch = 1f;

    public static AudioClip? Load(string path) => AudioSystem.Default.Loader.Load(path);

    /// <summary>Plays the current clip at the current pitch.</summary>
    public void Play() => Play(clip);

    public void Play(AudioClip? playClip)
    {
        if (playClip is null)
            return;
        Source.Pitch = pitch;
        Source.Clip = playClip;
        Source.Play();
    }

    public void Dispose()
    {
        _source?.Dispose();
        _source = null;
    }

    private AudioSource CreateSource()
    {
        var source = AudioSystem.Default.CreateSource(name);
        source.Volume = SoundManager.Require().soundVolume;
        return source;
    }
}
