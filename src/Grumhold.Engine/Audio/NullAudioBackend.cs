namespace Grumhold.Engine.Audio;

/// <summary>
/// The silent backend of headless runs and of machines without a sound device. Sources still advance
/// their play position, so a clip "ends" when it would have ended.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public string Name => "silent";

    public bool IsSilent => true;

    public void Initialize()
    {
    }

    public IAudioVoice Start(AudioClip clip, VoiceSettings settings, int startSample) => NullAudioVoice.Instance;

    public void Release(AudioClip clip)
    {
    }
}
