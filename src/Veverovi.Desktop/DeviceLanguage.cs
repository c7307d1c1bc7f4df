namespace Veverovi.Desktop;

/// <summary>The language to show: the one asked for, else the environment's (LC_ALL before LANG), else English.</summary>
public static class DeviceLanguage
{
    public const string Default = "en";

    public static string Resolve(string? given, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(given))
        {
            return given.Replace('_', '-');
        }
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            // "de_DE.UTF-8@euro" → "de-DE"; "C" and "POSIX" name no language.
            var value = environment(variable)?.Split('.', '@')[0];
            if (!string.IsNullOrWhiteSpace(value) && value is not ("C" or "POSIX"))
            {
                return value.Replace('_', '-');
            }
        }
        return Default;
    }
}
