/*
 * Turns an icon's layers into RGBA bytes without a renderer. Paint visits each pixel, PaintPixel
 * asks each layer's shape for its distance there, Coverage turns that into a share, and Over
 * blends the colour in.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// Paints icon layers into an RGBA square: each layer gets a darker outline, then its flat fill, with soft
/// edges one pixel wide. Later layers cover earlier ones, as on a sticker sheet.
/// </summary>
public static class StickerPainter
{
    public const int Size = 160;
    public const float OutlinePixels = 4f;
    private const float Units = 100f;

    public static byte[] Paint(IReadOnlyList<StickerLayer> layers)
    {
        var pixels = new Color[Size * Size];
        var unitsPerPixel = Units / Size;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Samples the pixel's centre: pixel 0 lies at 0.5 * 0.625 = 0.3125 units.
                var point = new Vector2((x + 0.5f) * unitsPerPixel, (y + 0.5f) * unitsPerPixel);
                pixels[y * Size + x] = PaintPixel(layers, point, unitsPerPixel);
            }
        }
        return ToBytes(pixels);
    }

    private static Color PaintPixel(IReadOnlyList<StickerLayer> layers, Vector2 point, float unitsPerPixel)
    {
        var color = Palette.Transparent;
        foreach (var layer in layers)
        {
            // Shapes answer in units, negative inside; dividing gives pixels, so edges and
            // outlines are measured in pixels.
            var distance = layer.Shape(point) / unitsPerPixel;
            if (layer.Outlined)
            {
                // Taking 4 from the distance grows the shape by 4 pixels; the fill then covers all
                // but that rim.
                color = Over(color, Palette.Outline(layer.Fill), Coverage(distance - OutlinePixels));
            }
            color = Over(color, layer.Fill, Coverage(distance));
        }
        return color;
    }

    /// <summary>
    /// On the edge, distance 0 gives 0.5; half a pixel inside gives 1, half a pixel outside 0.
    /// </summary>
    private static float Coverage(float distancePixels) => Math.Clamp(0.5f - distancePixels, 0f, 1f);

    private static Color Over(Color below, Color above, float coverage)
    {
        var alpha = above.A * coverage;
        // Also keeps the division below from meeting an outAlpha of zero.
        if (alpha <= 0f)
        {
            return below;
        }
        // Colours are not premultiplied, so dividing by outAlpha keeps a half-covered edge over
        // nothing in its full colour.
        var outAlpha = alpha + below.A * (1f - alpha);
        return new Color(
            (above.R * alpha + below.R * below.A * (1f - alpha)) / outAlpha,
            (above.G * alpha + below.G * below.A * (1f - alpha)) / outAlpha,
            (above.B * alpha + below.B * below.A * (1f - alpha)) / outAlpha,
            outAlpha);
    }

    private static byte[] ToBytes(Color[] pixels)
    {
        var bytes = new byte[pixels.Length * RgbaPixels.BytesPerPixel];
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[4 * i] = pixels[i].R8;
            bytes[4 * i + 1] = pixels[i].G8;
            bytes[4 * i + 2] = pixels[i].B8;
            bytes[4 * i + 3] = pixels[i].A8;
        }
        return bytes;
    }
}
