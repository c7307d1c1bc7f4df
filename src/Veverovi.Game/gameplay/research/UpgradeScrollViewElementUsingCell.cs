/*
 * Adds the price to the shared card drawing and drops the level bar for repeatable upgrades, which
 * have no chain of levels to fill it.
 */
using Veverovi.Game.Economy;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay.Research;

/// <summary>A research card bought with cells: its button shows the price.</summary>
public sealed class UpgradeScrollViewElementUsingCell(UpgradeScrollViewElementView.Parts parts, UpgradeData data, BaseUpgrade? chain, BodyPart? bodyPart)
    : UpgradeScrollViewElementView(parts, data, chain, bodyPart)
{
    public override void DisplayAsUpgradeElement(UpgradeData data)
    {
        // Must run first, as it stores the upgrade that isRepeatable reads.
        base.DisplayAsUpgradeElement(data);
        if (isRepeatable)
        {
            upgradeLevel.transform.parent!.gameObject.Show(false);
        }

        buttionSmallTextView.text = data.cost.ToStringInCurrancy();
    }
}
