using System.Collections;
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Services;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Startup;

/// <summary>
/// The first scene: shows the version and a bar while the game scene loads in the background. The game scene
/// comes up once the remote configuration has answered, or after <see cref="MostRemoteWaitSeconds"/> without an
/// answer, so a reachable server's values are in force for a new game and an unreachable one costs two seconds.
/// Consent is never waited for.
/// </summary>
public sealed class LoadingScene : Behaviour
{
    public const int FrameRate = 30;
    public const float MostRemoteWaitSeconds = 2f;

    private readonly Image loadingBar;
    private readonly TextLabel versionNumber;
    private readonly string version;
    private bool userConsentReceived;

    public LoadingScene(Image loadingBar, TextLabel versionNumber, string version)
    {
        this.loadingBar = loadingBar;
        this.versionNumber = versionNumber;
        this.version = version;
    }

    private SceneLoadOperation? asyncOperation;
    private bool _loadingStarted;

    /// <summary>True once the load of the game scene has been asked for; later asks change nothing.</summary>
    public bool loadingStarted => _loadingStarted;

    protected override void Awake() => AppUpdateManager.RegisterCallbackForAppVersionCheck(OnAppVersionCheckComplete);

    /// <summary>A hard update keeps its prompt up; any other outcome lets the game load (once).</summary>
    public void OnAppVersionCheckComplete(AppUpdateManager.AppVersionResult result)
    {
        if (result != AppUpdateManager.AppVersionResult.hardupdate && !isDestroyed)
        {
            StartLoading(allowActivation: userConsentReceived || !RemoteConfigManager.UserConsentRequired);
        }
    }

    protected override void OnEnable() => RemoteConfigManager.OnRemoteConfigsUpdate += RemoteConfigsRecieved;

    protected override void OnDisable() => RemoteConfigManager.OnRemoteConfigsUpdate -= RemoteConfigsRecieved;

    protected override void Start()
    {
        Time.targetFrameRate = FrameRate;
        versionNumber.text = "v " + version;
        userConsentReceived = DataManager.GetInt(DataKeys.GdprHasUserConsented) == 1;
        StartLoading(allowActivation: true);
    }

    /// <summary>Starts loading the game scene once; a second request while it loads or after it loaded does nothing.</summary>
    public void StartLoading(bool allowActivation)
    {
        if (_loadingStarted)
        {
            return;
        }
        _loadingStarted = true;
        StartCoroutine(LoadGameScene(allowActivation));
    }

    public void HasUserConsent(bool consent)
    {
        userConsentReceived = consent;
        AllowSceneActivation();
    }

    public void AllowSceneActivation()
    {
        if (asyncOperation is not null)
        {
            asyncOperation.allowSceneActivation = true;
        }
    }

    public void RemoteConfigsRecieved()
    {
        if (userConsentReceived || !RemoteConfigManager.UserConsentRequired)
        {
            AllowSceneActivation();
        }
    }

    private IEnumerator LoadGameScene(bool allowActivation)
    {
        yield return null;
        asyncOperation = host.Scenes.LoadSceneAsync(GameScenes.GameSceneIndex);
        loadingBar.fillAmount = 0f;
        asyncOperation.allowSceneActivation = false;
        var waited = 0f;
        while (asyncOperation.progress < 1f)
        {
            if (allowActivation && !asyncOperation.allowSceneActivation && (RemoteValuesSettled() || waited >= MostRemoteWaitSeconds))
            {
                asyncOperation.allowSceneActivation = true;
            }
            waited += Time.unscaledDeltaTime;
            loadingBar.fillAmount = MoveTowards(loadingBar.fillAmount, asyncOperation.progress, Time.deltaTime);
            yield return null;
        }
    }

    private static bool RemoteValuesSettled() => RemoteConfigManager.Running is not { hasSettled: false };

    private static float MoveTowards(float current, float target, float maxStep) =>
        Math.Abs(target - current) <= maxStep ? target : current + Math.Sign(target - current) * maxStep;
}
