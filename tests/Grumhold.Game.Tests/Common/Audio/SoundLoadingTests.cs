/*
 * Covers the sound service while its clips are still loading and when some cannot be loaded. The
 * first test starts a SoundStage unloaded and steps frames until the service is ready; the others
 * name paths that are to fail, then watch the log and the audio sources. Themes and songs need
 * frames to take effect, so the tests step the stage before they look at the music.
 */
using Grumhold.Engine;

namespace Grumhold.Game.Tests.Common.Audio;

public sealed class SoundLoadingTests
{
    [Fact]
    public void Effects_asked_for_before_loading_ends_are_dropped_and_themes_are_replayed_once_it_ends()
    {
        using var stage = new SoundStage(load: false);
        stage.Sound.SetMusicVolume(0.5f);
        int done = 0;
        stage.Sound.OnLoadingDone += () => done++;

        stage.Sound.PlaySound("drum", false, 0.8f, 1.2f);
        stage.Sound.PlayMenuTheme();
        Assert.False(stage.Sound.Ready);

        Assert.True(stage.Run.StepUntil(() => stage.Sound.Ready, maxFrames: 10));
        // The extra frames let the remembered theme start, and would let a second OnLoadingDone
        // show in the count.
        stage.Run.Step(2);

        Assert.Equal(1, done);
        Assert.Null(stage.Effects.Clip);
        Assert.Equal("Music/grand_halls", SoundStage.PathOf(stage.Music));
        Assert.True(stage.Music.IsPlaying);
        Assert.True(stage.Music.Loop);
    }

    [Fact]
    public void A_missing_clip_is_logged_and_plays_nothing_and_a_missing_theme_is_tried_only_once()
    {
        using var log = Log.Capture();
        using var stage = new SoundStage(true, "Sounds/sell", "Music/hamma");
        stage.Sound.SetMusicVolume(0.5f);

        stage.Sound.PlaySound("sell", false, 0.8f, 1.2f);
        stage.Sound.PlayRetreatTheme();
        stage.Run.Step(2);
        // The second request is what proves the single try: another attempt at loading would log
        // the path again and break Assert.Single below.
        stage.Sound.PlayRetreatTheme();
        stage.Run.Step(2);

        Assert.Null(stage.Effects.Clip);
        Assert.False(stage.Music.IsPlaying);
        Assert.Single(log.Entries, e => e.Message == "LoadAudio failed for path: Sounds/sell");
        Assert.Single(log.Entries, e => e.Message == "LoadAudio failed for path: Music/hamma");
    }

    [Fact]
    public void A_song_that_cannot_be_loaded_is_passed_over()
    {
        using var silent = new SoundStage(true, "Music/elites");
        silent.Sound.SetMusicVolume(0.5f);
        silent.Sound.SetPlaylistMode(true);
        var order = silent.Sound.PlaylistPaths.ToArray();
        int missing = Array.IndexOf(order, "Music/elites");
        // The remainder wraps round, so if the missing song is the last in the playlist, the first
        // one is expected next.
        int next = (missing + 1) % order.Length;

        bool reached = silent.Run.StepUntil(() => SoundStage.PathOf(silent.Music) == order[next] && silent.Music.IsPlaying, maxFrames: 60 * 20);

        Assert.True(reached);
    }
}
