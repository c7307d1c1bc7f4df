/*
 * Plays the game through a PlaySession and checks the prestige screen by tapping buttons and
 * reading the labels on its card. xUnit builds a new instance for each test, so a test starts with
 * its own session, which Dispose ends. Game time moves only when a test runs the host, which is
 * why taps are followed by Settle, by a timed run or by WaitUntilStarted before anything is
 * asserted.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Rewards.Prestige;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Settings;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.Rewards;

/// <summary>The prestige screen in the running game: how it is reached, what it shows, and the reset it takes.</summary>
public sealed class PrestigeScreenTests : IDisposable
{
    private const string Body = "PrestigeViewContent/Card/Body/";
    private readonly PlaySession _session = new(PlaySession.TutorialLearnt());

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Looked up at each use, so the checks after a restart ask UIManager again instead of keeping
    /// a view from the earlier run.
    /// </summary>
    private static PrestigeView screen => UIManager.GetScreen<PrestigeView>();

    private Button columnButton => _session.View.sparkPlug!.screenButtons![ScreenButton.Prestige];

    [Fact]
    public void The_crown_chip_opens_the_screen_from_the_start_and_the_column_button_appears_with_the_first_unlocked_character()
    {
        Assert.False(columnButton.gameObject.activeSelf);
        _session.Tap(UiQuery.FindActive(_session.Host, "Prestige")!.GetComponent<Button>()!);
        Settle();
        Assert.True(screen.IsScreenActive());
        screen.OnClose();
        Settle();

        UnlockSecondCharacter();

        Assert.True(columnButton.gameObject.activeSelf);
        Assert.Equal(1, DataManager.GetInt(DataKeys.PrestigeStatus));
        Assert.True(UIManager.GetScreen<RateUsView>().IsScreenActive());
    }

    [Fact]
    public void The_button_answers_once_the_run_has_earned_a_bonus_and_the_texts_show_the_current_and_the_next_factor()
    {
        var prestige = _session.State.prestigeData;
        prestige.previousPrestigeValue = 1.5f;
        prestige.numberOfTimesPrestigeUsed = 1;
        // One second short of two full time limits, so canPrestige is still false here. The 1.1
        // second run below crosses the step and lifts the factor from 1.50 to 1.51.
        prestige.prestigeTime = Constants.PRESTIGE_TIME_LIMIT * 2 - 1;
        screen.Open();
        Settle();
        Assert.False(screen.canPrestige);
        Assert.Equal("1.50x", Text("Text-Factor"));

        _session.Host.RunFor(1.1f); // the second that reaches the next step of the run's bonus

        Assert.True(screen.canPrestige);
        Assert.Equal("Prestige multiplier : 1.51x", Text("Facts/Text-NextFactor"));
        Assert.Equal("Time played : 00:03:00", Text("Facts/Text-TimePlayed"));
        Assert.Equal("Earn 0.01 prestige for every 3 minutes of play", Text("Facts/Text-EarnRule"));
    }

    [Fact]
    public void Prestige_now_restarts_the_game_with_the_raised_factor_the_diamonds_and_a_fresh_run()
    {
        // Pays for the hair transplant tapped next, which gives the restart a part to empty.
        _session.Game.Earn(new Coin(1_000_000m));
        _session.Tap(_session.Row(ElementType.HAIR_TRANSPLANT).buttonView);
        _session.State.gameData.userDiamonds = 77;
        _session.State.prestigeData.prestigeValue = 1.3f;
        screen.Open();
        Settle();

        _session.Tap(screen.transform.Find(Body + "Button-PrestigeNow")!);
        _session.WaitUntilStarted();

        // Fetched after the restart, so the checks read the new run. The 1.3 has moved to
        // previousPrestigeValue, prestigeValue is back at 1 and the use is counted.
        var state = _session.State;
        Assert.Equal(0, _session.Part(ElementType.HAIR_TRANSPLANT).data.currentTotalActiveCells);
        Assert.Equal(77, state.gameData.userDiamonds);
        Assert.Equal((1.3f, 1f, 1), (state.prestigeData.previousPrestigeValue, state.prestigeData.prestigeValue, state.prestigeData.numberOfTimesPrestigeUsed));
        Assert.Equal(1.3f, _session.Game.TIME_SCALE_FOR_COIN, 4);
        Assert.Contains("Prestige_Availed", _session.Analytics.Names);
        Assert.False(UIManager.GetScreen<PrestigeView>().IsScreenActive());
    }

    /// <summary>
    /// Earns the price at index 1, the second character's. The last wait must outlast the unlock
    /// and the rating prompt's delay, because the caller expects RateUsView to be up.
    /// </summary>
    private void UnlockSecondCharacter()
    {
        _session.Game.Earn(new Coin(Constants.UNLOCK_CHARACTER_COST[1]));
        _session.Tap(UiQuery.FindActive(_session.Host, "Button-Character2")!.GetComponent<Button>()!);
        _session.Host.RunFor(BottomBarView.SlideTime + 0.5f);
        _session.Tap(UiQuery.FindActive(_session.Host, "Button-UnlockCells")!.GetComponent<Button>()!);
        _session.Host.RunFor(BottomBarView.UnlockDelay * 3f + BottomBarView.RatingPromptDelay + 1f);
    }

    private string Text(string path) => screen.transform.Find(Body + path)!.GetComponent<Text>()!.text;

    private void Settle()
    {
        // Input still pending needs its frames before the slide-in can start, hence the stepping
        // first.
        _session.Host.StepFrames(_session.Input.pendingFrames + 1);
        _session.Host.RunFor(SideScreenAnimation.InDuration + 0.1f);
    }
}
