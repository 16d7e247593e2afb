using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// Bows, crossbows and the cannon.
public partial class RangedCombat
{
    /// <summary>One lobbed arrow at the current aim; the spread grows with the volley.</summary>
    public void ShootArrow(float forceScale, Projectile.ProjectileType projectileType, int arrowCount)
    {
        float a = _nextBowAngle * (MathF.PI / 180f);
        float spread = GameMath.Div(GameMath.Mul(arrowCount, forceScale), 25f) + 0.1f;
        float r1 = GameRandom.Range(0f, spread);
        float r2 = GameRandom.Range(0f, spread);
        var launchForce = new Vector2(
            _direction * (r1 + GameMath.Mul(forceScale, MathF.Cos(a))),
            r2 + GameMath.Mul(forceScale, MathF.Sin(a)) + 0.1f);
        PooledArrow()?.SetOrigin(_dwarfCombat, projectileType, launchForce, _nextBowAngle);
        if (!_dwarfCombat.isUltimateActive(_dwarfStats.ultimate))
            _nextBowAngle = GameRandom.Range(10f, 50f);
        _bodyAnimator?.RotateArms(_nextBowAngle - (_bodyAnimator?.GetOffhandRotation() ?? 0f), GetCurrentAttackSpeed(), false);
    }

    /// <summary>The bow: one arrow at the enemy front line, and one more per extra arrow.</summary>
    public void ShootStandardArrow()
    {
        if (Opponents?.FindFrontline(false) is not { } target)
            return;
        float forceScale = Math.Abs(_dwarfCombat.Transform.Position.X - target.Transform.Position.X) / 10f + 0.2f;
        ShootArrow(forceScale, Projectile.ProjectileType.Arrow, 0);
        int extra = ExtraShots();
        for (int i = 0; i < extra; i++)
            ShootArrow(forceScale, Projectile.ProjectileType.Arrow, extra);
    }

    /// <summary>The crossbow: aims if it has an angle, else recoils, then fires its bolts level.</summary>
    public void ShootBolt()
    {
        if (_nextBowAngle != 0f)
            _bodyAnimator?.RotateArms(_nextBowAngle, GetCurrentAttackSpeed(), false);
        else
            _bodyAnimator?.AttackCannon(GetCurrentAttackSpeed());
        _dwarfCombat.StartCoroutine(StraightArrowRoutine(Projectile.ProjectileType.Bolt, 0f));
    }

    /// <summary>Level shots spread over one attack interval: one, plus one per extra arrow.</summary>
    public IEnumerator StraightArrowRoutine(Projectile.ProjectileType projectileType, float bowAngleAfter)
    {
        int n = ExtraShots() + 1;
        float interval = GetCurrentAttackSpeed() / (n + 1);
        for (int i = 0; i < n; i++)
        {
            PooledArrow()?.SetOrigin(_dwarfCombat, projectileType, new Vector2(_direction, 0f), 0f);
            if (i < n - 1)
            {
                yield return BattleWaits.Seconds(interval);
                _attackAudio.Play();
            }
        }
        _attackAudio.Play();
        if (bowAngleAfter != 0f)
        {
            _nextBowAngle = bowAngleAfter;
            _bodyAnimator?.RotateArms(bowAngleAfter - (_bodyAnimator?.GetOffhandRotation() ?? 0f), GetCurrentAttackSpeed(), false);
        }
    }

    /// <summary>The cannon: recoil, and a shell pushed once along the facing.</summary>
    public void ShootCannon()
    {
        _bodyAnimator?.AttackCannon(GetCurrentAttackSpeed());
        var p = _dwarfCombat.Transform.Position;
        var shell = Launch(_cannonball, new Vector3(p.X + 0.16f * _direction, p.Y - 0.24f, p.Z));
        shell?.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(25f * _direction, 0f));
    }

    /// <summary>Creates a one-shot projectile at a point with the unit's rotation, on the unit's side and from it.</summary>
    private GameObject? Launch(string? template, Vector3 at)
    {
        if (template is null || EngineCore.Current?.Templates.TryInstantiate(template) is not { } shot)
            return null;
        shot.Transform.Position = at;
        shot.Transform.Rotation = _dwarfCombat.Transform.Rotation;
        if (!isPlayer)
        {
            shot.Layer = GameLayers.ArrowEnemy;
            if (shot.GetComponent<SpriteRenderer>() is { } sprite)
                sprite.FlipX = true;
        }
        if (shot.GetComponent<Projectile>() is { } projectile)
            projectile.combatOrigin = _dwarfCombat;
        return shot;
    }

    private ArrowBehaviour? PooledArrow() =>
        ObjectPoolingManager.Require().GetPooledArrow(isPlayer)?.GetComponent<ArrowBehaviour>();

    /// <summary>The extra arrows of the secondary stat, rounded half to even.</summary>
    private int ExtraShots() => GameMath.RoundHalfEvenToInt(_dwarfStats.GetSecondaryStatValue(SecondaryStat.secondArrowNumber));
}
