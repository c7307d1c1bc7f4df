using System.Collections;
using System.Globalization;
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scheduling;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.Research;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Platform;
using Veverovi.Game.UI;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using Veverovi.Game.Presentation.Stage;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay.BottomBar;

/// <summary>
/// The bottom bar: one button per character and one for research. Choosing an unlocked character slides its
/// model onto the stage and its panel in; a locked one shows its silhouette and the unlock offer. A locked
/// character the player can already pay for gets a shaking exclamation mark.
/// </summary>
public sealed class BottomBarView : Behaviour
{
    public const float PanelSlideFrom = 1600f;
    public const float SlideTime = 0.3f;
    public const float UnlockDelay = 0.3f;
    public const float RatingPromptDelay = 2f;
    private const float SilhouetteSlide = 0.21f;

    private readonly Parts _parts;

    // Made on a mark's first shake, each kept for the marks' whole life.
    private ExclamationShake?[]? _exclamationShakes;
    private readonly Dictionary<RectTransform, float> _restX = [];
    private Vector2 _silhouetteRest;

    public BottomBarView(Parts parts)
    {
        _parts = parts;
        parts.unlockVehicleView.UnlockRequested += OnUnlockCharacterButtonClicked;
    }

    /// <summary>
    /// What the builder draws and what the bar switches between: one button (with its exclamation mark, name and
    /// portrait) per character, the research button with its highlight, the panels, the models and the unlock offer.
    /// </summary>
    public sealed record Parts(
        Button[] BottomScrollButtons,
        Image[] BottomScrollExclamations,
        TextLabel[] CharactersName,
        Image[] characterPortraitImages,
        Button updatesScrollButton,
        TextLabel updateScrollButtonText,
        GameObject UpgradeHighLight,
        RectTransform[] characterPanels,
        UpgradesScrollView upgradesScrollView,
        Transform?[] characterModels,
        RectTransform lockedCharacterSilhouette,
        UnlockVehicleView unlockVehicleView,
        SparkPlugView? sparkPlug,
        CharacterPortraits? portraits,
        CharacterSlide modelSlide);

    public Button[] BottomScrollButtons => _parts.BottomScrollButtons;

    public Image[] BottomScrollExclamations => _parts.BottomScrollExclamations;

    /// <summary>The face on each character's button.</summary>
    public Image[] characterPortraitImages => _parts.characterPortraitImages;

    public Button updatesScrollButton => _parts.updatesScrollButton;

    public TextLabel updateScrollButtonText => _parts.updateScrollButtonText;

    public RectTransform[] characterPanels => _parts.characterPanels;

    public RectTransform researchPanel => (RectTransform)_parts.upgradesScrollView.transform;

    public RectTransform lockedCharacterSilhouette => _parts.lockedCharacterSilhouette;

    public UnlockVehicleView unlockVehicleView => _parts.unlockVehicleView;

    public ScrollPanelType currentCharacter { get; private set; } = ScrollPanelType.None;

    public Transform? currentCar => _parts.modelSlide.current;

    /// <summary>Raised after every switch, so the screen redraws the panel now shown.</summary>
    public event Action<ScrollPanelType>? PanelSwitched;

    /// <summary>Raised on every switch to the research panel.</summary>
    public event Action? ResearchPanelOpened;

    /// <summary>Raised once a character is paid for and unlocked, with its index.</summary>
    public event Action<int>? CharacterUnlocked;

    /// <summary>Raised two seconds after an unlock when the player never rated the game: time to ask for a rating.</summary>
    public event Action? RatingPromptDue;

    private static GameManager gameManager => GameManager.Instance;
    private static GameData gameData => gameManager.gameDatabase.gameData;

    public static string CharacterNameKey(int index) => "CharacterName_" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Wires the buttons and remembers where the panels rest; then selects the first character.</summary>
    public void Init()
    {
        foreach (var panel in characterPanels.Append(researchPanel))
        {
            _restX[panel] = panel.anchoredPosition.X;
        }

        _silhouetteRest = lockedCharacterSilhouette.anchoredPosition;
        for (int index = 0; index < BottomScrollButtons.Length; index++)
        {
            int character = index;
            var button = BottomScrollButtons[index];
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(() => OnPanelSwitchButtonClicked((ScrollPanelType)character, button, character));
        }

        updatesScrollButton.onClick.RemoveAllListeners();
        updatesScrollButton.onClick.AddListener(() => OnPanelSwitchButtonClicked(ScrollPanelType.Upgrades_Panel, updatesScrollButton, -1));
        updateScrollButtonText.text = LanguageController.GetText("Upgrade");
        SetNames();
        SetOrganPanelSwitchButton();
    }

    public void SetOrganPanelSwitchButton() => OnPanelSwitchButtonClicked(ScrollPanelType.Character01_Panel, BottomScrollButtons[0], 0);

    private void OnPanelSwitchButtonClicked(ScrollPanelType scrollPanel, Button button, int index)
    {
        currentCharacter = scrollPanel;
        SoundController.PlaySound(SoundController.CarChangeButton);
        if (scrollPanel == ScrollPanelType.Upgrades_Panel)
        {
            ShowResearchPanel(button);
        }
        else
        {
            ShowCharacter(index);
        }

        BottomPanelButtons();
        RefreshPortraits();
        button.GetComponent<MenuButtonColorEffect>()?.DisplayAsActive(true);
        _parts.upgradesScrollView.RefreshUpgradeScrollViewUI();
        PanelSwitched?.Invoke(scrollPanel);
        for (int character = 1; character < BottomScrollButtons.Length; character++)
        {
            CheckCharacterStatus(character);
        }
    }

    /// <summary>Every button shows its character's portrait, a character not yet unlocked its silhouette.</summary>
    private void RefreshPortraits()
    {
        if (_parts.portraits is not { } portraits)
        {
            return;
        }
        for (var index = 0; index < characterPortraitImages.Length; index++)
        {
            characterPortraitImages[index].sprite = portraits.Get(index, locked: !gameData.IsCharacterUnlocked(index));
            characterPortraitImages[index].color = Palette.White;
        }
    }

    /// <summary>Puts <paramref name="model"/> on stage: the old model slides out to the right, the new one in from the left.</summary>
    private void CarSelection(Transform? model) => _parts.modelSlide.Select(model);

    private void BottomPanelButtons()
    {
        foreach (var button in BottomScrollButtons.Append(updatesScrollButton))
        {
            button.GetComponent<MenuButtonColorEffect>()?.DisplayAsActive(false);
        }
    }

    /// <summary>A locked, unselected character the player can already pay cells for shows its shaking exclamation mark.</summary>
    private void CheckCharacterStatus(int index)
    {
        var mark = BottomScrollExclamations[index];
        mark.Show(false);
        if (IsExclamationDue(index))
        {
            mark.Show(true);
            ExclamationShakeOf(index).Start();
        }
    }

    private bool IsExclamationDue(int index) =>
        !gameData.IsCharacterUnlocked(index)
        && !(BottomScrollButtons[index].GetComponent<MenuButtonColorEffect>()?.IsActive() ?? false)
        && gameManager.CheckUnlockButtonEnable(index, false);

    /// <summary>
    /// Shows the exclamation marks that became due and hides those that no longer are, as the cells come and go;
    /// a mark already shaking keeps its cycle.
    /// </summary>
    public void RefreshExclamations()
    {
        for (int character = 1; character < BottomScrollButtons.Length; character++)
        {
            if (IsExclamationDue(character) != BottomScrollExclamations[character].gameObject.activeSelf)
            {
                CheckCharacterStatus(character);
            }
        }
    }

    /// <summary>An unlock press: the button pops and hides, and if the player can still pay the unlock begins.</summary>
    private void OnUnlockCharacterButtonClicked(int index, bool isPremium, Button button)
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        HapticsController.LowHapticImpact();
        _parts.sparkPlug?.uiEffects?.DoSparkParticles(((RectTransform)button.transform).canvasRect.Center);
        EffectsUtil.ButtonClickEffect(button.transform, () =>
        {
            if (gameManager.CheckUnlockButtonEnable(index, isPremium))
            {
                StartCoroutine(UnlockCharacter(UnlockDelay, index, isPremium));
            }
        });
        button.Show(false);
    }

    /// <summary>Pays, unlocks and celebrates the character, selects it, and later offers the rating prompt.</summary>
    private IEnumerator UnlockCharacter(float seconds, int index, bool isPremiumUnlock)
    {
        yield return new WaitForSeconds(seconds + UnlockDelay);
        if (!gameManager.UnlockCharacter(index, isPremiumUnlock))
        {
            yield break;
        }

        if (isPremiumUnlock)
        {
            AnalyticsManager.LogEvent("Currency_Sinks", "Spend_Character" + (index + 1), Constants.UNLOCK_CHARACTER_GEMS_COST[index].ToString(CultureInfo.InvariantCulture));
        }

        unlockVehicleView.Display();
        unlockVehicleView.SetVehicleData(LanguageController.GetText(CharacterNameKey(index)), CharacterColors.Of(index), _parts.portraits?.Get(index, locked: false));
        currentCharacter = ScrollPanelType.None;
        OnPanelSwitchButtonClicked((ScrollPanelType)index, BottomScrollButtons[index], index);
        FacebookManager.LogUnlockAchievementEvent(index + 1, "Character_" + (index + 1));
        CharacterUnlocked?.Invoke(index);
        yield return new WaitForSeconds(RatingPromptDelay);
        if (DataManager.GetInt(DataKeys.RateUs) == 0)
        {
            RatingPromptDue?.Invoke();
        }
    }

    public void SetNames()
    {
        for (int index = 0; index < _parts.CharactersName.Length; index++)
        {
            _parts.CharactersName[index].text = LanguageController.GetText(CharacterNameKey(index));
        }
    }

    private ExclamationShake ExclamationShakeOf(int index)
    {
        _exclamationShakes ??= new ExclamationShake?[BottomScrollExclamations.Length];
        return _exclamationShakes[index] ??= new ExclamationShake(BottomScrollExclamations[index].transform, this, () => StillWaiting(index));
    }

    private bool StillWaiting(int index)
    {
        var mark = BottomScrollExclamations[index];
        if (gameData.IsCharacterUnlocked(index) || !mark.gameObject.activeSelf)
        {
            mark.Show(false);
            return false;
        }

        return true;
    }

    private void ShowResearchPanel(Button button)
    {
        button.interactable = false;
        _parts.UpgradeHighLight.Show(true);
        EffectsUtil.ButtonClickEffect(updatesScrollButton.transform);
        SoundController.PlaySound(SoundController.ButtonClick);
        HapticsController.HeavyHapticImpact();
        SlideIn(researchPanel).OnComplete(() => button.interactable = true);
        _parts.sparkPlug?.SetActive2XButton(false);
        ShowOnly(researchPanel);
        ResearchPanelOpened?.Invoke();
        unlockVehicleView.HideunlockedPanel();
    }

    private void ShowCharacter(int index)
    {
        _parts.UpgradeHighLight.Show(false);
        HapticsController.HeavyHapticImpact();
        SlideIn(characterPanels[index]);
        // The multiplier is introduced with this bar, so it shows on the character panels whenever the bar is there,
        // also while the lessons are replayed.
        _parts.sparkPlug?.SetActive2XButton(gameObject.activeSelf);
        lockedCharacterSilhouette.Show(false);
        ShowOnly(null);
        if (!gameData.IsCharacterUnlocked(index))
        {
            ShowLocked(index);
            return;
        }

        unlockVehicleView.HideunlockedPanel();
        CarSelection(index < _parts.characterModels.Length ? _parts.characterModels[index] : null);
        characterPanels[index].Show(true);
        gameData.currentSelectedVehicle = Constants.charactersType[index];
        gameManager.gameDatabase.SaveGameData(); // a restart opens on the character the player last chose
    }

    private void ShowLocked(int index)
    {
        unlockVehicleView.Display();
        unlockVehicleView.ShowUnlockCharacter(index);
        _parts.sparkPlug?.SetActive2XButton(false);
        var silhouette = lockedCharacterSilhouette;
        silhouette.Show(true);
        Tweens.Kill(silhouette, complete: true);
        silhouette.anchoredPosition = _silhouetteRest - new Vector2(PanelSlideFrom, 0f);
        Tweens.To(silhouette, () => silhouette.anchoredPosition, value => silhouette.anchoredPosition = value, _silhouetteRest, SilhouetteSlide, "slide");
        CarSelection(null);
    }

    private PropertyTween<float> SlideIn(RectTransform panel)
    {
        float rest = _restX[panel];
        var fade = panel.gameObject.GetComponent<CanvasGroup>() ?? panel.gameObject.AddComponent<CanvasGroup>();
        fade.alpha = 1f;
        if (MotionSettings.reduced)
        {
            // With reduced motion the panel fades in where it rests instead of sliding in.
            panel.anchoredPosition = panel.anchoredPosition with { X = rest };
            fade.alpha = 0f;
            return Tweens.To(fade, () => fade.alpha, alpha => fade.alpha = alpha, 1f, SlideTime, "fade");
        }
        panel.anchoredPosition = panel.anchoredPosition with { X = PanelSlideFrom };
        return Tweens.To(panel, () => panel.anchoredPosition.X, x => panel.anchoredPosition = panel.anchoredPosition with { X = x }, rest, SlideTime, "slideX");
    }

    private void ShowOnly(RectTransform? shown)
    {
        foreach (var panel in characterPanels.Append(researchPanel))
        {
            panel.Show(panel == shown);
        }
    }
}
