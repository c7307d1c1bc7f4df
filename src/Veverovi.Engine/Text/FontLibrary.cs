using Veverovi.Engine.Diagnostics;

namespace Veverovi.Engine.Text;

/// <summary>
/// Finds fonts by name ("Quicksand-Bold" is read from "Quicksand-Bold.ttf") in an ordered list of
/// folders, reads each once and keeps it. A font that is missing or damaged is logged once and
/// replaced by one with fallback metrics, so text still shows.
/// </summary>
public sealed class FontLibrary
{
    private readonly IReadOnlyList<string> _folders;
    private readonly Dictionary<string, Font> _fonts = new(StringComparer.Ordinal);

    public FontLibrary(IEnumerable<string> folders)
    {
        _folders = folders.ToArray();
    }

    public Font Get(string name)
    {
        if (!_fonts.TryGetValue(name, out var font))
        {
            font = Load(name);
            _fonts.Add(name, font);
        }
        return font;
    }

    private Font Load(string name)
    {
        var fileName = name + ".ttf";
        var path = _folders.Select(folder => Path.Combine(folder, fileName)).FirstOrDefault(File.Exists);
        if (path is null)
        {
            Log.Warning($"Font file '{fileName}' was not found in {string.Join(", ", _folders)}; using the default font");
            return new Font(name, null, FontMetrics.Fallback);
        }
        try
        {
            return new Font(name, path, TrueTypeReader.Read(File.ReadAllBytes(path)));
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Font file '{path}' could not be read ({exception.Message}); using the default font");
            return new Font(name, null, FontMetrics.Fallback);
        }
    }
}
