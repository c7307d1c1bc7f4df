/*
 * Checks how a WindowRestPacer decides, turn by turn, whether the window loop draws a frame, runs
 * one undrawn or does neither. Run simulates the loop with made-up clock times, so nothing sleeps
 * and the counts are exact. The pacer carries its timing from one call to the next, which lets a
 * second Run continue where the first ended.
 */
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Tests.Hosting;

public class WindowRestPacerTests
{
    private const double Turn = 0.02;

    /// <summary>Loop turns 20 ms apart, counting what each did.</summary>
    private static (int Drawn, int Undrawn) Run(WindowRestPacer pacer, bool paused, bool minimized, double from, double seconds)
    {
        var (drawn, undrawn) = (0, 0);
        // Rounding guards the turn count against a quotient just below a whole number, which the
        // cast would cut down.
        for (var turn = 0; turn < (int)Math.Round(seconds / Turn); turn++)
        {
            // Each time is computed from the start rather than accumulated, so rounding errors do
            // not build up. A turn that yields neither kind of frame is not counted.
            switch (pacer.Next(paused, minimized, from + turn * Turn))
            {
                case LoopTurn.DrawnFrame:
                    drawn++;
                    break;
                case LoopTurn.UndrawnFrame:
                    undrawn++;
                    break;
            }
        }
        return (drawn, undrawn);
    }

    /// <summary>Three seconds of 20 ms turns: resting, a frame every 0.26 s (the first turn at or past 0.25 s), one drawn a second.</summary>
    [Theory]
    [InlineData(false, false, 150, 0)]
    [InlineData(true, false, 3, 9)]
    [InlineData(false, true, 0, 12)]
    [InlineData(true, true, 0, 12)]
    public void A_window_nobody_watches_runs_a_few_frames_a_second_and_draws_fewer(bool paused, bool minimized, int drawn, int undrawn)
    {
        var pacer = new WindowRestPacer();

        var turns = Run(pacer, paused, minimized, from: 0, seconds: 3);

        // Resting frames fall at 0, 0.26 and so on up to 2.86, twelve in all. Unfocused, those at
        // 0, 1.04 and 2.08 are drawn and the other nine are not; minimised, none is drawn.
        Assert.Equal((drawn, undrawn), turns);
    }

    [Fact]
    public void The_first_turn_back_in_focus_draws_at_once()
    {
        var pacer = new WindowRestPacer();
        Run(pacer, paused: true, minimized: false, from: 0, seconds: 2);

        // The last resting frame ran at 1.82 and the next was due at 2.08, so only the return of
        // focus explains a frame at 2.001.
        Assert.Equal(LoopTurn.DrawnFrame, pacer.Next(paused: false, minimized: false, now: 2.001));
        Assert.False(pacer.isResting);
    }

    [Fact]
    public void Being_restored_from_minimised_into_an_unfocused_window_draws_once_then_rests()
    {
        var pacer = new WindowRestPacer();
        Run(pacer, paused: true, minimized: true, from: 0, seconds: 2);

        // Shorter than the one-second gap between drawn frames, so a second drawing would mean
        // that the pacer had not gone back to resting.
        var turns = Run(pacer, paused: true, minimized: false, from: 2, seconds: 0.9);

        Assert.Equal(1, turns.Drawn);
    }
}
