/*
 * Holds one routine's state: the enumerators, of which the topmost runs, and what it is waiting
 * for. RoutineRunner sets and reads that state.
 */
using System.Collections;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Scheduling;

/// <summary>A running routine: a stack of enumerators (nested routines) owned by a behaviour.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public bool isDone { get; internal set; }

    internal Behaviour owner { get; }
    internal Stack<IEnumerator> stack { get; } = new();
    internal double gameSecondsLeft { get; set; }
    internal double realSecondsLeft { get; set; }
    internal Func<bool>? resumeWhen { get; set; }
    internal Routine? awaited { get; set; }

    /// <summary>
    /// Resets every kind of wait, because the next yield fills in one at most and would leave an
    /// older one standing.
    /// </summary>
    internal void ClearWait()
    {
        gameSecondsLeft = 0;
        realSecondsLeft = 0;
        resumeWhen = null;
        awaited = null;
    }
}
