using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Platform;
using Veverovi.Game.Presentation.Input;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using Veverovi.Game.Services;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards;

/// <summary>
/// What the flying drone brings. A sponsor break: a video pays the cells the studio makes in
/// <see cref="Constants.RANDOMRV_POWER_BOOST_SECONDS"/> seconds; declining sends the drone away. Or, on its gift
/// visits, a gift box: after a video three taps open it on a random prize of one of four kinds. Whatever a video
/// earns is granted and saved the moment it is earned, so closing the screen can never lose it.
/// </summary>
public sealed class RandomRVView : SideScreen
{
    /// <summary>How long after the box has landed the video and decline buttons pop up.</summary>
    public const float GiftButtonsDelay = 1f;
    private const float ButtonPopDuration = 0.3f;

    private readonly Parts _parts;
    private State _state;
    private bool _giftVisit;
    private Coin _reward;
    private float _shownSeconds;
    private bool _droneStarted;

    public RandomRVView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
    }

    /// <summary>What the screen's builder hands it.</summary>
    public sealed record Parts(SideScreenFrame frame, TextLabel TitleText, RectTransform offerPanel, TextLabel RewardText,
        Button videoButton, TextLabel VideoButtonText, Button ClaimRewardButton, TextLabel ClaimRewardButtonText,
        Button closeButton, TextLabel closeButtonText, GiftBox giftBox, PrizePanel randomRVReward);

    private enum State
    {
        Offered,
        Claimable,
        GiftDropping,
        GiftOffered,
        GiftTapping,
        Prize,
    }

    /// <summary>A random draw from 0 to 3 picks the gift box's prize; tests fix it.</summary>
    public Random random { get; set; } = new();

    public DroneManager? drone { get; private set; }

    public bool isGiftBox => _giftVisit;

    public bool isClaimable => _state == State.Claimable;

    public Coin reward => _reward;

    public string titleText => _parts.TitleText.text;

    public string rewardText => _parts.RewardText.text;

    public Button videoButton => _parts.videoButton;

    public Button claimButton => _parts.ClaimRewardButton;

    public Button declineButton => _parts.closeButton;

    public Button giftBoxButton => _parts.giftBox.button;

    public PrizePanel prizePanel => _parts.randomRVReward;

    protected override string TitleKey => isGiftBox ? "MysteryGift" : "SponsorBreak";

    /// <summary>The decline shows only after a moment, and a video in progress or a box being opened keeps the screen.</summary>
    protected override bool CanClose => _state switch
    {
        State.Offered or State.GiftOffered => _parts.closeButton.gameObject.activeSelf,
        State.GiftDropping => false,
        _ => true,
    };

    /// <summary>Opens the sponsor-break offer, its amount fixed at the production of this moment.</summary>
    public void OpenDroneOffer()
    {
        (_state, _giftVisit) = (State.Offered, false);
        Open();
    }

    /// <summary>Opens the gift box: it drops in, and a video lets the player open it.</summary>
    public void OpenGiftBox()
    {
        (_state, _giftVisit) = (State.GiftDropping, true);
        Open();
    }

    /// <summary>The video of the gift box was watched: the box now opens with three taps.</summary>
    public void OnVideoSuccessRandomRV()
    {
        _state = State.GiftTapping;
        _parts.videoButton.Show(false);
        _parts.closeButton.Show(false);
        _parts.TitleText.text = LanguageController.GetText("RewardedOnBroadcast");
        _parts.giftBox.WaitForTaps(EnableReward);
    }

    protected override void OnOpening()
    {
        _shownSeconds = 0f;
        _parts.randomRVReward.Hide();
        _parts.giftBox.Hide();
        _parts.VideoButtonText.text = LanguageController.GetText("Sure");
        _parts.ClaimRewardButtonText.text = LanguageController.GetText("Claim");
        _parts.closeButtonText.text = LanguageController.GetText("NoThanks");
        Wire(_parts.videoButton, OnVideoButtonClicked);
        Wire(_parts.ClaimRewardButton, ClaimRewardButtonClicked);
        Wire(_parts.closeButton, OnDecline);
        _parts.ClaimRewardButton.Show(false);
        _parts.closeButton.Show(false);
        ShowFrameClose(false);
        if (_state == State.GiftDropping)
        {
            StartGiftBox();
        }
        else
        {
            StartOffer();
        }
    }

    protected override void OnClosing()
    {
        Tweens.Kill(this);
        if (_state == State.GiftTapping)
        {
            // The video was watched: a box left unopened still pays.
            GrantGiftPrize();
        }
        if (_state is State.Offered or State.GiftOffered)
        {
            drone?.ExitMoveDrone();
        }
        foreach (var button in new[] { _parts.videoButton, _parts.ClaimRewardButton, _parts.closeButton })
        {
            button.onClick.RemoveAllListeners();
        }
        _parts.giftBox.Hide();
        _parts.randomRVReward.Hide();
        ShowFrameClose(true);
        RewardGrant.SaveState(GameManager.Instance.gameDatabase);
    }

    protected override void Start()
    {
        drone = host.Scenes.FindObjectsOfType<DroneManager>(includeInactive: true).FirstOrDefault();
        if (drone is not null)
        {
            drone.droneTapped = OnDroneTapped;
        }
    }

    protected override void Update()
    {
        StartDroneOnceGameIsUp();
        if (IsScreenActive() && _state == State.Offered && !_parts.closeButton.gameObject.activeSelf)
        {
            _shownSeconds += Time.unscaledDeltaTime;
            if (_shownSeconds >= Constants.CloseButtonDelayTime)
            {
                _parts.closeButton.Show(true);
                ShowFrameClose(true);
            }
        }
    }

    private void StartDroneOnceGameIsUp()
    {
        if (_droneStarted || drone is null || !GameManager.HasInstance || !GameManager.Instance.isGameInitialized)
        {
            return;
        }
        _droneStarted = true;
        // A player still on the first tutorial gets the long first wait.
        drone.StartMoveDrone(additionalDelay: DataManager.GetInt(DataKeys.TutorialCar) == 0);
    }

    private void OnDroneTapped()
    {
        if (UIManager.Screens.OfType<SideScreen>().Any(screen => screen.IsScreenActive()))
        {
            // The drone flies under every screen: a tap meant for an open screen is not a tap on the drone.
            return;
        }
        Log.Info(drone!.carriesGift ? "Drone: tapped, the gift box opens" : "Drone: tapped, the sponsor break is offered");
        if (drone.carriesGift)
        {
            OpenGiftBox();
        }
        else
        {
            OpenDroneOffer();
        }
    }

    private void StartOffer()
    {
        _parts.offerPanel.Show(true);
        _parts.TitleText.text = LanguageController.GetText("BroadcastAnAd");
        _parts.videoButton.Show(true);
        _parts.videoButton.transform.localScale = Vector3.One;
        _reward = Coin.SaturatingMultiply(GameManager.Instance.gameDatabase.cellPerSecond, Constants.RANDOMRV_POWER_BOOST_SECONDS);
        _parts.RewardText.text = "+ " + _reward.ToStringInCurrancy();
    }

    private void StartGiftBox()
    {
        _parts.offerPanel.Show(false);
        _parts.videoButton.Show(false);
        _parts.TitleText.text = LanguageController.GetText("WatchToOpenGift");
        _parts.giftBox.Drop();
        Tweens.Sequence(this)
            .AppendInterval(GiftBox.DropDuration + GiftButtonsDelay)
            .AppendCallback(ShowGiftButtons)
            .Unscaled();
    }

    private void ShowGiftButtons()
    {
        _state = State.GiftOffered;
        foreach (var button in new[] { _parts.videoButton, _parts.closeButton })
        {
            button.Show(true);
            button.transform.localScale = Vector3.Zero;
            button.transform.TweenLocalScale(Vector3.One, ButtonPopDuration).WithEase(Ease.OutBack).Unscaled();
        }
        ShowFrameClose(true);
    }

    private void OnVideoButtonClicked()
    {
        // One press, one video: a second press during the pop must not start another.
        _parts.videoButton.onClick.RemoveAllListeners();
        SoundController.PlaySound(SoundController.ButtonClick);
        HapticsController.LowHapticImpact();
        EffectsUtil.ButtonClickEffect(_parts.videoButton.transform, () =>
        {
            var giftBox = _state == State.GiftOffered;
            if (!RewardedVideo.Watch(null, null, earned => OnVideoFinished(earned, giftBox)))
            {
                RewireVideoButton();
            }
        });
    }

    private void RewireVideoButton()
    {
        if (IsScreenActive())
        {
            Wire(_parts.videoButton, OnVideoButtonClicked);
        }
    }

    private void OnVideoFinished(bool earned, bool giftBox)
    {
        if (!earned)
        {
            // The offer stays open for another try.
            RewireVideoButton();
            return;
        }
        if (giftBox)
        {
            if (IsScreenActive())
            {
                OnVideoSuccessRandomRV();
            }
            else
            {
                GrantGiftPrize();
                RewardGrant.SaveState(GameManager.Instance.gameDatabase);
            }
            return;
        }
        var game = GameManager.Instance;
        game.Earn(_reward);
        RewardGrant.SaveState(game.gameDatabase);
        Log.Info($"Drone: the sponsor break paid {_reward.ToStringInCurrancy()}");
        if (IsScreenActive())
        {
            _state = State.Claimable;
            _parts.TitleText.text = LanguageController.GetText("RewardedOnBroadcast");
            _parts.videoButton.Show(false);
            _parts.closeButton.Show(false);
            _parts.ClaimRewardButton.Show(true);
        }
    }

    private void ClaimRewardButtonClicked()
    {
        SoundController.PlaySound(SoundController.TimeTravel);
        EffectsUtil.ButtonClickEffect(_parts.ClaimRewardButton.transform, Close);
    }

    private void OnDecline()
    {
        _parts.closeButton.onClick.RemoveAllListeners();
        EffectsUtil.ButtonClickEffect(_parts.closeButton.transform, Close);
    }

    private void EnableReward()
    {
        if (_state != State.GiftTapping || !IsScreenActive())
        {
            // Closed while the flare grew: the close has paid the prize already.
            return;
        }
        _parts.giftBox.Hide();
        var prize = GrantGiftPrize();
        RewardGrant.SaveState(GameManager.Instance.gameDatabase);
        _parts.randomRVReward.Show(prize, Close);
    }

    /// <summary>Draws the box's prize and puts it into the state; the caller saves.</summary>
    private RewardPrize GrantGiftPrize()
    {
        _state = State.Prize;
        var (kind, amount) = random.Next(4) switch
        {
            0 => (RewardType.Spin, Constants.RANDOMRV_FREE_SPINS_SPEEDOMETER),
            1 => (RewardType.TimeTravel, Constants.RANDOMRV_POWER_BOOST_SECONDS),
            2 => (RewardType.Speed, Constants.RANDOMRV_NITROS_SECONDS),
            _ => (RewardType.Diamond, Constants.RANDOMRV_FREE_DIAMONDS),
        };
        var game = GameManager.Instance;
        var prize = RewardPrize.Of(kind, amount, game);
        RewardGrant.Apply(game, prize);
        Log.Info($"Gift box: {kind} {amount}");
        return prize;
    }

    private void ShowFrameClose(bool shown) => _parts.frame.closeButton.Show(shown);

    private static void Wire(Button button, Action action)
    {
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }
}
