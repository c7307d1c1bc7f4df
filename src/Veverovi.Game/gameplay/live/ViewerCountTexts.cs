using System.Globalization;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Gameplay.Live;

/// <summary>
/// The text of the audience counts the counter starts among, made once for the culture numbers are written in: the
/// count changes many times a second all game long, and formatting each new number would be a new string each time.
/// </summary>
internal sealed class ViewerCountTexts
{
    private readonly string[] _texts;
    private CultureInfo? _culture;

    public ViewerCountTexts(int most) => _texts = new string[most + 1];

    /// <summary>
    /// The count as an amount reads. Counts up to the most given at construction come from the table; the rare one
    /// an audience drifts beyond it is written when it is asked for.
    /// </summary>
    public string Of(int count)
    {
        if (count >= _texts.Length)
        {
            return new Coin(count).ToStringInCurrancy();
        }
        if (!ReferenceEquals(_culture, CultureInfo.CurrentCulture))
        {
            Fill();
        }
        return _texts[count];
    }

    private void Fill()
    {
        _culture = CultureInfo.CurrentCulture;
        for (var count = 0; count < _texts.Length; count++)
        {
            _texts[count] = new Coin(count).ToStringInCurrancy();
        }
    }
}
