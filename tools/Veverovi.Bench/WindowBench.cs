using Veverovi.Engine.Raylib;

namespace Veverovi.Bench;

/// <summary>
/// The window figures under Xvfb, each against a floor measured in the same run. The floor of frame time and
/// processor time is the comparable raylib scene: a lean program drawing what the desktop's last frame showed
/// (same stage triangles, shapes, sprites, glyphs, window size); the bare raylib frame stays as information.
/// Beside them: the frame rate on a mid-game save whose first character has grown its hair, the processor
/// used while another window has the focus, the game loop's allocation once warm, start-up to the first frame
/// (median of a few launches), and the peak memory after playing for a while at 60 frames a second.
/// </summary>
internal sealed class WindowBench
{
    private const int Launches = 3;
    private const int LaunchFrames = 10;
    private const int PlayFrameCap = 60;
    private const double FrameRateGoal = 60;
    private const string MidGameRow = "window frames per second, mid-game (hair grown)";

    /// <summary>Plays to the second character and back: the first character comes back with its hair transplanted.</summary>
    private static readonly string MidGameScript = Path.Combine("tests", "scripts", "second-character.txt");
    private const double FrameOverComparableGoal = 1.1;
    private const double ProcessorOverComparableGoal = 1.2;
    private const double PausedGoal = 0.15;
    private const int CappedSeconds = 10;

    /// <summary>Turns of the game and its comparable scene; the machine may be shared, so each figure is the median turn.</summary>
    private const int Rounds = 5;
    private static readonly TimeSpan PausedStretch = TimeSpan.FromSeconds(5);
    private const double FirstFrameGoalMs = 1500;

    private readonly int _frames;
    private readonly int _playSeconds;

    public WindowBench(int frames, int playSeconds)
    {
        _frames = frames;
        _playSeconds = playSeconds;
    }

    public IEnumerable<BenchRow> Run()
    {
        if (!VirtualDisplay.IsInstalled)
        {
            return NotTaken("n/a (no Xvfb)", "skipped");
        }
        try
        {
            using var display = VirtualDisplay.Start();
            return Measure(new WindowRuns(display));
        }
        catch (Exception exception) when (exception is InvalidOperationException or TimeoutException)
        {
            Console.Error.WriteLine($"window measurements failed: {exception.Message}");
            return NotTaken("not measured (see the message above the table)", "FAILED");
        }
    }

    private BenchRow[] Measure(WindowRuns runs)
    {
        var bare = runs.Bare(_frames);
        var uncapped = SideBySide(runs, _frames, frameCap: 0, figures => 1 / figures.FramesPerSecond);
        var (desktop, comparable) = (uncapped.Desktop, uncapped.Comparable);
        var content = desktop.LastFrame ?? throw new InvalidOperationException("the desktop did not say what its last frame showed");
        var midGame = MidGame(runs, desktop);
        var bareStart = MedianFirstFrame(() => runs.Bare(LaunchFrames));
        var desktopStart = MedianFirstFrame(() => runs.Desktop(LaunchFrames, frameCap: 0));
        var atCap = SideBySide(runs, WarmFrameMeter.WarmUpFrames + CappedSeconds * PlayFrameCap, PlayFrameCap, figures => figures.ProcessorMsPerFrame);
        var (capped, comparableCapped) = (atCap.Desktop, atCap.Comparable);
        var played = runs.Desktop(WarmFrameMeter.WarmUpFrames + _playSeconds * PlayFrameCap, PlayFrameCap);
        var paused = runs.WhileAnotherWindowHasFocus(PlayFrameCap, PausedStretch);
        var overComparable = uncapped.Ratio;
        var processorOverComparable = atCap.Ratio;
        return
        [
            new BenchRow(
                Units.Format($"window frames per second, uncapped 540 x 960, {_frames - WarmFrameMeter.WarmUpFrames} frames once warm, median of {Rounds}"),
                FramesPerSecond(desktop),
                Units.Format($"goal >= {FrameRateGoal:0}; comparable raylib scene {FramesPerSecond(comparable)}"),
                BenchRow.Judge(desktop.FramesPerSecond >= FrameRateGoal)),
            new BenchRow(
                "what the comparable raylib scene draws (the desktop's last frame)",
                Units.Format($"{content.StageTriangles:N0} stage triangles"),
                Units.Format($"{content.StageDraws} stage draws; {content.Shapes} shapes, {content.Sprites} sprites, {content.Glyphs} glyphs"),
                "info"),
            new BenchRow(
                "window frame over the comparable raylib scene",
                Units.Format($"{overComparable:0.00}x"),
                Units.Format($"goal <= {FrameOverComparableGoal:0.0}x; median of {Rounds} turns, {Turns(uncapped)}"),
                BenchRow.Judge(overComparable <= FrameOverComparableGoal)),
            new BenchRow(
                "window frame time over a bare raylib frame",
                Units.Format($"{bare.FramesPerSecond / desktop.FramesPerSecond:0.00}x"),
                Units.Format($"bare raylib frame {FramesPerSecond(bare)}"),
                "info"),
            new BenchRow(
                Units.Format($"CPU per frame at the {PlayFrameCap} fps cap, median of {Rounds} x {CappedSeconds} s once warm"),
                Processor(capped),
                Units.Format($"comparable raylib scene {Processor(comparableCapped)}; after {_playSeconds} s of play {Processor(played)}"),
                "info"),
            new BenchRow(
                "CPU per frame over the comparable raylib scene",
                Units.Format($"{processorOverComparable:0.00}x"),
                Units.Format($"goal <= {ProcessorOverComparableGoal:0.0}x; median of {Rounds} turns, {Turns(atCap)}"),
                BenchRow.Judge(processorOverComparable <= ProcessorOverComparableGoal)),
            new BenchRow(
                Units.Format($"CPU while paused (another window has the focus), {PausedStretch.TotalSeconds:0} s"),
                Units.Format($"{paused.CoresBusy * 100:0.0} % of one core"),
                Units.Format($"goal < {PausedGoal * 100:0} %; playing {capped.CoresBusy * 100:0} %") +
                    (paused.SaidItRested ? "" : "; the desktop did not say it rested"),
                BenchRow.Judge(paused.CoresBusy < PausedGoal && paused.SaidItRested)),
            new BenchRow(
                Units.Format($"bytes allocated per window frame, after {WarmFrameMeter.WarmUpFrames} warm-up frames"),
                Units.Format($"{desktop.SteadyBytesPerFrame:0.##} B"),
                "goal 0 B",
                BenchRow.Judge(desktop.SteadyBytesPerFrame == 0)),
            midGame,
            new BenchRow(
                Units.Format($"start-up to the first frame, median of {Launches} launches"),
                Units.Format($"{desktopStart:0} ms"),
                Units.Format($"goal <= {FirstFrameGoalMs:0} ms; bare raylib window {bareStart:0} ms"),
                BenchRow.Judge(desktopStart <= FirstFrameGoalMs)),
            new BenchRow(
                Units.Format($"peak memory after {_playSeconds} s of the desktop scene at {PlayFrameCap} fps"),
                Units.Mb(played.PeakResidentBytes),
                $"bare raylib window {Units.Mb(bare.PeakResidentBytes)}",
                "info"),
        ];
    }

    /// <summary>
    /// The desktop on a fresh save and the comparable scene drawing what the desktop's frame showed, in turns, so
    /// a load that comes and goes on the machine weighs on both alike. Of each, the turn with the median
    /// <paramref name="cost"/>; the ratio is the median of each turn's desktop cost over its comparable scene's,
    /// which a machine whose speed drifts from minute to minute moves far less than a ratio of two medians.
    /// </summary>
    private static SideBySideFigures SideBySide(WindowRuns runs, int frames, int frameCap, Func<WindowFigures, double> cost)
    {
        var (desktops, comparables, ratios) = (new List<WindowFigures>(), new List<WindowFigures>(), new Samples(Rounds));
        for (var round = 0; round < Rounds; round++)
        {
            var desktop = runs.Desktop(frames, frameCap);
            var content = desktop.LastFrame ?? throw new InvalidOperationException("the desktop did not say what its last frame showed");
            var comparable = runs.Comparable(content, frames, frameCap);
            desktops.Add(desktop);
            comparables.Add(comparable);
            ratios.Add(cost(desktop) / cost(comparable));
        }
        return new SideBySideFigures(
            desktops.OrderBy(cost).ElementAt(Rounds / 2), comparables.OrderBy(cost).ElementAt(Rounds / 2), ratios.Median, ratios.Spread);
    }

    private static string Turns(SideBySideFigures figures) =>
        Units.Format($"{figures.Spread.Lowest:0.00}x to {figures.Spread.Highest:0.00}x");

    private static string Processor(WindowFigures figures) =>
        Units.Format($"{figures.ProcessorMsPerFrame:0.00} ms ({figures.CoresBusy * 100:0} % of one core)");

    private BenchRow MidGame(WindowRuns runs, WindowFigures fresh)
    {
        if (FindAbove(AppContext.BaseDirectory, MidGameScript) is not { } script)
        {
            return BenchRow.NotTaken(MidGameRow, $"n/a (no {MidGameScript} above the benchmark)", "skipped");
        }
        var played = runs.PlayedDesktop(script, _frames);
        return new BenchRow(
            MidGameRow,
            FramesPerSecond(played),
            Units.Format($"goal >= {FrameRateGoal:0}; fresh game {FramesPerSecond(fresh)}"),
            BenchRow.Judge(played.FramesPerSecond >= FrameRateGoal));
    }

    private static string FramesPerSecond(WindowFigures figures) =>
        Units.Format($"{figures.FramesPerSecond:0.0} fps ({1000 / figures.FramesPerSecond:0.00} ms)");

    private static string? FindAbove(string start, string relativePath)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, relativePath);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    private static BenchRow[] NotTaken(string reason, string verdict) =>
    [
        BenchRow.NotTaken("window frames per second, uncapped 540 x 960", reason, verdict),
        BenchRow.NotTaken("window frame over the comparable raylib scene", reason, verdict),
        BenchRow.NotTaken("CPU per frame over the comparable raylib scene", reason, verdict),
        BenchRow.NotTaken("CPU while paused", reason, verdict),
        BenchRow.NotTaken(MidGameRow, reason, verdict),
        BenchRow.NotTaken("start-up to the first frame", reason, verdict),
        BenchRow.NotTaken("peak memory of the windowed game", reason, verdict),
    ];

    private static double MedianFirstFrame(Func<WindowFigures> launch)
    {
        var starts = new Samples(Launches);
        for (var run = 0; run < Launches; run++)
        {
            starts.Add(launch().FirstFrameMs);
        }
        return starts.Median;
    }
}
