namespace Grumhold.Engine.Audio;

/// <summary>
/// The host's sound output. The engine keeps play positions itself; a backend only makes clips audible.
/// A backend reports a missing device with <see cref="AudioDeviceUnavailableException"/> and a clip it
/// cannot play with <see cref="AudioFormatException"/>; <see cref="SafeAudioBackend"/> turns both into
/// silence, so game code never sees them.
/// </summary>
public interface IAudioBackend
{
    string Name { get; }

    /// <summary>Whether nothing will be heard (headless, or no device).</summary>
    bool IsSilent { get; }

    /// <summary>Opens the device; throws <see cref="AudioDeviceUnavailableException"/> when there is none.</summary>
    void Initialize();

    /// <summary>Starts a clip from a sample frame.</summary>
    IAudioVoice Start(AudioClip clip, VoiceSettings settings, int startSample);

    /// <summary>Frees what the backend made for a clip.</summary>
    void Release(AudioClip clip);
}
