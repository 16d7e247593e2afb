using Grumhold.Desktop.Platform;
using Grumhold.Engine;
using Grumhold.Engine.Audio;

namespace Grumhold.Desktop.Tests.Platform;

public class MonoGameAudioBackendTests
{
    // On a machine without a sound device this is the fallback path; with one it plays a silent clip.
    [Fact]
    public void Playing_never_throws_and_a_missing_device_is_logged_once()
    {
        using var log = Log.Capture();
        var audio = new AudioSystem(MonoGameAudioBackend.CreateSafe(), new AudioClipLoader(Path.GetTempPath()));
        var source = audio.CreateSource();
        source.Clip = new AudioClip("quiet", new short[2205], 1, 22050);

        source.Play();
        source.PlayOneShot(source.Clip);
        source.Volume = 0.5f;
        audio.Advance(0.2);
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.True(log.Entries.Count <= 1);
        Assert.Equal(audio.Backend.IsSilent, log.Entries.Count == 1);
    }
}
