namespace Veverovi.Game.Platform;

/// <summary>The store page of a session that configures none: nothing to open.</summary>
public sealed class NoStorePage : IStorePage
{
    public Uri? address => null;

    public bool Open() => false;
}
