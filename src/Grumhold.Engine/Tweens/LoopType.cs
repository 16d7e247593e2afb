namespace Grumhold.Engine.Tweens;

/// <summary>How a looping tween starts its next cycle.</summary>
public enum LoopType
{
    /// <summary>Every cycle runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Cycles alternate: forth, back, forth…; an even number of cycles ends at the start value.</summary>
    Yoyo,

    /// <summary>Each cycle continues from where the last ended by the same change (value tweens only;
    /// a sequence restarts instead).</summary>
    Incremental,
}
