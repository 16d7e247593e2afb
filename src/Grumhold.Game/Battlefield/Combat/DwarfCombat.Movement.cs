using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// Walking, holding at range, the ground line and air time. Runs first in every physics step, for dead
// units too, so that a corpse falls and settles.
public partial class DwarfCombat
{
    private const float MaxVelocity = 10f;
    private const float GroundTolerance = 0.001f;

    /// <summary>Walking, holding, landing and clamping for one step; true when the unit is free to walk.</summary>
    public bool CheckMovement()
    {
        if (_rb is null)
            return CheckRanged();
        float dt = Time.FixedDeltaTime;
        bool grounded = IsGrounded();
        bool free = CheckRanged();
        bool frozen = statusHandler.HasDebuff(StatusHandler.Debuff.Frozen);
        bool dead = dwarfStats.isDead;
        float x = Transform.Position.X;
        float speed = dead || frozen ? 0f : combatStats.GetCurrentMovementSpeed();
        float forward = _rb.Velocity.X * _direction;

        if (forward < speed)
        {
            if (grounded && free)
                _rb.AddForce(_accel, ForceMode2D.Force);
        }
        else if (dead && grounded)
        {
            _rb.Velocity = Vector2.Zero;
            _rb.BodyType = RigidbodyType2D.Kinematic;
            _rb.Simulated = false;
        }
        else if (grounded && frozen)
            _rb.Velocity = Vector2.Zero;
        else if (speed == 0f)
        {
            if (combatStats.activeFormation == MainManager.ActiveFormation.HoldTheLine && !suddenDeath && x > 0.05f)
                _rb.AddForce(-_accel * MathF.Max(x, 0.25f), ForceMode2D.Impulse);
            else
                _rb.Velocity = Vector2.Zero;
        }

        forward = _rb.Velocity.X * _direction;
        if (forward < 0f)
            MovingBackwards(dt, grounded);
        else
        {
            _movingBackwardTimer = 0f;
            if (x >= _lastRationCheck * 10f)
            {
                _lastRationCheck++;
                if (!dead && artifactController?.CheckArtifacts("Marching Rations", dwarfStats) == true)
                    MarchingRations();
            }
        }

        float ground = dwarfStats.GetGround();
        if (_rb.Position.Y < ground)
        {
            _rb.Velocity = _rb.Velocity with { Y = 0f };
            _rb.Position = _rb.Position with { Y = ground };
        }

        if (grounded)
            Landed(ground, frozen, speed);
        else
        {
            _airTimer += dt;
            if (_rb.GravityScale < 0.1f)
                _rb.GravityScale = 1f;
            // The longer a unit flies, the harder it falls.
            if (_airTimer > 1f)
                _rb.GravityScale = _airTimer * 2f;
        }

        var v = _rb.Velocity;
        _rb.Velocity = new Vector2(Math.Clamp(v.X, -MaxVelocity, MaxVelocity), Math.Clamp(v.Y, -MaxVelocity, MaxVelocity));
        return free;
    }

    private void MovingBackwards(float dt, bool grounded)
    {
        _movingBackwardTimer += dt;
        if (_movingBackwardTimer > 0.5f && dwarfStats.ultimate == "Last Stand")
            _rangedCombat?.LastStand();
        if (!grounded)
            return;
        if (_movingBackwardTimer > 0.5f && !dwarfStats.isDead && _runnerBeanTimer <= 0f
            && artifactController?.HasArtifact("Runner Beans") == true
            && artifactController?.CheckArtifacts("Runner Beans", dwarfStats) == true)
        {
            statusHandler.ApplyBuff(StatusHandler.Buff.AttackUp, 3f, this, 0.3f);
            _runnerBeanTimer = 3f;
            Charge();
        }
        // Pushed back for long, a unit digs in ever harder.
        _rb!.AddForce(_accel * (_movingBackwardTimer * 0.5f), ForceMode2D.Force);
    }

    private void MarchingRations()
    {
        statusHandler.RemoveAllDebuffs(false);
        statusHandler.RemoveAllArrows();
        ReceiveHealing(GameMath.Mul(combatStats.GetCurrentMaxHealth(), 0.5f), false, this, "Marching Rations");
        statusHandler.ApplyBuff(StatusHandler.Buff.Inspire, 10f, this, 0f);
    }

    private void Landed(float ground, bool frozen, float speed)
    {
        _airTimer = 0f;
        if (_rb!.GravityScale <= 0.1f)
            return;
        _rb.GravityScale = 0f;
        _rb.Position = _rb.Position with { Y = ground };
        if (frozen)
            return;
        if (isUltimateActive("Axe Throw"))
            _meleeCombat.ThrowAxe();
        else if (chargeOnLand && _rb.Velocity.X * _direction < speed)
        {
            chargeOnLand = false;
            Charge();
        }
    }

    /// <summary>The body is not above its ground line.</summary>
    public bool IsGrounded() => Transform.Position.Y <= dwarfStats.GetGround() + GroundTolerance;

    /// <summary>The range check of a ranged unit, every 0.1 s: true means no target in range, walk on.</summary>
    public bool CheckRanged()
    {
        if (!_isRanged)
            return true;
        _rangedTimer += Time.FixedDeltaTime;
        if (_rangedTimer < TIMER_INTERVAL_RANGE_CHECK)
            return _lastRangeCheck;
        _rangedTimer = 0f;
        float maxRange = dwarfStats.getMaxRange();
        // Once holding, a unit keeps holding while a target stays within its full range.
        if (!(cannonTimer > 0f && IsTargetInRange(maxRange)) && !IsTargetInRange(GameMath.Mul(0.75f, maxRange)))
        {
            cannonTimer = 0f;
            _lastRangeCheck = true;
            return true;
        }
        cannonTimer += TIMER_INTERVAL_RANGE_CHECK;
        if (_rb is not null && _rb.Velocity.X * _direction >= 0f)
            _rb.Velocity = _rb.Velocity with { X = 0f };
        _lastRangeCheck = false;
        return false;
    }

    /// <summary>The target test of this unit's kind: healers look for the most wounded ally.</summary>
    public bool IsTargetInRange(float range) =>
        dwarfStats.profession is Profession.Priest or Profession.Supporter && !isUltimateActive("Chain Heal")
            ? IsMostWoundedAllyInRange(range)
            : IsEnemyInRange(range);

    public bool IsMostWoundedAllyInRange(float range)
    {
        if (teamManager is null)
            return false;
        var ally = teamManager.FindLowestHealthAlly(false, false, false);
        if (ally is null || ally.combatStats.GetHealthPerc() > 0.99f)
            return IsEnemyInRange(range);
        return MathF.Abs(ally.Transform.Position.X - Transform.Position.X) < range || IsEnemyInRange(range);
    }

    /// <summary>An available enemy unit overlaps a circle of that radius around the unit.</summary>
    public bool IsEnemyInRange(float range)
    {
        if (range < 0f)
            return false;
        var position = Transform.Position;
        var found = Physics2D.OverlapCircle(new Vector2(position.X, position.Y), range, layerMaskEnemy);
        return found?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is { } enemy && !enemy.dwarfStats.isDead;
    }
}
