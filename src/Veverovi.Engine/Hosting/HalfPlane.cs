using System.Numerics;

namespace Veverovi.Engine.Hosting;

/// <summary>The side of a line where <c>dot(Normal, p) ≥ Offset</c>; the unit of every fill clip.</summary>
public readonly record struct HalfPlane(Vector2 Normal, float Offset)
{
    public float Distance(Vector2 point) => Vector2.Dot(Normal, point) - Offset;

    /// <summary>The half-plane clockwise (on a y-down screen) of the ray from <paramref name="center"/> along <paramref name="direction"/>.</summary>
    public static HalfPlane ClockwiseOf(Vector2 center, Vector2 direction)
    {
        var normal = new Vector2(-direction.Y, direction.X);
        return new HalfPlane(normal, Vector2.Dot(normal, center));
    }
}
