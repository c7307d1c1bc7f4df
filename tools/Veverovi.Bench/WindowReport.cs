/*
 * Turns the text of a windowed run into WindowFigures by matching its sentences against two
 * generated patterns. A missing first-frame sentence throws, while a missing warm sentence only
 * leaves the warm figures null. The patterns follow the reported wording exactly, so a change to
 * either side must be made on both.
 */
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
    public static WindowFigures Parse(string report, long peakResidentBytes, string source) => new(
        Number(Required(FirstFrameLine().Match(report), source, "first frame"), "value"),
        Warm(WarmLine().Match(report)),
        FrameContent.FindLast(report),
        peakResidentBytes,
        source);

    private static WarmFigures? Warm(Match line)
    {
        if (!line.Success)
        {
            return null;
        }
        var frames = Math.Max(1, Number(line, "frames"));
        var milliseconds = Number(line, "milliseconds");
        // For 120 frames in 2.0 s using 300 ms of processor time, this gives 2.5 ms a frame and
        // 300 / 1000 / 2.0 = 0.15 of a core. The lower bounds on frames and seconds keep a report
        // of zero from dividing by zero.
        return new WarmFigures(
            Number(line, "rate"),
            milliseconds / frames,
            milliseconds / 1000 / Math.Max(1e-9, Number(line, "seconds")),
            Number(line, "bytes") / frames);
    }

    private static Match Required(Match match, string source, string what) =>
        match.Success ? match : throw new InvalidOperationException($"{source} did not report its {what}");

    private static double Number(Match match, string group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"First frame on screen (?<value>\d+) ms after process start")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"After the first \d+ frames: drew (?<frames>\d+) frames in (?<seconds>[\d.]+) s \((?<rate>[\d.]+) per second\), used (?<milliseconds>[\d.]+) ms of processor time, allocated (?<bytes>\d+) bytes")]
    private static partial Regex WarmLine();
}
