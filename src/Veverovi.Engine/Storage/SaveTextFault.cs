namespace Veverovi.Engine.Storage;

/// <summary>Why a save text was refused; <see cref="None"/> when it was read.</summary>
public enum SaveTextFault
{
    None,

    /// <summary>It does not start with this game's prefix: another game's text, or no save text at all.</summary>
    Foreign,

    /// <summary>It names a format above any this version knows.</summary>
    Newer,

    /// <summary>It is shorter than it says it is: cut off while copying.</summary>
    Truncated,

    /// <summary>Its content does not match its checksum, or does not unpack into a save.</summary>
    Damaged,
}
