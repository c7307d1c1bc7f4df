/*
 * Builds the pop-up's parts inside a side screen frame and hands them to a PopupView on the
 * frame's root. The layout is worked out from the card's constants, with both button arrangements
 * sharing one bottom row. Captions stay unset here, because PopupView fills them in as it opens.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Screens;

/// <summary>Draws the pop-up: the message in the middle of its card and the answer buttons along its bottom.</summary>
public static class PopupViewBuilder
{
    private const float CardHeight = 640f;
    private const float ButtonWidth = 340f;
    private const float ButtonHeight = 136f;
    private const float ButtonGap = 40f;

    public static PopupView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "PopupView", CardHeight, icons);
        var body = frame.body;
        var bodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
        var bodyHeight = CardHeight - SideScreenFrameBuilder.BodyTop - Ui.CardPadding;
        // The text stops 160 units above the body's bottom: 136 for the buttons and 24 for the
        // gap.
        var detail = Ui.Label(Ui.Element(body, "Text-Detail").At(0f, 0f, bodyWidth, bodyHeight - ButtonHeight - 24f), Ui.RowTitle, Palette.Text,
            FontWeight.Medium, HorizontalAlignment.Center);
        detail.bestFit = true;
        var buttonsY = bodyHeight - ButtonHeight;
        // OK is centred and overlaps the places of Yes and No, which works because PopupView never
        // shows it together with them.
        var (ok, okText) = AnswerButton(body, "Button-Ok", (bodyWidth - ButtonWidth) / 2f, buttonsY, Palette.Primary);
        // Centres the pair with its gap: in a body 800 wide, (800 - 680 - 40) / 2 = 40, so No
        // starts at 40 and Yes at 420.
        var pairLeft = (bodyWidth - (2f * ButtonWidth) - ButtonGap) / 2f;
        var (no, noText) = AnswerButton(body, "Button-No", pairLeft, buttonsY, Palette.Disabled);
        var (yes, yesText) = AnswerButton(body, "Button-Yes", pairLeft + ButtonWidth + ButtonGap, buttonsY, Palette.Primary);
        return frame.root.gameObject.AddComponent(new PopupView(new PopupView.Parts(frame, detail, ok, yes, no, okText, yesText, noText)));
    }

    private static (Button button, TextLabel label) AnswerButton(RectTransform parent, string name, float x, float y, Color face)
    {
        var rect = Ui.Element(parent, name).At(x, y, ButtonWidth, ButtonHeight);
        var button = Ui.Button(rect, face, Ui.CardRadius);
        var label = Ui.Label(Ui.Element(rect, "Text").Fill(16f, 0f, 16f, 0f), Ui.RowTitle, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        label.bestFit = true;
        // Each button starts hidden; PopupView shows the ones a message needs when it wires their
        // handlers.
        rect.gameObject.SetActive(false);
        return (button, label);
    }
}
