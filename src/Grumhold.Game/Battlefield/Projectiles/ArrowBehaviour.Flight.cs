using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

// Flight, hits, the blast and the way back into the pool.
public partial class ArrowBehaviour
{
    /// <summary>Seconds a fading trail keeps the arrow out of the pool.</summary>
    private const float TrailFadeSeconds = 2f;

    // Flight, hits and timers change the fight: once a physics step, however long the frame.
    protected override void FixedUpdate()
    {
        // Timers rather than routines: every shot would otherwise allocate two.
        if (_deactivateAt is { } gone && BattleClock.Now + 1e-7 >= gone)
        {
            _deactivateAt = null;
            GameObject.SetActive(false);
            return;
        }
        if (_destroyAt is { } due && BattleClock.Now + 1e-7 >= due)
        {
            _destroyAt = null;
            DestroyGracefully();
            return;
        }
        if (_hit_obstacle || _rb is null)
            return;
        var v = _rb.Velocity;
        Transform.Rotation = MathF.Atan2(v.Y, v.X) * (180f / MathF.PI);
        if (Transform.Position.Y <= _ground)
        {
            Land();
            return;
        }
        if (_destroyTimer > 0f)
        {
            _destroyTimer -= Time.DeltaTime;
            if (_destroyTimer <= 0f)
                DestroyGracefully();
        }
    }

    private void Land()
    {
        ObstacleHit(true);
        if (_isExplosiveArrow)
        {
            Explode();
            return;
        }
        _animator?.Play("arrow_shaft");
        DestroyDelayed(_arrowDestroyDelay);
    }

    /// <summary>The arrow stops: out of the simulation and of every contact, on the ground when it landed.</summary>
    private void ObstacleHit(bool hitGround)
    {
        if (_rb is not null)
        {
            _rb.Velocity = Vector2.Zero;
            _rb.BodyType = RigidbodyType2D.Kinematic;
            _rb.Simulated = false;
        }
        GameObject.Layer = GameLayers.IgnoreCollision;
        if (_collider is not null)
            _collider.Enabled = false;
        _hit_obstacle = true;
        if (hitGround && _groundTileTransform is { IsDestroyed: false })
            Transform.SetParent(_groundTileTransform, true);
        _activePS?.Stop();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_hit_obstacle || ProjectileHits.AvailableUnit(other, out var dummy) is not { } target)
            return;
        if (_staggeringShotPenetrationChance > 0f && BattleRandom.Below(_staggeringShotPenetrationChance))
        {
            OnTargetHit(target, true, false);
            return;
        }
        ObstacleHit(false);
        // An explosive arrow gives the unit it strikes only the blast.
        if (_isExplosiveArrow)
        {
            Explode();
            return;
        }
        _animator?.Play("arrow_shaft");
        if (_renderer is not null)
            _renderer.SortingLayerName = GameSortingLayers.CharacterLayer(target.GetDrawingLayer());
        target.AttachProjectileToTransform(this, dummy!.dummyPosition);
        OnTargetHit(target, false, target.dwarfStats.race == Race.Demon);
    }

    /// <summary>Hands the record to the unit; a kept arrow stays stuck in it, any other ends.</summary>
    public void OnTargetHit(DwarfCombat target, bool isPiercing, bool destroyArrow)
    {
        bool hit = target.OnProjectileCollision(this);
        if (projectileType == ProjectileType.StaggeringShot)
            target.StopForwardMovement();
        if (isPiercing)
        {
            if (hit)
                target.GetHit();
            return;
        }
        if (!hit || destroyArrow)
        {
            DestroyGracefully();
            return;
        }
        target.GetHit();
        target.statusHandler.AddArrow(this);
    }

    /// <summary>The blast: every opposing unit within the radius takes the blast record.</summary>
    public void Explode()
    {
        _isExplosiveArrow = false;
        _animator?.Play("arrow_explosion_effect");
        _audio.pitch = LookRandom.Range(0.7f, 1f);
        _audio.Play();
        ProjectileHits.Blast(Transform.Position, ProjectileHits.BlastRadius, _isPlayer, _explosionEffects);
        DestroyDelayed(1.1f);
    }

    /// <summary>Ends the arrow after a delay of game time; once per shot.</summary>
    public void DestroyDelayed(float delaySeconds)
    {
        if (_destroyInitiated || !GameObject.ActiveInHierarchy)
            return;
        _destroyInitiated = true;
        _destroyAt = BattleClock.Now + delaySeconds;
    }

    /// <summary>Back to the pool: at once, or after its trail has faded.</summary>
    public override void DestroyGracefully()
    {
        if (IsDestroyed)
            return;
        Transform.SetParent(null);
        if (_activePS is not null && GameObject.ActiveInHierarchy)
        {
            _activePS.Stop();
            if (_renderer is not null)
                _renderer.Enabled = false;
            _deactivateAt = BattleClock.Now + TrailFadeSeconds;
            return;
        }
        GameObject.SetActive(false);
    }

    // A timer left from the last shot must not end the next one.
    protected override void OnDisable()
    {
        _destroyAt = null;
        _deactivateAt = null;
    }
}
