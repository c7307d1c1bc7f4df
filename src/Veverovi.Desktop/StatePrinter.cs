using System.Globalization;
using Veverovi.Game.Economy;

namespace Veverovi.Desktop;

/// <summary>
/// With --print-state a headless run tells an outside script what its economy holds, one line a frame, so a
/// run killed at any moment leaves its last state behind: "loaded ..." once, as soon as the save is read and
/// before anything is paid, then "state ..." after every frame of play. Output is flushed line by line.
/// </summary>
public sealed class StatePrinter
{
    private readonly TextWriter _output;
    private bool _loadedShown;

    public StatePrinter(TextWriter output) => _output = output;

    public void AfterFrame(int frame)
    {
        if (!GameManager.HasInstance || GameManager.Instance.gameDatabase.bodyParts.Length == 0)
        {
            return;
        }
        var game = GameManager.Instance;
        if (!_loadedShown)
        {
            _loadedShown = true;
            Print("loaded", frame, game);
        }
        if (game.isGameInitialized)
        {
            Print("state", frame, game);
        }
    }

    private void Print(string kind, int frame, GameManager game)
    {
        var state = game.gameDatabase;
        var production = Coin.SaturatingMultiply(state.cellPerSecond, (decimal)game.TIME_SCALE_FOR_COIN).Value;
        var filled = state.bodyParts.Sum(part => part.data.currentTotalActiveCells);
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{kind} frame={frame} cells={state.totalUserCells.Value} lifetime={state.lifetimeUserCells.Value} production={production} filled={filled}"));
        _output.Flush();
    }
}
