namespace Veverovi.Game.Presentation.Characters.Textures;

/// <summary>The weaves a garment can be made of.</summary>
public enum ClothPattern
{
    Jersey,
    Poplin,
    Twill,
    Tweed,
    Knit,
}
