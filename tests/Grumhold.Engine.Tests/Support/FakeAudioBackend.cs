/*
 * Replaces a real audio device in tests: switches choose which exception is thrown, while a
 * counter and a list show what was asked of it. No sound is played.
 */
using Grumhold.Engine.Audio;

namespace Grumhold.Engine.Tests.Audio;

/// <summary>A device that can be told to be missing, or to reject clips, and counts what it was asked.</summary>
internal sealed class FakeAudioBackend : IAudioBackend
{
    public bool NoDevice { get; set; }

    public bool RejectClips { get; set; }

    public int InitializeCalls { get; private set; }

    public List<(AudioClip Clip, VoiceSettings Settings, int Start)> Started { get; } = [];

    public string Name => "fake";

    public bool IsSilent => false;

    public void Initialize()
    {
        // Counted before the check, so failed attempts show too.
        InitializeCalls++;
        if (NoDevice)
            throw new AudioDeviceUnavailableException("no audio hardware");
    }

    public IAudioVoice Start(AudioClip clip, VoiceSettings settings, int startSample)
    {
        // A missing device takes precedence over a rejected clip, and neither failure reaches
        // Started.
        if (NoDevice)
            throw new AudioDeviceUnavailableException("no audio hardware");
        if (RejectClips)
            throw new AudioFormatException("bad rate");
        Started.Add((clip, settings, startSample));
        return NullAudioVoice.Instance;
    }

    public void Release(AudioClip clip)
    {
    }
}
