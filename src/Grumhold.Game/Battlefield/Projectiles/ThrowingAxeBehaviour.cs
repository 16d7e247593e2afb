/*
 * Spins a thrown axe through the air until it touches an available unit, then fixes it to that
 * unit or removes it. Arm builds the damage record from combatOrigin, which must be set before the
 * first contact. The target's answer to OnProjectileCollision decides whether the axe stays
 * embedded, and _hit_obstacle ends both the spinning and any further hits.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>The "Axe Throw" axe: spins through the air and sticks in the first unit it strikes, which bleeds.</summary>
public class ThrowingAxeBehaviour : Projectile
{
    private const float SpinDegreesPerSecond = 730f;

    public AudioClip? impactClip;
    public Animator? _animatorThrowEffect;
    public SpriteRenderer? _rendererThrowEffect;
    internal DamageAndEffectContainer? _attackEffects;
    internal bool _hit_obstacle;
    internal float _flyingTimer;
    private readonly ProjectileAudio _audio = new("ThrowingAxe");

    protected override void Awake()
    {
        projectileType = ProjectileType.ThrowingAxe;
        _audio.pitch = LookRandom.Range(0.8f, 1.1f);
    }

    protected override void Start() => Arm();

    /// <summary>
    /// Called from Start and again on contact, so a hit that comes before Start still has its
    /// record. Once the record exists, further calls change nothing.
    /// </summary>
    private void Arm()
    {
        if (_attackEffects is not null || combatOrigin is not { } origin)
            return;
        _attackEffects = new DamageAndEffectContainer(origin, origin.combatStats.GetUltimateAmount())
        {
            ultimate = "Axe Throw",
            isDodgeable = false,
            isBlockable = false,
        };
        _attackEffects.debuffs[StatusHandler.Debuff.Bleeding] = [1f, 10f];
        var melee = origin.dwarfStats.getImpactForceMelee();
        // Only the horizontal push grows: a melee force of (2, 1) becomes (3, 1).
        _attackEffects.impactForce = new Vector2(GameMath.Mul(melee.X, 1.5f), melee.Y);
    }

    // Flight, hits and timers change the fight: once a physics step, however long the frame.
    protected override void FixedUpdate()
    {
        if (_hit_obstacle)
            return;
        // Without a body the speed counts as 0, which spins the axe as if it flew right.
        float vx = GetComponent<Rigidbody2D>()?.Velocity.X ?? 0f;
        // Clockwise (negative z) when flying right.
        Transform.Rotation += (vx >= 0f ? -SpinDegreesPerSecond : SpinDegreesPerSecond) * Time.DeltaTime;
        _flyingTimer += Time.DeltaTime;
        // The timer stands still once the axe has struck, so this 5 s limit only removes axes that
        // hit nobody.
        if (_flyingTimer > 5f)
            Destroy(GameObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_hit_obstacle || ProjectileHits.AvailableUnit(other, out var dummy) is not { } target)
            return;
        Arm();
        if (GetComponent<Rigidbody2D>() is { } rb)
        {
            rb.Velocity = Vector2.Zero;
            // A random tilt, negative and so clockwise, makes each axe stick at its own angle.
            rb.Rotation = -GameRandom.Range(10, 170);
            rb.IsKinematic = true;
        }
        GetComponent<Animator>()?.Play("axe_stuck");
        if (_rendererThrowEffect is not null)
            _rendererThrowEffect.Enabled = false;
        if (_animatorThrowEffect is not null)
            _animatorThrowEffect.Enabled = false;
        GameObject.Layer = GameLayers.IgnoreCollision;
        if (GetComponent<SpriteRenderer>() is { } sprite)
            sprite.SortingLayerName = GameSortingLayers.CharacterLayer(target.GetDrawingLayer());
        // Attached before the hit is judged; if OnProjectileCollision then returns false, the axe
        // is destroyed at once.
        target.AttachProjectileToTransform(this, dummy!.dummyPosition);
        _audio.Play(impactClip);
        if (!target.OnProjectileCollision(this))
        {
            // Dodged or stopped by a barrier: nothing sticks.
            Destroy(GameObject);
        }
        else
        {
            target.GetHit();
            target.SetAxeEmbedded(BattleClock.Now);
        }
        _hit_obstacle = true;
        if (GetComponent<Collider2D>() is { } collider)
            collider.Enabled = false;
        // An axe that stuck stays on the unit for 10 s; for a refused one the earlier Destroy has
        // already settled its end.
        Destroy(GameObject, 10f);
    }

    public override DamageAndEffectContainer? GetDamageAndEffects() => _attackEffects;

    protected override void OnDestroy() => _audio.Dispose();
}
