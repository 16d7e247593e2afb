/*
 * Drives routines written as iterators, holding them in one list in start order. Start runs a body
 * to its first wait; after that, Resume walks the list for a given point of the frame and advances
 * the routines that are due. Advance moves the innermost body on and hands what it yields to
 * SetWait, which records the wait on the Routine for IsDue to test later. Stopping only marks a
 * routine finished, and the end of Resume drops it from the list.
 */
using System.Collections;

namespace Grumhold.Engine;

/// <summary>Runs routines: each resumes at the point of the frame its current wait names.</summary>
public sealed class RoutineScheduler
{
    /// <summary>
    /// Absorbs rounding in summed times: a wait until 2.0 is due at 1.99999995 rather than one
    /// frame later.
    /// </summary>
    private const double Epsilon = 1e-7;
    private readonly EngineCore core;
    private readonly List<Routine> routines = [];

    internal RoutineScheduler(EngineCore core) => this.core = core;

    /// <summary>
    /// Includes finished routines that no Resume has removed yet.
    /// </summary>
    public int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        routines.Add(routine);
        // The body runs before the caller gets the routine back, so a body that never waits
        // returns already finished.
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        routine.IsFinished = true;
        routine.Clear();
    }

    internal void StopAll(Component owner)
    {
        // Stop leaves the list alone, which keeps this enumeration valid.
        foreach (var r in routines)
        {
            if (r.Owner == owner)
                Stop(r);
        }
    }

    internal void StopAllOf(Component owner) => StopAll(owner);

    /// <summary>Resumes the routines waiting at one point of the frame.</summary>
    internal void Resume(RoutineWait point)
    {
        // Routines started during the pass are appended beyond this count; they have already run
        // to their first wait and are left for a later pass.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsFinished)
                continue;
            // An inactive owner ends its routines rather than pausing them, even when they are not
            // due at this point.
            if (!OwnerAlive(r))
            {
                Stop(r);
                continue;
            }
            if (IsDue(r, point))
                Advance(r);
        }
        routines.RemoveAll(r => r.IsFinished);
    }

    private bool IsDue(Routine r, RoutineWait point)
    {
        var time = core.Time;
        switch (r.Wait)
        {
            case RoutineWait.FixedStep:
                return point == RoutineWait.FixedStep;
            case RoutineWait.EndOfFrame:
                return point == RoutineWait.EndOfFrame;
        }
        // Timed and conditional waits are checked only at the Frame point, so even a zero-second
        // wait holds until the next frame count.
        if (point != RoutineWait.Frame || time.FrameCount < r.ResumeFrame)
            return false;
        return r.Wait switch
        {
            RoutineWait.Frame => true,
            RoutineWait.GameTime => time.GameTime + Epsilon >= r.ResumeAt,
            RoutineWait.RealTime => time.RealTime + Epsilon >= r.ResumeAt,
            RoutineWait.Condition => !KeepWaiting(r.WaitTarget),
            _ => false,
        };
    }

    private static bool KeepWaiting(object? target) => target switch
    {
        WaitUntil until => until.KeepWaiting,
        WaitWhile whileWait => whileWait.KeepWaiting,
        CustomYieldInstruction custom => custom.KeepWaiting,
        Routine other => !other.IsFinished,
        AsyncOperation op => !op.IsDone,
        _ => false,
    };

    private static bool OwnerAlive(Routine r) =>
        !r.Owner.IsDestroyed && r.Owner.GameObject.ActiveInHierarchy;

    private void Advance(Routine r)
    {
        while (!r.IsFinished)
        {
            var top = r.Top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (EngineCore.Swallow(e, r.Owner, "routine"))
            {
                Stop(r);
                return;
            }
            if (r.IsFinished)
                return; // stopped from inside its own body
            if (!moved)
            {
                if (!r.Pop())
                {
                    r.IsFinished = true;
                    return;
                }
                // The outer body continues at once, without losing a frame to the nested one's
                // end.
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                r.Push(nested);
                continue;
            }
            SetWait(r, top.Current);
            return;
        }
    }

    private void SetWait(Routine r, object? instruction)
    {
        var time = core.Time;
        r.WaitTarget = null;
        r.ResumeFrame = time.FrameCount + 1;
        switch (instruction)
        {
            case null:
                r.Wait = RoutineWait.Frame;
                break;
            case WaitForFrames frames:
                r.Wait = RoutineWait.Frame;
                // Yielding 3 at frame 10 gives 13; yielding 0 gives 10, which a Frame pass still
                // to come in that frame accepts.
                r.ResumeFrame = time.FrameCount + frames.Frames;
                break;
            case WaitForSeconds seconds:
                r.Wait = RoutineWait.GameTime;
                r.ResumeAt = time.GameTime + seconds.Seconds;
                break;
            case WaitForSecondsRealtime seconds:
                r.Wait = RoutineWait.RealTime;
                r.ResumeAt = time.RealTime + seconds.Seconds;
                break;
            case WaitForFixedUpdate:
                r.Wait = RoutineWait.FixedStep;
                break;
            case WaitForEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                break;
            default:
                r.Wait = RoutineWait.Condition;
                r.WaitTarget = instruction;
                // A condition that already holds resumes on the next frame, not now.
                break;
        }
    }
}
