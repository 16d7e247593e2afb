using System.Numerics;

namespace Grumhold.Game.Battlefield;

// Stand-ins for the rig operations the ranged attacks pose with; they only keep the angles asked for.
// Replaced by the body animation.
public partial class BodyAnimation
{
    private float _pendingArmAngle;

    public virtual void RotateArms(float targetAngle, float targetTime, bool resetRotation) =>
        _pendingArmAngle = resetRotation ? 0f : targetAngle;

    public virtual void RotateShoulder(float angle) { }

    /// <summary>The off hand's current angle.</summary>
    public float GetOffhandRotation() => _pendingArmAngle;

    /// <summary>The cannon's (and unaimed crossbow's) recoil.</summary>
    public void AttackCannon(float attackSpeed) { }

    public void ResetPosition()
    {
        _pendingArmAngle = 0f;
    }

    public int GetDrawingLayer() => 0;

    public virtual Vector2 GetCenterOffset() => Vector2.Zero;

    public void GetHit(int direction) { }
}
