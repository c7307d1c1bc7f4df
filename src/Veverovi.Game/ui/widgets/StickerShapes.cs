using System.Numerics;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// Signed distances of the simple shapes icons are built from, in icon units (a 100 x 100 square, y down):
/// negative inside, zero on the edge, positive outside.
/// </summary>
public static class StickerShapes
{
    public static StickerShape Circle(float x, float y, float radius) =>
        p => Vector2.Distance(p, new Vector2(x, y)) - radius;

    /// <summary>A ring <paramref name="width"/> thick whose middle line is a circle of <paramref name="radius"/>.</summary>
    public static StickerShape Ring(float x, float y, float radius, float width) =>
        p => MathF.Abs(Vector2.Distance(p, new Vector2(x, y)) - radius) - width / 2f;

    /// <summary>A rounded box centred on (x, y), turned by <paramref name="degrees"/> clockwise.</summary>
    public static StickerShape Box(float x, float y, float width, float height, float cornerRadius, float degrees = 0f)
    {
        var center = new Vector2(x, y);
        var half = new Vector2(width, height) / 2f - new Vector2(cornerRadius);
        var turn = Rotation(-degrees);
        return p =>
        {
            var local = Vector2.Transform(p - center, turn);
            var q = Vector2.Abs(local) - half;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
        };
    }

    /// <summary>A stroke of round ends from (x1, y1) to (x2, y2).</summary>
    public static StickerShape Capsule(float x1, float y1, float x2, float y2, float radius)
    {
        var a = new Vector2(x1, y1);
        var ab = new Vector2(x2, y2) - a;
        var lengthSquared = MathF.Max(ab.LengthSquared(), 1e-6f);
        return p =>
        {
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - radius;
        };
    }

    /// <summary>Any simple polygon, corners given as x, y pairs in order.</summary>
    public static StickerShape Polygon(params float[] coordinates)
    {
        var points = new Vector2[coordinates.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(coordinates[2 * i], coordinates[2 * i + 1]);
        }
        return p => PolygonDistance(points, p);
    }

    public static StickerShape Union(params StickerShape[] shapes) => p => shapes.Min(shape => shape(p));

    public static StickerShape Intersect(StickerShape a, StickerShape b) => p => MathF.Max(a(p), b(p));

    public static StickerShape Subtract(StickerShape shape, StickerShape cut) => p => MathF.Max(shape(p), -cut(p));

    private static Matrix3x2 Rotation(float degrees) => Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);

    private static float PolygonDistance(Vector2[] points, Vector2 p)
    {
        var distanceSquared = Vector2.DistanceSquared(p, points[0]);
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            var edge = points[j] - points[i];
            var toPoint = p - points[i];
            var t = Math.Clamp(Vector2.Dot(toPoint, edge) / MathF.Max(edge.LengthSquared(), 1e-6f), 0f, 1f);
            distanceSquared = MathF.Min(distanceSquared, (toPoint - edge * t).LengthSquared());
            var crosses = (p.Y >= points[i].Y) != (p.Y >= points[j].Y);
            if (crosses && p.X < points[i].X + (p.Y - points[i].Y) * edge.X / (edge.Y == 0f ? 1e-6f : edge.Y))
            {
                inside = !inside;
            }
        }
        var distance = MathF.Sqrt(distanceSquared);
        return inside ? -distance : distance;
    }
}
