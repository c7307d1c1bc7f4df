using System.Globalization;
using Veverovi.Game.UI;

namespace Veverovi.Game.Economy;

/// <summary>Builds amounts from named magnitudes and writes amounts the way the player reads them.</summary>
public static class CurrancyConvertor
{
    private const string OneDecimal = "0.#";
    private const string TwoDecimals = "0.##";
    private const string WholeGrouped = "#,0";

    /// <summary>Below this every notation writes the whole number, so small amounts read the same in all of them.</summary>
    private const decimal WholeNumberLimit = 10_000m;
    private const string ExponentMark = "e";

    /// <summary>Room for the longest amount (38 characters with separators) and its magnitude word.</summary>
    private const int LongestText = 128;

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

    /// <summary>The notation every amount is written in; the player chooses it in the settings.</summary>
    public static AmountNotation Notation { get; set; } = AmountNotation.Named;

    public static string ToCurrencyFormat(long num) => FormatNumberCurrency(num);

    public static string ToCurrencyFormat(int num) => FormatNumberCurrency(num);

    public static string ToCurrencyFormat(decimal num) => FormatNumberCurrency(num);

    /// <summary>
    /// The short player-facing form: the scaled number immediately followed by the localized magnitude word
    /// (any spacing belongs to the translation). Below 10,000, and for negative amounts, the whole number is
    /// written with group separators. Rounding is half away from zero; separators follow the player's locale.
    /// </summary>
    public static string FormatNumberCurrency(decimal num) => FormatNumberCurrency(num, Notation);

    /// <summary>
    /// <paramref name="num"/> in <paramref name="notation"/>. The powers of ten keep three significant digits (two
    /// decimals below 100 of the unit, one from 100 upward, as the named words do); rounding up to the next power
    /// moves the exponent, so 999,999 reads 1e6, never 10e5.
    /// </summary>
    public static string FormatNumberCurrency(decimal num, AmountNotation notation)
    {
        Span<char> text = stackalloc char[LongestText];
        if (TryFormat(num, notation, text, out var written))
        {
            return new string(text[..written]);
        }
        // Only a magnitude word longer than any translation has yet gets here.
        for (var size = LongestText * 2; ; size *= 2)
        {
            var larger = new char[size];
            if (TryFormat(num, notation, larger, out written))
            {
                return new string(larger, 0, written);
            }
        }
    }

    /// <summary>
    /// Writes the amount as <see cref="FormatNumberCurrency(decimal)"/> reads it into <paramref name="destination"/>,
    /// making no string: a label can see whether what it shows changed. False when it does not fit.
    /// </summary>
    public static bool TryFormatNumberCurrency(decimal num, Span<char> destination, out int written) =>
        TryFormat(num, Notation, destination, out written);

    private static bool TryFormat(decimal num, AmountNotation notation, Span<char> destination, out int written)
    {
        written = 0;
        if (num < WholeNumberLimit)
        {
            return TryAppend(num, WholeGrouped, destination, ref written);
        }

        return notation switch
        {
            AmountNotation.Scientific => TryWithExponent(num, 1, destination, ref written),
            AmountNotation.Engineering => TryWithExponent(num, 3, destination, ref written),
            _ => TryNamed(num, destination, ref written),
        };
    }

    private static bool TryNamed(decimal num, Span<char> destination, ref int written)
    {
        foreach (var band in Bands)
        {
            if (num >= band.Threshold)
            {
                return TryAppend(num / band.Divisor, band.Pattern, destination, ref written)
                    && TryAppend(LanguageController.GetText(band.WordKey), destination, ref written);
            }
        }

        return TryAppend(num, WholeGrouped, destination, ref written);
    }

    private static bool TryWithExponent(decimal num, int exponentStep, Span<char> destination, ref int written)
    {
        var exponent = FloorToStep(DigitsBeforePoint(num) - 1, exponentStep);
        var mantissa = Rounded(num / PowerOfTen(exponent));
        if (mantissa >= PowerOfTen(exponentStep))
        {
            exponent += exponentStep;
            mantissa = Rounded(num / PowerOfTen(exponent));
        }

        return TryAppend(mantissa, TwoDecimals, destination, ref written)
            && TryAppend(ExponentMark, destination, ref written)
            && exponent.TryFormat(destination[written..], out var digits, default, CultureInfo.InvariantCulture)
            && Advance(ref written, digits);
    }

    private static bool TryAppend(decimal value, string pattern, Span<char> destination, ref int written) =>
        value.TryFormat(destination[written..], out var count, pattern, CultureInfo.CurrentCulture) && Advance(ref written, count);

    private static bool TryAppend(string text, Span<char> destination, ref int written) =>
        text.AsSpan().TryCopyTo(destination[written..]) && Advance(ref written, text.Length);

    private static bool Advance(ref int written, int count)
    {
        written += count;
        return true;
    }

    private static decimal Rounded(decimal mantissa) =>
        Math.Round(mantissa, mantissa >= 100m ? 1 : 2, MidpointRounding.AwayFromZero);

    private static int DigitsBeforePoint(decimal num)
    {
        var digits = 1;
        for (var whole = decimal.Truncate(num); whole >= 10m; whole = decimal.Truncate(whole / 10m))
        {
            digits++;
        }

        return digits;
    }

    private static int FloorToStep(int exponent, int step) => exponent / step * step;

    private static decimal PowerOfTen(int exponent)
    {
        var power = 1m;
        for (var i = 0; i < exponent; i++)
        {
            power *= 10m;
        }

        return power;
    }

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
