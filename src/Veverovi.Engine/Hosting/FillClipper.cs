using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Hosting;

/// <summary>
/// Cuts triangles down to the part an <see cref="ImageFill"/> shows within an area: a strip from one
/// side for horizontal and vertical fills, a clock-hand sweep around the area's centre for radial
/// ones. Texture coordinates and colours are interpolated at the cut, so sprites stay undistorted.
/// </summary>
public static class FillClipper
{
    // Working lists kept from call to call: progress bars are clipped every frame, and drawing makes no garbage.
    [ThreadStatic]
    private static List<Vertex2D>? _source;

    [ThreadStatic]
    private static List<Vertex2D>? _polygon;

    [ThreadStatic]
    private static List<Vertex2D>? _scratch;

    [ThreadStatic]
    private static HalfPlane[]? _rectPlanes;

    /// <summary>Moves the triangles from <paramref name="start"/> on into the reused scratch list and returns it.</summary>
    private static List<Vertex2D> TakeFrom(List<Vertex2D> triangles, int start)
    {
        var source = _source ??= [];
        source.Clear();
        for (var i = start; i < triangles.Count; i++)
        {
            source.Add(triangles[i]);
        }
        triangles.RemoveRange(start, triangles.Count - start);
        return source;
    }

    /// <summary>Replaces the triangles from <paramref name="start"/> on with their visible parts.</summary>
    public static void Clip(List<Vertex2D> triangles, int start, Rect area, ImageFill fill)
    {
        if (fill.IsWhole)
        {
            return;
        }
        var source = TakeFrom(triangles, start);
        if (fill.IsEmpty)
        {
            return;
        }
        foreach (var region in Regions(area, fill))
        {
            ClipInto(triangles, source, region);
        }
    }

    /// <summary>
    /// Replaces the triangles from <paramref name="start"/> on with their parts inside <paramref name="clip"/>, so a
    /// rectangular mask costs no scissor change (which would flush the batch); texture coordinates and colours
    /// are interpolated at the cut.
    /// </summary>
    public static void ClipToRect(List<Vertex2D> triangles, int start, Rect clip)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = start; i < triangles.Count; i++)
        {
            (min, max) = (Vector2.Min(min, triangles[i].Position), Vector2.Max(max, triangles[i].Position));
        }
        if (min.X >= clip.X && min.Y >= clip.Y && max.X <= clip.XMax && max.Y <= clip.YMax)
        {
            return;
        }
        var source = TakeFrom(triangles, start);
        if (max.X <= clip.X || max.Y <= clip.Y || min.X >= clip.XMax || min.Y >= clip.YMax)
        {
            return;
        }
        var planes = _rectPlanes ??= new HalfPlane[4];
        planes[0] = new HalfPlane(Vector2.UnitX, clip.X);
        planes[1] = new HalfPlane(-Vector2.UnitX, -clip.XMax);
        planes[2] = new HalfPlane(Vector2.UnitY, clip.Y);
        planes[3] = new HalfPlane(-Vector2.UnitY, -clip.YMax);
        ClipInto(triangles, source, planes);
    }

    private static void ClipInto(List<Vertex2D> triangles, List<Vertex2D> source, HalfPlane[] region)
    {
        var polygon = _polygon ??= new List<Vertex2D>(8);
        var scratch = _scratch ??= new List<Vertex2D>(8);
        for (var i = 0; i + 2 < source.Count; i += 3)
        {
            polygon.Clear();
            polygon.Add(source[i]);
            polygon.Add(source[i + 1]);
            polygon.Add(source[i + 2]);
            foreach (var plane in region)
            {
                ClipPolygon(polygon, plane, scratch);
            }
            AddFan(triangles, polygon);
        }
    }

    /// <summary>Convex regions, each an intersection of half-planes, that together make the shown part.</summary>
    private static IEnumerable<HalfPlane[]> Regions(Rect area, ImageFill fill)
    {
        var amount = Math.Clamp(fill.Amount, 0f, 1f);
        return fill.Method switch
        {
            FillMethod.Horizontal => [[Strip(area, fill.Origin == FillOrigin.Right ? FillOrigin.Right : FillOrigin.Left, amount)]],
            FillMethod.Vertical => [[Strip(area, fill.Origin == FillOrigin.Top ? FillOrigin.Top : FillOrigin.Bottom, amount)]],
            _ => Sweep(area.Center, fill.Origin, amount, fill.Clockwise),
        };
    }

    private static HalfPlane Strip(Rect area, FillOrigin from, float amount) => from switch
    {
        FillOrigin.Left => new HalfPlane(-Vector2.UnitX, -(area.X + area.Width * amount)),
        FillOrigin.Right => new HalfPlane(Vector2.UnitX, area.XMax - area.Width * amount),
        FillOrigin.Top => new HalfPlane(-Vector2.UnitY, -(area.Y + area.Height * amount)),
        _ => new HalfPlane(Vector2.UnitY, area.YMax - area.Height * amount),
    };

    /// <summary>
    /// The swept angle split into wedges of at most a quarter turn, each convex: clockwise of its
    /// first edge and anticlockwise of (so clockwise of the reverse of) its last.
    /// </summary>
    private static IEnumerable<HalfPlane[]> Sweep(Vector2 center, FillOrigin origin, float amount, bool clockwise)
    {
        var startAngle = origin switch
        {
            FillOrigin.Right => MathF.PI / 2f,
            FillOrigin.Bottom => MathF.PI,
            FillOrigin.Left => MathF.PI * 1.5f,
            _ => 0f,
        };
        var sweep = amount * MathF.Tau;
        var wedges = (int)MathF.Ceiling(amount * 4f);
        for (var wedge = 0; wedge < wedges; wedge++)
        {
            var from = wedge * MathF.PI / 2f;
            var to = MathF.Min(sweep, from + MathF.PI / 2f);
            var a = Direction(startAngle, clockwise ? from : -to);
            var b = Direction(startAngle, clockwise ? to : -from);
            yield return [HalfPlane.ClockwiseOf(center, a), HalfPlane.ClockwiseOf(center, -b)];
        }
    }

    /// <summary>The screen direction at <paramref name="angle"/> clockwise from straight up, turned on by <paramref name="turn"/>.</summary>
    private static Vector2 Direction(float angle, float turn) => new(MathF.Sin(angle + turn), -MathF.Cos(angle + turn));

    private static void ClipPolygon(List<Vertex2D> polygon, HalfPlane plane, List<Vertex2D> scratch)
    {
        scratch.Clear();
        for (var i = 0; i < polygon.Count; i++)
        {
            var current = polygon[i];
            var next = polygon[(i + 1) % polygon.Count];
            var currentDistance = plane.Distance(current.Position);
            var nextDistance = plane.Distance(next.Position);
            if (currentDistance >= 0f)
            {
                scratch.Add(current);
            }
            if ((currentDistance >= 0f) != (nextDistance >= 0f))
            {
                scratch.Add(Vertex2D.Lerp(current, next, currentDistance / (currentDistance - nextDistance)));
            }
        }
        polygon.Clear();
        polygon.AddRange(scratch);
    }

    private static void AddFan(List<Vertex2D> triangles, List<Vertex2D> polygon)
    {
        for (var i = 1; i + 1 < polygon.Count; i++)
        {
            triangles.Add(polygon[0]);
            triangles.Add(polygon[i]);
            triangles.Add(polygon[i + 1]);
        }
    }
}
