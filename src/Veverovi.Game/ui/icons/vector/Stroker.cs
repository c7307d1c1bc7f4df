using System.Numerics;

namespace Veverovi.Game.UI.Icons.Vector;

/// <summary>
/// Builds the area a round-capped, round-joined stroke covers: a band along every segment and a disc at
/// every point. All pieces wind the same way, so a non-zero fill of them is their union.
/// </summary>
public static class Stroker
{
    public static List<Vector2[]> Outline(IEnumerable<Contour> contours, float width)
    {
        var halfWidth = width / 2f;
        var pieces = new List<Vector2[]>();
        foreach (var contour in contours)
        {
            AddContour(pieces, contour, halfWidth);
        }
        return pieces;
    }

    private static void AddContour(List<Vector2[]> pieces, Contour contour, float halfWidth)
    {
        var points = contour.Points;
        var disc = Disc(halfWidth);
        for (var i = 0; i < points.Count; i++)
        {
            pieces.Add(Offset(disc, points[i]));
            var isLast = i == points.Count - 1;
            if (!isLast || contour.Closed)
            {
                AddBand(pieces, points[i], points[isLast ? 0 : i + 1], halfWidth);
            }
        }
    }

    private static void AddBand(List<Vector2[]> pieces, Vector2 from, Vector2 to, float halfWidth)
    {
        var along = to - from;
        if (along.LengthSquared() < 1e-12f)
        {
            return;
        }
        var normal = Vector2.Normalize(new Vector2(-along.Y, along.X)) * halfWidth;
        pieces.Add(PositivelyWound([from + normal, to + normal, to - normal, from - normal]));
    }

    private static Vector2[] Disc(float radius)
    {
        var outline = VectorPath.Circle(Vector2.Zero, radius).Contours[0].Points;
        return PositivelyWound([.. outline]);
    }

    private static Vector2[] Offset(Vector2[] shape, Vector2 by)
    {
        var moved = new Vector2[shape.Length];
        for (var i = 0; i < shape.Length; i++)
        {
            moved[i] = shape[i] + by;
        }
        return moved;
    }

    private static Vector2[] PositivelyWound(Vector2[] polygon)
    {
        if (SignedArea(polygon) < 0f)
        {
            Array.Reverse(polygon);
        }
        return polygon;
    }

    private static float SignedArea(Vector2[] polygon)
    {
        var twiceArea = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            twiceArea += a.X * b.Y - b.X * a.Y;
        }
        return twiceArea / 2f;
    }
}
