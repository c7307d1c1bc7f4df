using System.Collections;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;

namespace Veverovi.Game.Startup;

/// <summary>
/// Lets designers change the tunables without a release: puts the built-in record into <see cref="Constants"/>,
/// registers the built-in document as the service's default, and once a fetch has reported and the ad services
/// are ready, copies the service's record and switches into <see cref="Constants"/>.
/// </summary>
public sealed class RemoteConfigManager : Behaviour
{
    public const string GeneralSettingsKey = "general_settings";

    public delegate void GameConfigUpdateEvent();

    public static event GameConfigUpdateEvent? OnRemoteConfigsUpdate;

    public static bool UserConsentRequired { get; set; } = true;

    /// <summary>The service the manager reads; the composition root sets it before the loading scene starts.</summary>
    public static IRemoteConfigService? Service { get; set; }

    /// <summary>Whether the ad services count as ready; values are applied only after that.</summary>
    public bool isMoPubSDKInitialized;

    private bool _readingStarted;

    protected override void Start()
    {
        Constants.SetData(new GameConfig());
        if (Service is null)
        {
            Log.Info("No remote configuration service: the built-in tunables stay in force");
            return;
        }
        Service.FetchCompleted += OnFetchReported;
        Service.SetDefaults(new Dictionary<string, string> { [GeneralSettingsKey] = GameConfigJson.defaultConfigJSON });
        Service.Fetch();
    }

    protected override void OnDestroy()
    {
        if (Service is not null)
        {
            Service.FetchCompleted -= OnFetchReported;
        }
    }

    private void OnFetchReported(bool succeeded)
    {
        if (!_readingStarted)
        {
            _readingStarted = true;
            StartCoroutine(ReadWhenAdServicesAreReady(Service!));
        }
    }

    private IEnumerator ReadWhenAdServicesAreReady(IRemoteConfigService service)
    {
        while (!isMoPubSDKInitialized)
        {
            yield return null;
        }
        yield return ReadValues(service);
    }

    private static IEnumerator ReadValues(IRemoteConfigService service)
    {
        if (!GameConfigJson.TryRead(service.GetString(GeneralSettingsKey), $"remote value \"{GeneralSettingsKey}\"", out var config))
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
