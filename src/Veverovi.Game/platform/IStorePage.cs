namespace Veverovi.Game.Platform;

/// <summary>Opens the game's page in the platform's store (on the desktop, a web address in the desktop's opener).</summary>
public interface IStorePage
{
    /// <summary>The configured page, or null when none is: then there is nothing to open.</summary>
    Uri? address { get; }

    /// <summary>Opens the configured page; false when there is none or the opener failed.</summary>
    bool Open();
}
