/*
 * Checks the play statistics, which are kept twice: for the current run and for all time. The
 * game, the diamond methods and the video calls feed the static StatisticsRecorder. Quitting
 * stores the figures and starting a game loads them, so Current is read again after each restart.
 * A prestige clears only the run's figures.
 */
using Veverovi.Game.Economy;
using Veverovi.Game.Tests.Services;

namespace Veverovi.Game.Tests.Economy;

public class StatisticsTests
{
    [Fact]
    public void Statistics_survive_a_restart_and_a_prestige_keeps_all_time_and_starts_the_run_again()
    {
        using var test = new TestGame();
        var game = test.Game;
        game.TapSparkPlug();
        game.TapSparkPlug();
        game.PayOutOneSecond();
        test.State.gameData.AddDiamonds(40);
        test.State.gameData.SubtractDiamonds(15);
        StatisticsRecorder.VideoWatched();
        var earned = StatisticsRecorder.Current.run.cellsEarned;
        // Without this check, the later comparison with the earned amount would also pass if
        // nothing had been counted.
        Assert.True(earned > 0m);

        game.OnApplicationQuit();
        test.Restart();
        var kept = StatisticsRecorder.Current;
        foreach (var figures in new[] { kept.run, kept.allTime })
        {
            Assert.Equal((1L, 2L, 40L, 15L, 1L), (figures.playSeconds, figures.presses, figures.diamondsEarned, figures.diamondsSpent, figures.videosWatched));
            Assert.Equal(earned, figures.cellsEarned);
            Assert.True(figures.highestProduction > 0m);
        }

        // A prestige is refused unless the run bonus is above 1.
        test.State.prestigeData.prestigeValue = 1.5f;
        Assert.True(test.Game.ResetRunForPrestige());
        test.Restart();
        test.Game.TapSparkPlug();

        var after = StatisticsRecorder.Current;
        // The single tap after the prestige is all the new run knows: its presses are 1, while the
        // all-time presses go from 2 to 3.
        Assert.Equal((0L, 1L, 0L, 0m), (after.run.playSeconds, after.run.presses, after.run.videosWatched, after.run.highestProduction));
        Assert.Equal((1L, 3L, 40L, 1L), (after.allTime.playSeconds, after.allTime.presses, after.allTime.diamondsEarned, after.allTime.videosWatched));
        Assert.True(after.allTime.cellsEarned > earned);
    }

    [Fact]
    public void Finishing_every_element_of_a_character_counts_one_finished_makeover()
    {
        using var test = new TestGame();
        var character = test.State.characterData[0].baseValidations;
        // Filling a part can open others, so several passes may be needed. The limit of 100 passes
        // ends the test with a failed assertion instead of an endless loop if some element never
        // opens.
        for (var guard = 0; guard < 100 && character.Any(element => element.elementStatus != ElementStatus.Completed); guard++)
        {
            foreach (var part in test.State.bodyParts.Where(part => part.modelType == ModelType.Character01_Panel && part.data.elementStatus == ElementStatus.Unlocked))
            {
                test.Complete(part);
            }
        }

        Assert.Equal((1, 1), (StatisticsRecorder.Current.run.charactersFinished, StatisticsRecorder.Current.allTime.charactersFinished));
    }

    [Fact]
    public void Only_an_earned_video_counts_and_a_network_watched_twice_counts_it_once()
    {
        using var test = new TestGame();
        var network = new ScriptedAdNetwork();
        StatisticsRecorder.CountVideosOf(network);
        StatisticsRecorder.CountVideosOf(network); // the loading scene asks again after every prestige

        // Were the network subscribed twice, this one video would count as 2. The unearned and the
        // failed video after it add nothing.
        network.FinishRewarded(earned: true);
        network.FinishRewarded(earned: false);
        network.FailRewarded();

        Assert.Equal((1L, 1L), (StatisticsRecorder.Current.run.videosWatched, StatisticsRecorder.Current.allTime.videosWatched));
    }

    [Fact]
    public void Unreadable_statistics_are_logged_and_start_again()
    {
        using var test = new TestGame();
        // The damaged text must not stop the game from starting; the figures begin again at zero.
        DataManager.SetString(DataKeys.PlayStatistics, "{not json");

        test.Restart();

        Assert.Equal(0L, StatisticsRecorder.Current.allTime.presses);
    }
}
