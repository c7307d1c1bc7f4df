namespace Veverovi.Game.Platform;

/// <summary>Reads fc-match's two-line answer: the font file, then the languages it covers separated by '|'.</summary>
public static class FontConfigAnswer
{
    public static string? FileCovering(string answer, string fontLanguage)
    {
        var lines = answer.Split('\n', StringSplitOptions.TrimEntries);
        if (lines.Length < 2 || lines[0].Length == 0)
        {
            return null;
        }
        var covered = lines[1].Split('|', StringSplitOptions.TrimEntries);
        return covered.Contains(fontLanguage, StringComparer.OrdinalIgnoreCase) ? lines[0] : null;
    }
}
