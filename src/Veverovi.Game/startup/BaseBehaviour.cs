using System.Collections;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scheduling;

namespace Veverovi.Game.Startup;

/// <summary>
/// A repeating timer any object can carry: after <see cref="delay"/> game seconds it runs <see cref="Loop"/>,
/// then every <see cref="repeatRate"/> seconds. It pauses with its object and ends with it.
/// </summary>
public class BaseBehaviour : Behaviour
{
    public float repeatRate = 1f;
    public float delay;
    public List<Action> loopEvent = new();

    private Routine? _timer;

    protected override void Start() => _timer = StartCoroutine(RunTimer());

    protected override void OnDestroy()
    {
        StopCoroutine(_timer);
        _timer = null;
    }

    /// <summary>Runs every action of <see cref="loopEvent"/>; subclasses may replace it.</summary>
    public virtual void Loop()
    {
        foreach (var action in loopEvent)
        {
            action();
        }
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        loopEvent = new List<Action>(loopEvent);
        _timer = null;
    }

    private IEnumerator RunTimer()
    {
        yield return new WaitForSeconds(delay);
        while (_timer is not null)
        {
            Loop();
            yield return new WaitForSeconds(repeatRate);
        }
    }
}
