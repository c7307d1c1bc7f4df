using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Screens;

/// <summary>A rounded action button on a side screen's card with its caption fitted inside; grey while it cannot be pressed.</summary>
public static class CardButtonBuilder
{
    private const float CaptionInset = 16f;

    public static (Button button, TextLabel caption) Build(RectTransform parent, string name, float x, float y, float width, float height,
        Color face, float fontSize = Ui.RowTitle)
    {
        var rect = Ui.Element(parent, name).At(x, y, width, height);
        var button = Ui.Button(rect, face, Ui.CardRadius);
        var caption = Ui.Label(Ui.Element(rect, "Text").Fill(CaptionInset, 0f, CaptionInset, 0f), fontSize, Palette.PrimaryText, FontWeight.Bold,
            HorizontalAlignment.Center);
        caption.bestFit = true;
        ActionButtonLook.Attach(button, caption);
        return (button, caption);
    }
}
