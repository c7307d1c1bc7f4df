namespace Veverovi.Engine.Text;

/// <summary>
/// The horizontal and vertical metrics of one font in font units. A pixel size is the distance from
/// ascent to descent, the same definition the window's glyph rasterizer uses, so measured and drawn
/// text agree.
/// </summary>
public sealed class FontMetrics
{
    private readonly IReadOnlyDictionary<int, int> _glyphOfCodepoint;
    private readonly ushort[] _advanceOfGlyph;

    public FontMetrics(int unitsPerEm, int ascent, int descent, int lineGap,
        IReadOnlyDictionary<int, int> glyphOfCodepoint, ushort[] advanceOfGlyph)
    {
        if (ascent - descent <= 0 || advanceOfGlyph.Length == 0)
        {
            throw new InvalidDataException("the font has no height or no glyph advances");
        }
        UnitsPerEm = unitsPerEm;
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        _glyphOfCodepoint = glyphOfCodepoint;
        _advanceOfGlyph = advanceOfGlyph;
    }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline in font units.</summary>
    public int Ascent { get; }

    /// <summary>Depth below the baseline in font units; negative.</summary>
    public int Descent { get; }

    public int LineGap { get; }

    public bool HasGlyph(int codepoint) => _glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>Advance width in pixels at <paramref name="pixelSize"/>; unmapped code points take the missing glyph's width.</summary>
    public float Advance(int codepoint, float pixelSize)
    {
        var glyph = _glyphOfCodepoint.TryGetValue(codepoint, out var mapped) ? mapped : 0;
        var advance = _advanceOfGlyph[Math.Min(glyph, _advanceOfGlyph.Length - 1)];
        return advance * Scale(pixelSize);
    }

    public float AscentPixels(float pixelSize) => Ascent * Scale(pixelSize);

    public float DescentPixels(float pixelSize) => -Descent * Scale(pixelSize);

    public float LineHeight(float pixelSize) => (Ascent - Descent + LineGap) * Scale(pixelSize);

    private float Scale(float pixelSize) => pixelSize / (Ascent - Descent);

    /// <summary>
    /// Plain proportions for when no font file could be read: the text still lays out sensibly
    /// and the window draws it with its built-in font at the same positions.
    /// </summary>
    public static FontMetrics Fallback { get; } = new(
        1000, 800, -200, 100,
        new Dictionary<int, int> { [' '] = 1 },
        [550, 300]);
}
