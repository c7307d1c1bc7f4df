namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// The hair shapes a character's hair can morph between. Every shape is built from the same locks
/// in the same order, so any two are morph targets of each other.
/// </summary>
public enum HairShape
{
    /// <summary>No hair: the locks lie flat inside the scalp.</summary>
    Bald,
    /// <summary>Grown out and unkempt: locks sticking out every way, falling over the ears.</summary>
    Shaggy,
    /// <summary>Shaggy hair cut short and even.</summary>
    Trimmed,
    /// <summary>Short sides and a combed-up front.</summary>
    Quiff,
    /// <summary>Long, frizzy hair past the shoulders.</summary>
    Long,
    /// <summary>Long hair cut to a neat chin-length bob.</summary>
    Bob,
    /// <summary>Bouncy ringlets.</summary>
    Curls,
    /// <summary>Stiff spikes pointing every way.</summary>
    Spikes,
    /// <summary>Combed flat to one side with a clean parting.</summary>
    SidePart,
}
