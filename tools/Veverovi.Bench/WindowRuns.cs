namespace Veverovi.Bench;

/// <summary>
/// Starts the two windowed programs on the virtual display: the desktop executable as players get it, with a
/// data folder of its own, and this benchmark's bare raylib window.
/// </summary>
internal sealed class WindowRuns
{
    private const string DesktopAssembly = "veverovi.dll";
    private const string LogFile = "veverovi.log";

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

    public WindowFigures Bare(int frames)
    {
        var result = ChildProcess.RunDotnet(
            typeof(BareWindow).Assembly.Location, [BareWindow.Option, Count(frames)], _display);
        return WindowReport.Parse(result.Output, result.PeakResidentBytes, $"the bare window (exit {result.ExitCode})");
    }

    private WindowFigures Window(string folder, int frames, int frameCap)
    {
        var result = RunDesktop(["--data-dir", folder, "--frames", Count(frames), "--max-fps", Count(frameCap)]);
        var log = Path.Combine(folder, LogFile);
        var report = File.Exists(log) ? File.ReadAllText(log) : "";
        return WindowReport.Parse(report + result.Output, result.PeakResidentBytes, $"the desktop (exit {result.ExitCode})");
    }

    private ChildResult RunDesktop(IEnumerable<string> arguments) =>
        ChildProcess.RunDotnet(Path.Combine(AppContext.BaseDirectory, DesktopAssembly), arguments, _display);

    private static WindowFigures InOwnDataFolder(Func<string, WindowFigures> run)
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
