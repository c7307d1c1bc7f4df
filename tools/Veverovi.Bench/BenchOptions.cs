/*
 * Turns the command line into an immutable set of run sizes. Parse starts from Defaults and
 * replaces one property per option, after a helper has checked the value's form and range. Bad
 * input ends in an ArgumentException, whose message the program's entry point prints with Usage
 * before it returns 2.
 */
using System.Globalization;
using Veverovi.Engine.Raylib;

namespace Veverovi.Bench;

/// <summary>How much each measurement runs; the defaults are what the published table uses.</summary>
internal sealed record BenchOptions(
    int EngineFrames, int Saves, double SimulatedHours, int WindowFrames, int PlaySeconds, bool HeadlessOnly)
{
    public const string Usage =
        "usage: Veverovi.Bench [--frames N] [--saves N] [--sim-hours H] [--window-frames N] [--play-seconds S] [--headless-only]";

    public static BenchOptions Defaults { get; } =
        new(EngineFrames: 1000, Saves: 200, SimulatedHours: 24, WindowFrames: 1000, PlaySeconds: 60, HeadlessOnly: false);

    /// <summary>
    /// An empty list gives Defaults, and when an option is repeated the last one wins.
    /// </summary>
    public static BenchOptions Parse(IReadOnlyList<string> args)
    {
        var options = Defaults;
        // Steps by two because options come as a name and its value.
        for (var index = 0; index < args.Count; index += 2)
        {
            if (args[index] == "--headless-only")
            {
                options = options with { HeadlessOnly = true };
                // This flag has no value, so stepping back makes the loop advance by one: from
                // index 2 to 1, then to 3.
                index--;
                continue;
            }
            // Checked before the name is looked up, so an unknown option in last place is also
            // reported as lacking a value.
            if (index + 1 >= args.Count)
            {
                throw new ArgumentException($"{args[index]} needs a value");
            }
            var value = args[index + 1];
            options = args[index] switch
            {
                "--frames" => options with { EngineFrames = Positive(value) },
                "--saves" => options with { Saves = Positive(value) },
                "--sim-hours" => options with { SimulatedHours = PositiveHours(value) },
                "--window-frames" => options with { WindowFrames = MoreThanWarmUp(value) },
                "--play-seconds" => options with { PlaySeconds = Positive(value) },
                _ => throw new ArgumentException($"unknown option '{args[index]}'"),
            };
        }
        return options;
    }

    /// <summary>
    /// NumberStyles.None accepts digits alone, so "+5", "1,000" and " 7" are refused, as is a
    /// number too large for an int.
    /// </summary>
    private static int Positive(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new ArgumentException($"'{text}' is not a whole number above 0");

    /// <summary>The window figures are read after the warm-up frames, so a run must draw more than those.</summary>
    private static int MoreThanWarmUp(string text) =>
        Positive(text) is var value && value > WarmFrameMeter.WarmUpFrames
            ? value
            : throw new ArgumentException($"--window-frames must be more than the {WarmFrameMeter.WarmUpFrames} warm-up frames the figures skip");

    /// <summary>
    /// The invariant culture makes "0.5" mean the same on every machine; signs, exponents and
    /// thousands separators are refused.
    /// </summary>
    private static double PositiveHours(string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new ArgumentException($"'{text}' is not a number of hours above 0");
}
