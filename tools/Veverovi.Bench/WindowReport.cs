using System.Globalization;
using System.Text.RegularExpressions;

namespace Veverovi.Bench;

/// <summary>
/// Reads the two sentences a windowed run reports, as the desktop writes them to its log: when its first
/// frame was on screen and how many frames it drew in how long.
/// </summary>
internal static partial class WindowReport
{
    public static string FirstFrameSentence(TimeSpan sinceStart) =>
        Units.Format($"First frame on screen {sinceStart.TotalMilliseconds:0} ms after process start");

    public static string RateSentence(int frames, TimeSpan elapsed) =>
        Units.Format($"Drew {frames} frames in {elapsed.TotalSeconds:0.000} s ({frames / elapsed.TotalSeconds:0.0} per second)");

    public static WindowFigures Parse(string report, long peakResidentBytes, string source) =>
        new(
            Number(RateLine().Match(report), source, "frame rate"),
            Number(FirstFrameLine().Match(report), source, "first frame"),
            peakResidentBytes);

    private static double Number(Match match, string source, string what) =>
        match.Success
            ? double.Parse(match.Groups["value"].Value, CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"{source} did not report its {what}");

    [GeneratedRegex(@"First frame on screen (?<value>\d+) ms after process start")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"Drew \d+ frames in [\d.]+ s \((?<value>[\d.]+) per second\)")]
    private static partial Regex RateLine();
}
