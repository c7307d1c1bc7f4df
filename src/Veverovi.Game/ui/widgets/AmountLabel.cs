using Veverovi.Game.Economy;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// Writes an amount into a label only when what the label reads changes: the amount is first set into a buffer
/// on the stack and compared with the label's text, so a total that grows below what it shows (500,021 cells
/// read "500K") makes no garbage.
/// </summary>
public static class AmountLabel
{
    private const int LongestText = 256;

    /// <summary>Shows the amount as it reads in the current notation; answers the label's text.</summary>
    public static string Show(TextLabel label, decimal amount)
    {
        Span<char> text = stackalloc char[LongestText];
        if (!CurrancyConvertor.TryFormatNumberCurrency(amount, text, out var written))
        {
            label.text = CurrancyConvertor.FormatNumberCurrency(amount);
        }
        else if (!text[..written].SequenceEqual(label.text))
        {
            label.text = new string(text[..written]);
        }
        return label.text;
    }
}
