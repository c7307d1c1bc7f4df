using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;

namespace Veverovi.Game.Gameplay.Live;

/// <summary>The "LIVE" tag's red face breathes: it fades to half and back every 0.4 s for as long as it exists.</summary>
public sealed class LiveTagView : Behaviour
{
    public const float PulseSeconds = 0.4f;
    private const float FadedAlpha = 0.5f;

    private readonly Image _background;

    public LiveTagView(Image background)
    {
        _background = background;
    }

    protected override void Start()
    {
        var full = _background.color;
        var faded = full.WithAlpha(FadedAlpha);
        Tweens.Value(this, 0f, 1f, PulseSeconds, t => _background.color = Color.Lerp(full, faded, t))
            .WithEase(Ease.Linear)
            .WithLoops(-1, LoopMode.Yoyo);
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
