/*
 * Builds the widgets of the time-travel result screen and hands them to a TimeTraveledView. Build
 * takes a card frame from SideScreenFrameBuilder and lays two full-size layers on its body, the
 * journey and the result; the result starts inactive, so the journey alone shows at first. Answer
 * draws both buttons of the result layer. The view is added to the frame's root last, once all the
 * parts it is given exist.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards;

/// <summary>Draws the result screen: the spinning hourglass of the journey, then the caption, the cells and the two answers.</summary>
public static class TimeTraveledViewBuilder
{
    private const float CardHeight = 880f;
    private const float BodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
    /// <summary>
    /// What the card leaves for content: its height less the frame's top part and one padding
    /// below. The answers hang from this lower edge, so changing CardHeight moves them while the
    /// rest of the result keeps its fixed tops.
    /// </summary>
    private const float BodyHeight = CardHeight - SideScreenFrameBuilder.BodyTop - Ui.CardPadding;
    private const float HourglassSize = 260f;
    private const float CellIconSize = 140f;
    private const float AnswerWidth = 400f;
    private const float AnswerHeight = 136f;
    private const float AnswerGap = 40f;

    public static TimeTraveledView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "TimeTraveledView", CardHeight, icons);
        var journey = Ui.Element(frame.body, "Journey").Fill();
        var hourglass = Ui.Element(journey, "Hourglass").Centered(BodyWidth / 2f, 300f, HourglassSize, HourglassSize);
        Ui.Icon(hourglass, icons?.Get(IconId.TimeTravel));
        var journeyText = Ui.Label(Ui.Element(journey, "Text-Journey").At(0f, 480f, BodyWidth, 96f), Ui.ScreenTitle, Palette.Text, FontWeight.Bold,
            HorizontalAlignment.Center);
        journeyText.bestFit = true;

        var result = Ui.Element(frame.body, "Result").Fill();
        var caption = Ui.Label(Ui.Element(result, "Text-Caption").At(0f, 0f, BodyWidth, 150f), Ui.RowTitle, Palette.SecondaryText, FontWeight.Bold,
            HorizontalAlignment.Center);
        caption.bestFit = true;
        Ui.Icon(Ui.Element(result, "Cell").Centered(BodyWidth / 2f, 250f, CellIconSize, CellIconSize), icons?.Get(IconId.Cell));
        var cells = Ui.Label(Ui.Element(result, "Text-Cells").At(0f, 330f, BodyWidth, 120f), Ui.HudTotal, Palette.Text, FontWeight.Bold, HorizontalAlignment.Center);
        cells.bestFit = true;
        var answersTop = BodyHeight - AnswerHeight;
        // The buttons and their gap take 840 units, and the remaining width is halved into side
        // margins. In a body 900 wide, left is 30 and the second button starts at 470.
        var left = (BodyWidth - (2f * AnswerWidth) - AnswerGap) / 2f;
        var (triple, tripleText) = Answer(result, "Button-Triple", left, answersTop, Palette.Primary, icons?.Get(IconId.Video));
        var (ok, okText) = Answer(result, "Button-Ok", left + AnswerWidth + AnswerGap, answersTop, Palette.Success, null);
        result.gameObject.SetActive(false);

        // The confetti lives beside the card, not on it, so it still flies once the card has closed.
        var confetti = Ui.Element(frame.root, "Confetti").Fill().gameObject.AddComponent<ConfettiBurst>();
        // Arguments go by position, and the OK pair comes before the triple pair although it is
        // built after it. Both pairs have the same types, so swapping them would still compile.
        var parts = new TimeTraveledView.Parts(frame, journey, hourglass, journeyText, result, caption, cells, ok, okText, triple, tripleText, confetti);
        return frame.root.gameObject.AddComponent(new TimeTraveledView(parts));
    }

    private static (Button button, TextLabel text) Answer(RectTransform parent, string name, float x, float y, Color face, Engine.Hosting.Sprite? icon)
    {
        var rect = Ui.Element(parent, name).At(x, y, AnswerWidth, AnswerHeight);
        var button = Ui.Button(rect, face, Ui.CardRadius);
        // Without an icon the text has margins of 16 on both sides. The icon, 80 wide and centred
        // at 64, covers 24 to 104, so the text beside it starts at 112.
        var textLeft = 16f;
        if (icon is not null)
        {
            Ui.Icon(Ui.Element(rect, "Icon").Centered(64f, AnswerHeight / 2f, 80f, 80f), icon);
            textLeft = 112f;
        }
        var text = Ui.Label(Ui.Element(rect, "Text").Fill(textLeft, 0f, 16f, 0f), Ui.RowTitle, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        text.bestFit = true;
        return (button, text);
    }
}
