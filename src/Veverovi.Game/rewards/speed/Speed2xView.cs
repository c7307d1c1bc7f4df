using System.Globalization;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Platform;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using Veverovi.Game.Services;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards.Speed;

/// <summary>
/// The speed boost screen: it tops the boost time up for free (the first time ever, then once per cool-down),
/// for a rewarded video or for diamonds. Whether shown or not, it drives the boost's signs on the gameplay
/// screen every frame: the dial of the remaining time, the blinking highlight and the 2x mark while the boost
/// runs, and the badge that says a free top-up is waiting.
/// </summary>
public sealed class Speed2xView : SideScreen
{
    private const float BlinkTime = 0.5f;

    private readonly Parts _parts;
    private StoredCooldown? _freeCooldown;
    private DateTime _freeFrom = DateTime.MaxValue;
    private bool _firstFreeTaken;
    private double _shownSecond = double.NaN;
    private bool _pressInFlight;

    public Speed2xView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
        parts.freeButton.onClick.AddListener(FreeDiamondForTutorial);
        parts.watchAdButton.onClick.AddListener(OnBtnWatchAdForIncreaseTimeClicked);
        parts.diamondButton.onClick.AddListener(SprendDiamondsForIncreaseTime);
    }

    /// <summary>What the screen's builder hands it: its own parts and the boost's signs on the gameplay screen.</summary>
    public sealed record Parts(
        SideScreenFrame frame,
        BoostDial dial,
        TextLabel timerText,
        TextLabel detail1Text,
        TextLabel detail2Text,
        TextLabel detail3Text,
        Button watchAdButton,
        TextLabel watchAdText,
        Button freeButton,
        TextLabel freeText,
        Button diamondButton,
        TextLabel diamondCostText,
        HudParts hud);

    /// <summary>The boost's signs on the gameplay screen.</summary>
    public sealed record HudParts(BoostDial dial, Image highlight, GameObject twoXMark, GameObject freeBadge);

    public override ScreenButton? OpenedBy => ScreenButton.Speed2x;

    public bool isFreeShown => _parts.freeButton.gameObject.activeSelf;

    public bool isDiamondShown => _parts.diamondButton.gameObject.activeSelf;

    public bool isBoostSignShown => _parts.hud.twoXMark.activeSelf;

    protected override string TitleKey => "SpeedBoostTitle";

    private static GameData gameData => GameManager.Instance.gameDatabase.gameData;

    /// <summary>
    /// Keeps the boost time within its cap. Every reward that adds boost seconds adds them to
    /// <see cref="GameData.timerFor2xValue"/> and then calls this.
    /// </summary>
    public static void SetMAXTimerValue() => gameData.ClampBoost();

    /// <summary>Adds boost seconds from any reward, within the cap.</summary>
    public static void AddBoostSeconds(float seconds) => gameData.AddBoostSeconds(seconds);

    /// <summary>A completed video's top-up.</summary>
    public void OnVideoSuccess2XSpeed()
    {
        AddTimerFor2X();
        ClosePopup();
    }

    /// <summary>Whether the free button is offered now: always before the first free top-up, then once per cool-down.</summary>
    public bool IsFreeTopUpAvailable() => !_firstFreeTaken || Now() > _freeFrom;

    protected override void Start() => ReadFreeState();

    protected override void Update()
    {
        if (!GameManager.HasInstance)
        {
            return;
        }
        // The timer reads in whole seconds: it is formatted (and allocates) only when that second changes.
        var second = Math.Floor((double)gameData.timerFor2xValue);
        if (second != _shownSecond)
        {
            _shownSecond = second;
            _parts.timerText.text = DurationText.HoursMinutesSeconds(gameData.timerFor2xValue);
        }
        var max = Constants.MAX_NITRO_TIMER;
        var share = max > 0f ? Math.Clamp(gameData.timerFor2xValue / max, 0f, 1f) : 0f;
        _parts.dial.Show(share);
        _parts.hud.dial.Show(share);
        if (share > 0f)
        {
            HighlighterImageEffect_Enable();
        }
        else
        {
            HighlighterImageEffect_Disable();
        }
        _parts.hud.freeBadge.Show(IsFreeTopUpAvailable());
    }

    protected override void OnOpening()
    {
        _pressInFlight = false;
        ReadFreeState();
        _parts.freeText.text = LanguageController.GetText("FreeCaps");
        _parts.watchAdText.text = LanguageController.GetText("Watch");
        CheckFreePowerAvailable();
        var price = Constants.DIAMONDS_REQUIRED_TO_BUY_2X_SPEED;
        _parts.diamondCostText.text = CurrancyConvertor.ToCurrencyFormat(price);
        _parts.diamondButton.interactable = gameData.userDiamonds >= price;
        _parts.detail1Text.text = LanguageController.GetText("Get2x");
        _parts.detail2Text.text = LanguageController.GetText("forSmall");
        _parts.detail3Text.text = Constants.TIMER_VALUE_2X_NITRO.ToString(CultureInfo.InvariantCulture) + " " + LanguageController.GetText("SecondsCapital");
    }

    private void ReadFreeState()
    {
        _freeCooldown ??= new StoredCooldown(DataKeys.Free2xSpeedTime, () => Constants.FREE_POWER_TIME_DURATION_SECONDS);
        _firstFreeTaken = DataManager.GetInt(DataKeys.TutorialFree2x) != 0;
        _freeFrom = _freeCooldown.AvailableFrom(Now());
    }

    private void CheckFreePowerAvailable()
    {
        var free = IsFreeTopUpAvailable();
        _parts.freeButton.gameObject.Show(free);
        _parts.diamondButton.gameObject.Show(!free);
    }

    private void AddTimerFor2X()
    {
        gameData.timerFor2xValue += Constants.TIMER_VALUE_2X_NITRO;
        SoundController.PlaySound(SoundController.Speed_Start);
        SetMAXTimerValue();
        // The boost is saved with its grant: a game killed now keeps what was paid or watched for.
        GameManager.Instance.gameDatabase.SaveGameData();
    }

    private void FreeDiamondForTutorial()
    {
        if (!BeginPress())
        {
            return;
        }
        SoundController.PlaySound(SoundController.ButtonClick);
        HapticsController.LowHapticImpact();
        if (DataManager.GetInt(DataKeys.Speed2xAvailed) == 0)
        {
            AnalyticsManager.LogEvent("Speed_2x_Availed");
            DataManager.SetInt(DataKeys.Speed2xAvailed, 1);
        }
        EffectsUtil.ButtonClickEffect(_parts.freeButton.transform, () =>
        {
            Log.Info("Speed boost: the free top-up was taken");
            AddTimerFor2X();
            DataManager.SetInt(DataKeys.TutorialFree2x, 1);
            _freeCooldown!.Restart(Now());
            ReadFreeState();
            CheckFreePowerAvailable();
            ClosePopup();
        });
    }

    private void OnBtnWatchAdForIncreaseTimeClicked()
    {
        if (!BeginPress())
        {
            return;
        }
        SoundController.PlaySound(SoundController.ButtonClick);
        HapticsController.LowHapticImpact();
        EffectsUtil.ButtonClickEffect(_parts.watchAdButton.transform, () =>
        {
            if (!RewardedVideo.Watch("Ad_Rewarded_Speed_Requested", "Ad_Rewarded_Speed_Served", earned =>
            {
                _pressInFlight = false;
                if (earned)
                {
                    OnVideoSuccess2XSpeed();
                }
            }))
            {
                _pressInFlight = false;
            }
        });
    }

    private void SprendDiamondsForIncreaseTime()
    {
        if (_pressInFlight)
        {
            return;
        }
        SoundController.PlaySound(SoundController.ButtonClick);
        HapticsController.LowHapticImpact();
        var price = Constants.DIAMONDS_REQUIRED_TO_BUY_2X_SPEED;
        if (gameData.userDiamonds < price)
        {
            UIManager.GetScreen<PopupView>().DisplayPopup("NotEnoughBucks",
                LanguageController.GetText("NotEnoughBucks") + "\n" + LanguageController.GetText("ToUseIt") + ".", isSingleButton: true);
            return;
        }
        _pressInFlight = true;
        gameData.SubtractDiamonds(price);
        AddTimerFor2X();
        ClosePopup();
        AnalyticsManager.LogEvent("Currency_Sinks", "Spend_Speed", price.ToString(CultureInfo.InvariantCulture));
    }

    private void ClosePopup() => Close();

    /// <summary>One press at a time: a second press during the first one's pop would pay twice.</summary>
    private bool BeginPress()
    {
        if (_pressInFlight)
        {
            return false;
        }
        _pressInFlight = true;
        return true;
    }

    private void HighlighterImageEffect_Enable()
    {
        var hud = _parts.hud;
        if (hud.twoXMark.activeSelf)
        {
            return;
        }
        hud.twoXMark.SetActive(true);
        hud.highlight.gameObject.SetActive(true);
        hud.highlight.alpha = 1f;
        hud.highlight.TweenAlpha(0f, BlinkTime).WithLoops(-1, LoopMode.Yoyo);
        SoundController.PlaySound(SoundController.Speed_Activated);
    }

    private void HighlighterImageEffect_Disable()
    {
        var hud = _parts.hud;
        if (!hud.twoXMark.activeSelf && !hud.highlight.gameObject.activeSelf)
        {
            return;
        }
        Tweens.Kill(hud.highlight);
        hud.twoXMark.SetActive(false);
        hud.highlight.gameObject.SetActive(false);
        SoundController.StopSound(SoundController.Speed_Activated);
    }

    private DateTime Now() => host.WallClock.UtcNow;
}
