/*
 * Lays out a pack card from fixed sizes, stacking its parts downward from the top of the root
 * element. Build creates the labels, the rows and the button, then hands them to a PackCard, which
 * keeps the references. No wording, icon or click handler is set here: PackCard.Fill supplies
 * them, so a card has to be filled before it is shown.
 */
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Store;

/// <summary>Draws a pack card into a screen's body: name, line, three content rows and the take button.</summary>
public static class PackCardBuilder
{
    /// <summary>
    /// Must cover the longest list from OfferPack.Items: PackCard.Fill hides rows without an item,
    /// but silently drops items beyond the last row.
    /// </summary>
    public const int Rows = 3;
    /// <summary>
    /// Comes to 80 + 56 + 16 + 3 × 166 + 24 + 136 = 810; BundlePackViewBuilder sizes its frame from
    /// it, so a part added in Build must be counted here too.
    /// </summary>
    public const float Height = TagHeight + SubtitleHeight + Gap + (Rows * (RowHeight + Gap)) + ButtonGap + ButtonHeight;
    private const float TagHeight = 80f;
    private const float SubtitleHeight = 56f;
    private const float RowHeight = 150f;
    private const float Gap = 16f;
    private const float IconSize = 110f;
    private const float AmountWidth = 300f;
    private const float ButtonGap = 24f;
    private const float ButtonWidth = 480f;
    private const float ButtonHeight = 136f;

    public static PackCard Build(RectTransform parent, string name, float y, float width, GameIcons? icons)
    {
        var root = Ui.Element(parent, name).At(0f, y, width, Height);
        var tag = Ui.Label(Ui.Element(root, "Text-Tag").At(0f, 0f, width, TagHeight), Ui.ScreenTitle, Palette.Primary, FontWeight.Bold,
            HorizontalAlignment.Center);
        tag.bestFit = true;
        var subtitle = Ui.Label(Ui.Element(root, "Text-Subtitle").At(0f, TagHeight, width, SubtitleHeight), Ui.BodyText, Palette.SecondaryText,
            FontWeight.Medium, HorizontalAlignment.Center);
        subtitle.bestFit = true;
        var rows = new PackCard.Row[Rows];
        var rowY = TagHeight + SubtitleHeight + Gap;
        for (var index = 0; index < Rows; index++)
        {
            rows[index] = Row(root, index, rowY, width);
            rowY += RowHeight + Gap;
        }
        // rowY already includes the gap after the last row, so Gap is taken off again to leave
        // exactly ButtonGap: 650 + 24 - 16 = 658.
        var buttonRect = Ui.Element(root, "Button-Take").At((width - ButtonWidth) / 2f, rowY + ButtonGap - Gap, ButtonWidth, ButtonHeight);
        var button = Ui.Button(buttonRect, Palette.Primary, Ui.CardRadius);
        var text = Ui.Label(Ui.Element(buttonRect, "Text").Fill(16f, 0f, 16f, 0f), Ui.RowTitle, Palette.PrimaryText, FontWeight.Bold,
            HorizontalAlignment.Center);
        text.bestFit = true;
        return new PackCard(new PackCard.Parts(root, tag, subtitle, rows, button, text), icons);
    }

    private static PackCard.Row Row(RectTransform card, int index, float y, float width)
    {
        var rect = Ui.Element(card, "Item-" + index).At(0f, y, width, RowHeight);
        Ui.Panel(rect, Palette.LockedRow, Ui.CardRadius);
        // Centered takes the middle point, so half the icon size is added to put its left edge one
        // padding in.
        var icon = Ui.Icon(Ui.Element(rect, "Icon").Centered(Ui.CardPadding + (IconSize / 2f), RowHeight / 2f, IconSize, IconSize), null);
        var nameLeft = (2f * Ui.CardPadding) + IconSize;
        // The name gets what the icon, the amount and three paddings leave over, ending exactly
        // where the amount column starts.
        var itemName = Ui.Label(Ui.Element(rect, "Text-Name").At(nameLeft, 0f, width - nameLeft - AmountWidth - Ui.CardPadding, RowHeight),
            Ui.RowTitle, Palette.Text, FontWeight.Bold);
        itemName.bestFit = true;
        var amount = Ui.Label(Ui.Element(rect, "Text-Amount").At(width - AmountWidth - Ui.CardPadding, 0f, AmountWidth, RowHeight), Ui.ScreenTitle,
            Palette.Primary, FontWeight.Bold, HorizontalAlignment.Right);
        amount.bestFit = true;
        return new PackCard.Row(rect, icon, itemName, amount);
    }
}
