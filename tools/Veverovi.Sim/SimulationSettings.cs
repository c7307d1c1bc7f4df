/*
 * Holds the options of a simulation and reads them from the command line as name and value pairs.
 */
namespace Veverovi.Sim;

/// <summary>How long to play and how the greedy player behaves.</summary>
internal sealed record SimulationSettings(double Hours, int TapsPerSecond, float MinimumPrestigeGain)
{
    /// <summary>
    /// Starts from the defaults and replaces one value per pair, so "--hours 2 --taps 6" keeps the
    /// gain of 1.25, and a repeated option takes its last value. Numbers are parsed
    /// culture-independently; an unknown name or an unreadable number throws before the simulation
    /// starts.
    /// </summary>
    public static SimulationSettings FromArguments(string[] args)
    {
        var settings = new SimulationSettings(Hours: 24, TapsPerSecond: 4, MinimumPrestigeGain: 1.25f);
        for (int index = 0; index + 1 < args.Length; index += 2)
        {
            settings = args[index] switch
            {
                "--hours" => settings with { Hours = double.Parse(args[index + 1], System.Globalization.CultureInfo.InvariantCulture) },
                "--taps" => settings with { TapsPerSecond = int.Parse(args[index + 1], System.Globalization.CultureInfo.InvariantCulture) },
                "--min-prestige-gain" => settings with { MinimumPrestigeGain = float.Parse(args[index + 1], System.Globalization.CultureInfo.InvariantCulture) },
                _ => throw new ArgumentException($"Unknown option {args[index]}; use --hours, --taps or --min-prestige-gain"),
            };
        }

        return settings;
    }
}
