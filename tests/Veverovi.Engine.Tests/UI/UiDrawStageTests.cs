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
        var popup = MakeCanvas("popup", sortingOrder: 1);
        MakeElement(popup.transform, "dialog", new Vector2(100f, 100f), new Vector2(200f, 200f), typeof(Image));
        var main = MakeCanvas("main");
        var faded = MakeElement(main.transform, "faded", Vector2.Zero, new Vector2(1080f, 1920f), typeof(CanvasGroup));
        faded.GetComponent<CanvasGroup>()!.alpha = 0.5f;
        var list = MakeElement(faded, "list", new Vector2(0f, 200f), new Vector2(1080f, 400f), typeof(Image), typeof(Mask));
        list.GetComponent<Image>()!.alpha = 0.8f;
        MakeElement(list, "visible", new Vector2(0f, 300f), new Vector2(1080f, 200f), typeof(Image));
        MakeElement(list, "scrolled away", new Vector2(0f, 900f), new Vector2(1080f, 200f), typeof(Image));
        var bar = MakeElement(faded, "bar", new Vector2(0f, 1800f), new Vector2(1080f, 100f), typeof(Image)).GetComponent<Image>()!;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.25f;
        _renderer.calls.Clear();
        host.Step();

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
        var caption = MakeElement(button.transform, "caption", Vector2.Zero, new Vector2(500f, 500f), typeof(Veverovi.Engine.UI.Text));
        caption.GetComponent<Veverovi.Engine.UI.Text>()!.text = "Buy";
        input.Press(new Vector2(100f, 100f));
        host.Step();
        host.Step();
        _renderer.calls.Clear();
        host.Step();
        var pressedTint = button.GetComponent<Image>()!.stateTint;

        button.interactable = false;
        input.Release();
        _renderer.calls.Clear();
        host.Step();

        Assert.Equal(button.pressedColor, pressedTint);
        Assert.Equal(new[] { "clip 0,0,500,500", "rect 0,0,500,500 a=0.5", "alpha 1", "text Buy", "/alpha", "/clip" }, _renderer.calls);
    }
}
