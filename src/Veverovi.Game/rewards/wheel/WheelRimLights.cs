/*
 * Swaps the rim lights between white and gold in timed steps, with Update asking the wheel each
 * frame which step length applies, so a spin that starts mid-step quickens the lights at once.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;

namespace Veverovi.Game.Rewards.Wheel;

/// <summary>The lights round the wheel's rim: they chase slowly while the wheel waits and fast while it turns.</summary>
public sealed class WheelRimLights : Behaviour
{
    private const float RestingStep = 0.6f;
    private const float SpinningStep = 0.12f;

    private readonly Image[] _lights;
    private readonly FortuneWheelManager _wheel;
    private float _sinceStep;
    private bool _swapped;

    public WheelRimLights(Image[] lights, FortuneWheelManager wheel)
    {
        _lights = lights;
        _wheel = wheel;
    }

    protected override void Update()
    {
        _sinceStep += Time.deltaTime;
        if (_sinceStep < (_wheel.isSpinning ? SpinningStep : RestingStep))
        {
            return;
        }
        // Time beyond the step is dropped, so a long frame gives one swap, not several to catch
        // up.
        _sinceStep = 0f;
        _swapped = !_swapped;
        for (var light = 0; light < _lights.Length; light++)
        {
            _lights[light].color = (light % 2 == 0) != _swapped ? Palette.White : Palette.IconGold;
        }
    }
}
