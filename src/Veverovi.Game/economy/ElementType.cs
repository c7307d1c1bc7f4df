namespace Veverovi.Game.Economy;

/// <summary>The makeover procedures. The names are part of saved keys and analytics, so they never change.</summary>
public enum ElementType
{
    HAIR_TRANSPLANT = 0,
    MEDICATE_FACE = 1,
    TEETH_BRACES = 2,
    GLASSES = 3,
    HAIR_TRIM = 4,
    CLEAN_FACE = 5,
    TEETH_CAVITY = 6,
    EYES_SQUINT = 7,
    HAIR_DYE = 8,
    FACIAL_HAIR = 9,
    TEETH_FLOSSING = 10,
    EYEBROWS = 11,
    HAIR_STYLE = 12,
    POLISH_FACE = 13,
    TEETH_SCALING = 14,
    EYES_COLOR = 15,
    VEST = 16,
    SHIRT = 17,
    TIE = 18,
    COAT = 19,
    PAINT = 20,
    GLASS = 21,
    HAIR_CURL = 22,
}
