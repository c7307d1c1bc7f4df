namespace Veverovi.Game.Economy;

/// <summary>
/// Decimal arithmetic that clamps at <see cref="decimal.MaxValue"/> / <see cref="decimal.MinValue"/>
/// instead of throwing. Earnings, taps and grants go through these so a long-running game
/// never stops on an overflow; a saturated total simply stays at the largest amount. A value already at a
/// limit is answered without trying the operation, so a saturated game pays for no exception each tick.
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
        if (IsAtLimitAndGrowing(a, b) || IsAtLimitAndGrowing(b, a))
        {
            return Limit(Math.Sign(a) * Math.Sign(b));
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

    /// <summary>True when <paramref name="value"/> sits at a limit and <paramref name="factor"/> cannot shrink it.</summary>
    private static bool IsAtLimitAndGrowing(decimal value, decimal factor) =>
        (value == decimal.MaxValue || value == decimal.MinValue) && Math.Abs(factor) >= 1m;

    private static decimal Limit(int sign) => sign >= 0 ? decimal.MaxValue : decimal.MinValue;
}
