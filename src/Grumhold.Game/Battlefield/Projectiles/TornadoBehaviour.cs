using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>The "Tornado": it drifts forward for its duration and strikes each unit inside it about every 0.05 s.</summary>
public class TornadoBehaviour : Projectile
{
    /// <summary>Seconds it lasts; the launcher sets it.</summary>
    public float duration = 1.5f;
    private DamageAndEffectContainer? _attackEffects;

    protected override void Start()
    {
        Destroy(GameObject, duration);
        projectileType = ProjectileType.Tornado;
        BuildRecord();
    }

    private DamageAndEffectContainer? BuildRecord()
    {
        if (_attackEffects is not null || combatOrigin is not { } caster)
            return _attackEffects;
        var stats = caster.dwarfStats;
        var magic = stats.getImpactForceMagic();
        _attackEffects = new DamageAndEffectContainer(caster, caster.combatStats.GetMagicDamage() * 0.2f)
        {
            source = "Tornado",
            impactForce = magic with { X = magic.X * 2f },
        };
        if (stats.itemSet == "Sky Set")
            _attackEffects.info = "Sky Set";
        else
            _attackEffects.ultimate = "Tornado";
        if (stats.race == Race.Dragon)
            _attackEffects.damageType = DamageType.Thunder;
        return _attackEffects;
    }

    public override DamageAndEffectContainer? GetDamageAndEffects() => BuildRecord();

    protected override void OnTriggerEnter2D(Collider2D other) => Strike(other);

    protected override void OnTriggerStay2D(Collider2D other) => Strike(other);

    private void Strike(Collider2D other)
    {
        if (other.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is not { } unit || BuildRecord() is null)
            return;
        // One clock per unit for all tornadoes: standing in two does not double the blows.
        if (!(unit.GetTornadoTimer() < BattleClock.Now - 0.05f))
            return;
        unit.SetTornadoTimer(BattleClock.Now);
        unit.OnProjectileCollision(this);
    }
}
