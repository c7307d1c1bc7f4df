using System.Globalization;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Text;

/// <summary>
/// Splits rich text into spans. Known tags: &lt;color=#RRGGBB&gt; (or #RRGGBBAA), &lt;/color&gt;,
/// &lt;size=N&gt; and &lt;/size&gt;; they nest. Anything else that looks like a tag, and a closing tag with
/// nothing open, is shown as written, so a stray '&lt;' in a name never swallows text.
/// </summary>
public static class RichTextParser
{
    public static IReadOnlyList<TextSpan> Parse(string text, Color color, float size)
    {
        var ranges = new List<SpanRange>();
        ParseRanges(text, color, size, ranges, new Stack<Color>(), new Stack<float>());
        return ranges.Select(range => new TextSpan(text.Substring(range.Start, range.Length), range.Color, range.Size)).ToList();
    }

    /// <summary>The text without any tag it would act on.</summary>
    public static string StripTags(string text) =>
        string.Concat(Parse(text, Color.White, 1f).Select(span => span.Text));

    /// <summary>
    /// The spans of <paramref name="text"/> as places in it, into <paramref name="ranges"/>. A span always runs
    /// from just after one tag up to the next, so it needs no copy of its characters; the caller's lists and
    /// stacks are cleared and reused, which lets a label that changes its text often lay it out without garbage.
    /// </summary>
    internal static void ParseRanges(string text, Color color, float size, List<SpanRange> ranges, Stack<Color> colors, Stack<float> sizes)
    {
        ranges.Clear();
        colors.Clear();
        sizes.Clear();
        var start = 0;
        var index = 0;
        while (index < text.Length)
        {
            var tagEnd = text[index] == '<' ? text.IndexOf('>', index) : -1;
            var (colorBefore, sizeBefore) = (Current(colors, color), Current(sizes, size));
            if (tagEnd > index && TryApplyTag(text.AsSpan(index + 1, tagEnd - index - 1), colors, sizes))
            {
                Add(ranges, start, index, colorBefore, sizeBefore);
                index = tagEnd + 1;
                start = index;
                continue;
            }
            index++;
        }
        Add(ranges, start, text.Length, Current(colors, color), Current(sizes, size));
    }

    private static bool TryApplyTag(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<float> sizes)
    {
        switch (tag)
        {
            case "/color":
                return colors.TryPop(out _);
            case "/size":
                return sizes.TryPop(out _);
        }
        if (tag.StartsWith("color=#", StringComparison.Ordinal) && Color.TryParseHex(tag[6..], out var newColor))
        {
            colors.Push(newColor);
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.Ordinal) && TryParseSize(tag[5..], out var newSize))
        {
            sizes.Push(newSize);
            return true;
        }
        return false;
    }

    private static bool TryParseSize(ReadOnlySpan<char> text, out float size) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0f && size < 1000f;

    private static T Current<T>(Stack<T> stack, T outer) => stack.Count > 0 ? stack.Peek() : outer;

    private static void Add(List<SpanRange> ranges, int start, int end, Color color, float size)
    {
        if (end > start)
        {
            ranges.Add(new SpanRange(start, end - start, color, size));
        }
    }
}
