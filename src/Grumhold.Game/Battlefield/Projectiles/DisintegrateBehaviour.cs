using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// The disintegrate beam of the forge demon and the "Arkenstone": it pins its target in the air and
/// burns it once a second, with a blast that reaches its neighbours, until its time is up or the target dies.
/// </summary>
public class DisintegrateBehaviour : Behaviour
{
    public Animator? animator;
    private readonly string _startState = "disintegrate_start";
    private readonly string _loopState = "disintegrate_loop";
    private readonly string _endState = "disintegrate_end";
    private readonly float _startDuration = 0.5f;
    private readonly float _endDuration = 0.6f;
    private DwarfCombat? _target;
    private DwarfCombat? _caster;
    private DamageAndEffectContainer? _attackEffectsMainTarget;
    private DamageAndEffectContainer? _attackEffectsExplosion;
    private bool _released;
    private readonly ProjectileAudio _audio = new("Disintegrate");

    public const string BeamSound = "Sounds/disintegrate";

    /// <summary>The beam's own sound, heard from the moment it starts burning.</summary>
    public AudioSource Audio => _audio.Source;

    protected override void Awake() => animator ??= GetComponent<Animator>();

    protected override void OnDestroy() => _audio.Dispose();

    public void SetCasterAndTarget(DwarfCombat caster, DwarfCombat target, float totalDuration)
    {
        ArgumentNullException.ThrowIfNull(caster);
        ArgumentNullException.ThrowIfNull(target);
        _caster = caster;
        _target = target;
        if (target.GetRigidbody() is { } body)
            body.Constraints |= RigidbodyConstraints2D.FreezePositionY;
        _attackEffectsExplosion = new DamageAndEffectContainer(caster, target.combatStats.GetCurrentMaxHealth() * 0.2f)
        {
            source = "Disintegrate",
            info = "Arkenstone",
            impactForce = default,
        };
        _attackEffectsMainTarget = new DamageAndEffectContainer(_attackEffectsExplosion)
        {
            isDodgeable = false,
            isBlockable = false,
            isTrueDamage = true,
        };
        _audio.Play(ProjectileAudio.Load(BeamSound));
        StartCoroutine(LookRoutine(totalDuration));
        StartCoroutine(DamageRoutine(totalDuration));
    }

    private IEnumerator LookRoutine(float totalDuration)
    {
        SpellLook.Play(animator, _startState);
        yield return BattleWaits.Seconds(_startDuration);
        SpellLook.Play(animator, _loopState);
        yield return BattleWaits.Seconds(MathF.Max(0f, totalDuration - _startDuration - _endDuration));
        SpellLook.Play(animator, _endState);
        yield return BattleWaits.Seconds(_endDuration);
        Release();
    }

    private IEnumerator DamageRoutine(float totalDuration)
    {
        for (float elapsed = 0f; elapsed < totalDuration; elapsed += 1f)
        {
            if (_target is { IsDestroyed: false } target && _attackEffectsMainTarget is not null && _attackEffectsExplosion is not null)
            {
                target.ReceiveDamage(_attackEffectsMainTarget, true, false, false);
                target.StartCoroutine(target.specialCombat.Explode(0.2f, _attackEffectsExplosion, false, 0f, target));
            }
            yield return BattleWaits.Seconds(1f);
        }
    }

    // Flight, hits and timers change the fight: once a physics step, however long the frame.
    protected override void FixedUpdate()
    {
        if (_target is not null && (_target.IsDestroyed || _target.dwarfStats.isDead))
            Release();
    }

    /// <summary>Gives the target its vertical freedom back and ends the beam.</summary>
    private void Release()
    {
        if (_released)
            return;
        _released = true;
        if (_target is { IsDestroyed: false } target && target.GetRigidbody() is { } body)
            body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        Destroy(GameObject);
    }
}
