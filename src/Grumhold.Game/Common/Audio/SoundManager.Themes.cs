using Grumhold.Engine.Audio;

namespace Grumhold.Game.Common.Audio;

public sealed partial class SoundManager
{
    /// <summary>Battle theme per biome, indexed by <see cref="MainManager.Biome"/> from Forest to Glacier.</summary>
    private static readonly string[] _battlePaths =
        ["Music/first_battle", "Music/spears", "Music/warblade", "Music/timeworn_stone", "Music/frostcrag"];

    /// <summary>Menu theme per biome, same index.</summary>
    private static readonly string[] _menuPaths =
        ["Music/grand_halls", "Music/voice_of_stone", "Music/drums_in_the_deep", "Music/stonehelm_ruins", "Music/darlum"];

    private const string _victoryPath = "Music/wild_winds";
    private const string _retreatPath = "Music/hamma";
    private const string _elitePath = "Music/elites";
    private const string _reaversPath = "Music/reavers";
    private const string _trollPath = "Music/dark_deeds";
    private const string _dragonPath = "Music/drakkon";
    private const string _spiderPath = "Music/broodkin";

    private readonly Dictionary<string, AudioClip?> _cachedMusic = new(StringComparer.Ordinal);
    private AudioClip? _currentClip;
    private bool _currentClipResolved;
    private int _musicRequest;

    /// <summary>Every theme, in the order the playlist is first filled.</summary>
    public static IReadOnlyList<string> AllMusicPaths { get; } =
        [.. _battlePaths, .. _menuPaths, _victoryPath, _retreatPath, _elitePath, _reaversPath, _trollPath, _dragonPath, _spiderPath];

    /// <summary>The theme of the battle about to be fought: raid themes, elite and reaver themes, else the biome's.</summary>
    public void PlayBattleTheme()
    {
        if (_usePlaylistMode)
            return;
        if (!Ready)
        {
            OnLoadingDone += PlayBattleTheme;
            return;
        }
        if (musicVolume <= 0f)
            return;
        Music.Stop();
        PlayNewMusicClipFromPath(GetBattleThemePath());
    }

    /// <summary>The menu theme of the current biome; the music stops even when it stays silent.</summary>
    public void PlayMenuTheme()
    {
        if (_usePlaylistMode)
            return;
        Music.Stop();
        if (!Ready)
        {
            OnLoadingDone += PlayMenuTheme;
            return;
        }
        if (musicVolume <= 0f)
            return;
        PlayNewMusicClipFromPath(_menuPaths[BiomeIndex()]);
    }

    public void PlayVictoryTheme() => PlayFixedTheme(_victoryPath, PlayVictoryTheme);

    public void PlayRetreatTheme() => PlayFixedTheme(_retreatPath, PlayRetreatTheme);

    /// <summary>
    /// Plays one music path, looping unless in playlist mode: at once when it is cached, else when its
    /// load ends. When requests overlap, the one asked for last is heard.
    /// </summary>
    public void PlayNewMusicClipFromPath(string path)
    {
        var music = Music;
        music.Stop();
        int request = ++_musicRequest;
        if (_cachedMusic.TryGetValue(path, out var cached))
        {
            StartMusic(cached);
            return;
        }
        StartCoroutine(LoadAudio(path, clip =>
        {
            _cachedMusic.TryAdd(path, clip);
            // A later request has taken the music source over while this one loaded.
            if (request == _musicRequest)
                StartMusic(_cachedMusic[path]);
        }));
    }

    /// <summary>The path the battle theme rules choose for the run's battle type, elite level and biome.</summary>
    public string GetBattleThemePath()
    {
        var main = MainManager.Require();
        var battleType = main.battleType;
        int eliteLevel = main.GetEliteLevel(0);
        return battleType switch
        {
            MainManager.BattleType.Orc when eliteLevel >= 1 => eliteLevel > 10 && eliteLevel % 2 == 1 ? _reaversPath : _elitePath,
            MainManager.BattleType.RaidTroll => _trollPath,
            MainManager.BattleType.RaidSpider => _spiderPath,
            MainManager.BattleType.RaidDragon => _dragonPath,
            _ => _battlePaths[BiomeIndex()],
        };
    }

    private void PlayFixedTheme(string path, Action retry)
    {
        if (_usePlaylistMode)
            return;
        if (!Ready)
        {
            OnLoadingDone += retry;
            return;
        }
        if (musicVolume <= 0f)
            return;
        PlayNewMusicClipFromPath(path);
    }

    private void StartMusic(AudioClip? clip)
    {
        LocalStreamingAudio.PlayClip(Music, clip, !_usePlaylistMode, musicVolume);
        _currentClip = clip;
        _currentClipResolved = true;
    }

    // Biomes without a theme of their own (Basic) take the first biome's.
    private static int BiomeIndex()
    {
        int biome = (int)MainManager.Require().currentBiome;
        return biome >= 0 && biome < _battlePaths.Length ? biome : 0;
    }
}
