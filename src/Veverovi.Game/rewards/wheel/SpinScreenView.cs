/*
 * Runs the spin wheel screen as a loop of button states around a FortuneWheelManager.
 * RefreshScreen offers the ways to pay, a paid press hides the buttons and calls DoSpin, and the
 * wheel later reports its prize index to OnSpinCompleted. That either adds free spins at once or
 * opens the prize panel, whose claim buttons lead through Grant and Release back to RefreshScreen.
 * The flag _pressInFlight spans button effects and videos, _prizeShown the time a prize waits.
 * RefreshScreen must run before a spin ends, since it loads the prize amounts that the index is
 * looked up in.
 */
using System.Globalization;
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Platform;
using Veverovi.Game.Rewards.Speed;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using Veverovi.Game.Services;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards.Wheel;

/// <summary>
/// The spin wheel screen. A spin costs a free spin from the stock, a rewarded video or diamonds; the stock and
/// the price are saved before the wheel turns. The prize panel then offers the prize once, or doubled for a
/// video; free spins won go straight to the stock. The screen cannot be closed while the wheel turns or a
/// prize waits to be claimed.
/// </summary>
public sealed class SpinScreenView : SideScreen
{
    public const float PrizePopTime = 0.8f;
    /// <summary>
    /// The sound comes in 2 seconds into the wheel's 4.5 second turn.
    /// </summary>
    private const float SpinSoundDelay = 2f;
    private const int UnitSize = 28;

    private readonly Parts _parts;
    /// <summary>
    /// Indexed by a sector's RewardIndex, not by its position on the wheel. Empty until
    /// WriteSectorLabels first runs.
    /// </summary>
    private int[] _spinWheelValues = [];
    /// <summary>
    /// Held from a press on a video or claim button until its effect and video are over, a stretch
    /// in which the wheel is still and isSpinning cannot block a second press.
    /// </summary>
    private bool _pressInFlight;
    private bool _prizeShown;

    public SpinScreenView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
        parts.freeSpinButton.onClick.AddListener(OnFreeSpinButtonClicked);
        parts.buySpinButton.onClick.AddListener(OnDiamondSpent);
        parts.watchAdAndUseSpinButton.onClick.AddListener(OnAdButtonClicked);
        parts.prize.claimButton.onClick.AddListener(OnClaimButtonClicked);
        parts.prize.claimVideoButton.onClick.AddListener(OnClaimVideoButtonClicked);
        // The wheel holds a single handler, and this assignment replaces whatever was set before.
        parts.wheel.onSpinStopped = OnSpinCompleted;
    }

    /// <summary>What the screen's builder hands it.</summary>
    public sealed record Parts(
        SideScreenFrame frame,
        FortuneWheelManager wheel,
        TextLabel[] spinWheelValuesText,
        Button freeSpinButton,
        TextLabel freeSpinButtonText,
        Button buySpinButton,
        TextLabel buySpinButtonText,
        Button watchAdAndUseSpinButton,
        TextLabel watchAdAndUseSpinButtonText,
        PrizeParts prize);

    /// <summary>The prize panel with its three kinds and its two claim buttons.</summary>
    public sealed record PrizeParts(
        RectTransform spinWheelReward,
        GameObject diamond_SpinWheel,
        TextLabel dimondText,
        TextLabel diamondTitleText,
        GameObject speed_SpinWheel,
        TextLabel speedDescriptionText,
        TextLabel speedTimeText,
        GameObject timeTravel_SpinWheel,
        TextLabel timeTravelSecondsText,
        TextLabel timeTravelUnitsEarnedText,
        RectTransform timeTravelCellIcon,
        Button claimButton,
        TextLabel claimButtonText,
        Button claimVideoButton,
        TextLabel claimVideoText,
        ConfettiBurst confettiParticle);

    public override ScreenButton? OpenedBy => ScreenButton.Spin;

    /// <summary>The prize amount of the open prize panel.</summary>
    public int value { get; private set; }

    /// <summary>The kind of prize of the open prize panel.</summary>
    public RewardType rewardType { get; private set; }

    /// <summary>The time-travel prize in cells, as last worked out.</summary>
    public Coin cells { get; private set; }

    public bool isPrizeShown => _prizeShown;

    public FortuneWheelManager wheel => _parts.wheel;

    protected override string TitleKey => "SpinWheelTitle";

    /// <summary>
    /// Hiding the close button is not enough by itself: this rule also covers other ways of closing
    /// the screen, so a prize drawn but not yet granted is not left behind.
    /// </summary>
    protected override bool CanClose => !_parts.wheel.isSpinning && !_prizeShown;

    private static GameManager gameManager => GameManager.Instance;

    private static GameData gameData => gameManager.gameDatabase.gameData;

    /// <summary>A completed video's spin.</summary>
    public void OnVideoSuccessSpin()
    {
        // Nothing is charged or saved on this path, as the video was the price.
        HideAllButtons();
        DoSpin();
    }

    /// <summary>A completed video's doubled claim.</summary>
    public void OnVideoSuccessDoubleReward()
    {
        // Doubles the amount, not the result: a time-travel prize of 60 becomes 120 seconds, which
        // Grant then turns into cells.
        Grant(2 * value);
        Release();
    }

    protected override void OnOpening()
    {
        _pressInFlight = false;
        RefreshScreen();
    }

    /// <summary>Puts the buttons, the labels and the panel as they are between spins.</summary>
    private void RefreshScreen()
    {
        _pressInFlight = false;
        // Starts from everything hidden, so that exactly one of the diamond and free spin buttons
        // comes back: a stock of 0 gives the price, a stock of 3 gives the free button with its
        // count. The video button returns in both cases.
        HideAllButtons();
        var count = gameData.freeSpinCount;
        if (count <= 0)
        {
            _parts.buySpinButton.Show(true);
            _parts.buySpinButtonText.text = CurrancyConvertor.ToCurrencyFormat(Constants.SPEND_DIAMOND_FOR_SPIN);
        }
        else
        {
            _parts.freeSpinButton.Show(true);
            _parts.freeSpinButtonText.text = count.ToString(CultureInfo.InvariantCulture) + " " + LanguageController.GetText(count == 1 ? "Spin" : "Spins");
        }
        _parts.watchAdAndUseSpinButton.Show(true);
        _parts.watchAdAndUseSpinButtonText.text = LanguageController.GetText("FreeCaps") + " " + LanguageController.GetText("Spin");
        _parts.frame.closeButton.Show(true);
        _parts.prize.spinWheelReward.gameObject.SetActive(false);
        _prizeShown = false;
        _parts.frame.title.text = LanguageController.GetText(TitleKey);
        WriteSectorLabels();
    }

    private void WriteSectorLabels()
    {
        // Reads the amounts afresh at each refresh, so the labels and the next prize come from the
        // same array.
        _spinWheelValues = SpinWheelValues.Parse();
        var sectors = _parts.wheel.sectors;
        for (var sector = 0; sector < sectors.Count; sector++)
        {
            // Labels go by sector position, amounts and kinds by RewardIndex. The label array
            // needs an entry per sector, and each RewardIndex has to lie within the parsed values.
            var index = sectors[sector].RewardIndex;
            var amount = _spinWheelValues[index].ToString(CultureInfo.InvariantCulture);
            // The unit goes under the number, smaller: a sector is too narrow near the top for both on one line.
            _parts.spinWheelValuesText[sector].text = SpinWheelValues.KindOf(index) == RewardType.Speed
                ? amount + "\n<size=" + UnitSize + ">" + LanguageController.GetText("SecondShortSmall") + "</size>"
                : amount;
        }
    }

    private void HideAllButtons()
    {
        _parts.freeSpinButton.Show(false);
        _parts.buySpinButton.Show(false);
        _parts.watchAdAndUseSpinButton.Show(false);
        _parts.frame.closeButton.Show(false);
    }

    private void DoSpin()
    {
        // Returns at once with the sector already drawn; the outcome arrives through
        // OnSpinCompleted when the wheel stops.
        _parts.wheel.TurnWheel();
        Tweens.DelayedCall(this, SpinSoundDelay, () => SoundController.PlaySound(SoundController.SpinWheel));
    }

    private void OnFreeSpinButtonClicked()
    {
        if (_parts.wheel.isSpinning || gameData.freeSpinCount <= 0)
        {
            return;
        }
        // The stored flag limits this event to the first free spin taken.
        if (DataManager.GetInt(DataKeys.FreeSpinAvailed) == 0)
        {
            AnalyticsManager.LogEvent("Free_Spin_Availed");
            DataManager.SetInt(DataKeys.FreeSpinAvailed, 1);
        }
        SoundController.PlaySound(SoundController.ButtonClick);
        HideAllButtons();
        // The spin is taken and saved before the wheel moves, so quitting during the turn does not
        // bring it back.
        gameData.freeSpinCount = Math.Max(0, gameData.freeSpinCount - 1);
        gameManager.gameDatabase.SaveGameData();
        DoSpin();
    }

    private void OnDiamondSpent()
    {
        if (_parts.wheel.isSpinning)
        {
            return;
        }
        SoundController.PlaySound(SoundController.ButtonClick);
        // Read once, so the check, the charge and the logged amount agree.
        var price = Constants.SPEND_DIAMOND_FOR_SPIN;
        // A balance equal to the price is enough. The check comes before HideAllButtons, so after
        // the popup the other ways to spin are still on the screen.
        if (gameData.userDiamonds < price)
        {
            UIManager.GetScreen<PopupView>().DisplayPopup("NotEnoughBucks",
                LanguageController.GetText("NotEnoughBucks") + "\n" + LanguageController.GetText("ToSpin") + ".", isSingleButton: true);
            return;
        }
        HideAllButtons();
        gameData.SubtractDiamonds(price);
        gameManager.gameDatabase.SaveGameData();
        AnalyticsManager.LogEvent("Currency_Sinks", "Spend_Spin", price.ToString(CultureInfo.InvariantCulture));
        DoSpin();
    }

    private void OnAdButtonClicked()
    {
        if (_parts.wheel.isSpinning || _pressInFlight)
        {
            return;
        }
        // Taken before the effect starts, because the video is requested in the effect's callback
        // and a second press could come in between.
        _pressInFlight = true;
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(_parts.watchAdAndUseSpinButton.transform, () =>
        {
            if (!RewardedVideo.Watch("Ad_Rewarded_Spin_Requested", "Ad_Rewarded_Spin_Served", earned =>
            {
                // Released whether or not the video was earned, so an abandoned one can be tried
                // again.
                _pressInFlight = false;
                if (earned)
                {
                    OnVideoSuccessSpin();
                }
            }))
            {
                // Watch returned false, so the press is released here and the button works again.
                _pressInFlight = false;
            }
        });
    }

    private void OnSpinCompleted(int index)
    {
        // Keeps the lookup below in range; an index without a parsed amount pays nothing.
        if (index < 0 || index >= _spinWheelValues.Length)
        {
            return;
        }
        var amount = _spinWheelValues[index];
        Log.Info($"Spin wheel: stopped on prize {index} ({SpinWheelValues.KindOf(index)} {amount})");
        switch (SpinWheelValues.KindOf(index))
        {
            case RewardType.Diamond:
                OpenPrize(RewardType.Diamond, amount, _parts.prize.diamond_SpinWheel);
                _parts.prize.dimondText.text = "+ " + CurrancyConvertor.ToCurrencyFormat(amount);
                _parts.prize.diamondTitleText.text = LanguageController.GetText("Diamonds").ToUpperInvariant();
                break;
            case RewardType.Speed:
                OpenPrize(RewardType.Speed, amount, _parts.prize.speed_SpinWheel);
                _parts.prize.speedDescriptionText.text = "2x " + LanguageController.GetText("SpeedCaps");
                _parts.prize.speedTimeText.text = amount.ToString(CultureInfo.InvariantCulture) + " " + LanguageController.GetText("SecondsShortSmall");
                break;
            case RewardType.TimeTravel:
                OpenPrize(RewardType.TimeTravel, amount, _parts.prize.timeTravel_SpinWheel);
                _parts.prize.timeTravelSecondsText.text = amount.ToString(CultureInfo.InvariantCulture) + LanguageController.GetText("SecondShort");
                // Worked out here for display. Grant calculates the cells again when the prize is
                // claimed.
                cells = TimeTravelCells(amount);
                ShowUnits(cells);
                break;
            default:
                // The remaining kind is free spins, which need no claim. Saving and then
                // refreshing makes the new stock show at once: from 0, a prize of 2 replaces the
                // diamond button with the free one, and the pop plays on a button that is already
                // visible.
                gameData.freeSpinCount += amount;
                gameManager.gameDatabase.SaveGameData();
                RefreshScreen();
                EffectsUtil.ButtonClickEffect(_parts.freeSpinButton.transform);
                break;
        }
    }

    /// <summary>The cells of a time-travel prize, the heart just left of the amount however wide it is.</summary>
    private void ShowUnits(Coin amount)
    {
        var units = _parts.prize.timeTravelUnitsEarnedText;
        // Set before preferredWidth is read below, which has to measure the new amount.
        units.text = amount.ToStringInCurrancy();
        var icon = _parts.prize.timeTravelCellIcon;
        // The label's X is its left edge, the icon's X its centre. With a label at 100, 300 wide,
        // a text 120 wide and an icon 40 wide, the text centre is 250 and the icon goes to 250 -
        // 60 - 20 - 8 = 162, ending 8 before the text. Text wider than its label counts as the
        // label's width.
        var textCentre = units.rectTransform.anchoredPosition.X + units.rectTransform.sizeDelta.X / 2f;
        var halfText = Math.Min(units.preferredWidth, units.rectTransform.sizeDelta.X) / 2f;
        icon.anchoredPosition = icon.anchoredPosition with { X = textCentre - halfText - icon.sizeDelta.X / 2f - 8f };
    }

    private void OpenPrize(RewardType kind, int amount, GameObject subPanel)
    {
        var prize = _parts.prize;
        // Kind and amount are kept for the claim buttons, which are pressed later and pass no
        // prize of their own.
        rewardType = kind;
        value = amount;
        _prizeShown = true;
        _pressInFlight = false;
        _parts.frame.title.text = LanguageController.GetText("Congratulations");
        // Clears all three kinds first, since the one from an earlier prize may still be active.
        prize.diamond_SpinWheel.SetActive(false);
        prize.speed_SpinWheel.SetActive(false);
        prize.timeTravel_SpinWheel.SetActive(false);
        subPanel.SetActive(true);
        prize.claimButtonText.text = LanguageController.GetText("Claim");
        prize.claimVideoText.text = LanguageController.GetText("Watch");
        prize.spinWheelReward.gameObject.SetActive(true);
        // Shrunk to nothing before the tween, so the panel grows from zero; confetti and win sound
        // wait until it has reached full size.
        prize.spinWheelReward.localScale = Vector3.Zero;
        prize.spinWheelReward.TweenLocalScale(Vector3.One, PrizePopTime).WithEase(Ease.OutBack).OnComplete(() =>
        {
            prize.confettiParticle.Play();
            SoundController.PlaySound(SoundController.SpinWin);
        });
    }

    private void OnClaimButtonClicked()
    {
        if (!_prizeShown || _pressInFlight)
        {
            return;
        }
        // Without this, a second press during the button's effect would grant the prize twice.
        _pressInFlight = true;
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(_parts.prize.claimButton.transform, () =>
        {
            Grant(value);
            Release();
        });
    }

    private void OnClaimVideoButtonClicked()
    {
        if (!_prizeShown || _pressInFlight)
        {
            return;
        }
        _pressInFlight = true;
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(_parts.prize.claimVideoButton.transform, () =>
        {
            if (!RewardedVideo.Watch(null, null, earned =>
            {
                if (!earned)
                {
                    // The prize stays open after an unearned video, and the player can still claim
                    // it once or try another video.
                    _pressInFlight = false;
                    return;
                }
                // The press is not released here: Release ends in RefreshScreen, which clears it
                // together with the prize.
                OnVideoSuccessDoubleReward();
            }))
            {
                _pressInFlight = false;
            }
        });
    }

    /// <summary>
    /// The amount means diamonds, boost seconds or seconds of production, depending on rewardType.
    /// Free spins have no case because OnSpinCompleted has already paid them. Callers follow up
    /// with Release, which saves the result.
    /// </summary>
    private void Grant(int amount)
    {
        switch (rewardType)
        {
            case RewardType.Diamond:
                gameData.AddDiamonds(amount);
                AnalyticsManager.LogEvent("Curreny_Sources", "Earn_Spin", amount.ToString(CultureInfo.InvariantCulture));
                break;
            case RewardType.Speed:
                Speed2xView.AddBoostSeconds(amount);
                break;
            case RewardType.TimeTravel:
                // Calculated from the amount being paid, so a doubled claim counts twice the
                // seconds and the current production rate applies, not the one the panel was
                // opened with.
                cells = TimeTravelCells(amount);
                gameManager.Earn(cells);
                break;
        }
        Log.Info($"Spin wheel: paid {amount} of {rewardType}");
    }

    /// <summary>The production of <paramref name="seconds"/> seconds, worked out afresh.</summary>
    private static Coin TimeTravelCells(int seconds)
    {
        // Brings cellPerSecond up to date before it is read; at 5 cells a second, 60 seconds give
        // 300.
        gameManager.CalCulateCellGenerationPerSecond();
        return Coin.SaturatingMultiply(gameManager.gameDatabase.cellPerSecond, seconds);
    }

    private void Release()
    {
        var database = gameManager.gameDatabase;
        // The three saves run for any kind of prize and come before the refresh, so the grant is
        // stored by the time the screen can be closed or another spin started.
        database.SaveUserTotalCells();
        database.SaveUserLifeTimeCells();
        database.SaveGameData();
        RefreshScreen();
    }
}
