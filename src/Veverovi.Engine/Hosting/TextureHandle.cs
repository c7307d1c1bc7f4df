namespace Veverovi.Engine.Hosting;

/// <summary>A texture owned by the renderer that made it; the id means nothing to any other renderer.</summary>
public readonly record struct TextureHandle(int Id, int Width, int Height)
{
    public bool IsValid => Id > 0;
}
