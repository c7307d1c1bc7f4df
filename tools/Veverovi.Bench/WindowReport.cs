using System.Globalization;
using System.Text.RegularExpressions;
using Veverovi.Engine.Raylib;

namespace Veverovi.Bench;

/// <summary>
/// Reads the sentences a windowed run reports (see <see cref="WindowRunSentences"/>), as the desktop writes them
/// to its log and the benchmark's own raylib programs print them.
/// </summary>
internal static partial class WindowReport
{
    public static WindowFigures Parse(string report, long peakResidentBytes, string source)
    {
        var processor = Required(ProcessorLine().Match(report), source, "processor time");
        var frames = Math.Max(1, Number(processor, "frames"));
        return new WindowFigures(
            Number(Required(RateLine().Match(report), source, "frame rate"), "value"),
            Number(Required(FirstFrameLine().Match(report), source, "first frame"), "value"),
            Number(processor, "milliseconds") / frames,
            Number(processor, "milliseconds") / 1000 / Math.Max(1e-9, Number(processor, "seconds")),
            FrameContent.FindLast(report),
            SteadyBytesPerFrame(report),
            peakResidentBytes);
    }

    private static double? SteadyBytesPerFrame(string report) =>
        AllocationLine().Match(report) is { Success: true } match ? Number(match, "bytes") / Math.Max(1, Number(match, "frames")) : null;

    private static Match Required(Match match, string source, string what) =>
        match.Success ? match : throw new InvalidOperationException($"{source} did not report its {what}");

    private static double Number(Match match, string group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"First frame on screen (?<value>\d+) ms after process start")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"Drew \d+ frames in [\d.]+ s \((?<value>[\d.]+) per second\)")]
    private static partial Regex RateLine();

    [GeneratedRegex(@"Allocated (?<bytes>\d+) bytes on the main thread over (?<frames>\d+) frames")]
    private static partial Regex AllocationLine();

    [GeneratedRegex(@"Used (?<milliseconds>[\d.]+) ms of processor time over (?<frames>\d+) frames in (?<seconds>[\d.]+) s")]
    private static partial Regex ProcessorLine();
}
