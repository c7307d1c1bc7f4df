/*
 * Compares the state of a running game with rules that must hold between its values and returns
 * the breaches as text. FaultsOf checks the totals, then passes each body part to ElementFault and
 * puts the part's name before any fault found. Nothing is thrown or changed, so one call can
 * report several faults, and an empty list means that the rules hold or that the game is still
 * loading.
 */
using Veverovi.Game.Economy;

namespace Veverovi.Game.Tests.Quality;

/// <summary>What must hold in every frame of play, whatever the player pressed: each fault is one line.</summary>
internal static class GameInvariants
{
    public static IReadOnlyList<string> FaultsOf(GameManager game)
    {
        var faults = new List<string>();
        if (!game.isGameInitialized)
        {
            // A reset or a prestige is loading the game again: the new run is not in play until it has opened.
            return faults;
        }
        var state = game.gameDatabase;
        Expect(faults, state.totalUserCells.Value >= 0m, $"cells are negative: {state.totalUserCells.Value}");
        Expect(faults, state.totalUserCells.Value <= state.lifetimeUserCells.Value,
            $"cells {state.totalUserCells.Value} exceed the lifetime total {state.lifetimeUserCells.Value}");
        Expect(faults, state.gameData.userDiamonds >= 0, $"diamonds are negative: {state.gameData.userDiamonds}");
        Expect(faults, state.gameData.freeSpinCount >= 0, $"free spins are negative: {state.gameData.freeSpinCount}");
        // The comparison is exact, with no tolerance, so the expected sum has to round as the
        // game's own does.
        Expect(faults, state.cellPerSecond.Value == ExpectedProduction(state),
            $"production {state.cellPerSecond.Value} does not match the filled cells ({ExpectedProduction(state)})");
        foreach (var part in state.bodyParts)
        {
            if (ElementFault(game, part) is { } fault)
            {
                faults.Add($"{part.modelType} {part.elementType}: {fault}");
            }
        }
        return faults;
    }

    /// <summary>
    /// Returns null for a sound part. The range is checked first; the status rules after it assume
    /// a count between zero and the limit.
    /// </summary>
    private static string? ElementFault(GameManager game, BodyPart part)
    {
        var cells = part.data.currentTotalActiveCells;
        var full = cells == part.data.cellmaxLimit;
        var met = game.CheckElementUnlocked(part);
        var status = part.data.elementStatus;
        if (cells < 0 || cells > part.data.cellmaxLimit)
        {
            return $"{cells} cells of {part.data.cellmaxLimit}";
        }
        // Status, cell count and requirements must agree. With a limit of 100, a part at 100 cells
        // must be Completed, and at 40 it must be Unlocked. At zero with its requirements met, it
        // may be waiting for activation or Unlocked.
        var consistent = status switch
        {
            ElementStatus.Locked => cells == 0 && !met,
            ElementStatus.LockedAndNeedToActivate => cells == 0 && met,
            ElementStatus.Unlocked => !full && met,
            ElementStatus.Completed => full && met,
            _ => false,
        };
        return consistent ? null : $"status {status} with {cells} of {part.data.cellmaxLimit} cells, requirements {(met ? "met" : "not met")}";
    }

    /// <summary>
    /// Starts from the base rate and adds boost times filled cells for each part: a boost of 0.5
    /// with 4 cells adds 2. Each product becomes a decimal before it is added, which keeps binary
    /// rounding out of the running sum.
    /// </summary>
    private static decimal ExpectedProduction(GameDatabase state) =>
        state.bodyParts.Aggregate((decimal)Constants.DEFAULT_UNIT_GENERAION_PER_SECOND,
            (sum, part) => sum + (decimal)(part.data.cellsBoostPerUpgrade * part.data.currentTotalActiveCells));

    private static void Expect(List<string> faults, bool holds, string fault)
    {
        if (!holds)
        {
            faults.Add(fault);
        }
    }
}
