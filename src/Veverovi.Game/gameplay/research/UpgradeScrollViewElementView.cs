using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Gameplay.Research;

/// <summary>
/// One card of the research panel: what the upgrade is, how much it adds, its level and the button that buys it.
/// A research card is offered only once its element has its first cell.
/// </summary>
public abstract class UpgradeScrollViewElementView : Behaviour
{
    public const string RepeatableRowName = "Repeatable Upgrade";
    public const int LevelsPerChain = 5;
    private const string RepeatableTitleKey = "RepeatableUpgrade_";

    public Button? buttonView;
    public TextLabel? buttionSmallTextView;
    public TextLabel? titleTextView;
    public TextLabel? descriptionTextView;
    public TextLabel? upgradeButtonText;
    public TextLabel? upgradePercentageText;
    public Image? largeImageView;
    public GameObject? tagImagePanel;
    public Image? tagImage;
    public TextLabel? tagText;
    public Image? upgradeLevel;
    public GameObject? upgradeMaxedButton;
    public BodyPart? bodyPart;
    public GameIcons? icons;

    public UpgradeData? upgradeData { get; set; }
    public BaseUpgrade? baseUpgrade { get; set; }

    public bool isRepeatable => upgradeData?.baseUpgradeMode == BaseUpgrade.BaseUpgradeMode.REPEAT;

    /// <summary>Draws the card for one upgrade record: title, effect, level, icon and price.</summary>
    public virtual void DisplayAsUpgradeElement(UpgradeData data)
    {
        upgradeData = data;
        tagImagePanel!.Show(false);
        if (isRepeatable)
        {
            upgradeLevel!.fillAmount = 0f;
            name = RepeatableRowName;
            titleTextView!.text = LanguageController.GetText(RepeatableTitleKey + (int)((RepeatableUpgradeData)data).repeatableUpgradeTypes);
        }
        else
        {
            name = $"{data.modelType}-{data.elementType}";
            upgradeLevel!.fillAmount = (float)data.upgradeIndexForElement / LevelsPerChain;
            titleTextView!.text = LanguageController.GetText($"EU_{(int)data.modelType}_{(int)data.elementType}");
            ShowCharacterTag(data.modelType);
        }

        titleTextView.Show(true);
        descriptionTextView!.Show(true);
        var button = buttonView!;
        button.Show(true);
        button.interactable = true;
        buttionSmallTextView!.Show(true);
        upgradePercentageText!.text = "+" + GameUtility.ToPercentage(ShownUpgradeValue(data) * 100f) + " " + LanguageController.GetText("MoreSmall");
        largeImageView!.sprite = IconOf(data);
        upgradeButtonText!.text = LanguageController.GetText("Upgrade");
    }

    /// <summary>
    /// Follows what the player can do now: a research card shows only while its element is open and has a
    /// cell; the button takes presses when <paramref name="isActive"/>.
    /// </summary>
    public virtual void DisplayButtonAsActive(bool isActive)
    {
        if (!isRepeatable && bodyPart is not null)
        {
            gameObject.Show(bodyPart.data.elementStatus != ElementStatus.Locked && bodyPart.data.currentTotalActiveCells > 0);
        }

        buttonView!.interactable = isActive;
    }

    public void DisplayText(string text) => descriptionTextView!.text = text;

    /// <summary>At its cap a repeatable upgrade's button gives way to the maxed mark.</summary>
    public void ShowMaxed(bool maxed)
    {
        var button = buttonView!;
        button.Show(!maxed);
        if (maxed)
        {
            button.interactable = false;
        }

        upgradeMaxedButton!.Show(maxed);
    }

    /// <summary>The effect the card promises; a video card may promise its own.</summary>
    protected virtual float ShownUpgradeValue(UpgradeData data) => data.upgradeValue;

    private void ShowCharacterTag(ModelType modelType)
    {
        tagImagePanel!.Show(true);
        tagImage!.color = CharacterColors.Of((int)modelType);
        tagText!.text = ((int)modelType + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private Engine.Hosting.Sprite? IconOf(UpgradeData data)
    {
        if (icons is null)
        {
            return null;
        }

        if (data is RepeatableUpgradeData repeatable)
        {
            return icons.Get(RepeatableIcon(repeatable.repeatableUpgradeTypes));
        }

        return icons.ForElement(data.elementType);
    }

    private static IconId RepeatableIcon(RepeatableUpgradeTypes type) => type switch
    {
        RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP => IconId.SpeedBoost,
        RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME => IconId.SpinWheel,
        _ => IconId.Cell,
    };
}
