/*
 * Pins down when the engine runs component hooks, destruction, application events and posted
 * callbacks relative to a frame. Each test gets its own host and journal, builds Recorder
 * components through Make, and advances frames by hand with Step. Recorders write "label.Hook"
 * entries to the shared journal, so comparing it with an expected list checks both which hooks ran
 * and their order. Clearing it between steps isolates one frame.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Tests.Core;

public class LifecycleTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();

    private Recorder Make(string label, GameObject? on = null)
    {
        // Label and journal are assigned only after AddComponent returns. That works because Awake
        // waits for the next Step; a hook run inside AddComponent would have neither.
        var recorder = (on ?? new GameObject(label)).AddComponent<Recorder>();
        recorder.label = label;
        recorder.journal = _journal;
        return recorder;
    }

    [Fact]
    public void Hooks_run_in_order_and_adds_made_during_a_frame_wait_for_the_next()
    {
        var first = Make("a");
        first.onUpdate = () =>
        {
            // Clears itself first, so that only the first update creates a "b" and the second
            // frame's journal stays predictable.
            first.onUpdate = null;
            Make("b");
        };
        _host.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update" }, _journal);
        _journal.Clear();
        _host.Step();
        // The newcomer goes through Awake, OnEnable and Start before any Update of this frame, so
        // its entries come ahead of "a.Update".
        Assert.Equal(new[] { "b.Awake", "b.OnEnable", "b.Start", "a.Update", "b.Update" }, _journal);
    }

    [Fact]
    public void Inactive_objects_get_no_update_and_wake_when_activated()
    {
        var recorder = Make("a");
        recorder.gameObject.SetActive(false);
        _host.Step();
        Assert.Empty(_journal);
        recorder.gameObject.SetActive(true);
        _host.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update" }, _journal);
        _journal.Clear();
        recorder.gameObject.SetActive(false);
        // No Step comes before this check: OnDisable runs inside SetActive(false) itself.
        Assert.Equal(new[] { "a.OnDisable" }, _journal);
    }

    [Fact]
    public void Destroy_takes_effect_next_frame_for_the_whole_tree()
    {
        var parent = Make("p");
        var child = Make("c");
        child.transform.SetParent(parent.transform);
        _host.Step();
        _journal.Clear();
        GameObject.Destroy(parent.gameObject);
        Assert.False(parent.gameObject.isDestroyed);
        _host.Step();
        // Children are torn down before their parent, so a parent's OnDestroy runs after its
        // children's.
        Assert.Equal(new[] { "c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy" }, _journal);
        Assert.True(child.gameObject.isDestroyed);
        Assert.Null(GameObject.Find("p"));
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_frame_goes_on()
    {
        var logged = new List<LogEntry>();
        Log.Written += logged.Add;
        try
        {
            var broken = Make("broken");
            broken.onUpdate = () => throw new InvalidOperationException("boom");
            // Made after the broken one, so its Update entry shows that the loop carried on past
            // the exception.
            Make("healthy");
            _host.Step();
            Assert.Contains("healthy.Update", _journal);
            var error = Assert.Single(logged, e => e.Level == LogLevel.Error);
            Assert.Contains("broken", error.Message);
            Assert.IsType<InvalidOperationException>(error.Exception);
        }
        finally
        {
            // Written is static and outlives the test, so the handler has to come off even when an
            // assertion fails.
            Log.Written -= logged.Add;
        }
    }

    [Fact]
    public void Application_events_are_delivered_between_frames_and_pause_stops_game_time()
    {
        Make("a");
        _host.Step(0.5f);
        _host.Raise(ApplicationEvent.Pause);
        Assert.DoesNotContain("a.Pause(True)", _journal);
        _host.Step(0.5f);
        Assert.Contains("a.Pause(True)", _journal);
        // The pause is delivered at the start of this step, so the same frame already has zero
        // game time while unscaled time still advances.
        Assert.Equal(0f, _host.Time.deltaTime);
        Assert.Equal(0.5f, _host.Time.unscaledDeltaTime);
        _host.Raise(ApplicationEvent.Resume);
        _host.Raise(ApplicationEvent.Quit);
        _host.Step(0.5f);
        Assert.Equal(new[] { "a.Pause(True)", "a.Pause(False)", "a.Quit" }, _journal.Where(e => !e.EndsWith("Update") && !e.StartsWith("a.Awake") && !e.StartsWith("a.On") && !e.StartsWith("a.Start")));
        // Three steps of 0.5 s add up to 1, because the paused one adds nothing.
        Assert.Equal(1f, _host.Time.time);
    }

    [Fact]
    public void Callbacks_posted_from_another_thread_run_on_the_next_frame()
    {
        var ranOn = -1;
        var worker = new Thread(() => _host.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Waiting for the worker guarantees the callback is already posted, so the -1 below shows
        // it is held for the frame and not merely late.
        worker.Join();
        Assert.Equal(-1, ranOn);
        _host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }
}
