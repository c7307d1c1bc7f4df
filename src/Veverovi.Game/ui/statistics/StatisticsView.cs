using Veverovi.Game.Economy;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Statistics;

/// <summary>
/// The statistics screen, opened from the settings: what this run and all play so far add up to, side by side.
/// Every amount goes through the currency formatter, so it reads in the player's notation.
/// </summary>
public sealed class StatisticsView : SideScreen
{
    /// <summary>The language keys of the figures, in the order of their rows.</summary>
    public static readonly string[] FigureKeys =
    [
        "StatisticsPlayTime", "StatisticsCellsEarned", "StatisticsPresses", "StatisticsPrestiges", "StatisticsHighestProduction",
        "StatisticsDiamondsEarned", "StatisticsDiamondsSpent", "StatisticsVideosWatched", "StatisticsCharactersFinished",
    ];

    public const int FigureCount = 9;

    /// <summary>What a run cannot have: a prestige ends the run it would count in.</summary>
    public const string NoFigure = "–";

    private readonly Parts _parts;

    public StatisticsView(Parts parts)
        : base(parts.frame) => _parts = parts;

    /// <summary>One line of the table: the figure's name, this run's value and all time's.</summary>
    public sealed record FigureRow(TextLabel name, TextLabel run, TextLabel allTime);

    /// <summary>What the statistics screen's builder hands it.</summary>
    public sealed record Parts(SideScreenFrame frame, TextLabel runHeader, TextLabel allTimeHeader, IReadOnlyList<FigureRow> rows);

    protected override string TitleKey => "Statistics";

    protected override void OnOpening()
    {
        _parts.runHeader.text = LanguageController.GetText("StatisticsRun");
        _parts.allTimeHeader.text = LanguageController.GetText("StatisticsAllTime");
        var statistics = StatisticsRecorder.Current;
        var prestiges = GameManager.HasInstance ? GameManager.Instance.gameDatabase.prestigeData.numberOfTimesPrestigeUsed : 0;
        var values = Values(statistics.run, statistics.allTime, prestiges);
        for (var index = 0; index < FigureCount; index++)
        {
            var row = _parts.rows[index];
            row.name.text = LanguageController.GetText(FigureKeys[index]);
            row.run.text = values[index].run;
            row.allTime.text = values[index].allTime;
        }
    }

    /// <summary>The texts of every row, in the order of <see cref="FigureKeys"/>.</summary>
    public static (string run, string allTime)[] Values(StatisticsFigures run, StatisticsFigures allTime, int prestiges) =>
    [
        (DurationText.HoursMinutesSeconds(run.playSeconds), DurationText.HoursMinutesSeconds(allTime.playSeconds)),
        (CurrancyConvertor.FormatNumberCurrency(run.cellsEarned), CurrancyConvertor.FormatNumberCurrency(allTime.cellsEarned)),
        (CurrancyConvertor.ToCurrencyFormat(run.presses), CurrancyConvertor.ToCurrencyFormat(allTime.presses)),
        (NoFigure, CurrancyConvertor.ToCurrencyFormat(prestiges)),
        (PerSecond(run.highestProduction), PerSecond(allTime.highestProduction)),
        (CurrancyConvertor.ToCurrencyFormat(run.diamondsEarned), CurrancyConvertor.ToCurrencyFormat(allTime.diamondsEarned)),
        (CurrancyConvertor.ToCurrencyFormat(run.diamondsSpent), CurrancyConvertor.ToCurrencyFormat(allTime.diamondsSpent)),
        (CurrancyConvertor.ToCurrencyFormat(run.videosWatched), CurrancyConvertor.ToCurrencyFormat(allTime.videosWatched)),
        (CurrancyConvertor.ToCurrencyFormat(run.charactersFinished), CurrancyConvertor.ToCurrencyFormat(allTime.charactersFinished)),
    ];

    private static string PerSecond(decimal amount) =>
        CurrancyConvertor.FormatNumberCurrency(amount) + "/" + LanguageController.GetText("SecondShortSmall");
}
