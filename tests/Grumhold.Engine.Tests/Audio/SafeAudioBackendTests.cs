/*
 * Shows how playback carries on when the sound device fails, using a fake device that can be told
 * to be missing or to reject clips. A missing device, at the first probe or later, turns the whole
 * backend silent, whereas a rejected clip silences just that clip. Each failure is logged once
 * however often playback is tried again.
 */
using Grumhold.Engine.Audio;

namespace Grumhold.Engine.Tests.Audio;

public class SafeAudioBackendTests
{
    [Fact]
    public void A_missing_device_gives_silence_with_one_log_line_and_probes_once()
    {
        using var log = Log.Capture();
        var device = new FakeAudioBackend { NoDevice = true };
        var audio = new AudioSystem(device, new AudioClipLoader(Path.GetTempPath()));
        var music = audio.CreateSource("music");
        var effects = audio.CreateSource("effects");
        music.Clip = TestClips.Silence(400);

        // Three starts from two sources, and still one Initialize call and one log line.
        music.Play();
        effects.PlayOneShot(TestClips.Silence(50));
        music.Play();
        // The clip's 400 samples last 0.4 seconds, so half a second takes the music past its end.
        audio.Advance(0.5);

        Assert.True(audio.Backend.IsSilent);
        Assert.Equal(1, device.InitializeCalls);
        Assert.Single(log.Entries);
        Assert.Contains("no sound device", log.Entries[0].Message, StringComparison.Ordinal);
        // Silence still keeps time.
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void A_device_that_vanishes_after_the_probe_also_falls_back()
    {
        using var log = Log.Capture();
        var device = new FakeAudioBackend();
        var safe = new SafeAudioBackend(device);
        safe.Initialize();
        device.NoDevice = true;

        // The caller gets the shared silent voice instead of an exception, so it needs no check of
        // its own.
        var voice = safe.Start(TestClips.Silence(10), new VoiceSettings(1, 1, false), 0);
        safe.Start(TestClips.Silence(10), new VoiceSettings(1, 1, false), 0);

        Assert.Same(NullAudioVoice.Instance, voice);
        Assert.True(safe.IsSilent);
        Assert.Single(log.Entries);
    }

    [Fact]
    public void A_clip_the_device_rejects_stays_silent_alone()
    {
        using var log = Log.Capture();
        var device = new FakeAudioBackend { RejectClips = true };
        var safe = new SafeAudioBackend(device);
        var bad = TestClips.Silence(10, "broken");

        safe.Start(bad, new VoiceSettings(1, 1, false), 0);
        // The same clip is started again to show that its rejection is not logged a second time.
        safe.Start(bad, new VoiceSettings(1, 1, false), 0);
        device.RejectClips = false;
        // The device accepts clips again, and this one reaches it: the earlier rejections did not
        // switch the backend to silence.
        safe.Start(TestClips.Silence(10, "fine"), new VoiceSettings(1, 1, false), 0);

        Assert.False(safe.IsSilent);
        Assert.Single(device.Started);
        Assert.Single(log.Entries, e => e.Message.Contains("broken", StringComparison.Ordinal));
    }
}
