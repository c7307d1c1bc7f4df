/*
 * Checks where TextLayouter puts text inside a box: wrapping, alignment, mixed sizes and shrinking
 * to fit. The tests share one font of equal widths and a style of size 10, so each expected number
 * follows from counting characters. Runs are read back either as they are or joined into lines by
 * their baseline.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;

namespace Veverovi.Engine.Tests.Text;

/// <summary>Every glyph of the test font is 5 px wide at size 10, and a line is 10 px high.</summary>
public class TextLayouterTests
{
    private static readonly Font Mono = TestFonts.Monospaced();

    private static TextStyle Style(float size = 10f) => new(Mono, size, Color.White);

    /// <summary>
    /// Runs on one line share a baseline, so grouping by it rebuilds the lines. A blank line has no
    /// run and drops out here, which is why its height has a test of its own.
    /// </summary>
    private static string[] Lines(TextLayout layout) =>
        layout.Runs.GroupBy(run => run.Baseline.Y).Select(line => string.Concat(line.Select(run => run.Text))).ToArray();

    /// <summary>
    /// "one two" takes 35 of 40 px and "three" no longer fits. Spaces at a wrap are dropped, and
    /// text of exactly the box width (9 characters, 45 px) stays on one line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 40f, new[] { "one two", "three" })]
    [InlineData("one   two", 20f, new[] { "one", "two" })]
    [InlineData("abcdefghij", 25f, new[] { "abcde", "fghij" })]
    [InlineData("a\n\nb", 100f, new[] { "a", "b" })]
    [InlineData("exact fit", 45f, new[] { "exact fit" })]
    public void Wraps_at_spaces_and_breaks_words_longer_than_the_box(string text, float width, string[] expected)
    {
        var layout = TextLayouter.Layout(text, new Rect(0f, 0f, width, 500f), Style());

        Assert.Equal(expected, Lines(layout));
    }

    [Fact]
    public void Blank_lines_keep_their_height()
    {
        var layout = TextLayouter.Layout("a\n\nb", new Rect(0f, 0f, 100f, 500f), Style());

        Assert.Equal(3, layout.LineCount);
        Assert.Equal(30f, layout.Bounds.Height, 3);
    }

    /// <summary>
    /// The text is 20 by 10 px in a box of 100 by 100 at (100, 200). Centred, it starts at 100 + 80
    /// / 2 = 140 and 200 + 90 / 2 = 245. The baseline lies one ascent, 8 px, below the top of the
    /// line.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 100f, 200f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 140f, 245f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 180f, 290f)]
    public void Aligns_lines_inside_the_box(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float top)
    {
        var style = Style() with { Horizontal = horizontal, Vertical = vertical };

        var layout = TextLayouter.Layout("abcd", new Rect(100f, 200f, 100f, 100f), style);

        Assert.Equal(x, layout.Runs[0].Baseline.X, 3);
        Assert.Equal(top + 8f, layout.Runs[0].Baseline.Y, 3);
    }

    [Fact]
    public void Mixed_sizes_share_a_baseline_under_the_tallest()
    {
        var layout = TextLayouter.Layout("a<size=20>B</size>c", new Rect(0f, 0f, 500f, 500f), Style());

        Assert.Equal(["a", "B", "c"], layout.Runs.Select(run => run.Text));
        // The ascent at size 20 is 16 px, and the smaller letters are lowered to that baseline.
        Assert.All(layout.Runs, run => Assert.Equal(16f, run.Baseline.Y, 3));
        Assert.Equal([0f, 5f, 15f], layout.Runs.Select(run => run.Baseline.X));
        Assert.Equal(20f, layout.Bounds.Height, 3);
    }

    /// <summary>
    /// In the second row, size 10 would fit only by breaking the word into two lines, which does
    /// not count as fitting. At size 5 the eight letters take exactly 20 px.
    /// </summary>
    [Theory]
    [InlineData("abcdefgh", 40f, 10f, 10f)] // fits at full size
    [InlineData("abcdefgh", 20f, 100f, 5f)] // one line: the largest whole size that fits the width
    [InlineData("abcd abcd", 40f, 40f, 10f)] // wraps to two lines at 10 and still fits
    [InlineData("abcdefgh", 8f, 100f, 4f)] // never below the minimum, even when it overflows
    public void Best_fit_shrinks_to_the_largest_size_that_fits(string text, float width, float height, float expectedSize)
    {
        var style = Style(10f) with { BestFitMinSize = 4f };

        var layout = TextLayouter.Layout(text, new Rect(0f, 0f, width, height), style);

        Assert.Equal(expectedSize, layout.FontSize);
        // At size 4 the eight letters take 16 px, so only the 8 px box is expected to overflow.
        Assert.Equal(expectedSize > 4f || width >= 16f, layout.Fits);
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_start_lines()
    {
        var layout = TextLayouter.Layout("one two\nthree", new Rect(0f, 0f, 10f, 100f), Style() with { Wrap = false });

        Assert.Equal(["one two", "three"], Lines(layout));
        Assert.False(layout.Fits);
    }
}
