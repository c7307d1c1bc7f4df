using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

using Veverovi.Game.UI;

namespace Veverovi.Desktop.TestPicture;

/// <summary>
/// Icons painted into RGBA pixels in code: a shape given by a signed distance (negative inside),
/// filled with one colour, outlined with a darker one, edges smoothed over a pixel.
/// </summary>
internal static class ProceduralIcons
{
    public const int IconSize = 128;
    public const int PanelSize = 96;
    public const float PanelBorder = 36f;

    /// <summary>A cut gem: a hexagon-topped diamond with a lighter crown.</summary>
    public static byte[] Gem()
    {
        Vector2[] outline = [new(0.22f, 0.36f), new(0.38f, 0.18f), new(0.62f, 0.18f), new(0.78f, 0.36f), new(0.5f, 0.84f)];
        return Paint(IconSize, point =>
        {
            var distance = PolygonDistance(point, outline);
            var crown = point.Y < 0.36f ? 0.35f : 0f;
            return (distance, Color.Lerp(Palette.Diamond, Palette.White, crown));
        }, Palette.DiamondOutline, outlineWidth: 4f / IconSize);
    }

    /// <summary>A heart, the soft currency.</summary>
    public static byte[] Heart() => Paint(IconSize, point =>
    {
        var p = (point - new Vector2(0.5f, 0.55f)) * 2.4f;
        p.Y = -p.Y;
        var q = new Vector2(MathF.Abs(p.X), p.Y);
        var distance = q.Y + q.X > 1f
            ? (q - new Vector2(0.25f, 0.75f)).Length() - MathF.Sqrt(2f) / 4f
            : MathF.Min((q - new Vector2(0f, 1f)).Length(), (q - 0.5f * MathF.Max(q.X + q.Y, 0f) * Vector2.One).Length())
              * MathF.Sign(q.X - q.Y);
        return (distance / 2.4f, Palette.Cell);
    }, Palette.CellOutline, outlineWidth: 4f / IconSize);

    /// <summary>A white rounded panel with a soft border, for 9-slicing at <see cref="PanelBorder"/>.</summary>
    public static byte[] Panel() => Paint(PanelSize, point =>
    {
        var q = Vector2.Abs(point - new Vector2(0.5f)) - new Vector2(0.5f - 0.32f - 1.5f / PanelSize);
        var distance = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - 0.32f;
        return (distance, Palette.White);
    }, Palette.Prestige, outlineWidth: 5f / PanelSize);

    private static byte[] Paint(int size, Func<Vector2, (float Distance, Color Fill)> shape, Color outline, float outlineWidth)
    {
        var pixels = new byte[size * size * RgbaPixels.BytesPerPixel];
        var pixel = 1f / size;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (distance, fill) = shape(new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel));
                var coverage = Math.Clamp(0.5f - distance / pixel, 0f, 1f);
                var inOutline = Math.Clamp((distance + outlineWidth) / pixel + 0.5f, 0f, 1f);
                var color = Color.Lerp(fill, outline, inOutline);
                var at = (y * size + x) * RgbaPixels.BytesPerPixel;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (color.R8, color.G8, color.B8, (byte)(coverage * 255f));
            }
        }
        return pixels;
    }

    /// <summary>Signed distance to a convex polygon whose points run clockwise on screen.</summary>
    private static float PolygonDistance(Vector2 point, Vector2[] polygon)
    {
        var outside = float.MinValue;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var edge = Vector2.Normalize(b - a);
            var normal = new Vector2(edge.Y, -edge.X);
            outside = MathF.Max(outside, Vector2.Dot(point - a, normal));
        }
        return outside;
    }
}
