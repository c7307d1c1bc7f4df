using System.Text.Json;
using Veverovi.Engine.Diagnostics;
using Veverovi.Game.Platform;

namespace Veverovi.Game.Economy;

/// <summary>
/// Keeps the play statistics: cheap hooks in the economy count each event into the run and all time, and the record
/// is written into the save with every change (the next save flushes it). A prestige starts the run's figures again;
/// all-time figures live on.
/// </summary>
public static class StatisticsRecorder
{
    private static IAdNetwork? s_watchedNetwork;

    public static PlayStatistics Current { get; private set; } = new();

    /// <summary>
    /// Reads the record at the start of a game. A save from before the statistics starts them from what it already
    /// knows (cells of this run, finished characters, analytics' diamond totals); an unreadable record is logged and
    /// the figures start again.
    /// </summary>
    public static void Load(GameDatabase database)
    {
        GameData.DiamondsGained -= DiamondsGained;
        GameData.DiamondsGained += DiamondsGained;
        GameData.DiamondsSpent -= DiamondsSpent;
        GameData.DiamondsSpent += DiamondsSpent;
        if (!DataManager.HasKey(DataKeys.PlayStatistics))
        {
            Current = Seeded(database);
            Keep();
            return;
        }

        try
        {
            Current = DataManager.GetObject<PlayStatistics>(DataKeys.PlayStatistics);
            Current.run ??= new StatisticsFigures();
            Current.allTime ??= new StatisticsFigures();
        }
        catch (JsonException fault)
        {
            Log.Error($"The save {DataManager.Store.Location} holds statistics under {DataKeys.PlayStatistics} that do not read ({fault.Message}); they start again");
            Current = Seeded(database);
        }
    }

    /// <summary>Counts the rewarded videos this network pays out; asking again for the same network changes nothing.</summary>
    public static void CountVideosOf(IAdNetwork network)
    {
        if (ReferenceEquals(network, s_watchedNetwork))
        {
            return;
        }

        if (s_watchedNetwork is not null)
        {
            s_watchedNetwork.RewardedAdRewarded -= VideoWatched;
        }

        s_watchedNetwork = network;
        network.RewardedAdRewarded += VideoWatched;
    }

    /// <summary>
    /// One second of play and the <paramref name="income"/> it paid, counted as earned too: one change of the record,
    /// so the payout that runs every second writes the record into the save once, not twice.
    /// </summary>
    public static void PlaySecond(Coin income)
    {
        // Each figure by itself, with no closure: this runs every second of play.
        CountPlaySecond(Current.run, income.Value);
        CountPlaySecond(Current.allTime, income.Value);
        Keep();
    }

    public static void Earned(Coin amount) => Record(figures => figures.cellsEarned = SaturatingDecimal.Add(figures.cellsEarned, amount.Value));

    public static void Pressed() => Record(figures => figures.presses += 1);

    public static void CharacterFinished() => Record(figures => figures.charactersFinished += 1);

    public static void VideoWatched() => Record(figures => figures.videosWatched += 1);

    /// <summary>A prestige: the run's figures start at zero, all time keeps everything.</summary>
    public static void StartNextRun()
    {
        Current.run = new StatisticsFigures();
        Keep();
    }

    /// <summary>A full reset: the figures start again in memory; the wiped save no longer holds them.</summary>
    public static void Forget() => Current = new PlayStatistics();

    private static void DiamondsGained(int value) => Record(figures => figures.diamondsEarned += value);

    private static void DiamondsSpent(int value) => Record(figures => figures.diamondsSpent += value);

    private static void CountPlaySecond(StatisticsFigures figures, decimal income)
    {
        figures.playSeconds += 1;
        figures.highestProduction = Math.Max(figures.highestProduction, income);
        figures.cellsEarned = SaturatingDecimal.Add(figures.cellsEarned, income);
    }

    private static void Record(Action<StatisticsFigures> change)
    {
        Current.Count(change);
        Keep();
    }

    private static void Keep() => DataManager.SetRecord(DataKeys.PlayStatistics, Current);

    private static PlayStatistics Seeded(GameDatabase database)
    {
        var finished = database.characterData.Count(character =>
            character.baseValidations.Count > 0 && character.baseValidations.All(element => element.elementStatus == ElementStatus.Completed));
        var seeded = new PlayStatistics();
        seeded.Count(figures =>
        {
            figures.cellsEarned = database.lifetimeUserCells.Value;
            figures.charactersFinished = finished;
        });
        seeded.allTime.diamondsEarned = Math.Max(0, DataManager.GetInt(DataKeys.TotalDiamondsGained));
        seeded.allTime.diamondsSpent = Math.Max(0, DataManager.GetInt(DataKeys.TotalDiamondsSpent));
        seeded.allTime.playSeconds = (long)Math.Max(0f, DataManager.GetFloat(DataKeys.TimePlayed));
        return seeded;
    }
}
