/*
 * Restores health to allies in two ways: a banner pulse over units inside a small circle, and a
 * single heal on the weakest ally. The single heal hands the ally it chose to two rune checks, one
 * that may add regeneration and one that depends on the healer's damage type. The thunder outcome
 * starts a coroutine that heals again and repeats the regeneration check alone. The last healed
 * ally is kept in _flowOfChiTarget between calls, so the order of heals matters.
 */
using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// The banner and the healers' basic heal, with the rune effects that ride on it.
public partial class RangedCombat
{
    /// <summary>
    /// Caps the colliders looked at, not the allies healed: a collider without an available unit
    /// still uses up one of the ten.
    /// </summary>
    private const int MaxBannerHeals = 10;

    /// <summary>The banner: allies close around the unit each regain a part of their own maximum health.</summary>
    public void BannerHeal()
    {
        if (!_dwarfCombat.isUltimateActive(_dwarfStats.ultimate))
        {
            _bodyAnimator?.RotateShoulder(20f);
            _bodyAnimator?.RotateArms(-20f, GetCurrentAttackSpeed(), true);
        }
        // With 500 wisdom and a multiplier of 1 this gives 500 / 10000 + 0.03 = 0.08, so each ally
        // regains 8% of its own maximum.
        float fraction = GameMath.Mul(_combatStats.GetHealMultiplier(), GameMath.Div(_dwarfStats.wisdom, 10000f) + 0.03f);
        // Rolled once per pulse and only with the item, so a doubled pulse is doubled for all
        // allies it reaches.
        if (_dwarfStats.specialItems.Contains("Agile") && BattleRandom.Below(0.2f))
            fraction *= 2f;
        var position = XY(_dwarfCombat.Transform.Position);
        ShowEffect(ObjectPoolingManager.SpecialEffect.BannerHeal, position);
        var (count, colliders) = ColliderArrayPool.CheckCollisionsCircle(position, 0.5f, _dwarfCombat.contactFilterAlly);
        try
        {
            for (int i = 0; i < Math.Min(count, MaxBannerHeals); i++)
            {
                if (colliders[i]?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is { } ally)
                    ally.ReceiveHealing(GameMath.Mul(fraction, ally.combatStats.GetCurrentMaxHealth()), false, _dwarfCombat, "autoAttack");
            }
        }
        finally
        {
            // The finally block hands the array back to the pool even if a heal throws.
            ColliderArrayPool.Return(colliders);
        }
    }

    /// <summary>The holy staff and wisdom over power: heal the weakest ally.</summary>
    public void BasicHeal()
    {
        if (!_dwarfCombat.isUltimateActive(_dwarfStats.ultimate))
        {
            if (_dwarfStats.hasWisdomOverPower)
            {
                _bodyAnimator?.ResetPosition();
                _bodyAnimator?.RotateShoulder(70f);
                _bodyAnimator?.RotateArms(-70f, GetCurrentAttackSpeed(), true);
            }
            else
            {
                _bodyAnimator?.RotateShoulder(-20f);
                _bodyAnimator?.RotateArms(20f, GetCurrentAttackSpeed(), true);
            }
        }
        // With nobody to heal, neither rune rolls and the remembered ally stays as it was.
        if (HealLowestAlly() is not { } target)
            return;
        CheckFlowOfChiTarget(target);
        ElementalEquilibrium(target);
    }

    /// <summary>Heals the own side's weakest living member, boars included; none when there is nobody.</summary>
    private DwarfCombat? HealLowestAlly()
    {
        if (_dwarfCombat.teamManager?.FindLowestHealthAlly(false, false, true) is not { } target)
            return null;
        target.ReceiveHealing(_combatStats.GetBaseHealAmount(), _combatStats.IsCriticalHit(1f), _dwarfCombat, "autoAttack");
        var p = target.Transform.Position;
        ShowEffect(ObjectPoolingManager.SpecialEffect.HolyHeal, new Vector2(p.X - 0.1f * _direction, p.Y), target.Transform);
        return target;
    }

    /// <summary>Flow of chi: a repeated heal of the same ally may add regeneration.</summary>
    private void CheckFlowOfChiTarget(DwarfCombat target)
    {
        // The stat is a percentage: 25 becomes 0.25. At zero the method leaves before it rolls or
        // remembers anyone.
        float chance = GameMath.Div(RuneStat(GlobalRuneStat.flowOfChiChance), 100f);
        if (chance <= 0f)
            return;
        // The first heal on an ally only records it; the next heal in a row on the same ally can
        // roll.
        if (target == _flowOfChiTarget && chance > BattleRandom.Roll())
        {
            target.statusHandler.ApplyBuff(StatusHandler.Buff.Regeneration, 5f, _dwarfCombat,
                GameMath.Mul(GameMath.Mul(_combatStats.GetHealMultiplier(), _dwarfStats.wisdom), 0.4f));
        }
        // Set whether or not the roll succeeded. Healing A, then B, then A gives no roll, because
        // B replaced A in between.
        _flowOfChiTarget = target;
    }

    /// <summary>Elemental equilibrium: by the healer's element, more heals, a shield or a cleanse.</summary>
    private void ElementalEquilibrium(DwarfCombat target)
    {
        // The roll comes before the damage type is checked, so a healer of another type still
        // spends it and gets nothing.
        float chance = GameMath.Div(RuneStat(GlobalRuneStat.elementalEquilibriumChance), 100f);
        if (!(chance > 0f && chance > BattleRandom.Roll()))
            return;
        switch (_dwarfStats.damageType)
        {
            case DamageType.Thunder:
                _dwarfCombat.StartCoroutine(DelayedHeals());
                break;
            case DamageType.Ice:
                target.statusHandler.ApplyBuff(StatusHandler.Buff.Shield, 10f, _dwarfCombat, GameMath.Mul(_dwarfStats.wisdom, 3f));
                break;
            case DamageType.Fire:
                target.statusHandler.RemoveAllDebuffs(false);
                target.statusHandler.RemoveAllArrows();
                var t = target.Transform.Position;
                ShowEffect(ObjectPoolingManager.SpecialEffect.FireCleanse, new Vector2(t.X - 0.12f, t.Y - 0.2f), target.Transform);
                break;
            // Leaves the method, not just the switch, so the effect on the healer below appears
            // only when one of the three outcomes ran.
            default:
                return;
        }
        var p = _dwarfCombat.Transform.Position;
        ShowEffect(ObjectPoolingManager.SpecialEffect.DwarfSpawn, new Vector2(p.X - 0.12f, p.Y - 0.2f), _dwarfCombat.Transform);
    }

    /// <summary>
    /// Three more heals, 0.2 s apart, each choosing the weakest ally afresh. ElementalEquilibrium
    /// is not called from here, so the series cannot start another one.
    /// </summary>
    private IEnumerator DelayedHeals()
    {
        for (int i = 0; i < 3; i++)
        {
            yield return BattleWaits.Seconds(MeteorDelay);
            if (HealLowestAlly() is { } target)
                CheckFlowOfChiTarget(target);
        }
    }

    /// <summary>
    /// A missing team manager or effects object reads as 0, which both rune checks treat as no
    /// chance.
    /// </summary>
    private float RuneStat(GlobalRuneStat stat) => _dwarfCombat.teamManager?.persistentEffects?.GetRuneStat(stat) ?? 0f;
}
