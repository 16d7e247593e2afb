/*
 * Checks what reaches the effects audio source when a sound is asked for by name: which clip, at
 * what volume and pitch, and how the player's settings change that. Each test calls the sound
 * service on a SoundStage and then reads the stage's Effects source. xunit builds a new instance
 * of the class for each case, so clip, volume and settings do not carry over from one case to the
 * next.
 */
using Grumhold.Engine;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Tests.Common.Audio;

public sealed class SoundEffectTests : IDisposable
{
    private readonly SoundStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Names are matched by case: "Buy" falls back to the drum, although "buy" has a clip of its
    /// own. The second argument is false here, so the range 0.8 to 1.2 is ignored and the pitch is
    /// exactly 1.
    /// </summary>
    [Theory]
    [InlineData("drum", "Sounds/big_drum")]
    [InlineData("forge", "Sounds/hammer_and_anvil")]
    [InlineData("equip", "Sounds/equip_item")]
    [InlineData("anvil", "Sounds/anvil_hit")]
    [InlineData("hover", "Sounds/anvil_hit")]
    [InlineData("banner", "Sounds/banner")]
    [InlineData("not a sound", "Sounds/big_drum")]
    [InlineData("", "Sounds/big_drum")]
    [InlineData("Buy", "Sounds/big_drum")]
    public void A_name_plays_its_clip_and_an_unknown_name_plays_the_drum(string name, string expectedPath)
    {
        stage.Sound.SetSoundVolume(0.4f);

        stage.Sound.PlaySound(name, false, 0.8f, 1.2f);

        Assert.Equal(expectedPath, SoundStage.PathOf(stage.Effects));
        Assert.True(stage.Effects.IsPlaying);
        Assert.Equal(0.4f, stage.Effects.Volume);
        Assert.Equal(1f, stage.Effects.Pitch);
    }

    [Theory]
    [InlineData("on", "Sounds/burp")]
    [InlineData("off", "Sounds/burp_alternative")]
    public void The_burp_setting_chooses_the_burp(string burpSounds, string expectedPath)
    {
        stage.Settings.playerSettings.burpSounds = burpSounds;

        stage.Sound.PlaySound("burp", true, 0.6f, 1.1f);

        Assert.Equal(expectedPath, SoundStage.PathOf(stage.Effects));
    }

    [Fact]
    public void A_random_pitch_is_drawn_within_the_range_and_leaves_the_game_generator_alone()
    {
        // Whether a sound plays depends on the machine's sound; the rules' sequence must not.
        var before = GameRandom.State;

        stage.Sound.PlaySound("equip", true, 0.8f, 1.2f);

        Assert.InRange(stage.Effects.Pitch, 0.8f, 1.2f);
        Assert.Equal(before, GameRandom.State);
    }

    [Theory]
    [InlineData("hover")]
    [InlineData("banner")]
    public void Hover_and_banner_do_not_cut_off_a_playing_effect_but_still_set_its_pitch_and_volume(string name)
    {
        stage.Sound.SetSoundVolume(0.5f);
        // The pitch drawn here lies between 1.1 and 1.2, so a pitch of 1 at the end can only come
        // from the later call, the one that leaves the clip alone.
        stage.Sound.PlaySound("buy", true, 1.1f, 1.2f);
        stage.Sound.SetSoundVolume(0.3f);

        stage.Sound.PlaySound(name, false, 0.8f, 1.2f);

        Assert.Equal("Sounds/buy", SoundStage.PathOf(stage.Effects));
        Assert.Equal(0.3f, stage.Effects.Volume);
        Assert.Equal(1f, stage.Effects.Pitch);
    }

    [Fact]
    public void The_hover_sound_follows_the_menu_sounds_setting()
    {
        // The "off" case has to come first: it is proved by the clip still being null, which no
        // longer holds once a hover sound has played.
        stage.Settings.playerSettings.menuSounds = "off";
        stage.Sound.PlayHoverSound();
        Assert.Null(stage.Effects.Clip);

        stage.Settings.playerSettings.menuSounds = "on";
        stage.Sound.PlayHoverSound();
        Assert.Equal("Sounds/anvil_hit", SoundStage.PathOf(stage.Effects));
    }

    [Fact]
    public void Sound_utils_forward_to_the_sound_service_without_pitch()
    {
        // The component is given no reference to the stage, so it has to find the running sound
        // service by itself.
        var utils = new GameObject("Button").AddComponent<SoundUtils>();

        utils.PlaySound("reroll");

        Assert.Equal("Sounds/reroll", SoundStage.PathOf(stage.Effects));
        Assert.Equal(1f, stage.Effects.Pitch);
    }
}
