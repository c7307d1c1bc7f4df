namespace Veverovi.Bench;

/// <summary>
/// Turns of the game and its comparable scene: the median turn of each, and the median and spread of the turns'
/// ratios, game over comparable scene.
/// </summary>
internal sealed record SideBySideFigures(
    WindowFigures Desktop, WindowFigures Comparable, double Ratio, (double Lowest, double Highest) Spread);
