using System.Numerics;
using System.Text;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Text;

/// <summary>
/// Sets text into a box: rich-text spans, line breaks, word wrapping (a word longer than the box is
/// broken where it overflows), horizontal and vertical alignment and best-fit shrinking. Every host
/// lays out with the same font metrics, so a headless test sees the lines a player sees.
/// </summary>
public static class TextLayouter
{
    private const float Tolerance = 0.01f;

    public static TextLayout Layout(string text, Rect box, TextStyle style)
    {
        IReadOnlyList<TextSpan> spans = style.RichText
            ? RichTextParser.Parse(text.Replace("\r\n", "\n"), style.Color, style.Size)
            : [new TextSpan(text.Replace("\r\n", "\n"), style.Color, style.Size)];
        var characters = Flatten(spans);
        var whole = Set(characters, spans, box, style, 1f);
        if (whole.Fits || style.BestFitMinSize is not { } minSize || minSize >= style.Size)
        {
            return whole;
        }
        return ShrinkToFit(characters, spans, box, style, minSize);
    }

    /// <summary>The largest whole pixel size from the minimum up that fits; the minimum when none does.</summary>
    private static TextLayout ShrinkToFit(List<StyledRune> characters, IReadOnlyList<TextSpan> spans, Rect box,
        TextStyle style, float minSize)
    {
        var low = (int)MathF.Ceiling(minSize);
        var high = (int)MathF.Ceiling(style.Size) - 1;
        var best = Set(characters, spans, box, style, low / style.Size);
        while (best.Fits && low < high)
        {
            var middle = (low + high + 1) / 2;
            var attempt = Set(characters, spans, box, style, middle / style.Size);
            if (attempt.Fits)
            {
                low = middle;
                best = attempt;
            }
            else
            {
                high = middle - 1;
            }
        }
        return best;
    }

    private static List<StyledRune> Flatten(IReadOnlyList<TextSpan> spans)
    {
        var characters = new List<StyledRune>();
        for (var span = 0; span < spans.Count; span++)
        {
            foreach (var rune in spans[span].Text.EnumerateRunes())
            {
                characters.Add(new StyledRune(rune, span));
            }
        }
        return characters;
    }

    private static TextLayout Set(List<StyledRune> characters, IReadOnlyList<TextSpan> spans, Rect box,
        TextStyle style, float scale)
    {
        float Advance(StyledRune character) => style.Font.Advance(character.Rune, spans[character.Span].Size * scale);

        var (lines, brokeWord) = BreakLines(characters, box.Width, style.Wrap, Advance);
        var heights = lines.Select(line => LineHeight(characters, spans, line, style, scale)).ToArray();
        var totalHeight = heights.Sum();
        var top = box.Y + style.Vertical switch
        {
            VerticalAlignment.Middle => (box.Height - totalHeight) / 2f,
            VerticalAlignment.Bottom => box.Height - totalHeight,
            _ => 0f,
        };

        var runs = new List<GlyphRun>();
        var lineTop = top;
        var left = float.MaxValue;
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = WithoutTrailingSpaces(characters, lines[i]);
            var width = Enumerable.Range(line.Start, line.End - line.Start).Sum(index => Advance(characters[index]));
            var x = box.X + style.Horizontal switch
            {
                HorizontalAlignment.Center => (box.Width - width) / 2f,
                HorizontalAlignment.Right => box.Width - width,
                _ => 0f,
            };
            var baseline = lineTop + MaxOver(characters, spans, lines[i], style, size => style.Font.Metrics.AscentPixels(size * scale));
            AddRuns(runs, characters, spans, line, new Vector2(x, baseline), style.Font, scale, Advance);
            left = Math.Min(left, x);
            widest = Math.Max(widest, width);
            lineTop += heights[i];
        }

        var fits = !brokeWord && widest <= box.Width + Tolerance && totalHeight <= box.Height + Tolerance;
        var bounds = new Rect(left == float.MaxValue ? box.X : left, top, widest, totalHeight);
        return new TextLayout(runs, lines.Count, bounds, style.Size * scale) { Fits = fits };
    }

    /// <summary>Greedy wrapping at spaces; answers whether some word had to be split to fit.</summary>
    private static (List<LineRange> Lines, bool BrokeWord) BreakLines(List<StyledRune> characters, float maxWidth,
        bool wrap, Func<StyledRune, float> advance)
    {
        var lines = new List<LineRange>();
        var brokeWord = false;
        var lineStart = 0;
        var width = 0f;
        var breakAt = -1;
        var widthAtBreak = 0f;
        for (var i = 0; i < characters.Count; i++)
        {
            var character = characters[i];
            if (character.IsLineBreak)
            {
                lines.Add(new LineRange(lineStart, i));
                (lineStart, width, breakAt) = (i + 1, 0f, -1);
                continue;
            }
            var step = advance(character);
            if (wrap && !character.IsSpace && i > lineStart && width + step > maxWidth + Tolerance)
            {
                if (breakAt > lineStart)
                {
                    lines.Add(new LineRange(lineStart, breakAt));
                    (lineStart, width) = (breakAt, width - widthAtBreak);
                }
                else
                {
                    lines.Add(new LineRange(lineStart, i));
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
        lines.Add(new LineRange(lineStart, characters.Count));
        return (lines, brokeWord);
    }

    private static LineRange WithoutTrailingSpaces(List<StyledRune> characters, LineRange line)
    {
        var end = line.End;
        while (end > line.Start && characters[end - 1].IsSpace)
        {
            end--;
        }
        return line with { End = end };
    }

    private static float LineHeight(List<StyledRune> characters, IReadOnlyList<TextSpan> spans, LineRange line,
        TextStyle style, float scale) =>
        style.LineSpacing * MaxOver(characters, spans, line, style, size => style.Font.Metrics.LineHeight(size * scale));

    /// <summary>The largest value of <paramref name="measure"/> over the sizes used on a line; an empty line uses the size at its break.</summary>
    private static float MaxOver(List<StyledRune> characters, IReadOnlyList<TextSpan> spans, LineRange line,
        TextStyle style, Func<float, float> measure)
    {
        if (line.End <= line.Start)
        {
            var size = line.Start < characters.Count ? spans[characters[line.Start].Span].Size : style.Size;
            return measure(size);
        }
        var largest = 0f;
        for (var i = line.Start; i < line.End; i++)
        {
            largest = Math.Max(largest, measure(spans[characters[i].Span].Size));
        }
        return largest;
    }

    private static void AddRuns(List<GlyphRun> runs, List<StyledRune> characters, IReadOnlyList<TextSpan> spans,
        LineRange line, Vector2 start, Font font, float scale, Func<StyledRune, float> advance)
    {
        var text = new StringBuilder();
        var pen = start;
        var runStart = start;
        for (var i = line.Start; i < line.End; i++)
        {
            text.Append(characters[i].Rune.ToString());
            pen.X += advance(characters[i]);
            var runEnds = i + 1 == line.End || characters[i + 1].Span != characters[i].Span;
            if (runEnds)
            {
                var span = spans[characters[i].Span];
                runs.Add(new GlyphRun(font, span.Size * scale, span.Color, text.ToString(), runStart, pen.X - runStart.X));
                text.Clear();
                runStart = pen;
            }
        }
    }
}
