/*
 * Plays the lesson chain through a real PlaySession with simulated taps and game time, then checks
 * which hand shows, which buttons are bound and which steps are stored as done. Each test starts
 * on a new session; a test that needs another save disposes it and puts a new session over the
 * same or a prepared store in _session. Lessons come due after delays, so the usual pattern is to
 * answer one lesson, run the host slightly past a delay constant, and look for the next hand.
 * TutorialProgress and UIManager are read statically, so only one session should be live at a
 * time.
 */
using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Veverovi.Engine.Core;
using Veverovi.Engine.Storage;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Gameplay.Tutorial;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.Gameplay.Tutorial;

/// <summary>The lessons of the first session, played through the real gameplay screen.</summary>
public sealed class TutorialChainTests : IDisposable
{
    /// <summary>
    /// Seconds of game time run after a tap, scroll or screen change, before the result is read.
    /// </summary>
    private const float Settled = 0.5f;
    /// <summary>
    /// Tests replace this, so it is not readonly; whoever replaces it must dispose the old session
    /// first, because Dispose closes only the last one.
    /// </summary>
    private PlaySession _session = new();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// These properties look everything up through _session on each read, so they stay right after
    /// a restart. A view or chain kept in a local would still belong to the closed session.
    /// </summary>
    private GamePlayView view => _session.View;
    private TutorialChain chain => view.tutorial!;
    private ScreenButtonsView buttons => view.sparkPlug!.screenButtons!;
    private GameObject sparkPlug => view.sparkPlug!.sparkPlugButtonView!.gameObject;
    private GameObject bottomBar => view.bottomBarRoot.gameObject;

    [Fact]
    public void A_new_game_walks_the_chain_in_order_and_a_restart_in_the_middle_resumes_at_the_same_step()
    {
        // A new player sees one character, its list and the hand on it.
        Assert.True(HandShown(TutorialStep.Car));
        Assert.False(sparkPlug.activeInHierarchy);
        Assert.False(bottomBar.activeSelf);
        Assert.False(view.sparkPlug!.cellAddMulButtonView!.gameObject.activeSelf);
        AssertHeldBack(ScreenButton.TimeTravel, ScreenButton.Speed2x, ScreenButton.Spin, ScreenButton.ShowRoom);

        FillFirstElement();
        Assert.False(HandShown(TutorialStep.Car));
        // The extra 0.1 s here and below carries the clock just past the delay, so no check falls
        // on the exact frame a lesson is due.
        _session.Host.RunFor(TutorialChain.SparkPlugDelay + 0.1f);
        Assert.True(sparkPlug.activeInHierarchy);
        Assert.True(HandShown(TutorialStep.SparkPlug));

        // One press more than PressesForTutorial, so the loop goes past the count instead of
        // stopping on it.
        for (var press = 0; press < SparkPlugView.PressesForTutorial + 1; press++)
        {
            _session.Tap(view.sparkPlug!.sparkPlugButtonView!);
        }
        _session.Host.RunFor(TutorialChain.BottomBarSlideSeconds);
        Assert.True(bottomBar.activeSelf);
        Assert.True(view.sparkPlug!.cellAddMulButtonView!.gameObject.activeSelf);
        Assert.False(HandShown(TutorialStep.SparkPlug));
        // Both runs are measured from the end of the slide. The button is still held back 2 s
        // before a full TutorialDelay and its hand is up 0.8 s before it (-2 + 1.2), so the wait
        // must have begun before the slide ended.
        _session.Host.RunFor(Constants.TutorialDelay - 2f);
        AssertHeldBack(ScreenButton.TimeTravel);
        _session.Host.RunFor(1.2f);
        Assert.True(HandShown(TutorialStep.TimeTravel));
        // The names logged so far are copied out before Restart replaces the session; those of the
        // second session are appended at the end of the test.
        var events = _session.Analytics.Names.Where(TutorialEvents.Contains).ToList();

        // Controls already earned are there at once after the restart, while the pending lesson's
        // button stays back until StartDelay has passed.
        Restart();
        Assert.True(sparkPlug.activeInHierarchy);
        Assert.True(bottomBar.activeSelf);
        AssertHeldBack(ScreenButton.TimeTravel, ScreenButton.Speed2x);
        _session.Host.RunFor(TutorialChain.StartDelay + 0.1f);
        Assert.True(HandShown(TutorialStep.TimeTravel));
        // The wheel needs only the spark plug's lesson: it comes a few seconds after any start past it.
        Assert.True(buttons.IsBound(ScreenButton.Spin));
        AssertHeldBack(ScreenButton.Speed2x);

        OpenAndClose(ScreenButton.TimeTravel);
        Assert.False(HandShown(TutorialStep.TimeTravel));
        Assert.True(TutorialProgress.IsDone(TutorialStep.TimeTravel));
        _session.Host.RunFor(Constants.TutorialDelay + 0.1f);
        Assert.True(HandShown(TutorialStep.Speed2x));

        // Opening the screen completes this lesson, but the next hand must not follow directly:
        // Upgrade waits for its own delay.
        OpenAndClose(ScreenButton.Speed2x);
        Assert.False(HandShown(TutorialStep.Speed2x));
        Assert.False(HandShown(TutorialStep.Upgrade));
        _session.Host.RunFor(Constants.TutorialDelay + 0.1f);
        Assert.True(HandShown(TutorialStep.Upgrade));

        _session.Tap(view.bottomBar!.updatesScrollButton);
        Assert.False(HandShown(TutorialStep.Upgrade));
        _session.Host.RunFor(Constants.TutorialDelay + 0.1f);
        Assert.True(HandShown(TutorialStep.Landscape));

        // Pressing the button is itself the answer to the Landscape lesson, the last one
        // outstanding, so every step must be done afterwards.
        _session.Tap(buttons[ScreenButton.ShowRoom]);
        _session.Host.RunFor(Settled);
        Assert.False(HandShown(TutorialStep.Landscape));
        Assert.All(TutorialProgress.Steps, step => Assert.True(TutorialProgress.IsDone(step), $"{step} is not done"));
        events.AddRange(_session.Analytics.Names.Where(TutorialEvents.Contains));
        // The list spans both sessions and each name occurs once, so the restart must not log
        // first_app_launched again. First_Spin_Opened is expected although no tap here goes to the
        // Spin button.
        Assert.Equal(["first_app_launched", "First_Spin_Opened", "Instant_Promo_Opened", "Speed_2x_Opened"], events);
    }

    /// <summary>
    /// Progress in the save stands in for the missing keys: a finished first element and a press on
    /// a second one mark Car and SparkPlug as done, while TimeTravel is still to be taught.
    /// </summary>
    [Fact]
    public void An_old_save_with_progress_but_no_lesson_keys_skips_the_lessons_it_passed()
    {
        _session.SetCells(10_000_000m);
        FillFirstElement();
        _session.Tap(_session.Row(ElementType.MEDICATE_FACE).buttonView);
        var store = _session.Store;
        _session.Dispose();
        // The keys go after the old session is closed, so nothing it writes can bring them back,
        // and before the new session reads the store.
        foreach (var step in TutorialProgress.Steps)
        {
            store.DeleteKey(TutorialProgress.Key(step));
        }

        _session = new PlaySession(store);

        Assert.True(TutorialProgress.IsDone(TutorialStep.Car));
        Assert.True(TutorialProgress.IsDone(TutorialStep.SparkPlug));
        Assert.False(TutorialProgress.IsDone(TutorialStep.TimeTravel));
        Assert.False(HandShown(TutorialStep.Car));
        Assert.True(sparkPlug.activeInHierarchy);
        Assert.True(bottomBar.activeSelf);
        _session.Host.RunFor(TutorialChain.StartDelay + 0.1f);
        Assert.True(HandShown(TutorialStep.TimeTravel));
        // The catch-up must leave no key of its own in the save.
        Assert.False(DataManager.HasKey(DataKeys.TutorialCatchUp));
    }

    [Fact]
    public void A_player_who_has_had_every_lesson_sees_every_control_and_no_lesson_comes_back()
    {
        var store = _session.Store;
        _session.Dispose();

        _session = new PlaySession(PlaySession.TutorialLearnt(store));
        // Long enough for several lessons to come due one after another, if any were still
        // waiting.
        _session.Host.RunFor(TutorialChain.StartDelay + (3f * Constants.TutorialDelay));

        Assert.True(sparkPlug.activeInHierarchy);
        Assert.True(bottomBar.activeSelf);
        Assert.All(new[] { ScreenButton.TimeTravel, ScreenButton.Speed2x, ScreenButton.Spin, ScreenButton.ShowRoom },
            kind => Assert.True(buttons.IsBound(kind), $"{kind} is missing"));
        // Hand returns null for a step without a hand, and HandShown would fail on it, so such
        // steps are filtered out first.
        Assert.All(TutorialProgress.Steps.Where(step => chain.Hand(step) is not null), step => Assert.False(HandShown(step)));
        // Nothing is left waiting to come round again.
        Assert.False(Veverovi.Engine.Tweening.Tweens.IsTweening(chain));
    }

    /// <summary>
    /// Counterpart of the old-save test: this store has been through a session but holds no play,
    /// so reopening it must not pass the first lesson.
    /// </summary>
    [Fact]
    public void A_new_save_is_not_taken_for_an_old_one()
    {
        var store = _session.Store;
        _session.Dispose();

        _session = new PlaySession(store);

        Assert.False(TutorialProgress.IsDone(TutorialStep.Car));
        Assert.True(HandShown(TutorialStep.Car));
    }

    /// <summary>
    /// The second value is the sign of the tap along Y: the Car hand moves TapDistance towards
    /// lower Y, the Upgrade hand the same distance towards higher Y.
    /// </summary>
    [Theory]
    [InlineData(TutorialStep.Car, -1f)]
    [InlineData(TutorialStep.Upgrade, 1f)]
    public void A_hand_taps_towards_its_control_and_starts_its_tap_afresh_each_time_it_shows(TutorialStep step, float towards)
    {
        if (step == TutorialStep.Upgrade)
        {
            _session.Dispose();
            var store = PlaySession.TutorialLearnt();
            // With all lessons learnt and only these two cleared, the chain resumes at Upgrade
            // after StartDelay, without playing through the earlier lessons.
            store.SetInt(TutorialProgress.Key(TutorialStep.Upgrade), 0);
            store.SetInt(TutorialProgress.Key(TutorialStep.Landscape), 0);
            _session = new PlaySession(store);
            _session.Host.RunFor(TutorialChain.StartDelay + 0.1f);
        }
        var hand = chain.Hand(step)!;
        var tapping = hand.GetComponentInChildren<TutorialHandAnimation>()!;
        Assert.True(HandShown(step));
        // Gone for a frame, the hand comes back at once with its tap from the start.
        hand.gameObject.SetActive(false);
        // Nothing here switches the hand on again; the running game has to do so within two
        // frames.
        _session.Host.StepFrames(2);
        Assert.True(HandShown(step));
        // The last argument is a tolerance of one unit, which allows for the little the hand has
        // moved in those frames.
        Assert.Equal(0f, tapping.transform.localPosition.Y - tapping.m_StartPosition.Y, 1f);
        // A full tap takes twice TapSeconds: after the first run the hand is at its far end, after
        // the second it is back at its start.
        _session.Host.RunFor(TutorialHandBuilder.TapSeconds);
        Assert.Equal(towards * TutorialHandBuilder.TapDistance, tapping.transform.localPosition.Y - tapping.m_StartPosition.Y, 1f);
        _session.Host.RunFor(TutorialHandBuilder.TapSeconds);
        Assert.Equal(0f, tapping.transform.localPosition.Y - tapping.m_StartPosition.Y, 1f);
    }

    [Fact]
    public void The_hand_takes_no_press_and_hides_while_its_row_is_scrolled_out_of_view()
    {
        var hand = chain.Hand(TutorialStep.Car)!;
        var row = _session.Row(ElementType.HAIR_TRANSPLANT);
        var handArea = ((RectTransform)hand.transform).canvasRect;
        // A point on the hand's vertical centre line, a tenth of its height in from the Y edge. It
        // lies over both the hand and the row's button, which the next check confirms, so a click
        // there shows which of them takes the press.
        var underHand = new Vector2(handArea.Center.X, handArea.Y + (handArea.Height * 0.1f));
        Assert.True(((RectTransform)row.buttonView.transform).canvasRect.Contains(underHand));

        _session.Input.Click(underHand);
        _session.Host.StepFrames(2);
        // Active cells in the row prove that the press went through the hand to the button
        // beneath.
        Assert.True(row.bodyPart!.data.currentTotalActiveCells > 0);

        var panel = ((RectTransform)view.charactersScrollView[0].transform).canvasRect.Center;
        _session.Input.Wheel(-4f, panel);
        _session.Host.RunFor(Settled);
        Assert.False(HandShown(TutorialStep.Car));
        // The same wheel distance the other way brings the row back, and the hand must return with
        // it, since the lesson is still unanswered.
        _session.Input.Wheel(4f, panel);
        _session.Host.RunFor(Settled);
        Assert.True(HandShown(TutorialStep.Car));
    }

    [Fact]
    public void A_first_lesson_that_nothing_can_answer_is_passed_and_the_game_goes_on()
    {
        // Every procedure of the first character is done (a replay late in the game): no press can teach the lesson.
        foreach (var row in view.charactersScrollView[0].listItemViews)
        {
            // The status is set directly on the data, without a press, so the chain has to notice
            // by itself that no row is left to teach with.
            row.bodyPart!.data.elementStatus = ElementStatus.Completed;
        }
        _session.Host.StepFrames(2);

        Assert.True(TutorialProgress.IsDone(TutorialStep.Car));
        Assert.False(HandShown(TutorialStep.Car));
        _session.Host.RunFor(TutorialChain.SparkPlugDelay + 0.1f);
        Assert.True(sparkPlug.activeInHierarchy);
        Assert.True(HandShown(TutorialStep.SparkPlug));
    }

    [Fact]
    public void A_lesson_learnt_out_of_turn_shows_its_button_and_the_lessons_after_it_still_come()
    {
        PlayFirstTwoLessons();
        // The boost opened from its HUD chip before its lesson: it counts, and its button shows.
        OpenAndClose(ScreenButton.Speed2x, viaChip: true);
        Assert.True(TutorialProgress.IsDone(TutorialStep.Speed2x));
        Assert.True(buttons.IsBound(ScreenButton.Speed2x));

        _session.Host.RunFor(Constants.TutorialDelay + 0.1f);
        OpenAndClose(ScreenButton.TimeTravel);
        // Speed2x is already learnt, so two delays leave time for its turn to be passed over and
        // for Upgrade to come.
        _session.Host.RunFor(2f * Constants.TutorialDelay + 0.2f);

        Assert.True(HandShown(TutorialStep.Upgrade));
    }

    /// <summary>
    /// All the later lessons come due together a few seconds into a new game, while the play is already warm. Garbage
    /// is a property of the optimised build the game ships: unoptimised code allocates where it does not (72 bytes a
    /// check), so a debug build of the game (the default test run's) skips this; `dotnet test -c Release` runs it.
    /// </summary>
    [SkippableFact]
    public void A_lesson_still_waiting_for_the_ones_before_it_is_checked_without_garbage()
    {
        // The attribute is read from the game's assembly, not the test's, as it is the game's code
        // that is measured. If the attribute is missing the comparison is false and the test runs.
        Skip.If(typeof(TutorialChain).Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true,
            "the game is built without optimisation");
        _session.Host.RunFor(Settled);
        // The first call takes the one-time costs, such as JIT compilation, outside the count;
        // only the second is measured.
        chain.StartStep(TutorialStep.Upgrade);

        var before = GC.GetAllocatedBytesForCurrentThread();
        chain.StartStep(TutorialStep.Upgrade);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Confirms that the measured call took the waiting path and did not show the lesson.
        Assert.False(HandShown(TutorialStep.Upgrade));
    }

    [Fact]
    public void Research_found_before_its_lesson_keeps_the_viewing_mode_back_until_the_lessons_before_it_are_learnt()
    {
        PlayFirstTwoLessons();
        // The bar has to finish sliding in before its button is tapped.
        _session.Host.RunFor(TutorialChain.BottomBarSlideSeconds);
        _session.Tap(view.bottomBar!.updatesScrollButton);
        Assert.True(TutorialProgress.IsDone(TutorialStep.Upgrade));

        // Upgrade is done, but TimeTravel and Speed2x are not, so even two full delays must not
        // bring Landscape or its button.
        _session.Host.RunFor(2f * Constants.TutorialDelay);
        Assert.False(HandShown(TutorialStep.Landscape));
        AssertHeldBack(ScreenButton.ShowRoom);

        OpenAndClose(ScreenButton.TimeTravel);
        _session.Host.RunFor(Constants.TutorialDelay + 0.1f);
        OpenAndClose(ScreenButton.Speed2x);
        _session.Host.RunFor(2f * Constants.TutorialDelay + 0.2f);
        Assert.True(HandShown(TutorialStep.Landscape));
    }

    [Fact]
    public void The_settings_replay_the_lessons_over_the_controls_already_there()
    {
        PlayFirstTwoLessons();
        _session.Host.RunFor(Settled);

        // Moves to the second character first, so the replay has to bring the first one back for
        // its hand to have a row to point at.
        _session.Tap(view.bottomBar!.BottomScrollButtons[1]);
        _session.Host.RunFor(Settled);

        view.tutorial!.ReplayTutorial();
        _session.Host.RunFor(Settled);

        Assert.Equal(ScrollPanelType.Character01_Panel, view.currentCharacter);
        Assert.True(HandShown(TutorialStep.Car));
        Assert.True(sparkPlug.activeInHierarchy);
        Assert.True(bottomBar.activeSelf);
        Assert.True(view.sparkPlug!.cellAddMulButtonView!.gameObject.activeSelf);
        // The replay clears the stored steps but does not take away controls already on screen:
        // the spark plug stays although its lesson is no longer done.
        Assert.False(TutorialProgress.IsDone(TutorialStep.SparkPlug));

        // On a locked character the first list is away: the hand waits hidden and the bar answers as ever.
        _session.Tap(view.bottomBar!.BottomScrollButtons[1]);
        _session.Host.RunFor(Settled);
        Assert.False(HandShown(TutorialStep.Car));
        _session.Tap(view.bottomBar.BottomScrollButtons[0]);
        _session.Host.RunFor(Settled);
        Assert.Equal(ScrollPanelType.Character01_Panel, view.currentCharacter);
        Assert.True(HandShown(TutorialStep.Car));
    }

    /// <summary>
    /// Keeps only these names from the analytics, so other events cannot upset the exact comparison
    /// of the sequence.
    /// </summary>
    private static readonly HashSet<string> TutorialEvents = ["first_app_launched", "Instant_Promo_Opened", "Speed_2x_Opened", "First_Spin_Opened"];

    private bool HandShown(TutorialStep step) => chain.Hand(step)!.isShown;

    /// <summary>
    /// The screen is checked first because a button with no screen would be unbound too, and would
    /// pass as held back without any lesson holding it.
    /// </summary>
    private void AssertHeldBack(params ScreenButton[] kinds)
    {
        foreach (var kind in kinds)
        {
            Assert.True(buttons.HasScreen(kind), $"{kind} has no screen");
            Assert.False(buttons.IsBound(kind), $"{kind} shows before its lesson");
        }
    }

    /// <summary>
    /// Taps until the element is complete, so every caller must be in a state where presses on this
    /// row still make progress.
    /// </summary>
    private void FillFirstElement()
    {
        var row = _session.Row(ElementType.HAIR_TRANSPLANT);
        while (row.bodyPart!.data.elementStatus != ElementStatus.Completed)
        {
            _session.Tap(row.buttonView);
        }
        Assert.True(TutorialProgress.IsDone(TutorialStep.Car));
    }

    /// <summary>
    /// Returns right after the last press, before the bottom bar has slid in or any later lesson is
    /// due; callers run that time themselves.
    /// </summary>
    private void PlayFirstTwoLessons()
    {
        FillFirstElement();
        _session.Host.RunFor(TutorialChain.SparkPlugDelay + 0.1f);
        for (var press = 0; press < SparkPlugView.PressesForTutorial + 1; press++)
        {
            _session.Tap(view.sparkPlug!.sparkPlugButtonView!);
        }
        Assert.True(TutorialProgress.IsDone(TutorialStep.SparkPlug));
    }

    private void OpenAndClose(ScreenButton kind, bool viaChip = false)
    {
        // Single fails the test if no screen, or more than one, is opened by this button.
        var screen = UIManager.Screens.OfType<Veverovi.Game.UI.Screens.IScreenButtonTarget>().Single(target => target.OpenedBy == kind);
        if (viaChip)
        {
            // Opens the screen directly, which works even while its button is held back and cannot
            // be tapped.
            screen.Open();
        }
        else
        {
            _session.Tap(buttons[kind]);
        }
        _session.Host.RunFor(Settled);
        // Checked before closing, so a tap that opened nothing fails here and not in a later
        // lesson check.
        Assert.True(((BaseScreen)screen).IsScreenActive());
        ((BaseScreen)screen).TryClose();
        _session.Host.RunFor(Settled);
    }

    /// <summary>
    /// Hands the same store object to the new session, so progress is carried over in memory and
    /// not through a file.
    /// </summary>
    private void Restart()
    {
        var store = _session.Store;
        _session.Dispose();
        _session = new PlaySession(store);
    }
}
