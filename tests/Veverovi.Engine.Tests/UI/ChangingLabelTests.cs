using System.Globalization;
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Engine.Tests.UI;

/// <summary>A live counter's label changes its text every frame; once warm, its frames make no garbage.</summary>
public class ChangingLabelTests : UiFixture
{
    public ChangingLabelTests()
    {
        host.AddStage(FramePhase.Draw, ui.CreateDrawStage(new HeadlessRenderer(new FontLibrary([]))));
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("outlined")]
    [InlineData("best fit")]
    [InlineData("measured")]
    public void A_label_whose_number_changes_every_frame_draws_without_garbage(string kind)
    {
        var canvas = MakeCanvas();
        var element = MakeElement(canvas.transform, "count", new Vector2(100f, 200f), new Vector2(120f, 60f), typeof(TextLabel));
        var label = element.GetComponent<TextLabel>()!;
        label.horizontalAlignment = HorizontalAlignment.Center;
        switch (kind)
        {
            case "outlined":
                label.outlineColor = Color.Black;
                break;
            case "best fit":
                label.bestFit = true;
                label.minFontSize = 12f;
                break;
            case "measured":
                // The fitter asks the text for its size at every change; the height it gets stays the same.
                element.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
                break;
        }
        // Made before counting: the game's own formatting of a new number is no part of the label's work.
        var counts = Enumerable.Range(9_950, 100).Select(count => count.ToString("#,0", CultureInfo.InvariantCulture)).ToArray();
        ShowEach(label, counts);

        var before = GC.GetAllocatedBytesForCurrentThread();
        ShowEach(label, counts);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(counts[^1], label.lastLayout!.Runs.Single().Text);
    }

    private void ShowEach(TextLabel label, string[] counts)
    {
        foreach (var count in counts)
        {
            label.text = count;
            host.Step();
        }
    }
}
