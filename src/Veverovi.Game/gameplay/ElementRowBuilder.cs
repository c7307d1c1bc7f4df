/*
 * Lays out one reusable element card from fixed sizes and leaves it inactive as a template. Build
 * places the shared pieces, calls a helper for each larger group and hands the collected
 * references to the ScrollViewElementItemView it attaches. One card serves the open, locked,
 * activation and completed states, so several groups occupy the same space and the view must
 * choose which of them show. Theme has to run after the icon and title are placed, because it
 * reads their positions.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Gameplay;

/// <summary>
/// Builds the card template of an element row: icon tile on the left, texts in the middle, the fill button
/// on the right. Open rows are the tallest; locked rows list their requirements; completed rows show a mark.
/// </summary>
public static class ElementRowBuilder
{
    /// <summary>
    /// Equals the 1080 canvas less a 24 margin on either side; the screen builder passes it on as
    /// the width of each character's list.
    /// </summary>
    public const float RowWidth = 1032f;
    public const float OpenHeight = 232f;
    public const float LockedHeight = 216f;
    public const float CompletedHeight = 200f;
    private const float Pad = Ui.CardPadding;
    private const float TileSize = 152f;
    private const float TextLeft = Pad + TileSize + Pad;
    private const float ButtonWidth = 272f;
    private const float ButtonHeight = 168f;
    /// <summary>
    /// What is left between the tile and the button: one Pad is the gap before the button, the
    /// other the card's right edge. With a Pad of p this comes to 608 - 4p, so a wider button or
    /// tile narrows the text lines.
    /// </summary>
    private const float TextWidth = RowWidth - TextLeft - ButtonWidth - 2 * Pad;
    private const float TileCornerInset = 8f;
    private const float OpenIconSize = 120f;
    private const float LockedIconSize = 104f;
    private const float CompletedIconSize = 112f;

    /// <summary>A completed row has no second and third line: its title moves down to the middle.</summary>
    private const float CompletedTitleDrop = 48f;
    private const float TitleHeight = 52f;
    private const float SecondLineTop = 72f;
    private const float SecondLineHeight = 40f;
    private const float ThirdLineTop = 112f;
    private const float ThirdLineHeight = 44f;
    private const float RequirementsTop = 76f;
    private const float GainIconSize = 36f;
    /// <summary>
    /// The third line ends at 156, so the bar starts 8 below it and ends at 208, inside the open
    /// height of 232. The locked and completed rows are too low to give it the same margin.
    /// </summary>
    private const float RangeTop = 164f;
    private const float RangeHeight = 44f;
    private const float ButtonRadius = 32f;
    private const float CountTextSize = 52f;
    private const float PriceStripTop = 90f;
    private const float PriceStripHeight = 62f;
    private const float RequirementLineHeight = 34f;
    private const float PadlockSize = 96f;
    private const float MaxedHeight = 80f;

    /// <summary>
    /// The caller gets the inactive template, not a row in use. It is built at the open height; the
    /// other heights come from the themes.
    /// </summary>
    public static ScrollViewElementItemView Build(Transform parent, GameIcons icons)
    {
        var rect = Ui.Element(parent, "RowTemplate").At(0f, 0f, RowWidth, OpenHeight);
        var background = Ui.Panel(rect, Palette.Card, Ui.CardRadius);
        // Made before the tile, icon and texts so that it lies behind them; moved later, its tint
        // would cover them.
        var unlockHighlight = UnlockHighlight(rect);
        var tile = Ui.Panel(Ui.Element(rect, "Tile").At(Pad, Pad, TileSize, TileSize), Palette.Tint(Palette.Cell, 0.85f), Ui.CardRadius - TileCornerInset);
        var icon = Ui.Icon(Ui.Element(tile.rectTransform, "Icon").Centered(TileSize / 2f, TileSize / 2f, OpenIconSize, OpenIconSize), null);
        var title = Ui.Label(Ui.Element(rect, "Title").At(TextLeft, Pad - 4f, TextWidth, TitleHeight), Ui.RowTitle, Palette.Text, FontWeight.Bold);
        var description = Ui.Label(Ui.Element(rect, "Description").At(TextLeft, SecondLineTop, TextWidth, SecondLineHeight), Ui.SmallText, Palette.SecondaryText);
        // The icon is 36 high in a line of 44, so the extra 4 centres it on the gain text.
        var gainIcon = Ui.Icon(Ui.Element(rect, "GainIcon").At(TextLeft, ThirdLineTop + 4f, GainIconSize, GainIconSize), icons.Get(IconId.Cell));
        var gain = Ui.Label(Ui.Element(rect, "Gain").At(TextLeft + GainIconSize + 8f, ThirdLineTop, TextWidth - GainIconSize - 8f, ThirdLineHeight), Ui.BodyText, Palette.CellOutline, FontWeight.Bold);
        var range = BuildRange(rect);
        var button = BuildButton(rect, icons);
        var requirements = BuildRequirements(rect, icons);
        var maxed = BuildMaxedMark(rect, icons);
        // Takes the same place as the gain line, as the unlock description below takes that of the
        // description. The members of each pair must not be visible together.
        var activationPrice = Ui.Label(Ui.Element(rect, "ActivationPrice").At(TextLeft, ThirdLineTop, TextWidth, ThirdLineHeight), Ui.BodyText, Palette.Text, FontWeight.Bold);
        var unlockDescription = Ui.Label(Ui.Element(rect, "UnlockDescription").At(TextLeft, SecondLineTop, TextWidth, SecondLineHeight), Ui.SmallText, Palette.SecondaryText);
        // Needs the finished icon and title, whose present positions become the base of all three
        // looks.
        var theme = Theme(rect, background, tile, icon, title);
        var row = rect.gameObject.AddComponent(new ScrollViewElementItemView(new ScrollViewElementItemView.Parts(
            button.button, button.price, button.count, button.priceIcon, button.priceStrip, button.disabledCover,
            icon, title, gain, description,
            range.text, range.fill, range.panel, gainIcon, maxed.mark, maxed.label,
            requirements.list, requirements.texts, requirements.ticks,
            unlockDescription, activationPrice, unlockHighlight, theme)));
        // Switched off last, once all the components are attached, so the template itself does not
        // appear on the sheet.
        rect.gameObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Carries the button's pieces from BuildButton to Build, which spreads them over the view's
    /// parts.
    /// </summary>
    private sealed record ButtonParts(Button button, TextLabel count, Image priceStrip, Image priceIcon, TextLabel price, GameObject disabledCover);

    private static GameObject UnlockHighlight(RectTransform rect)
    {
        // Fills the whole card and starts hidden; the object is returned, not the image, because
        // it is shown and hidden as a whole.
        var highlight = Ui.Element(rect, "UnlockBar").Fill();
        Ui.Panel(highlight, Palette.Tint(Palette.Speed, 0.55f), Ui.CardRadius);
        highlight.gameObject.SetActive(false);
        return highlight.gameObject;
    }

    private static (GameObject panel, Image fill, TextLabel text) BuildRange(RectTransform rect)
    {
        var range = Ui.Element(rect, "Range").At(TextLeft, RangeTop, TextWidth, RangeHeight);
        var fill = Ui.Bar(range, Palette.Tint(Palette.Cell, 0.8f), Palette.Cell, RangeHeight / 2f);
        // Laid over the bar after it is made, so the count stays readable at any fill. The panel
        // is returned beside the fill and the text so that all three can be hidden in one step.
        var text = Ui.Label(Ui.Element(range, "RangeText").Fill(), Ui.SmallText, Palette.Text, FontWeight.Bold, HorizontalAlignment.Center);
        return (range.gameObject, fill, text);
    }

    private static ButtonParts BuildButton(RectTransform rect, GameIcons icons)
    {
        // Centred on the open height: 116 less half of 168 puts its top at 32 and its bottom at
        // 200. The position does not follow the row's height, so the lower rows keep the button
        // where the open row has it.
        var face = Ui.Element(rect, "FillButton").CenteredFromRight(Pad, OpenHeight / 2f, ButtonWidth, ButtonHeight);
        var button = Ui.Button(face, Palette.Primary, ButtonRadius);
        var count = Ui.Label(Ui.Element(face, "Count").At(0f, 14f, ButtonWidth, 64f), CountTextSize, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        var strip = Ui.Panel(Ui.Element(face, "PriceStrip").At(16f, PriceStripTop, ButtonWidth - 32f, PriceStripHeight), Palette.PrimaryPressed, 24f);
        // Centred in the price strip: the strip starts at 90 and is 62 high, so an icon of 46 sits
        // 8 lower, at 98. The price begins at 80, just past the icon's right edge at 74, and stops
        // 8 short of the strip's end.
        var priceIcon = Ui.Icon(Ui.Element(face, "PriceIcon").At(28f, 98f, 46f, 46f), icons.Get(IconId.Cell));
        var price = Ui.Label(Ui.Element(face, "Price").At(80f, PriceStripTop, ButtonWidth - 104f, PriceStripHeight), Ui.BodyText, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        // Comes after the labels and the strip so that it dims all of them, and starts hidden
        // because the template is built in its open look.
        var cover = Ui.Element(face, "DisabledCover").Fill();
        Ui.Panel(cover, Palette.Disabled.WithAlpha(0.6f), ButtonRadius);
        cover.gameObject.SetActive(false);
        ActionButtonLook.Attach(button, count, price);
        return new ButtonParts(button, count, strip, priceIcon, price, cover.gameObject);
    }

    private static (GameObject list, TextLabel[] texts, Image[] ticks) BuildRequirements(RectTransform rect, GameIcons icons)
    {
        // Wider than TextWidth: the list runs on to the card's right padding, through the column
        // that the open row gives to the button.
        var list = Ui.Element(rect, "Requirements").At(TextLeft, RequirementsTop, RowWidth - TextLeft - Pad, RequirementLineHeight * ScrollViewElementItemView.RequirementLines);
        // Both arrays have exactly RequirementLines entries, the count by which
        // GamePlayView.DrawRequirements walks them, so no entry may be left null.
        var texts = new TextLabel[ScrollViewElementItemView.RequirementLines];
        var ticks = new Image[ScrollViewElementItemView.RequirementLines];
        for (var k = 0; k < texts.Length; k++)
        {
            var line = Ui.Element(list, $"Requirement{k}").At(0f, RequirementLineHeight * k, RowWidth - TextLeft - Pad, RequirementLineHeight);
            ticks[k] = Ui.Icon(Ui.Element(line, "Tick").At(0f, 2f, 30f, 30f), icons.Get(IconId.Tick));
            texts[k] = Ui.Label(Ui.Element(line, "Text").At(40f, 0f, RowWidth - TextLeft - Pad - 40f, RequirementLineHeight), Ui.SmallText, Palette.LockedText, FontWeight.Bold);
        }
        // Belongs to the list so that it appears and disappears with the requirements. The -60
        // lifts it above the list's top at 76, so it starts 16 below the card's top.
        Ui.Icon(Ui.Element(list, "Padlock").AtRight(0f, -60f, PadlockSize, PadlockSize), icons.Get(IconId.Lock));
        return (list.gameObject, texts, ticks);
    }

    private static (GameObject mark, TextLabel label) BuildMaxedMark(RectTransform rect, GameIcons icons)
    {
        // Centred on the completed height, not the open one: (200 - 80) / 2 puts it 60 from the
        // top. It would sit too high if shown in an open row.
        var mark = Ui.Element(rect, "Maxed").AtRight(Pad, (CompletedHeight - MaxedHeight) / 2f, ButtonWidth, MaxedHeight);
        Ui.Panel(mark, Palette.Success, MaxedHeight / 2f);
        Ui.Icon(Ui.Element(mark, "Tick").At(16f, 12f, 56f, 56f), icons.Get(IconId.Tick));
        // Left empty here; GamePlayView.WriteRowTexts fills in the translated word.
        var label = Ui.Label(Ui.Element(mark, "Text").At(80f, 0f, ButtonWidth - 96f, MaxedHeight), Ui.BodyText, Palette.White, FontWeight.Bold, HorizontalAlignment.Center);
        return (mark.gameObject, label);
    }

    private static GameplayItemScrollViewEffect Theme(RectTransform rect, Image background, Image tile, Image icon, TextLabel title)
    {
        // Given to the effect together with the three row heights, so that a change of status can
        // also change the space the row takes.
        var layout = rect.gameObject.AddComponent<LayoutElement>();
        var iconY = icon.rectTransform.anchoredPosition.Y;
        // Y grows downwards, which is why the completed theme adds its drop: a title whose top was
        // at Pad - 4 moves to Pad + 44. The unlocked theme repeats the height and the card and
        // tile colours that Build used, so the two places must be changed together.
        var titleY = title.rectTransform.anchoredPosition.Y;
        return rect.gameObject.AddComponent(new GameplayItemScrollViewEffect(new GameplayItemScrollViewEffect.Parts(background, tile, icon, title, layout,
            locked: new RowTheme(LockedHeight, new Vector2(LockedIconSize), iconY, titleY, Palette.LockedRow, Palette.Card, Palette.Disabled),
            unlocked: new RowTheme(OpenHeight, new Vector2(OpenIconSize), iconY, titleY, Palette.Card, Palette.Tint(Palette.Cell, 0.85f), Palette.White),
            completed: new RowTheme(CompletedHeight, new Vector2(CompletedIconSize), iconY, titleY + CompletedTitleDrop, Palette.Tint(Palette.Success, 0.82f), Palette.Card, Palette.White))));
    }
}
