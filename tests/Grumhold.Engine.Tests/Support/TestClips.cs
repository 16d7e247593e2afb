using Grumhold.Engine.Audio;

namespace Grumhold.Engine.Tests.Audio;

internal static class TestClips
{
    /// <summary>A mono clip of the given length at 1000 Hz, so one sample is one millisecond.</summary>
    public static AudioClip Silence(int samples, string name = "test") => new(name, new short[samples], 1, 1000);

    public static AudioSystem SilentSystem() => new(new NullAudioBackend(), new AudioClipLoader(Path.GetTempPath()));
}
