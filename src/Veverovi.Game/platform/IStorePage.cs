namespace Veverovi.Game.Platform;

/// <summary>The game's page in a store, where a player can rate it.</summary>
public interface IStorePage
{
    /// <summary>Whether this build has a page configured; without one, rating only thanks the player.</summary>
    bool HasPage { get; }

    /// <summary>Opens the configured page; does nothing without one.</summary>
    void Open();
}
