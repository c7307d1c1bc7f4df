using System.Collections;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Platform;
using Veverovi.Game.Presentation.Input;
using Veverovi.Game.Services;
using Veverovi.Game.Rewards.Offline;
using Veverovi.Game.UI;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Startup;

/// <summary>
/// Brings the game scene up in seven steps, one frame apart, with player input blocked from the second
/// step to the last: first-run values and language, screens, the saved run with a prestige's carry-over, the
/// gameplay screen, production, and finally the curtain lifts.
/// </summary>
public sealed class GameStartFromHere : Behaviour
{
    public const float ExperimentEventDelay = 3f;

    /// <summary>Set by the settings screen before it reloads the game for a full reset.</summary>
    public static bool resetProgress;

    private readonly GameManager _gameManager;
    private readonly string _version;

    /// <param name="gameManager">The run this scene starts.</param>
    /// <param name="version">The game's version, sent with the experiment group.</param>
    public GameStartFromHere(GameManager gameManager, string version)
    {
        _gameManager = gameManager;
        _version = version;
    }

    /// <summary>True once the last step ran and the player can play.</summary>
    public bool isStarted { get; private set; }

    protected override void Start() => StartCoroutine(StartGame());

    private IEnumerator StartGame()
    {
        PrepareStore();
        yield return null;
        EventSystemUtility.SetActiveInput(false);
        yield return null;
        UIManager.Init();
        yield return null;
        _gameManager.LoadSavedRun();
        yield return null;
        ShowGameplay();
        yield return null;
        _gameManager.BeginPlay();
        yield return null;
        OpenForPlay();
    }

    private void PrepareStore()
    {
        // A reload from the wide viewing mode must come back to the portrait layout the game is built for.
        host.Screen.RequestOrientation(ScreenOrientation.Portrait);
        if (resetProgress)
        {
            resetProgress = false;
            foreach (var key in GameDatabase.RunStateKeys)
            {
                DataManager.DeleteKey(key);
            }
        }
        Gameplay.Tutorial.TutorialProgress.NoteSaveFromBeforeTutorials();
        FirstRunValues.InitFirstRunValues(host.WallClock);
        LanguageController.Instance.Initialize();
    }

    private static void ShowGameplay()
    {
        var gamePlay = UIManager.GetScreen<GamePlayView>();
        gamePlay.Display();
        gamePlay.Init();
    }

    private void OpenForPlay()
    {
        UIManager.GetScreen<LoadingView>().Hide();
        EventSystemUtility.SetActiveInput(true);
        SoundController.ApplyStoredSettings();
        // Consent first: the session's first events (retention) go out only once the choices stand.
        GDPR_Manager.StartWalkthrough();
        AnalyticsManager.StartSession();
        ShowWelcomeBack();
        Constants.MAX_NITRO_TIMER = Constants.TIMER_VALUE_2X_NITRO * 5f;
        foreach (var look in host.Scenes.FindObjectsOfType<FSCamera>(includeInactive: true))
        {
            look.speed = DataManager.GetFloat(DataKeys.CarRotationSpeed);
        }
        Invoke(nameof(SendExperimentGroup), ExperimentEventDelay);
        isStarted = true;
    }

    /// <summary>The player returning after a close, or after the window was away long enough, is paid for the time away.</summary>
    private void ShowWelcomeBack()
    {
        var welcomeBack = UIManager.GetScreen<OfflineEnergyView>();
        welcomeBack.ShowIfDue();
        _gameManager.OfflineEarningsDue += () => welcomeBack.ShowIfDue();
    }

    public void SendExperimentGroup() => FacebookManager.LogExperimentGroupEvent(_version, Constants.AB_EXPERIMENT_GROUP);
}
