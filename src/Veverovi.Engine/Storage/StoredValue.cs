namespace Veverovi.Engine.Storage;

/// <summary>One typed value of the store: an integer, a float or a string, never more than one.</summary>
public readonly record struct StoredValue
{
    private StoredValue(StoredValueKind kind, int intValue, float floatValue, string? text)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        Text = text;
    }

    public StoredValueKind Kind { get; }
    public int IntValue { get; }
    public float FloatValue { get; }
    public string? Text { get; }

    public static StoredValue Of(int value) => new(StoredValueKind.Int, value, 0f, null);

    public static StoredValue Of(float value) => new(StoredValueKind.Float, 0, value, null);

    public static StoredValue Of(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new StoredValue(StoredValueKind.String, 0, 0f, value);
    }
}
