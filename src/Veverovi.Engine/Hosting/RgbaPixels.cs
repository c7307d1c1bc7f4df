/*
 * Validates a texture's size and byte count, throwing before a bad buffer is used.
 */
namespace Veverovi.Engine.Hosting;

/// <summary>Checks for pixel buffers handed to a renderer.</summary>
public static class RgbaPixels
{
    public const int BytesPerPixel = 4;

    public static void Require(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a texture needs a positive size, not {width} x {height}");
        }
        // Widened to long before multiplying: as int, 65536 x 65536 would wrap to 0 and let an
        // empty buffer pass.
        if (rgba.Length != (long)width * height * BytesPerPixel)
        {
            throw new ArgumentException($"a {width} x {height} RGBA texture needs {width * height * BytesPerPixel} bytes, not {rgba.Length}");
        }
    }
}
