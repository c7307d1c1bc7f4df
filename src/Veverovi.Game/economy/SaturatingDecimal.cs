namespace Veverovi.Game.Economy;

/// <summary>
/// Decimal arithmetic that clamps at <see cref="decimal.MaxValue"/> / <see cref="decimal.MinValue"/>
/// instead of throwing. Earnings, taps and grants go through these so a long-running game
/// never stops on an overflow; a saturated total simply stays at the largest amount.
/// </summary>
public static class SaturatingDecimal
{
    public static decimal Add(decimal a, decimal b)
    {
        if (IsSaturatedToward(a, b) || IsSaturatedToward(b, a))
        {
            return Limit(Math.Sign(a) + Math.Sign(b));
        }

        try
        {
            return a + b;
        }
        catch (OverflowException)
        {
            return Limit(Math.Sign(a));
        }
    }

    public static decimal Subtract(decimal a, decimal b) => Add(a, -b);

    public static decimal Multiply(decimal a, decimal b)
    {
        if (a == 0m || b == 0m)
        {
            return 0m;
        }

        try
        {
            return a * b;
        }
        catch (OverflowException)
        {
            return Limit(Math.Sign(a) * Math.Sign(b));
        }
    }

    /// <summary>True when <paramref name="value"/> already sits at a limit and <paramref name="other"/> pushes the same way.</summary>
    private static bool IsSaturatedToward(decimal value, decimal other) =>
        (value == decimal.MaxValue && other >= 0m) || (value == decimal.MinValue && other <= 0m);

    private static decimal Limit(int sign) => sign >= 0 ? decimal.MaxValue : decimal.MinValue;
}
