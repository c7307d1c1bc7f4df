namespace Veverovi.Game.Platform;

/// <summary>
/// The remote-configuration service: a flat map of keys to values that designers change without a release.
/// Answers come back on the main thread through <see cref="FetchCompleted"/>.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Raised on the main thread when a fetch ends; the flag tells whether fresh values arrived.</summary>
    event Action<bool>? FetchCompleted;

    /// <summary>The keys that hold a value, fetched or default.</summary>
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>Values answered for keys that the service itself does not hold.</summary>
    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    string GetString(string key);

    /// <summary>The value as a whole number; text that is not a number reads as 0.</summary>
    long GetLong(string key);

    void Fetch();
}
