namespace Veverovi.Game.UI;

/// <summary>A text file of the content folder, read as UTF-8.</summary>
public sealed class ContentTextFile : ITextAsset
{
    private readonly string _path;

    public ContentTextFile(string path)
    {
        _path = path;
    }

    public string Name => _path;

    public string? ReadText()
    {
        try
        {
            return File.ReadAllText(_path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
