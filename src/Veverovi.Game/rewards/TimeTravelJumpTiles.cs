using System.Globalization;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Rewards;

/// <summary>
/// The three time-travel jumps sold for diamonds, side by side: how far each jumps, what it would pay at the current
/// production and its price. The time-travel screen and the store show the same row.
/// </summary>
public sealed class TimeTravelJumpTiles
{
    public const float Height = 400f;
    private const float Gap = 20f;

    private readonly OfferTile[] _tiles;

    private TimeTravelJumpTiles(OfferTile[] tiles) => _tiles = tiles;

    public IReadOnlyList<OfferTile> tiles => _tiles;

    /// <summary>Builds one tile per jump into a row of <paramref name="width"/> at <paramref name="y"/>.</summary>
    public static TimeTravelJumpTiles Build(RectTransform parent, float y, float width, GameIcons? icons)
    {
        var count = Constants.TIME_TRAVEL_VALUE.Length;
        var tileWidth = (width - ((count - 1) * Gap)) / count;
        var tiles = Enumerable.Range(0, count)
            .Select(index => OfferTileBuilder.Tall(parent, "Jump-" + index.ToString(CultureInfo.InvariantCulture), index * (tileWidth + Gap), y, tileWidth, Height,
                icons?.Get(IconId.TimeTravel), icons?.Get(IconId.Diamond), Palette.Prestige))
            .ToArray();
        return new TimeTravelJumpTiles(tiles);
    }

    /// <summary>Writes each jump's length, its pay at <paramref name="cellPerSecond"/> and its price.</summary>
    public void Refresh(Coin cellPerSecond)
    {
        for (var index = 0; index < _tiles.Length; index++)
        {
            var seconds = Constants.TIME_TRAVEL_VALUE[index];
            _tiles[index].title.text = Constants.PLUS_SIGN + CurrancyConvertor.FormatNumberCurrency(seconds) + " " + LanguageController.GetText("SecondsShortSmall");
            _tiles[index].detail.text = LanguageController.GetText("Get") + " " + Coin.SaturatingMultiply(cellPerSecond, seconds).ToStringInCurrancy();
            _tiles[index].buttonText.text = CurrancyConvertor.ToCurrencyFormat(Constants.TIME_TRAVEL_DIAMOND_PRICE[index]);
        }
    }

    /// <summary>Gives every jump's button exactly one handler: the press pops the button, then <paramref name="onPressed"/> gets the jump's index.</summary>
    public void Wire(Action<int> onPressed)
    {
        for (var index = 0; index < _tiles.Length; index++)
        {
            var jump = index;
            OfferButton.Wire(_tiles[index].button, () => onPressed(jump));
        }
    }

    public void Release()
    {
        foreach (var tile in _tiles)
        {
            tile.button.onClick.RemoveAllListeners();
        }
    }
}
