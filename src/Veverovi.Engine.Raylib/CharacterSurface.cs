namespace Veverovi.Engine.Raylib;

/// <summary>The ways the character shader draws a part, picked by its "_Surface" property.</summary>
internal enum CharacterSurface
{
    Lit,
    Eye,
    Glass,
    Shine,
}
