namespace Veverovi.Game.UI;

/// <summary>The versions of a localized picture; languages without their own version show the English one.</summary>
public enum ArtVariant
{
    English,
    German,
    Spanish,
    Chinese,
    Japanese,
    Korean,
}
