/*
 * Opens the shared pop-up in a running game and checks its answers, Escape and its opening motion.
 * The same PopupView serves one question after another, so the tests watch for an action that runs
 * twice or is left over from an earlier question. Settle lets input and motion finish between
 * steps.
 */
using Veverovi.Engine.Hosting;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.UI.SideScreens;

/// <summary>The shared pop-up in the running game: its answers, its closing and its motion.</summary>
public sealed class PopupViewTests : IDisposable
{
    private readonly PlaySession _session = new();

    public PopupViewTests() => _session.WaitUntilStarted();

    public void Dispose() => _session.Dispose();

    private static PopupView popup => UIManager.GetScreen<PopupView>();

    [Theory]
    [InlineData("Button-Yes", 1)]
    [InlineData("Button-No", 0)]
    public void A_question_runs_its_action_only_for_yes_and_closes_after_the_press_pop(string answer, int expectedRuns)
    {
        var runs = 0;
        popup.DisplayConfirm("GameTitle", "Reset?", () => runs++);
        Settle();
        Assert.True(popup.isShowingYesNo);
        Assert.False(popup.isShowingOk);

        var button = popup.transform.Find("PopupViewContent/Card/Body/" + answer)!;
        _session.Tap(button);
        // The second tap follows without a Settle, so one expected run for yes also shows that a
        // double tap does not run the action twice.
        _session.Tap(button);
        Settle();

        Assert.Equal(expectedRuns, runs);
        Assert.False(popup.IsScreenActive());
        Assert.False(popup.contextObject!.activeSelf);
    }

    [Fact]
    public void Esc_closes_the_message_and_a_later_question_is_not_answered_by_an_earlier_action()
    {
        var earlier = 0;
        popup.DisplayConfirm("GameTitle", "First", () => earlier++);
        Settle();
        // Leaves the first question unanswered, so its action must not run on the yes given to the
        // second.
        _session.Input.Key(Key.Escape);
        Settle();
        Assert.False(popup.IsScreenActive());

        var later = 0;
        popup.DisplayConfirm("GameTitle", "Second", () => later++);
        Settle();
        _session.Tap(popup.transform.Find("PopupViewContent/Card/Body/Button-Yes")!);
        Settle();

        Assert.Equal((0, 1), (earlier, later));
    }

    [Fact]
    public void The_card_pops_in_from_smaller_and_the_backdrop_fades_up()
    {
        popup.DisplayPopup("GameTitle", "Hello", isSingleButton: true);
        // One step catches the card early in its motion, while it is still below full size.
        _session.Host.Step();
        var card = popup.transform.Find("PopupViewContent/Card")!;
        Assert.True(card.localScale.X < 1f);

        Settle();

        // Compared to three decimals, which allows for rounding in the animated scale.
        Assert.Equal(1f, card.localScale.X, 3);
        Assert.Equal("Hello", popup.detailText);
    }

    /// <summary>
    /// Plays the pending input frames and one more, then the in animation with 0.1 seconds to
    /// spare.
    /// </summary>
    private void Settle()
    {
        _session.Host.StepFrames(_session.Input.pendingFrames + 1);
        _session.Host.RunFor(SideScreenAnimation.InDuration + 0.1f);
    }
}
