using System.Globalization;
using System.Text;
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
        var spans = new List<TextSpan>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var pending = new StringBuilder();
        var index = 0;
        while (index < text.Length)
        {
            var tagEnd = text[index] == '<' ? text.IndexOf('>', index) : -1;
            var (colorBefore, sizeBefore) = (Current(colors, color), Current(sizes, size));
            if (tagEnd > index && TryApplyTag(text[(index + 1)..tagEnd], colors, sizes))
            {
                Flush(spans, pending, colorBefore, sizeBefore);
                index = tagEnd + 1;
                continue;
            }
            pending.Append(text[index]);
            index++;
        }
        Flush(spans, pending, Current(colors, color), Current(sizes, size));
        return spans;
    }

    /// <summary>The text without any tag it would act on.</summary>
    public static string StripTags(string text) =>
        string.Concat(Parse(text, Color.White, 1f).Select(span => span.Text));

    private static bool TryApplyTag(string tag, Stack<Color> colors, Stack<float> sizes)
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

    private static bool TryParseSize(string text, out float size) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0f && size < 1000f;

    private static T Current<T>(Stack<T> stack, T outer) => stack.Count > 0 ? stack.Peek() : outer;

    private static void Flush(List<TextSpan> spans, StringBuilder pending, Color color, float size)
    {
        if (pending.Length > 0)
        {
            spans.Add(new TextSpan(pending.ToString(), color, size));
            pending.Clear();
        }
    }
}
