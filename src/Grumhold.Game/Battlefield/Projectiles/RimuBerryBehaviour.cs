using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>A thrown rimu berry: after a short grace the first ally it touches catches it and is healed; else it bursts on the ground.</summary>
public class RimuBerryBehaviour : Projectile
{
    private float _healAmount;
    private float _ground;
    private bool _hit_obstacle;
    private float _initTimer = 0.2f;
    /// <summary>Not read by the berry; kept for the template.</summary>
    public Transform? target;
    private Rigidbody2D? _rb;
    private Animator? _animator;

    public bool HasLanded => _hit_obstacle;

    protected override void Awake()
    {
        projectileType = ProjectileType.RimuBerry;
        _ground = GameRandom.Range(-1f, -0.75f);
        _rb = GetComponent<Rigidbody2D>();
        _animator = GetComponent<Animator>();
    }

    public void InitRimuBerry(float healAmount) => _healAmount = healAmount;

    // Flight, hits and timers change the fight: once a physics step, however long the frame.
    protected override void FixedUpdate()
    {
        if (_initTimer > 0f)
            _initTimer -= Time.DeltaTime;
        if (!_hit_obstacle && Transform.Position.Y <= _ground)
            Land();
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Catch(other);

    protected override void OnTriggerStay2D(Collider2D other) => Catch(other);

    private void Catch(Collider2D other)
    {
        if (_initTimer > 0f || _hit_obstacle || combatOrigin is null)
            return;
        if (other.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is not { } ally)
            return;
        ally.ReceiveRimuBerry(combatOrigin, _healAmount);
        Land();
    }

    private void Land()
    {
        if (_rb is not null)
        {
            _rb.Velocity = System.Numerics.Vector2.Zero;
            _rb.BodyType = RigidbodyType2D.Kinematic;
        }
        SpellLook.Play(_animator, "heal_explosion");
        GameObject.Layer = GameLayers.IgnoreCollision;
        _hit_obstacle = true;
        Destroy(GameObject, 0.7f);
    }
}
