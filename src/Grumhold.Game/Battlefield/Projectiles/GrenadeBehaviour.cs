using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// The gas grenade of "Gas Grenade" and the toxic flask of sets and runes: lobbed, it goes off where it
/// lands and poisons every opposing unit in the cloud. It has no contact of its own.
/// </summary>
public class GrenadeBehaviour : Projectile
{
    public const string GasSound = "Sounds/grenade_gas";
    public const float CloudRadius = 0.8f;

    /// <summary>Set by the thrower of a flask: the record's source and info.</summary>
    public string source = "";
    public string info = "other";
    public ParticleEmitter? poisonPS;
    public ParticleEmitter? firePS;
    public ParticleEmitter? icePS;
    internal ParticleEmitter? _activePS;
    internal DamageAndEffectContainer? _attackEffects;
    internal AudioClip? _clipExplosion;
    internal float _ground;
    internal bool _hit_obstacle;
    internal bool _isPlayer = true;
    private readonly ProjectileAudio _audio = new("Grenade");

    protected override void Awake()
    {
        // A gas grenade unless the thrower of a flask says otherwise before it starts.
        projectileType = ProjectileType.Grenade;
        _clipExplosion = ProjectileAudio.Load(GasSound);
        _ground = GameRandom.Range(-0.9f, -0.75f);
    }

    protected override void Start()
    {
        _isPlayer = GameObject.Layer != GameLayers.ArrowEnemy;
        if (combatOrigin is not { } origin)
        {
            // Lands harmlessly: there is nobody to credit the cloud to.
            Log.Error("No combatOrigin found for projectile: " + projectileType);
            return;
        }
        _attackEffects = new DamageAndEffectContainer(origin,
            GameMath.Mul(origin.combatStats.GetDamageMultiplier(), origin.dwarfStats.dexterity))
        {
            canCrit = false,
        };
        if (poisonPS is not null)
        {
            poisonPS.GameObject.SetActive(true);
            poisonPS.Play();
            _activePS = poisonPS;
        }
        var animator = GetComponent<Animator>();
        if (projectileType == ProjectileType.FlaskToxic)
        {
            animator?.Play("flask_toxic");
            _attackEffects.source = source;
            _attackEffects.info = info;
            _attackEffects.impactForce = Vector2.Zero;
        }
        else
        {
            animator?.Play("grenade_gas");
            _attackEffects.ultimate = "Gas Grenade";
        }
    }

    // Flight, hits and timers change the fight: once a physics step, however long the frame.
    protected override void FixedUpdate()
    {
        if (_hit_obstacle || GetComponent<Rigidbody2D>() is not { } rb)
            return;
        var v = rb.Velocity;
        Transform.Rotation = MathF.Atan2(v.Y, v.X) * (180f / MathF.PI);
        if (Transform.Position.Y > _ground)
            return;
        rb.Velocity = Vector2.Zero;
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.FreezeRotation = true;
        Transform.Rotation = 0f;
        Transform.Position += new Vector3(0f, 0.32f, 0f);
        GetComponent<Animator>()?.Play("explosion_gas");
        GameObject.Layer = GameLayers.IgnoreCollision;
        _hit_obstacle = true;
        _activePS?.Stop();
        StartCoroutine(GoOff());
    }

    private IEnumerator GoOff()
    {
        yield return new WaitForFixedUpdate();
        _audio.Play(_clipExplosion);
        PoisonCloud();
        yield return BattleWaits.Seconds(1.2f);
        DestroyGracefully();
    }

    /// <summary>Every opposing hit box in the cloud: one stack of poison, then the record.</summary>
    private void PoisonCloud()
    {
        if (_attackEffects is null)
            return;
        var filter = ContactFilter2D.ForLayers(1 << ProjectileHits.OpposingUnitLayer(_isPlayer));
        var p = Transform.Position;
        var (count, colliders) = ColliderArrayPool.CheckCollisionsCircle(new Vector2(p.X, p.Y), CloudRadius, filter);
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (colliders[i] is not { } box || ProjectileHits.AvailableUnit(box, out _) is not { } unit)
                    continue;
                unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Poisoned,
                    StatusHandler.StandardDurationOf(StatusHandler.Debuff.Poisoned), combatOrigin, 1, 0f);
                unit.ReceiveDamage(_attackEffects, true, false, false);
            }
        }
        finally
        {
            ColliderArrayPool.Return(colliders);
        }
    }

    public override DamageAndEffectContainer? GetDamageAndEffects() => _attackEffects;

    /// <summary>The trail is left behind to fade; the bomb goes at once.</summary>
    public override void DestroyGracefully()
    {
        if (_activePS is not null)
        {
            _activePS.Stop();
            _activePS.Transform.SetParent(null);
            Destroy(_activePS.GameObject, 3f);
            _activePS = null;
        }
        Destroy(GameObject);
    }

    protected override void OnDestroy() => _audio.Dispose();
}
