using System.Globalization;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// How a duration reads on screen: hours, minutes and seconds, the hours counted in full, so 30 hours read
/// 30:00:00 and never lose their day. Negative durations read as zero.
/// </summary>
public static class DurationText
{
    public static string HoursMinutesSeconds(TimeSpan duration)
    {
        var seconds = Math.Max(0L, (long)Math.Floor(duration.TotalSeconds));
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
    }

    public static string HoursMinutesSeconds(double seconds) =>
        HoursMinutesSeconds(double.IsFinite(seconds) ? TimeSpan.FromSeconds(Math.Clamp(seconds, 0d, TimeSpan.MaxValue.TotalSeconds - 1d)) : TimeSpan.Zero);
}
