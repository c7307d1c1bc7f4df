using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Platform;
using Veverovi.Game.Startup;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Settings;

/// <summary>
/// The settings screen: music, sound and vibration switches, the language, the rating link, the privacy choices
/// where consent rules apply, and the full reset behind a confirming question. Every switch and the language are
/// applied at once and saved, so they hold after a restart.
/// </summary>
public sealed class SettingView : SideScreen
{
    /// <summary>The languages the player can choose here, in the order of their buttons.</summary>
    public static readonly GameLanguage[] OfferedLanguages = [GameLanguage.EN, GameLanguage.DE, GameLanguage.ES];

    /// <summary>What a full reset keeps: the player's consent answers and chosen language.</summary>
    public static readonly string[] KeptAtReset =
        [DataKeys.GdprAnalyticsOn, DataKeys.GdprAdvertOn, DataKeys.GdprHasUserConsented, DataKeys.ChosenLanguage];

    private readonly Parts _parts;

    public SettingView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
        parts.musicSwitch.OnStateChange += MusicChange;
        parts.soundSwitch.OnStateChange += SFXChange;
        parts.vibrationSwitch.OnStateChange += ChangeVibtationState;
        parts.rateButton.onClick.AddListener(OnRateBtnClicked);
        parts.privacyButton.onClick.AddListener(OnPolicyBtnClicked);
        parts.resetButton.onClick.AddListener(OnResetBtnClicked);
        for (var index = 0; index < parts.languageButtons.Count; index++)
        {
            var language = OfferedLanguages[index];
            parts.languageButtons[index].onClick.AddListener(() => OnLanguageClicked(language));
        }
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
        Button rateButton,
        TextLabel rateText,
        Button privacyButton,
        TextLabel privacyText,
        Button resetButton,
        TextLabel resetText);

    public override ScreenButton? OpenedBy => ScreenButton.Settings;

    protected override string TitleKey => "Settings";

    public static void SetMusicVolume(float volume) => SoundController.SetBGVolume(volume);

    public static void SetSFXVolume(float volume) => SoundController.SetSFXVolume(volume);

    public static void SetVibtationState(bool state) => HapticsController.SetHapticsState(state);

    /// <summary>Opens the game's store page where this build has one; the player is thanked either way.</summary>
    public static void ShowRateUs()
    {
        if (StorePage.Service.HasPage)
        {
            StorePage.Service.Open();
        }
        UIManager.GetScreen<FloaterView>().Display(LanguageController.GetText("RateThanks"));
    }

    protected override void OnOpening()
    {
        _parts.musicSwitch.SetWithoutNotify(DataManager.GetBool(DataKeys.Music, true));
        _parts.soundSwitch.SetWithoutNotify(DataManager.GetBool(DataKeys.Sound, true));
        _parts.vibrationSwitch.SetWithoutNotify(DataManager.GetBool(DataKeys.Vibration, true));
        var privacy = PrivacyChoices.Service.ConsentRulesApply;
        _parts.privacyButton.gameObject.Show(privacy);
        _parts.frame.card.sizeDelta = _parts.frame.card.sizeDelta with
        {
            Y = SettingViewBuilder.CardHeight - (privacy ? 0f : SettingViewBuilder.ButtonStep),
        };
        FillTexts();
    }

    private void FillTexts()
    {
        _parts.musicText.text = LanguageController.GetText("Music");
        _parts.soundText.text = LanguageController.GetText("Sound");
        _parts.vibrationText.text = LanguageController.GetText("Vibration");
        _parts.languageText.text = LanguageController.GetText("Language");
        _parts.rateText.text = LanguageController.GetText("Rateus");
        _parts.privacyText.text = LanguageController.GetText("PrivacyChoices");
        _parts.resetText.text = LanguageController.GetText("Reset");
        var current = LanguageController.Instance.CurrentLanguage;
        for (var index = 0; index < _parts.languageButtons.Count; index++)
        {
            var chosen = OfferedLanguages[index] == current;
            ((Image)_parts.languageButtons[index].targetGraphic!).color = chosen ? Palette.Primary : Palette.White;
            _parts.languageTexts[index].color = chosen ? Palette.PrimaryText : Palette.SecondaryText;
            _parts.languageTexts[index].text = LanguageController.GetText("LanguageName_" + OfferedLanguages[index]);
        }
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
