using Veverovi.Engine.Core;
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

namespace Veverovi.Game.Rewards;

/// <summary>
/// Time travel: the studio jumps ahead and the player receives at once what production makes in that time. The
/// short jump is free once per cool-down (the first one ever at once) and costs a video in between; three longer
/// jumps cost diamonds. Every jump ends on the result screen.
/// </summary>
public sealed class TimeTravelView : SideScreen
{
    public const int FreeJumpSeconds = (int)Constants.TIME_TRAVEL_VALUE_FOR_FREE;

    /// <summary>How often the badge and the countdown follow the clock; a countdown of whole seconds needs no more.</summary>
    public const float RefreshSeconds = 0.25f;

    private readonly Parts _parts;
    private FreeTimeTravel? _free;
    private GameObject? _freeBadge;

    public TimeTravelView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
    }

    /// <summary>What the time-travel screen's builder hands it.</summary>
    public sealed record Parts(SideScreenFrame frame, OfferTile jumpTile, Button freeButton, TextLabel freeButtonText, TextLabel cooldownText,
        TimeTravelJumpTiles diamondJumps);

    public override ScreenButton? OpenedBy => ScreenButton.TimeTravel;

    public bool isFreeJumpOffered => _parts.freeButton.gameObject.activeSelf;

    protected override string TitleKey => "InstantPromo";

    private FreeTimeTravel free => _free ??= new FreeTimeTravel(host.WallClock);

    /// <summary>The time-travel button carries a dot while a free jump waits, whether or not this screen is open.</summary>
    public override void OnScreenButtonBound(ScreenButton kind, Button button)
    {
        _freeBadge = ScreenButtonMarks.Dot(button, SparkPlugBuilder.SideButtonSize);
        InvokeRepeating(nameof(Refresh), 0f, RefreshSeconds);
    }

    /// <summary>The badge, and while the screen is open its free or video button and the countdown.</summary>
    public void Refresh()
    {
        _freeBadge?.Show(free.IsAvailable);
        if (IsScreenActive())
        {
            ShowFreeOrVideo();
        }
    }

    /// <summary>Takes the free jump if it is still free when the press pop ends.</summary>
    public void OnTutorialFreeTimeTravelButtonClicked()
    {
        if (free.TryTake())
        {
            Jump(FreeJumpSeconds);
            return;
        }
        ShowFreeOrVideo();
    }

    /// <summary>The same jump for a video; the cool-down of the free one is left alone.</summary>
    public void OnVidoeFreeTimeTravelButtonClicked()
    {
        RewardedVideo.Watch("Ad_Rewarded_Promo_Requested", "Ad_Rewarded_Promo_Served", earned =>
        {
            if (earned)
            {
                Jump(FreeJumpSeconds);
            }
        });
    }

    /// <summary>A jump bought with diamonds; a shortage shows the pop-up and changes nothing.</summary>
    public void OnTimeTravelButtonClicked(int index)
    {
        if (DiamondPurchase.TryPay(Constants.TIME_TRAVEL_DIAMOND_PRICE[index], "ToUseThisPower", "Spend_Promo" + (index + 1)))
        {
            Jump(Constants.TIME_TRAVEL_VALUE[index]);
        }
    }

    protected override void OnOpening()
    {
        var cellPerSecond = GameManager.Instance.gameDatabase.cellPerSecond;
        _parts.jumpTile.title.text = FreeJumpSeconds + " " + LanguageController.GetText("SecondsShortSmall");
        _parts.jumpTile.detail.text = LanguageController.GetText("Get") + " " + Coin.SaturatingMultiply(cellPerSecond, FreeJumpSeconds).ToStringInCurrancy();
        _parts.jumpTile.buttonText.text = LanguageController.GetText("Get");
        _parts.freeButtonText.text = LanguageController.GetText("FreeCaps");
        OfferButton.Wire(_parts.freeButton, OnTutorialFreeTimeTravelButtonClicked);
        OfferButton.Wire(_parts.jumpTile.button, OnVidoeFreeTimeTravelButtonClicked);
        _parts.diamondJumps.Refresh(cellPerSecond);
        _parts.diamondJumps.Wire(OnTimeTravelButtonClicked);
        ShowFreeOrVideo();
    }

    protected override void OnClosing()
    {
        _parts.freeButton.onClick.RemoveAllListeners();
        _parts.jumpTile.button.onClick.RemoveAllListeners();
        _parts.diamondJumps.Release();
    }

    /// <summary>The free button while the free jump waits, otherwise the video button and the time until the next free one.</summary>
    private void ShowFreeOrVideo()
    {
        var isFree = free.IsAvailable;
        _parts.freeButton.Show(isFree);
        _parts.jumpTile.button.Show(!isFree);
        _parts.cooldownText.Show(!isFree);
        if (!isFree)
        {
            _parts.cooldownText.text = LanguageController.GetText("TimeTravelFreeIn") + " " + DurationText.HoursMinutesSeconds(free.TimeLeft);
        }
    }

    private void Jump(int seconds)
    {
        Close();
        UIManager.GetScreen<TimeTraveledView>().ShowJump(seconds);
    }
}
