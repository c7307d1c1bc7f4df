/*
 * Tests how amounts of money are written in the three notations and how the player's choice is
 * kept. Formatting reads the current culture, so those tests run inside a CultureScope. The choice
 * lives in a static property of CurrancyConvertor and in the saved data, from which a restart
 * brings it back.
 */
using System.Globalization;
using Veverovi.Engine.Tests;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Tests.Economy;

public class AmountNotationTests
{
    /// <summary>
    /// Amounts below 1000 and negative ones are written out in full. Scientific keeps up to two
    /// decimals; engineering uses exponents divisible by three and up to four digits, so 12345 is
    /// 12.35e3 and 123456 is 123.5e3. Rounding can carry into the exponent: 999999 would be 10.00e5
    /// and must become 1e6. Sextillion is the largest word, so 1e27 gets a million of them.
    /// </summary>
    [Theory]
    [InlineData(AmountNotation.Named, "0", "0")]
    [InlineData(AmountNotation.Scientific, "0", "0")]
    [InlineData(AmountNotation.Engineering, "0", "0")]
    [InlineData(AmountNotation.Named, "999", "999")]
    [InlineData(AmountNotation.Scientific, "999", "999")]
    [InlineData(AmountNotation.Engineering, "999", "999")]
    [InlineData(AmountNotation.Scientific, "12345", "1.23e4")]
    [InlineData(AmountNotation.Engineering, "12345", "12.35e3")]
    [InlineData(AmountNotation.Scientific, "999999", "1e6")]
    [InlineData(AmountNotation.Engineering, "999999", "1e6")]
    [InlineData(AmountNotation.Engineering, "123456", "123.5e3")]
    [InlineData(AmountNotation.Named, "1e15", "1Quadrillion")]
    [InlineData(AmountNotation.Scientific, "1e15", "1e15")]
    [InlineData(AmountNotation.Engineering, "1e15", "1e15")]
    [InlineData(AmountNotation.Scientific, "1.2345e16", "1.23e16")]
    [InlineData(AmountNotation.Engineering, "1.2345e16", "12.35e15")]
    [InlineData(AmountNotation.Named, "1e27", "1000000Sextillion")]
    [InlineData(AmountNotation.Scientific, "1e27", "1e27")]
    [InlineData(AmountNotation.Engineering, "1e27", "1e27")]
    [InlineData(AmountNotation.Engineering, "1.234e23", "123.4e21")]
    [InlineData(AmountNotation.Named, "79228162514264337593543950335", "79228162.5Sextillion")]
    [InlineData(AmountNotation.Scientific, "79228162514264337593543950335", "7.92e28")]
    [InlineData(AmountNotation.Engineering, "79228162514264337593543950335", "79.23e27")]
    [InlineData(AmountNotation.Scientific, "-1200000", "-1,200,000")]
    public void Each_notation_writes_the_amounts_as_players_read_them(AmountNotation notation, string amount, string expected)
    {
        using var culture = new CultureScope("en-US");
        // NumberStyles.Float is needed for inputs such as "1e15", as decimal.Parse refuses an
        // exponent by default.
        var value = decimal.Parse(amount, NumberStyles.Float, CultureInfo.InvariantCulture);

        Assert.Equal(expected, CurrancyConvertor.FormatNumberCurrency(value, notation));
    }

    [Fact]
    public void The_mantissa_follows_the_players_locale()
    {
        using var culture = new CultureScope("de-DE");

        Assert.Equal("1,23e25", CurrancyConvertor.FormatNumberCurrency(1.23e25m, AmountNotation.Scientific));
    }

    [Fact]
    public void The_chosen_notation_holds_across_a_restart_and_an_unknown_one_falls_back_to_the_words()
    {
        using var test = new TestGame();
        try
        {
            AmountNotationSetting.Choose(AmountNotation.Engineering);
            // Changes the property without going through the setting, so after the restart
            // Engineering can only have come from the saved data.
            CurrancyConvertor.Notation = AmountNotation.Named;
            test.Restart();
            Assert.Equal(AmountNotation.Engineering, CurrancyConvertor.Notation);

            DataManager.SetString(DataKeys.AmountNotation, "7");
            test.Restart();
            Assert.Equal(AmountNotation.Named, CurrancyConvertor.Notation);
        }
        finally
        {
            // The notation is static and outlives the test game, so it is put back even when an
            // assertion fails.
            CurrancyConvertor.Notation = AmountNotation.Named;
        }
    }
}
