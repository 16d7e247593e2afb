/*
 * Strikes by raising the main hand at once and letting it sink during the swing. Attack moves the
 * hand up 0.1, sets a return travel of -0.1 and starts the swing; Update then spreads that travel
 * over the frames until SwingRestoreTime and calls ResetPosition while a reset is pending. The
 * ultimate methods work through the outfitter that Awake casts, and do nothing when it is of
 * another kind.
 */
using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>The forge demon's rig: it lifts its arm to strike and ignores every arm turn of the ultimates.</summary>
public class BodyAnimationDemon : BodyAnimation
{
    private DemonOutfitter? _demonOutfitter;
    private float _attackTranslationY = 0.1f;
    private float _shoulderTravel;
    private int _demonFrame;

    protected override void Awake()
    {
        base.Awake();
        _shoulderRotationPoint = new Vector2(-0.25f, 0.25f);
        _demonOutfitter = _dwarfOutfitter as DemonOutfitter;
    }

    public override void StartUltimateAnimation(string ultimate)
    {
        _demonOutfitter?.ActivateOutlineMaterial();
        _demonOutfitter?.GetAnimator(DwarfOutfitter.AnimatorRole.Hand)?.Play("forge_demon_arm_activated");
    }

    public override void StopUltimateAnimation()
    {
        _demonOutfitter?.RemoveOutlineMaterial();
        _demonOutfitter?.GetAnimator(DwarfOutfitter.AnimatorRole.Hand)?.Play("forge_demon_arm");
    }

    public override void RotateArms(float targetAngle, float targetTime, bool resetRotation) { }

    public override void RotateShoulder(float angle) { }

    public override AttackType Attack(float attackSpeed, bool flag)
    {
        MoveAlongOwnY(Mainhand, _attackTranslationY);
        _shoulderTravel = -0.1f;
        BeginSwing(SwingLength(attackSpeed));
        return AttackType.None;
    }

    /// <summary>Its own frame update: during a swing the arm sinks back along its own y axis.</summary>
    protected override void Update()
    {
        if (BattleClock.Now < SwingRestoreTime)
        {
            if (SwingTargetTime <= 0f)
                return;
            // The share of the swing that this frame covers: with a target time of 0.5 and a frame
            // of 0.02, k is 0.04 and the arm sinks 0.004. The check above keeps a zero time out of
            // the division.
            float k = Time.DeltaTime / SwingTargetTime;
            TurnAroundPivot(Mainhand, SwingTargetAngle * _direction * k);
            MoveAlongOwnY(Mainhand, _shoulderTravel * k);
        }
        else if (SwingResetPending)
            ResetPosition();
    }

    public void UpdateDemonBodyAnimationFrame(int frameNum) => _demonFrame = frameNum;

    public override Vector3 GetHeadPosition() => (Helmet ?? Transform).Position;

    public override float GetCurrentHelmetOffset() => 1000f;

    public override Vector2 GetCenterOffset() => new(-0.2f, -0.73f);
}
