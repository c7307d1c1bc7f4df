namespace Veverovi.Game.Presentation.Characters;

/// <summary>The glasses a character has.</summary>
public enum GlassesKind
{
    None,
    /// <summary>Heavy frames with murky lenses that clear when the glasses procedure completes.</summary>
    Thick,
    /// <summary>Fine round frames that appear, revealed, as a finishing touch.</summary>
    Stylish,
}
