using Veverovi.Engine.Hosting;

namespace Veverovi.Game.UI.Icons;

public static class RendererIconExtensions
{
    /// <summary>Uploads <paramref name="image"/> as a texture of this renderer and answers a sprite showing all of it.</summary>
    public static Sprite CreateSprite(this IRenderer renderer, RgbaImage image) =>
        Sprite.Whole(renderer.CreateTexture(image.Width, image.Height, image.Rgba));
}
