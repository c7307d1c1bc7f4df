/*
 * Drives the notation buttons, the statistics screen and restarts of the program in a running play
 * session. Settle lets input and screen motion finish between steps. The restart tests dispose the
 * session and build another on the same store, after clearing the static state that a real restart
 * would lose.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Game.Economy;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Settings;
using Veverovi.Game.UI.Statistics;
using Veverovi.Game.UI.UIScreenManager;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Tests.UI.SideScreens;

/// <summary>The notation row and the statistics button of the settings, in the running game.</summary>
public sealed class NotationAndStatisticsTests : IDisposable
{
    /// <summary>
    /// Replaced by the restart tests, so Dispose releases whichever session is current.
    /// </summary>
    private PlaySession _session = new();

    public NotationAndStatisticsTests() => _session.WaitUntilStarted();

    public void Dispose()
    {
        // The notation is static and would carry over into tests that expect the named words.
        CurrancyConvertor.Notation = AmountNotation.Named;
        _session.Dispose();
    }

    /// <summary>
    /// Looked up at each use, so it does not hold on to a screen of a session that has been
    /// replaced.
    /// </summary>
    private static SettingView settings => UIManager.GetScreen<SettingView>();

    private static StatisticsView statistics => UIManager.GetScreen<StatisticsView>();

    [Fact]
    public void A_notation_button_rewrites_the_amounts_on_the_gameplay_screen_at_once_and_is_kept()
    {
        _session.SetCells(1_234_567m);
        settings.Open();
        Settle();

        _session.Tap(Find(settings, "Button-Notation-Scientific"));
        _session.Host.StepFrames(_session.Input.pendingFrames + 1); // the press itself, no second of play

        // 1,234,567 is 1.234567 times ten to the sixth, shown with two decimals.
        Assert.Equal("1.23e6", _session.View.totalUserCellsTextView.text);
        Assert.Equal(nameof(AmountNotation.Scientific), DataManager.GetString(DataKeys.AmountNotation));
        Assert.Equal("1.5e7", Find(settings, "Button-Notation-Scientific").GetComponentInChildren<TextLabel>()!.text);
    }

    [Fact]
    public void The_statistics_open_over_the_settings_and_esc_closes_them_first()
    {
        // One tap before the statistics open is what the all-time row must show as "1".
        _session.Game.TapSparkPlug();
        settings.Open();
        Settle();

        _session.Tap(Find(settings, "Button-Statistics"));
        Settle();
        Assert.True(statistics.IsScreenActive());
        var taps = Find(statistics, "Row-StatisticsPresses");
        Assert.Equal("1", taps.Find("Text-AllTime")!.GetComponent<TextLabel>()!.text);

        // A single Escape may close only the screen in front, so the settings must still be open
        // afterwards.
        _session.Input.Key(Key.Escape);
        Settle();
        Assert.False(statistics.IsScreenActive());
        Assert.True(settings.IsScreenActive());
    }

    [Fact]
    public void The_figures_of_the_running_game_come_back_after_a_restart()
    {
        _session.Game.TapSparkPlug();
        _session.Game.TapSparkPlug();
        // The figures have to be in the store before the session ends, so the game is paused and
        // stepped once first.
        _session.Host.Raise(Engine.Hosting.ApplicationEvent.Pause);
        _session.Host.Step();
        // The store object is kept across the restart and is the only thing handed to the next
        // session.
        var store = _session.Store;
        _session.Dispose();
        // A new start of the program holds nothing in memory: only the save can bring the figures back.
        StatisticsRecorder.Forget();

        _session = new PlaySession(store);

        Assert.Equal(2, StatisticsRecorder.Current.allTime.presses);
        Assert.Equal(2, StatisticsRecorder.Current.run.presses);
    }

    [Fact]
    public void The_chosen_notation_is_in_force_again_after_a_restart()
    {
        AmountNotationSetting.Choose(AmountNotation.Scientific);
        var store = _session.Store;
        _session.Dispose();
        // A new start of the program reads amounts in the named words until the save says otherwise.
        CurrancyConvertor.Notation = AmountNotation.Named;

        _session = new PlaySession(store);

        Assert.Equal(AmountNotation.Scientific, CurrancyConvertor.Notation);
        // The total is not set in this test, so only the exponent mark is looked for.
        Assert.Contains("e", _session.View.totalUserCellsTextView.text);
    }

    /// <summary>
    /// Searches inactive children too and takes the first with that name; a name that is not there
    /// throws.
    /// </summary>
    private static Transform Find(Component screen, string name) =>
        screen.GetComponentsInChildren<Transform>(includeInactive: true).First(child => child.gameObject.name == name);

    /// <summary>
    /// Steps through the input frames still pending and one more, then plays the length of the in
    /// animation plus 0.2 seconds, so a screen that was just opened has come to rest.
    /// </summary>
    private void Settle()
    {
        _session.Host.StepFrames(_session.Input.pendingFrames + 1);
        _session.Host.RunFor(SideScreenAnimation.InDuration + 0.2f);
    }
}
