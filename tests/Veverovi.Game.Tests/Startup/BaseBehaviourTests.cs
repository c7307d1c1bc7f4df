/*
 * Drives BaseBehaviour timers on a headless host with chosen frame lengths and counts their
 * callbacks, then checks the element unlock event with and without a listener. No real time
 * passes: the timers move only as the host is stepped.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Game.Startup;

namespace Veverovi.Game.Tests.Startup;

public class BaseBehaviourTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Calls fall at the delay and then once per rate: delay 1 and rate 0.5 over 2.1 seconds give
    /// calls at 1, 1.5 and 2, so three. Each run ends a little past the last due call.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.25f, 3.1f, 4)]
    [InlineData(1f, 0.5f, 0.25f, 2.1f, 3)]
    [InlineData(0f, 0.5f, 0.1f, 1.05f, 3)]
    public void Loop_runs_after_the_delay_and_then_every_repeat(float delay, float rate, float frame, float seconds, int expectedCalls)
    {
        var calls = 0;
        new GameObject("Timer").AddComponent(new BaseBehaviour(rate, () => calls++, delay));
        _host.RunFor(seconds, frame);
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void Inactive_timer_is_suspended_and_destroyed_timer_stops()
    {
        var calls = 0;
        var timer = new GameObject("Timer").AddComponent(new BaseBehaviour(1f, () => calls++));
        _host.Step(0.5f);
        Assert.Equal(1, calls);
        timer.gameObject.SetActive(false);
        _host.RunFor(5f, 0.5f);
        Assert.Equal(1, calls);
        timer.gameObject.SetActive(true);
        // One active second brings one call; the five seconds spent inactive are not made up.
        _host.RunFor(1f, 0.5f);
        Assert.Equal(2, calls);
        GameObject.Destroy(timer.gameObject);
        _host.RunFor(3f, 0.5f);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Firing_the_unlock_notification_without_listeners_does_nothing()
    {
        // Passes simply by not throwing while this test has no listener attached.
        EventsManager.FireElementUnlockEvent(3);
        var heard = -1;
        void Listener(int number) => heard = number;
        EventsManager.OnElementUnlockEvent += Listener;
        EventsManager.FireElementUnlockEvent(7);
        // The event is static, so a listener left attached would outlive this test.
        EventsManager.OnElementUnlockEvent -= Listener;
        Assert.Equal(7, heard);
    }
}
