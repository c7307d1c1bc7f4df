using Veverovi.Game.Platform;

namespace Veverovi.Game.Tests.UI;

/// <summary>Answers every language with the same file, or with none.</summary>
internal sealed class StubFontFinder(string? file) : ISystemFontFinder
{
    public List<string> Asked { get; } = [];

    public string? FindFontFile(string fontLanguage)
    {
        Asked.Add(fontLanguage);
        return file;
    }
}
