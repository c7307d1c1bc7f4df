using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Platform;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay.Tutorial;

/// <summary>
/// Leads a new player through the gameplay screen one control at a time: the first fill, the spark plug, then the
/// bottom bar with the tap multiplier, time travel, the speed boost, the spin wheel, research and the viewing mode.
/// Each lesson starts a while after the one before it ends, shows its control and a hand pointing at it, and is
/// remembered once learnt. A lesson whose control is not on screen waits with its hand hidden; one whose control
/// cannot appear at all is passed over. The hands never take a press.
/// </summary>
public sealed class TutorialChain : Behaviour
{
    /// <summary>The pause after the game opens before the next lessons start.</summary>
    public const float StartDelay = 5f;

    /// <summary>The pause between the first fill and the spark plug lesson.</summary>
    public const float SparkPlugDelay = 5f;
    public const float BottomBarSlideSeconds = 1f;

    /// <summary>The lessons that are learnt by opening a screen.</summary>
    private static readonly TutorialStep[] ScreenLessons = [TutorialStep.TimeTravel, TutorialStep.Speed2x];

    private readonly Parts _parts;
    private readonly HashSet<TutorialStep> _waiting = [];
    private readonly HashSet<TutorialStep> _pointing = [];

    /// <summary>This frame's copy of the pointing steps, which completing one changes; kept so a frame makes no garbage.</summary>
    private readonly List<TutorialStep> _pointingNow = [];
    private float _sheetHeightWithBar;

    public TutorialChain(Parts parts) => _parts = parts;

    /// <summary>The controls the lessons reveal and the hands that point at them.</summary>
    public sealed record Parts(
        SparkPlugView sparkPlug,
        BottomBarView bottomBar,
        RectTransform bottomBarRoot,
        RectTransform panelSheet,
        ModelScrollView firstPanel,
        IReadOnlyDictionary<TutorialStep, TutorialHand> hands);

    public TutorialHand? Hand(TutorialStep step) => _parts.hands.GetValueOrDefault(step);

    private ScreenButtonsView buttons => _parts.sparkPlug.screenButtons!;

    /// <summary>The panels' sheet when nothing is below it: from its top to the window's lower edge.</summary>
    private float SheetHeightWithoutBar => _parts.bottomBarRoot.anchoredPosition.Y + _parts.bottomBarRoot.sizeDelta.Y - _parts.panelSheet.anchoredPosition.Y;

    /// <summary>
    /// At the start of a game: only the controls already introduced show; the first lesson begins at once when it is
    /// due, every later one a few seconds after the game opens.
    /// </summary>
    public void InitializeTutorial()
    {
        if (!TutorialProgress.IsDone(TutorialStep.SparkPlug))
        {
            // Without the bottom bar the first character is the only one there is.
            _parts.bottomBar.SetOrganPanelSwitchButton();
        }
        foreach (var step in TutorialProgress.Steps)
        {
            ShowControl(step, TutorialProgress.IsDone(step));
        }
        // The spark plug shows from the first fill on; its hand comes a little later.
        ShowControl(TutorialStep.SparkPlug, TutorialProgress.IsDone(TutorialStep.Car));
        var bottomBarShown = TutorialProgress.IsDone(TutorialStep.SparkPlug);
        _parts.bottomBarRoot.gameObject.Show(bottomBarShown);
        _sheetHeightWithBar = _parts.panelSheet.sizeDelta.Y;
        if (!bottomBarShown)
        {
            // Until the bar comes, the list reaches down to the window's edge.
            _parts.panelSheet.sizeDelta = _parts.panelSheet.sizeDelta with { Y = SheetHeightWithoutBar };
        }
        _parts.sparkPlug.SetActive2XButton(bottomBarShown && _parts.bottomBar.currentCharacter != ScrollPanelType.Upgrades_Panel);
        BeginLessons(StartDelay);
    }

    /// <summary>From the settings: every lesson again from the first, over the controls the player already has.</summary>
    public void ReplayTutorial()
    {
        foreach (var step in TutorialProgress.Steps)
        {
            StopPointing(step);
        }
        _waiting.Clear();
        Tweens.Kill(this);
        TutorialProgress.Forget();
        if (_parts.bottomBar.currentCharacter != ScrollPanelType.Character01_Panel)
        {
            _parts.bottomBar.SetOrganPanelSwitchButton();
        }
        BeginLessons(StartDelay);
    }

    /// <summary>Starts the lesson if those before it are learnt; a lesson already learnt only makes sure its control shows.</summary>
    public void StartStep(TutorialStep step)
    {
        _waiting.Remove(step);
        if (!AllDone(Requirements(step)))
        {
            return;
        }
        ShowControl(step, true);
        if (TutorialProgress.IsDone(step))
        {
            // Learnt out of turn (a screen opened another way): the lessons after it still come.
            ScheduleFollowers(step);
            return;
        }
        if (!CanEverShow(step))
        {
            CompleteStep(step);
            return;
        }
        if (_parts.hands.TryGetValue(step, out var hand))
        {
            PointWith(hand, step);
        }
        else
        {
            CompleteStep(step);
        }
    }

    /// <summary>
    /// Apart from <see cref="StartStep"/>: a lambda that captures a parameter makes its closure when the method
    /// starts, so a lesson still waiting for the ones before it would make one for nothing on every check.
    /// </summary>
    private void PointWith(TutorialHand hand, TutorialStep step)
    {
        _pointing.Add(step);
        hand.PointAt(() => TargetOf(step), () => MayPoint(step));
    }

    /// <summary>The lesson is learnt: its hand goes, its control stays, and the next lessons are scheduled.</summary>
    public void CompleteStep(TutorialStep step)
    {
        if (!TutorialProgress.IsDone(step))
        {
            TutorialProgress.MarkDone(step);
            LogFirstCompletion(step);
        }
        StopPointing(step);
        ShowControl(step, true);
        if (step == TutorialStep.SparkPlug)
        {
            EnableBottomScroller();
        }
        ScheduleFollowers(step);
    }

    /// <summary>The bottom bar slides up from under the window's edge and the tap multiplier shows.</summary>
    public void EnableBottomScroller()
    {
        var bar = _parts.bottomBarRoot;
        if (bar.gameObject.activeSelf)
        {
            return;
        }
        _parts.bottomBar.SetNames();
        var rest = bar.anchoredPosition.Y;
        bar.anchoredPosition = bar.anchoredPosition with { Y = rest + bar.sizeDelta.Y };
        bar.gameObject.Show(true);
        bar.TweenAnchoredPositionY(rest, BottomBarSlideSeconds).WithEase(Ease.OutQuad);
        _parts.panelSheet.TweenSizeDelta(_parts.panelSheet.sizeDelta with { Y = _sheetHeightWithBar }, BottomBarSlideSeconds).WithEase(Ease.OutQuad);
        _parts.sparkPlug.SetActive2XButton(_parts.bottomBar.currentCharacter != ScrollPanelType.Upgrades_Panel);
    }

    protected override void Update()
    {
        _pointingNow.Clear();
        _pointingNow.AddRange(_pointing);
        foreach (var step in _pointingNow)
        {
            // The viewing mode marks its lesson itself, and a replay's lessons may be learnt by other screens.
            if (TutorialProgress.IsDone(step))
            {
                CompleteStep(step);
            }
            else if (step == TutorialStep.Car && FirstFillableRow() is null)
            {
                // Nothing of the first character takes a press any more: the lesson cannot be had, so it is passed.
                CompleteStep(step);
            }
        }
        // Opening a screen the lesson is about counts as learning it, however the player got there.
        foreach (var step in ScreenLessons)
        {
            if (!TutorialProgress.IsDone(step) && ScreenOpen(ButtonOf(step)))
            {
                CompleteStep(step);
            }
        }
    }

    protected override void LateUpdate()
    {
        foreach (var step in _pointing)
        {
            _parts.hands[step].Follow();
        }
    }

    private void BeginLessons(float delay)
    {
        if (!TutorialProgress.IsDone(TutorialStep.Car))
        {
            StartStep(TutorialStep.Car);
        }
        foreach (var step in TutorialProgress.Steps.Where(step => step != TutorialStep.Car))
        {
            Schedule(step, delay);
        }
    }

    private void Schedule(TutorialStep step, float delay)
    {
        if (_waiting.Add(step))
        {
            Tweens.DelayedCall(this, delay, () => StartStep(step));
        }
    }

    private void ScheduleFollowers(TutorialStep step)
    {
        foreach (var next in Followers(step))
        {
            if (TutorialProgress.IsDone(next))
            {
                // Nothing to wait for: its control shows at once and the lessons after it are passed on.
                StartStep(next);
            }
            else
            {
                Schedule(next, next == TutorialStep.SparkPlug ? SparkPlugDelay : Constants.TutorialDelay);
            }
        }
    }

    private void StopPointing(TutorialStep step)
    {
        if (_pointing.Remove(step))
        {
            _parts.hands[step].Release();
        }
    }

    /// <summary>Whether every lesson named is learnt; a loop over constant data, so a waiting lesson's check makes no garbage.</summary>
    private static bool AllDone(ReadOnlySpan<TutorialStep> steps)
    {
        foreach (var step in steps)
        {
            if (!TutorialProgress.IsDone(step))
            {
                return false;
            }
        }
        return true;
    }

    // Collection expressions of constants read as spans are data built into the program: no array is made.
    private static ReadOnlySpan<TutorialStep> Followers(TutorialStep step) => step switch
    {
        TutorialStep.Car => [TutorialStep.SparkPlug],
        TutorialStep.SparkPlug => [TutorialStep.TimeTravel],
        TutorialStep.TimeTravel => [TutorialStep.Speed2x],
        TutorialStep.Speed2x => [TutorialStep.Spinwheel, TutorialStep.Upgrade],
        TutorialStep.Upgrade => [TutorialStep.Landscape],
        _ => [],
    };

    private static ReadOnlySpan<TutorialStep> Requirements(TutorialStep step) => step switch
    {
        TutorialStep.Car => [],
        TutorialStep.SparkPlug => [TutorialStep.Car],
        TutorialStep.TimeTravel => [TutorialStep.Car, TutorialStep.SparkPlug],
        TutorialStep.Speed2x => [TutorialStep.Car, TutorialStep.SparkPlug, TutorialStep.TimeTravel],
        TutorialStep.Spinwheel => [TutorialStep.SparkPlug],
        TutorialStep.Upgrade => [TutorialStep.Car, TutorialStep.SparkPlug, TutorialStep.TimeTravel, TutorialStep.Speed2x],
        // The viewing mode comes last, even when the research panel was found before its lesson.
        _ => [TutorialStep.Car, TutorialStep.SparkPlug, TutorialStep.TimeTravel, TutorialStep.Speed2x, TutorialStep.Upgrade],
    };

    private static ScreenButton? ButtonOf(TutorialStep step) => step switch
    {
        TutorialStep.TimeTravel => ScreenButton.TimeTravel,
        TutorialStep.Speed2x => ScreenButton.Speed2x,
        TutorialStep.Spinwheel => ScreenButton.Spin,
        TutorialStep.Landscape => ScreenButton.ShowRoom,
        _ => null,
    };

    /// <summary>Shows or keeps back the control a lesson introduces.</summary>
    private void ShowControl(TutorialStep step, bool shown)
    {
        switch (step)
        {
            case TutorialStep.SparkPlug:
                _parts.sparkPlug.sparkPlugButtonView!.gameObject.Show(shown);
                break;
            case var _ when ButtonOf(step) is { } kind:
                buttons.HoldBack(kind, !shown);
                break;
        }
    }

    /// <summary>A lesson whose control has no screen behind it in this game can never be shown: it is passed over.</summary>
    private bool CanEverShow(TutorialStep step) => ButtonOf(step) is not { } kind || buttons.HasScreen(kind);

    private RectTransform? TargetOf(TutorialStep step) => step switch
    {
        TutorialStep.Car => FirstFillableRow()?.buttonView?.transform as RectTransform,
        TutorialStep.SparkPlug => _parts.sparkPlug.sparkPlugButtonView!.transform as RectTransform,
        TutorialStep.Upgrade => _parts.bottomBar.updatesScrollButton.transform as RectTransform,
        _ when ButtonOf(step) is { } kind => buttons[kind].transform as RectTransform,
        _ => null,
    };

    /// <summary>The first lesson's hand shows only while the first character's list is on screen and its row is in view.</summary>
    private bool MayPoint(TutorialStep step) => step switch
    {
        TutorialStep.Car => _parts.firstPanel.gameObject.activeInHierarchy && IsInView(TargetOf(step)),
        TutorialStep.Upgrade => _parts.bottomBar.currentCharacter != ScrollPanelType.Upgrades_Panel,
        _ => true,
    };

    private bool IsInView(RectTransform? row)
    {
        if (row is null)
        {
            return false;
        }
        var view = ((RectTransform)_parts.firstPanel.transform).canvasRect;
        var rect = row.canvasRect;
        return rect.Y >= view.Y && rect.YMax <= view.YMax;
    }

    // Both are asked every frame, so they loop by index instead of querying or enumerating the read-only list:
    // either makes garbage at each call.
    private ScrollViewElementItemView? FirstFillableRow()
    {
        var rows = _parts.firstPanel.listItemViews;
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            if (row.bodyPart?.data.elementStatus is not (ElementStatus.Locked or ElementStatus.Completed or null))
            {
                return row;
            }
        }
        return null;
    }

    private static bool ScreenOpen(ScreenButton? kind)
    {
        if (kind is not { } opened)
        {
            return false;
        }
        var screens = UIManager.Screens;
        for (var index = 0; index < screens.Count; index++)
        {
            if (screens[index] is IScreenButtonTarget target && target.OpenedBy == opened && screens[index].IsScreenActive())
            {
                return true;
            }
        }
        return false;
    }

    private static void LogFirstCompletion(TutorialStep step)
    {
        var analyticsEvent = step switch
        {
            TutorialStep.Car => "first_app_launched",
            TutorialStep.TimeTravel => "Instant_Promo_Opened",
            TutorialStep.Speed2x => "Speed_2x_Opened",
            TutorialStep.Spinwheel => "First_Spin_Opened",
            _ => null,
        };
        if (analyticsEvent is not null)
        {
            AnalyticsManager.LogEvent(analyticsEvent);
        }
    }
}
