using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Text;

/// <summary>
/// The work of <see cref="TextLayouter"/> for one layout: the spans, characters and lines of the text in lists
/// that are kept from one setting to the next, so setting a changed text again makes no garbage. Best fit
/// only measures the sizes it tries and makes the runs once, at the size it chose. A run that covers the whole
/// text draws the text itself, and one that reads as the run at its place did last time keeps that text.
/// </summary>
internal sealed class TextSetter
{
    private const float Tolerance = 0.01f;

    private readonly List<SpanRange> _spans = new();
    private readonly List<StyledRune> _characters = new();
    private readonly List<LineRange> _lines = new();
    private readonly List<float> _heights = new();
    private readonly Stack<Color> _colors = new();
    private readonly Stack<float> _sizes = new();

    public void Set(TextLayout layout, string text, Rect box, TextStyle style)
    {
        text = text.Replace("\r\n", "\n");
        Read(text, style);
        var scale = 1f;
        if (style.BestFitMinSize is { } minSize && minSize < style.Size && !Fits(text, box, style, scale))
        {
            scale = ShrinkToFit(text, box, style, minSize);
        }
        var runs = layout.BeginRuns();
        var arranged = Arrange(text, box, style, scale, runs, layout.EarlierRuns);
        layout.Finish(_lines.Count, arranged.Bounds, style.Size * scale, arranged.Fits);
    }

    /// <summary>The scale of the largest whole pixel size from the minimum up that fits; the minimum's when none does.</summary>
    private float ShrinkToFit(string text, Rect box, TextStyle style, float minSize)
    {
        var low = (int)MathF.Ceiling(minSize);
        var high = (int)MathF.Ceiling(style.Size) - 1;
        var best = low / style.Size;
        var bestFits = Fits(text, box, style, best);
        while (bestFits && low < high)
        {
            var middle = (low + high + 1) / 2;
            if (Fits(text, box, style, middle / style.Size))
            {
                low = middle;
                best = middle / style.Size;
            }
            else
            {
                high = middle - 1;
            }
        }
        return best;
    }

    private void Read(string text, TextStyle style)
    {
        if (style.RichText)
        {
            RichTextParser.ParseRanges(text, style.Color, style.Size, _spans, _colors, _sizes);
        }
        else
        {
            _spans.Clear();
            _spans.Add(new SpanRange(0, text.Length, style.Color, style.Size));
        }
        _characters.Clear();
        for (var span = 0; span < _spans.Count; span++)
        {
            var index = _spans[span].Start;
            foreach (var rune in text.AsSpan(_spans[span].Start, _spans[span].Length).EnumerateRunes())
            {
                _characters.Add(new StyledRune(rune, span, index));
                index += rune.Utf16SequenceLength;
            }
        }
    }

    /// <summary>Whether the text fits the box at <paramref name="scale"/>, without making runs.</summary>
    private bool Fits(string text, Rect box, TextStyle style, float scale) =>
        Arrange(text, box, style, scale, null, []).Fits;

    /// <summary>
    /// Breaks the lines and places them at <paramref name="scale"/>; with <paramref name="runs"/> given, also
    /// makes the runs to draw, taking texts again from <paramref name="earlier"/> where they read the same.
    /// </summary>
    private (bool Fits, Rect Bounds) Arrange(string text, Rect box, TextStyle style, float scale,
        List<GlyphRun>? runs, IReadOnlyList<GlyphRun> earlier)
    {
        var brokeWord = BreakLines(box.Width, style, scale);
        _heights.Clear();
        var totalHeight = 0f;
        for (var i = 0; i < _lines.Count; i++)
        {
            var height = style.LineSpacing * Largest(_lines[i], style, scale, ascent: false);
            _heights.Add(height);
            totalHeight += height;
        }
        var top = box.Y + style.Vertical switch
        {
            VerticalAlignment.Middle => (box.Height - totalHeight) / 2f,
            VerticalAlignment.Bottom => box.Height - totalHeight,
            _ => 0f,
        };

        var lineTop = top;
        var left = float.MaxValue;
        var widest = 0f;
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = WithoutTrailingSpaces(_lines[i]);
            var width = 0f;
            for (var index = line.Start; index < line.End; index++)
            {
                width += Advance(_characters[index], style, scale);
            }
            var x = box.X + style.Horizontal switch
            {
                HorizontalAlignment.Center => (box.Width - width) / 2f,
                HorizontalAlignment.Right => box.Width - width,
                _ => 0f,
            };
            if (runs is not null)
            {
                var baseline = lineTop + Largest(_lines[i], style, scale, ascent: true);
                AddRuns(runs, earlier, text, line, new Vector2(x, baseline), style, scale);
            }
            left = Math.Min(left, x);
            widest = Math.Max(widest, width);
            lineTop += _heights[i];
        }

        var fits = !brokeWord && widest <= box.Width + Tolerance && totalHeight <= box.Height + Tolerance;
        return (fits, new Rect(left == float.MaxValue ? box.X : left, top, widest, totalHeight));
    }

    private float Advance(StyledRune character, TextStyle style, float scale) =>
        style.Font.Advance(character.Rune, _spans[character.Span].Size * scale);

    /// <summary>Greedy wrapping at spaces into the line list; answers whether some word had to be split to fit.</summary>
    private bool BreakLines(float maxWidth, TextStyle style, float scale)
    {
        _lines.Clear();
        var brokeWord = false;
        var lineStart = 0;
        var width = 0f;
        var breakAt = -1;
        var widthAtBreak = 0f;
        for (var i = 0; i < _characters.Count; i++)
        {
            var character = _characters[i];
            if (character.IsLineBreak)
            {
                _lines.Add(new LineRange(lineStart, i));
                (lineStart, width, breakAt) = (i + 1, 0f, -1);
                continue;
            }
            var step = Advance(character, style, scale);
            if (style.Wrap && !character.IsSpace && i > lineStart && width + step > maxWidth + Tolerance)
            {
                if (breakAt > lineStart)
                {
                    _lines.Add(new LineRange(lineStart, breakAt));
                    (lineStart, width) = (breakAt, width - widthAtBreak);
                }
                else
                {
                    _lines.Add(new LineRange(lineStart, i));
                    (lineStart, width, brokeWord) = (i, 0f, true);
                }
                breakAt = -1;
            }
            width += step;
            if (character.IsSpace)
            {
                (breakAt, widthAtBreak) = (i + 1, width);
            }
        }
        _lines.Add(new LineRange(lineStart, _characters.Count));
        return brokeWord;
    }

    private LineRange WithoutTrailingSpaces(LineRange line)
    {
        var end = line.End;
        while (end > line.Start && _characters[end - 1].IsSpace)
        {
            end--;
        }
        return line with { End = end };
    }

    /// <summary>
    /// The largest ascent (or line height) over the sizes used on a line at <paramref name="scale"/>; an empty
    /// line uses the size at its break.
    /// </summary>
    private float Largest(LineRange line, TextStyle style, float scale, bool ascent)
    {
        var metrics = style.Font.Metrics;
        if (line.End <= line.Start)
        {
            var size = line.Start < _characters.Count ? _spans[_characters[line.Start].Span].Size : style.Size;
            return Measure(metrics, size * scale, ascent);
        }
        var largest = 0f;
        for (var i = line.Start; i < line.End; i++)
        {
            largest = Math.Max(largest, Measure(metrics, _spans[_characters[i].Span].Size * scale, ascent));
        }
        return largest;
    }

    private static float Measure(FontMetrics metrics, float pixelSize, bool ascent) =>
        ascent ? metrics.AscentPixels(pixelSize) : metrics.LineHeight(pixelSize);

    private void AddRuns(List<GlyphRun> runs, IReadOnlyList<GlyphRun> earlier, string text, LineRange line,
        Vector2 start, TextStyle style, float scale)
    {
        var pen = start;
        var runStart = start;
        var first = line.Start;
        for (var i = line.Start; i < line.End; i++)
        {
            pen.X += Advance(_characters[i], style, scale);
            var runEnds = i + 1 == line.End || _characters[i + 1].Span != _characters[i].Span;
            if (runEnds)
            {
                var span = _spans[_characters[i].Span];
                var runText = RunText(text, _characters[first].Index, _characters[i].End, earlier, runs.Count);
                runs.Add(new GlyphRun(style.Font, span.Size * scale, span.Color, runText, runStart, pen.X - runStart.X));
                runStart = pen;
                first = i + 1;
            }
        }
    }

    /// <summary>
    /// The characters of <paramref name="text"/> from <paramref name="start"/> up to <paramref name="end"/>: the
    /// text itself when that is all of it, the earlier run's text at this place when it reads the same, else a copy.
    /// </summary>
    private static string RunText(string text, int start, int end, IReadOnlyList<GlyphRun> earlier, int place)
    {
        if (start == 0 && end == text.Length)
        {
            return text;
        }
        var characters = text.AsSpan(start, end - start);
        if (place < earlier.Count && characters.SequenceEqual(earlier[place].Text))
        {
            return earlier[place].Text;
        }
        return characters.ToString();
    }
}
