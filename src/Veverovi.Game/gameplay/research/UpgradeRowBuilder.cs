using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Gameplay.Research;

/// <summary>
/// Draws a research card: icon with its character badge on the left, title, effect and production in the
/// middle, the level bar below them and the buy button (or the maxed mark) on the right.
/// </summary>
public static class UpgradeRowBuilder
{
    public const float RowHeight = 232f;
    private const float IconSize = 168f;
    private const float TextLeft = 216f;
    private const float TextWidth = 500f;
    private const float ButtonWidth = 272f;
    private const float ButtonHeight = 136f;

    public static T Build<T>(Transform parent, GameIcons? icons)
        where T : UpgradeScrollViewElementView
    {
        var rect = Ui.Element(parent, "Upgrade");
        rect.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        var card = Ui.Panel(Ui.Element(rect, "Card").Fill(), Palette.Card, Ui.CardRadius);
        var row = rect.gameObject.AddComponent<T>();
        row.icons = icons;
        BuildIcon(row, card.rectTransform);
        BuildTexts(row, card.rectTransform);
        BuildLevelBar(row, card.rectTransform);
        BuildButton(row, card.rectTransform);
        BuildMaxedMark(row, card.rectTransform);
        return row;
    }

    private static void BuildIcon(UpgradeScrollViewElementView row, RectTransform card)
    {
        float top = (RowHeight - IconSize) / 2f;
        var holder = Ui.Panel(Ui.Element(card, "Icon").At(Ui.CardPadding, top, IconSize, IconSize), Palette.Tint(Palette.Primary, 0.85f), IconSize / 2f);
        row.largeImageView = Ui.Icon(Ui.Element(holder.rectTransform, "Image").Fill(20f, 20f, 20f, 20f), null);
        var tag = Ui.Panel(Ui.Element(holder.rectTransform, "Tag").At(-8f, -8f, 56f, 56f), Palette.Primary, 28f);
        row.tagImagePanel = tag.gameObject;
        row.tagImage = tag;
        row.tagText = Ui.Label(Ui.Element(tag.rectTransform, "Number").Fill(), Ui.SmallText, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
    }

    private static void BuildTexts(UpgradeScrollViewElementView row, RectTransform card)
    {
        row.titleTextView = Ui.Label(Ui.Element(card, "Title").At(TextLeft, 24f, TextWidth, 52f), Ui.RowTitle, Palette.Text, FontWeight.Bold);
        row.titleTextView.bestFit = true;
        row.descriptionTextView = Ui.Label(Ui.Element(card, "Description").At(TextLeft, 80f, TextWidth, 44f), Ui.SmallText, Palette.SecondaryText);
        row.descriptionTextView.bestFit = true;
        row.upgradePercentageText = Ui.Label(Ui.Element(card, "Effect").At(TextLeft, 126f, TextWidth, 46f), Ui.BodyText, Palette.Success, FontWeight.Bold);
    }

    private static void BuildLevelBar(UpgradeScrollViewElementView row, RectTransform card)
    {
        var holder = Ui.Element(card, "Level").At(TextLeft, 184f, 320f, 20f);
        row.upgradeLevel = Ui.Bar(holder, Palette.LockedRow, Palette.Prestige, 10f);
    }

    private static void BuildButton(UpgradeScrollViewElementView row, RectTransform card)
    {
        var rect = Ui.Element(card, "Button-Buy").AtRight(Ui.CardPadding, (RowHeight - ButtonHeight) / 2f, ButtonWidth, ButtonHeight);
        var button = Ui.Button(rect, Palette.Primary, Ui.CardRadius);
        row.buttonView = button;
        row.upgradeButtonText = Ui.Label(Ui.Element(rect, "Caption").At(0f, 14f, ButtonWidth, 40f), Ui.SmallText, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        var cell = Ui.Icon(Ui.Element(rect, "Image-Cell").At(24f, 64f, 48f, 48f), row.icons?.Get(IconId.Cell));
        row.buttionSmallTextView = Ui.Label(Ui.Element(rect, "Text-Price").At(76f, 58f, ButtonWidth - 96f, 60f), Ui.RowTitle, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        row.buttionSmallTextView.bestFit = true;
        if (row is UpgradeScrollViewElementUsingADs video)
        {
            video.m_Button = (Image)button.targetGraphic!;
            cell.gameObject.SetActive(false);
            row.buttionSmallTextView.rectTransform.At(16f, 58f, ButtonWidth - 32f, 60f);
            return;
        }

        var look = rect.gameObject.AddComponent<ActionButtonLook>();
        look.button = button;
        look.face = (Image)button.targetGraphic!;
        look.labels = [row.upgradeButtonText, row.buttionSmallTextView];
    }

    private static void BuildMaxedMark(UpgradeScrollViewElementView row, RectTransform card)
    {
        var rect = Ui.Element(card, "Maxed").AtRight(Ui.CardPadding, (RowHeight - 96f) / 2f, ButtonWidth, 96f);
        Ui.Panel(rect, Palette.Success, 48f);
        var label = Ui.Label(Ui.Element(rect, "Text").Fill(), Ui.RowTitle, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        label.text = LanguageController.GetText("Maxed");
        row.upgradeMaxedButton = rect.gameObject;
        rect.gameObject.SetActive(false);
    }
}
