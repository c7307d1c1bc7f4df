using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Veverovi.Engine.Diagnostics;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.Services;

namespace Veverovi.Game.Startup;

/// <summary>
/// Lets designers change the tunables without a release: puts the built-in document into <see cref="Constants"/>,
/// registers the built-in document as the service's default, and each time a fetch reports while the ad services
/// are ready, copies the service's record and switches into <see cref="Constants"/>. It lives for the whole run,
/// so an answer that arrives after the game scene is up still applies when it comes.
/// </summary>
public sealed class RemoteConfigManager : PersistentSingleton<RemoteConfigManager>
{
    public const string GeneralSettingsKey = "general_settings";

    public delegate void GameConfigUpdateEvent();

    public static event GameConfigUpdateEvent? OnRemoteConfigsUpdate;

    public static bool UserConsentRequired { get; set; } = true;

    /// <summary>The service the manager reads; the composition root sets it, and without one the built-in document answers.</summary>
    public static IRemoteConfigService? Service { get; set; }

    /// <summary>Whether the ad services count as ready; values are applied only after that.</summary>
    public bool isMoPubSDKInitialized;

    private IRemoteConfigService? _service;
    private int _reportsWaiting;
    private bool _reading;
    private bool _lastSucceeded;
    private AdsManager? _ads;

    /// <summary>True once the first report has been read, applied or refused: the loading scene waits for this.</summary>
    public bool hasSettled { get; private set; }

    /// <summary>The service in use, for the update check that reads its version document.</summary>
    public IRemoteConfigService service => _service ?? throw new InvalidOperationException("The remote configuration has not started");

    /// <summary>Raised after each report has been read (with its success flag), whether or not its values applied.</summary>
    public event Action<bool>? FetchReported;

    protected override void Start()
    {
        if (isDuplicate)
        {
            return;
        }
        // The built-in document is in force from the first frame: a new game made before any answer (a slow
        // network, the ad services not ready yet) gets what a player should get, never the bare record.
        Constants.SetData(GameConfigJson.TryRead(GameConfigJson.defaultConfigJSON, "built-in configuration", out var builtIn) ? builtIn : new GameConfig());
        _service = Service ?? new BuiltInRemoteConfigService();
        _ads = AdsManager.Instance;
        if (_ads.isAdServicesReady)
        {
            isMoPubSDKInitialized = true;
        }
        else
        {
            _ads.AdServicesReady += OnAdServicesReady;
        }
        _service.FetchCompleted += OnFetchReported;
        _service.SetDefaults(new Dictionary<string, string> { [GeneralSettingsKey] = GameConfigJson.defaultConfigJSON });
        _service.Fetch();
    }

    protected override void OnDestroy()
    {
        if (_service is not null)
        {
            _service.FetchCompleted -= OnFetchReported;
        }
        if (_ads is not null)
        {
            _ads.AdServicesReady -= OnAdServicesReady;
        }
    }

    private void OnAdServicesReady() => isMoPubSDKInitialized = true;

    private void OnFetchReported(bool succeeded)
    {
        _reportsWaiting++;
        _lastSucceeded = succeeded;
        if (!_reading)
        {
            _reading = true;
            StartCoroutine(ReadWhenAdServicesAreReady());
        }
    }

    private IEnumerator ReadWhenAdServicesAreReady()
    {
        while (!isMoPubSDKInitialized)
        {
            yield return null;
        }
        while (_reportsWaiting > 0)
        {
            _reportsWaiting--;
            yield return ReadValues(_service!);
            hasSettled = true;
            FetchReported?.Invoke(_lastSucceeded);
        }
        _reading = false;
    }

    /// <summary>
    /// The remote document's members laid over the built-in document, so a member the designers leave out keeps the
    /// value a new player gets rather than falling to zero. Text that is no JSON object is passed on as it is, for
    /// the reader to name the fault.
    /// </summary>
    private static string OverBuiltIn(string remote)
    {
        try
        {
            if (JsonNode.Parse(remote) is not JsonObject fetched)
            {
                return remote;
            }
            var merged = JsonNode.Parse(GameConfigJson.defaultConfigJSON)!.AsObject();
            foreach (var (key, value) in fetched.ToList())
            {
                fetched.Remove(key);
                merged[key] = value;
            }
            return merged.ToJsonString();
        }
        catch (JsonException)
        {
            return remote;
        }
    }

    private IEnumerator ReadValues(IRemoteConfigService service)
    {
        // A malformed document is named in one line and nothing of it applies: what is in force stays.
        if (!GameConfigJson.TryRead(OverBuiltIn(service.GetString(GeneralSettingsKey)), $"remote value \"{GeneralSettingsKey}\"", out var config))
        {
            yield break;
        }
        RemoteSwitches.Apply(service, config);
        yield return null;
        Constants.SetData(config);
        yield return null;
        OnRemoteConfigsUpdate?.Invoke();
    }
}
