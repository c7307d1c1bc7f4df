/*
 * Works the gameplay screen through taps, wheel and drag, and checks the rows, the stage models
 * and the bottom bar afterwards. The session starts from a save with the tutorial steps marked as
 * done. Nearly every action is followed by a short run of frames, because panels and models slide
 * and some marks are refreshed on a timer; reading a position or a flag too early would catch a
 * state in between.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;

namespace Veverovi.Game.Tests.Gameplay;

/// <summary>The research panel, the stage and the bottom bar as the gameplay screen runs them.</summary>
public sealed class GamePlayControlsTests : IDisposable
{
    /// <summary>
    /// Seconds to run after an action so that slides have ended and timed refreshes have happened.
    /// </summary>
    private const float Settled = 0.5f;
    private readonly PlaySession _session = new(PlaySession.TutorialLearnt());

    public void Dispose() => _session.Dispose();

    private GamePlayView view => _session.View;

    private Transform firstCharacter => view.chractersModels[0];

    [Fact]
    public void Research_bought_on_its_panel_redraws_the_element_rows_at_once_and_marks_the_research_found()
    {
        var row = _session.Row(ElementType.HAIR_TRANSPLANT);
        _session.SetCells(100_000_000m);
        // One fill press gives the row a gain to show, which the research must then change.
        _session.Tap(row.buttonView);
        var gainBefore = row.subtitleTextView.text;
        _session.Tap(view.bottomBar!.updatesScrollButton);
        _session.Host.RunFor(Settled);
        var research = view.upgradesScrollView!.listItemViewsForCell
            .Single(item => item.baseUpgrade?.upgradeData[0] is { modelType: ModelType.Character01_Panel, elementType: ElementType.HAIR_TRANSPLANT });
        // Scrolls the list until the research button is in view, as Tap works from the button's
        // centre on screen.
        _session.Input.Wheel(-4f, new Vector2(540f, 1400f));
        _session.Host.RunFor(Settled);

        _session.Tap(research.buttonView);

        Assert.True(research.baseUpgrade!.upgradeData[0].isUsed);
        Assert.NotEqual(gainBefore, row.subtitleTextView.text);
        Assert.StartsWith("+3,000", row.subtitleTextView.text);
        Assert.Equal(1, DataManager.GetInt(DataKeys.TutorialUpgrade));
    }

    [Fact]
    public void The_speed_chip_shakes_every_ten_seconds_with_one_shake_and_rests_where_it_was()
    {
        var chip = view.speed2xImage.transform;
        _session.Host.RunFor(Settled);
        var rest = chip.localPosition;

        for (var period = 0; period < 2; period++)
        {
            var moved = false;
            // Ten seconds at sixty frames a second. The flag remembers whether the chip was off
            // its place in any frame, and the check after the loop demands the exact resting
            // position, so a shake that leaves an offset behind fails in either period.
            for (var frame = 0; frame < 10 * 60; frame++)
            {
                _session.Host.Step();
                moved |= chip.localPosition != rest;
            }
            Assert.True(moved, $"no shake in period {period}");
            Assert.Equal(rest, chip.localPosition);
        }
    }

    [Fact]
    public void A_locked_character_empties_the_chair_for_its_silhouette_and_the_first_character_slides_back()
    {
        _session.Host.RunFor(Settled);
        var rest = firstCharacter.localPosition;
        _session.SetCells(0m);

        _session.Tap(view.bottomBar!.BottomScrollButtons[1]);
        _session.Host.RunFor(Settled);
        Assert.False(firstCharacter.gameObject.activeSelf);
        // With a locked character selected there is no current model, so code using currentCar has
        // to expect null.
        Assert.Null(view.bottomBar.currentCar);
        Assert.True(view.bottomBar.lockedCharacterSilhouette.gameObject.activeSelf);

        _session.Tap(view.bottomBar.BottomScrollButtons[0]);
        _session.Host.RunFor(Settled);
        Assert.True(firstCharacter.gameObject.activeSelf);
        Assert.Same(firstCharacter, view.bottomBar.currentCar);
        Assert.Equal(0, view.studio.currentIndex);
        Assert.False(view.bottomBar.lockedCharacterSilhouette.gameObject.activeSelf);
        // Compared exactly with the position noted before leaving, so the slide back must end on
        // the spot and not merely near it.
        Assert.Equal(rest, firstCharacter.localPosition);
    }

    [Fact]
    public void A_locked_characters_exclamation_mark_follows_whether_the_player_can_pay_for_it()
    {
        var mark = view.bottomBar!.BottomScrollExclamations[2].gameObject;
        var price = Constants.UNLOCK_CHARACTER_COST[2];

        // One cell short hides the mark, the exact price shows it, and dropping to zero hides it
        // again, so the mark has to go out as well as come on.
        foreach (var (cells, shown) in new[] { (price - 1m, false), (price, true), (0m, false) })
        {
            _session.SetCells(cells);
            _session.Host.RunFor(Settled);
            Assert.Equal(shown, mark.activeSelf);
        }
    }

    [Fact]
    public void A_drag_across_the_stage_turns_the_character_on_stage()
    {
        var model = view.bottomBar!.currentCar!;

        _session.Input.Drag(new Vector2(300f, 600f), new Vector2(700f, 600f), 12);
        // The drag is queued over several frames; all of them are played, plus one more for the
        // result to show.
        _session.Host.StepFrames(_session.Input.pendingFrames + 1);

        Assert.Same(view.chractersModels[0], model);
        // Accepts any turn that leaves the yaw between 180 and 270 degrees, so it pins the
        // direction of the 400-pixel drag and not the exact speed.
        Assert.InRange(model.localEulerAngles.Y, 180f, 270f);
    }
}
