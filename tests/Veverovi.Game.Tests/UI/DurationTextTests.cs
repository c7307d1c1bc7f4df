/*
 * Checks that a length in seconds is cut to whole seconds, keeps hours beyond 24 as hours, and
 * reads as zero when negative or not a number.
 */
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Tests.UI;

public sealed class DurationTextTests
{
    [Theory]
    [InlineData(0d, "00:00:00")]
    [InlineData(59.9d, "00:00:59")]
    [InlineData(3661d, "01:01:01")]
    [InlineData(30d * 3600d, "30:00:00")]
    [InlineData(-5d, "00:00:00")]
    [InlineData(double.NaN, "00:00:00")]
    [InlineData(250d * 3600d + 61d, "250:01:01")]
    public void Hours_are_counted_in_full_so_a_day_is_never_dropped(double seconds, string expected) =>
        Assert.Equal(expected, DurationText.HoursMinutesSeconds(seconds));
}
