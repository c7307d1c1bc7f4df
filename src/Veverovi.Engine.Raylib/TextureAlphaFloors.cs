using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Raylib;

/// <summary>The lowest alpha of every uploaded texture, read from its pixels; a texture not known here draws as white (alpha 1).</summary>
internal sealed class TextureAlphaFloors
{
    private readonly Dictionary<int, float> _floors = [];

    public void Record(int textureId, ReadOnlySpan<byte> rgba)
    {
        byte lowest = byte.MaxValue;
        for (var i = 3; i < rgba.Length && lowest > 0; i += 4)
        {
            lowest = Math.Min(lowest, rgba[i]);
        }
        _floors[textureId] = lowest / 255f;
    }

    public void Forget(int textureId) => _floors.Remove(textureId);

    public float Of(TextureHandle texture) => _floors.GetValueOrDefault(texture.Id, 1f);
}
