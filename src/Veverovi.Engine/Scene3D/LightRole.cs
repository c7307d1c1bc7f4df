namespace Veverovi.Engine.Scene3D;

/// <summary>The three lights of the studio: the main light, the soft one that lifts the shadows, and the rim from behind.</summary>
public enum LightRole
{
    Key,
    Fill,
    Rim,
}
