using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// The ultimates that throw: axes on landing, shurikens over three seconds, the returning chakram and
// the thunderwave. A thrown object whose template is missing is skipped; the rest of the ultimate runs.
public partial class MeleeCombat
{
    /// <summary>The unit landed from its hop: the axes fly.</summary>
    public void ThrowAxe()
    {
        _dwarfCombat.SignalUltimateUse();
        StartRoutine(ThrowAxeRoutine());
        _dwarfCombat.ultimateAttack = false;
    }

    /// <summary>One axe per target, half an attack interval apart; the unit stands still meanwhile.</summary>
    public IEnumerator ThrowAxeRoutine()
    {
        int n = _dwarfStats.numTargets;
        float interval = _combatStats.GetCurrentAttackSpeed() * 0.5f;
        _dwarfCombat.ultimateActiveTimer = interval * Math.Max(n - 1, 0);
        var force = new Vector2(35f * _direction, 0f);
        for (int i = 0; i < n; i++)
        {
            if (_dwarfStats.isDead)
                yield break;
            Launch(_throwingAxe, new Vector2(0f, -0.15f), force, ForceMode2D.Force);
            if (i < n - 1)
                yield return BattleWaits.Seconds(interval);
        }
        _bodyAnimator?.StopUltimateAnimation();
        _bodyAnimator?.RotateShoulder(-50f);
        _bodyAnimator?.RotateArms(0f, 0.25f, true);
    }

    /// <summary>Shurikens spread evenly over 3 s, the first at once.</summary>
    public IEnumerator ThrowShurikenRoutine()
    {
        int n = _dwarfStats.numTargets;
        float interval = n > 1 ? 3f / (n - 1) : 0f;
        _dwarfCombat.ultimateActiveTimer = 3f;
        var force = new Vector2(35f * _direction, 0f);
        for (int i = 0; i < n; i++)
        {
            if (_dwarfStats.isDead)
                yield break;
            Launch(_thunderingShuriken, new Vector2(0f, -0.15f), force, ForceMode2D.Force);
            if (i < n - 1)
                yield return BattleWaits.Seconds(interval);
        }
    }

    /// <summary>Throws the returning blade; the contact's own record keeps the ultimate amount.</summary>
    public void ThrowChakram()
    {
        _bodyAnimator?.ResetPosition();
        _dwarfCombat.SignalUltimateUse();
        Launch(_chakram, new Vector2(0f, -0.15f), new Vector2(_direction, 0f), ForceMode2D.Impulse);
        _dwarfCombat.ultimateAttack = false;
        _bodyAnimator?.StopUltimateAnimation();
        _bodyAnimator?.RotateArms(0f, 0.25f, true);
    }

    /// <summary>Sends the thunderwave rolling forward.</summary>
    public void UseThunderwave()
    {
        _bodyAnimator?.RotateArms(-90f, 0.05f, true);
        Launch(_thunderwave, new Vector2(0f, 0.18f), new Vector2(6f * _direction, 0f), ForceMode2D.Force);
    }

    /// <summary>
    /// Builds a thrown object at the unit's position plus the offset, with the unit's rotation, on the
    /// unit's side, and pushes it. Null when the template is missing.
    /// </summary>
    private GameObject? Launch(string? template, Vector2 offset, Vector2 push, ForceMode2D mode)
    {
        if (template is null)
            return null;
        var thrown = EngineCore.RequireCurrent().Templates.TryInstantiate(template);
        if (thrown is null)
            return null;
        var at = _dwarfCombat.Transform.Position;
        thrown.Transform.Position = new Vector3(at.X + offset.X, at.Y + offset.Y, 0f);
        thrown.Transform.Rotation = _dwarfCombat.Transform.Rotation;
        if (!_isPlayer)
        {
            thrown.Layer = GameLayers.ArrowEnemy;
            foreach (var renderer in thrown.GetComponentsInChildren<SpriteRenderer>(true))
                renderer.FlipX = true;
        }
        if (thrown.GetComponent<Projectile>() is { } projectile)
            projectile.combatOrigin = _dwarfCombat;
        thrown.GetComponent<Rigidbody2D>()?.AddForce(push, mode);
        return thrown;
    }
}
