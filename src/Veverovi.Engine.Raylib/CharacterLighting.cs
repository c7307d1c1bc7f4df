namespace Veverovi.Engine.Raylib;

/// <summary>Where the character's studio lights are worked out: for every vertex, or for every pixel.</summary>
public enum CharacterLighting
{
    /// <summary>Per vertex on a software renderer, where the lights are most of a pixel's work; per pixel elsewhere.</summary>
    Auto,
    Vertex,
    Pixel,
}
