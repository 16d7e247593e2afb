using System.Collections;

namespace Grumhold.Engine;

/// <summary>A running routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Top = body;
    }

    public Component Owner { get; }

    public bool IsFinished { get; internal set; }

    /// <summary>The innermost body running now; none once finished.</summary>
    internal IEnumerator? Top { get; private set; }

    // The bodies waiting for a nested one to finish. Most routines never nest, so the stack is made
    // only when one does: starting a routine then costs one object.
    private Stack<IEnumerator>? outer;

    internal void Push(IEnumerator nested)
    {
        if (Top is not null)
            (outer ??= new()).Push(Top);
        Top = nested;
    }

    /// <summary>Leaves the innermost body; false when none is left.</summary>
    internal bool Pop()
    {
        if (outer is { Count: > 0 })
        {
            Top = outer.Pop();
            return true;
        }
        Top = null;
        return false;
    }

    internal void Clear()
    {
        Top = null;
        outer?.Clear();
    }

    internal RoutineWait Wait { get; set; }

    internal double ResumeAt { get; set; }

    internal long ResumeFrame { get; set; }

    internal object? WaitTarget { get; set; }
}

internal enum RoutineWait
{
    Frame,
    GameTime,
    RealTime,
    FixedStep,
    EndOfFrame,
    Condition,
}
