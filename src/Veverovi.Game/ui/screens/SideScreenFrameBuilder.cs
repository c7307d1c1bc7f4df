using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.UI.Screens;

/// <summary>Builds the shared frame of a side screen on the reference canvas; the screen fills its body.</summary>
public static class SideScreenFrameBuilder
{
    public const float CanvasWidth = RectTransform.ReferenceCanvasWidth;
    public const float CanvasHeight = RectTransform.ReferenceCanvasHeight;
    public const float DefaultCardWidth = 920f;
    public const float RibbonHeight = 120f;
    public const float CloseButtonSize = 112f;

    /// <summary>The body starts below the ribbon, which overlaps the card's top edge by half its height.</summary>
    public const float BodyTop = RibbonHeight / 2f + 24f;

    /// <summary>Builds the frame hidden, under <paramref name="parent"/>, with a card of the given size centred on the canvas.</summary>
    public static SideScreenFrame Build(RectTransform parent, string name, float cardHeight, GameIcons? icons, float cardWidth = DefaultCardWidth)
    {
        var root = Ui.Element(parent, name).Fill();
        var contextRect = Ui.Element(root, name + "Content").Fill();
        // The whole backdrop is a button: a click beside the card closes the screen as its close button does.
        var backdrop = Ui.Button(Ui.Element(contextRect, "Backdrop").Fill(), Palette.Backdrop, 0f);
        backdrop.pressedColor = Palette.White;
        backdrop.navigable = false;
        var card = Ui.Element(contextRect, "Card").Centered(CanvasWidth / 2f, CanvasHeight / 2f, cardWidth, cardHeight);
        Ui.Panel(card, Palette.White, Ui.CardRadius, raycastTarget: true);
        var ribbon = Ui.Element(card, "TitleRibbon").Centered(cardWidth / 2f, 0f, cardWidth - 160f, RibbonHeight);
        Ui.Panel(ribbon, Palette.Primary, RibbonHeight / 2f);
        var title = Ui.Label(Ui.Element(ribbon, "Title").Fill(32f, 0f, 32f, 0f), Ui.ScreenTitle, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        title.bestFit = true;
        var close = CloseButton(card, cardWidth, icons);
        var body = Ui.Element(card, "Body").Fill(Ui.CardPadding, BodyTop, Ui.CardPadding, Ui.CardPadding);
        contextRect.gameObject.AddComponent(new SideScreenAnimation((Image)backdrop.targetGraphic!, card));
        contextRect.gameObject.SetActive(false);
        return new SideScreenFrame(root, contextRect.gameObject, backdrop, card, title, close, body);
    }

    private static Button CloseButton(RectTransform card, float cardWidth, GameIcons? icons)
    {
        var rect = Ui.Element(card, "Button-Close").Centered(cardWidth - 24f, 24f, CloseButtonSize, CloseButtonSize);
        var button = Ui.Button(rect, Palette.White, CloseButtonSize / 2f);
        Ui.Panel(Ui.Element(rect, "Ring").Fill(8f, 8f, 8f, 8f), Palette.Primary, CloseButtonSize / 2f - 8f);
        Ui.Icon(Ui.Element(rect, "Icon").Fill(30f, 30f, 30f, 30f), icons?.Get(IconId.Close), Palette.White);
        return button;
    }
}
