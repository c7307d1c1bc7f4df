using System.Collections;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scheduling;
using Veverovi.Engine.UI;

namespace Veverovi.Bench;

/// <summary>
/// A behaviour that runs one endless routine, the way a badge or a hint blinks: it waits its interval,
/// then dims or restores its graphic. The wait is made once, so the routine costs no garbage per step.
/// </summary>
internal sealed class BlinkingRoutine : Behaviour
{
    private WaitForSeconds _interval = new(0.5f);

    public float intervalSeconds
    {
        get => _interval.seconds;
        set => _interval = new WaitForSeconds(value);
    }

    protected override void Start() => StartCoroutine(Blink());

    private IEnumerator Blink()
    {
        var graphic = GetComponent<Graphic>()!;
        while (true)
        {
            yield return _interval;
            graphic.alpha = graphic.alpha > 0.75f ? 0.5f : 1f;
        }
    }
}
