using System.Collections;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scheduling;

namespace Veverovi.Game.Startup;

/// <summary>
/// A repeating timer any object can carry: after its delay in game seconds it runs its action, then again every
/// repeat period. It pauses with its object and ends with it.
/// </summary>
public sealed class BaseBehaviour : Behaviour
{
    private readonly float repeatRate;
    private readonly float delay;
    private readonly Action loopEvent;

    private Routine? _timer;

    public BaseBehaviour(float repeatRate, Action action, float delay = 0f)
    {
        this.repeatRate = repeatRate;
        this.delay = delay;
        loopEvent = action;
    }

    protected override void Start() => _timer = StartCoroutine(RunTimer());

    protected override void OnDestroy() => Stop();

    /// <summary>Ends the timer for good: its actions run no more.</summary>
    public void Stop()
    {
        StopCoroutine(_timer);
        _timer = null;
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        _timer = null;
    }

    private IEnumerator RunTimer()
    {
        yield return new WaitForSeconds(delay);
        // One wait for every period: the timer runs all game long, several times a second.
        var period = new WaitForSeconds(repeatRate);
        while (_timer is not null)
        {
            loopEvent();
            yield return period;
        }
    }
}
