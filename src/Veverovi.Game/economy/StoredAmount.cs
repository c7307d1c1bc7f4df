using System.Globalization;
using System.Text.Json;
using Veverovi.Engine.Storage;

namespace Veverovi.Game.Economy;

/// <summary>
/// An amount the save holds as a number it rewrites in place, read and saved as its invariant text: the cell
/// totals are written twice a second all game long, and a new text each time would be garbage.
/// </summary>
internal sealed class StoredAmount : IStoredRecord
{
    // More than any decimal's invariant text: 29 digits, a sign and a point.
    private const int LongestText = 32;

    public StoredAmount(decimal value) => Value = value;

    public decimal Value { get; set; }

    /// <summary>True when the amount would read exactly as <paramref name="other"/>, its trailing zeros included.</summary>
    public bool ReadsAs(decimal other) => Value == other && Value.Scale == other.Scale;

    public void WriteJson(Utf8JsonWriter writer)
    {
        Span<byte> text = stackalloc byte[LongestText];
        Value.TryFormat(text, out var written, default, CultureInfo.InvariantCulture);
        writer.WriteRawValue(text[..written], skipInputValidation: true);
    }
}
