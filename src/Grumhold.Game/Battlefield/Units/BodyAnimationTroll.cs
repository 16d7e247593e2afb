using System.Numerics;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The troll's rig: the base swing in a style chosen by the troll's kind, a bobbing shoulder.</summary>
public class BodyAnimationTroll : BodyAnimation
{
    private static readonly float[] ShoulderY = [0f, -0.01f, -0.02f, 0f, -0.01f, -0.02f];

    protected override void Awake()
    {
        base.Awake();
        _shoulderRotationPoint = new Vector2(-0.39f, 0.12f);
    }

    /// <summary>The style by the troll's kind first; a matching weapon type then wins.</summary>
    public override void Init(DwarfStats dwarfStats, int direction)
    {
        ArgumentNullException.ThrowIfNull(dwarfStats);
        string name = dwarfStats.dwarfName ?? "";
        if (name.Contains("Cave", StringComparison.Ordinal))
            SetSwingStyle(AttackType.Sword, 0.15f);
        else if (name.Contains("Mountain", StringComparison.Ordinal) || name.Contains("Forest", StringComparison.Ordinal))
            SetSwingStyle(AttackType.OneHand, 0.1f);
        base.Init(dwarfStats, direction);
    }

    public override AttackType Attack(float attackSpeed, bool flag) => base.Attack(attackSpeed, false);

    public override void UpdateBodyAnimationFrame(int frameNum)
    {
        int f = Math.Clamp(frameNum, 0, ShoulderY.Length - 1);
        var at = Transform.Position;
        if (ShoulderPoint is not null)
            ShoulderPoint.Position = at with { Y = at.Y + ShoulderY[f] };
        StoreFrame(f);
    }

    public override float GetCurrentHelmetOffset() => 1000f;

    public override Vector2 GetCenterOffset() => new(0.28f, -0.28f);
}
