/*
 * Holds one fixed table from effect kind to playback settings, and answers two questions from it.
 * Of looks up a single kind and falls back to a shared empty look when the table has no entry, so
 * a caller gets a usable value for any kind. ClipNames walks the same table and adds one clip that
 * belongs to no kind, so a clip named in a new entry shows up there without a second list to
 * maintain. Nothing writes to the table after it is built, and the settings are only data:
 * playing, fading and moving the effect is left to the caller.
 */
using System.Numerics;
using Grumhold.Engine;
using static Grumhold.Game.Battlefield.ObjectPoolingManager;

namespace Grumhold.Game.Battlefield;

/// <summary>How each pooled effect kind plays: its clip, fade, drift (for the player's side), alpha and start.</summary>
public static class SpecialEffectLooks
{
    /// <summary>One kind's settings; a null alpha leaves the sprite's alpha as it is.</summary>
    public readonly record struct Look(string Clip, float FadeTime = 0f, Vector2 Drift = default, float? Alpha = null,
        Color? FadeFrom = null, float FadeFromTime = 0f, bool RandomStart = false);

    /// <summary>
    /// The clip here is an empty string rather than null. A failed lookup hands back a default
    /// Look, whose Clip is null despite its non-nullable type, so Of returns this value in its
    /// place. It stays out of the table, which keeps the empty name out of ClipNames.
    /// </summary>
    private static readonly Look NoLook = new("");

    /// <summary>
    /// Each entry states only what differs from the defaults of Look: Execute gives a clip and a
    /// fade time of 1, so its drift is zero, its alpha null and its start not random. Clip names
    /// can't be derived from the kind, as Smite plays "holy_smite" and Explosion plays
    /// "arrow_explosion_effect", so a new kind needs its own entry or it plays nothing. Entries are
    /// set through the indexer, so a kind listed twice would not throw: the later entry would
    /// silently replace the earlier one.
    /// </summary>
    private static readonly Dictionary<SpecialEffect, Look> Looks = new()
    {
        [SpecialEffect.Execute] = new("execute", FadeTime: 1f),
        [SpecialEffect.Harvest] = new("harvest_effect", Drift: new(2f, 0f)),
        [SpecialEffect.Lightning] = new("lightning"),
        [SpecialEffect.Smite] = new("holy_smite"),
        [SpecialEffect.HolyCharge] = new("holy_charge", Alpha: 0.75f),
        [SpecialEffect.HolyHeal] = new("holy_heal", FadeTime: 1.5f),
        [SpecialEffect.VoidSlash] = new("void_slash", FadeTime: 0.75f, Drift: new(6f, 0f)),
        [SpecialEffect.TrollSpear] = new("troll_spear_effect", Drift: new(2f, 0f)),
        [SpecialEffect.TrollSword] = new("troll_sword_effect", Drift: new(2f, 0f)),
        [SpecialEffect.CrusadeHammer] = new("hammer_crusade_effect"),
        [SpecialEffect.Scythe] = new("scythe_effect", Drift: new(0.25f, 0f)),
        [SpecialEffect.DragonBite] = new("dragon_bite_effect"),
        [SpecialEffect.Meteor] = new("meteor"),
        [SpecialEffect.IceSpike] = new("ice_spike", FadeTime: 1.5f),
        [SpecialEffect.Eruption] = new("eruption"),
        [SpecialEffect.Pyromaniac] = new("pyromaniac", Alpha: 0.9f, FadeFrom: new Color(1f, 0f, 0f), FadeFromTime: 0.8f),
        [SpecialEffect.Nightmare] = new("nightmare", FadeTime: 1.5f, Drift: new(0f, 1f)),
        [SpecialEffect.HolyExplosion] = new("holy_explosion", Alpha: 0.75f),
        [SpecialEffect.DarkExplosion] = new("dark_explosion", Alpha: 0.75f),
        [SpecialEffect.BloodExplosion] = new("blood_explosion"),
        [SpecialEffect.BuffManaRegen] = new("buff_mana_regen"),
        [SpecialEffect.Drunk] = new("drunk", RandomStart: true),
        [SpecialEffect.Shield] = new("shield", RandomStart: true),
        [SpecialEffect.Drain] = new("drain", RandomStart: true),
        [SpecialEffect.IcePillar] = new("ice_pillar"),
        [SpecialEffect.Inspire] = new("inspire"),
        [SpecialEffect.BuffAttackUp] = new("buff_attack_up"),
        [SpecialEffect.PoisonExplosion] = new("poison_explosion"),
        [SpecialEffect.BuffDefenseUp] = new("buff_defense_up"),
        [SpecialEffect.LastPrayer] = new("last_prayer", FadeTime: 1.2f),
        [SpecialEffect.Doom] = new("doom"),
        [SpecialEffect.BuffResistUp] = new("buff_resist_up"),
        [SpecialEffect.BuffRegeneration] = new("buff_regeneration"),
        [SpecialEffect.ManaBurst] = new("mana_burst", FadeTime: 1.5f),
        [SpecialEffect.Retaliation] = new("effect_retaliation"),
        [SpecialEffect.Silenced] = new("silenced_effect"),
        [SpecialEffect.NightfallDown] = new("nightfall_effect"),
        [SpecialEffect.NightfallUp] = new("nightfall_effect_up"),
        [SpecialEffect.CommandCharge] = new("command_charge_effect"),
        [SpecialEffect.BannerHeal] = new("banner_heal_effect"),
        [SpecialEffect.PoisonConsume] = new("poison_consume"),
        [SpecialEffect.SpiderFang] = new("spider_fang"),
        [SpecialEffect.SpiderWeb] = new("spider_web"),
        [SpecialEffect.Pinned] = new("pinned"),
        [SpecialEffect.SlashUp] = new("slash_effect_up"),
        [SpecialEffect.SlashDown] = new("slash_effect_down"),
        [SpecialEffect.Bloodseeker] = new("bloodseeker"),
        [SpecialEffect.Shatter] = new("shatter"),
        [SpecialEffect.HitAxe] = new("hit_axe"),
        [SpecialEffect.HitDualWielded] = new("hit_dual_wielded"),
        [SpecialEffect.HitHammer] = new("hit_hammer"),
        [SpecialEffect.HitPunch] = new("hit_punch"),
        [SpecialEffect.HitStab] = new("hit_stab"),
        [SpecialEffect.HitSword] = new("hit_sword"),
        [SpecialEffect.HitTwinblade] = new("hit_twinblade"),
        [SpecialEffect.HealingRain] = new("healing_rain", RandomStart: true),
        [SpecialEffect.CrownOfThorns] = new("thorns_effect"),
        [SpecialEffect.PunchEffect] = new("punch_effect"),
        [SpecialEffect.Earthquake] = new("earthquake_effect"),
        [SpecialEffect.FrostSpire] = new("ice_frost_spire"),
        [SpecialEffect.Explosion] = new("arrow_explosion_effect"),
        [SpecialEffect.DwarfSpawn] = new("dwarf_spawn_effect"),
        [SpecialEffect.FireCleanse] = new("fire_cleanse_effect"),
        [SpecialEffect.IceExplosion] = new("explosion_ice"),
    };

    /// <summary>The kind's settings; <see cref="SpecialEffect.None"/> and unknown values play nothing.</summary>
    public static Look Of(SpecialEffect kind) => Looks.TryGetValue(kind, out var look) ? look : NoLook;

    /// <summary>Every clip name the effect template must hold, the title screen's sparkle included.</summary>
    public static IEnumerable<string> ClipNames => Looks.Values.Select(l => l.Clip).Append("buff_holy");
}
