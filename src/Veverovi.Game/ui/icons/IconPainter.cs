using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.UI.Icons.Vector;

namespace Veverovi.Game.UI.Icons;

/// <summary>
/// Draws one icon in the game's sticker style on a <see cref="DesignSize"/>-unit square, scaled to the
/// pixel size asked for: flat fills, each part ringed by a <see cref="OutlineWidth"/>-unit outline in a
/// darker shade of its own colour, and soft white shines.
/// </summary>
public sealed class IconPainter
{
    public const float DesignSize = 128f;
    public const float OutlineWidth = 4f;
    private const float ShineAlpha = 0.55f;

    private readonly VectorCanvas _canvas;

    public IconPainter(int size)
    {
        _canvas = new VectorCanvas(size, size);
        _canvas.PushTransform(Matrix3x2.CreateScale(size / DesignSize));
    }

    public static Vector2 P(float x, float y) => new(x, y);

    /// <summary>A filled part outlined in a darker shade of its fill; <paramref name="inside"/> adds its second tone.</summary>
    public void Part(VectorPath shape, Color fill, Action? inside = null, FillRule rule = FillRule.NonZero) =>
        Part(shape, fill, Palette.Outline(fill), inside, rule);

    /// <summary>
    /// Fills <paramref name="shape"/>, runs <paramref name="inside"/> clipped to it (shading, stripes, details)
    /// and rings it with <paramref name="outline"/> last, so the details never cover the outline.
    /// </summary>
    public void Part(VectorPath shape, Paint fill, Color outline, Action? inside = null, FillRule rule = FillRule.NonZero)
    {
        _canvas.Fill(shape, fill, rule);
        if (inside is not null)
        {
            _canvas.PushClip(shape, rule);
            inside();
            _canvas.PopClip();
        }
        _canvas.Stroke(shape, OutlineWidth, outline);
    }

    /// <summary>A thick line drawn as a part: <paramref name="width"/> units across, outline included.</summary>
    public void Tube(VectorPath path, float width, Color fill) => Tube(path, width, fill, Palette.Outline(fill));

    public void Tube(VectorPath path, float width, Color fill, Color outline)
    {
        _canvas.Stroke(path, width, outline);
        _canvas.Stroke(path, width - 2f * OutlineWidth, fill);
    }

    public void Fill(VectorPath shape, Paint paint, FillRule rule = FillRule.NonZero) => _canvas.Fill(shape, paint, rule);

    public void Stroke(VectorPath path, float width, Paint paint) => _canvas.Stroke(path, width, paint);

    /// <summary>A soft white highlight line, the light catching a part.</summary>
    public void Shine(VectorPath path, float width = 6f) => _canvas.Stroke(path, width, Palette.White.WithAlpha(ShineAlpha));

    /// <summary>Runs <paramref name="draw"/> turned by <paramref name="degrees"/> (clockwise on screen) round <paramref name="pivot"/>.</summary>
    public void Rotated(float degrees, Vector2 pivot, Action draw) =>
        Transformed(Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot), draw);

    /// <summary>Runs <paramref name="draw"/> in coordinates whose origin is <paramref name="origin"/>, turned by <paramref name="degrees"/>.</summary>
    public void Placed(Vector2 origin, float degrees, Action draw) =>
        Transformed(Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(origin), draw);

    /// <summary>Runs <paramref name="draw"/> with its coordinates moved through <paramref name="local"/> first.</summary>
    public void Transformed(Matrix3x2 local, Action draw)
    {
        _canvas.PushTransform(local);
        draw();
        _canvas.PopTransform();
    }

    public RgbaImage Finish() => _canvas.ToImage();
}
