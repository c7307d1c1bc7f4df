using System.Numerics;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards;

/// <summary>
/// The gift box of the drone's screen: it drops in from above, and once it may be opened, three taps burst it
/// open in a flare.
/// </summary>
public sealed class GiftBox
{
    public const float DropDuration = 0.8f;
    public const int Taps = 3;
    public const float FlareDuration = 0.2f;
    private const float DropHeight = 900f;
    private const float TapPopDuration = 0.15f;
    private const float FlareFadeIn = 0.03f;

    private readonly Parts _parts;
    private readonly Vector2 _rest;
    private int _tapCount;

    public GiftBox(Parts parts)
    {
        _parts = parts;
        _rest = ((RectTransform)parts.giftBoxButton.transform).anchoredPosition;
    }

    /// <summary>What the screen's builder hands the box.</summary>
    public sealed record Parts(Button giftBoxButton, TextLabel taptoOpen, Image flareImage);

    public Button button => _parts.giftBoxButton;

    /// <summary>Shows the box falling into its place.</summary>
    public void Drop()
    {
        Hide();
        var box = (RectTransform)_parts.giftBoxButton.transform;
        _parts.giftBoxButton.Show(true);
        box.anchoredPosition = _rest with { Y = _rest.Y - DropHeight };
        box.TweenAnchoredPosition(_rest, DropDuration).WithEase(Ease.InExpo).Unscaled();
    }

    /// <summary>Lets the player open the box; <paramref name="opened"/> runs once the third tap's flare has grown.</summary>
    public void WaitForTaps(Action opened)
    {
        _tapCount = 0;
        _parts.taptoOpen.text = LanguageController.GetText("TapToOpen");
        _parts.taptoOpen.Show(true);
        var box = _parts.giftBoxButton;
        box.onClick.RemoveAllListeners();
        box.onClick.AddListener(() => OnTapped(opened));
    }

    /// <summary>Takes the box, its hint and its flare off the screen.</summary>
    public void Hide()
    {
        _parts.giftBoxButton.onClick.RemoveAllListeners();
        _parts.giftBoxButton.Show(false);
        _parts.taptoOpen.Show(false);
        _parts.flareImage.Show(false);
    }

    private void OnTapped(Action opened)
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(_parts.giftBoxButton.transform, null, TapPopDuration);
        _tapCount++;
        if (_tapCount < Taps)
        {
            return;
        }
        _parts.giftBoxButton.onClick.RemoveAllListeners();
        var flare = _parts.flareImage;
        flare.Show(true);
        flare.transform.localScale = Vector3.Zero;
        flare.color = flare.color.WithAlpha(0f);
        flare.TweenAlpha(1f, FlareFadeIn).Unscaled();
        flare.transform.TweenLocalScale(Vector3.One, FlareDuration).Unscaled().OnComplete(opened);
    }
}
