/*
 * Drives enumerators as cooperative routines owned by behaviours. Start runs a body to its first
 * yield and parks it in _added; Step moves it to _routines, checks its wait and resumes it once
 * that is over. Resume clears the old wait, MoveNext works through the stack, and SetWait stores
 * what the yielded object asks for. Stopping only sets isDone, and Step removes finished routines
 * after its loop, so bodies may start or stop others while it runs.
 */
using System.Collections;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Timing;

namespace Veverovi.Engine.Scheduling;

/// <summary>
/// Steps every routine once per frame. A routine whose owner is inactive waits, and its timed waits do not
/// run down meanwhile; a wait of N seconds resumes on the frame whose time crosses N.
/// </summary>
public sealed class RoutineRunner
{
    /// <summary>Absorbs float rounding, so 20 steps of 0.1 s count as 2 s.</summary>
    private const double TimeTolerance = 1e-5;

    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _added = new();

    /// <summary>
    /// Includes routines that are stopped but not yet removed by Step.
    /// </summary>
    public int count => _routines.Count + _added.Count;

    /// <summary>Runs the routine up to its first yield at once, as the caller expects, then once per frame.</summary>
    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // With an inactive owner the body stays untouched; having no wait set, it begins at the
        // first Step that finds the owner active.
        if (owner.isActiveAndEnabled)
        {
            Resume(routine);
        }
        if (!routine.isDone)
        {
            _added.Add(routine);
        }
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine is not null)
        {
            routine.isDone = true;
        }
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.owner == owner)
            {
                routine.isDone = true;
            }
        }
        foreach (var routine in _added)
        {
            if (routine.owner == owner)
            {
                routine.isDone = true;
            }
        }
    }

    internal void Step(Time time)
    {
        if (_added.Count > 0)
        {
            // A routine started during the loop below stays in _added until the next Step, so it
            // is not advanced twice in one frame.
            _routines.AddRange(_added);
            _added.Clear();
        }
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.owner.isDestroyed)
            {
                routine.isDone = true;
            }
            if (!routine.isDone && routine.owner.isActiveAndEnabled)
            {
                Advance(routine, time);
            }
        }
        _routines.RemoveAll(static r => r.isDone);
    }

    private static void Advance(Routine routine, Time time)
    {
        if (!WaitIsOver(routine, time))
        {
            return;
        }
        Resume(routine);
    }

    private static void Resume(Routine routine)
    {
        routine.ClearWait();
        try
        {
            MoveNext(routine);
        }
        catch (Exception exception)
        {
            // An exception from a nested enumerator ends the whole routine; the outer ones get no
            // chance to catch it.
            routine.isDone = true;
            Log.Error($"Routine of {routine.owner} failed", exception);
        }
    }

    /// <summary>
    /// Counts down or tests the one wait that is set. A wait of 0.25 s at 0.1 s per frame leaves
    /// 0.15, 0.05, then -0.05, and so ends on the third Step.
    /// </summary>
    private static bool WaitIsOver(Routine routine, Time time)
    {
        if (routine.gameSecondsLeft > 0)
        {
            routine.gameSecondsLeft -= time.deltaTime;
            return routine.gameSecondsLeft <= TimeTolerance;
        }
        if (routine.realSecondsLeft > 0)
        {
            routine.realSecondsLeft -= time.unscaledDeltaTime;
            return routine.realSecondsLeft <= TimeTolerance;
        }
        if (routine.resumeWhen is not null)
        {
            return routine.resumeWhen();
        }
        // With no wait at all, as after yielding null, the routine resumes on the next Step. An
        // awaited routine releases this one when it is stopped or fails too, since both set
        // isDone.
        return routine.awaited is null || routine.awaited.isDone;
    }

    private static void MoveNext(Routine routine)
    {
        while (routine.stack.Count > 0)
        {
            var current = routine.stack.Peek();
            // A finished enumerator is popped and the one that yielded it goes on in the same
            // frame; a nested one likewise starts at once, so nesting costs no extra frames.
            if (!current.MoveNext())
            {
                routine.stack.Pop();
                continue;
            }
            if (current.Current is IEnumerator nested)
            {
                routine.stack.Push(nested);
                continue;
            }
            SetWait(routine, current.Current);
            return;
        }
        routine.isDone = true;
    }

    // Kept apart from SetWait so its closure is made only for wait-while, not on every resume.
    private static Func<bool> Negate(Func<bool> condition) => () => !condition();

    private static void SetWait(Routine routine, object? instruction)
    {
        switch (instruction)
        {
            case WaitForSeconds wait:
                // The minimum keeps even a zero or negative wait above the tolerance, so it ends
                // only once game time has moved on, not on a Step whose delta is zero.
                routine.gameSecondsLeft = Math.Max(wait.seconds, TimeTolerance * 2);
                break;
            case WaitForSecondsRealtime wait:
                routine.realSecondsLeft = Math.Max(wait.seconds, TimeTolerance * 2);
                break;
            case WaitUntil wait:
                routine.resumeWhen = wait.condition;
                break;
            case WaitWhile wait:
                routine.resumeWhen = Negate(wait.condition);
                break;
            // Null and objects of other types match no case and leave the wait empty, which means
            // one frame.
            case Routine other:
                routine.awaited = other;
                break;
        }
    }
}
