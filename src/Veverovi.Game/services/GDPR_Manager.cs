/*
 * Runs the consent panels as a small state machine whose state is the one active panel, and tells
 * listeners which data uses are allowed. Attach must come first, because it supplies the panels
 * and connects the buttons. Both InititalizeGDPR forms go through Begin to OnGDPRInitialized,
 * which opens the request, accepts stored consent, or publishes directly where no consent is
 * needed. The button handlers move between panels through ShowOnly, and finish through
 * HideWalkthrough, which closes the window and calls Publish. The choices live in DataManager, so
 * they outlast the run, while choicesPublished belongs to this manager alone.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.UI;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Services;

/// <summary>
/// The consent walkthrough: in a region that asks for it, the player chooses whether analytics and personalised
/// ads may be used before either is; elsewhere the stored choices are published at once. Up to five panels:
/// the request, the settings intro, the two switches, a warning when a switch is off, and a closing notice.
/// The settings screen reopens the choices through <see cref="ShowChoices"/>.
/// </summary>
public sealed class GDPR_Manager : FullWindowOverlay
{
    /// <summary>The pieces the builder made.</summary>
    public sealed record Parts(
        GameObject content,
        CanvasGroup fade,
        GameObject tintScreen,
        GameObject screen1,
        GameObject screen2,
        GameObject screen3,
        GameObject screen4,
        GameObject screen5,
        Button analytics,
        Image analyticsFace,
        TextLabel analyticsState,
        Button adverts,
        Image advertsFace,
        TextLabel advertsState,
        Button[] accept,
        Button manageSettings,
        Button manageSettingsNext,
        Button userAccepts,
        Button backFromSettings,
        Button backToSettings,
        Button understands,
        Button closeNotice,
        (TextLabel label, string key)[] texts);

    /// <summary>
    /// Raised by Publish, analytics first, and possibly more than once per run, so handlers must
    /// cope with repeated or changed values. Being static, the events also keep their handlers
    /// after a manager is destroyed.
    /// </summary>
    public static event Action<bool>? SetNetworkConsentsAnalytics;
    public static event Action<bool>? SetNetworkConsentsAdverts;

    private Parts? _parts;

    public bool IsGDPR_Initialized { get; private set; }
    public bool IsGDPRCountry { get; private set; }
    /// <summary>
    /// Lets a reopened walkthrough show its request even though consent is already stored;
    /// HideWalkthrough clears it.
    /// </summary>
    public bool forceShowDialog { get; private set; }

    /// <summary>True once the choices of this run are published: the walkthrough ended or was not needed.</summary>
    public bool choicesPublished { get; private set; }

    /// <summary>
    /// A missing value counts as on, so a player who has never touched the switch sees it on. This
    /// alone permits nothing: AnalyticsAllowed also needs published choices.
    /// </summary>
    public static bool analyticsDataOn
    {
        get => DataManager.GetInt(DataKeys.GdprAnalyticsOn, 1) == 1;
        set => DataManager.SetInt(DataKeys.GdprAnalyticsOn, value ? 1 : 0);
    }

    public static bool advertsDataOn
    {
        get => DataManager.GetInt(DataKeys.GdprAdvertOn, 1) == 1;
        set => DataManager.SetInt(DataKeys.GdprAdvertOn, value ? 1 : 0);
    }

    /// <summary>
    /// Stands for consent to both uses, not for having answered: HideWalkthrough clears it when
    /// either switch is off. Setting it also saves the stored data.
    /// </summary>
    public static bool HasUserConsented
    {
        get => DataManager.GetInt(DataKeys.GdprHasUserConsented) == 1;
        set
        {
            DataManager.SetInt(DataKeys.GdprHasUserConsented, value ? 1 : 0);
            DataManager.Save();
        }
    }

    private static bool IsConsentShownToUser
    {
        set => DataManager.SetBool(DataKeys.IsConsentShownToUser, value);
    }

    /// <summary>Whether analytics events may be written now: the player's choices stand and analytics is among them.</summary>
    public static bool AnalyticsAllowed => Running() is { choicesPublished: true } && analyticsDataOn;

    /// <summary>Opens the choices again, wherever the player lives: the settings screen's privacy button calls this.</summary>
    public static void ShowChoices() => (Running() ?? throw new InvalidOperationException("The consent walkthrough has not started")).ForceShowUI();

    public void Attach(Parts parts)
    {
        _parts = parts;
        contextObject = parts.content;
        fade = parts.fade;
        foreach (var accept in parts.accept)
        {
            accept.onClick.AddListener(UserConsentAccept);
        }
        parts.manageSettings.onClick.AddListener(UserManageSettings);
        parts.manageSettingsNext.onClick.AddListener(UserManageSettingsNext);
        parts.analytics.onClick.AddListener(ToggleAnalytics);
        parts.adverts.onClick.AddListener(ToggleAdverts);
        parts.userAccepts.onClick.AddListener(UserAccepts);
        parts.backFromSettings.onClick.AddListener(UserBackFromSettings);
        parts.backToSettings.onClick.AddListener(UserBackToSettings);
        parts.understands.onClick.AddListener(UserUnderStands);
        parts.closeNotice.onClick.AddListener(MakeScreen5False);
        parts.content.SetActive(false);
    }

    public void InititalizeGDPR() => Begin(GDPRCountryManager.StartGDPRService());

    public void InititalizeGDPR(bool shouldShowConsentDialog) => Begin(GDPRCountryManager.StartGDPRService(shouldShowConsentDialog));

    public void ForceShowUI()
    {
        // Must be set before the start call below, which reads it when deciding whether to show
        // the request. Passing true skips the region check, so IsGDPRCountry becomes true wherever
        // the player lives.
        forceShowDialog = true;
        InititalizeGDPR(true);
    }

    public void OnGDPRInitialized(bool isGDPRCountry)
    {
        Log.Info("IsGDPRCountry ==> " + (isGDPRCountry ? "True" : "False"));
        if (!isGDPRCountry)
        {
            // With no panel given this turns all of them off and closes the window; the stored
            // choices then go out as they are.
            ShowOnly(null, dimmed: false);
            Publish();
            return;
        }
        if (!HasUserConsented || forceShowDialog)
        {
            ShowFirstPanel();
        }
        else
        {
            // Consent is already stored, so nothing is shown, but the call is still needed because
            // it publishes the choices.
            HideWalkthrough();
        }
    }

    public void UserConsentAccept()
    {
        Log.Info("The player accepts analytics and personalised ads");
        HasUserConsented = true;
        analyticsDataOn = true;
        advertsDataOn = true;
        HideWalkthrough();
    }

    public void UserManageSettings()
    {
        Log.Info("The player manages the consent settings");
        ShowOnly(built.screen2, dimmed: true);
    }

    public void UserManageSettingsNext()
    {
        // The switches are painted from stored values, so this has to run before the panel
        // appears.
        RefreshToggles();
        ShowOnly(built.screen3, dimmed: true);
    }

    public void ToggleAnalytics()
    {
        // Stored at once, without waiting for confirm, while the events wait for Publish. When the
        // choices are reopened after an earlier publish, AnalyticsAllowed therefore follows the
        // switch immediately.
        analyticsDataOn = !analyticsDataOn;
        RefreshToggles();
    }

    public void ToggleAdverts()
    {
        advertsDataOn = !advertsDataOn;
        RefreshToggles();
    }

    public void UserAccepts()
    {
        if (analyticsDataOn && advertsDataOn)
        {
            Log.Info("The player confirms both consents");
            HasUserConsented = true;
            HideWalkthrough();
            return;
        }
        // One switch off is enough to get here. With analytics on and adverts off, the warning
        // opens; if the player accepts it, true is published for analytics and false for adverts.
        HasUserConsented = false;
        ShowOnly(built.screen4, dimmed: true);
    }

    public void UserBackFromSettings() => ShowOnly(built.screen2, dimmed: true);

    public void UserBackToSettings()
    {
        Log.Info("Going Back To Settings !");
        RefreshToggles();
        ShowOnly(built.screen3, dimmed: true);
    }

    public void UserUnderStands()
    {
        Log.Info("The player understands what the switched-off choices mean");
        if (analyticsDataOn && advertsDataOn)
        {
            ShowOnly(null, dimmed: false);
            Close();
            return;
        }
        // The order matters: HideWalkthrough closes the window, publishes and releases the
        // interstitials, then ShowOnly opens it again for the notice and takes a new hold. The
        // other way round, the release would come last and leave the notice without a hold.
        HideWalkthrough();
        ShowOnly(built.screen5, dimmed: false);
    }

    public void MakeScreen5False()
    {
        // Has to go off before HideWalkthrough, which keeps the window open while this panel is
        // active. The choices are published again here, with the same values as before the notice.
        built.screen5.SetActive(false);
        built.tintScreen.SetActive(false);
        HideWalkthrough();
    }

    /// <summary>Esc steps back where the walkthrough has a way back; the request itself must be answered.</summary>
    public override bool TryClose()
    {
        var parts = built;
        if (parts.screen3.activeSelf)
        {
            UserBackFromSettings();
        }
        else if (parts.screen4.activeSelf)
        {
            UserBackToSettings();
        }
        else if (parts.screen5.activeSelf)
        {
            MakeScreen5False();
        }
        else
        {
            // Reached on the request and on the settings intro, which has no back button either,
            // and when no panel is up.
            return false;
        }
        return true;
    }

    /// <summary>Runs the walkthrough once per run, when the game first opens for play.</summary>
    public static void StartWalkthrough()
    {
        // Without a manager this does nothing, whereas ShowChoices throws.
        if (Running() is { IsGDPR_Initialized: false } manager)
        {
            manager.InititalizeGDPR();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Gives back the hold if the manager goes while a panel is up, so that interstitials are
        // not kept waiting for an owner that no longer exists.
        ReleaseInterstitials();
    }

    /// <summary>
    /// Searches the scenes at each call instead of keeping a static reference, so a destroyed
    /// manager is not returned. Inactive objects are included. With no game host the result is
    /// null, which makes AnalyticsAllowed false.
    /// </summary>
    private static GDPR_Manager? Running() =>
        Engine.Hosting.GameHost.HasCurrent
            ? Engine.Hosting.GameHost.Current.Scenes.FindObjectsOfType<GDPR_Manager>(includeInactive: true).FirstOrDefault(m => !m.isDestroyed)
            : null;

    /// <summary>
    /// Handlers and panel changes go through this, so use before Attach fails with a clear message
    /// instead of a null reference.
    /// </summary>
    private Parts built => _parts ?? throw new InvalidOperationException("The consent walkthrough has not been built");

    private void Begin(bool isGDPRCountry)
    {
        IsGDPR_Initialized = true;
        IsGDPRCountry = isGDPRCountry;
        OnGDPRInitialized(isGDPRCountry);
    }

    private void ShowFirstPanel()
    {
        ShowOnly(built.screen1, dimmed: true);
        IsConsentShownToUser = true;
    }

    private void HideWalkthrough()
    {
        var parts = built;
        foreach (var panel in new[] { parts.screen1, parts.screen2, parts.screen3, parts.screen4, parts.tintScreen })
        {
            panel.SetActive(false);
        }
        // While the closing notice is up the window must stay open, so just the other panels and
        // the dimmer go.
        if (!parts.screen5.activeSelf)
        {
            Close();
        }
        forceShowDialog = false;
        Publish();
        // A refusal is not kept as consent: with either switch off the flag is cleared, so the
        // next run in a region with consent rules starts with the request again.
        if (!analyticsDataOn || !advertsDataOn)
        {
            HasUserConsented = false;
        }
    }

    private void Publish()
    {
        // Set before the events, so a handler that asks AnalyticsAllowed already gets the
        // published answer.
        choicesPublished = true;
        ReleaseInterstitials();
        SetNetworkConsentsAnalytics?.Invoke(analyticsDataOn);
        SetNetworkConsentsAdverts?.Invoke(advertsDataOn);
    }

    /// <summary>Shows one panel (or none) of the walkthrough, over the dimmer when asked.</summary>
    private void ShowOnly(GameObject? panel, bool dimmed)
    {
        var parts = built;
        foreach (var screen in new[] { parts.screen1, parts.screen2, parts.screen3, parts.screen4, parts.screen5 })
        {
            // With a null panel no screen matches, so all five go off.
            screen.SetActive(screen == panel);
        }
        parts.tintScreen.SetActive(dimmed);
        // Refilled at every panel change, hidden panels included, so a language switched between
        // two openings is picked up. The language texts must therefore be available before any
        // panel is shown.
        foreach (var (label, key) in parts.texts)
        {
            label.text = LanguageController.GetText(key);
        }
        if (panel is null)
        {
            Close();
            return;
        }
        // Moving from one panel to the next keeps the window open; it is opened just for the
        // first, or after a close.
        if (!IsScreenActive())
        {
            Open();
        }
        // Keeps interstitials from covering a panel; the hold is given back when the choices are
        // published or the manager is destroyed.
        HoldInterstitials();
    }

    private void RefreshToggles()
    {
        var parts = built;
        ShowSwitch(parts.analyticsFace, parts.analyticsState, analyticsDataOn);
        ShowSwitch(parts.advertsFace, parts.advertsState, advertsDataOn);
    }

    private static void ShowSwitch(Image face, TextLabel state, bool on)
    {
        face.color = on ? Palette.Success : Palette.Disabled;
        state.text = LanguageController.GetText(on ? "Consent_On" : "Consent_Off");
    }

    private void HoldInterstitials() => AdsManager.Running?.HoldInterstitials(this);

    private void ReleaseInterstitials()
    {
        // OnDestroy comes through here too, possibly during shutdown, so the host is checked
        // before the ads manager is looked up.
        if (Engine.Hosting.GameHost.HasCurrent)
        {
            AdsManager.Running?.ReleaseInterstitials(this);
        }
    }
}
