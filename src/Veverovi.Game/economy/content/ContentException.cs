namespace Veverovi.Game.Economy.Content;

/// <summary>A fault in an authored content file, naming the file, the entry and the field.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string entry, string field, string fault, Exception? inner = null)
        : base($"Content file '{file}', entry '{entry}', field '{field}': {fault}", inner)
    {
        File = file;
        Entry = entry;
        Field = field;
    }

    public string File { get; }
    public string Entry { get; }
    public string Field { get; }
}
