/*
 * Drives coroutines and named delayed calls through a headless host that advances only when told,
 * so each expected frame or tick count follows from the step lengths. The constructor attaches a
 * Probe component to a fresh object and steps once, and each test then starts work on that probe
 * and steps the host. WaitThen, Outer and Inner are the routines under test, and they report back
 * through captured locals or a shared list of steps.
 */
using System.Collections;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scheduling;

namespace Veverovi.Engine.Tests.Scheduling;

public class RoutineTests
{
    private readonly HeadlessHost _host = new();
    private readonly Probe _probe;

    public RoutineTests()
    {
        _probe = new GameObject("Probe").AddComponent<Probe>();
        _host.Step();
    }

    /// <summary>
    /// The expected frame is the first at which the summed frame time reaches the wait: 1 s in
    /// frames of 0.3 s stands at 0.9 after three frames, so it resumes on the fourth.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 4)]
    [InlineData(2f, 0.1f, 20)]
    [InlineData(1f, 0.3f, 4)]
    public void A_game_time_wait_resumes_on_the_frame_that_crosses_it(float wait, float frame, int expectedFrame)
    {
        // Starts at -1 so that a routine which never resumes gives a negative difference and
        // fails.
        var resumedAt = -1;
        _probe.StartCoroutine(WaitThen(new WaitForSeconds(wait), () => resumedAt = _host.Time.frameCount));
        var start = _host.Time.frameCount;
        // Two frames more than expected are run, so a late resume shows up as a wrong number.
        _host.StepFrames(expectedFrame + 2, frame);
        Assert.Equal(expectedFrame, resumedAt - start);
    }

    [Fact]
    public void Game_waits_stand_still_while_paused_or_inactive_but_realtime_waits_do_not()
    {
        var gameDone = false;
        var realDone = false;
        _probe.StartCoroutine(WaitThen(new WaitForSeconds(1f), () => gameDone = true));
        var other = new GameObject("Other").AddComponent<Probe>();
        _host.Step();
        // Runs on a second object, so deactivating the probe later cannot affect it.
        other.StartCoroutine(WaitThen(new WaitForSecondsRealtime(1f), () => realDone = true));
        _host.Raise(ApplicationEvent.Pause);
        // Two seconds pass while paused: enough for the realtime wait of one second, and none of
        // it may count for the game wait.
        _host.StepFrames(4, 0.5f);
        Assert.False(gameDone);
        Assert.True(realDone);
        _host.Raise(ApplicationEvent.Resume);
        _probe.gameObject.SetActive(false);
        _host.StepFrames(4, 0.5f);
        Assert.False(gameDone);
        _probe.gameObject.SetActive(true);
        _host.StepFrames(2, 0.5f);
        Assert.True(gameDone);
    }

    [Fact]
    public void Nested_routines_wait_until_conditions_and_stop()
    {
        var steps = new List<string>();
        var gate = false;
        var routine = _probe.StartCoroutine(Outer(steps, () => gate));
        // No frame has been stepped yet: StartCoroutine itself runs the routine, and the one
        // nested in it, up to the first real wait.
        Assert.Equal(new[] { "outer", "inner" }, steps);
        _host.StepFrames(3);
        Assert.Equal(2, steps.Count);
        gate = true;
        // A single step must finish both levels, as the outer routine continues in the same frame
        // in which the inner one ends.
        _host.Step();
        Assert.Equal(new[] { "outer", "inner", "inner done", "outer done" }, steps);
        Assert.True(routine.isDone);

        var stopped = _probe.StartCoroutine(WaitThen(null, () => steps.Add("never")));
        _probe.StopCoroutine(stopped);
        _host.StepFrames(2);
        Assert.DoesNotContain("never", steps);
    }

    [Fact]
    public void Named_calls_fire_on_time_repeat_and_cancel()
    {
        _probe.InvokeRepeating(nameof(Probe.Tick), 1f, 0.5f);
        // First call at 1 s, then every 0.5 s: one tick after the first second, and two more at
        // 1.5 s and 2 s.
        _host.StepFrames(4, 0.25f);
        Assert.Equal(1, _probe.ticks);
        _host.StepFrames(4, 0.25f);
        Assert.Equal(3, _probe.ticks);
        Assert.True(_probe.IsInvoking(nameof(Probe.Tick)));
        _probe.CancelInvoke(nameof(Probe.Tick));
        _host.StepFrames(8, 0.25f);
        Assert.Equal(3, _probe.ticks);
        // An unknown name throws at the call itself, not when the delay runs out.
        Assert.Throws<MissingMethodException>(() => _probe.Invoke("NoSuchMethod", 1f));
    }

    [Fact]
    public void Destroying_the_owner_ends_its_routines_and_calls()
    {
        var ran = false;
        _probe.StartCoroutine(WaitThen(new WaitForSeconds(0.5f), () => ran = true));
        _probe.Invoke(nameof(Probe.Tick), 0.5f);
        GameObject.Destroy(_probe.gameObject);
        _host.StepFrames(4, 0.5f);
        Assert.False(ran);
        Assert.Equal(0, _probe.ticks);
        // Checks that the host has let go of the routine, not just that its callback stayed
        // silent.
        Assert.Equal(0, _host.Routines.count);
    }

    private static IEnumerator WaitThen(object? wait, Action then)
    {
        yield return wait;
        then();
    }

    private static IEnumerator Outer(List<string> steps, Func<bool> gate)
    {
        steps.Add("outer");
        yield return Inner(steps, gate);
        steps.Add("outer done");
    }

    private static IEnumerator Inner(List<string> steps, Func<bool> gate)
    {
        steps.Add("inner");
        yield return new WaitUntil(gate);
        steps.Add("inner done");
    }

    public sealed class Probe : Behaviour
    {
        public int ticks;

        public void Tick() => ticks++;
    }
}
