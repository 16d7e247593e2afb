using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>The boar's rig: no swing and no hit effect, just one charge per attack interval.</summary>
public class BodyAnimationBoar : BodyAnimation
{
    private float _attackTimer;

    public override bool CanAttack() => BattleClock.Now >= _attackTimer;

    public override AttackType Attack(float attackSpeed, bool flag)
    {
        _attackTimer = BattleClock.Now + attackSpeed;
        return AttackType.None;
    }

    public override void UpdateBodyAnimationFrame(int frameNum) { }

    public override float GetCurrentHelmetOffset() => 1000f;

    public override Transform? GetHelmetTransform() => Transform;
}
