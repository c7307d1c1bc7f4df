using System.Globalization;
using System.Numerics;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Platform;
using Veverovi.Game.Rewards;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using Veverovi.Game.Services;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Store;

/// <summary>
/// The store, one scrolling list: diamonds for videos within their allowance, cell bundles and time-travel jumps
/// for diamonds, and packs that are granted with their contents when taken. The gameplay screen's video button
/// runs the free-diamonds offer without opening the store.
/// </summary>
public sealed class StoreView : SideScreen, IScreenButtonAction
{
    private static readonly string[] HeadingKeys = ["StoreFreeDiamonds", "Bundles", "InstantPromo", "StorePacks"];

    private readonly Parts _parts;
    private DailyBonusScript? _bonus;
    private bool _allowanceStarted;
    private TextLabel? _videoCounter;
    private (bool OnOffer, long Reading)? _videoCounterShows;

    public StoreView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
    }

    /// <summary>How often the allowance and its countdowns follow the clock.</summary>
    public const float RefreshSeconds = 0.25f;

    /// <summary>What the store's builder hands it.</summary>
    public sealed record Parts(SideScreenFrame frame, ScrollRect scroll, RectTransform list, TextLabel[] headings, OfferTile freeDiamonds, Image allowanceFill,
        OfferTile[] bundles, OfferTile timeTravelVideo, TimeTravelJumpTiles diamondJumps, OfferTile[] diamondPacks, OfferTile removeAds, OfferTile combo,
        OfferTile vip);

    public override ScreenButton? OpenedBy => ScreenButton.Store;

    public ScreenButton ActsFor => ScreenButton.RvForDiamonds;

    /// <summary>The clock of the free-diamond videos.</summary>
    public DailyBonusScript bonus => _bonus ??= new DailyBonusScript(host.WallClock);

    protected override string TitleKey => "Store";

    public void ActFromButton() => OnFreeDiamondBtnClicked();

    /// <summary>The video button shows the videos watched of the allowance, or the wait once it is used up.</summary>
    public override void OnScreenButtonBound(ScreenButton kind, Button button)
    {
        if (kind == ActsFor)
        {
            _videoCounter = ScreenButtonMarks.Counter(button, SparkPlugBuilder.SideButtonSize);
            _videoCounterShows = null;
        }
    }

    /// <summary>
    /// A video for diamonds while the allowance has videos left; once it is used up the pop-up tells how long
    /// until the next one, and without a video the floater says so.
    /// </summary>
    public void OnFreeDiamondBtnClicked()
    {
        bonus.CheckDateAndTime();
        if (!bonus.IsBonusAvailable)
        {
            UIManager.GetScreen<PopupView>().DisplayPopup("Diamonds", LanguageController.GetText("StoreAllVideosWatched") + "\n" + AllowanceCountdown(), true);
            return;
        }
        RewardedVideo.Watch("Ad_Rewarded_Shop_Requested", "Ad_Rewarded_Shop_Served", earned =>
        {
            if (earned)
            {
                OnVideoSuccessFreeDiamonds();
            }
        });
    }

    /// <summary>A cell bundle for diamonds, shown on the result screen, where it can be tripled.</summary>
    public void OnUnitButtonClicked(int index)
    {
        if (!DiamondPurchase.TryPay(Constants.UNIT_DIAMOND_PRICE[index], "ToUseIt", "Spend_Shop_Bundle" + (index + 1)))
        {
            return;
        }
        Close();
        UIManager.GetScreen<TimeTraveledView>().ShowCells(BundleCells(index), LanguageController.GetText("YouGotCaps"));
    }

    /// <summary>The short time-travel jump for a video.</summary>
    public void OnFreeTimeTravelButtonClicked()
    {
        RewardedVideo.Watch(null, null, earned =>
        {
            if (earned)
            {
                Jump(TimeTravelView.FreeJumpSeconds);
            }
        });
    }

    /// <summary>A time-travel jump for diamonds.</summary>
    public void OnTimeTravelButtonClicked(int index)
    {
        if (DiamondPurchase.TryPay(Constants.TIME_TRAVEL_DIAMOND_PRICE[index], "ToUseThisPower", "Spend_Promo" + (index + 1)))
        {
            Jump(Constants.TIME_TRAVEL_VALUE[index]);
        }
    }

    /// <summary>Diamond pack <paramref name="number"/> (1 to 5); the larger ones end the ad breaks too.</summary>
    public void GrantDiamondPack(int number)
    {
        var diamonds = Constants.DIAMOND_PACKS[number - 1];
        AddDiamonds(diamonds);
        if (number >= Constants.DIAMOND_PACKS_WITHOUT_ADS_FROM)
        {
            RemoveAds();
        }
        SaveGrant();
        ShowGranted(DiamondsText(diamonds));
    }

    /// <summary>The ad-free pack: no more ad breaks between plays.</summary>
    public void GrantRemoveAds()
    {
        RemoveAds();
        SaveGrant();
        ShowGranted(LanguageController.GetText("NoAds"));
    }

    /// <summary>The combo offer: its diamonds at once and a long time-travel jump on the result screen.</summary>
    public void GrantOfferPack()
    {
        AddDiamonds(Constants.OFFER_DIAMONDS);
        SaveGrant();
        Jump(Constants.OFFER_SECONDS);
    }

    /// <summary>The VIP pack: its diamonds, double speed for good and no ad breaks; it can be taken once.</summary>
    public void GrantVipPack()
    {
        if (DataManager.GetInt(DataKeys.VipOffer) == 1)
        {
            return;
        }
        AddDiamonds(Constants.VIP_DIAMONDS);
        GameManager.Instance.gameDatabase.gameData.vipPackSpeed = Constants.VIP_SPEED;
        DataManager.SetInt(DataKeys.VipPackSpeed, Constants.VIP_SPEED);
        DataManager.SetInt(DataKeys.VipOffer, 1);
        RemoveAds();
        SaveGrant();
        _parts.vip.root.Show(false);
        ShowGranted(VipContents());
    }

    protected override void Start() => InvokeRepeating(nameof(Refresh), 0f, RefreshSeconds);

    protected override void OnOpening()
    {
        AnalyticsManager.LogEvent("Market_Opened");
        _parts.scroll.StopMovement();
        _parts.list.anchoredPosition = Vector2.Zero;
        for (var index = 0; index < HeadingKeys.Length; index++)
        {
            _parts.headings[index].text = LanguageController.GetText(HeadingKeys[index]);
        }
        SetFreeDiamonds();
        SetUnitsData();
        TimeTravelInit();
        SetPacks();
    }

    protected override void OnClosing()
    {
        foreach (var tile in AllTiles())
        {
            tile.button.onClick.RemoveAllListeners();
        }
        _parts.diamondJumps.Release();
    }

    /// <summary>The allowance clock, the video button's counter and, while the store is open, the free-diamonds entry.</summary>
    public void Refresh()
    {
        if (!_allowanceStarted)
        {
            if (!GameManager.HasInstance || !GameManager.Instance.isGameInitialized)
            {
                return;
            }
            bonus.Initialize();
            KeepVipSpeed();
            _allowanceStarted = true;
        }
        if (!bonus.IsBonusAvailable)
        {
            bonus.CheckDateAndTime();
        }
        if (_videoCounter is not null)
        {
            ShowVideoCounter(_videoCounter);
        }
        if (IsScreenActive())
        {
            ShowAllowance();
        }
    }

    /// <summary>
    /// The counter on the video button, written only when what it reads changes: this runs four times a second all
    /// game long, and formatting the same text each time would only make garbage.
    /// </summary>
    private void ShowVideoCounter(TextLabel counter)
    {
        // The count of videos watched while they are on offer, else the whole seconds of the wait.
        var onOffer = bonus.IsBonusAvailable;
        (bool OnOffer, long Reading) shows = (onOffer, onOffer ? bonus.watched : Math.Max(0L, (long)Math.Floor(bonus.TimeLeft.TotalSeconds)));
        if (shows == _videoCounterShows)
        {
            return;
        }
        _videoCounterShows = shows;
        counter.text = onOffer ? AllowanceCount() : DurationText.HoursMinutesSeconds(bonus.TimeLeft);
    }

    /// <summary>
    /// The VIP pack's speed is for good, but a prestige starts the run from a fresh record: once the game is loaded
    /// the pack's speed is put back into it.
    /// </summary>
    private static void KeepVipSpeed()
    {
        var gameData = GameManager.Instance.gameDatabase.gameData;
        if (DataManager.GetInt(DataKeys.VipOffer) == 1 && gameData.vipPackSpeed != Constants.VIP_SPEED)
        {
            gameData.vipPackSpeed = Constants.VIP_SPEED;
            SaveGrant();
        }
    }

    private void OnVideoSuccessFreeDiamonds()
    {
        AddDiamonds(Constants.WATCH_VIDEO_AD_REWARD_DIAMONDS);
        bonus.CountVideo();
        SaveGrant();
        ShowAllowance();
        UIManager.GetScreen<PopupView>().DisplayPopup("Diamonds", DiamondsText(Constants.WATCH_VIDEO_AD_REWARD_DIAMONDS) + "\n"
            + LanguageController.GetText("RewardedSuccessfully"), true);
    }

    private void SetFreeDiamonds()
    {
        var tile = _parts.freeDiamonds;
        tile.title.text = DiamondsText(Constants.WATCH_VIDEO_AD_REWARD_DIAMONDS);
        tile.buttonText.text = LanguageController.GetText("FreeCaps");
        OfferButton.Wire(tile.button, OnFreeDiamondBtnClicked);
        ShowAllowance();
    }

    /// <summary>The videos watched of the allowance, or the time until the next one once it is used up.</summary>
    private void ShowAllowance()
    {
        var available = bonus.IsBonusAvailable;
        var watched = available ? bonus.watched : DailyBonusScript.Allocation;
        _parts.freeDiamonds.detail.text = available ? AllowanceCount() : AllowanceCountdown();
        _parts.allowanceFill.fillAmount = (float)watched / DailyBonusScript.Allocation;
    }

    private string AllowanceCount() =>
        bonus.watched.ToString(CultureInfo.InvariantCulture) + "/" + DailyBonusScript.Allocation.ToString(CultureInfo.InvariantCulture);

    private string AllowanceCountdown() =>
        LanguageController.GetText("StoreNextVideosIn") + " " + DurationText.HoursMinutesSeconds(bonus.TimeLeft);

    private void SetUnitsData()
    {
        for (var index = 0; index < _parts.bundles.Length; index++)
        {
            var bundle = index;
            var tile = _parts.bundles[index];
            tile.title.text = BundleCells(index).ToStringInCurrancy();
            tile.buttonText.text = Constants.UNIT_DIAMOND_PRICE[index].ToString(CultureInfo.InvariantCulture);
            OfferButton.Wire(tile.button, () => OnUnitButtonClicked(bundle));
        }
    }

    private void TimeTravelInit()
    {
        var manager = GameManager.Instance;
        manager.CalCulateCellGenerationPerSecond();
        var cellPerSecond = manager.gameDatabase.cellPerSecond;
        var tile = _parts.timeTravelVideo;
        tile.title.text = TimeTravelView.FreeJumpSeconds + " " + LanguageController.GetText("SecondsShortSmall");
        tile.detail.text = LanguageController.GetText("Get") + " " + Coin.SaturatingMultiply(cellPerSecond, TimeTravelView.FreeJumpSeconds).ToStringInCurrancy();
        tile.buttonText.text = LanguageController.GetText("Get");
        OfferButton.Wire(tile.button, OnFreeTimeTravelButtonClicked);
        _parts.diamondJumps.Refresh(cellPerSecond);
        _parts.diamondJumps.Wire(OnTimeTravelButtonClicked);
    }

    private void SetPacks()
    {
        var take = LanguageController.GetText("Take");
        for (var index = 0; index < _parts.diamondPacks.Length; index++)
        {
            var number = index + 1;
            var tile = _parts.diamondPacks[index];
            tile.title.text = DiamondsText(Constants.DIAMOND_PACKS[index]);
            tile.detail.text = number >= Constants.DIAMOND_PACKS_WITHOUT_ADS_FROM ? LanguageController.GetText("NoAds") : "";
            Offer(tile, take, () => GrantDiamondPack(number));
        }
        _parts.removeAds.title.text = LanguageController.GetText("RemoveAds");
        _parts.removeAds.detail.text = LanguageController.GetText("StoreNoMoreAdBreaks");
        _parts.removeAds.root.Show(DataManager.GetInt(DataKeys.RemoveAd) != 1);
        Offer(_parts.removeAds, take, GrantRemoveAds);
        _parts.combo.title.text = LanguageController.GetText("ComboOffer");
        _parts.combo.detail.text = DiamondsText(Constants.OFFER_DIAMONDS) + "\n" + Constants.OFFER_SECONDS.ToString(CultureInfo.InvariantCulture) + " "
            + LanguageController.GetText("SecondsShortSmall") + " " + LanguageController.GetText("InstantPromo");
        Offer(_parts.combo, take, GrantOfferPack);
        _parts.vip.title.text = LanguageController.GetText("BecomeVip");
        _parts.vip.detail.text = VipContents();
        _parts.vip.root.Show(DataManager.GetInt(DataKeys.VipOffer) != 1);
        Offer(_parts.vip, take, GrantVipPack);
    }

    private static void Offer(OfferTile tile, string take, Action grant)
    {
        tile.buttonText.text = take;
        OfferButton.Wire(tile.button, grant);
    }

    private void Jump(int seconds)
    {
        Close();
        UIManager.GetScreen<TimeTraveledView>().ShowJump(seconds);
    }

    private IEnumerable<OfferTile> AllTiles() =>
        [_parts.freeDiamonds, .._parts.bundles, _parts.timeTravelVideo, .._parts.diamondPacks, _parts.removeAds, _parts.combo, _parts.vip];

    private static Coin BundleCells(int index) => CurrancyConvertor.CurrancyFrom(CurrancyDigits.TRILLION, Constants.UNITS_VALUE[index]);

    private static string DiamondsText(int diamonds) =>
        Constants.PLUS_SIGN + diamonds.ToString(CultureInfo.InvariantCulture) + " " + LanguageController.GetText("Diamonds");

    private static string VipContents() =>
        Constants.VIP_SPEED.ToString(CultureInfo.InvariantCulture) + "x " + LanguageController.GetText("SpeedCaps") + "\n"
        + DiamondsText(Constants.VIP_DIAMONDS) + "\n" + LanguageController.GetText("NoAds");

    private static void AddDiamonds(int diamonds) => GameManager.Instance.gameDatabase.gameData.AddDiamonds(diamonds);

    /// <summary>Ends the ad breaks for good; the ad-free pack then has nothing left to give and leaves the list.</summary>
    private void RemoveAds()
    {
        DataManager.SetInt(DataKeys.RemoveAd, 1);
        _parts.removeAds.root.Show(false);
    }

    private static void SaveGrant()
    {
        GameManager.Instance.gameDatabase.SaveGameData();
        DataManager.Save();
    }

    private static void ShowGranted(string contents) =>
        UIManager.GetScreen<PopupView>().DisplayPopup("Congratulations", contents + "\n" + LanguageController.GetText("RewardedSuccessfully"), true);
}
