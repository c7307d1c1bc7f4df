/*
 * Runs the game through dotnet under xvfb-run and returns its exit code with standard output
 * followed by standard error, or -1 when patience runs out. FindOnPath gives the first match among
 * the PATH folders, or null.
 */
using System.Diagnostics;

namespace Veverovi.Game.Tests.Window;

/// <summary>Starts the real executable in a virtual display and waits for it, within a patience.</summary>
internal static class WindowRun
{
    public static (int ExitCode, string Output) UnderXvfb(TimeSpan patience, params string[] arguments)
    {
        var executable = Path.Combine(AppContext.BaseDirectory, "veverovi.dll");
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The -a option picks a free display number, and the screen setting stays one argument
        // despite its spaces.
        foreach (var argument in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", executable }.Concat(arguments))
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)!;
        // Both pipes are read while the child runs; a full, unread pipe would block it until the
        // timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(patience))
        {
            // The direct child is only the wrapper, so the display server and the game must be
            // ended with it.
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);
}
