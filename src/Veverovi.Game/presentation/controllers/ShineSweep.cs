using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Tweening;

namespace Veverovi.Game.Presentation.Controllers;

/// <summary>
/// A shine that sweeps once across a part: its object is shown, "_ShineLocation" runs between two values and the
/// object is hidden again. A new sweep replaces one still running.
/// </summary>
public sealed class ShineSweep
{
    private readonly GameObject? shineObject;
    private readonly Material? shineMaterial;
    private Tween? running;

    public ShineSweep(GameObject? shineObject, Material? shineMaterial)
    {
        this.shineObject = shineObject;
        this.shineMaterial = shineMaterial;
    }

    public void Hide() => shineObject?.SetActive(false);

    public void Play(float from, float to, float duration)
    {
        running?.Kill();
        shineObject?.SetActive(true);
        running = Tweens.Value(this, from, to, duration, location => shineMaterial?.SetFloat(ShaderProperties.ShineLocation, location))
            .OnComplete(Hide);
    }

    public void Stop() => running?.Kill();
}
