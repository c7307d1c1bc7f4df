/*
 * Simulates an ad network by timing loads, drawing lots for whether they fill, and playing
 * sponsored cards in a clip view. Initialize must come first: it builds the view, which also runs
 * the load coroutines, so loads and shows before it do nothing. Each kind of ad has a loaded and a
 * loading flag; a load sets them through Load, and Show uses up the loaded one. When the clip
 * ends, OnClipEnded raises the hidden event for its kind, and a rewarded ad starts loading again
 * by itself.
 */
using System.Collections;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scheduling;
using Veverovi.Game.Platform;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Services;

/// <summary>
/// The desktop's own ad network: its "ads" are sponsored clips about our own characters and features, drawn by the
/// game over everything. A load takes a moment and fills at the configured rate (never in "nofill"), so both the
/// video and the no-video paths of every screen can be reached; an unfilled load is tried again a little later.
/// </summary>
public sealed class DesktopAdNetwork : IAdNetwork
{
    public const float LoadSeconds = 1f;
    public const float RetrySeconds = 10f;

    private readonly AdFill _fill;
    private readonly IRenderer? _renderer;
    private readonly Random _random;
    private SponsoredClipView? _clip;
    private bool _rewardedLoaded;
    private bool _rewardedLoading;
    private bool _interstitialLoaded;
    private bool _interstitialLoading;
    /// <summary>
    /// Shared by rewarded and interstitial ads, so the two kinds take turns through one sequence of
    /// cards.
    /// </summary>
    private int _nextCard;

    public DesktopAdNetwork(AdFill fill, IRenderer? renderer, Random random)
    {
        _fill = fill;
        _renderer = renderer;
        _random = random;
    }

    public event Action? Initialized;
    public event Action? RewardedAdRewarded;
    public event Action? RewardedAdFailedToDisplay;
    public event Action? RewardedAdHidden;
    public event Action? InterstitialDisplayed;
    public event Action? InterstitialHidden;

    public bool isInitialized { get; private set; }

    /// <summary>The clip on screen, once the network has started.</summary>
    public SponsoredClipView? clip => _clip;

    public void Initialize()
    {
        // A second start would build another clip view and drop the first one along with its
        // flags' coroutines.
        if (isInitialized)
        {
            return;
        }
        _clip = SponsoredClipBuilder.Build(_renderer is null ? null : GameIcons.For(_renderer));
        _clip.RewardEarned += () => RewardedAdRewarded?.Invoke();
        _clip.Ended += OnClipEnded;
        // Set before the event is raised, so a listener sees a started network and can request a
        // load at once.
        isInitialized = true;
        Log.Info($"Desktop ad network started, fill {_fill}");
        Initialized?.Invoke();
    }

    public void LoadRewardedAd()
    {
        if (_clip is null || _rewardedLoaded || _rewardedLoading)
        {
            return;
        }
        _rewardedLoading = true;
        _clip.StartCoroutine(Load(LoadSeconds, filled =>
        {
            _rewardedLoading = false;
            _rewardedLoaded = filled;
            // The loading flag is already clear, so the retry passes the guard above. After an
            // unfilled load the next draw comes 10 + 1 = 11 seconds later; if another call has
            // started or finished a load meanwhile, the retry does nothing.
            if (!filled)
            {
                _clip.StartCoroutine(Load(RetrySeconds, _ => LoadRewardedAd(), alwaysFills: true));
            }
        }));
    }

    public bool IsRewardedAdLoaded() => _rewardedLoaded;

    public bool ShowRewardedAd() => Show(rewarded: true);

    public void LoadInterstitial()
    {
        if (_clip is null || _interstitialLoaded || _interstitialLoading)
        {
            return;
        }
        _interstitialLoading = true;
        // No retry is scheduled here: after an unfilled load, the caller has to ask again.
        _clip.StartCoroutine(Load(LoadSeconds, filled =>
        {
            _interstitialLoading = false;
            _interstitialLoaded = filled;
        }));
    }

    public bool IsInterstitialAdLoaded() => _interstitialLoaded;

    public bool ShowInterstitial()
    {
        if (!Show(rewarded: false))
        {
            return false;
        }
        InterstitialDisplayed?.Invoke();
        return true;
    }

    private bool Show(bool rewarded)
    {
        // A ref to the chosen field, so clearing it below uses up the right kind of ad. A refused
        // show, such as one during a playing clip, leaves the ad loaded.
        ref var loaded = ref rewarded ? ref _rewardedLoaded : ref _interstitialLoaded;
        if (_clip is null || !loaded || _clip.isPlaying)
        {
            return false;
        }
        loaded = false;
        var card = SponsoredCard.All[_nextCard];
        // Wraps round to the first card: with 4 cards, index 3 is followed by 0.
        _nextCard = (_nextCard + 1) % SponsoredCard.All.Length;
        try
        {
            _clip.Play(card, rewarded);
        }
        catch (InvalidOperationException exception)
        {
            Log.Warning($"The sponsored clip could not be shown: {exception.Message}");
            if (rewarded)
            {
                // For a rewarded ad the failure arrives through this event, not through the return
                // value, which is still true.
                RewardedAdFailedToDisplay?.Invoke();
            }
        }
        return true;
    }

    private IEnumerator Load(float seconds, Action<bool> done, bool alwaysFills = false)
    {
        yield return new WaitForSecondsRealtime(seconds);
        // NextDouble is at least 0 and below 1, so a rate of 0 never fills and a rate of 1 always
        // does; at 0.7 a draw of 0.65 fills. A retry wait skips the draw.
        done(alwaysFills || _random.NextDouble() < _fill.rate);
    }

    private void OnClipEnded()
    {
        if (_clip!.isRewardedClip)
        {
            RewardedAdHidden?.Invoke();
            // Comes after the hidden event, so listeners finish with the old ad before the next
            // load begins. An interstitial gets no such reload here.
            LoadRewardedAd();
        }
        else
        {
            InterstitialHidden?.Invoke();
        }
    }
}
