/*
 * Builds one opaque image from many. Compose sizes all cells by the widest and the tallest image,
 * fills the sheet with the background, then blends each image in row by row. Smaller images sit at
 * the top left of their cell, and unused cells stay plain.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Game.UI.Icons;

/// <summary>Lays images out in a grid on a plain background, for reviewing the art side by side.</summary>
public static class ContactSheet
{
    public static RgbaImage Compose(IReadOnlyList<RgbaImage> images, int columns, int gap, Color background)
    {
        // Both checks come before the arithmetic: Max fails on an empty list and the row count
        // divides by columns.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(images.Count);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        var cellWidth = images.Max(image => image.Width) + gap;
        var cellHeight = images.Max(image => image.Height) + gap;
        // Rounds up, so 5 images in 3 columns give (5 + 2) / 3 = 2 rows.
        var rows = (images.Count + columns - 1) / columns;
        // Each cell carries one gap, so the extra one closes the far edge.
        var width = columns * cellWidth + gap;
        var height = rows * cellHeight + gap;
        var sheet = new byte[width * height * RgbaPixels.BytesPerPixel];
        Paint(sheet, 0, 0, width, height, width, background);
        for (var i = 0; i < images.Count; i++)
        {
            Place(sheet, width, images[i], gap + i % columns * cellWidth, gap + i / columns * cellHeight, background);
        }
        return new RgbaImage(width, height, sheet);
    }

    private static void Paint(byte[] sheet, int left, int top, int width, int height, int stride, Color color)
    {
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                Write(sheet, (y * stride + x) * RgbaPixels.BytesPerPixel, color);
            }
        }
    }

    private static void Place(byte[] sheet, int stride, RgbaImage image, int left, int top, Color background)
    {
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var pixel = image.PixelAt(x, y);
                // Alpha serves only as the blend weight; 0 leaves the background and 1 the pixel's
                // own colour.
                var over = Color.Lerp(background, pixel with { A = 1f }, pixel.A);
                Write(sheet, ((top + y) * stride + left + x) * RgbaPixels.BytesPerPixel, over);
            }
        }
    }

    private static void Write(byte[] sheet, int index, Color color)
    {
        sheet[index] = color.R8;
        sheet[index + 1] = color.G8;
        sheet[index + 2] = color.B8;
        sheet[index + 3] = 255;
    }
}
