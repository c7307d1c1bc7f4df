namespace Veverovi.Desktop;

/// <summary>
/// Where the player's screenshots go: the desktop's pictures folder (XDG_PICTURES_DIR, or ~/Pictures when it
/// exists), else the data folder beside the save.
/// </summary>
public static class PicturesFolder
{
    public static string Find(string dataFolder)
    {
        var named = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(named) && Path.IsPathFullyQualified(named))
        {
            return named;
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var pictures = string.IsNullOrEmpty(home) ? "" : Path.Combine(home, "Pictures");
        return pictures.Length > 0 && Directory.Exists(pictures) ? pictures : dataFolder;
    }
}
