using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Store;

/// <summary>
/// The gift bundles: once the second character is unlocked, the gift button stands on the gameplay screen during
/// its display windows and opens the starter bundle and, once that is taken, the special bundle (340 diamonds,
/// 12 billion cells and no more interstitial ads). Each is taken once; with both taken the gift button is gone.
/// </summary>
public sealed class BundlePackView : SideScreen
{
    /// <summary>How long after the game is up the gift window is first looked at.</summary>
    public const float FirstLookDelay = 5f;

    /// <summary>How often a due window is looked for again while playing.</summary>
    public const float LookAgainSeconds = 60f;

    private readonly Parts _parts;
    private GiftBundleWindow? _window;
    private float _untilLook = FirstLookDelay;
    private float _sinceRefresh = StarterPackView.RefreshSeconds;
    private bool _giftShown;
    private TextLabel? _timeLeftBadge;

    public BundlePackView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
    }

    /// <summary>What the screen's builder hands it.</summary>
    public sealed record Parts(SideScreenFrame frame, PackCard starterBundleView, PackCard specialBundleView);

    public override ScreenButton? OpenedBy => ScreenButton.GiftBox;

    /// <summary>The column button carries the offer's time left while it shows.</summary>
    public override void OnScreenButtonBound(ScreenButton kind, Button button) =>
        _timeLeftBadge = ScreenButtonMarks.Badge(button, SparkPlugBuilder.SideButtonSize);

    public GiftBundleWindow window => _window ??= new GiftBundleWindow(host.WallClock);

    public PackCard starterBundle => _parts.starterBundleView;

    public PackCard specialBundle => _parts.specialBundleView;

    public bool isGiftShown => _giftShown;

    protected override string TitleKey => "Bundles";

    private static bool secondCharacterUnlocked => GameManager.Instance.gameDatabase.gameData.IsCharacterUnlocked(1);

    private static bool bothTaken => OfferPack.Starter.isTaken && OfferPack.Special.isTaken;

    protected override void OnOpening()
    {
        _parts.starterBundleView.Fill("StartedBundle", "StarterBundleText", OfferPack.Starter.Items(), OnTakeStarterPack);
        _parts.specialBundleView.Fill("SpecialBundle", "SpecialBundleText", OfferPack.Special.Items(), OnTakeSpecialPack);
        ShowPanels();
    }

    protected override void OnClosing()
    {
        _parts.starterBundleView.Release();
        _parts.specialBundleView.Release();
        _parts.starterBundleView.Show(false);
        _parts.specialBundleView.Show(false);
        // A close pushes the next window a full wait away; the one open now stays until it ends.
        window.Closed();
        DisplayGift();
    }

    protected override void Update()
    {
        if (!GameManager.HasInstance || !GameManager.Instance.isGameInitialized)
        {
            return;
        }
        var seconds = Time.unscaledDeltaTime;
        _untilLook -= seconds;
        if (_untilLook <= 0f)
        {
            _untilLook = LookAgainSeconds;
            DisplayGift();
        }
        _sinceRefresh += seconds;
        if (_sinceRefresh < StarterPackView.RefreshSeconds || IsScreenActive() || OfferButtons.Find() is not { } buttons)
        {
            return;
        }
        _sinceRefresh = 0f;
        if (bothTaken || (_giftShown && !window.IsOpen()))
        {
            _giftShown = false;
        }
        buttons.SetShown(ScreenButton.GiftBox, _giftShown);
        ScreenButtonMarks.Write(_timeLeftBadge, _giftShown ? DurationText.HoursMinutesSeconds(window.TimeLeft()) : null);
    }

    private void DisplayGift()
    {
        if (!secondCharacterUnlocked || bothTaken)
        {
            return;
        }
        if (window.DisplayGift() && !_giftShown)
        {
            Log.Info("Gift bundles: the gift button shows until " + DataManager.UTimeToString(window.windowEnd));
            _giftShown = true;
            _sinceRefresh = StarterPackView.RefreshSeconds;
        }
    }

    private void ShowPanels()
    {
        _parts.starterBundleView.Show(secondCharacterUnlocked && !OfferPack.Starter.isTaken);
        _parts.specialBundleView.Show(OfferPack.Starter.isTaken && !OfferPack.Special.isTaken);
    }

    private void OnTakeStarterPack()
    {
        if (OfferPack.Starter.TakeOnce(GameManager.Instance))
        {
            Log.Info("Gift bundles: the starter bundle was taken");
        }
        ShowPanels();
    }

    private void OnTakeSpecialPack()
    {
        if (OfferPack.Special.TakeOnce(GameManager.Instance))
        {
            Log.Info("Gift bundles: the special bundle was taken; interstitial ads are off");
        }
        ShowPanels();
        Close();
    }
}
