using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield;

namespace Grumhold.Game.Common.Audio;

public sealed partial class SoundManager
{
    private const int _drumSound = 0;
    private const int _hoverSound = 1;
    private const int _buySound = 2;
    private const int _sellSound = 3;
    private const int _rerollSound = 4;
    private const int _equipSound = 5;
    private const int _hammerAndAnvilSound = 6;
    private const int _clipBurp = 7;
    private const int _clipBurpAlternative = 8;
    private const int _unlockChestSound = 9;
    private const int _bongoDrumRollSound = 10;
    private const int _alpenhornSound = 11;
    private const int _anvilSound = 12;
    private const int _clipBannerSound = 13;

    /// <summary>The effects by the name callers pass, their resource paths, in load order.</summary>
    public static IReadOnlyList<(string Name, string Path, int ClipIndex)> EffectClips { get; } =
    [
        ("drum", "Sounds/big_drum", _drumSound),
        ("hover", "Sounds/anvil_hit", _hoverSound),
        ("buy", "Sounds/buy", _buySound),
        ("sell", "Sounds/sell", _sellSound),
        ("reroll", "Sounds/reroll", _rerollSound),
        ("equip", "Sounds/equip_item", _equipSound),
        ("forge", "Sounds/hammer_and_anvil", _hammerAndAnvilSound),
        ("burp", "Sounds/burp", _clipBurp),
        ("burp", "Sounds/burp_alternative", _clipBurpAlternative),
        ("unlock", "Sounds/unlock_chest", _unlockChestSound),
        ("bongo", "Sounds/bongo_drum_roll", _bongoDrumRollSound),
        ("alpenhorn", "Sounds/alpenhorn", _alpenhornSound),
        ("anvil", "Sounds/anvil_hit", _anvilSound),
        ("banner", "Sounds/banner", _clipBannerSound),
    ];

    private readonly AudioClip?[] _effectClips = new AudioClip?[14];

    /// <summary>
    /// Plays a named effect on the effect source, replacing the one playing. With <paramref name="pitch"/>
    /// the pitch is drawn between the two bounds from the generator of what is only heard (never the
    /// game's: whether a sound plays depends on the machine's sound, and must not change a rule's draws), else it is 1. A name the game
    /// does not know plays the drum. Nothing before the effects have loaded.
    /// </summary>
    public void PlaySound(string soundName, bool pitch, float pitchLow, float pitchHigh)
    {
        if (!Ready)
            return;
        var source = Effects;
        // Volume and pitch are set before the name is looked at, also when the call then plays nothing.
        source.Volume = soundVolume;
        source.Pitch = pitch ? LookRandom.Range(pitchLow, pitchHigh) : 1f;

        int clip;
        switch (soundName)
        {
            case "hover":
                if (Settings.menuSounds == "off" || source.IsPlaying)
                    return;
                clip = _hoverSound;
                break;
            case "banner":
                if (source.IsPlaying)
                    return;
                clip = _clipBannerSound;
                break;
            case "burp":
                clip = Settings.burpSounds == "on" ? _clipBurp : _clipBurpAlternative;
                break;
            case "buy": clip = _buySound; break;
            case "sell": clip = _sellSound; break;
            case "reroll": clip = _rerollSound; break;
            case "equip": clip = _equipSound; break;
            case "forge": clip = _hammerAndAnvilSound; break;
            case "unlock": clip = _unlockChestSound; break;
            case "bongo": clip = _bongoDrumRollSound; break;
            case "alpenhorn": clip = _alpenhornSound; break;
            case "anvil": clip = _anvilSound; break;
            default: clip = _drumSound; break;
        }
        source.Clip = _effectClips[clip];
        source.Play();
    }

    /// <summary>The menus' hover sound.</summary>
    public void PlayHoverSound()
    {
        if (Ready)
            PlaySound("hover", false, 0.8f, 1.2f);
    }
}
