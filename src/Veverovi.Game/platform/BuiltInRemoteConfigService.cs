namespace Veverovi.Game.Platform;

/// <summary>
/// The configuration service of a session that wires none: it holds no values of its own and answers every
/// fetch at once, so the registered built-in defaults are what the game reads.
/// </summary>
public sealed class BuiltInRemoteConfigService : IRemoteConfigService
{
    private readonly RemoteConfigValues _values = new();

    public event Action<bool>? FetchCompleted;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults) => _values.SetDefaults(defaults);

    public string GetString(string key) => _values.GetString(key);

    public long GetLong(string key) => _values.GetLong(key);

    public void Fetch() => FetchCompleted?.Invoke(false);
}
