using Grumhold.Engine;
using Grumhold.Engine.Audio;

namespace Grumhold.Game.Common.Audio;

/// <summary>
/// A sound source of a screen object that plays at the effects volume. The volume is taken once, when
/// the object is made; a later change of the setting does not reach it.
/// </summary>
public sealed class AdjustAudioToSettings : Behaviour
{
    private AudioSource? _audioSource;

    public AudioSource? Source => _audioSource;

    protected override void Awake()
    {
        _audioSource = AudioSystem.Default.CreateSource(GameObject.Name);
        _audioSource.Volume = SoundManager.Require().soundVolume;
    }

    protected override void OnDestroy()
    {
        _audioSource?.Dispose();
        _audioSource = null;
    }
}
