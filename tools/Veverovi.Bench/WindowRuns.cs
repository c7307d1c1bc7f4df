namespace Veverovi.Bench;

/// <summary>
/// Starts the two windowed programs on the virtual display: the desktop executable as players get it, with a
/// data folder of its own, and this benchmark's bare raylib window.
/// </summary>
internal sealed class WindowRuns
{
    private const string DesktopAssembly = "veverovi.dll";

    private readonly VirtualDisplay _display;

    public WindowRuns(VirtualDisplay display)
    {
        _display = display;
    }

    /// <summary>The desktop for <paramref name="frames"/> frames; a cap of 0 draws as fast as it can.</summary>
    public WindowFigures Desktop(int frames, int frameCap)
    {
        var folder = Directory.CreateTempSubdirectory("veverovi-bench-desktop").FullName;
        try
        {
            var result = ChildProcess.RunDotnet(
                Path.Combine(AppContext.BaseDirectory, DesktopAssembly),
                ["--data-dir", folder, "--frames", Count(frames), "--max-fps", Count(frameCap)],
                _display);
            var log = Path.Combine(folder, "veverovi.log");
            var report = File.Exists(log) ? File.ReadAllText(log) : "";
            return WindowReport.Parse(report + result.Output, result.PeakResidentBytes, $"the desktop (exit {result.ExitCode})");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public WindowFigures Bare(int frames)
    {
        var result = ChildProcess.RunDotnet(
            typeof(BareWindow).Assembly.Location, [BareWindow.Option, Count(frames)], _display);
        return WindowReport.Parse(result.Output, result.PeakResidentBytes, $"the bare window (exit {result.ExitCode})");
    }

    private static string Count(int value) => Units.Format($"{value}");
}
