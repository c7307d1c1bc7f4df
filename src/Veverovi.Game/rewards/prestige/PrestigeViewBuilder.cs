using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards.Prestige;

/// <summary>Draws the prestige screen: the crown with the factor in force, the facts of the run, and the prestige button.</summary>
public static class PrestigeViewBuilder
{
    private const float CardHeight = 1180f;
    private const float BodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
    private const float CrownSize = 128f;
    private const float FactorTop = 48f;
    private const float FactorHeight = 112f;
    private const float FactorSize = 96f;
    private const float FactsTop = 232f;
    private const float FactHeight = 72f;
    private const float FactGap = 16f;
    private const float StartFreshHeight = 136f;
    private const float ButtonWidth = 560f;
    private const float ButtonHeight = 136f;

    public static PrestigeView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "PrestigeView", CardHeight, icons);
        var body = frame.body;
        Ui.Icon(Ui.Element(body, "Crown").At(0f, FactorTop - 8f, CrownSize, CrownSize), icons?.Get(IconId.Prestige));
        var caption = Ui.Label(Ui.Element(body, "Text-FactorCaption").At(CrownSize + Ui.CardPadding, 0f, BodyWidth - CrownSize - Ui.CardPadding, FactorTop),
            Ui.BodyText, Palette.SecondaryText);
        caption.bestFit = true;
        var factor = Ui.Label(Ui.Element(body, "Text-Factor").At(CrownSize + Ui.CardPadding, FactorTop, BodyWidth - CrownSize - Ui.CardPadding, FactorHeight),
            FactorSize, Palette.Prestige, FontWeight.Bold);
        factor.bestFit = true;
        var facts = new TextLabel[4];
        string[] names = ["Text-Times", "Text-EarnRule", "Text-TimePlayed", "Text-NextFactor"];
        for (var index = 0; index < facts.Length; index++)
        {
            facts[index] = Line(body, names[index], FactsTop + (index * (FactHeight + FactGap)));
        }
        var freshTop = FactsTop + (facts.Length * (FactHeight + FactGap)) + FactGap;
        var fresh = Ui.Label(Ui.Element(body, "Text-StartFresh").At(0f, freshTop, BodyWidth, StartFreshHeight), Ui.BodyText, Palette.Prestige, FontWeight.Bold,
            HorizontalAlignment.Center);
        fresh.bestFit = true;
        var bodyHeight = CardHeight - SideScreenFrameBuilder.BodyTop - Ui.CardPadding;
        var (button, buttonCaption) = CardButtonBuilder.Build(body, "Button-PrestigeNow", (BodyWidth - ButtonWidth) / 2f, bodyHeight - ButtonHeight,
            ButtonWidth, ButtonHeight, Palette.Prestige);
        var parts = new PrestigeView.Parts(frame, caption, factor, facts[0], facts[1], facts[2], facts[3], fresh, button, buttonCaption);
        return frame.root.gameObject.AddComponent(new PrestigeView(parts));
    }

    private static TextLabel Line(RectTransform body, string name, float y)
    {
        var label = Ui.Label(Ui.Element(body, name).At(0f, y, BodyWidth, FactHeight), Ui.BodyText, Palette.Text);
        label.bestFit = true;
        return label;
    }
}
