/*
 * Projects meshes orthographically onto a square pixel grid and turns the result into an image
 * with alpha. Draw transforms, shades and splits a mesh into triangles, and Fill writes those that
 * win the depth test into the shared colour and depth buffers. ToImage then averages blocks of
 * samples into final pixels, so it belongs after the last Draw. The buffers are set up only in the
 * constructor, so successive Draw calls build up one picture.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters.Modelling;
using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// A square picture of character space seen straight from the front (+Z toward the viewer, no perspective),
/// filled triangle by triangle with a depth buffer: enough to paint a portrait without the graphics card.
/// </summary>
public sealed class PortraitCanvas
{
    private readonly int _size;
    private readonly float _centreY;
    private readonly float _halfView;
    private readonly Vector3[] _colour;
    /// <summary>
    /// Z of the nearest surface so far, larger being nearer. Negative infinity marks a sample
    /// nothing has covered, which ToImage reads as transparent.
    /// </summary>
    private readonly float[] _depth;

    public PortraitCanvas(int size, float centreY, float halfView)
    {
        (_size, _centreY, _halfView) = (size, centreY, halfView);
        _colour = new Vector3[size * size];
        _depth = new float[size * size];
        Array.Fill(_depth, float.NegativeInfinity);
    }

    /// <summary>Draws a mesh moved by <paramref name="place"/>, its vertex colours times <paramref name="tint"/>, lit from <paramref name="light"/>.</summary>
    public void Draw(MeshBuilder mesh, Matrix4x4 place, Color tint, Vector3 light)
    {
        var points = mesh.Positions.Select(position => ToPicture(Vector3.Transform(position, place))).ToArray();
        // Normals need these unprojected corners, because ToPicture flips Y and scales X and Y but
        // not Z.
        var corners = mesh.Positions.Select(position => Vector3.Transform(position, place)).ToArray();
        var colours = mesh.Colors.Select(color => new Vector3(color.R * tint.R, color.G * tint.G, color.B * tint.B)).ToArray();
        var triangles = mesh.Triangles;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var normal = Vector3.Cross(corners[b] - corners[a], corners[c] - corners[a]);
            // A collapsed triangle has no direction, and normalizing its near-zero cross product
            // could yield NaN colours.
            if (normal.LengthSquared() < 1e-14f)
            {
                continue;
            }
            normal = Vector3.Normalize(normal);
            // Seen from either side: the lit side is the one facing the viewer.
            var facing = normal.Z < 0f ? -normal : normal;
            // Ambient, diffuse and a rim term that grows as the surface turns edge-on. With a unit
            // light whose Z is 0.77, a surface facing the viewer gets 0.62 + 0.5 * 0.77, about
            // 1.0. Values above 1 are kept until ToByte clamps them.
            var shade = 0.62f + 0.5f * MathF.Max(0f, Vector3.Dot(facing, light)) + 0.18f * (1f - facing.Z) * (1f - facing.Z);
            Fill(points[a], points[b], points[c], colours[a] * shade, colours[b] * shade, colours[c] * shade);
        }
    }

    /// <summary>The picture averaged down by <paramref name="shrink"/>, clear outside its inscribed circle.</summary>
    public RgbaImage ToImage(int shrink)
    {
        var size = _size / shrink;
        var rgba = new byte[size * size * 4];
        var radius = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (sum, covered) = (Vector3.Zero, 0);
                for (var dy = 0; dy < shrink; dy++)
                {
                    for (var dx = 0; dx < shrink; dx++)
                    {
                        var at = (y * shrink + dy) * _size + x * shrink + dx;
                        if (!float.IsNegativeInfinity(_depth[at]))
                        {
                            sum += _colour[at];
                            covered++;
                        }
                    }
                }
                var fromCentre = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius));
                var inCircle = Math.Clamp(radius - fromCentre, 0f, 1f);
                // Dividing by the covered samples alone keeps empty ones from darkening the
                // outline; coverage goes into alpha instead. With a shrink of 2 and three samples
                // hit, the colour is the mean of three and alpha is 0.75 inside the circle.
                var colour = covered > 0 ? sum / covered : Vector3.Zero;
                var alpha = covered / (float)(shrink * shrink) * inCircle;
                var pixel = (y * size + x) * 4;
                rgba[pixel] = ToByte(colour.X);
                rgba[pixel + 1] = ToByte(colour.Y);
                rgba[pixel + 2] = ToByte(colour.Z);
                rgba[pixel + 3] = ToByte(alpha);
            }
        }
        return new RgbaImage(size, size, rgba);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    private Vector3 ToPicture(Vector3 point)
    {
        // Pixels per unit: 200 pixels with a half view of 1.5 gives 66.7, so a point 1.5 above the
        // centre lands on row 0.
        var scale = _size / (2f * _halfView);
        return new Vector3(_size / 2f + point.X * scale, _size / 2f + (_centreY - point.Y) * scale, point.Z);
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c, Vector3 colourA, Vector3 colourB, Vector3 colourC)
    {
        var area = Edge(a, b, c);
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }
        var left = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var right = Math.Min(_size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var top = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var bottom = Math.Min(_size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var pixel = new Vector3(x + 0.5f, y + 0.5f, 0f);
                // Dividing by the signed area makes the weights positive inside for either
                // winding, and they sum to 1.
                var (wa, wb, wc) = (Edge(b, c, pixel) / area, Edge(c, a, pixel) / area, Edge(a, b, pixel) / area);
                if (wa < 0f || wb < 0f || wc < 0f)
                {
                    continue;
                }
                var depth = wa * a.Z + wb * b.Z + wc * c.Z;
                var at = y * _size + x;
                // On equal depth the surface drawn first stays.
                if (depth <= _depth[at])
                {
                    continue;
                }
                _depth[at] = depth;
                _colour[at] = wa * colourA + wb * colourB + wc * colourC;
            }
        }
    }

    /// <summary>
    /// Twice the signed area of the triangle in X and Y, ignoring Z: (0,0), (4,0), (0,3) gives 12.
    /// </summary>
    private static float Edge(Vector3 from, Vector3 to, Vector3 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
