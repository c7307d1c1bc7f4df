using Veverovi.Engine.Storage;
using Veverovi.Engine.Timing;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.Rewards;

/// <summary>The running game for tests of the side screens: presses their column buttons and lets their motion play out.</summary>
internal sealed class SideScreenPlay : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public SideScreenPlay(KeyValueStore? store = null, ManualWallClock? clock = null)
    {
        Session = new PlaySession(store, clock ?? new ManualWallClock(Start));
        // Past the moment the calendar offers a due reward by itself, so a test decides what is due.
        Session.Host.RunFor(2f);
    }

    public PlaySession Session { get; }

    public ManualWallClock Clock => Session.Host.ManualWallClock;

    public ScreenButtonsView Buttons => Session.View.sparkPlug!.screenButtons!;

    public static T Screen<T>() where T : SideScreen => UIManager.GetScreen<T>();

    /// <summary>The text of the badge the screen behind the button put under it, or null while the badge is hidden.</summary>
    public string? BadgeText(ScreenButton kind) =>
        Buttons[kind].transform.Find("Mark-Badge") is { gameObject.activeSelf: true } badge ? badge.Find("Text")!.GetComponent<Engine.UI.Text>()!.text : null;

    public void Press(ScreenButton kind)
    {
        Assert.True(Buttons.IsBound(kind), kind + " is not shown");
        Session.Tap(Buttons[kind]);
        Settle();
    }

    public void Tap(Engine.UI.Button button)
    {
        Session.Tap(button);
        Settle();
    }

    /// <summary>Lets presses pop and cards come in or go out.</summary>
    public void Settle()
    {
        Session.Host.StepFrames(Session.Input.pendingFrames + 1);
        Session.Host.RunFor(0.9f);
    }

    public void Dispose() => Session.Dispose();
}
