using System.Collections;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scheduling;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.Startup;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Services;

/// <summary>
/// The single owner of full-screen ads. Rewarded videos: one request pending at a time, and every request ends in
/// exactly one answer (true only when the reward was earned), also when the network refuses it, when a newer
/// request replaces it and when the game quits during the clip. Interstitials: shown once the player has
/// progressed far enough, at most once per interval, never right after a touch, never to an ad-free player and
/// never over a pop-up, a video or anything holding them back (the consent walkthrough, a tutorial step).
/// </summary>
public sealed class AdsManager : PersistentSingleton<AdsManager>, IAdsService
{
    public const string RewardedRequestRefusedEvent = "Ad_Rewarded_RequestTotal";
    public const string InterstitialRequestEvent = "Ad_Interstitial_Request";
    public const int DefaultElementProgress = 2;

    /// <summary>The network a manager made on demand uses; the composition root sets the real one.</summary>
    public static IAdNetwork DefaultNetwork { get; set; } = new SilentAdNetwork();

    private static IAdsService? _rewardedOverride;

    private readonly HashSet<object> _interstitialHolds = [];
    private IAdNetwork _network = DefaultNetwork;
    private Action<bool>? _rewardedCallback;
    private bool _subscribed;

    public int currentElementUnlocked { get; private set; } = DefaultElementProgress;

    /// <summary>When the interval before the next interstitial started (local clock).</summary>
    public DateTime lastDisplayInterstitialTime { get; private set; }

    /// <summary>False while an interstitial is on screen.</summary>
    public bool canShowInterstitial { get; private set; } = true;

    /// <summary>Raised once the network reports that it has started: the ad services count as ready from then on.</summary>
    public event Action? AdServicesReady;

    public bool isAdServicesReady => _network.isInitialized;

    /// <summary>True while a rewarded request waits for its answer.</summary>
    public bool isRewardedPending => _rewardedCallback is not null;

    /// <summary>Whether a rewarded video is ready; the screens grey their video buttons while it is not.</summary>
    public static bool IsRewardedAdLoaded() => Rewarded.IsRewardedAdLoaded();

    /// <summary>
    /// Shows a rewarded video; <paramref name="onFinished"/> is called exactly once, on the main thread, with true
    /// only when the reward was earned.
    /// </summary>
    public static void ShowRewardedAd(Action<bool> onFinished) => Rewarded.ShowRewardedAd(onFinished);

    /// <summary>Puts another rewarded-video door in front of the manager (a test's scripted network); null removes it.</summary>
    public static void Use(IAdsService? service) => _rewardedOverride = service;

    private static IAdsService Rewarded => _rewardedOverride ?? Instance;

    /// <summary>Starts the manager on <paramref name="network"/> unless one already runs; answers the one in force.</summary>
    public static AdsManager Ensure(IAdNetwork network)
    {
        if (Running is { } existing)
        {
            return existing;
        }
        var manager = new GameObject(nameof(AdsManager)).AddComponent<AdsManager>();
        manager.UseNetwork(network);
        return manager;
    }

    /// <summary>Holds interstitials back while <paramref name="holder"/> (a walkthrough, a tutorial step) is on screen.</summary>
    public void HoldInterstitials(object holder) => _interstitialHolds.Add(holder);

    public void ReleaseInterstitials(object holder) => _interstitialHolds.Remove(holder);

    bool IAdsService.IsRewardedAdLoaded() => _network.IsRewardedAdLoaded();

    void IAdsService.ShowRewardedAd(Action<bool> onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        // An answer still owed to an earlier request is given now, so no screen waits for ever.
        Answer(false);
        _rewardedCallback = onFinished;
        var accepted = _network.ShowRewardedAd();
        _network.LoadRewardedAd();
        if (!accepted)
        {
            AnalyticsManager.LogEvent(RewardedRequestRefusedEvent);
            Answer(false);
        }
    }

    /// <summary>Called when an element unlocks; the progress only grows.</summary>
    public void NewElementUnlocked(int elementNumber)
    {
        var progress = elementNumber + 1;
        if (currentElementUnlocked < progress)
        {
            currentElementUnlocked = progress;
            DataManager.SetInt(DataKeys.CurrentElementForAds, progress);
        }
    }

    /// <summary>Shows one interstitial if nothing on screen forbids it.</summary>
    public void ShowInterstitial()
    {
        if (!canShowInterstitial || _interstitialHolds.Count > 0 || _rewardedCallback is not null || !OnlyGameplayShowing())
        {
            return;
        }
        var accepted = _network.ShowInterstitial();
        _network.LoadInterstitial();
        if (accepted)
        {
            Log.Info("An interstitial is shown");
            AnalyticsManager.LogEvent(InterstitialRequestEvent);
        }
    }

    protected override void OnEnable()
    {
        if (!isDuplicate)
        {
            EventsManager.OnElementUnlockEvent += NewElementUnlocked;
        }
    }

    protected override void OnDisable() => EventsManager.OnElementUnlockEvent -= NewElementUnlocked;

    protected override void Start()
    {
        if (isDuplicate)
        {
            return;
        }
        lastDisplayInterstitialTime = host.WallClock.Now;
        if (!DataManager.HasKey(DataKeys.FirstAdDelay))
        {
            DataManager.SetInt(DataKeys.FirstAdDelay, 0);
            DataManager.Save();
        }
        Subscribe();
        StartCoroutine(PaceInterstitials());
        if (_network.isInitialized)
        {
            OnNetworkInitialized();
        }
        else
        {
            _network.Initialize();
        }
    }

    protected override void OnDestroy()
    {
        Answer(false);
        Unsubscribe();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            lastDisplayInterstitialTime = host.WallClock.Now;
        }
    }

    // The window closing during a clip still answers the screen that asked.
    protected override void OnApplicationQuit() => Answer(false);

    private void UseNetwork(IAdNetwork network)
    {
        Unsubscribe();
        _network = network ?? throw new ArgumentNullException(nameof(network));
    }

    private IEnumerator PaceInterstitials()
    {
        yield return null;
        currentElementUnlocked = DataManager.GetInt(DataKeys.CurrentElementForAds, DefaultElementProgress);
        // One wait for every second: the pacing runs all session long.
        var second = new WaitForSeconds(1f);
        while (DataManager.GetInt(DataKeys.RemoveAd) != 1)
        {
            if (currentElementUnlocked >= Constants.INTERSTITIAL_AD_DISPLAY_ELEMENT_LIMIT && IntervalPassed())
            {
                if (!LifetimeGamePlayLogEvents.CanShowInterstitial())
                {
                    yield return second;
                }
                Constants.AD_DELAY_ON_CLICK = 0;
                ShowInterstitial();
            }
            yield return second;
        }
        Log.Info("The player holds the ad-free status: no interstitials this session");
    }

    private bool IntervalPassed() =>
        (host.WallClock.Now - lastDisplayInterstitialTime).TotalSeconds >= Constants.AD_DELAY_ON_CLICK + Constants.INTERSTITIAL_NEXT_AD_TIME_SECS;

    /// <summary>An interstitial may cover only the gameplay screen itself, never a side screen or pop-up over it.</summary>
    private static bool OnlyGameplayShowing()
    {
        var screens = UIManager.m_baseScreens;
        if (screens is null)
        {
            return false;
        }
        var shown = screens.Where(screen => !screen.isDestroyed && screen.IsScreenActive()).ToList();
        return shown.Count == 1 && shown[0] is Gameplay.GamePlayView;
    }

    private void Answer(bool earned)
    {
        var callback = _rewardedCallback;
        _rewardedCallback = null;
        callback?.Invoke(earned);
    }

    private void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }
        _subscribed = true;
        _network.Initialized += OnNetworkInitialized;
        _network.RewardedAdRewarded += OnRewarded;
        _network.RewardedAdFailedToDisplay += OnRewardedEnded;
        _network.RewardedAdHidden += OnRewardedEnded;
        _network.InterstitialDisplayed += OnInterstitialDisplayed;
        _network.InterstitialHidden += OnInterstitialHidden;
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }
        _subscribed = false;
        _network.Initialized -= OnNetworkInitialized;
        _network.RewardedAdRewarded -= OnRewarded;
        _network.RewardedAdFailedToDisplay -= OnRewardedEnded;
        _network.RewardedAdHidden -= OnRewardedEnded;
        _network.InterstitialDisplayed -= OnInterstitialDisplayed;
        _network.InterstitialHidden -= OnInterstitialHidden;
    }

    private void OnNetworkInitialized()
    {
        _network.LoadRewardedAd();
        _network.LoadInterstitial();
        AdServicesReady?.Invoke();
    }

    private void OnRewarded() => Answer(true);

    private void OnRewardedEnded() => Answer(false);

    private void OnInterstitialDisplayed() => canShowInterstitial = false;

    private void OnInterstitialHidden()
    {
        canShowInterstitial = true;
        lastDisplayInterstitialTime = host.WallClock.Now;
        _network.LoadInterstitial();
    }
}
