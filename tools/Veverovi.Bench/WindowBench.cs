namespace Veverovi.Bench;

/// <summary>
/// The window figures under Xvfb, each against a bare raylib window measured in the same run: uncapped
/// frame rate at 540 x 960 and its ratio, the same frame rate on a mid-game save whose first character has
/// grown its hair, start-up to the first frame (median of a few launches), and the peak memory of the
/// desktop after it has played for a while at 60 frames a second.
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
    private const double RatioGoal = 3;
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
        var desktop = runs.Desktop(_frames, frameCap: 0);
        var midGame = MidGame(runs, desktop);
        var bareStart = MedianFirstFrame(() => runs.Bare(LaunchFrames));
        var desktopStart = MedianFirstFrame(() => runs.Desktop(LaunchFrames, frameCap: 0));
        var played = runs.Desktop(_playSeconds * PlayFrameCap, PlayFrameCap);
        var ratio = bare.FramesPerSecond / desktop.FramesPerSecond;
        return
        [
            new BenchRow(
                Units.Format($"window frames per second, uncapped 540 x 960, {_frames} frames"),
                FramesPerSecond(desktop),
                Units.Format($"goal >= {FrameRateGoal:0}; bare raylib frame {FramesPerSecond(bare)}"),
                BenchRow.Judge(desktop.FramesPerSecond >= FrameRateGoal)),
            new BenchRow(
                "window frame time over a bare raylib frame",
                Units.Format($"{ratio:0.00}x"),
                Units.Format($"goal <= {RatioGoal:0}x"),
                BenchRow.Judge(ratio <= RatioGoal)),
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
