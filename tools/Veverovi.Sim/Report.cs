/*
 * Turns a finished run into markdown: a summary line, the start line, then one table of milestones
 * and one of samples, with rows in the order the run recorded them. StartLine reads live game
 * state, so SimulationRun calls it from its constructor, before a second is played, and Write
 * later prints the stored string. Table amounts go through the game's own number formatter, while
 * the start line uses culture-independent digits.
 */
using System.Globalization;
using System.Text;
using Veverovi.Game.Economy;

namespace Veverovi.Sim;

/// <summary>Writes a finished run as markdown tables.</summary>
internal static class Report
{
    public static string Write(SimulationSettings settings, SimulationRun run, TimeSpan wallTime)
    {
        var text = new StringBuilder();
        text.AppendLine($"Greedy player, {settings.TapsPerSecond} spark plug taps a second, {settings.Hours:0.#} game hours "
            + $"(simulated in {wallTime.TotalSeconds:0.0} s).");
        text.AppendLine();
        text.AppendLine(run.StartLine);
        text.AppendLine();
        text.AppendLine("| game time | milestone |");
        text.AppendLine("|---|---|");
        foreach (var milestone in run.Milestones)
        {
            text.AppendLine($"| {Clock(milestone.Seconds)} | {milestone.Event} |");
        }

        text.AppendLine();
        text.AppendLine("| game time | production / s | tap value | cells held | factor |");
        text.AppendLine("|---|---:|---:|---:|---:|");
        foreach (var sample in run.Samples)
        {
            text.AppendLine($"| {Clock(sample.Seconds)} | {Amount(sample.ProductionPerSecond)} | {Amount(sample.TapValue)} | "
                + $"{Amount(sample.TotalCells)} | {sample.PrestigeFactor:0.00}x |");
        }

        return text.ToString();
    }

    /// <summary>What a new game starts with: the line a headless game's start is compared with.</summary>
    public static string StartLine(GameDatabase state) =>
        $"A new game starts with {state.gameData.userDiamonds} diamonds, a production of {Digits(state.cellPerSecond.Value)} cells a second and a tap value of "
        + $"{Digits((decimal)state.gameData.cellProductionOnTapOnHuman)}; the characters cost "
        + string.Join(", ", Constants.UNLOCK_CHARACTER_COST.Select(price => Digits(price))) + " cells.";

    // Plain digits: the magnitude words depend on the language in force, the start line must not.
    private static string Digits(decimal value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes hours from the whole span, because the span's own hour part wraps at 24: 90061 seconds
    /// gives 25:01:01, not 1:01:01.
    /// </summary>
    private static string Clock(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return $"{(int)span.TotalHours}:{span:mm\\:ss}";
    }

    /// <summary>
    /// Rounds to whole cells before formatting; decimal.Round sends midpoints to the even
    /// neighbour, so 2.5 becomes 2.
    /// </summary>
    private static string Amount(decimal value) => CurrancyConvertor.FormatNumberCurrency(decimal.Round(value));
}
