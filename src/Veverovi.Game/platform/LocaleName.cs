namespace Veverovi.Game.Platform;

/// <summary>
/// A locale name as the desktop writes it, POSIX ("de_DE.UTF-8@euro") or tag form ("zh-Hant-TW", "es"),
/// reduced to its language and region. "C" and "POSIX" name no language.
/// </summary>
public readonly record struct LocaleName(string LanguageCode, string RegionCode)
{
    public static LocaleName Unknown { get; } = new("", "");

    public static LocaleName Parse(string? name)
    {
        var core = StripEncodingAndModifier(name ?? "");
        if (core.Length == 0 || core is "C" or "POSIX")
        {
            return Unknown;
        }
        var parts = core.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        if (!IsLetters(language, 2, 3))
        {
            return Unknown;
        }
        var region = parts.Skip(1).FirstOrDefault(part => IsLetters(part, 2, 2))?.ToUpperInvariant() ?? "";
        return new LocaleName(language, region);
    }

    private static string StripEncodingAndModifier(string name)
    {
        var end = name.IndexOfAny(['.', '@']);
        return (end < 0 ? name : name[..end]).Trim();
    }

    private static bool IsLetters(string text, int minLength, int maxLength) =>
        text.Length >= minLength && text.Length <= maxLength && text.All(char.IsAsciiLetter);
}
