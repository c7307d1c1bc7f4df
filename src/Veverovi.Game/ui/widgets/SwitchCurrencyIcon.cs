using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// Shows the alternative cell icon wherever the cell currency appears, when the remote switch asks for it.
/// It looks each time it is enabled, so screens opened after the switch changes follow it.
/// </summary>
public sealed class SwitchCurrencyIcon : Behaviour
{
    private readonly Image currencyIcon;
    private readonly Sprite? currencySprite;
    private readonly Vector2 spriteSize;

    public SwitchCurrencyIcon(Image currencyIcon, Sprite? currencySprite, Vector2 spriteSize)
    {
        this.currencyIcon = currencyIcon;
        this.currencySprite = currencySprite;
        this.spriteSize = spriteSize;
    }

    protected override void OnEnable()
    {
        if (!Constants.SWITCH_CURRENCY_ICON || currencySprite is null)
        {
            return;
        }
        currencyIcon.sprite = currencySprite;
        var rect = currencyIcon.rectTransform;
        rect.SetSizeWithCurrentAnchors(Axis.Horizontal, spriteSize.X);
        rect.SetSizeWithCurrentAnchors(Axis.Vertical, spriteSize.Y);
    }
}
