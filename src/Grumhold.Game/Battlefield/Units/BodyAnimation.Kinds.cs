namespace Grumhold.Game.Battlefield;

// What the boss and special rigs need of the base rig's swing state.
public partial class BodyAnimation
{
    /// <summary>A swing of that length: the gate closes until it ends, then the pose resets.</summary>
    protected void BeginSwing(float length)
    {
        _targetTime = length;
        _resetPosition = true;
        _restoreTime = BattleClock.Now + length;
    }

    /// <summary>Zeroes the swing state (a rig that never swings).</summary>
    protected void ClearSwing()
    {
        _targetTime = 0f;
        _targetAngle = 0f;
        _restoreTime = 0f;
        _resetPosition = false;
    }

    protected void StoreFrame(int frameNum) => _frameNum = frameNum;

    protected void SetSwingStyle(AttackType type, float thrust) => (_attackType, _attackTranslation) = (type, thrust);

    /// <summary>
    /// A boss swings for its attack interval in game time. The swing gates the next blow, so a length
    /// stretched by the time scale would make a boss strike less often the faster the battle runs
    /// (and four times as often in slow motion): the battle would depend on its speed.
    /// </summary>
    protected static float SwingLength(float attackSpeed) => attackSpeed;

    protected float SwingTargetTime => _targetTime;

    protected float SwingRestoreTime => _restoreTime;

    protected float SwingTargetAngle => _targetAngle;

    protected bool SwingResetPending => _resetPosition;

    protected void MoveAlongOwnY(Engine.Transform? point, float distance)
    {
        if (point is null || distance == 0f)
            return;
        float radians = point.Rotation * MathF.PI / 180f;
        point.Position += new System.Numerics.Vector3(-MathF.Sin(radians), MathF.Cos(radians), 0f) * distance;
    }

    protected void TurnAroundPivot(Engine.Transform? point, float degrees) => RotateAroundPivot(point, degrees);
}
