/*
 * Answers blocks, dodges, doom, heals and stuck projectiles with sounds, popup text and follow-up
 * effects on this unit. The short reaction methods end in ShowText or PlayWithPitch, and clips are
 * loaded on first use and then kept in fields. Retaliate and DoomRoutine lead back into combat:
 * the first starts an explosion from a fresh damage record, the second waits and then passes its
 * record to ReceiveDamage. The support methods pair ReceiveHealing with mana, buffs or the removal
 * of arrows and burning, so the order of their calls decides what state the heal finds.
 */
using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// Small reactions that damage resolution, the side manager and the abilities call on the unit.
public partial class DwarfCombat
{
    private static readonly Color DefenceText = new(0f, 1f, 1f, 1f);
    private static readonly Color ImmuneText = new(1f, 0f, 1f, 1f);

    public void BlockEffects(float dmg)
    {
        // A block of less than 1 point stays silent and cannot set off "Retaliation" either.
        if (dmg < 1f)
            return;
        _clipBlock ??= UnitSounds.Load("Sounds/block");
        PlayWithPitch(_clipBlock, 0.8f, 1.2f);
        if (dwarfStats.specialItems.Contains("Retaliation"))
            Retaliate();
        ShowText("block", DefenceText, false);
    }

    public void DodgeEffects(float dmg)
    {
        if (dmg < 1f)
            return;
        // The 15% roll is drawn only for a wearer of the set, because the set test comes first.
        if (dwarfStats.itemSet == "Assassin Set" && BattleRandom.Below(0.15f))
            specialCombat.ThrowToxicFlask("Set", "Assassin Set");
        ShowText("dodge", DefenceText, false);
    }

    public void ParryEffects() => ShowText("parry", DefenceText, false);

    public void ImmuneEffects() => ShowText("immune", ImmuneText, false);

    public void SacrificeEffects() => ShowText("sacrifice", ImmuneText, false);

    public void ResistEffects() => ShowText("resist", DefenceText, false);

    public void BeerEffects()
    {
        // The burp setting is read only while the field is still empty; once a clip is loaded,
        // this unit keeps it.
        _clipBurp ??= UnitSounds.Load(SaveDataManager.Require().playerSettings.burpSounds == "on" ? "Sounds/burp" : "Sounds/burp_alternative");
        PlayWithPitch(_clipBurp, 0.6f, 1.1f);
    }

    public void HolyBlock() => _meleeCombat.HolyBlock();

    /// <summary>Strikes back at everything around, at most once every two attack intervals.</summary>
    public void Retaliate()
    {
        // Blocks can come faster than this allows; the extra ones still show their text but strike
        // nothing back.
        if (BattleClock.Now < _nextRetaliationTime)
            return;
        _clipRetaliate ??= UnitSounds.Load("Sounds/retaliate");
        UnitSounds.Play(attackAudio, _clipRetaliate, 0.9f, 1.1f);
        _meleeCombat.VisualEffect(ObjectPoolingManager.SpecialEffect.Retaliation, Transform.Position);
        // The record is built anew for each retaliation, so doubling its force and adding debuffs
        // touches no other hit.
        var record = new DamageAndEffectContainer(this, combatStats.GetBaseAttackAmount(false));
        record.impactForce *= 2f;
        record.source = record.info = "Retaliation";
        if (dwarfStats.itemSet == "Umbra Set")
        {
            record.debuffs[StatusHandler.Debuff.Feared] = [1f, 5f];
            record.debuffs[StatusHandler.Debuff.Silenced] = [0.25f, 5f];
        }
        if (IsActiveAndEnabled)
            StartCoroutine(specialCombat.Explode(0.66f, record, true, 0f, null));
        // With the clock at 10 and an attack speed value of 1.5, the next retaliation is possible
        // from 13. The wait is set even when the unit was inactive and no explosion started.
        _nextRetaliationTime = BattleClock.Now + 2f * combatStats.GetCurrentAttackSpeed();
    }

    /// <summary>Starts the doom routine on this unit.</summary>
    public void Doom(DwarfCombat combatOrigin, DamageAndEffectContainer attackEffects)
    {
        if (IsActiveAndEnabled)
            StartCoroutine(DoomRoutine(attackEffects));
    }

    /// <summary>The doom that a cursed hit calls down lands 0.9 s later, its effect sinking to the ground.</summary>
    public IEnumerator DoomRoutine(DamageAndEffectContainer attackEffects)
    {
        var effect = ObjectPoolingManager.Require().GetPooledSpecialEffect(ObjectPoolingManager.SpecialEffect.Doom, isPlayer, 0f);
        var offset = GetCenterOffset();
        // The height of the effect above the unit's own position; it is kept so that the same
        // distance can be measured from the ground after the wait.
        float lift = offset.Y + 0.7f;
        if (effect is not null)
        {
            var at = Transform.Position;
            effect.Transform.Position = new Vector3(at.X + (offset.X - 0.2f) * _direction, at.Y + lift, 0f);
            // While parented, the effect travels with the unit during the 0.9 s.
            effect.Transform.SetParent(Transform, true);
        }
        yield return BattleWaits.Seconds(0.9f);
        // The effect may have been destroyed during the wait, or never obtained at all; the damage
        // below lands in either case.
        if (effect is { IsDestroyed: false })
        {
            effect.Transform.SetParent(null, true);
            var p = effect.Transform.Position;
            // A unit hit in mid-air leaves its effect too high. With ground 0, lift 1.2 and the
            // effect at 2.0, the difference of 0.8 exceeds 0.01, so the effect drops to 1.2.
            if (p.Y - lift > dwarfStats.GetGround() + 0.01f)
                effect.Transform.Position = p with { Y = dwarfStats.GetGround() + lift };
        }
        // Should the unit have died during the wait, ReceiveDamage returns at once and the doom
        // does nothing.
        ReceiveDamage(attackEffects, true, false, false);
    }

    /// <summary>A rimu berry reached the unit: a heal, mana, and strength when the mana is full.</summary>
    public void ReceiveRimuBerry(DwarfCombat healerCombat, float healAmount)
    {
        ArgumentNullException.ThrowIfNull(healerCombat);
        combatStats.IncreaseStuffCounter(CombatStats.CountStuff.RimuBerries, 1);
        // The counter was just raised by one, so the equality picks out the fourth berry and later
        // ones skip the check.
        if (combatStats.GetStuffCounter(CombatStats.CountStuff.RimuBerries) == 4)
            artifactController?.CheckArtifacts("Kakapo Egg", dwarfStats);
        ReceiveHealing(healAmount, healerCombat.combatStats.IsCriticalHit(1f), healerCombat, "ultimate");
        if (RestoreMana(30f))
            statusHandler.ApplyBuff(StatusHandler.Buff.AttackUp, 3f, healerCombat, 0.3f);
    }

    public void HealingRain(DwarfCombat healerDwarf)
    {
        // Burning goes first, then the rain buff starts with this healer as its origin.
        statusHandler.RemoveDebuff(StatusHandler.Debuff.Burning, true);
        statusHandler.ApplyBuff(StatusHandler.Buff.HealingRain, 5f, healerDwarf, 0f);
    }

    public void Stossgebet(DwarfCombat healerDwarf)
    {
        ArgumentNullException.ThrowIfNull(healerDwarf);
        // The healer's set decides, but the mana goes to the healed unit: 30% of its own maximum,
        // so 30 points out of 100.
        if (healerDwarf.dwarfStats.itemSet == "Divine Set")
            RestoreMana(GameMath.Mul(dwarfStats.getMaxMana(), 0.3f));
        statusHandler.RemoveAllArrows();
        ReceiveHealing(healerDwarf.combatStats.GetUltimateAmount(), true, healerDwarf, "ultimate");
        _bodyAnimator?.Stossgebet();
    }

    /// <summary>Whether this unit's "Last Prayer" saves an ally now.</summary>
    public bool LastPrayer() => _isRanged && _rangedCombat is not null && _rangedCombat.LastPrayer();

    /// <summary>Whether this unit's "Sacrifice" saves an ally now.</summary>
    public bool Sacrifice() => _meleeCombat.Sacrifice();

    /// <summary>A stuck projectile hangs in the helmet when it struck high enough, else at the shoulder.</summary>
    public virtual void AttachProjectileToTransform(Projectile projectile, CombatDummy.DummyPosition dummyPosition)
    {
        ArgumentNullException.ThrowIfNull(projectile);
        var shoulder = _bodyAnimator?.ShoulderPoint;
        if (shoulder is null)
        {
            // A unit without a body rig still carries what sticks in it.
            projectile.Transform.SetParent(Transform, true);
            return;
        }
        // The line follows the helmet's current offset, so it moves with the body's animation
        // instead of staying at a fixed height.
        float helmetLine = shoulder.Position.Y - 0.21f + _bodyAnimator!.GetCurrentHelmetOffset();
        // A hit above the line still goes to the shoulder when the rig has no helmet transform.
        if (projectile.Transform.Position.Y < helmetLine || _bodyAnimator.GetHelmetTransform() is not { } helmet)
            projectile.Transform.SetParent(shoulder, true);
        else
        {
            projectile.Transform.SetParent(helmet, true);
            projectile.isStuckInHelmet = true;
        }
    }

    private void PlayWithPitch(AudioClip? clip, float low, float high)
    {
        // The pitch belongs to the audio source, not the clip, so it has to be set before the
        // sound is played.
        if (attackAudio is not null)
            attackAudio.Pitch = LookRandom.Range(low, high);
        PlayAudioWithCD(clip);
    }
}
