using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield.Projectiles;

namespace Grumhold.Game.Battlefield.Combat;

// Stand-ins for the standard ranged attacks the ultimates lean on; replaced by the ranged-attacks
// developer (standard shots, arrows, meteors, avalanche spikes).
public partial class RangedCombat
{
    /// <summary>The shared wait between meteors and spikes; replaced by the ranged attacks.</summary>
    public static readonly WaitForSeconds MeteorDelay = new(0.2f);

    /// <summary>Game time before which the unit neither shoots nor casts; replaced by the ranged attacks.</summary>
    internal float _nextShootTime;
    /// <summary>Aim of the next arrow in degrees; replaced by the ranged attacks.</summary>
    internal float _nextBowAngle;
    internal AudioClip? _clipAutoAttack;
    private AudioClip? _clipTornado;
    private AudioClip? _clipEruption;
    private AudioClip? _clipNightmare;
    internal string? _tornado;
    private DamageAndEffectContainer? _meteorAttackContainer;

    /// <summary>The attack interval in seconds; replaced by the ranged attacks.</summary>
    public float GetCurrentAttackSpeed() => _dwarfCombat?.combatStats.GetCurrentAttackSpeed() ?? 1f;

    /// <summary>Next shot one attack interval from now; replaced by the ranged attacks.</summary>
    public void ResetShootTimer() => _nextShootTime = Time.GameTime + GetCurrentAttackSpeed();

    /// <summary>The empty cast operation; replaced by the ranged attacks.</summary>
    public void DoNothing() { }

    /// <summary>One bow arrow; replaced by the ranged attacks.</summary>
    private void ShootArrow(float forceScale, Projectile.ProjectileType projectileType, int arrowCount) { }

    /// <summary>The straight volley of bolts; replaced by the ranged attacks.</summary>
    private IEnumerator StraightArrowRoutine(Projectile.ProjectileType projectileType, float bowAngleAfter)
    {
        yield break;
    }

    /// <summary>A row of ice spikes; replaced by the ranged attacks.</summary>
    private IEnumerator AvalancheRoutine(Vector2 pos, int numSpikes, bool isUltimate)
    {
        yield break;
    }

    /// <summary>The shared meteor record; replaced by the ranged attacks.</summary>
    private void InitializeMeteorAttackContainer()
    {
        if (_dwarfCombat is { } unit)
            _meteorAttackContainer = new DamageAndEffectContainer(unit, unit.combatStats.GetMagicDamage())
            {
                ultimate = unit.dwarfStats.ultimate,
                impactForce = unit.dwarfStats.getImpactForceMagic(),
                source = "Meteor",
            };
    }
}
