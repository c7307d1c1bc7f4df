using System.Text;
using Raylib_cs;
using Veverovi.Engine.Text;
using static Raylib_cs.Raylib;
using EngineFont = Veverovi.Engine.Text.Font;
using RaylibFont = Raylib_cs.Font;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Glyph atlases of each font, baked on first use at the pixel size text shows at in the window
/// (rounded up to a size step), so text is rasterized near its final size and stays crisp. The
/// atlases hold Latin script plus every character handed to <see cref="AddCharacters"/> or drawn;
/// a new character rebakes the atlases lazily. A font without a file uses raylib's built-in font.
/// </summary>
internal sealed class BakedFonts : IDisposable
{
    private const int SmallestBake = 12;
    private const int LargestBake = 256;

    private readonly HashSet<int> _codepoints = [];
    private readonly Dictionary<(EngineFont Font, int Size), RaylibFont> _atlases = [];
    private readonly Action<int> _unloaded;
    private int[] _codepointArray = [];

    /// <param name="unloaded">Told the texture id of every atlas let go, so no copy of it outlives it.</param>
    public BakedFonts(Action<int> unloaded)
    {
        _unloaded = unloaded;
        for (var code = 0x20; code <= 0x17F; code++)
        {
            if (code is < 0x7F or >= 0xA0)
            {
                _codepoints.Add(code);
            }
        }
        AddCharacters("€–—‘’‚“”„•…‹›™");
    }

    /// <summary>Makes sure these characters are in every atlas (the texts of the language table, say).</summary>
    public void AddCharacters(string text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            added |= !Rune.IsControl(rune) && _codepoints.Add(rune.Value);
        }
        if (added || _codepointArray.Length == 0)
        {
            _codepointArray = _codepoints.Order().ToArray();
            UnloadAtlases();
        }
    }

    public RaylibFont Get(EngineFont font, float windowPixelSize)
    {
        if (font.FilePath is null)
        {
            return GetFontDefault();
        }
        var size = BakeSize(windowPixelSize);
        if (!_atlases.TryGetValue((font, size), out var atlas))
        {
            atlas = LoadFontEx(font.FilePath, size, _codepointArray, _codepointArray.Length);
            SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);
            _atlases.Add((font, size), atlas);
        }
        return atlas;
    }

    /// <summary>Sizes step by 4 px up to 64, by 8 up to 128, by 16 beyond.</summary>
    internal static int BakeSize(float pixelSize)
    {
        var wanted = (int)MathF.Ceiling(Math.Clamp(pixelSize, SmallestBake, LargestBake));
        var step = wanted <= 64 ? 4 : wanted <= 128 ? 8 : 16;
        return (wanted + step - 1) / step * step;
    }

    public void Dispose() => UnloadAtlases();

    private void UnloadAtlases()
    {
        foreach (var atlas in _atlases.Values)
        {
            _unloaded((int)atlas.Texture.Id);
            UnloadFont(atlas);
        }
        _atlases.Clear();
    }
}
