using System.Runtime.CompilerServices;
using Veverovi.Engine.Hosting;
using Veverovi.Game.Economy;
using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// The one place screens get icon sprites from: the icon set is painted once per process, and each icon is
/// uploaded once per renderer the first time a screen asks for it.
/// </summary>
public sealed class GameIcons
{
    private static readonly Lazy<IconLibrary> Library = new(() => new IconLibrary());
    private static readonly ConditionalWeakTable<IRenderer, GameIcons> ByRenderer = new();

    private readonly IconSprites _sprites;

    private GameIcons(IRenderer renderer) => _sprites = new IconSprites(Library.Value, renderer);

    /// <summary>The icons of one renderer; their textures belong to it.</summary>
    public static GameIcons For(IRenderer renderer) => ByRenderer.GetValue(renderer, static r => new GameIcons(r));

    public Sprite Get(IconId id) => _sprites.Get(id);

    /// <summary>The icon of a makeover procedure.</summary>
    public Sprite ForElement(ElementType elementType) => _sprites.GetForElement(elementType);
}
