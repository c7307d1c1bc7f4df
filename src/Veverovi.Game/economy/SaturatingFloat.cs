namespace Veverovi.Game.Economy;

/// <summary>
/// Float amounts (production per cell, tap value) become decimals at seven significant digits.
/// A float can reach far past the decimal range; such a value is held at the largest amount
/// instead of stopping the game, and a value that is not a number counts as nothing.
/// </summary>
internal static class SaturatingFloat
{
    private const float DecimalLimit = 7.9e28f;

    public static decimal ToDecimal(float value) => value switch
    {
        float.NaN => 0m,
        >= DecimalLimit => decimal.MaxValue,
        <= -DecimalLimit => decimal.MinValue,
        _ => (decimal)value,
    };
}
