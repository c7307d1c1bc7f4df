/*
 * Converts engine colours to raylib's by passing on their 8-bit channels, alpha included.
 */
using RaylibColor = Raylib_cs.Color;
using EngineColor = Veverovi.Engine.Core.Color;

namespace Veverovi.Engine.Raylib;

internal static class RaylibColors
{
    public static RaylibColor ToRaylib(this EngineColor color) => new(color.R8, color.G8, color.B8, color.A8);
}
