namespace Grumhold.Game.Battlefield;

/// <summary>A training dummy's rig: it never attacks, and arrows may stick in its helmet point.</summary>
public class BodyAnimationTrainingDummy : BodyAnimation
{
    protected override void Awake()
    {
        base.Awake();
        ClearSwing();
    }

    public override bool CanAttack() => false;

    public override AttackType Attack(float attackSpeed, bool flag) => AttackType.OneHand;

    public override void UpdateBodyAnimationFrame(int frameNum) => StoreFrame(frameNum);

    public override float GetCurrentHelmetOffset() => 0f;
}
