/*
 * Runs delegates after a delay in game time, once or repeatedly. Schedule puts a call into _added;
 * the next Step moves it to _calls, counts it down and invokes it when due. Cancelling only sets a
 * flag, and Step drops flagged calls after its loop, so an action may schedule or cancel calls
 * while the loop runs.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Timing;

namespace Veverovi.Engine.Scheduling;

/// <summary>
/// Calls scheduled by name (or as delegates) on a behaviour, in game time. A call whose owner is inactive waits;
/// a destroyed owner takes its calls with it.
/// </summary>
public sealed class CallScheduler
{
    private const double TimeTolerance = 1e-5;

    private readonly List<ScheduledCall> _calls = new();
    private readonly List<ScheduledCall> _added = new();

    public void Schedule(Behaviour owner, string methodName, float delay, float repeatRate) =>
        Add(new ScheduledCall(owner, methodName, ScheduledCall.BindMethod(owner, methodName), delay, repeatRate));

    /// <summary>Schedules a delegate under a name, so it can be cancelled like a named call.</summary>
    public void Schedule(Behaviour owner, string name, Action action, float delay, float repeatRate = 0f) =>
        Add(new ScheduledCall(owner, name, action, delay, repeatRate));

    public void Cancel(Behaviour owner, string name)
    {
        // Flags every match, since one owner may have several calls under the same name.
        foreach (var call in AllCalls())
        {
            if (call.owner == owner && call.name == name)
            {
                call.cancelled = true;
            }
        }
    }

    public void CancelAll(Behaviour owner)
    {
        foreach (var call in AllCalls())
        {
            if (call.owner == owner)
            {
                call.cancelled = true;
            }
        }
    }

    public bool IsScheduled(Behaviour owner, string name) =>
        AllCalls().Any(c => !c.cancelled && c.owner == owner && c.name == name);

    internal void Step(Time time)
    {
        if (_added.Count > 0)
        {
            _calls.AddRange(_added);
            _added.Clear();
        }
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.owner.isDestroyed)
            {
                call.cancelled = true;
            }
            // Only the game object's active state is checked, so disabling just the behaviour does
            // not hold its calls back.
            if (!call.cancelled && call.owner.gameObject.activeInHierarchy)
            {
                Advance(call, time.deltaTime);
            }
        }
        _calls.RemoveAll(static c => c.cancelled);
    }

    private static void Advance(ScheduledCall call, float deltaTime)
    {
        call.secondsLeft -= deltaTime;
        // A long frame can run a repeating call several times: with 0.1 s left, a rate of 0.1 and
        // a delta of 0.25, the remainder goes -0.15, -0.05, 0.05, giving two runs. Adding the rate
        // instead of resetting the timer keeps the overshoot, so the rhythm does not drift.
        // Testing cancelled on each turn lets an action stop its own catch-up.
        while (!call.cancelled && call.secondsLeft <= TimeTolerance)
        {
            Invoke(call);
            if (call.repeatRate > 0)
            {
                call.secondsLeft += call.repeatRate;
            }
            else
            {
                call.cancelled = true;
            }
        }
    }

    private static void Invoke(ScheduledCall call)
    {
        try
        {
            call.action();
        }
        catch (Exception exception)
        {
            // The exception ends here, so the other calls still run and a repeating call stays
            // scheduled.
            Log.Error($"Scheduled call '{call.name}' of {call.owner} failed", exception);
        }
    }

    private void Add(ScheduledCall call)
    {
        // A zero delay is accepted and falls due at the next Step in which the owner is active.
        ArgumentOutOfRangeException.ThrowIfNegative(call.secondsLeft);
        _added.Add(call);
    }

    private IEnumerable<ScheduledCall> AllCalls() => _calls.Concat(_added);
}
