/*
 * Covers both directions of the currency conversion: formatting an amount as text with a named
 * magnitude, and building an amount from a magnitude and a float factor. The notation and the
 * current culture both influence the text, so the constructor fixes the first and the formatting
 * tests set the second through CultureScope. Expected amounts are parsed with the invariant
 * culture, which keeps the test data independent of the machine.
 */
using System.Globalization;
using Veverovi.Game.Economy;

using Veverovi.Engine.Tests;

namespace Veverovi.Game.Tests.Economy;

public class CurrancyConvertorTests
{
    // The notation is process-wide: these tables are of the named words, whatever an earlier test chose.
    public CurrancyConvertorTests() => CurrancyConvertor.Notation = AmountNotation.Named;

    /// <summary>
    /// Below 10,000 the amount is a grouped whole number; from there a word is used. Two decimals
    /// show below 100 of a unit and one from there on: 12345 gives 12.35Thousand, 123456 gives
    /// 123.5Thousand. Rounding does not move an amount to the next word, so 999999 gives
    /// 1000Thousand. Sextillion is the last word, and the negative row stays a plain number.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("0.5", "1")]
    [InlineData("-0.4", "0")]
    [InlineData("1234.49", "1,234")]
    [InlineData("9999", "9,999")]
    [InlineData("10000", "10Thousand")]
    [InlineData("12345", "12.35Thousand")]
    [InlineData("99999", "100Thousand")]
    [InlineData("100000", "100Thousand")]
    [InlineData("123456", "123.5Thousand")]
    [InlineData("999999", "1000Thousand")]
    [InlineData("1e6", "1Million")]
    [InlineData("1234567", "1.23Million")]
    [InlineData("1e8", "100Million")]
    [InlineData("1e9", "1Billion")]
    [InlineData("1e11", "100Billion")]
    [InlineData("1e12", "1Trillion")]
    [InlineData("1e14", "100Trillion")]
    [InlineData("1e15", "1Quadrillion")]
    [InlineData("1e17", "100Quadrillion")]
    [InlineData("1e18", "1Quintillion")]
    [InlineData("1e20", "100Quintillion")]
    [InlineData("1e21", "1Sextillion")]
    [InlineData("1e23", "100Sextillion")]
    [InlineData("1.5e24", "1500Sextillion")]
    [InlineData("1e25", "10000Sextillion")]
    [InlineData("79228162514264337593543950335", "79228162.5Sextillion")]
    [InlineData("-1200000", "-1,200,000")]
    public void Amounts_show_in_their_band(string amount, string expected)
    {
        using var culture = new CultureScope("en-US");
        // NumberStyles.Float accepts exponents such as 1e21.
        var value = decimal.Parse(amount, NumberStyles.Float, CultureInfo.InvariantCulture);

        Assert.Equal(expected, CurrancyConvertor.FormatNumberCurrency(value));
    }

    [Fact]
    public void Separators_follow_the_players_locale()
    {
        using var culture = new CultureScope("de-DE");

        Assert.Equal("9.999", CurrancyConvertor.ToCurrencyFormat(9999));
        Assert.Equal("12,35Thousand", CurrancyConvertor.ToCurrencyFormat(12345L));
    }

    /// <summary>
    /// A float cannot hold 0.00016 exactly, and the expected 159999995.95806 keeps that error
    /// instead of rounding it to 160000000. Enum values without a name, 0 and 99 here, scale by
    /// one.
    /// </summary>
    [Theory]
    [InlineData(CurrancyDigits.ONE, 7f, "7")]
    [InlineData(CurrancyDigits.TEN, 1.5f, "15")]
    [InlineData(CurrancyDigits.HUNDRED, 2f, "200")]
    [InlineData(CurrancyDigits.THOUSAND, 2f, "2000")]
    [InlineData(CurrancyDigits.TRILLION, 2.5f, "2500000000000")]
    [InlineData(CurrancyDigits.TRILLION, 0.00016f, "159999995.95806")]
    [InlineData(CurrancyDigits.TRILLION, 1.04f, "1039999961853.03")]
    [InlineData(CurrancyDigits.QUINTILLION, 1f, "1000000000000000000")]
    [InlineData(CurrancyDigits.OCTILLION, 1f, "1000000000000000000000000000")]
    [InlineData((CurrancyDigits)0, 3f, "3")]
    [InlineData((CurrancyDigits)99, 3f, "3")]
    public void Magnitudes_scale_exactly(CurrancyDigits digits, float value, string expected)
    {
        Assert.Equal(decimal.Parse(expected, CultureInfo.InvariantCulture), CurrancyConvertor.CurrancyFrom(digits, value).Value);
    }

    /// <summary>
    /// A decimal ends near 7.9e28, so one nonillion (1e30) and a hundred octillion (1e29) do not
    /// fit. NaN has no decimal form and overflows too.
    /// </summary>
    [Theory]
    [InlineData(CurrancyDigits.NONILLION, 1f)]
    [InlineData(CurrancyDigits.VIGINTILLION, 1f)]
    [InlineData(CurrancyDigits.OCTILLION, 100f)]
    [InlineData(CurrancyDigits.ONE, float.NaN)]
    public void Magnitudes_beyond_the_decimal_range_overflow(CurrancyDigits digits, float value)
    {
        Assert.Throws<OverflowException>(() => CurrancyConvertor.CurrancyFrom(digits, value));
    }
}
