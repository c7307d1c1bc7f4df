using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Game.UI.Icons;

/// <summary>Tightly packed 8-bit RGBA pixels with straight alpha, top row first: the form a renderer's texture takes.</summary>
public sealed class RgbaImage
{
    private readonly byte[] _rgba;

    public RgbaImage(int width, int height, byte[] rgba)
    {
        RgbaPixels.Require(width, height, rgba);
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public ReadOnlySpan<byte> Rgba => _rgba;

    public Color PixelAt(int x, int y)
    {
        var i = (y * Width + x) * RgbaPixels.BytesPerPixel;
        return new Color(_rgba[i] / 255f, _rgba[i + 1] / 255f, _rgba[i + 2] / 255f, _rgba[i + 3] / 255f);
    }
}
