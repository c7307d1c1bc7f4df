using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.Gameplay.Research;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Platform;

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

    /// <summary>Six spark plug presses within a minute: the tap multiplier stays on screen from now on.</summary>
    public void CompleteSparkPlugTutorial() => DataManager.SetInt(DataKeys.TutorialSparkPlug, 1);

    /// <summary>The player found the research panel.</summary>
    public void CompleteUpgradeTutorial() => DataManager.SetInt(DataKeys.TutorialUpgrade, 1);

    private void SparkPlugInitialize()
    {
        sparkPlug = SparkPlugBuilder.Setup(stageArea!, uiEffects, icons);
        if (studio?.studioCamera is { } camera)
        {
            CreateUnitsView.BuildOnStage(studio.transform, camera, sparkPlug.sparkPlugButtonView!);
        }
        sparkPlug.MultiplierChanged += RedrawRows;
        sparkPlug.SparkPlugTutorialReached += CompleteSparkPlugTutorial;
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

    private static void AskForRating() =>
        Log.Info("A character was unlocked and the player has not rated the game: the rating prompt is due, and this build has no rating screen yet");
}
