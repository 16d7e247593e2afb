using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// The ball lightning of "Kugelblitz": it flies to a foe, strikes it, and jumps to another foe nearby,
/// faster each time, until its jumps run out. A "Storm Set" ball may fork once.
/// </summary>
public class KugelblitzBehaviour : Behaviour
{
    private const float JumpRadius = 1.5f;

    private DwarfCombat? _target;
    private DwarfCombat? _combatOrigin;
    private float _speed;
    private DamageAndEffectContainer? _damageAndEffectContainer;
    private int _life;
    private bool _isPlayer;
    private float _forkChance;
    private readonly ProjectileAudio _audio = new("Kugelblitz");
    private bool _armed;

    public int Life => _life;

    public float Speed => _speed;

    public const string JumpSound = "Sounds/kugelblitz_release";

    /// <summary>The ball's own sound, heard as it jumps on.</summary>
    public AudioSource Audio => _audio.Source;

    protected override void Awake() => _audio.clip = ProjectileAudio.Load(JumpSound);

    protected override void OnDestroy() => _audio.Dispose();

    /// <summary>Arms a ball: a new one (remaining life 0 or less) takes the caster's targets; a fork takes what it is given.</summary>
    public void SetCasterAndTarget(DamageAndEffectContainer attackEffects, DwarfCombat caster, DwarfCombat target, int remainingLife,
        float currentSpeed)
    {
        ArgumentNullException.ThrowIfNull(caster);
        _damageAndEffectContainer = attackEffects;
        _combatOrigin = caster;
        _target = target;
        _isPlayer = caster.isPlayer;
        _forkChance = 0f;
        if (remainingLife <= 0)
        {
            _life = caster.dwarfStats.numTargets;
            if (caster.dwarfStats.itemSet.Contains("Storm Set", StringComparison.Ordinal))
                _forkChance = 0.15f;
        }
        else
            _life = remainingLife;
        _speed = MathF.Max(currentSpeed, 5f);
        _armed = true;
    }

    // Flight, hits and timers change the fight: once a physics step, however long the frame.
    protected override void FixedUpdate()
    {
        if (!_armed)
            return;
        if (_target is not { IsDestroyed: false } target || _damageAndEffectContainer is null)
        {
            Destroy(GameObject);
            return;
        }
        float distance = ProjectileMotion.GlideTowards(Transform, target.Transform.Position, _speed);
        if (distance >= 0.1f)
            return;

        target.ReceiveDamage(_damageAndEffectContainer, true, false, false);
        if (_speed < 10f)
            _speed += 0.5f;
        _life--;
        _target = _life >= 1 ? NextTarget(target) : null;
        if (_target is null)
        {
            _armed = false;
            Destroy(GameObject);
        }
        else if (!_audio.Source.IsPlaying)
        {
            _audio.pitch = LookRandom.Range(0.8f, 1.1f);
            _audio.Play();
        }
    }

    private DwarfCombat? NextTarget(DwarfCombat current)
    {
        var position = Transform.Position;
        int layer = _isPlayer ? GameLayers.Enemy : GameLayers.Player;
        var candidates = new List<DwarfCombat>();
        foreach (var collider in Physics2D.OverlapCircleAll(new Vector2(position.X, position.Y), JumpRadius, 1 << layer))
        {
            var unit = collider.GetComponent<DwarfCombat>() ?? collider.GameObject.GetComponentInParent<DwarfCombat>();
            if (unit is null || unit == current || candidates.Contains(unit))
                continue;
            // A lightning rod draws the ball at once.
            if (unit.dwarfStats.specialItems.Contains("Lightning Rod"))
                return unit;
            candidates.Add(unit);
        }
        if (candidates.Count == 0)
            return null;
        if (candidates.Count >= 2 && _forkChance > 0f && BattleRandom.Below(_forkChance))
        {
            int pick = GameRandom.Range(0, candidates.Count);
            Fork(candidates[pick]);
            candidates.RemoveAt(pick);
        }
        return candidates[GameRandom.Range(0, candidates.Count)];
    }

    private void Fork(DwarfCombat target)
    {
        var copy = EngineCore.RequireCurrent().Templates.TryInstantiate(SpellTemplates.Kugelblitz);
        if (copy?.GetComponent<KugelblitzBehaviour>() is not { } ball || _combatOrigin is null || _damageAndEffectContainer is null)
            return;
        copy.Transform.Position = Transform.Position;
        ball.SetCasterAndTarget(_damageAndEffectContainer, _combatOrigin, target, GameMath.CeilToInt(_life / 2f), _speed);
    }
}
