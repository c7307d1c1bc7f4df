using System.Globalization;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Platform;
using Veverovi.Game.Services;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards.Offline;

/// <summary>
/// The welcome-back screen: what the studio earned while the player was away, to take as it is, doubled for a
/// video or quadrupled for diamonds. It opens only when the player was away at least the minimum time and production
/// has begun. Every way of closing it pays at least the plain amount, and each opening pays exactly once; the
/// payment is saved together with the moment it was made, so a restart never pays the same time away twice.
/// </summary>
public sealed class OfflineEnergyView : SideScreen
{
    public const float CollectSoundDelay = 0.7f;

    private readonly Parts _parts;
    private OfflineEarnings? _earnings;
    private bool _paid;
    private bool _closeShown;

    public OfflineEnergyView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
        parts.noThanksButton.onClick.AddListener(OnAccepetClicked);
        parts.videoButton.onClick.AddListener(OnAdButtonClicked);
        parts.diamondButton.onClick.AddListener(OnDiamondSpendButtonClicked);
        parts.congratsCollectButton.onClick.AddListener(() => EffectsUtil.ButtonClickEffect(parts.congratsCollectButton.transform, Close));
    }

    /// <summary>What the welcome-back screen's builder hands it.</summary>
    public sealed record Parts(
        SideScreenFrame frame,
        GameObject mainDialog,
        TextLabel awayTitle,
        TextLabel awayTime,
        TextLabel maxTimeTitle,
        TextLabel maxTimeText,
        TextLabel maxShareTitle,
        TextLabel maxShareText,
        TextLabel upgradeText,
        TextLabel earnedTitle,
        TextLabel earnedText,
        Button videoButton,
        TextLabel videoMultiplierText,
        TextLabel videoAmountText,
        Button diamondButton,
        TextLabel diamondPriceText,
        TextLabel diamondMultiplierText,
        TextLabel diamondAmountText,
        Button noThanksButton,
        TextLabel noThanksText,
        GameObject congratsDialog,
        TextLabel congratsTitle,
        TextLabel congratsText,
        Button congratsCollectButton,
        TextLabel congratsCollectText,
        TextLabel congratsAmountText);

    /// <summary>The amounts on offer while the screen is shown; null while it is not.</summary>
    public OfflineEarnings? earnings => IsScreenActive() ? _earnings : null;

    public bool isCloseShown => _closeShown;

    protected override string TitleKey => "UI_WelcomeBack";

    /// <summary>The player may leave once the plain choice is offered, or once a bigger one was taken.</summary>
    protected override bool CanClose => _closeShown || _paid;

    /// <summary>
    /// Opens the screen when the player was away long enough and production has begun; otherwise, or when it is
    /// already open, nothing happens. Answers whether it opened now.
    /// </summary>
    public bool ShowIfDue()
    {
        var game = GameManager.Instance;
        if (IsScreenActive() || !game.IsOfflineCellGenerationUnlocked())
        {
            return false;
        }
        game.CalCulateCellGenerationPerSecond();
        var earnings = OfflineEarnings.For(game.SecondsAway(), game.gameDatabase.gameData, game.gameDatabase.cellPerSecond);
        if (earnings is null)
        {
            return false;
        }
        _earnings = earnings;
        Open();
        return true;
    }

    /// <summary>The plain choice: the capped share, as it is.</summary>
    public void OnAccepetClicked()
    {
        // Closing plays the close sound; the plain amount is paid as the screen closes.
        EffectsUtil.ButtonClickEffect(_parts.noThanksButton.transform, Close);
    }

    /// <summary>The video choice: a watched video doubles the amount; no video shows the floater and keeps every choice open.</summary>
    public void OnAdButtonClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        HapticsController.LowHapticImpact();
        RewardedVideo.Watch("Ad_Rewarded_OfflineEarnings_Requested", "Ad_Rewarded_OfflineEarnings_Served", earned =>
        {
            if (earned && IsScreenActive() && !_paid)
            {
                OnVideoSuccessOffline();
            }
        });
    }

    /// <summary>The doubled amount is paid and saved at once; the congratulations only show it.</summary>
    public void OnVideoSuccessOffline()
    {
        Pay(_earnings!.withVideo);
        EffectsUtil.ButtonClickEffect(_parts.videoButton.transform, ShowCongratsPopup);
    }

    /// <summary>The diamond choice: the price is taken once and the amount quadrupled; short of diamonds, the pop-up says so.</summary>
    public void OnDiamondSpendButtonClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        HapticsController.LowHapticImpact();
        EffectsUtil.ButtonClickEffect(_parts.diamondButton.transform, () =>
        {
            if (_paid || !IsScreenActive())
            {
                return;
            }
            var gameData = GameManager.Instance.gameDatabase.gameData;
            if (gameData.userDiamonds < Constants.SPEND_DIAMOND_FOR_OFFLINE_SCREEN)
            {
                UIManager.GetScreen<PopupView>().DisplayPopup("GameTitle",
                    LanguageController.GetText("NotEnoughBucks") + "\n" + LanguageController.GetText("ToGetIt") + ".", isSingleButton: true);
                return;
            }
            gameData.SubtractDiamonds(Constants.SPEND_DIAMOND_FOR_OFFLINE_SCREEN);
            Pay(_earnings!.withDiamonds);
            Close();
        });
    }

    protected override void OnOpening()
    {
        _paid = false;
        _closeShown = false;
        _parts.mainDialog.Show(true);
        _parts.congratsDialog.Show(false);
        _parts.noThanksButton.gameObject.Show(false);
        _parts.frame.closeButton.gameObject.Show(false);
        FillTexts(_earnings!);
        CancelInvoke(nameof(EnableCloseButtonWithDelay));
        Invoke(nameof(EnableCloseButtonWithDelay), Constants.CloseButtonDelayTime);
    }

    /// <summary>Closing without a bigger choice takes the plain amount: the time away is never lost by leaving.</summary>
    protected override void OnClosing()
    {
        CancelInvoke(nameof(EnableCloseButtonWithDelay));
        if (!_paid && _earnings is not null)
        {
            Pay(_earnings.plain);
        }
    }

    public void EnableCloseButtonWithDelay()
    {
        if (!IsScreenActive())
        {
            return;
        }
        _closeShown = true;
        _parts.noThanksText.text = LanguageController.GetText("NoThanks");
        _parts.noThanksButton.gameObject.Show(true);
        _parts.frame.closeButton.gameObject.Show(true);
    }

    public void PlayCollectionSound() => SoundController.PlaySound(SoundController.OfflineCollection);

    private void ShowCongratsPopup()
    {
        _parts.mainDialog.Show(false);
        _parts.congratsDialog.Show(true);
        _parts.frame.closeButton.gameObject.Show(true);
        _parts.congratsTitle.text = LanguageController.GetText("RewardDoubled");
        _parts.congratsText.text = LanguageController.GetText("Congratulations");
        _parts.congratsAmountText.text = _earnings!.withVideo.ToStringInCurrancy();
        _parts.congratsCollectText.text = LanguageController.GetText("UI_Collect");
    }

    /// <summary>Adds the amount to both totals and saves them with the moment of payment, in one write.</summary>
    private void Pay(Coin amount)
    {
        _paid = true;
        var game = GameManager.Instance;
        var state = game.gameDatabase;
        game.Earn(amount);
        state.SaveUserTotalCells();
        state.SaveUserLifeTimeCells();
        state.SaveGameData();
        state.SetGameOfflineTime();
        DataManager.Save();
        Log.Info($"Offline earnings of {amount.ToStringInCurrancy()} paid for {_earnings!.countedSeconds} of {_earnings.awaySeconds:0} seconds away");
        Celebrate(amount);
    }

    private void Celebrate(Coin amount)
    {
        var gamePlay = UIManager.GetScreen<GamePlayView>();
        gamePlay.uiEffects?.DoCostTextEffectForButtonClick("+" + amount.ToStringInCurrancy(), _parts.earnedText.rectTransform.canvasRect.Center);
        Invoke(nameof(PlayCollectionSound), CollectSoundDelay);
    }

    private void FillTexts(OfflineEarnings earnings)
    {
        var gameData = GameManager.Instance.gameDatabase.gameData;
        _parts.awayTitle.text = LanguageController.GetText("UI_TextAway");
        _parts.awayTime.text = DurationText.HoursMinutesSeconds(earnings.awaySeconds);
        _parts.maxTimeTitle.text = LanguageController.GetText("UI_MaxTimeTitle");
        _parts.maxTimeText.text = DurationText.HoursMinutesSeconds(gameData.maxOfflineAllowedTimeInSecond);
        _parts.maxShareTitle.text = LanguageController.GetText("UI_MaxCellTitle");
        _parts.maxShareText.text = (gameData.maxOfflineEnergyUserCanGet * 100f).ToString("0.##", CultureInfo.InvariantCulture) + "%";
        _parts.upgradeText.text = LanguageController.GetText("UI_Upgrade");
        _parts.earnedTitle.text = LanguageController.GetText("UI_Earned");
        _parts.earnedText.text = earnings.plain.ToStringInCurrancy();
        _parts.videoMultiplierText.text = Multiplier(Constants.GET_MORE_OFFLINE_UNITS_AFTER_WATCHING_AD);
        _parts.videoAmountText.text = earnings.withVideo.ToStringInCurrancy();
        _parts.diamondMultiplierText.text = Multiplier(Constants.GET_MORE_OFFLINE_UNITS_AFTER_SPEND_DIAMNDS);
        _parts.diamondAmountText.text = earnings.withDiamonds.ToStringInCurrancy();
        _parts.diamondPriceText.text = CurrancyConvertor.ToCurrencyFormat(Constants.SPEND_DIAMOND_FOR_OFFLINE_SCREEN);
    }

    private static string Multiplier(float factor) => factor.ToString(CultureInfo.InvariantCulture) + "x";
}
