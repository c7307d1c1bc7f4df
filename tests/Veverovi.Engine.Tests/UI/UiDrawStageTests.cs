/*
 * Checks what the UI draws and when a label is laid out again. The constructor hooks a draw stage
 * with a recording renderer into the host, so each later host step, including those made by
 * MakeCanvas, adds to the recorded calls. The tests therefore build their elements, clear the
 * record, step one frame and compare the strings.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;

namespace Veverovi.Engine.Tests.UI;

public class UiDrawStageTests : UiFixture
{
    private readonly RecordingRenderer _renderer = new();

    public UiDrawStageTests()
    {
        host.AddStage(FramePhase.Draw, ui.CreateDrawStage(_renderer));
    }

    [Fact]
    public void Canvases_draw_back_to_front_with_group_alpha_mask_clips_and_nothing_wholly_clipped_away()
    {
        // The popup is made first but has the higher sorting order, so creation order alone would
        // give the wrong result.
        var popup = MakeCanvas("popup", sortingOrder: 1);
        MakeElement(popup.transform, "dialog", new Vector2(100f, 100f), new Vector2(200f, 200f), typeof(Image));
        var main = MakeCanvas("main");
        var faded = MakeElement(main.transform, "faded", Vector2.Zero, new Vector2(1080f, 1920f), typeof(CanvasGroup));
        faded.GetComponent<CanvasGroup>()!.alpha = 0.5f;
        var list = MakeElement(faded, "list", new Vector2(0f, 200f), new Vector2(1080f, 400f), typeof(Image), typeof(Mask));
        list.GetComponent<Image>()!.alpha = 0.8f;
        MakeElement(list, "visible", new Vector2(0f, 300f), new Vector2(1080f, 200f), typeof(Image));
        // The list covers 200 to 600 down the canvas. This image starts at 200 + 900 = 1100 and
        // must leave no call, while the one above it spans 500 to 700, is partly inside, and is
        // recorded at its full size.
        MakeElement(list, "scrolled away", new Vector2(0f, 900f), new Vector2(1080f, 200f), typeof(Image));
        var bar = MakeElement(faded, "bar", new Vector2(0f, 1800f), new Vector2(1080f, 100f), typeof(Image)).GetComponent<Image>()!;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.25f;
        _renderer.calls.Clear();
        host.Step();

        // The group's alpha is pushed around its children and not multiplied into them, so the bar
        // inside it still reads a=1. The mask's own image comes before the clip it opens, and the
        // clip closes before the bar, which is the list's sibling.
        Assert.Equal(new[]
        {
            "alpha 0.5",
            "rect 0,200,1080,400 a=0.8",
            "clip 0,200,1080,400",
            "rect 0,500,1080,200 a=1",
            "/clip",
            "rect 0,1800,1080,100 a=1 Horizontal 0.25",
            "/alpha",
            "rect 100,100,200,200 a=1",
        }, _renderer.calls);
    }

    [Fact]
    public void Pressed_and_disabled_buttons_are_tinted_and_a_hidden_mask_graphic_still_clips()
    {
        var canvas = MakeCanvas();
        var window = MakeElement(canvas.transform, "window", Vector2.Zero, new Vector2(500f, 500f), typeof(Image), typeof(Mask));
        window.GetComponent<Mask>()!.showMaskGraphic = false;
        var button = MakeButton(window, "buy", Vector2.Zero, new Vector2(500f, 500f));
        // The full name is needed because plain Text inside this namespace finds the namespace
        // Veverovi.Engine.Text before the component.
        var caption = MakeElement(button.transform, "caption", Vector2.Zero, new Vector2(500f, 500f), typeof(Veverovi.Engine.UI.Text));
        caption.GetComponent<Veverovi.Engine.UI.Text>()!.text = "Buy";
        input.Press(new Vector2(100f, 100f));
        host.Step();
        host.Step();
        _renderer.calls.Clear();
        host.Step();
        // The tint is read while the button is still held, since disabling it below replaces the
        // pressed look.
        var pressedTint = button.GetComponent<Image>()!.stateTint;

        button.interactable = false;
        input.Release();
        _renderer.calls.Clear();
        host.Step();

        Assert.Equal(button.pressedColor, pressedTint);
        // The hidden mask graphic leaves its clip but no rect of its own. The one rect is the
        // disabled button, shown at half alpha.
        Assert.Equal(new[] { "clip 0,0,500,500", "rect 0,0,500,500 a=0.5", "alpha 1", "text Buy at 0,0 x1", "/alpha", "/clip" }, _renderer.calls);
    }

    [Theory]
    [InlineData("move", false)]
    [InlineData("scale", false)]
    [InlineData("fade", false)]
    [InlineData("retext", true)]
    [InlineData("resize", true)]
    [InlineData("restyle", true)]
    public void A_label_is_laid_out_again_only_when_its_text_style_or_box_change(string change, bool laysOut)
    {
        var canvas = MakeCanvas();
        var element = MakeElement(canvas.transform, "price", new Vector2(100f, 200f), new Vector2(400f, 100f), typeof(Veverovi.Engine.UI.Text));
        var label = element.GetComponent<Veverovi.Engine.UI.Text>()!;
        label.text = "125 cells";
        host.Step();
        // The count after the first frame is the baseline, so the label's initial layout is not
        // mistaken for a response to the change.
        var layouts = label.layoutsMade;

        Action apply = change switch
        {
            "move" => () => element.anchoredPosition = new Vector2(300f, 600f),
            "scale" => () => element.localScale = new Vector3(1.5f, 1.5f, 1f),
            "fade" => () => label.alpha = 0.3f,
            "retext" => () => label.text = "250 cells",
            "resize" => () => element.sizeDelta = new Vector2(200f, 100f),
            _ => () => label.fontSize = 50f,
        };
        apply();
        // Three frames follow the change in all, so a count raised by exactly one also shows that
        // the label is not laid out again on each frame.
        host.StepFrames(2);
        _renderer.calls.Clear();
        host.Step();

        Assert.Equal(layouts + (laysOut ? 1 : 0), label.layoutsMade);
        // Fade, resize and restyle share the last arm: they leave the text, its place and its
        // scale alone, and those are all that the recorded string shows.
        Assert.Contains(change switch
        {
            "move" => "text 125 cells at 300,600 x1",
            // The pivot is the top-left corner, so the label grows from where it stands.
            "scale" => "text 125 cells at 100,200 x1.5",
            "retext" => "text 250 cells at 100,200 x1",
            _ => "text 125 cells at 100,200 x1",
        }, _renderer.calls);
    }
}
