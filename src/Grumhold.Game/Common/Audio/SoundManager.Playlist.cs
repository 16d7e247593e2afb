using System.Collections;
using Grumhold.Engine;

namespace Grumhold.Game.Common.Audio;

public sealed partial class SoundManager
{
    private readonly List<string> _playlistPaths = [];
    private bool _usePlaylistMode;
    private int _currentIndex;
    private Routine? _musicRoutine;

    /// <summary>Whether every theme plays in shuffled order instead of the theme of the moment.</summary>
    public bool UsePlaylistMode => _usePlaylistMode;

    /// <summary>The playlist in its current order.</summary>
    public IReadOnlyList<string> PlaylistPaths => _playlistPaths;

    /// <summary>
    /// Turns playlist mode on (shuffle once, play the first song, then the next at each song's end) or
    /// off (the song playing goes on, looping). Nothing when the mode does not change.
    /// </summary>
    public void SetPlaylistMode(bool enabled)
    {
        if (enabled == _usePlaylistMode)
            return;
        _usePlaylistMode = enabled;
        if (enabled)
        {
            Music.Loop = false;
            if (_playlistPaths.Count <= 1)
            {
                _playlistPaths.Clear();
                _playlistPaths.AddRange(AllMusicPaths);
            }
            Shuffle();
            _currentIndex = -1;
            PlayNextSong();
        }
        else
        {
            Music.Loop = true;
            if (_musicRoutine is not null)
                StopCoroutine(_musicRoutine);
            _musicRoutine = null;
        }
    }

    private void PlayNextSong()
    {
        _currentIndex++;
        if (_currentIndex >= _playlistPaths.Count)
        {
            _currentIndex = 0;
            Shuffle();
        }
        _currentClip = null;
        _currentClipResolved = false;
        PlayNewMusicClipFromPath(_playlistPaths[_currentIndex]);
        if (_musicRoutine is not null)
            StopCoroutine(_musicRoutine);
        _musicRoutine = StartCoroutine(WatchForSongEnd());
    }

    private void Shuffle()
    {
        int count = _playlistPaths.Count;
        for (int i = 0; i < count; i++)
        {
            int j = GameRandom.Range(i, count);
            (_playlistPaths[i], _playlistPaths[j]) = (_playlistPaths[j], _playlistPaths[i]);
        }
    }

    private IEnumerator WatchForSongEnd()
    {
        while (!_currentClipResolved)
            yield return null;
        if (_currentClip is { } clip)
        {
            int length = clip.Samples;
            while (Music.TimeSamples < length)
                yield return null;
        }
        else
        {
            // A song that could not be loaded is passed over instead of holding the playlist silent.
            yield return null;
        }
        _musicRoutine = null;
        PlayNextSong();
    }
}
