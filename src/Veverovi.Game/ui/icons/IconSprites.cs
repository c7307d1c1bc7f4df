using Veverovi.Engine.Hosting;
using Veverovi.Game.Economy;

namespace Veverovi.Game.UI.Icons;

/// <summary>
/// The icons as sprites of one renderer: each texture is made the first time it is asked for and shared
/// after that. Disposing gives every texture back to the renderer.
/// </summary>
public sealed class IconSprites(IconLibrary library, IRenderer renderer) : IDisposable
{
    private readonly Dictionary<IconId, Sprite> _sprites = [];

    public Sprite Get(IconId id)
    {
        if (!_sprites.TryGetValue(id, out var sprite))
        {
            sprite = renderer.CreateSprite(library.Get(id));
            _sprites[id] = sprite;
        }
        return sprite;
    }

    public Sprite GetForElement(ElementType element) => Get(IconLibrary.IconFor(element));

    public void Dispose()
    {
        foreach (var sprite in _sprites.Values)
        {
            renderer.DestroyTexture(sprite.Texture);
        }
        _sprites.Clear();
    }
}
