using Veverovi.Engine.Core;
using Veverovi.Game.Economy;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Startup;

/// <summary>
/// Keeps a screen's diamond labels current on every fixed step, so a purchase shows within one step. The two
/// labels are alternative styles of the same count; either may be absent.
/// </summary>
public sealed class UserDiamondsTextAutoUpdate : Behaviour
{
    public TextLabel? totalDiamondsTextPro;
    public TextLabel? totalDiamondsText;

    protected override void FixedUpdate()
    {
        if (totalDiamondsTextPro is null && totalDiamondsText is null)
        {
            return;
        }
        var diamonds = CurrancyConvertor.ToCurrencyFormat(GameManager.Instance.gameDatabase.gameData.userDiamonds);
        if (totalDiamondsTextPro is not null)
        {
            totalDiamondsTextPro.text = diamonds;
        }
        if (totalDiamondsText is not null)
        {
            totalDiamondsText.text = diamonds;
        }
    }
}
