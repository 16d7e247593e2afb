using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// The staves, the forge demon, the wyverns, the tornado and the meteor.
public partial class RangedCombat
{
    /// <summary>The dark staff: one raven, and one more per started step of extra arrows.</summary>
    public void SummonCrow()
    {
        CastingPose();
        float extra = _dwarfStats.GetSecondaryStatValue(SecondaryStat.secondArrowNumber);
        int ravens = Math.Max(0, GameMath.CeilToInt(extra + 1f));
        var p = _dwarfCombat.Transform.Position;
        for (int i = 0; i < ravens; i++)
        {
            if (ObjectPoolingManager.Require().GetPooledRaven(isPlayer) is not { } raven)
                continue;
            raven.Transform.Position = new Vector3(p.X, p.Y - 0.1f, p.Z);
            raven.Transform.Rotation = _dwarfCombat.Transform.Rotation;
            raven.GetComponent<RavenProjectileBehaviour>()?.SetCaster(_dwarfCombat, "BasicAttack", "other");
        }
    }

    /// <summary>The fire staff: a fireball, or while "Avatar of Fire" burns a meteor volley.</summary>
    public void ShootFireball()
    {
        if (_dwarfCombat.isUltimateTimerActive("Avatar of Fire"))
        {
            _bodyAnimator?.RotateShoulder(-20f);
            _bodyAnimator?.RotateArms(20f, GetCurrentAttackSpeed(), true);
            _dwarfCombat.StartCoroutine(AvatarOfFireRoutine());
            return;
        }
        CastingPose();
        var p = _dwarfCombat.Transform.Position;
        var fireball = Launch(_fireball, new Vector3(p.X, p.Y - 0.1f, p.Z));
        fireball?.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(_direction * (10f + GameRandom.Range(0f, 4f)), 0f));
    }

    /// <summary>The forge demon: a pillar of fire under the grounded front line.</summary>
    public void DemonAttack() =>
        _dwarfCombat.specialCombat.PillarOfFire(Opponents?.FindFrontline(true), _combatStats.GetBaseAttackAmount(false),
            _dwarfCombat, "None", "BasicAttack", "other");

    /// <summary>The ember staff sets a nearby enemy alight, preferring one that is not yet burning.</summary>
    public void UseEmberStaff()
    {
        if (Opponents is not { } opponents || opponents.FindEmberTarget(_dwarfCombat) is not { } target)
            return;
        if (_dwarfStats.race == Race.Dragon)
        {
            target.statusHandler.RemoveAllBuffs();
            target.statusHandler.ApplyDebuff(StatusHandler.Debuff.Burning, 10f, _dwarfCombat, 1, 0f);
            if (opponents.FindEmberTarget(_dwarfCombat) is { } second)
            {
                second.statusHandler.RemoveAllBuffs();
                second.statusHandler.ApplyDebuff(StatusHandler.Debuff.Burning, 10f, _dwarfCombat, 1, 0f);
            }
            return;
        }
        target.statusHandler.ApplyDebuff(StatusHandler.Debuff.Burning, 10f, _dwarfCombat, 1, 0f);
        CastingPose();
    }

    /// <summary>The thunder staff strikes the enemy with a lightning rod, else the weakest.</summary>
    public void UseThunder()
    {
        CastingPose();
        _dwarfCombat.specialCombat.Thunder(Opponents?.FindThunderTarget(), _combatStats.GetBaseAttackAmount(false),
            null, "None", "", 0f, 0f, "other");
    }

    public void UseThunderWyvern() =>
        _dwarfCombat.specialCombat.Thunder(Opponents?.FindThunderTarget(), _combatStats.GetBaseAttackAmount(false),
            null, "None", "", 0f, 0f, "other");

    /// <summary>The ice staff: a spike under the grounded front line strikes and stops every enemy on it.</summary>
    public void UseIceSpike()
    {
        CastingPose();
        if (Opponents?.FindFrontline(true) is not { } target)
            return;
        var p = SpikePoint(target);
        ShowEffect(ObjectPoolingManager.SpecialEffect.IceSpike, p);
        var record = new DamageAndEffectContainer(_dwarfCombat, _combatStats.GetBaseAttackAmount(false));
        _dwarfCombat.teamManager?.persistentEffects?.AddRangedAttackEffects(record);
        AreaHit(new Vector2(p.X, p.Y - 0.32f), 0.16f, record);
    }

    public void UseAvalancheIceWyvernStandard()
    {
        if (Opponents?.FindFrontline(true) is not { } target)
            return;
        _dwarfCombat.StartCoroutine(AvalancheRoutine(SpikePoint(target), 3, false));
    }

    /// <summary>A row of ice spikes marching forward, 0.2 s apart, sharing one record.</summary>
    public IEnumerator AvalancheRoutine(Vector2 pos, int numSpikes, bool isUltimate)
    {
        var record = new DamageAndEffectContainer(_dwarfCombat, _combatStats.GetUltimateAmount());
        if (isUltimate)
            record.ultimate = "Avalanche";
        record.debuffs[StatusHandler.Debuff.Frozen] = [0.1f, 2.5f];
        if (_dwarfStats.formations.ContainsKey(ClanHelpers.Formation.OrderOfFrost))
            record.debuffs[StatusHandler.Debuff.Chilled] = [0.1f, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Chilled)];
        _dwarfCombat.teamManager?.persistentEffects?.AddRangedAttackEffects(record);
        for (int i = 0; i < numSpikes; i++)
        {
            AreaHit(new Vector2(pos.X, pos.Y - 0.32f), 0.2f, record);
            _attackAudio.pitch = LookRandom.Range(0.9f, 1.1f);
            _attackAudio.Play(_clipUltimate);
            ShowEffect(ObjectPoolingManager.SpecialEffect.IceSpike, pos);
            pos.X += 0.24f * _direction;
            yield return BattleWaits.Seconds(MeteorDelay);
        }
    }

    /// <summary>A tornado pushed off along the facing; its behaviour is the tornado's own.</summary>
    public void ShootTornado(float duration)
    {
        _attackAudio.Play(_clipTornado);
        var tornado = Launch(_tornado, _dwarfCombat.Transform.Position);
        if (tornado?.GetComponent<TornadoBehaviour>() is { } behaviour)
            behaviour.duration = duration;
        tornado?.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(8f * _direction, 0f));
    }

    /// <summary>The shared meteor record: magic damage that may burn.</summary>
    public void InitializeMeteorAttackContainer()
    {
        _meteorAttackContainer = new DamageAndEffectContainer(_dwarfCombat, _combatStats.GetMagicDamage())
        {
            ultimate = _dwarfStats.ultimate,
            impactForce = _dwarfStats.getImpactForceMagic(),
            source = "Meteor",
        };
        _meteorAttackContainer.debuffs[StatusHandler.Debuff.Burning] = [0.25f, 10f];
    }

    /// <summary>One meteor: it lands 0.2 s later on every enemy within 0.4 of the point.</summary>
    public void ShootMeteor(Vector2 pos, float damage)
    {
        _attackAudio.Play(_clipMeteor);
        ShowEffect(ObjectPoolingManager.SpecialEffect.Meteor, pos);
        if (_meteorAttackContainer is null)
            InitializeMeteorAttackContainer();
        _dwarfCombat.StartCoroutine(MeteorLanding(pos, damage));
    }

    private IEnumerator MeteorLanding(Vector2 pos, float damage)
    {
        yield return BattleWaits.Seconds(MeteorDelay);
        _meteorAttackContainer!.dmg = damage;
        AreaHit(pos, 0.4f, _meteorAttackContainer, stopUnits: false);
    }

    /// <summary>The ground point under a unit's body centre.</summary>
    private static Vector2 SpikePoint(DwarfCombat target)
    {
        var offset = target.GetCenterOffset();
        return new Vector2(target.Transform.Position.X + offset.X, target.dwarfStats.GetGround() + offset.Y);
    }

    /// <summary>Every available enemy box in the circle receives the record; all share it.</summary>
    private void AreaHit(Vector2 centre, float radius, DamageAndEffectContainer record, bool stopUnits = true)
    {
        var (count, colliders) = ColliderArrayPool.CheckCollisionsCircle(centre, radius, _dwarfCombat.contactFilterEnemy);
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (colliders[i]?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is not { } enemy)
                    continue;
                if (stopUnits)
                    enemy.StopForwardMovement();
                enemy.ReceiveDamage(record, true);
            }
        }
        finally
        {
            ColliderArrayPool.Return(colliders);
        }
    }
}
