/*
 * Builds the object tree of one research card in code and hands its live pieces to a card
 * component as a Parts record. Both public methods go through Build, which lays out the icon,
 * texts, level bar, button and maxed mark; they differ in the forVideo flag and the component they
 * attach. Text, sprites and fill that depend on the upgrade are left blank here, and
 * UpgradesScrollView fills them by calling DisplayAsUpgradeElement straight after building.
 * Positions come from the constants, measured from the card or from the button.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Gameplay.Research;

/// <summary>
/// Draws a research card: icon with its character badge on the left, title, effect and production in the
/// middle, the level bar below them and the buy button (or the maxed mark) on the right.
/// </summary>
public static class UpgradeRowBuilder
{
    /// <summary>
    /// The icon, button and maxed mark are centred from this height, but the text and level bar
    /// tops are fixed offsets and must be moved by hand if it changes.
    /// </summary>
    public const float RowHeight = 232f;
    private const float IconSize = 168f;
    private const float TextLeft = 216f;
    private const float TextWidth = 500f;
    private const float ButtonWidth = 272f;
    private const float ButtonHeight = 136f;
    private const float TitleTop = 24f;
    private const float TitleHeight = 52f;
    /// <summary>
    /// The left column stacks without overlap: title 24 to 76, description 80 to 124, effect 126 to
    /// 172, level bar 184 to 204, all inside the 232 card.
    /// </summary>
    private const float DescriptionTop = 80f;
    private const float DescriptionHeight = 44f;
    private const float EffectTop = 126f;
    private const float EffectHeight = 46f;
    private const float CaptionTop = 14f;
    private const float CaptionHeight = 40f;
    private const float CellIconLeft = 24f;
    private const float CellIconTop = 64f;
    private const float CellIconSize = 48f;
    private const float PriceTop = 58f;
    private const float PriceHeight = 60f;

    /// <summary>Without the cell before it, a video card's word for free takes the button's whole width but this margin.</summary>
    private const float VideoPriceInset = 16f;
    private const float IconInset = 20f;
    private const float TagSize = 56f;
    private const float TagOverhang = 8f;
    private const float LevelBarTop = 184f;
    private const float LevelBarWidth = 320f;
    private const float LevelBarHeight = 20f;
    private const float MaxedHeight = 96f;

    /// <summary>A card bought with cells, first showing <paramref name="data"/>; <paramref name="chain"/> is its research chain, if any.</summary>
    public static UpgradeScrollViewElementUsingCell BuildCellRow(Transform parent, GameIcons? icons, UpgradeData data, BaseUpgrade? chain, BodyPart? bodyPart)
    {
        // The component sits on the outer object that holds the layout height, so hiding its game
        // object takes the whole card out of the list, not just its face.
        var (rect, parts) = Build(parent, icons, forVideo: false);
        return rect.gameObject.AddComponent(new UpgradeScrollViewElementUsingCell(parts, data, chain, bodyPart));
    }

    /// <summary>A card granted for a rewarded video, first showing <paramref name="data"/>.</summary>
    public static UpgradeScrollViewElementUsingADs BuildVideoRow(Transform parent, GameIcons? icons, UpgradeData data, BaseUpgrade? chain, BodyPart? bodyPart)
    {
        var (rect, parts) = Build(parent, icons, forVideo: true);
        return rect.gameObject.AddComponent(new UpgradeScrollViewElementUsingADs(parts, data, chain, bodyPart));
    }

    /// <summary>
    /// Only BuildButton looks at forVideo; everything else is the same for both kinds of card.
    /// </summary>
    private static (RectTransform rect, UpgradeScrollViewElementView.Parts parts) Build(Transform parent, GameIcons? icons, bool forVideo)
    {
        var rect = Ui.Element(parent, "Upgrade");
        // The list's layout group does not stretch rows, so the card's height has to be stated
        // here.
        rect.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        var card = Ui.Panel(Ui.Element(rect, "Card").Fill(), Palette.Card, Ui.CardRadius).rectTransform;
        var (icon, tag, tagNumber) = BuildIcon(card);
        var (title, description, effect) = BuildTexts(card);
        var level = BuildLevelBar(card);
        var (button, face, caption, price) = BuildButton(card, icons, forVideo);
        var maxed = BuildMaxedMark(card);
        // The arguments are positional and several neighbours share a type, so swapping two labels
        // would still compile and put text in the wrong place.
        return (rect, new UpgradeScrollViewElementView.Parts(button, face, caption, price, title, description, effect, icon, tag, tagNumber, level, maxed, icons));
    }

    private static (Image icon, Image tag, TextLabel tagNumber) BuildIcon(RectTransform card)
    {
        // (232 - 168) / 2 leaves 32 above and below the icon. Half the size as corner radius makes
        // the holder a circle.
        float top = (RowHeight - IconSize) / 2f;
        var holder = Ui.Panel(Ui.Element(card, "Icon").At(Ui.CardPadding, top, IconSize, IconSize), Palette.Tint(Palette.Primary, 0.85f), IconSize / 2f);
        // The sprite starts as null because it depends on the upgrade; DisplayAsUpgradeElement
        // sets it.
        var icon = Ui.Icon(Ui.Element(holder.rectTransform, "Image").Fill(IconInset, IconInset, IconInset, IconInset), null);
        // The negative offsets push the badge 8 past the holder's top left corner. Repeatable
        // upgrades hide it, and its number goes with it as a child.
        var tag = Ui.Panel(Ui.Element(holder.rectTransform, "Tag").At(-TagOverhang, -TagOverhang, TagSize, TagSize), Palette.Primary, TagSize / 2f);
        var number = Ui.Label(Ui.Element(tag.rectTransform, "Number").Fill(), Ui.SmallText, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        return (icon, tag, number);
    }

    private static (TextLabel title, TextLabel description, TextLabel effect) BuildTexts(RectTransform card)
    {
        var title = Ui.Label(Ui.Element(card, "Title").At(TextLeft, TitleTop, TextWidth, TitleHeight), Ui.RowTitle, Palette.Text, FontWeight.Bold);
        title.bestFit = true;
        var description = Ui.Label(Ui.Element(card, "Description").At(TextLeft, DescriptionTop, TextWidth, DescriptionHeight), Ui.SmallText, Palette.SecondaryText);
        description.bestFit = true;
        var effect = Ui.Label(Ui.Element(card, "Effect").At(TextLeft, EffectTop, TextWidth, EffectHeight), Ui.BodyText, Palette.Success, FontWeight.Bold);
        return (title, description, effect);
    }

    private static Image BuildLevelBar(RectTransform card)
    {
        var holder = Ui.Element(card, "Level").At(TextLeft, LevelBarTop, LevelBarWidth, LevelBarHeight);
        // DisplayAsUpgradeElement sets the returned image's fillAmount, and a repeatable cell card
        // hides that image's parent, so both the image and its nesting matter.
        return Ui.Bar(holder, Palette.LockedRow, Palette.Prestige, LevelBarHeight / 2f);
    }

    /// <summary>The buy button; a video card's has no cell before its word for free and shows a ready video by its colour.</summary>
    private static (Button button, Image face, TextLabel caption, TextLabel price) BuildButton(RectTransform card, GameIcons? icons, bool forVideo)
    {
        var rect = Ui.Element(card, "Button-Buy").AtRight(Ui.CardPadding, (RowHeight - ButtonHeight) / 2f, ButtonWidth, ButtonHeight);
        var button = Ui.Button(rect, Palette.Primary, Ui.CardRadius);
        // The face is returned apart from the button because a video card recolours it while the
        // button stays interactable. The cast needs the button's target graphic to be an Image.
        var face = (Image)button.targetGraphic!;
        var caption = Ui.Label(Ui.Element(rect, "Caption").At(0f, CaptionTop, ButtonWidth, CaptionHeight), Ui.SmallText, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        var cell = Ui.Icon(Ui.Element(rect, "Image-Cell").At(CellIconLeft, CellIconTop, CellIconSize, CellIconSize), icons?.Get(IconId.Cell));
        // The price starts at 24 + 48 + 4 = 76 and keeps 20 free on the right, so it is 272 - 76 -
        // 20 = 176 wide.
        var priceLeft = CellIconLeft + CellIconSize + 4f;
        var price = Ui.Label(Ui.Element(rect, "Text-Price").At(priceLeft, PriceTop, ButtonWidth - priceLeft - 20f, PriceHeight), Ui.RowTitle, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        price.bestFit = true;
        if (forVideo)
        {
            // The cell is hidden rather than left out, and the price is placed again from 16 with
            // a width of 272 - 32 = 240. Returning here skips ActionButtonLook, since the video
            // card sets its own face colour.
            cell.gameObject.SetActive(false);
            price.rectTransform.At(VideoPriceInset, PriceTop, ButtonWidth - (2f * VideoPriceInset), PriceHeight);
            return (button, face, caption, price);
        }

        ActionButtonLook.Attach(button, caption, price);
        return (button, face, caption, price);
    }

    private static GameObject BuildMaxedMark(RectTransform card)
    {
        // Shares the button's column and vertical centre, because ShowMaxed shows one in place of
        // the other.
        var rect = Ui.Element(card, "Maxed").AtRight(Ui.CardPadding, (RowHeight - MaxedHeight) / 2f, ButtonWidth, MaxedHeight);
        Ui.Panel(rect, Palette.Success, MaxedHeight / 2f);
        var label = Ui.Label(Ui.Element(rect, "Text").Fill(), Ui.RowTitle, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        label.text = LanguageController.GetText("Maxed");
        // Starts hidden, so a card shows its button until ShowMaxed(true) is called.
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }
}
