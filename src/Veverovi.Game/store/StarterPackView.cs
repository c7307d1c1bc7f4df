using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Store;

/// <summary>
/// The starter offer: 340 diamonds, 300 seconds of speed boost and 5 spins, taken with one press, for 48 hours
/// after the player's 25th research press. Its column button stands on the gameplay screen with the time left
/// while the offer runs and disappears for good when the pack is taken or the time is up.
/// </summary>
public sealed class StarterPackView : SideScreen
{
    /// <summary>How often the offer's state and countdown are looked at; the countdown shows whole seconds.</summary>
    public const float RefreshSeconds = 0.25f;

    private readonly Parts _parts;
    private StarterPackOffer? _offer;
    private float _sinceRefresh = RefreshSeconds;
    private TextLabel? _timeLeftBadge;

    public StarterPackView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
    }

    /// <summary>What the screen's builder hands it.</summary>
    public sealed record Parts(SideScreenFrame frame, TextLabel timerDisplayText, PackCard starterBundle);

    public override ScreenButton? OpenedBy => ScreenButton.StarterPack;

    /// <summary>The column button carries the offer's time left while it shows.</summary>
    public override void OnScreenButtonBound(ScreenButton kind, Button button) =>
        _timeLeftBadge = ScreenButtonMarks.Badge(button, SparkPlugBuilder.SideButtonSize);

    public StarterPackOffer offer => _offer ??= new StarterPackOffer(host.WallClock);

    public PackCard pack => _parts.starterBundle;

    public string timerText => _parts.timerDisplayText.text;

    protected override string TitleKey => "LimitedOffer";

    /// <summary>Opens the offer's 48-hour window, once.</summary>
    public void InitialSetupOfStarterPackTime()
    {
        if (offer.InitialSetupOfStarterPackTime())
        {
            Log.Info("Starter offer: the 48-hour window opens");
        }
    }

    protected override void OnOpening()
    {
        _parts.starterBundle.Fill("StartedBundle", "StarterBundleText", OfferPack.Starter.Items(), GrantStarterPack);
        ShowTimeLeft();
    }

    protected override void OnClosing() => _parts.starterBundle.Release();

    protected override void Update()
    {
        _sinceRefresh += Time.unscaledDeltaTime;
        if (_sinceRefresh < RefreshSeconds || OfferButtons.Find() is not { } buttons)
        {
            return;
        }
        _sinceRefresh = 0f;
        if (offer.IsDue())
        {
            InitialSetupOfStarterPackTime();
        }
        var running = offer.IsRunning();
        buttons.SetShown(ScreenButton.StarterPack, running);
        ScreenButtonMarks.Write(_timeLeftBadge, running ? DurationText.HoursMinutesSeconds(offer.TimeLeft()) : null);
        if (!IsScreenActive())
        {
            return;
        }
        if (running)
        {
            ShowTimeLeft();
        }
        else if (!OfferPack.Starter.isTaken)
        {
            // The time ran out while the offer was open.
            Close();
        }
    }

    private void GrantStarterPack()
    {
        if (OfferPack.Starter.TakeOnce(GameManager.Instance))
        {
            Log.Info("Starter offer: the pack was taken");
        }
        Close();
    }

    private void ShowTimeLeft() =>
        _parts.timerDisplayText.text = LanguageController.GetText("OfferEndsIn") + " " + DurationText.HoursMinutesSeconds(offer.TimeLeft());
}
