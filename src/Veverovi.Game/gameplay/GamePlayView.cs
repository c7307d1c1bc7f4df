using System.Globalization;
using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.Platform;
using Veverovi.Game.Services;
using Veverovi.Game.Presentation.Stage;
using Veverovi.Game.Startup;
using Veverovi.Game.UI;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay;

/// <summary>
/// The main screen: the HUD, the stage, the element panels and the clocks of the economy. Every frame it
/// recomputes the production factor and runs the speed boost down; every second it pays production out;
/// every half second it re-checks which buttons the player can afford and saves the cell totals. A payout is
/// written to disk in the frame it is paid.
/// </summary>
public sealed partial class GamePlayView : BaseScreen
{
    public delegate void MakeOverInProgressEvent(ElementType elementType);

    public const float BannerRestX = -1500f;
    public const float BannerGoneX = 1500.8f;
    private const string FactorFormat = "0.00x";
    private const float HeartPumpSeconds = 0.6f;

    public static event MakeOverInProgressEvent? MakeOverApplied;

    public List<BaseBehaviour> loopBehavioursList = [];
    public GameDatabase? gameDatabase;
    public GameManager? gameManager;
    public PrestigeData? prestigeData;
    public GameData? gameData;
    public bool isInitialized;
    public string? totalUserCellsInText;
    public float TIME_SCALE_FOR_COIN = 1f;

    public TextLabel? cellPerSecondsTextView;
    public TextLabel? totalUserCellsTextView;
    public TextLabel? totalUserdDiamondsTextView;
    public TextLabel? freeSpinTextView;
    public TextLabel? prestigeTextView;
    public TextLabel? speed2xTextView;
    public TextLabel? speed2XButtonTimerTextView;
    public TextLabel? speed2XPopupTimerTextView;
    public Image? speed2xImage;
    public Image? cellIcon;
    public TextLabel? unlockedElementView;
    public Image? orientationTintImage;
    public ModelScrollView[] charactersScrollView = [];
    public ICharacterFace?[] charactersFaces = new ICharacterFace?[GameData.CharacterSlots];

    /// <summary>The 3D studio whose character slides on stage when the player switches characters.</summary>
    public StudioStage? studio;
    public UIEffects? uiEffects;
    public Live.LiveCommentFeed? liveComments;
    public GameIcons? icons;
    public CharacterPortraits? portraits;

    /// <summary>Tells listening look controllers which procedure is being applied.</summary>
    public static void MakeOverCurrentlyApplying(ElementType elementType) => MakeOverApplied?.Invoke(elementType);

    /// <summary>Tells the player a rewarded video is not available right now.</summary>
    public static void ShowNoAdsFloater() =>
        UIManager.GetScreen<FloaterView>().Display(LanguageController.GetText("UI_Dialog_LoadingAdPleaseWait"));

    /// <summary>Set-up once per loaded game: the panels load every element, then the clocks start.</summary>
    public void Init()
    {
        gameManager = GameManager.Instance;
        gameDatabase = gameManager.gameDatabase;
        gameData = gameDatabase.gameData;
        gameDatabase.LoadPrestige();
        prestigeData = gameDatabase.prestigeData;
        InitializeScreen();
        UpperButtonAnimation();
        OrgansPanelInitialize();
        UpgradePanelInitialize();
        gameManager.GenerateRequiredText();
        gameManager.LockElementsIfNotValidate();
        LoopInitialize();
        BottomBarInitialize();
        InitializeTutorial();
        gameManager.UpdateCellMultiplier(gameManager.cellAddMultiplier);
        RefreshWholeUI(true);
        LanguageController.Instance.OnLanguageChangeEvent += OnLanguageChanged;
        AmountNotationSetting.Changed += OnNotationChanged;
        isInitialized = true;
        ManualUpdate();
        CheckForUnlockedElement();
        liveComments?.InitLiveComments();
    }

    /// <summary>The prestige: the run is wiped, its bonus becomes lasting, the diamonds cross over and the game starts again.</summary>
    public void DoPrestige()
    {
        if (gameManager!.ResetRunForPrestige())
        {
            RestartGame();
        }
    }

    /// <summary>
    /// Starts the game again from its loading scene, after a prestige or a reset: the clocks stop at once, so nothing of
    /// the old run is paid, saved or animated into the new one.
    /// </summary>
    public void RestartGame()
    {
        isInitialized = false;
        Tweens.KillAll();
        host.Scenes.LoadScene(GameScenes.LoadingSceneIndex);
    }

    /// <summary>The HUD heart beats when a payout lands in the total, so the eye goes where the cells went.</summary>
    public void PumpHeartOnCollection()
    {
        if (cellIcon is not null)
        {
            EffectsUtil.ButtonClickShakeEffect(cellIcon.transform, null, HeartPumpSeconds);
        }
    }

    public void ShakeSpeedImage()
    {
        if (!MotionSettings.reduced)
        {
            speed2xImage?.transform.ShakeLocalPosition(new ShakeSettings(Duration: 0.5f, Strength: new System.Numerics.Vector3(1f), Vibrato: 10, Randomness: 90f, Snapping: false, FadeOut: true));
        }
    }

    protected override void Update()
    {
        if (!isInitialized)
        {
            return;
        }
        var boosted = gameData!.timerFor2xValue > 0f;
        TIME_SCALE_FOR_COIN = gameManager!.UpdateProductionFactor(Time.deltaTime);
        speed2xTextView!.text = TIME_SCALE_FOR_COIN.ToString(FactorFormat, CultureInfo.InvariantCulture);
        speed2XButtonTimerTextView!.transform.parent!.gameObject.Show(boosted);
        var remaining = DurationText.HoursMinutesSeconds(gameData.timerFor2xValue);
        speed2XButtonTimerTextView.text = remaining;
        if (speed2XPopupTimerTextView is not null)
        {
            speed2XPopupTimerTextView.text = remaining;
        }
    }

    /// <summary>Once a second: production times the factor is paid out and the HUD follows.</summary>
    public void LoopPerSecond()
    {
        if (!isInitialized)
        {
            return;
        }
        var income = gameManager!.PayOutOneSecond();
        lastIncome = income;
        gameDatabase!.cellPerSecondInText = income.ToStringInCurrancy();
        cellPerSecondsTextView!.text = gameDatabase.cellPerSecondInText + "/" + LanguageController.GetText("SecondShortSmall");
        ShowTotals();
        prestigeTextView!.text = prestigeData!.prestigeValue.ToString(FactorFormat, CultureInfo.InvariantCulture);
        gameManager.isAdAvailable = AdsManager.IsRewardedAdLoaded();
        Loop10PerSecond();
        // Earned cells go to disk at once: the write-behind could hold a whole second's payout back, and a game
        // killed then would lose it. This way a kill loses no production, only the last half second of presses.
        DataManager.Save();
    }

    /// <summary>
    /// Twice a second and after every purchase: buttons and the locked characters' exclamation marks follow what
    /// the player can afford, and the cell totals are saved.
    /// </summary>
    public void Loop10PerSecond()
    {
        if (!isInitialized)
        {
            return;
        }
        gameManager!.RefreshMaxPresses();
        foreach (var panel in charactersScrollView.Where(panel => panel.gameObject.activeSelf))
        {
            foreach (var row in panel.listItemViews)
            {
                // In the "max" step a press follows the balance, so its price and cells are written again.
                if (gameManager.IsBuyingMax && row.bodyPart is not null)
                {
                    WritePressTexts(row);
                }
                DisableButtonIfUserDontHaveEnoughCoins(row);
            }
        }
        bottomBar?.RefreshExclamations();
        gameDatabase!.SaveUserTotalCells();
        gameDatabase.SaveUserLifeTimeCells();
    }

    /// <summary>Opens every element of the shown panel whose requirements are now met, with its banner, then redraws the rows.</summary>
    public void RefreshWholeUI(bool isforceUpdate)
    {
        foreach (var row in ShownPanel().listItemViews)
        {
            var bodyPart = row.bodyPart!;
            if (bodyPart.data.elementStatus == ElementStatus.Locked && gameManager!.CheckElementUnlocked(bodyPart))
            {
                AnnounceUnlock(row, bodyPart);
            }
            RefreshOrgansScrollItemView(row, isforceUpdate);
        }
    }

    /// <summary>Tells the ad pacing which open element is the furthest along, or 0 when none is open.</summary>
    public void CheckForUnlockedElement()
    {
        var last = gameDatabase!.bodyParts.LastOrDefault(part => part.data.elementStatus == ElementStatus.Unlocked);
        EventsManager.FireElementUnlockEvent(last is null ? 0 : (int)last.elementType);
    }

    /// <summary>Puts every character's look at its saved progress at once.</summary>
    public void ManualUpdate()
    {
        foreach (var part in gameDatabase!.bodyParts)
        {
            (part.bodyPartMeshView as ModelPartMeshView)?.ManualUpdate();
        }
    }

    private void InitializeScreen()
    {
        var steps = Constants.cellAddMultiplayerArray;
        var index = gameDatabase!.GetCellAdMultiplierIndex();
        gameManager!.cellAddMultiplier = steps[index >= 0 && index < steps.Length ? index : 0];
        SparkPlugInitialize();
        FadeIn();
    }

    private void FadeIn()
    {
        var tint = orientationTintImage!;
        tint.alpha = 1f;
        Tweens.Alpha(tint, () => tint.color, c => tint.color = c, 0f, 0.5f, "alpha");
    }

    private void UpperButtonAnimation() => InvokeRepeating(nameof(ShakeSpeedImage), 5f, 10f);

    private void LoopInitialize()
    {
        loopBehavioursList = [AddLoop(1f, LoopPerSecond)];
        AddLoop(0.5f, Loop10PerSecond);
    }

    private BaseBehaviour AddLoop(float period, Action action)
    {
        var loop = gameObject.AddComponent<BaseBehaviour>();
        loop.repeatRate = period;
        loop.loopEvent.Add(action);
        return loop;
    }

    private void ShowTotals()
    {
        totalUserCellsInText = gameDatabase!.totalUserCells.ToStringInCurrancy();
        totalUserCellsTextView!.text = totalUserCellsInText;
        freeSpinTextView!.text = gameData!.freeSpinCount.ToString(CultureInfo.InvariantCulture);
    }

    private ModelScrollView ShownPanel() =>
        charactersScrollView.LastOrDefault(panel => panel.gameObject.activeSelf) ?? charactersScrollView[0];

}
