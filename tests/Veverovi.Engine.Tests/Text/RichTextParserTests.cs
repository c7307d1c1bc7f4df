/*
 * Checks how RichTextParser splits marked-up text into spans of one colour and size, and how
 * StripTags drops the markup. Each span is flattened to "text|#RRGGBB|size", so a row can state
 * its whole result as plain strings.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;

namespace Veverovi.Engine.Tests.Text;

public class RichTextParserTests
{
    /// <summary>
    /// A closing tag returns to the style around it, so "out" is red again after the blue "in".
    /// Tags that are unknown, stray or malformed stay as text and do not split the span.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|#FFFFFF|30")]
    [InlineData("a<color=#FF0000>b</color>c", "a|#FFFFFF|30", "b|#FF0000|30", "c|#FFFFFF|30")]
    [InlineData("<size=50>big <color=#00FF00>green</color></size> small", "big |#FFFFFF|50", "green|#00FF00|50", " small|#FFFFFF|30")]
    [InlineData("<color=#FF0000><color=#0000FF>in</color>out</color>", "in|#0000FF|30", "out|#FF0000|30")]
    [InlineData("line\nbreak", "line\nbreak|#FFFFFF|30")]
    [InlineData("x < y and <b>bold</b>", "x < y and <b>bold</b>|#FFFFFF|30")]
    [InlineData("</color>stray<size=abc>", "</color>stray<size=abc>|#FFFFFF|30")]
    [InlineData("<color=red>named</color>", "<color=red>named</color>|#FFFFFF|30")]
    [InlineData("<color=#FF0000>open to the end", "open to the end|#FF0000|30")]
    public void Splits_text_into_styled_spans(string text, params string[] expected)
    {
        var spans = RichTextParser.Parse(text, Color.White, 30f);

        Assert.Equal(expected, spans.Select(Describe));
    }

    [Fact]
    public void Stripping_tags_leaves_what_is_shown()
    {
        Assert.Equal("12 more <b>", RichTextParser.StripTags("<color=#FF4F8B>12</color> more <b>"));
    }

    private static string Describe(TextSpan span) =>
        $"{span.Text}|#{span.Color.R8:X2}{span.Color.G8:X2}{span.Color.B8:X2}|{span.Size}";
}
