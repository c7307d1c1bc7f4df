using System.Numerics;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.UI.Screens;

/// <summary>
/// The motion of a side screen: coming in, the backdrop fades up while the card pops from a little smaller to its
/// size; going out, the card shrinks away and the backdrop fades. Both report when their motion has ended.
/// </summary>
public sealed class SideScreenAnimation : UScreenBaseAnimation
{
    public const float InDuration = 0.3f;
    public const float OutDuration = 0.2f;
    private const float CardStartScale = 0.85f;
    private const float CardEndScale = 0.9f;

    private readonly Image _backdrop;
    private readonly RectTransform _card;
    private readonly float _backdropAlpha;
    private readonly CanvasGroup _cardFade;

    public SideScreenAnimation(Image backdrop, RectTransform card)
    {
        _backdrop = backdrop;
        _card = card;
        _backdropAlpha = backdrop.color.A;
        _cardFade = card.gameObject.GetComponent<CanvasGroup>() ?? card.gameObject.AddComponent<CanvasGroup>();
    }

    public override void RunScreenInAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable, Action? action)
    {
        _backdrop.color = _backdrop.color.WithAlpha(0f);
        _backdrop.TweenAlpha(_backdropAlpha, InDuration).Unscaled();
        // With reduced motion the card keeps its size and fades in with the backdrop.
        var still = MotionSettings.reduced;
        _card.localScale = new Vector3(still ? 1f : CardStartScale);
        _cardFade.alpha = still ? 0f : 1f;
        if (still)
        {
            _cardFade.TweenAlpha(1f, InDuration).Unscaled();
        }
        _card.TweenLocalScale(Vector3.One, InDuration).WithEase(Ease.OutBack).Unscaled().OnComplete(() => action?.Invoke());
    }

    public override void RunScreenOutAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable, Action? action)
    {
        _backdrop.TweenAlpha(0f, OutDuration).Unscaled();
        if (MotionSettings.reduced)
        {
            _cardFade.TweenAlpha(0f, OutDuration).Unscaled();
        }
        _card.TweenLocalScale(new Vector3(MotionSettings.reduced ? 1f : CardEndScale), OutDuration).WithEase(Ease.InQuad).Unscaled().OnComplete(() => action?.Invoke());
    }
}
