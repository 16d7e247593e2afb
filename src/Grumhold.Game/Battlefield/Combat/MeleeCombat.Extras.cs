using System.Collections;
using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Combat;

// The shared tools of a swing: area hits, targeted heals and pooled effects.
public partial class MeleeCombat
{
    /// <summary>The warpriest smites the weaker side's worst wounded, or heals its own; and always heals itself.</summary>
    public void UseWarpriestBasicAttack()
    {
        var opponents = BattleManager.Require().GetTeamManagerOpponent(_isPlayer);
        var own = _dwarfCombat.teamManager;
        if (own is not null && opponents is not null && own.GetCurrentTeamHealthPerc() > opponents.GetCurrentTeamHealthPerc())
        {
            _dwarfCombat.specialCombat.Smite(opponents.FindLowestHealthAlly(false, false, true), "None", "BasicAttack", "other");
            if (_dwarfStats.itemSet == "Holy Smite Set" && BattleRandom.Below(0.5f))
                _dwarfCombat.specialCombat.Smite(opponents.FindRandomTarget(_dwarfCombat, true), "None", "Set", "Holy Smite Set");
        }
        else
            HealTarget(_combatStats.GetHealAmount(), own?.FindLowestHealthAlly(false, false, true), "autoAttack");
        HealTarget(_combatStats.GetHealAmount(), _dwarfCombat, "autoAttack");
    }

    /// <summary>Starts the area hit routine on the owning unit.</summary>
    private void StartAoE(Vector2 position, DamageAndEffectContainer attackEffects, float radius,
        ObjectPoolingManager.SpecialEffect specialEffect, float delay, Vector2? effectAt = null)
    {
        if (_dwarfCombat.IsActiveAndEnabled)
            _dwarfCombat.StartCoroutine(UseAoE(position, attackEffects, radius, specialEffect, delay, effectAt));
    }

    /// <summary>
    /// The area hit: after the delay, every available enemy within the radius defends against one copy
    /// of the record, taken after the wait so that changes made meanwhile count. The effect shows at the
    /// hit's centre unless it is given a place of its own.
    /// </summary>
    public IEnumerator UseAoE(Vector2 position, DamageAndEffectContainer attackEffects, float radius,
        ObjectPoolingManager.SpecialEffect specialEffect, float delay, Vector2? effectAt = null)
    {
        if (specialEffect != ObjectPoolingManager.SpecialEffect.None)
            VisualEffect(specialEffect, new Vector3(effectAt ?? position, 0f));
        if (delay > 0f)
            yield return BattleWaits.Seconds(delay);
        var copy = new DamageAndEffectContainer(attackEffects);
        float baseDamage = copy.dmg;
        var (count, colliders) = ColliderArrayPool.CheckCollisionsCircle(position, radius, _dwarfCombat.contactFilterEnemy);
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (colliders[i]?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is not { } target)
                    continue;
                if (attackEffects.ultimate == "Harvest")
                {
                    float health = target.combatStats.GetHealthPerc();
                    copy.dmg = baseDamage * (2f - health);
                    copy.isExecute = health < 0.1f;
                }
                if (specialEffect == ObjectPoolingManager.SpecialEffect.VoidSlash)
                    target.dwarfStats.SetCurrentMana(0);
                target.DefendMelee(copy);
            }
        }
        finally
        {
            ColliderArrayPool.Return(colliders);
        }
    }

    public void UseCrusadeHammer(DamageAndEffectContainer attackEffects, float radius, float delay, ObjectPoolingManager.SpecialEffect specialEffect) =>
        StartAoE(new Vector2(_dwarfCombat.Transform.Position.X, _dwarfStats.GetGround()), attackEffects, radius, specialEffect, delay);

    /// <summary>
    /// The wyvern's bite: a certain shock, landing around its head. The bite strikes around the head at
    /// rest, since the drawn head bobs once per drawn frame and would make the same battle strike
    /// elsewhere at another frame length; the bite's flash still shows on the head as drawn.
    /// </summary>
    public void UseStormBite(DamageAndEffectContainer attackEffects, float radius, float delay, ObjectPoolingManager.SpecialEffect specialEffect)
    {
        ArgumentNullException.ThrowIfNull(attackEffects);
        _dwarfCombat.teamManager?.ShakeCamera(0.2f, 0.08f);
        attackEffects.debuffs[StatusHandler.Debuff.Shocked] = [1f, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Shocked)];
        var rest = _bodyAnimator?.GetHeadRestPosition() ?? _dwarfCombat.Transform.Position;
        var drawn = _bodyAnimator?.GetHeadPosition() ?? _dwarfCombat.Transform.Position;
        StartAoE(new Vector2(rest.X, rest.Y), attackEffects, radius, specialEffect, delay, new Vector2(drawn.X, drawn.Y));
    }

    /// <summary>Heals the target with this unit's critical roll, and shows the heal there.</summary>
    public void HealTarget(float amount, DwarfCombat? target, string source)
    {
        if (target is null)
            return;
        bool isCrit = _combatStats.IsCriticalHit(1f);
        target.ReceiveHealing(amount, isCrit, _dwarfCombat, source);
        var at = target.Transform.Position;
        VisualEffect(ObjectPoolingManager.SpecialEffect.HolyHeal, new Vector3(at.X - 0.1f * _direction, at.Y, 0f));
    }

    /// <summary>Places a pooled effect of this unit's side; nothing when the pool has none.</summary>
    public void VisualEffect(ObjectPoolingManager.SpecialEffect specialEffect, Vector3 position)
    {
        var effect = ObjectPoolingManager.Require().GetPooledSpecialEffect(specialEffect, _isPlayer, 0f);
        if (effect is null)
            return;
        effect.Transform.Position = position with { Z = 0f };
        effect.Transform.Rotation = 0f;
    }

    /// <summary>A paladin's block heals everyone of its side around it, itself included.</summary>
    public void HolyBlock()
    {
        var at = _dwarfCombat.Transform.Position;
        VisualEffect(ObjectPoolingManager.SpecialEffect.BannerHeal, at);
        var (count, colliders) = ColliderArrayPool.CheckCollisionsCircle(new Vector2(at.X, at.Y), 0.5f, _dwarfCombat.contactFilterAlly);
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (colliders[i]?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is { } ally)
                    ally.ReceiveHealing(_combatStats.GetHealAmount(), _combatStats.IsCriticalHit(1f), _dwarfCombat, "autoAttack");
            }
        }
        finally
        {
            ColliderArrayPool.Return(colliders);
        }
    }

    public void ChargeEffect() => VisualEffect(ObjectPoolingManager.SpecialEffect.HolyCharge, _dwarfCombat.Transform.Position);
}
