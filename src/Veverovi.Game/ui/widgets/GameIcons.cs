using System.Runtime.CompilerServices;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Game.Economy;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// The one place screens get icon sprites from. Each icon is painted once per process and uploaded once per
/// renderer; a name without a drawing answers no sprite (the image then shows only its colour) and is logged once.
/// </summary>
public sealed class GameIcons
{
    private static readonly Dictionary<string, byte[]> PaintedPixels = new();
    private readonly IRenderer _renderer;
    private readonly Dictionary<string, Sprite?> _sprites = new();

    private static readonly ConditionalWeakTable<IRenderer, GameIcons> ByRenderer = new();

    private GameIcons(IRenderer renderer) => _renderer = renderer;

    /// <summary>The icons of one renderer; their textures belong to it.</summary>
    public static GameIcons For(IRenderer renderer) => ByRenderer.GetValue(renderer, static r => new GameIcons(r));

    /// <summary>The icon of a makeover procedure; content names its icons after the procedure.</summary>
    public Sprite? ForElement(ElementType elementType) => Get(elementType.ToString().ToLowerInvariant());

    public Sprite? Get(string name)
    {
        if (_sprites.TryGetValue(name, out var known))
        {
            return known;
        }
        var sprite = Create(name);
        _sprites[name] = sprite;
        return sprite;
    }

    private Sprite? Create(string name)
    {
        if (!StickerDrawings.Contains(name))
        {
            Log.Warning($"No icon is drawn for '{name}'; its image shows a plain colour");
            return null;
        }
        if (!PaintedPixels.TryGetValue(name, out var pixels))
        {
            pixels = StickerPainter.Paint(StickerDrawings.LayersOf(name));
            PaintedPixels[name] = pixels;
        }
        return Sprite.Whole(_renderer.CreateTexture(StickerPainter.Size, StickerPainter.Size, pixels));
    }
}
