using System.Globalization;
using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.Platform;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using Veverovi.Game.Services;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards;

/// <summary>
/// The result of a time-travel jump or a cell bundle: first the journey for two seconds, then the cells it brought,
/// with OK to take them or a video to take three times as many. The cells are added and saved the moment the screen
/// shows them, so a game killed before OK loses nothing the player paid for; the video then adds the two more
/// shares once. Closing the screen any other way keeps the plain amount.
/// </summary>
public sealed class TimeTraveledView : SideScreen
{
    public const float JourneySeconds = 2f;
    public const int TripleFactor = 3;
    private const float CollectSoundDelay = 0.7f;
    private const float SpinSeconds = 1f;

    private readonly Parts _parts;
    private Coin _cells;
    private bool _tripleOffered;

    public TimeTraveledView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
    }

    /// <summary>What the result screen's builder hands it.</summary>
    public sealed record Parts(SideScreenFrame frame, RectTransform journeyPanel, RectTransform journeyIcon, TextLabel journeyText, RectTransform resultPanel,
        TextLabel captionText, TextLabel cellText, Button okButton, TextLabel okText, Button tripleButton, TextLabel tripleText, ConfettiBurst confetti);

    /// <summary>The cells on show, before any tripling.</summary>
    public Coin cells => _cells;

    public bool isShowingResult => _parts.resultPanel.gameObject.activeSelf;

    protected override string TitleKey => "Congratulations";

    /// <summary>
    /// Recomputes production and shows what <paramref name="seconds"/> of it bring. The amount is the base
    /// production: the speed, prestige and VIP factors of the running studio are not part of a jump.
    /// </summary>
    public void ShowJump(int seconds)
    {
        var manager = GameManager.Instance;
        manager.CalCulateCellGenerationPerSecond();
        var cells = Coin.SaturatingMultiply(manager.gameDatabase.cellPerSecond, seconds);
        var caption = string.Format(CultureInfo.InvariantCulture, LanguageController.GetText("YouTurboBoostedXSecondsAndGot"),
            "\n" + seconds.ToString(CultureInfo.InvariantCulture));
        ShowCells(cells, caption);
    }

    /// <summary>Shows <paramref name="amount"/> under <paramref name="caption"/>, to be granted from this screen.</summary>
    public void ShowCells(Coin amount, string caption)
    {
        _cells = amount;
        Earn(amount);
        _tripleOffered = true;
        _parts.captionText.text = caption;
        _parts.cellText.text = amount.ToStringInCurrancy();
        if (IsScreenActive())
        {
            // A new result over one still on screen starts its own journey; the earlier cells are already in.
            PrepareForInAnimation(null);
            return;
        }
        Open();
    }

    /// <summary>Takes the cells as they are.</summary>
    public void OkButtonClicked()
    {
        if (!_tripleOffered)
        {
            return;
        }
        _tripleOffered = false;
        Feedback();
        Celebrate();
        Close();
    }

    /// <summary>Offers the video that triples the cells; without a video the floater says so and the screen stays.</summary>
    public void Promo3xButtonClicked()
    {
        if (!_tripleOffered)
        {
            return;
        }
        Feedback();
        RewardedVideo.Watch("Ad_Reward_Promo3x_Requested", null, OnTripleVideoFinished);
    }

    /// <summary>Plays the collection sound once the confetti has flown a while.</summary>
    public void PlayCollectSound() => SoundController.PlaySound(SoundController.OfflineCollection);

    /// <summary>The journey ends: the cells come into view.</summary>
    public void ShowResult()
    {
        _parts.journeyPanel.Show(false);
        _parts.resultPanel.Show(true);
    }

    protected override void OnOpening()
    {
        _parts.journeyText.text = LanguageController.GetText("InstantPromo");
        _parts.okText.text = LanguageController.GetText("OkCaps");
        _parts.tripleText.text = LanguageController.GetText("Promo3xText");
        _parts.okButton.onClick.RemoveAllListeners();
        _parts.okButton.onClick.AddListener(OkButtonClicked);
        _parts.tripleButton.onClick.RemoveAllListeners();
        _parts.tripleButton.onClick.AddListener(Promo3xButtonClicked);
        _parts.journeyPanel.Show(true);
        _parts.resultPanel.Show(false);
        Spin(_parts.journeyIcon);
        SoundController.PlaySound(SoundController.TimeTravel);
        CancelInvoke(nameof(ShowResult));
        Invoke(nameof(ShowResult), JourneySeconds);
    }

    protected override void OnClosing()
    {
        CancelInvoke(nameof(ShowResult));
        Tweens.Kill(_parts.journeyIcon);
        _parts.okButton.onClick.RemoveAllListeners();
        _parts.tripleButton.onClick.RemoveAllListeners();
        _tripleOffered = false;
    }

    private void OnTripleVideoFinished(bool earned)
    {
        if (!earned || !_tripleOffered)
        {
            return;
        }
        _tripleOffered = false;
        AnalyticsManager.LogEvent("Ad_Reward_Promo3x_Served");
        Earn(Coin.SaturatingMultiply(_cells, TripleFactor - 1));
        Celebrate();
        Close();
    }

    private static void Earn(Coin cells)
    {
        var manager = GameManager.Instance;
        manager.Earn(cells);
        manager.gameDatabase.SaveUserTotalCells();
        manager.gameDatabase.SaveUserLifeTimeCells();
        DataManager.Save();
    }

    private void Celebrate()
    {
        _parts.confetti.Play();
        Invoke(nameof(PlayCollectSound), CollectSoundDelay);
    }

    /// <summary>The hourglass turns round and round for as long as the journey lasts.</summary>
    private static void Spin(RectTransform icon)
    {
        var angle = 0f;
        Tweens.To(icon, () => angle, value =>
        {
            angle = value;
            icon.localEulerAngles = new System.Numerics.Vector3(0f, 0f, -value);
        }, 360f, SpinSeconds, "spin").WithEase(Ease.Linear).WithLoops(-1).Unscaled();
    }

    private static void Feedback()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        HapticsController.LowHapticImpact();
    }
}
