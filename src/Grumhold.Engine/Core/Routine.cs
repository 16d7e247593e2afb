using System.Collections;

namespace Grumhold.Engine;

/// <summary>A running routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsFinished { get; internal set; }

    internal Stack<IEnumerator> Stack { get; } = new();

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
