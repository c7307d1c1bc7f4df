using System.Globalization;
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards;

/// <summary>
/// The panel that presents a prize over its screen's body: the prize's icon, amount and kind, confetti, and a
/// claim button. The prize is already granted when the panel shows; claiming only takes the player on.
/// </summary>
public sealed class PrizePanel
{
    public const float PopDuration = 0.8f;

    private readonly Parts _parts;
    private readonly GameIcons? _icons;

    public PrizePanel(Parts parts, GameIcons? icons)
    {
        _parts = parts;
        _icons = icons;
    }

    /// <summary>What the panel's builder hands it.</summary>
    public sealed record Parts(RectTransform root, TextLabel heading, Image icon, TextLabel amountText, TextLabel detailText,
        Button claimButton, TextLabel claimText, ConfettiBurst confetti);

    public bool isShown => _parts.root.gameObject.activeSelf;

    public string amountText => _parts.amountText.text;

    public string detailText => _parts.detailText.text;

    public Button claimButton => _parts.claimButton;

    /// <summary>Pops the panel in with the prize; <paramref name="onClaim"/> runs once, after the claim button's press pop.</summary>
    public void Show(RewardPrize prize, Action onClaim)
    {
        _parts.heading.text = LanguageController.GetText("Congratulations");
        _parts.claimText.text = LanguageController.GetText("Claim");
        _parts.icon.sprite = _icons?.Get(IconOf(prize.kind));
        (_parts.amountText.text, _parts.detailText.text) = Describe(prize);
        var claim = _parts.claimButton;
        claim.onClick.RemoveAllListeners();
        claim.onClick.AddListener(() =>
        {
            claim.onClick.RemoveAllListeners();
            SoundController.PlaySound(SoundController.ButtonClick);
            HapticsController.LowHapticImpact();
            EffectsUtil.ButtonClickEffect(claim.transform, onClaim);
        });
        var root = _parts.root;
        root.gameObject.Show(true);
        root.localScale = Vector3.Zero;
        root.TweenLocalScale(Vector3.One, PopDuration).WithEase(Ease.OutBack).OnComplete(() =>
        {
            _parts.confetti.Play();
            SoundController.PlaySound(SoundController.SpinWin);
        });
    }

    public void Hide()
    {
        _parts.claimButton.onClick.RemoveAllListeners();
        _parts.root.gameObject.Show(false);
    }

    /// <summary>The big amount and the line under it, in the current language.</summary>
    public static (string amount, string detail) Describe(RewardPrize prize)
    {
        var amount = prize.amount.ToString(CultureInfo.InvariantCulture);
        var seconds = amount + " " + LanguageController.GetText("SecondsShortSmall");
        return prize.kind switch
        {
            RewardType.Spin => (amount, LanguageController.GetText("Spins")),
            RewardType.TimeTravel => ("+ " + prize.cells.ToStringInCurrancy(), seconds),
            RewardType.Speed => (seconds, LanguageController.GetText("SpeedCaps") + " 2X"),
            _ => ("+ " + CurrancyConvertor.ToCurrencyFormat(prize.amount), LanguageController.GetText("Diamonds")),
        };
    }

    public static IconId IconOf(RewardType kind) => kind switch
    {
        RewardType.Spin => IconId.SpinWheel,
        RewardType.TimeTravel => IconId.TimeTravel,
        RewardType.Speed => IconId.SpeedBoost,
        _ => IconId.Diamond,
    };
}
