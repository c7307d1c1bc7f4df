using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Hosting;

/// <summary>
/// Turns canvas shapes into triangles (three <see cref="Vertex2D"/> each) that any backend can
/// submit: rounded rectangles with a vertical gradient, their outlines, and sprites, plain or 9-sliced.
/// Circles are rounded rectangles whose radius is half their size.
/// </summary>
public static class ShapeTessellator
{
    private const float PixelsPerArcSegment = 5f;
    private const int MaxSegmentsPerCorner = 16;
    private const int MaxOutlinePoints = 4 * (MaxSegmentsPerCorner + 1);

    /// <summary>
    /// A filled rounded rectangle as a few large pieces: the band between the corner centres over the full
    /// height, the two side bands between the corners, and a small fan in each corner. A software rasteriser
    /// shades every 4 x 4 block a triangle's edge crosses once per triangle, so long slivers meeting at the
    /// centre would shade much of the shape several times over. The gradient is linear in y, so any
    /// triangulation shows the same colours.
    /// </summary>
    public static void FillRoundedRect(List<Vertex2D> triangles, Rect rect, float radius, Color top, Color bottom)
    {
        var segments = SegmentsFor(radius);
        var outline = Outline(stackalloc Vector2[MaxOutlinePoints], rect, radius, segments);
        radius = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) / 2f);
        var (left, right) = (rect.X + radius, rect.XMax - radius);
        var (upper, lower) = (rect.Y + radius, rect.YMax - radius);
        AddBand(triangles, rect, left, rect.Y, right, rect.YMax, top, bottom);
        AddBand(triangles, rect, rect.X, upper, left, lower, top, bottom);
        AddBand(triangles, rect, right, upper, rect.XMax, lower, top, bottom);
        if (radius <= 0f)
        {
            return;
        }
        for (var corner = 0; corner < 4; corner++)
        {
            var center = Shade(CornerCenter(rect, radius, corner), rect, top, bottom);
            var first = corner * (segments + 1);
            for (var step = 0; step < segments; step++)
            {
                triangles.Add(center);
                triangles.Add(Shade(outline[first + step], rect, top, bottom));
                triangles.Add(Shade(outline[first + step + 1], rect, top, bottom));
            }
        }
    }

    private static void AddBand(List<Vertex2D> triangles, Rect rect, float x0, float y0, float x1, float y1, Color top, Color bottom)
    {
        if (x1 - x0 <= 0f || y1 - y0 <= 0f)
        {
            return;
        }
        AddQuad(triangles,
            Shade(new Vector2(x0, y0), rect, top, bottom), Shade(new Vector2(x1, y0), rect, top, bottom),
            Shade(new Vector2(x1, y1), rect, top, bottom), Shade(new Vector2(x0, y1), rect, top, bottom));
    }

    /// <summary>A band <paramref name="width"/> wide along the inside of the rounded rectangle's edge.</summary>
    public static void StrokeRoundedRect(List<Vertex2D> triangles, Rect rect, float radius, float width, Color color)
    {
        width = Math.Min(width, Math.Min(rect.Width, rect.Height) / 2f);
        var inner = new Rect(rect.X + width, rect.Y + width, rect.Width - 2f * width, rect.Height - 2f * width);
        var segments = SegmentsFor(radius);
        var outer = Outline(stackalloc Vector2[MaxOutlinePoints], rect, radius, segments);
        var hole = Outline(stackalloc Vector2[MaxOutlinePoints], inner, Math.Max(0f, radius - width), segments);
        for (var i = 0; i < outer.Length; i++)
        {
            var next = (i + 1) % outer.Length;
            AddQuad(triangles, Plain(outer[i], color), Plain(outer[next], color), Plain(hole[next], color), Plain(hole[i], color));
        }
    }

    /// <summary>
    /// A sprite stretched into <paramref name="destination"/>. With borders it is cut in nine: the
    /// corners keep their size, the edges stretch one way, the middle both; borders larger than the
    /// destination shrink in proportion.
    /// </summary>
    public static void Sprite(List<Vertex2D> triangles, Sprite sprite, Rect destination, Color tint)
    {
        var texture = new Vector2(Math.Max(1, sprite.Texture.Width), Math.Max(1, sprite.Texture.Height));
        var source = sprite.Source;
        var borders = sprite.Borders;
        var fit = Math.Min(1f, Math.Min(
            destination.Width / Math.Max(borders.Left + borders.Right, float.Epsilon),
            destination.Height / Math.Max(borders.Top + borders.Bottom, float.Epsilon)));
        ReadOnlySpan<float> xs = [destination.X, destination.X + borders.Left * fit, destination.XMax - borders.Right * fit, destination.XMax];
        ReadOnlySpan<float> ys = [destination.Y, destination.Y + borders.Top * fit, destination.YMax - borders.Bottom * fit, destination.YMax];
        ReadOnlySpan<float> us = [source.X, source.X + borders.Left, source.XMax - borders.Right, source.XMax];
        ReadOnlySpan<float> vs = [source.Y, source.Y + borders.Top, source.YMax - borders.Bottom, source.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] - xs[column] <= 0f || ys[row + 1] - ys[row] <= 0f)
                {
                    continue;
                }
                AddQuad(triangles,
                    SliceCorner(xs[column], ys[row], us[column], vs[row], texture, tint),
                    SliceCorner(xs[column + 1], ys[row], us[column + 1], vs[row], texture, tint),
                    SliceCorner(xs[column + 1], ys[row + 1], us[column + 1], vs[row + 1], texture, tint),
                    SliceCorner(xs[column], ys[row + 1], us[column], vs[row + 1], texture, tint));
            }
        }
    }

    private static Vertex2D SliceCorner(float x, float y, float u, float v, Vector2 texture, Color tint) =>
        new(new Vector2(x, y), new Vector2(u, v) / texture, tint);

    /// <summary>
    /// Corner points clockwise from the top-left arc, the same count for any radius given the same segments,
    /// written into <paramref name="points"/> (room for <see cref="MaxOutlinePoints"/>) so drawing makes no garbage.
    /// </summary>
    private static Span<Vector2> Outline(Span<Vector2> points, Rect rect, float radius, int segments)
    {
        radius = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) / 2f);
        for (var corner = 0; corner < 4; corner++)
        {
            var center = CornerCenter(rect, radius, corner);
            for (var step = 0; step <= segments; step++)
            {
                var angle = MathF.PI * (1f + corner / 2f + step / (2f * segments));
                points[corner * (segments + 1) + step] = center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
        }
        return points[..(4 * (segments + 1))];
    }

    private static Vector2 CornerCenter(Rect rect, float radius, int corner) => corner switch
    {
        0 => new(rect.X + radius, rect.Y + radius),
        1 => new(rect.XMax - radius, rect.Y + radius),
        2 => new(rect.XMax - radius, rect.YMax - radius),
        _ => new(rect.X + radius, rect.YMax - radius),
    };

    private static int SegmentsFor(float radius) =>
        Math.Clamp((int)MathF.Ceiling(radius * MathF.PI / 2f / PixelsPerArcSegment), 1, MaxSegmentsPerCorner);

    private static Vertex2D Shade(Vector2 point, Rect rect, Color top, Color bottom) =>
        new(point, Vector2.Zero, Color.Lerp(top, bottom, rect.Height > 0f ? (point.Y - rect.Y) / rect.Height : 0f));

    private static Vertex2D Plain(Vector2 point, Color color) => new(point, Vector2.Zero, color);

    private static void AddQuad(List<Vertex2D> triangles, Vertex2D a, Vertex2D b, Vertex2D c, Vertex2D d)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
        triangles.Add(a);
        triangles.Add(c);
        triangles.Add(d);
    }
}
