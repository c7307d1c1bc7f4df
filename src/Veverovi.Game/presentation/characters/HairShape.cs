namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// The hair shapes a character's hair can morph between. Every shape is built from the same locks
/// in the same order, so any two are morph targets of each other.
/// </summary>
public enum HairShape
{
    /// <summary>No hair: the locks and the shell wait just inside the scalp.</summary>
    Bald,
    /// <summary>Grown out and unkempt: broad locks sticking out every way, falling over the ears.</summary>
    Shaggy,
    /// <summary>Shaggy hair cut short and even, lying down from the crown.</summary>
    Trimmed,
    /// <summary>Short sides combed back and the front swept up into one big roll.</summary>
    Quiff,
    /// <summary>Long, frizzy hair parted in the middle, hanging beside the face to the neck.</summary>
    Long,
    /// <summary>Long hair cut to a smooth jaw-length bob, its ends turned under, with a fringe above the brows.</summary>
    Bob,
    /// <summary>Bouncy ringlets framing the face.</summary>
    Curls,
    /// <summary>Stiff pointed spikes standing up and out.</summary>
    Spikes,
    /// <summary>Combed flat to one side in long blunt locks from a clean parting.</summary>
    SidePart,
}
