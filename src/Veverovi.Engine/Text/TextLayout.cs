using Veverovi.Engine.Core;

namespace Veverovi.Engine.Text;

/// <summary>
/// Laid-out text ready to draw: its runs, how many lines it took and the rectangle it covers. A label sets its
/// own layout again when its text changes (<see cref="TextLayouter.Relayout"/>): the run lists, the working
/// lists of the layouter and the texts of runs that read as before are kept, so a changing number makes no garbage.
/// </summary>
public sealed class TextLayout
{
    private List<GlyphRun> _runs = new();
    private List<GlyphRun> _earlierRuns = new();
    private TextSetter? _setter;

    internal TextLayout()
    {
    }

    public IReadOnlyList<GlyphRun> Runs => _runs;

    public int LineCount { get; private set; }

    public Rect Bounds { get; private set; }

    public float FontSize { get; private set; }

    /// <summary>False when the text is wider or taller than its box even at the size chosen.</summary>
    public bool Fits { get; private set; } = true;

    internal TextSetter Setter => _setter ??= new TextSetter();

    /// <summary>The runs of the last setting, kept while the new ones are made so their texts can be taken again.</summary>
    internal IReadOnlyList<GlyphRun> EarlierRuns => _earlierRuns;

    /// <summary>Starts a new setting: the runs so far become the earlier ones and the list to fill is empty.</summary>
    internal List<GlyphRun> BeginRuns()
    {
        (_runs, _earlierRuns) = (_earlierRuns, _runs);
        _runs.Clear();
        return _runs;
    }

    internal void Finish(int lineCount, Rect bounds, float fontSize, bool fits)
    {
        (LineCount, Bounds, FontSize, Fits) = (lineCount, bounds, fontSize, fits);
        _earlierRuns.Clear();
    }
}
