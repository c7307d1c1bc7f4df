/*
 * Lays out the rating prompt inside the shared side screen frame and adds a RateUsView to the
 * frame's root. The labels get no words here, because the view writes them each time it opens.
 */
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.UI.Settings;

/// <summary>Draws the rating prompt: the question over "Not now" and "Rate us".</summary>
public static class RateUsViewBuilder
{
    private const float CardHeight = 600f;
    private const float BodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
    private const float ButtonWidth = 380f;
    private const float ButtonHeight = 136f;
    private const float ButtonGap = 40f;

    public static RateUsView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "RateUsView", CardHeight, icons);
        var bodyHeight = CardHeight - SideScreenFrameBuilder.BodyTop - Ui.CardPadding;
        var question = Ui.Label(Ui.Element(frame.body, "Text-Question").At(0f, 0f, BodyWidth, bodyHeight - ButtonHeight - Ui.CardPadding), Ui.RowTitle,
            Palette.Text, FontWeight.Medium, HorizontalAlignment.Center);
        question.bestFit = true;
        // Centres the two buttons: they take 2 * 380 + 40 = 800 units with their gap, and half of
        // what is left of BodyWidth goes on each side.
        var left = (BodyWidth - (2f * ButtonWidth) - ButtonGap) / 2f;
        var buttonsY = bodyHeight - ButtonHeight;
        var (notNow, notNowText) = CardButtonBuilder.Build(frame.body, "Button-NotNow", left, buttonsY, ButtonWidth, ButtonHeight, Palette.Disabled);
        var (rate, rateText) = CardButtonBuilder.Build(frame.body, "Button-RateUs", left + ButtonWidth + ButtonGap, buttonsY, ButtonWidth, ButtonHeight,
            Palette.Primary);
        // "Rate us" goes in before "Not now", the reverse of the order they are built in. Both
        // pairs have the same types, so a swap would compile and exchange their click handlers.
        var parts = new RateUsView.Parts(frame, question, rate, rateText, notNow, notNowText);
        return frame.root.gameObject.AddComponent(new RateUsView(parts));
    }
}
