/*
 * Holds one UTC time that Advance and Set change, and derives local time from it by a fixed
 * offset.
 */
namespace Veverovi.Engine.Timing;

/// <summary>A wall clock for tests and scripted runs: it stands still until moved.</summary>
public sealed class ManualWallClock : IWallClock
{
    private readonly TimeSpan _localOffset;

    public ManualWallClock(DateTime utcStart, TimeSpan? localOffset = null)
    {
        // SpecifyKind only relabels: a local 10:00 becomes 10:00 UTC, unconverted.
        UtcNow = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        _localOffset = localOffset ?? TimeSpan.Zero;
    }

    public DateTime UtcNow { get; private set; }
    /// <summary>
    /// With a two-hour offset, 23:00 UTC reads as 01:00 the next day.
    /// </summary>
    public DateTime Now => DateTime.SpecifyKind(UtcNow + _localOffset, DateTimeKind.Local);

    public void Advance(TimeSpan span) => UtcNow += span;

    public void Set(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
