using System.Text.Json;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Timing;

using Veverovi.Game.Economy;
using Veverovi.Game.Startup;

namespace Veverovi.Game.Platform;

/// <summary>
/// Fetches the configuration document over HTTP from a configured address and keeps the last good answer in
/// the data folder. A cached answer younger than the expiry is used without asking the network; without an
/// address, or when the fetch fails, the cache (however old) or the defaults stay in force.
/// </summary>
public sealed class HttpRemoteConfigService : IRemoteConfigService, IDisposable
{
    public const string CacheFileName = "remote-config.json";
    public static readonly TimeSpan DefaultExpiry = TimeSpan.FromHours(12);

    private readonly RemoteConfigValues _values = new();
    private readonly Uri? _address;
    private readonly string _cachePath;
    private readonly GameHost _host;
    private readonly IWallClock _clock;
    private readonly TimeSpan _expiry;
    private readonly HttpClient _client;
    private bool _fetching;

    public HttpRemoteConfigService(Uri? address, string dataFolder, GameHost host, IWallClock clock, TimeSpan? expiry = null)
    {
        if (address is not null && address.Scheme is not ("http" or "https"))
        {
            throw new ArgumentException($"The configuration address must be http or https, not '{address.Scheme}'", nameof(address));
        }
        _address = address;
        _cachePath = Path.Combine(dataFolder, CacheFileName);
        _host = host;
        _clock = clock;
        _expiry = expiry ?? DefaultExpiry;
        _client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
    }

    public event Action<bool>? FetchCompleted;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults) => _values.SetDefaults(defaults);

    public string GetString(string key) => _values.GetString(key);

    public long GetLong(string key) => _values.GetLong(key);

    public void Fetch()
    {
        if (_fetching)
        {
            return;
        }
        var cache = RemoteConfigCache.Read(_cachePath);
        if (cache is not null)
        {
            _values.ReplaceFetched(cache.Values);
        }
        if (_address is null || (cache is not null && _clock.UtcNow - cache.FetchedUtc < _expiry))
        {
            // Values from the cache are not fresh: only an answer of the network reports success.
            FetchCompleted?.Invoke(false);
            return;
        }
        _fetching = true;
        Log.Info("Fetching data...");
        _ = DownloadAsync(_address);
    }

    public void Dispose() => _client.Dispose();

    private async Task DownloadAsync(Uri address)
    {
        string? body = null;
        try
        {
            body = await _client.GetStringAsync(address).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            Log.Warning($"Remote configuration from {address} could not be fetched: {exception.Message}; the values in force are kept");
        }
        _host.Post(() => OnDownloaded(address, body));
    }

    private void OnDownloaded(Uri address, string? body)
    {
        _fetching = false;
        var fresh = body is not null && TryApply(address, body);
        Log.Info(fresh ? "Fetch completed successfully!" : "Fetch failed; the values in force are kept");
        FetchCompleted?.Invoke(fresh);
    }

    private bool TryApply(Uri address, string body)
    {
        Dictionary<string, string> values;
        try
        {
            values = RemoteConfigValues.ParseDocument(body);
        }
        catch (JsonException exception)
        {
            Log.Warning($"Remote configuration from {address} is not a JSON object ({exception.Message}); the values in force are kept");
            return false;
        }
        _values.ReplaceFetched(values);
        // What can be read still applies now; only a document whose every value is sound is kept for the next start.
        if (values.TryGetValue(RemoteConfigManager.GeneralSettingsKey, out var general)
            && !GameConfigJson.IsWhole(general))
        {
            Log.Warning($"Remote configuration from {address} has values that are left out; it is not cached");
            return true;
        }
        RemoteConfigCache.Write(_cachePath, new RemoteConfigCache(_clock.UtcNow, values));
        return true;
    }
}
