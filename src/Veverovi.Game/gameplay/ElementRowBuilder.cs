using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay;

/// <summary>
/// Builds the card template of an element row: icon tile on the left, texts in the middle, the fill button
/// on the right. Open rows are the tallest; locked rows list their requirements; completed rows show a mark.
/// </summary>
public static class ElementRowBuilder
{
    public const float RowWidth = 1032f;
    public const float OpenHeight = 232f;
    public const float LockedHeight = 216f;
    public const float CompletedHeight = 200f;
    private const float Pad = Ui.CardPadding;
    private const float TileSize = 152f;
    private const float TextLeft = Pad + TileSize + Pad;
    private const float ButtonWidth = 272f;
    private const float ButtonHeight = 168f;
    private const float TextWidth = RowWidth - TextLeft - ButtonWidth - 2 * Pad;

    public static ScrollViewElementItemView Build(Transform parent, GameIcons icons)
    {
        var rect = Ui.Element(parent, "RowTemplate").At(0f, 0f, RowWidth, OpenHeight);
        var row = rect.gameObject.AddComponent<ScrollViewElementItemView>();
        var background = Ui.Panel(rect, Palette.Card, Ui.CardRadius);
        row.barImageUnlockBar = UnlockHighlight(rect);
        var tile = Ui.Panel(Ui.Element(rect, "Tile").At(Pad, Pad, TileSize, TileSize), Palette.Tint(Palette.Cell, 0.85f), Ui.CardRadius - 8f);
        row.largeImageView = Ui.Icon(Ui.Element(tile.rectTransform, "Icon").Centered(TileSize / 2f, TileSize / 2f, 120f, 120f), null);
        row.titleTextView = Ui.Label(Ui.Element(rect, "Title").At(TextLeft, Pad - 4f, TextWidth, 52f), Ui.RowTitle, Palette.Text, FontWeight.Bold);
        row.descriptionTextView = Ui.Label(Ui.Element(rect, "Description").At(TextLeft, 72f, TextWidth, 40f), Ui.SmallText, Palette.SecondaryText);
        row.cellImageInsecondLine = Ui.Icon(Ui.Element(rect, "GainIcon").At(TextLeft, 116f, 36f, 36f), icons.Get(StickerDrawings.Cell));
        row.subtitleTextView = Ui.Label(Ui.Element(rect, "Gain").At(TextLeft + 44f, 112f, TextWidth - 44f, 44f), Ui.BodyText, Palette.CellOutline, FontWeight.Bold);
        BuildRange(row, rect);
        BuildButton(row, rect, icons);
        BuildRequirements(row, rect, icons);
        BuildMaxedMark(row, rect, icons);
        row.activationPriceText = Ui.Label(Ui.Element(rect, "ActivationPrice").At(TextLeft, 112f, TextWidth, 44f), Ui.BodyText, Palette.Text, FontWeight.Bold);
        row.unlockDescriptionText = Ui.Label(Ui.Element(rect, "UnlockDescription").At(TextLeft, 72f, TextWidth, 40f), Ui.SmallText, Palette.SecondaryText);
        row.theme = Theme(rect, background, tile, row);
        rect.gameObject.SetActive(false);
        return row;
    }

    private static GameObject UnlockHighlight(RectTransform rect)
    {
        var highlight = Ui.Element(rect, "UnlockBar").Fill();
        Ui.Panel(highlight, Palette.Tint(Palette.Speed, 0.55f), Ui.CardRadius);
        highlight.gameObject.SetActive(false);
        return highlight.gameObject;
    }

    private static void BuildRange(ScrollViewElementItemView row, RectTransform rect)
    {
        var range = Ui.Element(rect, "Range").At(TextLeft, 164f, TextWidth, 44f);
        row.rangePanel = range.gameObject;
        row.rangeFillBar = Ui.Bar(range, Palette.Tint(Palette.Cell, 0.8f), Palette.Cell, 22f);
        row.rangeTextView = Ui.Label(Ui.Element(range, "RangeText").Fill(), Ui.SmallText, Palette.Text, FontWeight.Bold, HorizontalAlignment.Center);
    }

    private static void BuildButton(ScrollViewElementItemView row, RectTransform rect, GameIcons icons)
    {
        var face = Ui.Element(rect, "FillButton").CenteredFromRight(Pad, OpenHeight / 2f, ButtonWidth, ButtonHeight);
        row.buttonView = Ui.Button(face, Palette.Primary, 32f);
        row.buttonLargeTextView = Ui.Label(Ui.Element(face, "Count").At(0f, 14f, ButtonWidth, 64f), 52f, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        row.barImageInButton = Ui.Panel(Ui.Element(face, "PriceStrip").At(16f, 90f, ButtonWidth - 32f, 62f), Palette.PrimaryPressed, 24f);
        row.cellImageInButton = Ui.Icon(Ui.Element(face, "PriceIcon").At(28f, 98f, 46f, 46f), icons.Get(StickerDrawings.Cell));
        row.buttionSmallTextView = Ui.Label(Ui.Element(face, "Price").At(80f, 90f, ButtonWidth - 104f, 62f), Ui.BodyText, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        row.buttonDisableImage = Ui.Element(face, "DisabledCover").Fill().gameObject;
        Ui.Panel((RectTransform)row.buttonDisableImage.transform, Palette.Disabled.WithAlpha(0.6f), 32f);
        row.buttonDisableImage.SetActive(false);
        var look = face.gameObject.AddComponent<ActionButtonLook>();
        look.button = row.buttonView;
        look.face = row.buttonView.targetGraphic as Image;
        look.labels = [row.buttonLargeTextView, row.buttionSmallTextView];
    }

    private static void BuildRequirements(ScrollViewElementItemView row, RectTransform rect, GameIcons icons)
    {
        var list = Ui.Element(rect, "Requirements").At(TextLeft, 76f, RowWidth - TextLeft - Pad, 136f);
        row.UnlockDiscriptionContainer = list.gameObject;
        var texts = new TextLabel[ScrollViewElementItemView.RequirementLines];
        var ticks = new Image[ScrollViewElementItemView.RequirementLines];
        for (var k = 0; k < texts.Length; k++)
        {
            var line = Ui.Element(list, $"Requirement{k}").At(0f, 34f * k, RowWidth - TextLeft - Pad, 34f);
            ticks[k] = Ui.Icon(Ui.Element(line, "Tick").At(0f, 2f, 30f, 30f), icons.Get(StickerDrawings.Tick));
            texts[k] = Ui.Label(Ui.Element(line, "Text").At(40f, 0f, RowWidth - TextLeft - Pad - 40f, 34f), Ui.SmallText, Palette.LockedText, FontWeight.Bold);
        }
        row.discriptionTexts = texts;
        row.discriptionImages = ticks;
        Ui.Icon(Ui.Element(list, "Padlock").AtRight(0f, -60f, 96f, 96f), icons.Get(StickerDrawings.Lock));
    }

    private static void BuildMaxedMark(ScrollViewElementItemView row, RectTransform rect, GameIcons icons)
    {
        var mark = Ui.Element(rect, "Maxed").AtRight(Pad, (CompletedHeight - 80f) / 2f, ButtonWidth, 80f);
        Ui.Panel(mark, Palette.Success, 40f);
        Ui.Icon(Ui.Element(mark, "Tick").At(16f, 12f, 56f, 56f), icons.Get(StickerDrawings.Tick));
        var label = Ui.Label(Ui.Element(mark, "Text").At(80f, 0f, ButtonWidth - 96f, 80f), Ui.BodyText, Palette.White, FontWeight.Bold, HorizontalAlignment.Center);
        label.text = "MAXED";
        row.maxedTextView = mark.gameObject;
    }

    private static GameplayItemScrollViewEffect Theme(RectTransform rect, Image background, Image tile, ScrollViewElementItemView row)
    {
        var theme = rect.gameObject.AddComponent<GameplayItemScrollViewEffect>();
        theme.bgImage = background;
        theme.cornerImage = tile;
        theme.Icon = row.largeImageView;
        theme.TextTile = row.titleTextView;
        theme.layoutElement = rect.gameObject.AddComponent<LayoutElement>();
        var icon = row.largeImageView!.rectTransform.anchoredPosition.Y;
        var title = row.titleTextView!.rectTransform.anchoredPosition.Y;
        theme.locked = new RowTheme(LockedHeight, new Vector2(104f), icon, title, Palette.LockedRow, Palette.Card, Palette.Disabled);
        theme.unlocked = new RowTheme(OpenHeight, new Vector2(120f), icon, title, Palette.Card, Palette.Tint(Palette.Cell, 0.85f), Palette.White);
        theme.completed = new RowTheme(CompletedHeight, new Vector2(112f), icon, title + 48f, Palette.Tint(Palette.Success, 0.82f), Palette.Card, Palette.White);
        return theme;
    }
}
