using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay.SparkPlug;

/// <summary>
/// The broadcast button that pays the tap income at once, with its floating "+n", and the tap multiplier
/// button that cycles how many cells one element press buys. Presses are counted per minute; more than five
/// in one minute reach the spark plug tutorial step.
/// </summary>
public sealed class SparkPlugView : Behaviour
{
    public const float CountWindow = 60f;
    public const int PressesForTutorial = 5;
    private const float ShineStart = -225f;
    private const float ShineEnd = 220f;
    private const float ShineTime = 0.8f;

    private readonly Parts _parts;

    public SparkPlugView(Parts parts)
    {
        _parts = parts;
    }

    /// <summary>What the builder draws: the broadcast button, the tap multiplier, the screen buttons and the turning surface.</summary>
    public sealed record Parts(
        Button sparkPlugButtonView,
        RectTransform sparkPlugIncomeAnchor,
        Button cellAddMulButtonView,
        TextLabel cellAddMulTextView,
        TextLabel TapsText,
        Image multiplierButtonShineImage,
        UIEffects? uiEffects,
        ScreenButtonsView screenButtons,
        CharacterTurner characterTurner,
        Button megaphoneButtonView);

    public Button sparkPlugButtonView => _parts.sparkPlugButtonView;

    public RectTransform sparkPlugIncomeAnchor => _parts.sparkPlugIncomeAnchor;

    public Button cellAddMulButtonView => _parts.cellAddMulButtonView;

    public TextLabel cellAddMulTextView => _parts.cellAddMulTextView;

    public TextLabel TapsText => _parts.TapsText;

    public Image multiplierButtonShineImage => _parts.multiplierButtonShineImage;

    public UIEffects? uiEffects => _parts.uiEffects;

    public ScreenButtonsView screenButtons => _parts.screenButtons;

    public CharacterTurner characterTurner => _parts.characterTurner;

    public Button megaphoneButtonView => _parts.megaphoneButtonView;

    /// <summary>Presses of the spark plug in the current minute.</summary>
    public int sparkCount { get; private set; }

    /// <summary>Raised on every press past the fifth within a minute: the tutorial shows the next controls.</summary>
    public event Action? SparkPlugTutorialReached;

    /// <summary>Raised when the multiplier changed, so every element row redraws its price and cells per press.</summary>
    public event Action? MultiplierChanged;

    private static GameManager gameManager => GameManager.Instance;

    /// <summary>Shows the stored multiplier and starts the per-minute count; call once the game is loaded.</summary>
    public void Init()
    {
        ShowMultiplier();
        TapsText.text = LanguageController.GetText("Taps");
        sparkPlugButtonView.onClick.AddListener(OnSparkPlugButtonClicked);
        cellAddMulButtonView.onClick.RemoveAllListeners();
        cellAddMulButtonView.onClick.AddListener(OnCellMultiplayerButtonClicked);
        SetActive2XButton(DataManager.GetInt(DataKeys.TutorialSparkPlug) == 1);
        EffectsUtil.ButtonShineEffect(ShineStart, ShineEnd, multiplierButtonShineImage, ShineTime);
        InvokeRepeating(nameof(DDNAOnTimeInterval), CountWindow, CountWindow);
    }

    public void OnSparkPlugButtonClicked()
    {
        SoundController.PlaySound(SoundController.SparkPlugButton);
        // The income is paid at once; the pop only accompanies it, so a burst of taps still feels alive.
        EffectsUtil.ButtonClickEffect(sparkPlugButtonView.transform);
        var amount = gameManager.TapSparkPlug();
        sparkCount += 1;
        var at = sparkPlugIncomeAnchor.canvasRect.Center;
        uiEffects?.DoCostTextEffectForButtonClick("+" + CurrancyConvertor.FormatNumberCurrency(amount.Value), at);
        if (sparkCount > PressesForTutorial)
        {
            SetActive2XButton(true);
            SparkPlugTutorialReached?.Invoke();
        }
    }

    /// <summary>Shows or hides the tap multiplier button.</summary>
    public void SetActive2XButton(bool isActive) => cellAddMulButtonView.gameObject.Show(isActive);

    /// <summary>The press count covers one minute at a time.</summary>
    public void DDNAOnTimeInterval() => sparkCount = 0;

    private void OnCellMultiplayerButtonClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        HapticsController.LowHapticImpact();
        EffectsUtil.ButtonClickEffect(cellAddMulButtonView.transform, () =>
        {
            gameManager.CycleCellMultiplier();
            ShowMultiplier();
            MultiplierChanged?.Invoke();
        });
    }

    /// <summary>Writes the step on the button: "x10", or the word for max.</summary>
    public void ShowMultiplier() => cellAddMulTextView.text =
        gameManager.IsBuyingMax ? LanguageController.GetText("BuyMax") : "x" + gameManager.cellAddMultiplier;
}
