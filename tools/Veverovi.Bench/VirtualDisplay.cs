/*
 * Keeps one Xvfb process running for the lifetime of an object. Start launches the server, waits
 * for it to print its display number, and only then hands the process to the private constructor,
 * which hooks process exit. Dispose and the exit hook both end in Stop, which does nothing once
 * the server has exited.
 */
using System.Diagnostics;

namespace Veverovi.Bench;

/// <summary>
/// An Xvfb server started for the window measurements, on the first free display number it picks itself;
/// disposing stops that server and nothing else.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const string Server = "Xvfb";
    private static readonly TimeSpan ReadyPatience = TimeSpan.FromSeconds(15);

    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
        // An interrupted benchmark must not leave its server running.
        AppDomain.CurrentDomain.ProcessExit += StopOnExit;
    }

    /// <summary>The DISPLAY value of the server, such as ":3".</summary>
    public string Name { get; }

    public static bool IsInstalled => FindOnPath(Server) is not null;

    public static VirtualDisplay Start()
    {
        var start = new ProcessStartInfo(FindOnPath(Server) ?? Server)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // "-displayfd 1" has the server write its chosen number to descriptor 1, the redirected
        // standard output read below.
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        // Redirected error output has to be read, or a full pipe would block the server.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        // A null line means the output closed before a number came. No VirtualDisplay owns the
        // process yet, so it is killed here.
        if (!number.Wait(ReadyPatience) || string.IsNullOrWhiteSpace(number.Result))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display number");
        }
        return new VirtualDisplay(server, ":" + number.Result.Trim());
    }

    public void Dispose()
    {
        // Unhooked first, since the static event would otherwise keep this object alive and call
        // Stop on a disposed process.
        AppDomain.CurrentDomain.ProcessExit -= StopOnExit;
        Stop();
        _server.Dispose();
    }

    private void StopOnExit(object? sender, EventArgs e) => Stop();

    private void Stop()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);
}
