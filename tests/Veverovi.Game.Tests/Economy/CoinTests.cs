/*
 * Pins down the arithmetic, comparison and text forms of Coin, a value type around a decimal. Add,
 * Subtract and Multiplay change the coin they are called on, while the operators leave their
 * operands alone. Overflow has two treatments: the changing methods throw, and the static
 * Saturating methods stop at the ends of the decimal range.
 */
using System.Globalization;
using Veverovi.Game.Economy;

using Veverovi.Engine.Tests;

namespace Veverovi.Game.Tests.Economy;

public class CoinTests
{
    // The notation is process-wide: these cases read in the named words, whatever an earlier test chose.
    public CoinTests() => CurrancyConvertor.Notation = AmountNotation.Named;

    private static readonly Coin Largest = new(decimal.MaxValue);

    /// <summary>
    /// Decimals can't be attribute arguments, so the cases carry text, read here in the invariant
    /// culture to keep the machine's locale out of it.
    /// </summary>
    private static decimal Amount(string text) => decimal.Parse(text, CultureInfo.InvariantCulture);

    [Fact]
    public void Mutating_methods_change_the_coin_and_return_the_result()
    {
        var coin = new Coin(10);

        // The calls build on one another: 10 + 5 = 15, 15 - 3 = 12, 12 * 2 = 24, and the coin
        // itself ends at 24.
        Assert.Equal(15m, coin.Add(5).Value);
        Assert.Equal(12m, coin.Subtract(3L).Value);
        Assert.Equal(24m, coin.Multiplay(2).Value);
        Assert.Equal(24m, coin.Value);
    }

    [Fact]
    public void Operators_change_neither_operand()
    {
        var a = new Coin(7);
        var b = new Coin(3);

        Assert.Equal(10m, (a + b).Value);
        Assert.Equal(4m, (a - b).Value);
        Assert.Equal(7m, a.Value);
        Assert.Equal(3m, b.Value);
    }

    [Fact]
    public void Float_arguments_count_at_their_written_digits()
    {
        // A float of 0.1 widened to double is about 0.10000000149. The coin must take it as 0.1,
        // or such digits would creep into balances.
        var coin = new Coin(0);
        coin.Add(0.1f);
        Assert.Equal(0.1m, coin.Value);

        coin.Multiplay(0.8f);
        Assert.Equal(0.08m, coin.Value);
    }

    [Fact]
    public void An_overflowing_mutation_throws_and_keeps_the_value()
    {
        // Coin is a struct, so this is a copy and the shared Largest can't be changed by the calls
        // below.
        var coin = Largest;

        Assert.Throws<OverflowException>(() => coin.Add(1));
        Assert.Throws<OverflowException>(() => coin.Multiplay(2));
        // The overflow must come before the value is stored, so a caller that catches it still has
        // the old amount.
        Assert.Equal(decimal.MaxValue, coin.Value);
    }

    /// <summary>
    /// The fourth case moves back from the limit and is exact, so clamping applies to results out
    /// of range and not to large operands. In the last, 5e28 + 4e28 = 9e28 passes the maximum of
    /// about 7.9e28.
    /// </summary>
    [Theory]
    [InlineData("79228162514264337593543950335", "1", "79228162514264337593543950335")]
    [InlineData("79228162514264337593543950335", "79228162514264337593543950335", "79228162514264337593543950335")]
    [InlineData("-79228162514264337593543950335", "-1", "-79228162514264337593543950335")]
    [InlineData("79228162514264337593543950335", "-1", "79228162514264337593543950334")]
    [InlineData("50000000000000000000000000000", "40000000000000000000000000000", "79228162514264337593543950335")]
    public void Saturating_add_clamps_at_the_decimal_range(string a, string b, string expected)
    {
        Assert.Equal(Amount(expected), Coin.SaturatingAdd(new Coin(Amount(a)), new Coin(Amount(b))).Value);
    }

    /// <summary>
    /// Subtracting a negative can overflow upwards, as in the first case, so both ends need the
    /// clamp.
    /// </summary>
    [Theory]
    [InlineData("79228162514264337593543950335", "-79228162514264337593543950335", "79228162514264337593543950335")]
    [InlineData("-79228162514264337593543950335", "1", "-79228162514264337593543950335")]
    [InlineData("100", "30", "70")]
    public void Saturating_subtract_clamps_at_the_decimal_range(string a, string b, string expected)
    {
        Assert.Equal(Amount(expected), Coin.SaturatingSubtract(new Coin(Amount(a)), new Coin(Amount(b))).Value);
    }

    /// <summary>
    /// The end is picked by the sign of the product: two negatives clamp at the maximum. Zero gives
    /// 0 even from the maximum, and half the maximum ends in 167.5, which is rounded to 168.
    /// </summary>
    [Theory]
    [InlineData("100000000000000000000", "100000000000000000000", "79228162514264337593543950335")]
    [InlineData("100000000000000000000", "-100000000000000000000", "-79228162514264337593543950335")]
    [InlineData("79228162514264337593543950335", "0", "0")]
    [InlineData("-79228162514264337593543950335", "-3", "79228162514264337593543950335")]
    [InlineData("79228162514264337593543950335", "0.5", "39614081257132168796771975168")]
    public void Saturating_multiply_clamps_at_the_decimal_range(string a, string factor, string expected)
    {
        Assert.Equal(Amount(expected), Coin.SaturatingMultiply(new Coin(Amount(a)), Amount(factor)).Value);
    }

    /// <summary>
    /// A decimal remembers its trailing zeros, so 1.5 and 1.50 are stored differently. Their hashes
    /// must still agree, or equal coins would be lost in a dictionary.
    /// </summary>
    [Fact]
    public void Equal_values_of_different_scale_are_equal_and_hash_alike()
    {
        var a = new Coin(1.5m);
        var b = new Coin(1.50m);

        Assert.True(a == b);
        Assert.True(a.Equals((object)b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.True(a <= b && a >= b);
        Assert.Equal(0m, default(Coin).Value);
    }

    [Fact]
    public void Comparing_with_an_object_accepts_only_coins()
    {
        var coin = new Coin(2);

        Assert.True(coin.CompareTo((object)new Coin(3)) < 0);
        Assert.True(coin.CompareTo(null) > 0);
        // A boxed decimal of the same amount is refused too; null is accepted and sorts before a
        // coin.
        Assert.Throws<InvalidCastException>(() => coin.CompareTo((object)2m));
    }

    /// <summary>
    /// The value is already in percent and is not multiplied by 100. 2.345 becomes 2.35, so a half
    /// is rounded up here, where rounding to even would give 2.34.
    /// </summary>
    [Theory]
    [InlineData("3", "3%")]
    [InlineData("2.345", "2.35%")]
    [InlineData("12.5", "12.5%")]
    public void Percentages_show_the_value_itself(string value, string expected)
    {
        using var culture = new CultureScope("en-US");

        Assert.Equal(expected, new Coin(Amount(value)).ToPercentage());
    }

    [Fact]
    public void The_stored_text_is_invariant_whatever_the_locale()
    {
        using var culture = new CultureScope("de-DE");

        // Stored text keeps the point and the trailing zero under a German culture, so a save can
        // be read under another locale. The display text below does follow the culture and has a
        // comma.
        Assert.Equal("-1234567.50", new Coin(-1234567.50m).ToString());
        Assert.Equal("1,23Million", new Coin(1234567).ToStringInCurrancy());
    }
}
