using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// The bouncing heal of "Chain Heal": it flies to an ally, heals it as a critical heal, and jumps to
/// another ally nearby until its heals are spent or nobody is left to jump to.
/// </summary>
public class ChainHealBehaviour : Behaviour
{
    private const float JumpRadius = 1.5f;

    private DwarfCombat? _target;
    private DwarfCombat? _combatOrigin;
    /// <summary>Units per second; every heal adds 0.5 up to 10.</summary>
    public float speed = 5f;
    private int _life;
    private bool _isPlayer;
    private float _lastSoundTime = float.NegativeInfinity;
    private AudioClip? _clip;
    private bool _armed;

    public int Life => _life;

    public DwarfCombat? Target => _target;

    protected override void Awake() => _clip = UnitSounds.Load("Sounds/heal_big");

    /// <summary>Aims the chain at its first ally; it heals as many times as the caster has targets.</summary>
    public void SetCasterAndTarget(DwarfCombat caster, DwarfCombat? target)
    {
        ArgumentNullException.ThrowIfNull(caster);
        _combatOrigin = caster;
        _target = target;
        _isPlayer = caster.isPlayer;
        // A caster without targets still heals once: a count that starts at 0 would never run out.
        _life = Math.Max(1, caster.dwarfStats.numTargets);
        _armed = true;
    }

    // Flight, hits and timers change the fight: once a physics step, however long the frame.
    protected override void FixedUpdate()
    {
        if (!_armed)
            return;
        // An ally that fell or vanished on the way ends the chain rather than leaving it hanging.
        if (_target is not { IsDestroyed: false } target || target.dwarfStats.isDead || _combatOrigin is not { IsDestroyed: false } caster)
        {
            End();
            return;
        }
        float distance = ProjectileMotion.GlideTowards(Transform, target.Transform.Position, speed);
        if (distance >= 0.1f)
            return;

        if (BattleClock.Now - _lastSoundTime > 0.1f)
        {
            _lastSoundTime = BattleClock.Now;
            UnitSounds.Play(caster.attackAudio, _clip, 0.8f, 1.1f);
        }
        target.ReceiveHealing(caster.combatStats.GetUltimateAmount(), true, caster, "ultimate");
        if (speed < 10f)
            speed += 0.5f;
        _life--;
        _target = _life > 0 ? NextTarget(target) : null;
        if (_target is null)
            End();
    }

    /// <summary>A random ally of the chain's side near it, other than the one just healed.</summary>
    private DwarfCombat? NextTarget(DwarfCombat current)
    {
        var position = Transform.Position;
        int layer = _isPlayer ? GameLayers.Player : GameLayers.Enemy;
        var candidates = new List<DwarfCombat>();
        foreach (var collider in Physics2D.OverlapCircleAll(new Vector2(position.X, position.Y), JumpRadius, 1 << layer))
        {
            var unit = collider.GetComponent<DwarfCombat>() ?? collider.GetComponentInParent<DwarfCombat>();
            if (unit is not null && unit != current && !unit.dwarfStats.isDead && !candidates.Contains(unit))
                candidates.Add(unit);
        }
        return candidates.Count == 0 ? null : candidates[GameRandom.Range(0, candidates.Count)];
    }

    private void End()
    {
        _armed = false;
        _target = null;
        Destroy(GameObject);
    }
}
