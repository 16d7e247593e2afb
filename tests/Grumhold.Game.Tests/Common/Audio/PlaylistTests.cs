/*
 * Checks the playlist mode of the sound manager: how the list is shuffled, how one song follows
 * another, and what switching the mode off and on does. GameRandom supplies the shuffle, so its
 * state before and after shows whether a call has drawn from it.
 */
using Grumhold.Engine;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Tests.Common.Audio;

public sealed class PlaylistTests : IDisposable
{
    private readonly SoundStage stage = new();

    public PlaylistTests() => stage.Sound.SetMusicVolume(0.5f);

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The second call must change nothing: no further draw, the same order and the same clip.
    /// </summary>
    [Fact]
    public void Turning_playlist_mode_on_twice_shuffles_and_starts_a_song_once()
    {
        var before = GameRandom.State;
        stage.Sound.SetPlaylistMode(true);
        var order = stage.Sound.PlaylistPaths.ToArray();
        var afterShuffle = GameRandom.State;
        stage.Run.Step(2);
        var song = stage.Music.Clip;

        stage.Sound.SetPlaylistMode(true);
        stage.Run.Step(1);

        // Sorting both sides shows that the shuffle neither loses nor repeats a path.
        Assert.Equal(SoundManager.AllMusicPaths.Order(), order.Order());
        Assert.NotEqual(SoundManager.AllMusicPaths, order);
        Assert.NotEqual(before, afterShuffle);
        Assert.Equal(afterShuffle, GameRandom.State);
        Assert.Equal(order, stage.Sound.PlaylistPaths);
        Assert.Same(song, stage.Music.Clip);
        Assert.Equal(order[0], SoundStage.PathOf(stage.Music));
        // A looping song would never end, and the next one could not start.
        Assert.False(stage.Music.Loop);
    }

    [Fact]
    public void The_playlist_is_shuffled_with_one_draw_per_entry_from_the_game_generator()
    {
        // The shuffle is repeated by hand and the generator set back, so the real call sees the
        // same draws. Entry i swaps with one from i to the end; with 17 songs the last pass,
        // Range(16, 17), can only pick the entry itself but is still made.
        var expected = SoundManager.AllMusicPaths.ToList();
        var before = GameRandom.State;
        for (int i = 0; i < expected.Count; i++)
        {
            int j = GameRandom.Range(i, expected.Count);
            (expected[i], expected[j]) = (expected[j], expected[i]);
        }
        GameRandom.State = before;

        stage.Sound.SetPlaylistMode(true);

        Assert.Equal(expected, stage.Sound.PlaylistPaths);
    }

    [Fact]
    public void Each_song_that_plays_to_its_end_starts_the_next_and_no_theme_interrupts_the_playlist()
    {
        stage.Sound.SetPlaylistMode(true);
        var order = stage.Sound.PlaylistPaths.ToArray();
        stage.Run.Step(2);
        Assert.Equal(order[0], SoundStage.PathOf(stage.Music));

        // Both themes are asked for while the first song plays. The second and third songs must
        // nevertheless follow in list order, each within 30 frames.
        stage.Sound.PlayBattleTheme();
        stage.Sound.PlayMenuTheme();
        Assert.True(stage.Run.StepUntil(() => SoundStage.PathOf(stage.Music) == order[1], maxFrames: 30));
        Assert.True(stage.Run.StepUntil(() => SoundStage.PathOf(stage.Music) == order[2], maxFrames: 30));
        Assert.True(stage.Music.IsPlaying);
    }

    [Fact]
    public void Turning_playlist_mode_off_keeps_the_song_playing_now_looping_and_on_again_keeps_the_list()
    {
        stage.Sound.SetPlaylistMode(true);
        var filled = stage.Sound.PlaylistPaths.ToHashSet();
        stage.Run.Step(2);
        var song = stage.Music.Clip;

        stage.Sound.SetPlaylistMode(false);
        stage.Run.Step(20);

        // Switching the mode off turns looping on, so the current song goes on instead of ending
        // without a successor.
        Assert.Same(song, stage.Music.Clip);
        Assert.True(stage.Music.Loop);
        Assert.True(stage.Music.IsPlaying);

        stage.Sound.SetPlaylistMode(true);
        // Sets are compared because only the contents matter here, not the order. A set would hide
        // duplicates, so the count of 17 is checked separately.
        Assert.Equal(filled, stage.Sound.PlaylistPaths.ToHashSet());
        Assert.Equal(17, stage.Sound.PlaylistPaths.Count);
    }
}
