using Veverovi.Engine.Core;

namespace Veverovi.Engine.Text;

/// <summary>Laid-out text ready to draw: its runs, how many lines it took and the rectangle it covers.</summary>
public sealed record TextLayout(IReadOnlyList<GlyphRun> Runs, int LineCount, Rect Bounds, float FontSize)
{
    /// <summary>False when the text is wider or taller than its box even at the size chosen.</summary>
    public bool Fits { get; init; } = true;
}
