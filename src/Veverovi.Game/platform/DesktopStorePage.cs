using System.ComponentModel;
using System.Diagnostics;
using Veverovi.Engine.Diagnostics;

namespace Veverovi.Game.Platform;

/// <summary>
/// The store page on the desktop: the one http or https address the build was configured with, opened in the
/// player's browser by the desktop's opener. Nothing else can be opened through it: the address is fixed when
/// the page is made, and it goes to the opener as a single argument, never through a shell.
/// </summary>
public sealed class DesktopStorePage : IStorePage
{
    public const string Opener = "xdg-open";

    private readonly Uri? _address;

    public DesktopStorePage(Uri? address)
    {
        if (address is not null && !(address.IsAbsoluteUri && address.Scheme is "http" or "https"))
        {
            Log.Warning($"The store page '{address}' is not an http or https address; rating will only thank the player");
            address = null;
        }
        _address = address;
    }

    public bool HasPage => _address is not null;

    public void Open()
    {
        if (_address is null)
        {
            return;
        }
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(_address.AbsoluteUri);
        try
        {
            using var opener = Process.Start(start);
            Log.Info($"Opened the store page {_address.AbsoluteUri} with {Opener}");
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The store page {_address.AbsoluteUri} could not be opened with {Opener}: {failure.Message}");
        }
    }
}
