namespace Veverovi.Engine.Storage;

/// <summary>Where a <see cref="KeyValueStore"/> keeps its values between sessions.</summary>
public interface IStorageFile
{
    /// <summary>Where the values are kept, for log lines: a file path, or a word for storage without one.</summary>
    string Location { get; }

    /// <summary>The folder the values are kept in, where the game may keep its backups beside them; null for storage without one.</summary>
    string? Folder => null;

    /// <summary>
    /// True when the last <see cref="Load"/> found copies of the save but every one was damaged, so it answered an
    /// empty map: the player lost a game, which is not the same as never having had one.
    /// </summary>
    bool LostEveryCopy => false;

    /// <summary>
    /// Reads the last saved values. Never throws for a damaged copy: the implementation recovers what it can
    /// and answers an empty map when nothing is left.
    /// </summary>
    IReadOnlyDictionary<string, StoredValue> Load();

    /// <summary>
    /// True when <see cref="Write"/> and <see cref="WriteCopy"/> turn the values into their stored form before they
    /// answer and keep no reference to them: the store may then hand over live records as they are. Any other
    /// storage is given them as text, so what it keeps stays as it was written.
    /// </summary>
    bool StoresAtOnce => false;

    /// <summary>Replaces the saved values with these, all or nothing.</summary>
    void Write(IReadOnlyDictionary<string, StoredValue> values);

    /// <summary>
    /// Keeps these values as a separate copy beside the saved values, which later writes never touch, and answers
    /// where it lies. Storage that keeps no copies answers null.
    /// </summary>
    string? WriteCopy(string label, IReadOnlyDictionary<string, StoredValue> values) => null;
}
