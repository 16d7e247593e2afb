namespace Orvik.Animation;

/// <summary>Where one animation object stands. The numbers are stored data.</summary>
public enum AnimationState
{
    /// <summary>Set by Execute and SkipToStart; a playing object stays here until it ends.</summary>
    AtStart = 0,

    /// <summary>Defined, but nothing sets it.</summary>
    Running = 1,

    Aborted = 2,

    AtEnd = 3,
}
