using System.ComponentModel;
using System.Diagnostics;
using Veverovi.Engine.Diagnostics;
using Veverovi.Game.Platform;

namespace Veverovi.Desktop;

/// <summary>
/// The store page on the desktop: the configured web address, handed to the desktop's opener (xdg-open). Only that
/// address is ever opened, and only an http or https one, so no remote document can make the game open anything.
/// </summary>
public sealed class DesktopStorePage : IStorePage
{
    private const string Opener = "xdg-open";

    public DesktopStorePage(Uri? address)
    {
        this.address = address is { Scheme: "http" or "https" } ? address : null;
    }

    public Uri? address { get; }

    public bool Open()
    {
        if (address is null)
        {
            return false;
        }
        try
        {
            var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
            using var process = Process.Start(start);
            Log.Info($"Opened the store page {address}");
            return process is not null;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The store page {address} could not be opened with {Opener}: {exception.Message}");
            return false;
        }
    }
}
