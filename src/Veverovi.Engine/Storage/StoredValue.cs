namespace Veverovi.Engine.Storage;

/// <summary>
/// One typed value of the store: an integer, a float or a string, never more than one. A string may be held as a
/// live record, whose text is its JSON as it is at the moment the text is read.
/// </summary>
public readonly record struct StoredValue
{
    private readonly string? _text;

    private StoredValue(StoredValueKind kind, int intValue, float floatValue, string? text, IStoredRecord? record = null)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        _text = text;
        Record = record;
    }

    public StoredValueKind Kind { get; }
    public int IntValue { get; }
    public float FloatValue { get; }

    /// <summary>The string; a live record's is written anew at each read.</summary>
    public string? Text => Record is null ? _text : StoredRecordText.Text(Record);

    /// <summary>The live record behind a string value, or null for a string held as text.</summary>
    public IStoredRecord? Record { get; }

    /// <summary>This value with a live record's text fixed as it is now: a copy later changes of the record do not reach.</summary>
    public StoredValue Frozen() => Record is null ? this : Of(Text!);

    public static StoredValue Of(int value) => new(StoredValueKind.Int, value, 0f, null);

    public static StoredValue Of(float value) => new(StoredValueKind.Float, 0, value, null);

    public static StoredValue Of(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new StoredValue(StoredValueKind.String, 0, 0f, value);
    }

    /// <summary>A string value that is the record's JSON, written when the store is saved or the text is read.</summary>
    public static StoredValue Of(IStoredRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return new StoredValue(StoredValueKind.String, 0, 0f, null, record);
    }
}
