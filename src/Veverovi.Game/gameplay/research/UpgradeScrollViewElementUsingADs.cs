using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.UI;

namespace Veverovi.Game.Gameplay.Research;

/// <summary>
/// A research card granted for a rewarded video. It always takes a press (the press itself asks for a video);
/// its face only shows whether one is ready.
/// </summary>
public sealed class UpgradeScrollViewElementUsingADs : UpgradeScrollViewElementView
{
    public Image? m_Button;
    public Color m_NormalButtonColor = Palette.Primary;
    public Color m_DisabledButtonColor = Palette.Disabled;

    public override void DisplayAsUpgradeElement(UpgradeData data)
    {
        base.DisplayAsUpgradeElement(data);
        buttionSmallTextView!.text = LanguageController.GetText("FreeCaps");
        upgradeMaxedButton!.SetActive(false);
    }

    public override void DisplayButtonAsActive(bool isActive)
    {
        base.DisplayButtonAsActive(isActive);
        buttonView!.interactable = true;
        m_Button!.color = isActive ? m_NormalButtonColor : m_DisabledButtonColor;
    }

    /// <summary>A research level watched for promises the fixed video bonus; the tap upgrade's twin promises the tap step.</summary>
    protected override float ShownUpgradeValue(UpgradeData data) =>
        isRepeatable ? data.upgradeValue : Constants.UPGRADE_PERCENTAGE_FOR_VIDEO_UPGRADE;
}
