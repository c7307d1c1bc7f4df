namespace Veverovi.Game.Economy;

/// <summary>The figures of one span of play: the current run, or all time.</summary>
public sealed class StatisticsFigures
{
    public long playSeconds;
    public decimal cellsEarned;
    public long presses;
    public decimal highestProduction;
    public long diamondsEarned;
    public long diamondsSpent;
    public long videosWatched;
    public int charactersFinished;
}
