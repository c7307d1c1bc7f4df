using Veverovi.Engine.Raylib;

namespace Veverovi.Bench;

/// <summary>
/// Starts the windowed programs on the virtual display: the desktop executable as players get it, with a
/// data folder of its own, and this benchmark's own raylib programs (the bare window and the comparable scene).
/// </summary>
internal sealed class WindowRuns
{
    private const string DesktopAssembly = "veverovi.dll";
    private const string LogFile = "veverovi.log";
    private const int FocusHolderFrameRate = 10;

    /// <summary>What the desktop logs when it starts resting; before it, the paused row cannot tell that it noticed.</summary>
    private const string RestSentence = "The window rests";

    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(50);

    private readonly VirtualDisplay _display;

    public WindowRuns(VirtualDisplay display)
    {
        _display = display;
    }

    /// <summary>The desktop on a fresh save for <paramref name="frames"/> frames; a cap of 0 draws as fast as it can.</summary>
    public WindowFigures Desktop(int frames, int frameCap) => InOwnDataFolder(folder => Window(folder, frames, frameCap));

    /// <summary>
    /// The desktop, uncapped, on a save the game itself made: the play script run headless on the same data
    /// folder first, so the window opens on a character whose procedures have already changed it.
    /// </summary>
    public WindowFigures PlayedDesktop(string script, int frames) => InOwnDataFolder(folder =>
    {
        var played = RunDesktop(["--data-dir", folder, "--headless", "--script", script]);
        if (played.ExitCode != 0)
        {
            throw new InvalidOperationException($"the play script {script} failed (exit {played.ExitCode}): {played.Output.Trim()}");
        }
        // The window's own figures are read from the log, so the headless run's lines must not stand before them.
        File.Delete(Path.Combine(folder, LogFile));
        return Window(folder, frames, frameCap: 0);
    });

    public WindowFigures Bare(int frames, int frameCap = 0) => Lean([BareWindow.Option, Count(frames), Count(frameCap)], "the bare window");

    /// <summary>The lean raylib program drawing what <paramref name="content"/> says the game's frame showed.</summary>
    public WindowFigures Comparable(FrameContent content, int frames, int frameCap) =>
        Lean([ComparableScene.Option, Count(frames), Count(frameCap), content.Sentence], "the comparable scene");

    /// <summary>
    /// The desktop at its usual cap, once it has drawn its warm-up frames, while another window holds the keyboard
    /// focus, as when the player switched to another program: its processor time over <paramref name="measured"/> as
    /// a share of one core, and whether its log says it noticed.
    /// </summary>
    public PausedFigures WhileAnotherWindowHasFocus(int frameCap, TimeSpan measured) => InOwnDataFolder(folder =>
    {
        using var desktop = ChildProcess.StartDotnet(DesktopPath, ["--data-dir", folder, "--max-fps", Count(frameCap)], _display);
        Drain(desktop);
        var log = Path.Combine(folder, LogFile);
        try
        {
            WaitFor(() => File.Exists(log) && ReadShared(log).Contains("First frame on screen", StringComparison.Ordinal), desktop);
            // Paused once warm, like the other window rows: the game scene still loads behind the loading bar and the
            // runtime compiles the hot code again in the first seconds, which is start-up, not rest.
            Thread.Sleep(SettleTime + TimeSpan.FromSeconds(WarmFrameMeter.WarmUpFrames / (double)frameCap));
            var holderFrames = (int)((measured + 2 * SettleTime).TotalSeconds * FocusHolderFrameRate);
            using var holder = ChildProcess.StartDotnet(
                typeof(BareWindow).Assembly.Location, [BareWindow.Option, Count(holderFrames), Count(FocusHolderFrameRate)], _display);
            Drain(holder);
            Thread.Sleep(SettleTime);
            var before = desktop.TotalProcessorTime;
            var watch = System.Diagnostics.Stopwatch.StartNew();
            Thread.Sleep(measured);
            var busy = (desktop.TotalProcessorTime - before) / watch.Elapsed;
            holder.WaitForExit();
            return new PausedFigures(busy, ReadShared(log).Contains(RestSentence, StringComparison.Ordinal));
        }
        finally
        {
            if (!desktop.HasExited)
            {
                desktop.Kill();
            }
            desktop.WaitForExit();
        }
    });

    private WindowFigures Lean(string[] arguments, string what)
    {
        var result = ChildProcess.RunDotnet(typeof(BareWindow).Assembly.Location, arguments, _display);
        return WindowReport.Parse(result.Output, result.PeakResidentBytes, $"{what} (exit {result.ExitCode})");
    }

    private static void Drain(System.Diagnostics.Process process)
    {
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    private static void WaitFor(Func<bool> condition, System.Diagnostics.Process process)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (process.HasExited || watch.Elapsed > StartPatience)
            {
                throw new InvalidOperationException("the desktop did not draw its first frame");
            }
            Thread.Sleep(PollInterval);
        }
    }

    /// <summary>The log as it stands, read while the desktop still writes it.</summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    private WindowFigures Window(string folder, int frames, int frameCap)
    {
        var result = RunDesktop(["--data-dir", folder, "--frames", Count(frames), "--max-fps", Count(frameCap)]);
        var log = Path.Combine(folder, LogFile);
        var report = File.Exists(log) ? File.ReadAllText(log) : "";
        return WindowReport.Parse(report + result.Output, result.PeakResidentBytes, $"the desktop (exit {result.ExitCode})");
    }

    private static string DesktopPath => Path.Combine(AppContext.BaseDirectory, DesktopAssembly);

    private ChildResult RunDesktop(IEnumerable<string> arguments) => ChildProcess.RunDotnet(DesktopPath, arguments, _display);

    private static T InOwnDataFolder<T>(Func<string, T> run)
    {
        var folder = Directory.CreateTempSubdirectory("veverovi-bench-desktop").FullName;
        try
        {
            return run(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Count(int value) => Units.Format($"{value}");
}
