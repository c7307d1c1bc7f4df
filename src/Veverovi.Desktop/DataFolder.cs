namespace Veverovi.Desktop;

/// <summary>Where saves, logs and screenshots live: the folder given, else the XDG data home's "veverovi".</summary>
public static class DataFolder
{
    public const string Name = "veverovi";

    public static string Resolve(string? given, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(given))
        {
            return Path.GetFullPath(given);
        }
        var dataHome = environment("XDG_DATA_HOME");
        // The XDG rule: a relative data home is invalid and ignored.
        if (string.IsNullOrWhiteSpace(dataHome) || !Path.IsPathRooted(dataHome))
        {
            var home = environment("HOME") is { Length: > 0 } value
                ? value
                : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            dataHome = Path.Combine(home, ".local", "share");
        }
        return Path.Combine(dataHome, Name);
    }

    /// <summary>Creates the folder when it is missing; false when it cannot be (a file of that name, a read-only parent).</summary>
    public static bool TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
