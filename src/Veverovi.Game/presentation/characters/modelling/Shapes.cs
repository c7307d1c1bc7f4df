using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Characters.Modelling;

/// <summary>
/// The primitive builders. Closed shapes face outward; u runs around the shape (0 at its front, +Z),
/// v from its bottom (or its start) to its top (or its end).
/// </summary>
public static class Shapes
{
    /// <summary>The point of an ellipsoid at longitude u (0..1, front at 0.5) and latitude v (0 bottom, 1 top).</summary>
    public static Vector3 EllipsoidPoint(Vector3 radii, float u, float v)
    {
        var (longitude, latitude) = (Longitude(u), Latitude(v));
        var ring = MathF.Cos(latitude);
        return new Vector3(MathF.Sin(longitude) * ring * radii.X, MathF.Sin(latitude) * radii.Y, MathF.Cos(longitude) * ring * radii.Z);
    }

    /// <summary>The longitude in radians of u: −π at u = 0 (the back), 0 at u = 0.5 (the front).</summary>
    public static float Longitude(float u) => (u - 0.5f) * MathF.Tau;

    public static float Latitude(float v) => (v - 0.5f) * MathF.PI;

    public static MeshBuilder Ellipsoid(Vector3 radii, Color color, int columns = 32, int rows = 16)
    {
        var builder = new MeshBuilder();
        builder.AddSurface(columns, rows, (u, v) => EllipsoidPoint(radii, u, v), color);
        return builder;
    }

    public static MeshBuilder Sphere(float radius, Color color, int columns = 32, int rows = 16) =>
        Ellipsoid(new Vector3(radius), color, columns, rows);

    /// <summary>
    /// Turns a profile of (radius, height) points, listed from bottom to top, around the Y axis, with
    /// <paramref name="rows"/> rings along a smooth curve through the points (one ring per point when 0).
    /// A profile point with radius 0 closes the shape there.
    /// </summary>
    public static MeshBuilder Lathe(IReadOnlyList<Vector2> profile, Color color, int columns = 32, int rows = 0)
    {
        var builder = new MeshBuilder();
        builder.AddSurface(columns, rows > 0 ? rows : profile.Count - 1, (u, v) =>
        {
            var point = SampleProfile(profile, v);
            var longitude = Longitude(u);
            return new Vector3(MathF.Sin(longitude) * point.X, point.Y, MathF.Cos(longitude) * point.X);
        }, color);
        return builder;
    }

    /// <summary>An upright capsule: a cylinder of <paramref name="height"/> between two hemispheres.</summary>
    public static MeshBuilder Capsule(float radius, float height, Color color, int columns = 24, int capRows = 6)
    {
        var profile = new List<Vector2>();
        for (var i = 0; i <= capRows; i++)
        {
            var angle = -MathF.PI / 2f + MathF.PI / 2f * i / capRows;
            profile.Add(new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius - height / 2f));
        }
        for (var i = 0; i <= capRows; i++)
        {
            var angle = MathF.PI / 2f * i / capRows;
            profile.Add(new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius + height / 2f));
        }
        return Lathe(profile, color, columns);
    }

    /// <summary>
    /// Sweeps a closed cross-section along a path. <paramref name="section"/> gives, for a place t
    /// along the path (0..1) and an angle a (0..1 around), the point of the cross-section in the
    /// path's frame (x along its normal, y along its binormal; see <see cref="PathFrame.Along"/> for
    /// <paramref name="normalHint"/>). Both ends are capped unless told otherwise.
    /// </summary>
    public static MeshBuilder Sweep(IReadOnlyList<Vector3> path, Func<float, float, Vector2> section, Color color,
        int sides = 8, bool capEnds = true, Vector3? normalHint = null)
    {
        var frames = PathFrame.Along(path, normalHint);
        var builder = new MeshBuilder();
        var steps = path.Count - 1;
        builder.AddSurface(sides, steps, (a, t) =>
        {
            var frame = frames[(int)MathF.Round(t * steps)];
            var point = section(t, a);
            return frame.Origin + frame.Normal * point.X + frame.Binormal * point.Y;
        }, color);
        if (capEnds)
        {
            var ring = Enumerable.Range(0, sides + 1).ToArray();
            builder.AddCap(ring, path[0], new Vector2(0.5f, 0f), facingForward: false);
            builder.AddCap(ring.Select(i => i + steps * (sides + 1)).ToArray(), path[^1], new Vector2(0.5f, 1f), facingForward: true);
        }
        return builder;
    }

    /// <summary>A round tube along a path whose radius may change along it (0..1).</summary>
    public static MeshBuilder Tube(IReadOnlyList<Vector3> path, Func<float, float> radius, Color color, int sides = 8) =>
        Sweep(path, (t, a) => Ellipse(a, radius(t), radius(t)), color, sides);

    /// <summary>The point at angle a (0..1 around) of an ellipse with half-axes x and y.</summary>
    public static Vector2 Ellipse(float a, float x, float y) =>
        new(MathF.Cos(a * MathF.Tau) * x, MathF.Sin(a * MathF.Tau) * y);

    /// <summary>
    /// A flat outline (counter-clockwise, convex around its centre) made <paramref name="depth"/> thick
    /// along Z, both faces capped. A straight path along +Z has the frame (+X, +Y), so the outline maps straight across.
    /// </summary>
    public static MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float depth, Color color)
    {
        var path = new[] { new Vector3(0f, 0f, -depth / 2f), new Vector3(0f, 0f, depth / 2f) };
        var center = outline.Aggregate(Vector2.Zero, (sum, point) => sum + point) / outline.Count;
        var builder = Sweep(path, (_, a) => SampleClosed(outline, a), color, outline.Count, capEnds: false);
        var sides = outline.Count;
        builder.AddCap(Enumerable.Range(0, sides + 1).ToArray(), new Vector3(center, -depth / 2f), new Vector2(0.5f, 0f), facingForward: false);
        builder.AddCap(Enumerable.Range(sides + 1, sides + 1).ToArray(), new Vector3(center, depth / 2f), new Vector2(0.5f, 1f), facingForward: true);
        return builder;
    }

    /// <summary>The point at v (0..1) of a Catmull-Rom curve through the profile points.</summary>
    public static Vector2 SampleProfile(IReadOnlyList<Vector2> profile, float v)
    {
        var position = Math.Clamp(v, 0f, 1f) * (profile.Count - 1);
        var index = Math.Min((int)position, profile.Count - 2);
        var t = position - index;
        Vector2 At(int i) => profile[Math.Clamp(i, 0, profile.Count - 1)];
        return CatmullRom(At(index - 1), At(index), At(index + 1), At(index + 2), t);
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var (t2, t3) = (t * t, t * t * t);
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private static Vector2 SampleClosed(IReadOnlyList<Vector2> outline, float a) =>
        outline[(int)MathF.Round(a * outline.Count) % outline.Count];
}
