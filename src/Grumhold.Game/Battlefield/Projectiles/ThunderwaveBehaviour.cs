using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// The wave of "Thunderwave": it rolls forward and pulses every 0.2 s of game time, striking every unit
/// inside it on each pulse until its hits are spent.
/// </summary>
/// <remarks>
/// The pulse clock runs in physics steps, not frames, so the hits do not depend on the frame rate. In
/// each physics step the clocks advance first (FixedUpdate); the contacts of that step then strike only
/// if the step opened a pulse. The first step of the wave is a pulse, then every tenth step.
/// </remarks>
public class ThunderwaveBehaviour : Projectile
{
    /// <summary>Physics steps between two pulses: 0.2 s.</summary>
    public const int PulseSteps = 10;
    /// <summary>Physics steps the wave lasts at most: 4 s.</summary>
    public const int DurationSteps = 200;

    private DamageAndEffectContainer? _attackEffects;
    private bool _isPlayer;
    private int _stepsSincePulse;
    private int _durationSteps;
    private bool _pulseOpen;
    private int _life;
    private bool _armed;
    private readonly ProjectileAudio _audio = new("Thunderwave");

    public const string RollSound = "Sounds/thunderwave";

    /// <summary>The wave's own sound, rolling with it from the moment it is made.</summary>
    public AudioSource Audio => _audio.Source;

    protected override void Awake()
    {
        projectileType = ProjectileType.Thunderwave;
        // Only heard: the pitch comes from the looks' chance, not the battle's.
        _audio.pitch = LookRandom.Range(0.9f, 1.1f);
        _audio.Play(ProjectileAudio.Load(RollSound));
    }

    protected override void OnDestroy() => _audio.Dispose();

    protected override void Start() => Arm();

    private void Arm()
    {
        if (_armed || combatOrigin is not { } caster)
            return;
        _armed = true;
        projectileType = ProjectileType.Thunderwave;
        _attackEffects = new DamageAndEffectContainer(caster, caster.combatStats.GetUltimateAmount())
        {
            ultimate = "Thunderwave",
            isDodgeable = false,
            isBlockable = false,
            impactForce = caster.dwarfStats.getImpactForce() * 0.25f,
        };
        _attackEffects.debuffs[StatusHandler.Debuff.Shocked] = [0.2f, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Shocked)];
        _isPlayer = caster.isPlayer;
        _life = caster.dwarfStats.numTargets;
    }

    /// <summary>Whether the wave belongs to the player's side.</summary>
    public bool IsPlayer => _isPlayer;

    /// <summary>Hits the wave still has.</summary>
    public int Life => _life;

    public override DamageAndEffectContainer? GetDamageAndEffects() => _attackEffects;

    public override void DestroyGracefully() => Destroy(GameObject);

    protected override void FixedUpdate()
    {
        _pulseOpen = _stepsSincePulse == 0;
        _stepsSincePulse = (_stepsSincePulse + 1) % PulseSteps;
        if (++_durationSteps > DurationSteps)
            DestroyGracefully();
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Strike(other);

    protected override void OnTriggerStay2D(Collider2D other) => Strike(other);

    private void Strike(Collider2D other)
    {
        Arm();
        if (!_pulseOpen || _life <= 0)
            return;
        if (other.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is not { } unit)
            return;
        unit.OnProjectileCollision(this);
        if (--_life <= 0)
            DestroyGracefully();
    }
}
