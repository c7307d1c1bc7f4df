using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Hosting;

/// <summary>One corner of a canvas triangle: where it is, where it samples its texture, its colour.</summary>
public readonly record struct Vertex2D(Vector2 Position, Vector2 Uv, Color Color)
{
    public static Vertex2D Lerp(Vertex2D from, Vertex2D to, float t) => new(
        Vector2.Lerp(from.Position, to.Position, t),
        Vector2.Lerp(from.Uv, to.Uv, t),
        Color.Lerp(from.Color, to.Color, t));
}
