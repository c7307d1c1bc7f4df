using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Game.UI.Icons.Vector;

/// <summary>
/// A shape built from lines, arcs and Bézier curves. Curves are flattened as they are added, finely enough
/// (<see cref="Tolerance"/> path units) that a path drawn at twice its design size still shows no facets.
/// Angles are in degrees in y-down coordinates, so a positive sweep turns clockwise on screen.
/// </summary>
public sealed class VectorPath
{
    public const float Tolerance = 0.02f;

    private readonly List<Contour> _contours = [];
    private List<Vector2> _current = [];

    /// <summary>The finished contours plus the one still being drawn, as an open contour.</summary>
    public IReadOnlyList<Contour> Contours =>
        _current.Count > 0 ? [.. _contours, new Contour([.. _current], Closed: false)] : _contours;

    public VectorPath MoveTo(Vector2 point)
    {
        EndContour(closed: false);
        _current.Add(point);
        return this;
    }

    public VectorPath LineTo(Vector2 point)
    {
        if (_current.Count == 0 || _current[^1] != point)
        {
            _current.Add(point);
        }
        return this;
    }

    public VectorPath QuadTo(Vector2 control, Vector2 end)
    {
        var start = CurrentPoint();
        var bend = (start - 2f * control + end).Length();
        var steps = StepsFor(bend / (4f * Tolerance));
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1f - t;
            LineTo(u * u * start + 2f * u * t * control + t * t * end);
        }
        return this;
    }

    public VectorPath CubicTo(Vector2 control1, Vector2 control2, Vector2 end)
    {
        var start = CurrentPoint();
        var bend = MathF.Max((start - 2f * control1 + control2).Length(), (control1 - 2f * control2 + end).Length());
        var steps = StepsFor(3f * bend / (4f * Tolerance));
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1f - t;
            LineTo(u * u * u * start + 3f * u * u * t * control1 + 3f * u * t * t * control2 + t * t * t * end);
        }
        return this;
    }

    /// <summary>An elliptical arc round <paramref name="center"/>, joined to the path by a line from the current point.</summary>
    public VectorPath ArcTo(Vector2 center, Vector2 radii, float startDegrees, float sweepDegrees)
    {
        var radius = MathF.Max(radii.X, radii.Y);
        var maxStep = radius > Tolerance ? 2f * MathF.Acos(1f - Tolerance / radius) : MathF.PI / 2f;
        var sweep = sweepDegrees * MathF.PI / 180f;
        var start = startDegrees * MathF.PI / 180f;
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / maxStep));
        for (var i = 0; i <= steps; i++)
        {
            var angle = start + sweep * i / steps;
            LineTo(center + radii * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        return this;
    }

    public VectorPath ArcTo(Vector2 center, float radius, float startDegrees, float sweepDegrees) =>
        ArcTo(center, new Vector2(radius), startDegrees, sweepDegrees);

    public VectorPath Close()
    {
        EndContour(closed: true);
        return this;
    }

    /// <summary>Adds every contour of <paramref name="other"/>, so one fill can combine shapes (and cut holes with <see cref="FillRule.EvenOdd"/>).</summary>
    public VectorPath Add(VectorPath other)
    {
        EndContour(closed: false);
        _contours.AddRange(other.Contours);
        return this;
    }

    public static VectorPath Circle(Vector2 center, float radius) => Ellipse(center, radius, radius);

    public static VectorPath Ellipse(Vector2 center, float radiusX, float radiusY) =>
        new VectorPath().ArcTo(center, new Vector2(radiusX, radiusY), 0f, 360f).Close();

    public static VectorPath Rectangle(Rect rect) =>
        Polygon(rect.Min, new Vector2(rect.XMax, rect.Y), rect.Max, new Vector2(rect.X, rect.YMax));

    /// <summary>A rectangle with quarter-circle corners; the radius is capped at half the shorter side.</summary>
    public static VectorPath RoundedRect(Rect rect, float cornerRadius)
    {
        var r = MathF.Min(cornerRadius, MathF.Min(rect.Width, rect.Height) / 2f);
        return new VectorPath()
            .ArcTo(new Vector2(rect.X + r, rect.Y + r), r, 180f, 90f)
            .ArcTo(new Vector2(rect.XMax - r, rect.Y + r), r, 270f, 90f)
            .ArcTo(new Vector2(rect.XMax - r, rect.YMax - r), r, 0f, 90f)
            .ArcTo(new Vector2(rect.X + r, rect.YMax - r), r, 90f, 90f)
            .Close();
    }

    public static VectorPath Polygon(params ReadOnlySpan<Vector2> points) => Polyline(points).Close();

    /// <summary>An open run of straight segments, for strokes.</summary>
    public static VectorPath Polyline(params ReadOnlySpan<Vector2> points)
    {
        var path = new VectorPath();
        foreach (var point in points)
        {
            path.LineTo(point);
        }
        return path;
    }

    private Vector2 CurrentPoint() =>
        _current.Count > 0 ? _current[^1] : throw new InvalidOperationException("a curve needs a current point: start with MoveTo");

    private static int StepsFor(float squaredSteps) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(squaredSteps)), 1, 512);

    private void EndContour(bool closed)
    {
        if (_current.Count > 0)
        {
            _contours.Add(new Contour(_current, closed));
            _current = [];
        }
    }
}
