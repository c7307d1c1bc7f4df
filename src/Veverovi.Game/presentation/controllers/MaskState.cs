namespace Veverovi.Game.Presentation.Controllers;

/// <summary>Which skin procedure the treatment mask sweeps for; it only ever moves forward.</summary>
public enum MaskState
{
    Pimple = 0,
    SkinTexture = 1,
    SkinColor = 2,
}
