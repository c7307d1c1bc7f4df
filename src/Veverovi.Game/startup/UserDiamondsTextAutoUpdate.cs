using Veverovi.Engine.Core;
using Veverovi.Game.Economy;
using Veverovi.Game.UI;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Startup;

/// <summary>
/// Keeps a screen's diamond labels current on every fixed step, so a purchase shows within one step. The two
/// labels are alternative styles of the same count; either may be absent.
/// </summary>
public sealed class UserDiamondsTextAutoUpdate : Behaviour
{
    private readonly TextLabel? totalDiamondsTextPro;
    private readonly TextLabel? totalDiamondsText;

    public UserDiamondsTextAutoUpdate(TextLabel? totalDiamondsTextPro, TextLabel? totalDiamondsText)
    {
        this.totalDiamondsTextPro = totalDiamondsTextPro;
        this.totalDiamondsText = totalDiamondsText;
    }

    // The count is formatted again only when it, the notation or the language changed: no new text every step.
    private (int diamonds, AmountNotation notation, GameLanguage? language)? _shown;

    protected override void FixedUpdate()
    {
        if (totalDiamondsTextPro is null && totalDiamondsText is null)
        {
            return;
        }
        var count = GameManager.Instance.gameDatabase.gameData.userDiamonds;
        var language = LanguageController.HasInstance() ? LanguageController.Instance.CurrentLanguage : (GameLanguage?)null;
        var key = (count, CurrancyConvertor.Notation, language);
        if (_shown == key)
        {
            return;
        }
        _shown = key;
        var diamonds = CurrancyConvertor.ToCurrencyFormat(count);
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
