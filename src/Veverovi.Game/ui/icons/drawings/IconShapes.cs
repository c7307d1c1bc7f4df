using System.Numerics;
using Veverovi.Game.UI.Icons.Vector;
using static Veverovi.Game.UI.Icons.IconPainter;

namespace Veverovi.Game.UI.Icons.Drawings;

/// <summary>Shapes that more than one icon is built from.</summary>
internal static class IconShapes
{
    /// <summary>A four-pointed twinkle with concave sides.</summary>
    public static VectorPath Sparkle(Vector2 center, float radius) =>
        new VectorPath()
            .MoveTo(center + P(0f, -radius))
            .QuadTo(center, center + P(radius, 0f))
            .QuadTo(center, center + P(0f, radius))
            .QuadTo(center, center + P(-radius, 0f))
            .QuadTo(center, center + P(0f, -radius))
            .Close();

    /// <summary>A round-lobed heart filling most of the design square.</summary>
    public static VectorPath Heart() =>
        new VectorPath()
            .MoveTo(P(64, 110))
            .CubicTo(P(36, 92), P(12, 72), P(12, 46))
            .CubicTo(P(12, 28), P(26, 16), P(40, 16))
            .CubicTo(P(51, 16), P(59, 22), P(64, 31))
            .CubicTo(P(69, 22), P(77, 16), P(88, 16))
            .CubicTo(P(102, 16), P(116, 28), P(116, 46))
            .CubicTo(P(116, 72), P(92, 92), P(64, 110))
            .Close();

    /// <summary>An almond eye opening between the two lids.</summary>
    public static VectorPath EyeOpening(Vector2 center, float halfWidth, float halfHeight) =>
        new VectorPath()
            .MoveTo(center + P(-halfWidth, 0f))
            .QuadTo(center + P(0f, -2f * halfHeight), center + P(halfWidth, 0f))
            .QuadTo(center + P(0f, 2f * halfHeight), center + P(-halfWidth, 0f))
            .Close();

    /// <summary>A ring: a disc with a round hole, for filling with <see cref="FillRule.EvenOdd"/>.</summary>
    public static VectorPath Ring(Vector2 center, float outerRadius, float innerRadius) =>
        VectorPath.Circle(center, outerRadius).Add(VectorPath.Circle(center, innerRadius));

    /// <summary>Points along a curve given by <paramref name="at"/> for t from 0 to 1.</summary>
    public static VectorPath Curve(Func<float, Vector2> at, int steps = 96)
    {
        var path = new VectorPath();
        for (var i = 0; i <= steps; i++)
        {
            path.LineTo(at(i / (float)steps));
        }
        return path;
    }
}
