/*
 * Drives the spider's fight from two independent clocks. One compares the battle clock with a due
 * time and poisons the opposing team; the other adds up fixed time steps since the last direct
 * damage and triggers a retreat that heals. ReceiveDamage sets the second clock back to zero, so
 * steady attacks hold off the healing. Both stop once the spider is dead.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>A spider: poisons the whole opposing side every 6 s and heals itself when left alone for 5 s.</summary>
public class SpiderCombat : DwarfCombat
{
    public static readonly float TACTICAL_RETREAT_INTERVAL = 5f;

    public double poisonDomainDamage;
    public double poisonFangsDamage;
    public double arachnidDamage;
    public double ultimateDamage;
    private AudioClip? _clipSpiderDeath;
    private float _combatTimer;
    private float _poisonDomainDelay = 6f;
    /// <summary>
    /// Seconds since direct damage last arrived, built up in AutobattleControl and cleared by
    /// ReceiveDamage or by a retreat.
    /// </summary>
    private float _noDamageTakenTimer;
    private int _secondIncrement;
    private float _secondIncrementTimer;

    public float NoDamageTakenTimer => _noDamageTakenTimer;

    protected override void Start()
    {
        base.Start();
        _clipSpiderDeath = UnitSounds.Load("Sounds/spider_death");
        _combatTimer = BattleClock.Now + _poisonDomainDelay;
    }

    public override void AutobattleControl()
    {
        base.AutobattleControl();
        if (dwarfStats.isDead)
            return;
        _noDamageTakenTimer += Time.FixedDeltaTime;
        // Clearing the count before the retreat starts a new wait, so an untouched spider heals
        // again after each further 5 s.
        if (_noDamageTakenTimer > TACTICAL_RETREAT_INTERVAL)
        {
            _noDamageTakenTimer = 0f;
            TacticalRetreat();
        }
        if (BattleClock.Now > _combatTimer)
        {
            PoisonDomain();
            _combatTimer = BattleClock.Now + _poisonDomainDelay;
        }
        TickEnrageClock(ref _secondIncrement, ref _secondIncrementTimer);
    }

    /// <summary>Damage over time does not count as being hurt: only direct damage keeps the spider from retreating.</summary>
    public override bool ReceiveDamage(DamageAndEffectContainer attackEffects, bool showDmgNumber = true, bool gotKilled = false, bool isMeleeAttack = false)
    {
        ArgumentNullException.ThrowIfNull(attackEffects);
        // The reset comes before the base handling and looks at the incoming amount, so it doesn't
        // depend on what the base call makes of the hit. A hit of 0 changes nothing.
        if (attackEffects.dmg > 0f && attackEffects.source != "DoT")
            _noDamageTakenTimer = 0f;
        return base.ReceiveDamage(attackEffects, showDmgNumber, gotKilled, false);
    }

    public void TacticalRetreat()
    {
        SignalBossAbility("tactical_retreat");
        var at = Transform.Position;
        var offset = GetCenterOffset();
        var effect = ObjectPoolingManager.Require().GetPooledSpecialEffect(ObjectPoolingManager.SpecialEffect.HolyHeal, isPlayer, 0f);
        if (effect is not null)
        {
            // The effect sits 0.6 behind the facing direction and 0.1 above the centre, then is
            // parented to the spider. The pool may hand out none, and the healing goes ahead
            // regardless.
            effect.Transform.Position = new Vector3(at.X + offset.X - 0.6f * GetDirection(), at.Y + offset.Y + 0.1f, 0f);
            effect.Transform.SetParent(Transform, true);
        }
        statusHandler.RemoveRandomDebuff();
        // Heals 5% of current maximum health: 2000 gives 100.
        ReceiveHealing(GameMath.Mul(combatStats.GetCurrentMaxHealth(), 0.05f), false, this, "regeneration");
    }

    public void PoisonDomain()
    {
        SignalBossAbility("poison_domain");
        var opponents = BattleManager.Require().GetTeamManagerOpponent(isPlayer);
        if (opponents is null)
            return;
        // The loop walks a copy, so a change to the team list while poison is applied can't break
        // the enumeration.
        foreach (var member in opponents.teamMembersCombat.ToArray())
        {
            if (member is { IsDestroyed: false } && !member.dwarfStats.isDead)
                member.statusHandler.ApplyDebuff(StatusHandler.Debuff.Poisoned, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Poisoned), this, 1, 0f);
        }
    }

    /// <summary>Hits on the head or shoulder stick in the head, body hits in the body.</summary>
    public override void AttachProjectileToTransform(Projectiles.Projectile projectile, CombatDummy.DummyPosition dummyPosition)
    {
        ArgumentNullException.ThrowIfNull(projectile);
        var rig = GetBodyAnimation() as BodyAnimationSpider;
        var point = dummyPosition == CombatDummy.DummyPosition.Body ? rig?.Body : rig?.Helmet;
        // A rig of another kind makes the cast give null, and the projectile then keeps its
        // parent.
        if (point is not null)
            projectile.Transform.SetParent(point, true);
    }

    public override void PlayDeathSound() => UnitSounds.Play(attackAudio, _clipSpiderDeath, 0.6f, 0.8f);
}
