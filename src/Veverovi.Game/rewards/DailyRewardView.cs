using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards;

/// <summary>
/// The seven-day reward calendar: past days ticked, today's ringed with its collect button, coming days greyed,
/// and while nothing is due the time until the next reward. Collecting grants the day's prize at once and shows
/// it on the prize panel. The calendar opens by itself once after the start when a reward is due.
/// </summary>
public sealed class DailyRewardView : SideScreen
{
    /// <summary>How long after the game opens for play the calendar offers a due reward by itself.</summary>
    public const float StartOfferDelay = 1.5f;

    private static readonly string[] LabelSuffixKeys = ["Spins", "SecondShort", "SecondShort", "Spins", "SecondShort", "SecondShort", "Diamonds"];

    private readonly Parts _parts;
    private DailyRewardCalendar? _calendar;
    private float _playSeconds;
    private bool _startOfferDone;

    public DailyRewardView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
    }

    /// <summary>What the calendar's builder hands it.</summary>
    public sealed record Parts(SideScreenFrame frame, DailyRewardScript[] dailyRewardScript, Button activeButton, TextLabel activeButtonText,
        TextLabel nextRewardText, PrizePanel spinWheelReward);

    public override ScreenButton? OpenedBy => ScreenButton.DailyReward;

    public IReadOnlyList<DailyRewardScript> slots => _parts.dailyRewardScript;

    public Button collectButton => _parts.activeButton;

    public PrizePanel prizePanel => _parts.spinWheelReward;

    public string nextRewardText => _parts.nextRewardText.text;

    protected override string TitleKey => "DailyReward";

    private DailyRewardCalendar calendar => _calendar ??= new DailyRewardCalendar(GameManager.Instance, host.WallClock);

    /// <summary>Whether a reward is due; lays the days out for it (or for the wait) either way.</summary>
    public bool CheckRewardAvailability()
    {
        var due = calendar.DayDue();
        var current = due ?? calendar.storedDay;
        for (var k = 0; k < DailyRewardCalendar.Days; k++)
        {
            var day = k + 1;
            var slot = _parts.dailyRewardScript[k];
            if (day < current)
            {
                slot.CompletedReward(day);
            }
            else if (day == current && due is not null)
            {
                slot.TodayReward();
            }
            else
            {
                slot.NextReward(day);
            }
        }
        _parts.activeButton.Show(due is not null);
        _parts.nextRewardText.Show(due is null);
        ShowTimeLeft();
        return due is not null;
    }

    protected override void OnOpening()
    {
        _parts.spinWheelReward.Hide();
        _parts.activeButtonText.text = LanguageController.GetText("Collect");
        for (var k = 0; k < DailyRewardCalendar.Days; k++)
        {
            var slot = _parts.dailyRewardScript[k];
            slot.index = k;
            slot.Init(Constants.REWARD_DETAIL_STRING_[k] + LanguageController.GetText(LabelSuffixKeys[k]));
        }
        _parts.activeButton.onClick.RemoveAllListeners();
        _parts.activeButton.onClick.AddListener(OnRewardCollectionBtnClicked);
        CheckRewardAvailability();
    }

    protected override void OnClosing()
    {
        _parts.activeButton.onClick.RemoveAllListeners();
        _parts.spinWheelReward.Hide();
    }

    protected override void Update()
    {
        OfferOnceAtStart();
        if (IsScreenActive() && !_parts.spinWheelReward.isShown)
        {
            if (_parts.nextRewardText.gameObject.activeSelf && calendar.DayDue() is not null)
            {
                // The wait ran out while the calendar was open.
                CheckRewardAvailability();
            }
            ShowTimeLeft();
        }
    }

    private void OfferOnceAtStart()
    {
        if (_startOfferDone || !GameManager.HasInstance || !GameManager.Instance.isGameInitialized)
        {
            return;
        }
        _playSeconds += Time.deltaTime;
        if (_playSeconds < StartOfferDelay || UIManager.Screens.OfType<SideScreen>().Any(screen => screen.IsScreenActive()))
        {
            // A screen the start opened (the welcome back) goes first; the calendar follows once it is closed.
            return;
        }
        _startOfferDone = true;
        if (calendar.DayDue() is not null)
        {
            Log.Info("Daily reward: a reward is due, the calendar opens");
            Open();
        }
    }

    private void OnRewardCollectionBtnClicked()
    {
        var button = _parts.activeButton;
        button.onClick.RemoveAllListeners();
        SoundController.PlaySound(SoundController.ButtonClick);
        HapticsController.LowHapticImpact();
        EffectsUtil.ButtonClickEffect(button.transform, Collect);
    }

    private void Collect()
    {
        if (calendar.Collect() is not { } prize)
        {
            // The moment passed while the press popped (a clock change): the calendar shows the wait again.
            _parts.activeButton.onClick.AddListener(OnRewardCollectionBtnClicked);
            CheckRewardAvailability();
            return;
        }
        Log.Info($"Daily reward: collected {prize.kind} {prize.amount}");
        CheckRewardAvailability();
        _parts.spinWheelReward.Show(prize, Close);
    }

    private void ShowTimeLeft() =>
        _parts.nextRewardText.text = LanguageController.GetText("NextRewardIn") + " " + DurationText.HoursMinutesSeconds(calendar.TimeUntilDue());
}
