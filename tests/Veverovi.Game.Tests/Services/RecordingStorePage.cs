using Veverovi.Game.Platform;

namespace Veverovi.Game.Tests.Services;

/// <summary>A store page that counts how often it was opened instead of opening anything.</summary>
internal sealed class RecordingStorePage(Uri? address) : IStorePage
{
    public Uri? address { get; } = address;
    public int opened { get; private set; }

    public bool Open()
    {
        opened++;
        return address is not null;
    }
}
