using System.Diagnostics;

namespace Veverovi.Bench;

/// <summary>
/// Runs one .NET program on the virtual display and watches its resident memory high-water mark while it
/// runs. Both the desktop and the bare window start the same way, through the dotnet host, so their
/// start-up figures compare like with like.
/// </summary>
internal static class ChildProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(50);

    public static ChildResult RunDotnet(string assembly, IEnumerable<string> arguments, VirtualDisplay display)
    {
        using var process = StartDotnet(assembly, arguments, display);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var peak = WatchPeakMemory(process);
        process.WaitForExit();
        return new ChildResult(process.ExitCode, output.Result + errors.Result, peak);
    }

    /// <summary>Starts the program and leaves it running; its output is redirected for the caller to read or drain.</summary>
    public static Process StartDotnet(string assembly, IEnumerable<string> arguments, VirtualDisplay display)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(assembly);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["DISPLAY"] = display.Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Process.Start(start) ?? throw new InvalidOperationException($"{assembly} did not start");
    }

    private static long WatchPeakMemory(Process process)
    {
        var watch = Stopwatch.StartNew();
        long peak = 0;
        while (!process.WaitForExit(PollInterval))
        {
            peak = Math.Max(peak, PeakWhileRunning(process));
            if (watch.Elapsed > Patience)
            {
                process.Kill();
                throw new TimeoutException($"{process.StartInfo.ArgumentList[0]} ran longer than {Patience.TotalMinutes} minutes");
            }
        }
        return peak;
    }

    /// <summary>The high-water mark the kernel keeps for the process; zero once it has gone.</summary>
    private static long PeakWhileRunning(Process process)
    {
        try
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
        catch (InvalidOperationException)
        {
            return 0;
        }
    }
}
