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

    private readonly Parts _parts;

    protected UpgradeScrollViewElementView(Parts parts, UpgradeData data, BaseUpgrade? chain, BodyPart? bodyPart)
    {
        _parts = parts;
        upgradeData = data;
        baseUpgrade = chain;
        this.bodyPart = bodyPart;
    }

    /// <summary>
    /// What the builder draws: the buy button with its face, caption and price, the texts, the icon with its
    /// character badge, the level bar and the maxed mark; and where the icons come from.
    /// </summary>
    public sealed record Parts(
        Button buttonView,
        Image buttonFace,
        TextLabel upgradeButtonText,
        TextLabel buttionSmallTextView,
        TextLabel titleTextView,
        TextLabel descriptionTextView,
        TextLabel upgradePercentageText,
        Image largeImageView,
        Image tagImage,
        TextLabel tagText,
        Image upgradeLevel,
        GameObject upgradeMaxedButton,
        GameIcons? icons);

    public Button buttonView => _parts.buttonView;

    /// <summary>The price on the button, or for a video card the word for free.</summary>
    public TextLabel buttionSmallTextView => _parts.buttionSmallTextView;

    public TextLabel titleTextView => _parts.titleTextView;

    public TextLabel descriptionTextView => _parts.descriptionTextView;

    public TextLabel upgradePercentageText => _parts.upgradePercentageText;

    public Image upgradeLevel => _parts.upgradeLevel;

    public GameObject upgradeMaxedButton => _parts.upgradeMaxedButton;

    protected Image buttonFace => _parts.buttonFace;

    /// <summary>The upgrade the card offers now; a research card walks through its chain's levels.</summary>
    public UpgradeData upgradeData { get; private set; }

    /// <summary>The research chain the card walks through; none for a repeatable upgrade.</summary>
    public BaseUpgrade? baseUpgrade { get; }

    /// <summary>The element whose research this is; the card shows only while it is open and has a cell.</summary>
    public BodyPart? bodyPart { get; }

    public bool isRepeatable => upgradeData.baseUpgradeMode == BaseUpgrade.BaseUpgradeMode.REPEAT;

    /// <summary>Draws the card for one upgrade record: title, effect, level, icon and price.</summary>
    public virtual void DisplayAsUpgradeElement(UpgradeData data)
    {
        upgradeData = data;
        _parts.tagImage.gameObject.Show(false);
        if (isRepeatable)
        {
            upgradeLevel.fillAmount = 0f;
            name = RepeatableRowName;
            titleTextView.text = LanguageController.GetText(RepeatableTitleKey + (int)((RepeatableUpgradeData)data).repeatableUpgradeTypes);
        }
        else
        {
            name = $"{data.modelType}-{data.elementType}";
            upgradeLevel.fillAmount = (float)data.upgradeIndexForElement / LevelsPerChain;
            titleTextView.text = LanguageController.GetText($"EU_{(int)data.modelType}_{(int)data.elementType}");
            ShowCharacterTag(data.modelType);
        }

        titleTextView.Show(true);
        descriptionTextView.Show(true);
        buttonView.Show(true);
        buttonView.interactable = true;
        buttionSmallTextView.Show(true);
        upgradePercentageText.text = "+" + GameUtility.ToPercentage(ShownUpgradeValue(data) * 100f) + " " + LanguageController.GetText("MoreSmall");
        _parts.largeImageView.sprite = IconOf(data);
        _parts.upgradeButtonText.text = LanguageController.GetText("Upgrade");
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

        buttonView.interactable = isActive;
    }

    public void DisplayText(string text) => descriptionTextView.text = text;

    /// <summary>At its cap a repeatable upgrade's button gives way to the maxed mark.</summary>
    public void ShowMaxed(bool maxed)
    {
        buttonView.Show(!maxed);
        if (maxed)
        {
            buttonView.interactable = false;
        }

        upgradeMaxedButton.Show(maxed);
    }

    /// <summary>The effect the card promises; a video card may promise its own.</summary>
    protected virtual float ShownUpgradeValue(UpgradeData data) => data.upgradeValue;

    private void ShowCharacterTag(ModelType modelType)
    {
        _parts.tagImage.gameObject.Show(true);
        _parts.tagImage.color = CharacterColors.Of((int)modelType);
        _parts.tagText.text = ((int)modelType + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private Engine.Hosting.Sprite? IconOf(UpgradeData data)
    {
        if (_parts.icons is not { } icons)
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
