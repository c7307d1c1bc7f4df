using System.Numerics;
using System.Runtime.CompilerServices;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.UI.Icons.Vector;

/// <summary>
/// An RGBA drawing surface for vector paths: anti-aliased fills and strokes composited source-over, an
/// optional clip by a path, and a transform stack from path units to pixels. Colours are blended
/// premultiplied and handed out as straight-alpha bytes, top row first.
/// </summary>
public sealed class VectorCanvas
{
    private readonly float[] _premultiplied;
    private readonly CoverageRasterizer _rasterizer;
    private readonly Stack<Matrix3x2> _transforms = new();
    private readonly Stack<float[]> _clips = new();

    public VectorCanvas(int width, int height)
    {
        _rasterizer = new CoverageRasterizer(width, height);
        Width = width;
        Height = height;
        _premultiplied = new float[width * height * RgbaPixels.BytesPerPixel];
    }

    public int Width { get; }

    public int Height { get; }

    public Matrix3x2 Transform { get; private set; } = Matrix3x2.Identity;

    /// <summary>Applies <paramref name="local"/> before the current transform until the matching <see cref="PopTransform"/>.</summary>
    public void PushTransform(Matrix3x2 local)
    {
        _transforms.Push(Transform);
        Transform = local * Transform;
    }

    public void PopTransform() => Transform = _transforms.Pop();

    public void Fill(VectorPath path, Paint paint, FillRule rule = FillRule.NonZero) =>
        Composite(Rasterize(ContourPoints(path), rule), paint.Transformed(Transform));

    /// <summary>Strokes every contour <paramref name="width"/> path units wide, with round caps and joins.</summary>
    public void Stroke(VectorPath path, float width, Paint paint) =>
        Composite(Rasterize(Stroker.Outline(path.Contours, width), FillRule.NonZero), paint.Transformed(Transform));

    /// <summary>Limits further drawing to the inside of <paramref name="path"/>, within any clip already in force.</summary>
    public void PushClip(VectorPath path, FillRule rule = FillRule.NonZero)
    {
        var bounds = Rasterize(ContourPoints(path), rule);
        var clip = new float[Width * Height];
        for (var y = bounds.Y0; y < bounds.Y1; y++)
        {
            for (var x = bounds.X0; x < bounds.X1; x++)
            {
                var index = y * Width + x;
                clip[index] = _rasterizer.CoverageAt(index) * ClipAt(index);
            }
        }
        _clips.Push(clip);
    }

    public void PopClip() => _clips.Pop();

    public RgbaImage ToImage()
    {
        var bytes = new byte[_premultiplied.Length];
        for (var i = 0; i < bytes.Length; i += RgbaPixels.BytesPerPixel)
        {
            var alpha = _premultiplied[i + 3];
            var unpremultiply = alpha > 0f ? 1f / alpha : 0f;
            bytes[i] = ToByte(_premultiplied[i] * unpremultiply);
            bytes[i + 1] = ToByte(_premultiplied[i + 1] * unpremultiply);
            bytes[i + 2] = ToByte(_premultiplied[i + 2] * unpremultiply);
            bytes[i + 3] = ToByte(alpha);
        }
        return new RgbaImage(Width, Height, bytes);
    }

    private static IEnumerable<IReadOnlyList<Vector2>> ContourPoints(VectorPath path) =>
        path.Contours.Select(contour => contour.Points);

    private PixelBounds Rasterize(IEnumerable<IReadOnlyList<Vector2>> polygons, FillRule rule)
    {
        var transform = Transform;
        var placed = polygons.Select(polygon => (IReadOnlyList<Vector2>)polygon.Select(point => Vector2.Transform(point, transform)).ToArray());
        return _rasterizer.Rasterize(placed, rule);
    }

    // Each icon is drawn only once, so the hot loops are compiled fully optimised from their first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Composite(PixelBounds bounds, Paint paint)
    {
        for (var y = bounds.Y0; y < bounds.Y1; y++)
        {
            for (var x = bounds.X0; x < bounds.X1; x++)
            {
                var index = y * Width + x;
                var cover = _rasterizer.CoverageAt(index) * ClipAt(index);
                if (cover > 0f)
                {
                    Blend(index, cover, paint.At(new Vector2(x + 0.5f, y + 0.5f)));
                }
            }
        }
    }

    private float ClipAt(int index) => _clips.Count > 0 ? _clips.Peek()[index] : 1f;

    private void Blend(int pixel, float cover, Color color)
    {
        var alpha = color.A * cover;
        var keep = 1f - alpha;
        var i = pixel * RgbaPixels.BytesPerPixel;
        _premultiplied[i] = color.R * alpha + _premultiplied[i] * keep;
        _premultiplied[i + 1] = color.G * alpha + _premultiplied[i + 1] * keep;
        _premultiplied[i + 2] = color.B * alpha + _premultiplied[i + 2] * keep;
        _premultiplied[i + 3] = alpha + _premultiplied[i + 3] * keep;
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
