/*
 * Follows the analytics events that depend on counters kept in the store. All sessions of a test
 * share one in-memory store, so StartAt can close the game and open it again at another moment
 * with its counters intact. Each session has its own record of events, so a milestone missing from
 * a later one was not sent again. The video button test stands apart: it builds a button by hand
 * and switches the static ads service.
 */
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Timing;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Services;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Tests.Services;

/// <summary>The milestones the running game derives from its stored counters: retention, diamonds and play time.</summary>
public sealed class AnalyticsMilestoneTests : IDisposable
{
    private static readonly DateTime Install = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly KeyValueStore _store = KeyValueStore.InMemory();
    private readonly List<PlaySession> _sessions = [];

    public void Dispose() => _sessions.ForEach(session => session.Dispose());

    private PlaySession StartAt(DateTime moment)
    {
        // The earlier session is closed before the next one opens on the same store, so two games
        // never write the counters at once.
        _sessions.ForEach(session => session.Dispose());
        _sessions.Clear();
        var session = new PlaySession(_store, new ManualWallClock(moment));
        _sessions.Add(session);
        return session;
    }

    [Fact]
    public void The_first_launch_counts_as_day_one_and_a_return_on_day_ten_sends_the_missed_milestones_highest_first()
    {
        var first = StartAt(Install);
        Assert.Equal(["d1.retained"], first.Analytics.Names.Where(name => name.EndsWith(".retained", StringComparison.Ordinal)));

        // Nine and a half days after the install is the tenth day when the first launch counts as
        // day one. Days 7 and 3 were passed unseen and go out in that order, while day 1 was
        // already sent.
        var tenth = StartAt(Install.AddDays(9.5));
        Assert.Equal(["d7.retained", "d3.retained"], tenth.Analytics.Names.Where(name => name.EndsWith(".retained", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_diamond_gained_or_spent_reports_the_running_total()
    {
        var session = StartAt(Install);
        session.State.gameData.AddDiamonds(5);
        session.State.gameData.AddDiamonds(7);
        session.State.gameData.SubtractDiamonds(4);

        var totals = session.Analytics.events.Where(e => e.name == "Curreny_Sources").Select(e => (e.parameter, e.value)).ToList();
        // Gains and spendings have separate sums: 5, then 5 + 7 = 12, and 4 for the spending. The
        // stored total gained therefore stays 12 and does not drop to 8.
        Assert.Equal([("Sum_Sources_Diamonds", "5"), ("Sum_Sources_Diamonds", "12"), ("Sum_Sinks_Diamonds", "4")], totals);
        Assert.Equal(12, _store.GetInt(DataKeys.TotalDiamondsGained));
    }

    [Fact]
    public void Play_time_adds_up_across_a_pause_and_each_milestone_goes_out_once()
    {
        var session = StartAt(Install);
        // 299 seconds, one short of five minutes. The 2 seconds after the pause make 301, which
        // works only if the earlier time was kept; the last 5 show that the event is not repeated.
        session.Host.RunFor(4f * 60f + 59f, 0.5f);
        Assert.DoesNotContain("Time_5_Mins_Played", session.Analytics.Names);
        session.Host.Raise(ApplicationEvent.Pause);
        session.Host.Step();
        session.Host.Raise(ApplicationEvent.Resume);
        session.Host.RunFor(2f, 0.5f);
        session.Host.RunFor(5f, 0.5f);

        Assert.Single(session.Analytics.Names, name => name == "Time_5_Mins_Played");
        // The store holds a 1 under the name of a milestone that has gone out.
        Assert.Equal(1, _store.GetInt("Time_4_Mins_Played"));
    }

    [Fact]
    public void A_watch_video_button_greys_while_no_video_is_ready()
    {
        var session = StartAt(Install);
        var button = VideoButton(session);
        var face = button.GetComponent<Image>()!;
        var original = face.color;

        // Two and a half intervals leave room for at least two checks, wherever in its interval
        // the widget starts.
        session.Host.RunFor(UIWatchAdButton.CheckSeconds * 2.5f);
        Assert.Equal(Palette.Disabled, face.color);

        var ads = new ScriptedAds { ready = true };
        AdsManager.Use(ads);
        try
        {
            session.Host.RunFor(UIWatchAdButton.CheckSeconds * 2.5f);
            Assert.Equal(original, face.color);
        }
        finally
        {
            // Reset even when an assertion fails, since Dispose here only closes the sessions and
            // the static service would reach other tests.
            AdsManager.Use(null);
        }
    }

    private static Button VideoButton(PlaySession session)
    {
        // Placed under the view of the session, so the widget runs with its frames and the test
        // depends on no particular game screen.
        var rect = Ui.Element(session.View.transform, "Button-Video").At(0f, 0f, 200f, 100f);
        var button = Ui.Button(rect, Palette.Prestige, 10f);
        rect.gameObject.AddComponent<UIWatchAdButton>();
        return button;
    }
}
