namespace Veverovi.Engine.Storage;

/// <summary>What reading a save text gave: the values it holds, or the fault it was refused for with a line for the log.</summary>
public sealed record SaveTextReading(SaveTextFault Fault, IReadOnlyDictionary<string, StoredValue> Values, string Detail)
{
    public bool IsRead => Fault == SaveTextFault.None;

    public static SaveTextReading Read(IReadOnlyDictionary<string, StoredValue> values) => new(SaveTextFault.None, values, "read");

    public static SaveTextReading Refused(SaveTextFault fault, string detail) => new(fault, new Dictionary<string, StoredValue>(), detail);
}
