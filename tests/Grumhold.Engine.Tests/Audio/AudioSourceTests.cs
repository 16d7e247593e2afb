/*
 * Pins down how a source keeps its position, with no sound device and no real time: the test moves
 * the clock itself through Advance. The clips of silence run at 1000 samples a second, so 0.3
 * seconds are 300 samples. Most tests use a silent system; the one-shot test uses a fake backend
 * that remembers what was started.
 */
using Grumhold.Engine.Audio;

namespace Grumhold.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void A_silent_source_stops_playing_when_its_clip_would_end()
    {
        var audio = TestClips.SilentSystem();
        var source = audio.CreateSource("effects");
        source.Clip = TestClips.Silence(500);
        source.Play();

        audio.Advance(0.3);
        Assert.True(source.IsPlaying);
        Assert.Equal(300, source.TimeSamples);
        // 0.3 + 0.3 seconds would be sample 600, past the clip's 500, so the source stops and its
        // position is held at the end.
        audio.Advance(0.3);
        Assert.False(source.IsPlaying);
        // The end stays visible, so a watcher for the end of a song sees it.
        Assert.Equal(500, source.TimeSamples);

        // Playing again after the end starts from the beginning, not from the position left
        // standing.
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void Pitch_speeds_playback_and_a_loop_wraps_around()
    {
        var audio = TestClips.SilentSystem();
        var source = audio.CreateSource();
        source.Clip = TestClips.Silence(1000);
        source.Pitch = 2f;
        source.Loop = true;
        source.Play();

        // 0.75 seconds at double pitch cover 1500 samples; one turn of the 1000 sample loop leaves
        // 500.
        audio.Advance(0.75);
        Assert.True(source.IsPlaying);
        Assert.Equal(500, source.TimeSamples);
    }

    [Fact]
    public void Stop_rewinds_and_pause_holds_the_position()
    {
        var audio = TestClips.SilentSystem();
        var source = audio.CreateSource();
        source.Clip = TestClips.Silence(1000);
        source.Play();
        audio.Advance(0.2);
        source.Pause();
        // Time that passes during a pause does not count: the position stays at 200, and 0.1
        // seconds after UnPause it is 300.
        audio.Advance(0.5);
        Assert.Equal(200, source.TimeSamples);
        Assert.False(source.IsPlaying);
        source.UnPause();
        audio.Advance(0.1);
        Assert.Equal(300, source.TimeSamples);
        source.Stop();
        Assert.Equal(0, source.TimeSamples);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_leaves_the_source_clip_alone()
    {
        var backend = new FakeAudioBackend();
        var audio = new AudioSystem(backend, new AudioClipLoader(Path.GetTempPath()));
        var source = audio.CreateSource();
        source.Volume = 0.5f;
        var shot = TestClips.Silence(100, "shot");

        source.PlayOneShot(shot, 0.5f);

        Assert.Null(source.Clip);
        Assert.False(source.IsPlaying);
        var started = Assert.Single(backend.Started);
        Assert.Same(shot, started.Clip);
        // The source's volume and the shot's own scale multiply: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, started.Settings.Volume);
    }

    [Fact]
    public void Volume_and_pitch_are_kept_in_range()
    {
        var source = TestClips.SilentSystem().CreateSource();
        source.Volume = 3f;
        source.Pitch = -1f;
        Assert.Equal(1f, source.Volume);
        Assert.Equal(0.01f, source.Pitch);
        // NaN needs a case of its own, because every ordered comparison with it is false and an
        // ordinary clamp would let it through.
        source.Volume = float.NaN;
        Assert.Equal(0f, source.Volume);
    }
}
