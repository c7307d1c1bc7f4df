using System.Collections;
using System.Text.Json;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Scheduling;
using Veverovi.Engine.UI;
using Veverovi.Game.Platform;
using Veverovi.Game.Startup;
using Veverovi.Game.UI;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Services;

/// <summary>
/// Compares the installed version with the latest and minimum versions of the remote document "version_info" and
/// asks the player to update: softly (continue is offered) or hard (only the update). A hard prompt never traps a
/// player who cannot update: it comes only after a fresh answer of the network, and when no store page is
/// configured it offers to play on. "Update" opens only the configured store page.
/// </summary>
public sealed class AppUpdateManager : FullWindowOverlay
{
    public const string VersionInfoKey = "version_info";
    public const string PlatformKey = "default";
    public const string LatestVersionKey = "latest_version";
    public const string MinimumVersionKey = "min_req_version";

    public enum AppVersionResult
    {
        failed = 0,
        latest = 1,
        softupdate = 2,
        hardupdate = 3,
    }

    public delegate void AppVersionResultCallback(AppVersionResult result);

    /// <summary>The pieces the builder made.</summary>
    public sealed record Parts(
        GameObject content,
        CanvasGroup fade,
        TextLabel titleText,
        TextLabel messageText,
        Button continueBtn,
        TextLabel continueBtnText,
        Button updateBtn,
        TextLabel updateBtnText,
        UpdateButtonPlaces updatePlaces);

    /// <summary>Where the update button sits: beside continue, or alone in the middle of the card.</summary>
    public sealed record UpdateButtonPlaces(float besideX, float aloneX, float centreY, float width, float height);

    private static AppVersionResultCallback? externalCallback;

    private Parts? _parts;
    private RemoteConfigManager? _remote;

    public string installedVersion { get; set; } = "0.0.0";

    public AppVersionResult? shownResult { get; private set; }

    /// <summary>Remembers the one caller told the outcome, replacing an earlier one; it is told at most once.</summary>
    public static void RegisterCallbackForAppVersionCheck(AppVersionResultCallback callback) => externalCallback = callback;

    public void Attach(Parts parts)
    {
        _parts = parts;
        contextObject = parts.content;
        fade = parts.fade;
        parts.continueBtn.onClick.AddListener(OnContinueWithCurrentApp);
        parts.updateBtn.onClick.AddListener(UpdateApp);
        parts.content.SetActive(false);
    }

    /// <summary>Reads a remote report: the outcome goes to the registered caller, a prompt when an update is due.</summary>
    public void OnRemoteConfigReported(bool succeeded)
    {
        if (!succeeded)
        {
            Answer(AppVersionResult.failed);
            return;
        }
        if (externalCallback is null)
        {
            return;
        }
        var text = _remote?.service.GetString(VersionInfoKey) ?? "";
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }
        try
        {
            Compare(text);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or OverflowException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning("Error Parsing Version Info: " + exception.Message);
            Answer(AppVersionResult.failed);
        }
    }

    public void ShowUI(AppVersionResult result) => StartCoroutine(ShowOnceTextsAreReady(result));

    public void HideUI()
    {
        shownResult = null;
        Close();
    }

    public void OnContinueWithCurrentApp()
    {
        if (shownResult is null)
        {
            return;
        }
        HideUI();
        Answer(AppVersionResult.softupdate);
    }

    /// <summary>Opens the configured store page; the prompt stays, so a player who comes back can still choose.</summary>
    public void UpdateApp()
    {
        if (!Platform.StorePage.Service.Open())
        {
            Log.Warning("No store page could be opened for the update");
        }
    }

    /// <summary>Esc is the continue button of a soft prompt; a hard prompt with a way to update has none.</summary>
    public override bool TryClose()
    {
        if (_parts is null || !_parts.continueBtn.gameObject.activeSelf)
        {
            return false;
        }
        OnContinueWithCurrentApp();
        return true;
    }

    protected override void Start()
    {
        _remote = RemoteConfigManager.Running;
        if (_remote is not null)
        {
            _remote.FetchReported += OnRemoteConfigReported;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_remote is not null)
        {
            _remote.FetchReported -= OnRemoteConfigReported;
        }
    }

    private void Compare(string text)
    {
        using var document = JsonDocument.Parse(text);
        var platform = document.RootElement.GetProperty(PlatformKey);
        var minimum = VersionInfo.Parse(TextOf(platform.GetProperty(MinimumVersionKey)));
        var latest = VersionInfo.Parse(TextOf(platform.GetProperty(LatestVersionKey)));
        var installed = VersionInfo.Parse(installedVersion);
        Log.Info($"Cur: {installed} Latest: {latest} MinReq: {minimum}");
        if (installed.CompareWithVersion(latest) >= 0)
        {
            Answer(AppVersionResult.latest);
        }
        else
        {
            ShowUI(installed.CompareWithVersion(minimum) < 0 ? AppVersionResult.hardupdate : AppVersionResult.softupdate);
        }
    }

    private static string TextOf(JsonElement value) =>
        value.ValueKind is JsonValueKind.String or JsonValueKind.Number ? value.ToString() : throw new FormatException($"expected a version, found {value.GetRawText()}");

    /// <summary>The prompt waits for the language table, which the game scene loads, so it never shows bare keys.</summary>
    private IEnumerator ShowOnceTextsAreReady(AppVersionResult result)
    {
        yield return new WaitUntil(LanguageController.HasInstance);
        var parts = _parts ?? throw new InvalidOperationException("The update prompt has not been built");
        shownResult = result;
        parts.titleText.text = LanguageController.GetText("UpdateDialogTitle");
        parts.messageText.text = LanguageController.GetText("UpdateDialogMessage");
        parts.updateBtnText.text = LanguageController.GetText("Update");
        parts.continueBtnText.text = LanguageController.GetText("Continue");
        // Without a page to open, a hard prompt would be a wall: it lets the player go on instead.
        var canContinue = result == AppVersionResult.softupdate || Platform.StorePage.Service.address is null;
        parts.continueBtn.gameObject.SetActive(canContinue);
        var places = parts.updatePlaces;
        ((RectTransform)parts.updateBtn.transform).Centered(canContinue ? places.besideX : places.aloneX, places.centreY, places.width, places.height);
        Open();
    }

    private static void Answer(AppVersionResult result)
    {
        var callback = externalCallback;
        externalCallback = null;
        callback?.Invoke(result);
    }
}
