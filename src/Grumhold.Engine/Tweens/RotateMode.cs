namespace Grumhold.Engine.Tweens;

/// <summary>How a z rotation tween reaches its end angle.</summary>
public enum RotateMode
{
    /// <summary>Along the shorter arc: never more than half a turn, whatever whole turns the angles differ by.</summary>
    Fast,

    /// <summary>Through every degree between the two angles (720 turns twice).</summary>
    FastBeyond360,
}
