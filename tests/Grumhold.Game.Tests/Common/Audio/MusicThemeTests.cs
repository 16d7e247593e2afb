/*
 * Checks which theme is heard for each kind of battle, and how a volume of 0, a cached clip and a
 * fade change the music. A test asks stage.Sound for a theme, steps some frames so that a clip not
 * yet cached can arrive, and then reads the clip, state and volume of stage.Music.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Common.MainManager;

namespace Grumhold.Game.Tests.Common.Audio;

public sealed class MusicThemeTests : IDisposable
{
    private readonly SoundStage stage = new();

    /// <summary>
    /// xUnit builds a new instance for every test case, so each one starts with its own stage at
    /// volume 0.5, the value later assertions rely on.
    /// </summary>
    public MusicThemeTests() => stage.Sound.SetMusicVolume(0.5f);

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Level 110 continues the count as elite 13, which is odd and above 10, so the reavers theme
    /// returns.
    /// </summary>
    [Theory]
    // Orc battles by elite level: level 10 (the artifact battle) and 86 are not elite, 20 is elite 1,
    // 95 is 10, 100 is 11 (odd and above 10: reavers), 105 is 12.
    [InlineData(BattleType.Orc, 10, Biome.Cave, "Music/warblade")]
    [InlineData(BattleType.Orc, 20, Biome.Cave, "Music/elites")]
    [InlineData(BattleType.Orc, 86, Biome.Ruins, "Music/timeworn_stone")]
    [InlineData(BattleType.Orc, 95, Biome.Forest, "Music/elites")]
    [InlineData(BattleType.Orc, 100, Biome.Forest, "Music/reavers")]
    [InlineData(BattleType.Orc, 105, Biome.Forest, "Music/elites")]
    [InlineData(BattleType.Orc, 110, Biome.Forest, "Music/reavers")]
    // Raids have their own themes, whatever the level; brawls, eternal battles and the demon take the biome's.
    [InlineData(BattleType.RaidTroll, 100, Biome.Forest, "Music/dark_deeds")]
    [InlineData(BattleType.RaidSpider, 20, Biome.Forest, "Music/broodkin")]
    [InlineData(BattleType.RaidDragon, 7, Biome.Forest, "Music/drakkon")]
    [InlineData(BattleType.RaidDemon, 20, Biome.Glacier, "Music/frostcrag")]
    [InlineData(BattleType.Brawl, 20, Biome.MountainPass, "Music/spears")]
    [InlineData(BattleType.Endless, 100, Biome.Forest, "Music/first_battle")]
    // A biome without a theme of its own falls back to the first one.
    [InlineData(BattleType.Orc, 3, Biome.Basic, "Music/first_battle")]
    public void The_battle_theme_follows_the_battle_kind_the_elite_level_and_the_biome(BattleType type, int level, Biome biome, string expected)
    {
        stage.Main.battleType = type;
        stage.Main.level = level;
        stage.Main.currentBiome = biome;

        stage.Sound.PlayBattleTheme();
        stage.Run.Step(2);

        Assert.Equal(expected, SoundStage.PathOf(stage.Music));
        Assert.True(stage.Music.IsPlaying);
        Assert.Equal(0.5f, stage.Music.Volume);
    }

    /// <summary>
    /// The victory theme starts while the volume is still 0.5. At volume 0 the battle and retreat
    /// requests are ignored, so that clip stays in place and keeps playing; only the menu request
    /// stops it.
    /// </summary>
    [Fact]
    public void With_music_volume_0_no_theme_starts_and_the_menu_theme_still_stops_the_music()
    {
        stage.Sound.PlayVictoryTheme();
        stage.Run.Step(2);
        Assert.True(stage.Music.IsPlaying);

        stage.Sound.SetMusicVolume(0f);
        stage.Sound.PlayBattleTheme();
        stage.Sound.PlayRetreatTheme();
        stage.Run.Step(2);
        Assert.Equal("Music/wild_winds", SoundStage.PathOf(stage.Music));
        Assert.True(stage.Music.IsPlaying);

        stage.Sound.PlayMenuTheme();
        stage.Run.Step(2);
        Assert.False(stage.Music.IsPlaying);
    }

    [Fact]
    public void A_cached_theme_starts_at_once_and_the_theme_asked_for_last_is_the_one_heard()
    {
        stage.Main.currentBiome = Biome.Cave;
        stage.Sound.PlayBattleTheme();
        // The first request for a theme leaves the clip empty until frames have passed. The battle
        // theme is cached from then on, so the second request for it can take effect without a
        // step.
        Assert.Null(stage.Music.Clip);
        stage.Run.Step(2);
        stage.Sound.PlayVictoryTheme();
        stage.Run.Step(2);

        // The menu theme is not cached yet; the battle theme is, and is asked for after it.
        stage.Sound.PlayMenuTheme();
        stage.Sound.PlayBattleTheme();
        Assert.Equal("Music/warblade", SoundStage.PathOf(stage.Music));
        // These frames give the pending menu theme time to finish loading; its late arrival must
        // not replace the battle theme.
        stage.Run.Step(3);

        Assert.Equal("Music/warblade", SoundStage.PathOf(stage.Music));
        Assert.True(stage.Music.IsPlaying);
    }

    [Fact]
    public void A_fade_of_4_seconds_reaches_its_target_when_4_seconds_have_passed()
    {
        stage.Sound.PlayVictoryTheme();
        stage.Run.Step(2);

        stage.Sound.FadeAudio(4f, 0f);
        stage.Run.StepSeconds(2.0);
        // Halfway from 0.5 to 0 the volume should be 0.25; the margin of 0.02 allows for the
        // length of a frame.
        Assert.InRange(stage.Music.Volume, 0.23f, 0.27f);
        stage.Run.StepSeconds(2.0);

        Assert.Equal(0f, stage.Music.Volume);
        // The fade moves the volume of the source only, and the player's setting stays at 0.5.
        Assert.Equal(0.5f, stage.Sound.musicVolume);
    }
}
