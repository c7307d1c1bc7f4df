using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// Draws offer tiles: a tall one (picture on top, texts under it, button along the bottom) for offers laid side by
/// side, and a wide one (picture left, texts in the middle, button right) for an offer that has a row to itself.
/// </summary>
public static class OfferTileBuilder
{
    public const float ButtonHeight = 96f;
    private const float Inset = 16f;
    private const float TallIcon = 112f;
    private const float TallTitleHeight = 56f;
    private const float WideIcon = 120f;
    private const float WideButtonWidth = 280f;
    private const float ButtonIcon = 56f;

    /// <summary>A tall tile at (<paramref name="x"/>, <paramref name="y"/>); <paramref name="buttonIcon"/> is drawn left of the button's text.</summary>
    public static OfferTile Tall(RectTransform parent, string name, float x, float y, float width, float height, Sprite? icon, Sprite? buttonIcon, Color face)
    {
        var root = Background(parent, name, x, y, width, height);
        Ui.Icon(Ui.Element(root, "Icon").Centered(width / 2f, Inset + (TallIcon / 2f), TallIcon, TallIcon), icon);
        var titleTop = Inset + TallIcon + 8f;
        var title = Label(Ui.Element(root, "Text-Title").At(Inset, titleTop, width - (2f * Inset), TallTitleHeight), Ui.RowTitle, Palette.Text, FontWeight.Bold, HorizontalAlignment.Center);
        var detailTop = titleTop + TallTitleHeight;
        var buttonTop = height - Inset - ButtonHeight;
        var detail = Label(Ui.Element(root, "Text-Detail").At(Inset, detailTop, width - (2f * Inset), buttonTop - detailTop - 8f), Ui.SmallText, Palette.SecondaryText,
            FontWeight.Bold, HorizontalAlignment.Center);
        var (button, text) = TakeButton(root, "Button-" + name, Inset, buttonTop, width - (2f * Inset), buttonIcon, face);
        return new OfferTile(root, title, detail, button, text);
    }

    /// <summary>A wide tile at (<paramref name="x"/>, <paramref name="y"/>) with its button at the right end.</summary>
    public static OfferTile Wide(RectTransform parent, string name, float x, float y, float width, float height, Sprite? icon, Sprite? buttonIcon, Color face)
    {
        var root = Background(parent, name, x, y, width, height);
        Ui.Icon(Ui.Element(root, "Icon").Centered(Inset + 8f + (WideIcon / 2f), height / 2f, WideIcon, WideIcon), icon);
        var textLeft = (2f * Inset) + 8f + WideIcon;
        var textWidth = width - textLeft - WideButtonWidth - (2f * Inset);
        var title = Label(Ui.Element(root, "Text-Title").At(textLeft, Inset, textWidth, (height / 2f) - Inset), Ui.RowTitle, Palette.Text, FontWeight.Bold,
            HorizontalAlignment.Left);
        var detail = Label(Ui.Element(root, "Text-Detail").At(textLeft, height / 2f, textWidth, (height / 2f) - Inset), Ui.SmallText, Palette.SecondaryText,
            FontWeight.Bold, HorizontalAlignment.Left);
        var (button, text) = WideTileButton(root, "Button-" + name, width, height, buttonIcon, face);
        return new OfferTile(root, title, detail, button, text);
    }

    /// <summary>A button in the place of a wide tile's own, for a tile that swaps between two ways of taking its offer.</summary>
    public static (Button button, TextLabel text) WideTileButton(RectTransform tile, string name, float width, float height, Sprite? icon, Color face) =>
        TakeButton(tile, name, width - Inset - WideButtonWidth, (height - ButtonHeight) / 2f, WideButtonWidth, icon, face);

    private static RectTransform Background(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var root = Ui.Element(parent, name).At(x, y, width, height);
        Ui.Panel(root, Palette.Tint(Palette.WallBottom, 0.45f), Ui.CardRadius);
        return root;
    }

    private static (Button button, TextLabel text) TakeButton(RectTransform parent, string name, float x, float y, float width, Sprite? icon, Color face)
    {
        var rect = Ui.Element(parent, name).At(x, y, width, ButtonHeight);
        var button = Ui.Button(rect, face, ButtonHeight / 2f);
        var textLeft = Inset;
        if (icon is not null)
        {
            Ui.Icon(Ui.Element(rect, "Icon").Centered(Inset + (ButtonIcon / 2f), ButtonHeight / 2f, ButtonIcon, ButtonIcon), icon);
            textLeft = (2f * Inset) + ButtonIcon - 8f;
        }
        var text = Label(Ui.Element(rect, "Text").Fill(textLeft, 0f, Inset, 0f), Ui.RowTitle, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        return (button, text);
    }

    private static TextLabel Label(RectTransform rect, float size, Color color, FontWeight weight, HorizontalAlignment alignment)
    {
        var label = Ui.Label(rect, size, color, weight, alignment);
        label.bestFit = true;
        label.minFontSize = 20f;
        return label;
    }
}
