using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Veverovi.Engine.Hosting;
using Veverovi.Game.Presentation.Characters;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Gameplay.BottomBar;

/// <summary>
/// Each character's portrait and its locked silhouette, as sprites. The pictures are painted once per process
/// (the same for every window) and uploaded once per renderer the first time a screen asks for them.
/// </summary>
public sealed class CharacterPortraits
{
    /// <summary>Pixels across a portrait: the bottom bar's disc and the unlock card's picture, at full canvas size.</summary>
    public const int Size = 160;

    private static readonly ConcurrentDictionary<int, RgbaImage> Painted = new();
    private static readonly ConditionalWeakTable<IRenderer, CharacterPortraits> ByRenderer = new();

    private readonly IRenderer _renderer;
    private readonly Dictionary<(int Index, bool Locked), Sprite> _sprites = [];

    private CharacterPortraits(IRenderer renderer) => _renderer = renderer;

    public static CharacterPortraits For(IRenderer renderer) => ByRenderer.GetValue(renderer, static r => new CharacterPortraits(r));

    /// <summary>The made-over character, or for a locked one its outline in one dark colour.</summary>
    public Sprite Get(int index, bool locked)
    {
        if (!_sprites.TryGetValue((index, locked), out var sprite))
        {
            var portrait = Painted.GetOrAdd(index, static i => PortraitPainter.Paint(CharacterDesigns.Get(i), Size));
            sprite = _renderer.CreateSprite(locked ? PortraitPainter.Silhouette(portrait, Palette.IconDark) : portrait);
            _sprites[(index, locked)] = sprite;
        }
        return sprite;
    }
}
