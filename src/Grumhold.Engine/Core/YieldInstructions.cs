namespace Grumhold.Engine;

/// <summary>Base of the values a routine can yield to wait.</summary>
public abstract class YieldInstruction;

/// <summary>Waits a number of game seconds: scaled by the time scale, frozen while it is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits a number of real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes after the next fixed step's physics and contact callbacks.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction;

/// <summary>Resumes after this frame's LateUpdates.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction;

/// <summary>Resumes after a number of frames; yielding null waits one.</summary>
public sealed class WaitForFrames(int frames) : YieldInstruction
{
    public int Frames { get; } = Math.Max(1, frames);
}

/// <summary>Resumes on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public bool KeepWaiting => !condition();
}

/// <summary>Resumes on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public bool KeepWaiting => condition();
}

/// <summary>A wait the game defines itself: checked once per frame.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
