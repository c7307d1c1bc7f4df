using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.Gameplay.Research;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Gameplay.Tutorial;
using Veverovi.Game.Platform;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Settings;
using Veverovi.Game.UI.Widgets;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Gameplay;

/// <summary>
/// The controls around the element panels: the research panel, the spark plug with the tap multiplier and the
/// screen buttons on the stage, and the bottom bar that switches and unlocks characters. Whatever any of them
/// buys or switches, the element rows redraw at once.
/// </summary>
public sealed partial class GamePlayView
{
    /// <summary>The research cards, built once the game is loaded.</summary>
    public UpgradesScrollView? upgradesScrollView { get; private set; }

    /// <summary>The spark plug, the tap multiplier and the screen buttons on the stage, built once the game is loaded.</summary>
    public SparkPlugView? sparkPlug { get; private set; }

    /// <summary>The bar that switches and unlocks characters, built once the game is loaded.</summary>
    public BottomBarView? bottomBar { get; private set; }

    /// <summary>The lessons of the first session and their pointing hands, built once the game is loaded.</summary>
    public TutorialChain? tutorial { get; private set; }

    /// <summary>The panel last chosen on the bottom bar.</summary>
    public ScrollPanelType currentCharacter => bottomBar?.currentCharacter ?? ScrollPanelType.None;

    /// <summary>Builds the research cards from the loaded upgrades.</summary>
    private UpgradesScrollView UpgradePanelInitialize()
    {
        var research = ResearchPanelBuilder.Setup(_parts.researchRoot, icons, ShowNoAdsFloater);
        research.UpgradePurchased += RedrawRows;
        return research;
    }

    /// <summary>Six spark plug presses within a minute: the tap multiplier and the bottom bar stay on screen from now on.</summary>
    private void CompleteSparkPlugTutorial() => CompleteTutorialStep(TutorialStep.SparkPlug);

    /// <summary>The player has filled an element far enough: the first lesson is learnt.</summary>
    private void CompleteCarTutorial() => CompleteTutorialStep(TutorialStep.Car);

    /// <summary>The player found the research panel.</summary>
    private void CompleteUpgradeTutorial() => CompleteTutorialStep(TutorialStep.Upgrade);

    /// <summary>Once the screen's controls exist: lessons a save from before them outgrew are marked, then the chain starts.</summary>
    private TutorialChain InitializeTutorial(SparkPlugView plug, BottomBarView bar)
    {
        TutorialProgress.CatchUpOldSave(gameDatabase);
        var lessons = TutorialChainBuilder.Build((RectTransform)_parts.context.transform, plug, bar, _parts.bottomBarRoot, charactersScrollView[0], icons);
        lessons.InitializeTutorial();
        return lessons;
    }

    private void CompleteTutorialStep(TutorialStep step)
    {
        if (tutorial is null)
        {
            TutorialProgress.MarkDone(step);
            return;
        }
        tutorial.CompleteStep(step);
    }

    private SparkPlugView SparkPlugInitialize()
    {
        var plug = SparkPlugBuilder.Setup(stageArea, uiEffects, icons);
        if (studio.studioCamera is { } camera)
        {
            CreateUnitsView.BuildOnStage(studio.transform, camera, plug.sparkPlugButtonView);
        }
        plug.MultiplierChanged += RedrawRows;
        BindScreenButtons(plug.screenButtons);
        LendAndMarkScreenButtons(plug.screenButtons);
        plug.SparkPlugTutorialReached += CompleteSparkPlugTutorial;
        return plug;
    }

    /// <summary>
    /// A screen that lends a button one of its own actions gets that button; then every screen may mark the bound
    /// button it stands behind (a badge, a counter).
    /// </summary>
    private static void LendAndMarkScreenButtons(ScreenButtonsView buttons)
    {
        foreach (var screen in UIManager.Screens.OfType<IScreenButtonAction>())
        {
            buttons.Bind(screen.ActsFor, screen.ActFromButton);
        }
        foreach (var screen in UIManager.Screens.OfType<SideScreen>())
        {
            MarkBoundButton(buttons, screen, screen.OpenedBy);
            MarkBoundButton(buttons, screen, (screen as IScreenButtonAction)?.ActsFor);
        }
    }

    private static void MarkBoundButton(ScreenButtonsView buttons, SideScreen screen, ScreenButton? kind)
    {
        if (kind is { } bound && buttons.IsBound(bound))
        {
            screen.OnScreenButtonBound(bound, buttons[bound]);
        }
    }

    /// <summary>
    /// Every side screen that names its button gets it: the column button shows and the HUD chip of the same screen
    /// answers presses. A button whose screen is not in the game stays hidden.
    /// </summary>
    private void BindScreenButtons(ScreenButtonsView buttons)
    {
        foreach (var (kind, chip) in hudChips)
        {
            buttons.AddChip(kind, chip);
        }
        foreach (var screen in UIManager.Screens.OfType<IScreenButtonTarget>())
        {
            if (screen.OpenedBy is { } kind)
            {
                buttons.Bind(kind, screen.Open);
            }
        }
        ShowPrestigeButtonWhenUnlocked(buttons);
    }

    /// <summary>The prestige column button appears once a character was unlocked; the crown chip opens the screen from the start.</summary>
    private static void ShowPrestigeButtonWhenUnlocked(ScreenButtonsView buttons)
    {
        buttons[ScreenButton.Prestige].gameObject.Show(DataManager.GetInt(DataKeys.PrestigeStatus) == 1);
    }

    private BottomBarView BottomBarInitialize(SparkPlugView plug, UpgradesScrollView research)
    {
        var panels = charactersScrollView.Select(panel => (RectTransform)panel.transform).ToArray();
        var bar = BottomBarBuilder.Setup(new BottomBarBuilder.Parts(
            _parts.bottomBarRoot, stageArea, _parts.screensRoot, panels, research, chractersModels, plug, icons, studio.slide, _parts.portraits));
        // The unlock offer sits over this screen and under the floater and the loading curtain.
        bar.unlockVehicleView!.transform.SetSiblingIndex(transform.GetSiblingIndex() + 1);
        bar.PanelSwitched += OnPanelSwitched;
        bar.ResearchPanelOpened += CompleteUpgradeTutorial;
        bar.CharacterUnlocked += AnalyticsManager.CharacterUnlockEvent;
        bar.CharacterUnlocked += _ => ShowPrestigeButtonWhenUnlocked(plug.screenButtons);
        bar.RatingPromptDue += AskForRating;
        plug.characterTurner.Turn(() => bar.currentCar);
        return bar;
    }

    private void OnPanelSwitched(ScrollPanelType panel)
    {
        RedrawRows();
        if (panel != ScrollPanelType.Upgrades_Panel)
        {
            checkCharacterComplete((ModelType)panel);
        }
    }

    private void RedrawRows()
    {
        RefreshWholeUI(true);
        Loop10PerSecond();
    }

    private static void AskForRating() => UIManager.GetScreen<RateUsView>().ShowRateUS();
}
