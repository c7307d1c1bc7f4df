using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Platform;
using Veverovi.Game.Saves;
using Veverovi.Game.UI.Keyboard;
using Veverovi.Game.Startup;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Statistics;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Settings;

/// <summary>
/// The settings screen: music, sound and vibration switches, the language, the notation of amounts, the UI scale,
/// reduced motion, the statistics, the save as text and the backups, the key help, the rating link, the privacy choices
/// where consent rules apply, and the full reset behind a confirming question. Every switch and the language are
/// applied at once and saved, so they hold after a restart.
/// </summary>
public sealed class SettingView : SideScreen
{
    /// <summary>The languages the player can choose here, in the order of their buttons.</summary>
    public static readonly GameLanguage[] OfferedLanguages = [GameLanguage.EN, GameLanguage.DE, GameLanguage.ES];

    /// <summary>The notations the player can choose here, in the order of their buttons.</summary>
    public static readonly AmountNotation[] OfferedNotations = [AmountNotation.Named, AmountNotation.Scientific, AmountNotation.Engineering];

    /// <summary>What a full reset keeps: the player's consent answers, chosen language and notation.</summary>
    public static readonly string[] KeptAtReset =
        [DataKeys.GdprAnalyticsOn, DataKeys.GdprAdvertOn, DataKeys.GdprHasUserConsented, DataKeys.ChosenLanguage, DataKeys.AmountNotation];

    /// <summary>The amount each notation button writes, so the player sees how amounts will read.</summary>
    public const decimal NotationSample = 15_000_000m;

    private readonly Parts _parts;

    public SettingView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
        parts.musicSwitch.OnStateChange += MusicChange;
        parts.soundSwitch.OnStateChange += SFXChange;
        parts.vibrationSwitch.OnStateChange += ChangeVibtationState;
        parts.savesButton.onClick.AddListener(OnSavesClicked);
        parts.reducedMotionSwitch.OnStateChange += on => Keep(DataKeys.ReducedMotion, on);
        parts.keysButton.onClick.AddListener(OnKeysClicked);
        parts.rateButton.onClick.AddListener(OnRateBtnClicked);
        parts.privacyButton.onClick.AddListener(OnPolicyBtnClicked);
        parts.resetButton.onClick.AddListener(OnResetBtnClicked);
        parts.replayTutorialButton.onClick.AddListener(OnReplayTutorialClicked);
        for (var index = 0; index < parts.languageButtons.Count; index++)
        {
            var language = OfferedLanguages[index];
            parts.languageButtons[index].onClick.AddListener(() => OnLanguageClicked(language));
        }
        for (var index = 0; index < parts.notationButtons.Count; index++)
        {
            var notation = OfferedNotations[index];
            parts.notationButtons[index].onClick.AddListener(() => OnNotationClicked(notation));
        }
        parts.statisticsButton.onClick.AddListener(OnStatisticsClicked);
    }

    /// <summary>What the settings screen's builder hands it.</summary>
    public sealed record Parts(
        SideScreenFrame frame,
        TextLabel musicText,
        SwitchButton musicSwitch,
        TextLabel soundText,
        SwitchButton soundSwitch,
        TextLabel vibrationText,
        SwitchButton vibrationSwitch,
        TextLabel languageText,
        IReadOnlyList<Button> languageButtons,
        IReadOnlyList<TextLabel> languageTexts,
        Button savesButton,
        TextLabel savesText,
        Button rateButton,
        TextLabel rateText,
        Button replayTutorialButton,
        TextLabel replayTutorialText,
        Button privacyButton,
        TextLabel privacyText,
        Button resetButton,
        TextLabel resetText,
        TextLabel notationText,
        IReadOnlyList<Button> notationButtons,
        IReadOnlyList<TextLabel> notationTexts,
        Button statisticsButton,
        TextLabel statisticsText,
        UiScaleRow uiScale,
        TextLabel reducedMotionText,
        SwitchButton reducedMotionSwitch,
        Button keysButton,
        TextLabel keysText);

    public override ScreenButton? OpenedBy => ScreenButton.Settings;

    protected override string TitleKey => "Settings";

    public static void SetMusicVolume(float volume) => SoundController.SetBGVolume(volume);

    public static void SetSFXVolume(float volume) => SoundController.SetSFXVolume(volume);

    public static void SetVibtationState(bool state) => HapticsController.SetHapticsState(state);

    /// <summary>Opens the game's store page where this build has one; the player is thanked either way.</summary>
    public static void ShowRateUs()
    {
        StorePage.Service.Open();
        UIManager.GetScreen<FloaterView>().Display(LanguageController.GetText("RateThanks"));
    }

    protected override void OnOpening()
    {
        _parts.musicSwitch.SetWithoutNotify(DataManager.GetBool(DataKeys.Music, true));
        _parts.soundSwitch.SetWithoutNotify(DataManager.GetBool(DataKeys.Sound, true));
        _parts.vibrationSwitch.SetWithoutNotify(DataManager.GetBool(DataKeys.Vibration, true));
        _parts.reducedMotionSwitch.SetWithoutNotify(MotionSettings.reduced);
        _parts.privacyButton.gameObject.Show(PrivacyChoices.Service.ConsentRulesApply);
        FillTexts();
    }

    private void FillTexts()
    {
        _parts.musicText.text = LanguageController.GetText("Music");
        _parts.soundText.text = LanguageController.GetText("Sound");
        _parts.vibrationText.text = LanguageController.GetText("Vibration");
        _parts.languageText.text = LanguageController.GetText("Language");
        _parts.savesText.text = LanguageController.GetText("SaveAndBackups");
        _parts.rateText.text = LanguageController.GetText("Rateus");
        _parts.privacyText.text = LanguageController.GetText("PrivacyChoices");
        _parts.resetText.text = LanguageController.GetText("Reset");
        _parts.uiScale.Refresh();
        _parts.reducedMotionText.text = LanguageController.GetText("ReducedMotion");
        _parts.keysText.text = LanguageController.GetText("HelpTitle");
        _parts.replayTutorialText.text = LanguageController.GetText(LanguageConstants.ReplayTutorial);
        var current = LanguageController.Instance.CurrentLanguage;
        for (var index = 0; index < _parts.languageButtons.Count; index++)
        {
            var chosen = OfferedLanguages[index] == current;
            ((Image)_parts.languageButtons[index].targetGraphic!).color = chosen ? Palette.Primary : Palette.White;
            _parts.languageTexts[index].color = chosen ? Palette.PrimaryText : Palette.SecondaryText;
            _parts.languageTexts[index].text = LanguageController.GetText("LanguageName_" + OfferedLanguages[index]);
        }
        FillNotationTexts();
    }

    /// <summary>The chosen notation is lit; each button writes the same sample amount in its own notation.</summary>
    private void FillNotationTexts()
    {
        _parts.notationText.text = LanguageController.GetText("Notation");
        _parts.statisticsText.text = LanguageController.GetText("Statistics");
        for (var index = 0; index < _parts.notationButtons.Count; index++)
        {
            var chosen = OfferedNotations[index] == CurrancyConvertor.Notation;
            ((Image)_parts.notationButtons[index].targetGraphic!).color = chosen ? Palette.Primary : Palette.White;
            _parts.notationTexts[index].color = chosen ? Palette.PrimaryText : Palette.SecondaryText;
            _parts.notationTexts[index].text = CurrancyConvertor.FormatNumberCurrency(NotationSample, OfferedNotations[index]);
        }
    }

    private void OnNotationClicked(AmountNotation notation)
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        AmountNotationSetting.Choose(notation);
        FillNotationTexts();
    }

    private void OnStatisticsClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(_parts.statisticsButton.transform, UIManager.GetScreen<StatisticsView>().Open);
    }

    private static void MusicChange(bool on)
    {
        SetMusicVolume(on ? 1f : 0f);
        Keep(DataKeys.Music, on);
    }

    private static void SFXChange(bool on)
    {
        SetSFXVolume(on ? 1f : 0f);
        Keep(DataKeys.Sound, on);
    }

    private static void ChangeVibtationState(bool on)
    {
        SetVibtationState(on);
        Keep(DataKeys.Vibration, on);
        HapticsController.LowHapticImpact();
    }

    /// <summary>A setting goes to disk at once: it is changed rarely and must hold even if the game is killed right after.</summary>
    private static void Keep(string key, bool on)
    {
        DataManager.SetBool(key, on);
        DataManager.Save();
    }

    private void OnLanguageClicked(GameLanguage language)
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        LanguageController.Instance.ChooseLanguage((int)language);
        // The screen is open while its language changes: its title and texts follow at once.
        PrepareForInAnimation(null);
    }

    private void OnSavesClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(_parts.savesButton.transform, UIManager.GetScreen<SaveTextView>().Open);
    }

    private void OnRateBtnClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(_parts.rateButton.transform, ShowRateUs);
    }

    private void OnPolicyBtnClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(_parts.privacyButton.transform, PrivacyChoices.Service.ShowPrivacyChoices);
    }

    /// <summary>The key help opens over the settings, so a mouse player finds the keys too.</summary>
    private void OnKeysClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(_parts.keysButton.transform, UIManager.GetScreen<HotkeyHelpView>().Open);
    }

    /// <summary>The hands lead through every lesson again, from the first fill, once the settings have closed.</summary>
    private void OnReplayTutorialClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(_parts.replayTutorialButton.transform, () =>
        {
            TryClose();
            UIManager.GetScreen<Gameplay.GamePlayView>().tutorial?.ReplayTutorial();
        });
    }

    private void OnResetBtnClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(_parts.resetButton.transform, () =>
            UIManager.GetScreen<PopupView>().DisplayConfirm("GameTitle", LanguageController.GetText("ResetQuestion"), ResetGame));
    }

    /// <summary>Yes to the reset: the old save is kept as a copy, the game starts as a first run, consent and language stay.</summary>
    private static void ResetGame()
    {
        try
        {
            GameManager.Instance.ResetWholeGame(KeptAtReset);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The game was not reset: the copy of the save {DataManager.Store.Location} could not be written ({failure.Message})", failure);
            return;
        }
        GameStartFromHere.resetProgress = true;
        UIManager.GetScreen<GamePlayView>().RestartGame();
    }
}
