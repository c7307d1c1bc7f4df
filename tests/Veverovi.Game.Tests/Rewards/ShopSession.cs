using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Timing;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Platform;
using Veverovi.Game.Startup;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using Veverovi.Game.Services;

namespace Veverovi.Game.Tests.Rewards;

/// <summary>
/// The running game for the store and time travel: a calendar clock the test moves, a video network whose answer
/// the test chooses, and presses on the real buttons by name. The payout loops can be held so a grant is measured
/// to the cell.
/// </summary>
internal sealed class ShopSession : IDisposable
{
    private const int MostWheelSteps = 40;

    public static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public ShopSession(KeyValueStore? store = null, ManualWallClock? clock = null)
    {
        Clock = clock ?? new ManualWallClock(Start, TimeSpan.FromHours(2));
        AdsManager.Use(Ads);
        Session = new PlaySession(store ?? PlaySession.TutorialLearnt(), Clock);
    }

    public PlaySession Session { get; }
    public ManualWallClock Clock { get; }
    public ScriptedAds Ads { get; } = new() { ready = true };
    public KeyValueStore Store => Session.Store;
    public GameDatabase State => Session.State;
    public GameData Data => State.gameData;
    public PopupView Popup => UIManager.GetScreen<PopupView>();

    /// <summary>Stops the once-a-second payout and the half-second saves, so only grants move the totals.</summary>
    public void HoldPayouts()
    {
        foreach (var loop in Session.View.gameObject.GetComponents<BaseBehaviour>())
        {
            loop.Stop();
        }
    }

    /// <summary>Taps the gameplay screen's button of <paramref name="kind"/> and lets what it opens come in.</summary>
    public void PressScreenButton(ScreenButton kind)
    {
        Session.Tap(Session.View.sparkPlug!.screenButtons![kind]);
        Settle();
    }

    /// <summary>Taps the shown object named <paramref name="name"/> and lets the press pop and what follows settle.</summary>
    public void Press(string name)
    {
        var target = UiQuery.FindActive(Session.Host, name) ?? throw new InvalidOperationException($"Nothing named {name} is shown");
        Session.Tap(target.transform);
        Settle();
    }

    /// <summary>Scrolls the list under <paramref name="over"/> with the wheel until the object named <paramref name="name"/> can be tapped, then taps it.</summary>
    public void ScrollToAndPress(string name, System.Numerics.Vector2 over)
    {
        var target = UiQuery.FindActive(Session.Host, name) ?? throw new InvalidOperationException($"Nothing named {name} is shown");
        for (var step = 0; step < MostWheelSteps && !IsTappable(target); step++)
        {
            Session.Input.Wheel(-1f, over);
            Session.Host.StepFrames(Session.Input.pendingFrames + 1);
            Session.Host.RunFor(0.5f);
        }
        Press(name);
    }

    public bool IsShown(string name) => UiQuery.FindActive(Session.Host, name) is not null;

    /// <summary>Runs past a press pop and a screen's coming in.</summary>
    public void Settle() => Session.Host.RunFor(EffectsUtil.PressDuration + SideScreenAnimation.InDuration + 0.1f);

    private bool IsTappable(GameObject target) =>
        UiQuery.CentreOf(target) is { } centre && UiQuery.TopmostAt(Session.Host, centre) is { } hit && (hit == target || hit.transform.IsChildOf(target.transform));

    public void Dispose()
    {
        Session.Dispose();
        AdsManager.Use(null);
    }
}
