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
    public RectTransform? stageArea;
    public RectTransform? researchRoot;
    public RectTransform? bottomBarRoot;
    public RectTransform? screensRoot;

    /// <summary>The character models the bottom bar puts on stage, one per character.</summary>
    public Transform?[] chractersModels = [];

    /// <summary>The HUD chips and the screen each opens, bound with the column buttons once the screens exist.</summary>
    public List<(ScreenButton opens, Button chip)> hudChips = [];

    public UpgradesScrollView? upgradesScrollView;
    public SparkPlugView? sparkPlug;
    public BottomBarView? bottomBar;

    /// <summary>The panel last chosen on the bottom bar.</summary>
    public ScrollPanelType currentCharacter => bottomBar?.currentCharacter ?? ScrollPanelType.None;

    /// <summary>Selects the first character, as its bottom button does.</summary>
    public void SetOrganPanelSwitchButton() => bottomBar!.SetOrganPanelSwitchButton();

    /// <summary>Builds the research cards from the loaded upgrades.</summary>
    public void UpgradePanelInitialize()
    {
        upgradesScrollView = ResearchPanelBuilder.Setup(researchRoot!, icons, ShowNoAdsFloater);
        upgradesScrollView.UpgradePurchased += RedrawRows;
    }

    /// <summary>The lessons of the first session and their pointing hands.</summary>
    public TutorialChain? tutorial;

    /// <summary>Six spark plug presses within a minute: the tap multiplier and the bottom bar stay on screen from now on.</summary>
    public void CompleteSparkPlugTutorial() => CompleteTutorialStep(TutorialStep.SparkPlug);

    /// <summary>The player has filled an element far enough: the first lesson is learnt.</summary>
    public void CompleteCarTutorial() => CompleteTutorialStep(TutorialStep.Car);

    /// <summary>The player found the research panel.</summary>
    public void CompleteUpgradeTutorial() => CompleteTutorialStep(TutorialStep.Upgrade);

    /// <summary>Once the screen's controls exist: lessons a save from before them outgrew are marked, then the chain starts.</summary>
    private void InitializeTutorial()
    {
        TutorialProgress.CatchUpOldSave(gameDatabase!);
        tutorial = TutorialChainBuilder.Build((RectTransform)contextObject!.transform, sparkPlug!, bottomBar!, bottomBarRoot!, charactersScrollView[0], icons);
        tutorial.InitializeTutorial();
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

    private void SparkPlugInitialize()
    {
        sparkPlug = SparkPlugBuilder.Setup(stageArea!, uiEffects, icons);
        if (studio?.studioCamera is { } camera)
        {
            CreateUnitsView.BuildOnStage(studio.transform, camera, sparkPlug.sparkPlugButtonView!);
        }
        sparkPlug.MultiplierChanged += RedrawRows;
        BindScreenButtons(sparkPlug.screenButtons!);
        LendAndMarkScreenButtons(sparkPlug.screenButtons!);
        sparkPlug.SparkPlugTutorialReached += CompleteSparkPlugTutorial;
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
        ShowPrestigeButtonWhenUnlocked();
    }

    /// <summary>The prestige column button appears once a character was unlocked; the crown chip opens the screen from the start.</summary>
    private void ShowPrestigeButtonWhenUnlocked()
    {
        sparkPlug?.screenButtons?[ScreenButton.Prestige].gameObject.Show(DataManager.GetInt(DataKeys.PrestigeStatus) == 1);
    }

    private void BottomBarInitialize()
    {
        var panels = charactersScrollView.Select(panel => (RectTransform)panel.transform).ToArray();
        bottomBar = BottomBarBuilder.Setup(new BottomBarBuilder.Parts(
            bottomBarRoot!, stageArea!, screensRoot!, panels, upgradesScrollView!, chractersModels, sparkPlug, icons, studio?.slide, portraits));
        // The unlock offer sits over this screen and under the floater and the loading curtain.
        bottomBar.unlockVehicleView!.transform.SetSiblingIndex(transform.GetSiblingIndex() + 1);
        bottomBar.PanelSwitched += OnPanelSwitched;
        bottomBar.ResearchPanelOpened += CompleteUpgradeTutorial;
        bottomBar.CharacterUnlocked += AnalyticsManager.CharacterUnlockEvent;
        bottomBar.CharacterUnlocked += _ => ShowPrestigeButtonWhenUnlocked();
        bottomBar.ratingPrompt = AskForRating;
        var bar = bottomBar;
        sparkPlug!.characterTurner!.target = () => bar.currentCar;
        // The bar chose the first character before anyone listened.
        OnPanelSwitched(bar.currentCharacter);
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
