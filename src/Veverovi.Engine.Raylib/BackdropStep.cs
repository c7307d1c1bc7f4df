namespace Veverovi.Engine.Raylib;

/// <summary>What a backdrop's draw does in a frame.</summary>
public enum BackdropStep
{
    /// <summary>Shade the surface as any mesh: the view has just changed and may go on changing.</summary>
    DrawSurface,

    /// <summary>Shade the surface once into a picture, then lay that down: the view held still for a frame.</summary>
    KeepPicture,

    /// <summary>Lay down the picture kept earlier: the view is the one it shows.</summary>
    LayDownPicture,
}
