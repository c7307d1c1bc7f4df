using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Game.Presentation.Characters.Textures;

/// <summary>An RGBA picture made in code, top row first, that a renderer turns into a texture.</summary>
public sealed class TextureImage
{
    public TextureImage(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * RgbaPixels.BytesPerPixel];
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Fills every pixel from its centre's texture coordinate (u right, v down, both 0..1).</summary>
    public TextureImage Fill(Func<float, float, Color> shade)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                SetPixel(x, y, shade((x + 0.5f) / Width, (y + 0.5f) / Height));
            }
        }
        return this;
    }

    public void SetPixel(int x, int y, Color color)
    {
        var index = (y * Width + x) * RgbaPixels.BytesPerPixel;
        Pixels[index] = color.R8;
        Pixels[index + 1] = color.G8;
        Pixels[index + 2] = color.B8;
        Pixels[index + 3] = color.A8;
    }

    public Color GetPixel(int x, int y)
    {
        var index = (y * Width + x) * RgbaPixels.BytesPerPixel;
        return new Color(Pixels[index] / 255f, Pixels[index + 1] / 255f, Pixels[index + 2] / 255f, Pixels[index + 3] / 255f);
    }

    public TextureHandle Upload(IRenderer renderer) => renderer.CreateTexture(Width, Height, Pixels);
}
