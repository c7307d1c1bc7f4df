using System.Text;

namespace Veverovi.Engine.Text;

/// <summary>A named font: its file (null when none could be read) and the metrics every host measures with.</summary>
public sealed class Font
{
    public Font(string name, string? filePath, FontMetrics metrics)
    {
        Name = name;
        FilePath = filePath;
        Metrics = metrics;
    }

    public string Name { get; }

    /// <summary>The font file the window rasterizes; null means its built-in font stands in.</summary>
    public string? FilePath { get; }

    public FontMetrics Metrics { get; }

    public float MeasureWidth(string text, float pixelSize)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += Advance(rune, pixelSize);
        }
        return width;
    }

    public float Advance(Rune rune, float pixelSize) => Metrics.Advance(rune.Value == '\t' ? ' ' : rune.Value, pixelSize);

    public override string ToString() => Name;
}
