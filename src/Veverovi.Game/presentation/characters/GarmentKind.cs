namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// What a character wears. The undershirt is on from the start; the others are the finale's
/// clothes, hidden until their procedure reveals them through "_Cutoff", layered in this order.
/// </summary>
public enum GarmentKind
{
    Undershirt,
    Shirt,
    Vest,
    Tie,
    Coat,
}
