/*
 * Works the settings screen of a running game: the switches, the language buttons, the full reset
 * and the privacy choices. SavedPlay owns the session and the save file behind it, and a restart
 * through it shows what was really saved. Tests open the screen with the game's own settings
 * button, tap controls by their path and let the motion settle before they look at the result.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Storage;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Platform;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Settings;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Tests.UI.SideScreens;

/// <summary>The settings screen in the running game: its switches, the language, the privacy choices and the full reset.</summary>
public sealed class SettingViewTests : IDisposable
{
    private const string Body = "SettingViewContent/Card/Body/";
    private readonly SavedPlay _play = new();

    /// <summary>
    /// Read from the saved play at each use, so after a restart it gives the new session, not the
    /// killed one.
    /// </summary>
    private PlaySession session => _play.Session;

    private static SettingView screen => UIManager.GetScreen<SettingView>();

    public void Dispose()
    {
        // The choices are held statically, so a recorded set would otherwise stay in use for later
        // tests.
        PrivacyChoices.Use(new NoPrivacyChoices());
        _play.Dispose();
    }

    /// <summary>
    /// Each row gives the name used in the object paths, the save key and a function that reads the
    /// actual effect. "Music" leads to Row-Music/Switch-Music. The functions look at the
    /// controllers only when called, so they also see the state after a restart.
    /// </summary>
    public static TheoryData<string, string, Func<bool>> Switches => new()
    {
        { "Music", DataKeys.Music, () => SoundController.BgPlay!.volume > 0f },
        { "Sound", DataKeys.Sound, () => SoundController.ButtonClick!.volume > 0f },
        { "Vibration", DataKeys.Vibration, () => HapticsController.m_HapticState },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Every_switch_acts_at_once_and_survives_a_kill_and_restart(string name, string key, Func<bool> isOn)
    {
        OpenSettings();
        Assert.True(isOn());
        session.Tap(Find("Row-" + name + "/Switch-" + name));
        // Checked straight after the tap with no Settle, because the switch has to act at once.
        Assert.False(isOn());

        _play.KillAndRestart();

        // The default is true, so false proves that the choice was saved; a missing key would read
        // as on.
        Assert.False(DataManager.GetBool(key, true));
        Assert.False(isOn());
        OpenSettings();
        Assert.False(Find("Row-" + name + "/Switch-" + name).GetComponent<SwitchButton>()!.Switch);
    }

    [Fact]
    public void A_language_chosen_here_changes_every_text_at_once_and_is_kept_over_the_device_language()
    {
        OpenSettings();
        session.Tap(Find("Row-Language/Button-Language-DE"));
        Settle();

        Assert.Equal("Einstellungen", screen.transform.Find("SettingViewContent/Card/TitleRibbon/Title")!.GetComponent<Text>()!.text);
        Assert.Equal("Musik", Find("Row-Music/Text").GetComponent<Text>()!.text);
        // This row belongs to the gameplay screen, so the language must also reach texts outside
        // the settings.
        Assert.Equal(LanguageController.GetText(GameManager.ElementNameKey(ModelType.Character01_Panel, ElementType.HAIR_TRANSPLANT)),
            session.Row(ElementType.HAIR_TRANSPLANT).titleTextView.text);
        Assert.Equal("Verbessern", session.View.bottomBar!.updateScrollButtonText.text);

        _play.KillAndRestart();

        // Read after the restart, so the language can only have come from the save.
        Assert.Equal(GameLanguage.DE, LanguageController.Instance.CurrentLanguage);
        Assert.Equal("Haartransplantation", session.Row(ElementType.HAIR_TRANSPLANT).titleTextView.text);
    }

    [Fact]
    public void The_reset_starts_a_new_game_keeps_consent_and_language_and_keeps_the_previous_save_as_a_copy()
    {
        _play.StartProduction();
        OpenSettings();
        session.Tap(Find("Row-Language/Button-Language-ES"));
        // A new game starts at 1, so a 2 tells the old save from the new one in the checks below.
        session.State.prestigeData.previousPrestigeValue = 2f;
        session.State.SavePrestige();
        DataManager.SetInt(DataKeys.GdprHasUserConsented, 1);
        DataManager.SetInt(DataKeys.RateUs, 1);

        session.Tap(Find("Buttons-Game/Button-Reset"));
        Settle();
        // The reset waits for an answer in the shared pop-up, so it needs this second tap.
        session.Tap(UIManager.GetScreen<PopupView>().transform.Find("PopupViewContent/Card/Body/Button-Yes")!);
        session.WaitUntilStarted();
        // Restarting after the reset makes the checks below read what was saved, not what was left
        // in memory.
        _play.KillAndRestart();

        Assert.Equal(0, session.Part(SavedPlay.Played).data.currentTotalActiveCells);
        Assert.Equal(1f, session.State.prestigeData.previousPrestigeValue);
        // Consent and rating were both set to 1 above; consent has to stay and the rating has to
        // fall back to 0.
        Assert.Equal((1, 0), (DataManager.GetInt(DataKeys.GdprHasUserConsented), DataManager.GetInt(DataKeys.RateUs)));
        Assert.Equal(GameLanguage.ES, LanguageController.Instance.CurrentLanguage);
        // The copy lies beside the save, under the save path followed by a dot, the reset label
        // and "-1", and opens as an ordinary store.
        var copy = new KeyValueStore(new JsonFileStorage(_play.SavePath + "." + GameManager.ResetCopyLabel + "-1"));
        Assert.True(copy.GetInt(DataKeys.Element(SavedPlay.Played, ModelType.Character01_Panel, DataKeys.CurrentTotalActiveCellsSuffix)) > 0);
        Assert.Contains("\"previousPrestigeValue\":2", copy.GetString(DataKeys.Prestige));
    }

    [Fact]
    public void Declining_the_reset_changes_no_key()
    {
        _play.StartProduction();
        // Running production could change saved amounts between the two snapshots and make them
        // differ without any reset.
        _play.FreezeProduction();
        OpenSettings();
        DataManager.Save();
        var before = Snapshot(DataManager.Store);

        session.Tap(Find("Buttons-Game/Button-Reset"));
        Settle();
        session.Tap(UIManager.GetScreen<PopupView>().transform.Find("PopupViewContent/Card/Body/Button-No")!);
        Settle();

        Assert.Equal(before, Snapshot(DataManager.Store));
        // Shows that there was progress to lose, so the equal snapshots are not those of an empty
        // game.
        Assert.True(session.Part(SavedPlay.Played).data.currentTotalActiveCells > 0);
    }

    [Fact]
    public void The_privacy_choices_are_offered_only_where_consent_rules_apply_and_open_the_consent_dialog()
    {
        OpenSettings();
        Assert.False(Find("Buttons-Game/Button-PrivacyChoices").gameObject.activeSelf);
        var consent = new RecordedPrivacyChoices();
        PrivacyChoices.Use(consent);
        // The choices were replaced while the screen was open, so it is closed and opened again
        // before the button is used.
        screen.Close();
        Settle();
        OpenSettings();

        session.Tap(Find("Buttons-Game/Button-PrivacyChoices"));
        Settle();

        Assert.Equal(1, consent.shown);
    }

    private void OpenSettings()
    {
        session.Tap(UiQuery.FindActive(session.Host, "Button-Settings")!.GetComponent<Button>()!);
        Settle();
        // Stops a test here when the screen did not open, before its later steps fail for a less
        // clear reason.
        Assert.True(screen.IsScreenActive());
    }

    /// <summary>
    /// Finds inactive children too, which the check for the hidden privacy button needs. A wrong
    /// path throws with its name in the message.
    /// </summary>
    private Transform Find(string path) => screen.transform.Find(Body + path) ?? throw new InvalidOperationException("No " + path + " on the settings screen");

    /// <summary>
    /// Pairs each key with its stored value, so a key that is added, dropped or changed makes two
    /// snapshots differ.
    /// </summary>
    private static Dictionary<string, StoredValue> Snapshot(KeyValueStore store) => store.Keys.ToDictionary(key => key, store.Snapshot);

    /// <summary>
    /// Plays the pending input frames and one more, then the in animation with 0.3 seconds to
    /// spare.
    /// </summary>
    private void Settle()
    {
        session.Host.StepFrames(session.Input.pendingFrames + 1);
        session.Host.RunFor(SideScreenAnimation.InDuration + 0.3f);
    }

    private sealed class RecordedPrivacyChoices : IPrivacyChoices
    {
        public int shown { get; private set; }

        /// <summary>
        /// True is what makes the settings screen offer the privacy button.
        /// </summary>
        public bool ConsentRulesApply => true;

        public void ShowPrivacyChoices() => shown++;
    }
}
