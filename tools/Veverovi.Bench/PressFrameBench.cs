using Veverovi.Game.Economy;

namespace Veverovi.Bench;

/// <summary>
/// The per-frame cost of one press on the character on stage: a hair press, whose mesh morph is worked in over
/// several frames, and a teeth press, which moves blend-shape weights. Each frame counts the press, the morph
/// routines and the CPU deformation the backend does for every mesh that changed. The first press of each is
/// taken cold, as a player's first press after start; the measured ones follow a warm-up and a pause that let
/// the runtime finish compiling the hot paths.
/// </summary>
internal sealed class PressFrameBench
{
    private const double FrameGoalMs = 1.0;
    private const int WarmUpBursts = 3;
    private const int WarmUpPresses = 40;
    private const int MeasuredPresses = 5;
    private static readonly TimeSpan CompilerPause = TimeSpan.FromMilliseconds(300);

    public IEnumerable<BenchRow> Run()
    {
        var studio = new PressStudio();
        (ElementType Element, string Work)[] presses =
        [
            (ElementType.HAIR_TRANSPLANT, Units.Format($"hair morph, {studio.HairVertices:N0} vertices")),
            (ElementType.TEETH_BRACES, "blend shapes"),
        ];
        var cold = presses.Select(press => studio.Press(press.Element).Max(frame => frame.Milliseconds)).ToArray();
        for (var burst = 0; burst < WarmUpBursts; burst++)
        {
            for (var round = 0; round < WarmUpPresses; round++)
            {
                foreach (var press in presses)
                {
                    studio.Press(press.Element);
                }
            }
            Thread.Sleep(CompilerPause);
        }
        var measured = presses.Select(press => Enumerable.Range(0, MeasuredPresses).Select(_ => studio.Press(press.Element)).ToArray()).ToArray();
        return presses.SelectMany((press, index) => Rows($"{studio.Name} {press.Element}", press.Work, cold[index], measured[index]));
    }

    private static BenchRow[] Rows(string what, string work, double coldMs, List<PressFrame>[] presses)
    {
        var frames = presses.SelectMany(press => press).ToArray();
        var times = new Samples(frames.Length);
        foreach (var frame in frames)
        {
            times.Add(frame.Milliseconds);
        }
        var worst = times.Percentile(100);
        return
        [
            new BenchRow(
                $"morphs and blend-shape work of one press, worst frame: {what} ({work})",
                Units.Ms(worst),
                $"goal < {Units.Ms(FrameGoalMs)} per frame; first press, cold {Units.Ms(coldMs)}",
                BenchRow.Judge(worst < FrameGoalMs)),
            new BenchRow(
                $"morphs and blend-shape work of one press, median frame: {what}",
                Units.Ms(times.Median),
                Units.Format($"{frames.Length / presses.Length} frames a press, {presses.Length} presses; meshes deformed a press: {frames.Sum(frame => frame.MeshesDeformed) / presses.Length}"),
                "info"),
        ];
    }
}
