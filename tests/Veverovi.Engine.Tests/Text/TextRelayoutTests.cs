/*
 * Checks that Relayout, which sets a new text into an existing layout, gives the same result as
 * Layout and allocates nothing once the layout has been used. The first test compares a reused
 * layout with a fresh one after each text. The others run the same calls once unmeasured, then
 * again between two readings of the thread's allocation counter. Work that allocates, such as
 * making strings or reading runs with LINQ, has to stay outside the measured stretch.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;

namespace Veverovi.Engine.Tests.Text;

/// <summary>A layout set again with another text reads exactly as a new one, and a changing number makes no garbage.</summary>
public class TextRelayoutTests
{
    private static readonly Font Mono = TestFonts.Monospaced();
    /// <summary>
    /// Room for eight characters across and three lines down at size 10, so the longer texts wrap
    /// or overflow.
    /// </summary>
    private static readonly Rect Box = new(0f, 0f, 40f, 30f);

    /// <summary>Texts set one after another into one layout: longer, shorter, other spans, other line counts.</summary>
    private static readonly string[] Sequence =
    [
        "1,234",
        "<color=#FF0000>+12</color> <size=5>/s</size>",
        "one two three four five six",
        "",
        "a\r\nb\n\nc",
        "<size=20>big</size> small",
        "a <b> stray </color> tag",
        "9",
    ];

    public static TheoryData<string> Styles => ["plain", "centred", "best fit", "one line", "no tags", "spaced"];

    /// <summary>
    /// A name without an arm of its own gets the plain style, so a name added only to Styles would
    /// test nothing new.
    /// </summary>
    private static TextStyle Style(string name) => name switch
    {
        "centred" => new TextStyle(Mono, 10f, Color.White, HorizontalAlignment.Center, VerticalAlignment.Middle),
        "best fit" => new TextStyle(Mono, 10f, Color.White, BestFitMinSize: 4f),
        "one line" => new TextStyle(Mono, 10f, Color.White, HorizontalAlignment.Right, Wrap: false),
        "no tags" => new TextStyle(Mono, 10f, Color.White, RichText: false),
        "spaced" => new TextStyle(Mono, 10f, Color.White, Vertical: VerticalAlignment.Bottom, LineSpacing: 1.5f),
        _ => new TextStyle(Mono, 10f, Color.White),
    };

    [Theory]
    [MemberData(nameof(Styles))]
    public void A_layout_set_again_reads_as_a_new_layout_of_the_same_text(string styleName)
    {
        var style = Style(styleName);
        var reused = TextLayouter.Layout("start", Box, style);
        // Going there and back makes each text follow both of its neighbours, so leftovers of a
        // longer or shorter text would show. At the turn, "9" is set twice in a row.
        foreach (var text in Sequence.Concat(Sequence.Reverse()))
        {
            TextLayouter.Relayout(reused, text, Box, style);
            var fresh = TextLayouter.Layout(text, Box, style);

            Assert.Equal(fresh.Runs, reused.Runs);
            Assert.Equal((fresh.LineCount, fresh.Bounds, fresh.FontSize, fresh.Fits), (reused.LineCount, reused.Bounds, reused.FontSize, reused.Fits));
        }
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void A_changing_number_is_set_again_without_garbage(string styleName)
    {
        var style = Style(styleName);
        // The numbers run from 9,990 to 10,019, so the text grows from five to six characters on
        // the way. They are formatted beforehand because ToString allocates.
        var numbers = Enumerable.Range(9_990, 30).Select(number => number.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var layout = TextLayouter.Layout(numbers[0], Box, style);
        // An unmeasured first pass, in which the layout may allocate what it needs for these
        // texts.
        SetAll(layout, numbers, style);

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        SetAll(layout, numbers, style);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(numbers[^1], layout.Runs.Single().Text);
    }

    [Fact]
    public void Rich_text_set_again_keeps_the_texts_of_its_runs()
    {
        var style = Style("plain");
        const string Rate = "<color=#FF0000>+12</color> <size=5>/s</size>";
        var layout = TextLayouter.Layout(Rate, Box, style);
        var texts = layout.Runs.Select(run => run.Text).ToArray();
        // The text is 25 px wide and fits both boxes, so changing between them alters the request
        // but not the runs.
        var wider = Box with { Width = 60f };
        TextLayouter.Relayout(layout, Rate, wider, style);

        var before = GC.GetAllocatedBytesForCurrentThread();
        TextLayouter.Relayout(layout, Rate, Box, style);
        TextLayouter.Relayout(layout, Rate, wider, style);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(["+12", " ", "/s"], layout.Runs.Select(run => run.Text));
        // Same compares references: the runs must keep the very strings of the first layout, not
        // equal copies.
        Assert.All(layout.Runs.Zip(texts), pair => Assert.Same(pair.Second, pair.First.Text));
    }

    private static void SetAll(TextLayout layout, string[] texts, TextStyle style)
    {
        foreach (var text in texts)
        {
            TextLayouter.Relayout(layout, text, Box, style);
        }
    }
}
