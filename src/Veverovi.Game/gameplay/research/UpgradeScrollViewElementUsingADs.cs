using Veverovi.Game.Economy;
using Veverovi.Game.UI;

namespace Veverovi.Game.Gameplay.Research;

/// <summary>
/// A research card granted for a rewarded video. It always takes a press (the press itself asks for a video);
/// its face only shows whether one is ready.
/// </summary>
public sealed class UpgradeScrollViewElementUsingADs(UpgradeScrollViewElementView.Parts parts, UpgradeData data, BaseUpgrade? chain, BodyPart? bodyPart)
    : UpgradeScrollViewElementView(parts, data, chain, bodyPart)
{
    public override void DisplayAsUpgradeElement(UpgradeData data)
    {
        base.DisplayAsUpgradeElement(data);
        buttionSmallTextView.text = LanguageController.GetText("FreeCaps");
        upgradeMaxedButton.SetActive(false);
    }

    public override void DisplayButtonAsActive(bool isActive)
    {
        base.DisplayButtonAsActive(isActive);
        buttonView.interactable = true;
        buttonFace.color = isActive ? Palette.Primary : Palette.Disabled;
    }

    /// <summary>A research level watched for promises the fixed video bonus; the tap upgrade's twin promises the tap step.</summary>
    protected override float ShownUpgradeValue(UpgradeData data) =>
        isRepeatable ? data.upgradeValue : Constants.UPGRADE_PERCENTAGE_FOR_VIDEO_UPGRADE;
}
