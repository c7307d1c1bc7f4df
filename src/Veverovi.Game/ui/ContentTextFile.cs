namespace Veverovi.Game.UI;

/// <summary>A text file of the content folder, read as UTF-8; a file that is not UTF-8 text reads as none.</summary>
public sealed class ContentTextFile : ITextAsset
{
    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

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
            var text = File.ReadAllText(_path, StrictUtf8);
            return text.Contains('\0') ? null : text;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or System.Text.DecoderFallbackException)
        {
            return null;
        }
    }
}
