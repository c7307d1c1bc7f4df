using System.Globalization;
using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.Gameplay.SparkPlug;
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
    private const float SpeedShakeDelay = 5f;
    private const float SpeedShakePeriod = 10f;
    private const float FadeInSeconds = 0.5f;
    private const float PayoutPeriod = 1f;
    private const float AffordCheckPeriod = 0.5f;

    private static readonly ShakeSettings SpeedShake = new(Duration: 0.5f, Strength: new System.Numerics.Vector3(1f), Vibrato: 10, Randomness: 90f,
        Snapping: false, FadeOut: true);

    private readonly Parts _parts;
    private readonly ICharacterFace?[] _faces = new ICharacterFace?[GameData.CharacterSlots];

    /// <summary>True from the end of <see cref="Init"/> until the clocks stop: only then do the clocks pay, save and redraw.</summary>
    private bool _clocksRunning;

    // What the speed chip shows, kept so that the labels are formatted (and allocate) only when it changes.
    private float _shownFactor = float.NaN;
    private double _shownBoostSecond = double.NaN;

    // The HUD's numbers are written again only when they change, or the way amounts read (notation, language,
    // culture) does: the payout runs every second all game long, and every text written is a new string.
    private (AmountNotation Notation, GameLanguage Language, CultureInfo Culture)? _shownReading;
    private Coin? _shownIncome;
    private Coin? _shownTotal;
    private int? _shownFreeSpins;
    private float _shownPrestige = float.NaN;
    private ShakeTween? _speedShake;

    public GamePlayView(Parts parts)
    {
        _parts = parts;
        contextObject = parts.context;
    }

    /// <summary>
    /// What the builder draws and what the screen works with: its HUD, the stage, one element panel per character,
    /// the places the research panel and the bottom bar go, the unlock banner, the fade tint and the effects layer,
    /// the game it shows, the 3D studio and the characters' portraits.
    /// </summary>
    public sealed record Parts(
        GameObject context,
        GameManager game,
        HudParts hud,
        RectTransform stageArea,
        IReadOnlyList<ModelScrollView> characterPanels,
        RectTransform researchRoot,
        RectTransform bottomBarRoot,
        RectTransform screensRoot,
        TextLabel unlockBannerText,
        Image fadeTint,
        UIEffects uiEffects,
        Live.LiveCommentFeed liveComments,
        GameIcons icons,
        StudioStage studio,
        CharacterPortraits portraits);

    /// <summary>
    /// The HUD over the stage that this screen writes: the cells card, the chips and the boost's timer, and which screen
    /// each chip opens. The diamonds chip keeps itself current.
    /// </summary>
    public sealed record HudParts(
        TextLabel totalCells,
        TextLabel cellsPerSecond,
        TextLabel freeSpins,
        TextLabel speedFactor,
        Image speedIcon,
        TextLabel speedTimer,
        TextLabel prestige,
        IReadOnlyList<(ScreenButton opens, Button chip)> chips);

    public static event MakeOverInProgressEvent? MakeOverApplied;

    /// <summary>The total as the HUD last wrote it, for the screens that show it too.</summary>
    public string? totalUserCellsInText { get; private set; }

    public TextLabel cellPerSecondsTextView => _parts.hud.cellsPerSecond;

    public TextLabel totalUserCellsTextView => _parts.hud.totalCells;

    public TextLabel speed2xTextView => _parts.hud.speedFactor;

    public TextLabel speed2XButtonTimerTextView => _parts.hud.speedTimer;

    public Image speed2xImage => _parts.hud.speedIcon;

    public TextLabel unlockedElementView => _parts.unlockBannerText;

    /// <summary>The HUD chips and the screen each opens, bound with the column buttons once the screens exist.</summary>
    public IReadOnlyList<(ScreenButton opens, Button chip)> hudChips => _parts.hud.chips;

    public IReadOnlyList<ModelScrollView> charactersScrollView => _parts.characterPanels;

    /// <summary>The 3D studio whose character slides on stage when the player switches characters.</summary>
    public StudioStage studio => _parts.studio;

    /// <summary>The character models the bottom bar puts on stage, one per character.</summary>
    public Transform[] chractersModels => _parts.studio.models;

    public UIEffects uiEffects => _parts.uiEffects;

    public Live.LiveCommentFeed liveComments => _parts.liveComments;

    public RectTransform stageArea => _parts.stageArea;

    /// <summary>The strip the bottom bar is laid into.</summary>
    public RectTransform bottomBarRoot => _parts.bottomBarRoot;

    private GameManager gameManager => _parts.game;

    private GameDatabase gameDatabase => _parts.game.gameDatabase;

    private GameData gameData => gameDatabase.gameData;

    private GameIcons icons => _parts.icons;

    /// <summary>Tells listening look controllers which procedure is being applied.</summary>
    public static void MakeOverCurrentlyApplying(ElementType elementType) => MakeOverApplied?.Invoke(elementType);

    /// <summary>Tells the player a rewarded video is not available right now.</summary>
    public static void ShowNoAdsFloater() =>
        UIManager.GetScreen<FloaterView>().Display(LanguageController.GetText("UI_Dialog_LoadingAdPleaseWait"));

    /// <summary>Set-up once the run is loaded: the controls and the rows are built from it, then the clocks start.</summary>
    public void Init()
    {
        var plug = sparkPlug = SparkPlugInitialize();
        FadeIn();
        UpperButtonAnimation();
        OrgansPanelInitialize();
        var research = upgradesScrollView = UpgradePanelInitialize();
        LoopInitialize();
        var bar = bottomBar = BottomBarInitialize(plug, research);
        // The bar chose the first character before anyone listened.
        OnPanelSwitched(bar.currentCharacter);
        tutorial = InitializeTutorial(plug, bar);
        gameManager.UpdateCellMultiplier(gameManager.cellAddMultiplier);
        RefreshWholeUI(true);
        LanguageController.Instance.OnLanguageChangeEvent += OnLanguageChanged;
        AmountNotationSetting.Changed += OnNotationChanged;
        _clocksRunning = true;
        ManualUpdate();
        CheckForUnlockedElement();
        _parts.liveComments.InitLiveComments();
    }

    /// <summary>The prestige: the run is wiped, its bonus becomes lasting, the diamonds cross over and the game starts again.</summary>
    public void DoPrestige()
    {
        if (gameManager.ResetRunForPrestige())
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
        StopClocks();
        Tweens.KillAll();
        host.Scenes.LoadScene(GameScenes.LoadingSceneIndex);
    }

    /// <summary>The economy's clocks stop: from now on nothing is paid, counted down, saved or redrawn by them.</summary>
    public void StopClocks() => _clocksRunning = false;

    protected override void Update()
    {
        if (!_clocksRunning)
        {
            return;
        }
        var boosted = gameData.timerFor2xValue > 0f;
        var factor = gameManager.UpdateProductionFactor(Time.deltaTime);
        if (factor != _shownFactor)
        {
            _shownFactor = factor;
            speed2xTextView.text = factor.ToString(FactorFormat, CultureInfo.InvariantCulture);
        }
        speed2XButtonTimerTextView.transform.parent!.gameObject.Show(boosted);
        // The timer reads in whole seconds.
        var boostSecond = Math.Floor((double)gameData.timerFor2xValue);
        if (boostSecond != _shownBoostSecond)
        {
            _shownBoostSecond = boostSecond;
            speed2XButtonTimerTextView.text = DurationText.HoursMinutesSeconds(gameData.timerFor2xValue);
        }
    }

    /// <summary>Once a second: production times the factor is paid out and the HUD follows.</summary>
    private void LoopPerSecond()
    {
        if (!_clocksRunning)
        {
            return;
        }
        var income = gameManager.PayOutOneSecond();
        lastIncome = income;
        var reading = (CurrancyConvertor.Notation, LanguageController.HasInstance() ? LanguageController.Instance.CurrentLanguage : default, CultureInfo.CurrentCulture);
        if (reading != _shownReading)
        {
            _shownReading = reading;
            (_shownIncome, _shownTotal) = (null, null);
        }
        if (income != _shownIncome)
        {
            _shownIncome = income;
            gameDatabase.cellPerSecondInText = income.ToStringInCurrancy();
            cellPerSecondsTextView.text = gameDatabase.cellPerSecondInText + "/" + LanguageController.GetText("SecondShortSmall");
        }
        ShowTotals();
        var prestige = gameDatabase.prestigeData.prestigeValue;
        if (prestige != _shownPrestige)
        {
            _shownPrestige = prestige;
            _parts.hud.prestige.text = prestige.ToString(FactorFormat, CultureInfo.InvariantCulture);
        }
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
    private void Loop10PerSecond()
    {
        if (!_clocksRunning)
        {
            return;
        }
        gameManager.RefreshMaxPresses();
        // By index: a query or an enumerator of the read-only lists would make garbage twice a second all game long.
        for (var panelIndex = 0; panelIndex < charactersScrollView.Count; panelIndex++)
        {
            var panel = charactersScrollView[panelIndex];
            if (!panel.gameObject.activeSelf)
            {
                continue;
            }
            var rows = panel.listItemViews;
            for (var rowIndex = 0; rowIndex < rows.Count; rowIndex++)
            {
                var row = rows[rowIndex];
                // In the "max" step a press follows the balance, so its price and cells are written again.
                if (gameManager.IsBuyingMax && row.bodyPart is not null)
                {
                    WritePressTexts(row);
                }
                DisableButtonIfUserDontHaveEnoughCoins(row);
            }
        }
        bottomBar?.RefreshExclamations();
        gameDatabase.SaveUserTotalCells();
        gameDatabase.SaveUserLifeTimeCells();
    }

    /// <summary>Opens every element of the shown panel whose requirements are now met, with its banner, then redraws the rows.</summary>
    private void RefreshWholeUI(bool isforceUpdate)
    {
        foreach (var row in ShownPanel().listItemViews)
        {
            var bodyPart = row.bodyPart;
            if (bodyPart.data.elementStatus == ElementStatus.Locked && gameManager.CheckElementUnlocked(bodyPart))
            {
                AnnounceUnlock(row, bodyPart);
            }
            RefreshOrgansScrollItemView(row, isforceUpdate);
        }
    }

    /// <summary>Tells the ad pacing which open element is the furthest along, or 0 when none is open.</summary>
    private void CheckForUnlockedElement()
    {
        var last = gameDatabase.bodyParts.LastOrDefault(part => part.data.elementStatus == ElementStatus.Unlocked);
        EventsManager.FireElementUnlockEvent(last is null ? 0 : (int)last.elementType);
    }

    /// <summary>Puts every character's look at its saved progress at once.</summary>
    private void ManualUpdate()
    {
        foreach (var part in gameDatabase.bodyParts)
        {
            (part.bodyPartMeshView as ModelPartMeshView)?.ManualUpdate();
        }
    }

    private void FadeIn()
    {
        var tint = _parts.fadeTint;
        tint.alpha = 1f;
        Tweens.Alpha(tint, () => tint.color, c => tint.color = c, 0f, FadeInSeconds, "alpha");
    }

    /// <summary>
    /// The speed chip shakes every period all game long, one shake replayed each time. It is made (and finished at
    /// once, which leaves the chip where it is) when the screen starts, so the first shake a few seconds into play
    /// makes nothing new either.
    /// </summary>
    private void UpperButtonAnimation()
    {
        _speedShake = speed2xImage.transform.ShakeLocalPosition(SpeedShake);
        _speedShake.Complete();
        InvokeRepeating(nameof(ShakeSpeedImage), SpeedShakeDelay, SpeedShakePeriod);
    }

    private void ShakeSpeedImage()
    {
        if (!MotionSettings.reduced)
        {
            _speedShake?.Replay();
        }
    }

    private void LoopInitialize()
    {
        AddLoop(PayoutPeriod, LoopPerSecond);
        AddLoop(AffordCheckPeriod, Loop10PerSecond);
    }

    private void AddLoop(float period, Action action)
    {
        gameObject.AddComponent(new BaseBehaviour(period, action));
    }

    private void ShowTotals()
    {
        if (gameDatabase.totalUserCells != _shownTotal)
        {
            _shownTotal = gameDatabase.totalUserCells;
            totalUserCellsInText = AmountLabel.Show(totalUserCellsTextView, gameDatabase.totalUserCells.Value);
        }
        if (gameData.freeSpinCount != _shownFreeSpins)
        {
            _shownFreeSpins = gameData.freeSpinCount;
            _parts.hud.freeSpins.text = gameData.freeSpinCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private ModelScrollView ShownPanel() =>
        charactersScrollView.LastOrDefault(panel => panel.gameObject.activeSelf) ?? charactersScrollView[0];
}
