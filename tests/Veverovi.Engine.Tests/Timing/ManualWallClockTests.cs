/*
 * Checks the two clocks that move only when told to: the wall clock keeps its offset while
 * advancing, and the frame clock refuses negative steps.
 */
using Veverovi.Engine.Timing;

namespace Veverovi.Engine.Tests.Timing;

public class ManualWallClockTests
{
    [Fact]
    public void Advancing_moves_local_and_utc_together()
    {
        var clock = new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0), TimeSpan.FromHours(2));
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(new DateTime(2026, 1, 2, 12, 0, 0), clock.UtcNow);
        // Local time stays two hours ahead of UTC.
        Assert.Equal(new DateTime(2026, 1, 2, 14, 0, 0), clock.Now);
    }

    [Fact]
    public void Manual_frame_clock_refuses_to_run_backwards()
    {
        var clock = new ManualClock();
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(-1));
    }
}
