using Veverovi.Engine.Core;

namespace Veverovi.Engine.Hosting;

/// <summary>A region of a texture, optionally with 9-slice borders that keep their size when stretched.</summary>
public sealed record Sprite(TextureHandle Texture, Rect Source, Borders Borders = default)
{
    public static Sprite Whole(TextureHandle texture, Borders borders = default) =>
        new(texture, new Rect(0f, 0f, texture.Width, texture.Height), borders);
}
