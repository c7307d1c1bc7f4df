/*
 * Builds the widgets of the prestige screen and hands them to a PrestigeView, which writes the
 * texts and refreshes them while it is open. Build works down the frame's body from the crown to
 * the button; Fact draws one row of the facts panel. From the facts panel on, each top is computed
 * from the block above, so a change in height there moves everything below it.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards.Prestige;

/// <summary>
/// Draws the prestige screen: the crown with the factor in force, a panel with the facts of the run, the promise of
/// the next run, and the prestige button.
/// </summary>
public static class PrestigeViewBuilder
{
    /// <summary>
    /// Not derived from the blocks inside: a further fact row pushes the lower panel and the button
    /// down by 64, but the card stays as tall as it is.
    /// </summary>
    private const float CardHeight = 940f;
    private const float BodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
    private const float CrownSize = 128f;
    private const float CaptionHeight = 48f;
    private const float FactorHeight = 112f;
    private const float FactorSize = 96f;
    private const float FactsTop = 184f;
    private const float FactHeight = 64f;
    private const int FactCount = 4;
    private const float FreshHeight = 136f;
    private const float Gap = 24f;
    private const float ButtonWidth = 560f;
    private const float ButtonHeight = 136f;

    public static PrestigeView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "PrestigeView", CardHeight, icons);
        var body = frame.body;
        var textLeft = CrownSize + Ui.CardPadding;
        // The crown runs from 32 to 160, so its lower edge lines up with that of the factor, which
        // starts at 48 and is 112 high.
        Ui.Icon(Ui.Element(body, "Crown").At(0f, CaptionHeight - 16f, CrownSize, CrownSize), icons?.Get(IconId.Prestige));
        var caption = Ui.Label(Ui.Element(body, "Text-FactorCaption").At(textLeft, 0f, BodyWidth - textLeft, CaptionHeight), Ui.BodyText, Palette.SecondaryText);
        caption.bestFit = true;
        var factor = Ui.Label(Ui.Element(body, "Text-Factor").At(textLeft, CaptionHeight, BodyWidth - textLeft, FactorHeight), FactorSize, Palette.Prestige,
            FontWeight.Bold);
        factor.bestFit = true;

        // The height comes from FactCount, not from the names below, so the two must change
        // together. Four rows of 64 make 256, plus a padding above and below.
        var factsHeight = (FactCount * FactHeight) + (2f * Ui.CardPadding);
        var factsPanel = Ui.Element(body, "Facts").At(0f, FactsTop, BodyWidth, factsHeight);
        Ui.Panel(factsPanel, Palette.LockedRow, Ui.CardRadius);
        string[] names = ["Text-Times", "Text-EarnRule", "Text-TimePlayed", "Text-NextFactor"];
        // The names' order is both the order of the rows and the order in which the labels enter
        // Parts, so reordering them puts texts in the wrong labels. Row 2, the time played, starts
        // 128 below the panel's top padding.
        var facts = names.Select((name, index) => Fact(factsPanel, name, Ui.CardPadding + (index * FactHeight))).ToArray();

        var freshTop = FactsTop + factsHeight + Gap;
        var freshPanel = Ui.Element(body, "StartFresh").At(0f, freshTop, BodyWidth, FreshHeight);
        Ui.Panel(freshPanel, Palette.Tint(Palette.Prestige, 0.85f), Ui.CardRadius);
        var fresh = Ui.Label(Ui.Element(freshPanel, "Text-StartFresh").Fill(Ui.CardPadding, 8f, Ui.CardPadding, 8f), Ui.BodyText, Palette.Prestige,
            FontWeight.Bold, HorizontalAlignment.Center);
        fresh.bestFit = true;

        var (button, buttonCaption) = CardButtonBuilder.Build(body, "Button-PrestigeNow", (BodyWidth - ButtonWidth) / 2f, freshTop + FreshHeight + Gap,
            ButtonWidth, ButtonHeight, Palette.Prestige);
        var parts = new PrestigeView.Parts(frame, caption, factor, facts[0], facts[1], facts[2], facts[3], fresh, button, buttonCaption);
        return frame.root.gameObject.AddComponent(new PrestigeView(parts));
    }

    private static TextLabel Fact(RectTransform panel, string name, float y)
    {
        var label = Ui.Label(Ui.Element(panel, name).At(Ui.CardPadding, y, BodyWidth - (2f * Ui.CardPadding), FactHeight), Ui.BodyText, Palette.Text);
        label.bestFit = true;
        return label;
    }
}
