using System.Collections;
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Startup;

/// <summary>
/// The first scene: shows the version and a bar while the game scene loads in the background. Nothing here
/// waits for the network or for consent: the load is allowed to activate as soon as it is built.
/// </summary>
public sealed class LoadingScene : Behaviour
{
    public const int FrameRate = 30;

    public Image? loadingBar;
    public TextLabel? versionNumber;
    public string version = "";
    public bool userConsentReceived;

    private SceneLoadOperation? asyncOperation;
    private bool _loadingStarted;

    /// <summary>True once the load of the game scene has been asked for; later asks change nothing.</summary>
    public bool loadingStarted => _loadingStarted;

    protected override void OnEnable() => RemoteConfigManager.OnRemoteConfigsUpdate += RemoteConfigsRecieved;

    protected override void OnDisable() => RemoteConfigManager.OnRemoteConfigsUpdate -= RemoteConfigsRecieved;

    protected override void Start()
    {
        Time.targetFrameRate = FrameRate;
        versionNumber!.text = "v " + version;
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
        loadingBar!.fillAmount = 0f;
        asyncOperation.allowSceneActivation = allowActivation;
        while (asyncOperation.progress < 1f)
        {
            loadingBar.fillAmount = MoveTowards(loadingBar.fillAmount, asyncOperation.progress, Time.deltaTime);
            yield return null;
        }
    }

    private static float MoveTowards(float current, float target, float maxStep) =>
        Math.Abs(target - current) <= maxStep ? target : current + Math.Sign(target - current) * maxStep;
}
