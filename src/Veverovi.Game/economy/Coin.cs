using System.Globalization;

namespace Veverovi.Game.Economy;

/// <summary>
/// An amount of cells: one 128-bit decimal with arithmetic, comparison and the player-facing text form.
/// <para>
/// <see cref="Add(decimal)"/>, <see cref="Subtract(decimal)"/> and <see cref="Multiplay(decimal)"/> (and their
/// overloads) change this value and also return the result; they throw <see cref="OverflowException"/> past the
/// decimal range and then leave the value unchanged. The operators are pure. Rules that must keep running at any
/// size use the <c>Saturating*</c> statics instead.
/// </para>
/// </summary>
public struct Coin : IComparable<Coin>, IComparable, IEquatable<Coin>
{
    private decimal m_value;

    public Coin(Coin other) => m_value = other.m_value;

    public Coin(decimal value) => m_value = value;

    public Coin(int value) => m_value = value;

    public Coin(long value) => m_value = value;

    /// <summary>Converts at 15 significant digits; infinity and NaN are an <see cref="OverflowException"/>.</summary>
    public Coin(double value) => m_value = (decimal)value;

    public readonly decimal Value => m_value;

    public Coin Add(float value) => Add((decimal)value);

    public Coin Add(double value) => Add((decimal)value);

    public Coin Add(int value) => Add((decimal)value);

    public Coin Add(long value) => Add((decimal)value);

    public Coin Add(Coin value) => Add(value.m_value);

    public Coin Add(decimal value) => Assign(m_value + value);

    public Coin Subtract(double value) => Subtract((decimal)value);

    public Coin Subtract(float value) => Subtract((decimal)value);

    public Coin Subtract(int value) => Subtract((decimal)value);

    public Coin Subtract(long value) => Subtract((decimal)value);

    public Coin Subtract(Coin value) => Subtract(value.m_value);

    public Coin Subtract(decimal value) => Assign(m_value - value);

    public Coin Multiplay(long value) => Multiplay((decimal)value);

    public Coin Multiplay(Coin value) => Multiplay(value.m_value);

    public Coin Multiplay(int value) => Multiplay((decimal)value);

    public Coin Multiplay(float value) => Multiplay((decimal)value);

    public Coin Multiplay(decimal value) => Assign(m_value * value);

    /// <summary>a + b, clamped to the decimal range instead of throwing.</summary>
    public static Coin SaturatingAdd(Coin a, Coin b) => new(SaturatingDecimal.Add(a.m_value, b.m_value));

    /// <summary>a − b, clamped to the decimal range instead of throwing.</summary>
    public static Coin SaturatingSubtract(Coin a, Coin b) => new(SaturatingDecimal.Subtract(a.m_value, b.m_value));

    /// <summary>a × factor, clamped to the decimal range instead of throwing.</summary>
    public static Coin SaturatingMultiply(Coin a, decimal factor) => new(SaturatingDecimal.Multiply(a.m_value, factor));

    public static Coin operator +(Coin a, Coin b) => new(a.m_value + b.m_value);

    public static Coin operator -(Coin a, Coin b) => new(a.m_value - b.m_value);

    public static bool operator ==(Coin a, Coin b) => a.m_value == b.m_value;

    public static bool operator !=(Coin a, Coin b) => a.m_value != b.m_value;

    public static bool operator <=(Coin a, Coin b) => a.m_value <= b.m_value;

    public static bool operator >=(Coin a, Coin b) => a.m_value >= b.m_value;

    public readonly int CompareTo(Coin other) => m_value.CompareTo(other.m_value);

    /// <summary>Compares with a boxed <see cref="Coin"/>; null sorts first, any other type is an <see cref="InvalidCastException"/>.</summary>
    public readonly int CompareTo(object? obj) => obj switch
    {
        null => 1,
        Coin other => CompareTo(other),
        _ => throw new InvalidCastException($"A Coin can only be compared with another Coin, not with {obj.GetType().Name}."),
    };

    public readonly bool Equals(Coin other) => m_value == other.m_value;

    public override readonly bool Equals(object? obj) => obj is Coin other && Equals(other);

    public override readonly int GetHashCode() => m_value.GetHashCode();

    /// <summary>The full decimal in invariant form: the text amounts are stored and exchanged in.</summary>
    public override readonly string ToString() => m_value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The short form shown to the player, e.g. 12.5 and the word for million.</summary>
    public readonly string ToStringInCurrancy() => CurrancyConvertor.FormatNumberCurrency(m_value);

    /// <summary>The value itself (not scaled by 100) with up to two decimals and a percent sign: 12.5 gives "12.5%".</summary>
    public readonly string ToPercentage() => m_value.ToString(@"0.##\%", CultureInfo.CurrentCulture);

    private Coin Assign(decimal result)
    {
        m_value = result;
        return this;
    }
}
