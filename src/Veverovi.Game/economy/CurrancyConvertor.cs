using System.Globalization;
using Veverovi.Game.UI;

namespace Veverovi.Game.Economy;

/// <summary>Builds amounts from named magnitudes and writes amounts the way the player reads them.</summary>
public static class CurrancyConvertor
{
    private const string OneDecimal = "0.#";
    private const string TwoDecimals = "0.##";
    private const string WholeGrouped = "#,0";

    /// <summary>
    /// Tested from the top down; the first band whose threshold the amount reaches wins. Below 100 of a
    /// magnitude two decimals are shown, from 100 upward one. Beyond sextillions the amount stays in
    /// sextillions and the integer part grows.
    /// </summary>
    private static readonly DisplayBand[] Bands =
    [
        new(1e23m, 1e21m, OneDecimal, "Sextillion"),
        new(1e21m, 1e21m, TwoDecimals, "Sextillion"),
        new(1e20m, 1e18m, OneDecimal, "Quintillion"),
        new(1e18m, 1e18m, TwoDecimals, "Quintillion"),
        new(1e17m, 1e15m, OneDecimal, "Quadrillion"),
        new(1e15m, 1e15m, TwoDecimals, "Quadrillion"),
        new(1e14m, 1e12m, OneDecimal, "Trillion"),
        new(1e12m, 1e12m, TwoDecimals, "Trillion"),
        new(1e11m, 1e9m, OneDecimal, "Billion"),
        new(1e9m, 1e9m, TwoDecimals, "Billion"),
        new(1e8m, 1e6m, OneDecimal, "Million"),
        new(1e6m, 1e6m, TwoDecimals, "Million"),
        new(100_000m, 1_000m, OneDecimal, "Thousand"),
        new(10_000m, 1_000m, TwoDecimals, "Thousand"),
    ];

    /// <summary>
    /// <paramref name="value"/> times the factor of <paramref name="currancyDigits"/>. The float is taken at its
    /// double's fifteen significant digits, so 0.00016 trillion is 159,999,995.95806: the amount the float really
    /// holds, the same on every platform. ONE and unknown
    /// magnitudes leave the value as it is; NONILLION and above lie beyond the decimal range and throw
    /// <see cref="OverflowException"/>, as does a product past the range.
    /// </summary>
    public static Coin CurrancyFrom(CurrancyDigits currancyDigits, float value) =>
        new((decimal)(double)value * Factor(currancyDigits));

    public static string ToCurrencyFormat(long num) => FormatNumberCurrency(num);

    public static string ToCurrencyFormat(int num) => FormatNumberCurrency(num);

    public static string ToCurrencyFormat(decimal num) => FormatNumberCurrency(num);

    /// <summary>
    /// The short player-facing form: the scaled number immediately followed by the localized magnitude word
    /// (any spacing belongs to the translation). Below 10,000, and for negative amounts, the whole number is
    /// written with group separators. Rounding is half away from zero; separators follow the player's locale.
    /// </summary>
    public static string FormatNumberCurrency(decimal num)
    {
        foreach (var band in Bands)
        {
            if (num >= band.Threshold)
            {
                return Format(num / band.Divisor, band.Pattern) + LanguageController.GetText(band.WordKey);
            }
        }

        return Format(num, WholeGrouped);
    }

    private static string Format(decimal value, string pattern) => value.ToString(pattern, CultureInfo.CurrentCulture);

    private static decimal Factor(CurrancyDigits digits) => digits switch
    {
        CurrancyDigits.TEN => 10m,
        CurrancyDigits.HUNDRED => 100m,
        >= CurrancyDigits.THOUSAND and <= CurrancyDigits.OCTILLION => PowerOfThousand((int)digits - (int)CurrancyDigits.HUNDRED),
        >= CurrancyDigits.NONILLION and <= CurrancyDigits.VIGINTILLION =>
            throw new OverflowException($"{digits} is beyond the range of a decimal amount."),
        _ => 1m,
    };

    private static decimal PowerOfThousand(int exponent)
    {
        var factor = 1m;
        for (var i = 0; i < exponent; i++)
        {
            factor *= 1000m;
        }

        return factor;
    }
}
