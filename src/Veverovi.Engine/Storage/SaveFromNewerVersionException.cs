namespace Veverovi.Engine.Storage;

/// <summary>
/// The save was written by a newer version of the game: its format number is above any this version knows.
/// It is not damaged, so it is never set aside, repaired or replaced; the game must stop without saving.
/// </summary>
public sealed class SaveFromNewerVersionException : Exception
{
    public SaveFromNewerVersionException(string path, int format, int knownFormat)
        : base($"Save file {path} was written by a newer version of the game (format {format}, this version knows up to {knownFormat}); it is left untouched and nothing is saved")
    {
        FilePath = path;
        Format = format;
    }

    public string FilePath { get; }
    public int Format { get; }
}
