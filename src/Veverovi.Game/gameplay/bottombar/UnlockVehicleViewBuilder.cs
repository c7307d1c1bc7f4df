/*
 * Builds the element tree of the unlock screen and hands its controls to UnlockVehicleView. Build
 * makes a screen element that carries the view and, inside it, a content element holding
 * everything visible. BuildOffer and BuildCelebration each fill their part of the content and
 * return a small record, which Build flattens into the view's Parts. The content, the offer card,
 * the video button and the popup start inactive, and the text and prices that depend on a
 * character are left for the view to fill in.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Services;
using Veverovi.Game.UI;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Gameplay.BottomBar;

/// <summary>
/// Draws the unlock screen: the offer card where the element list would be (title, the cell and diamond buttons, the video
/// button of the video mode) and the celebration ribbon with its confetti.
/// </summary>
public static class UnlockVehicleViewBuilder
{
    private const float CardWidth = 880f;
    /// <summary>
    /// Only the starting height: the content size fitter added in BuildOffer sets the height from
    /// what the card contains.
    /// </summary>
    private const float CardHeight = 500f;

    /// <summary>A locked character has no element list: the offer takes its place below the stage.</summary>
    private const float CardCenterY = 1432f;
    /// <summary>
    /// Two buttons of 380 with a gap and two side margins of 40 add up to the card's 880.
    /// </summary>
    private const float PriceButtonWidth = 380f;
    private const float PriceButtonHeight = 136f;

    /// <summary>The celebration ribbon sits below the stage, so the new character's face stays in view, with "Continue" under it.</summary>
    private const float RibbonCenterY = 1290f;
    private const float RibbonHeight = 200f;
    private const float ContinueGap = 70f;
    private const float PictureSize = 168f;
    private const float RibbonWidth = 960f;

    public static UnlockVehicleView Build(RectTransform screenParent, GameIcons? icons)
    {
        var screen = Ui.Element(screenParent, "UnlockVehicleView").Fill();
        var context = Ui.Element(screen, "UnlockVehicleContent").Fill();
        context.gameObject.AddComponent<UScreenBaseAnimation>();
        var offer = BuildOffer(context, icons);
        var celebration = BuildCelebration(context);
        // The arguments go by position and many neighbours share a type, so swapping, say, the
        // video description and count would still compile. The cell button's icon is passed as
        // heartsImage, the one the view shifts in the video mode.
        var parts = new UnlockVehicleView.Parts(offer.card, offer.title, offer.cells.button, offer.cells.price, offer.diamonds.button, offer.diamonds.price,
            offer.video.button, offer.video.description, offer.video.count, offer.cells.icon,
            celebration.popup, celebration.name, celebration.ribbon, celebration.picture, celebration.portrait, celebration.confetti,
            celebration.continueText, celebration.closeButton);
        var view = screen.gameObject.AddComponent(new UnlockVehicleView(context.gameObject, parts));
        // Hidden only after the view has been attached to its parent; the screen element itself
        // stays active.
        context.gameObject.SetActive(false);
        return view;
    }

    private static OfferParts BuildOffer(RectTransform context, GameIcons? icons)
    {
        var card = Ui.Element(context, "UnlockOffer").CenteredAcross(CardCenterY, CardWidth, CardHeight);
        Ui.Panel(card, Palette.Card, Ui.CardRadius, raycastTarget: true);
        // The card fits what is offered: the video button only in the video mode, the diamond button only with a price.
        StackCentred(card.gameObject.AddComponent<VerticalLayoutGroup>(), 36f, new Padding(0f, 0f, 32f, 40f));
        // By the sizes here the card needs 32 + 72 + 36 + 136 + 40 = 316 without the video button,
        // and another 36 + 152, so 504, with it.
        card.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var title = Ui.Label(Ui.Element(card, "Title").At(Ui.CardPadding, 32f, CardWidth - 48f, 72f), Ui.ScreenTitle, Palette.Text, FontWeight.Bold, HorizontalAlignment.Center);
        title.bestFit = true;
        var buttons = Ui.Element(card, "Buttons").At(0f, 140f, CardWidth, PriceButtonHeight);
        // A row of its own lets the remaining price button sit in the middle when the diamond one
        // is hidden.
        StackCentred(buttons.gameObject.AddComponent<HorizontalLayoutGroup>(), 40f, new Padding(0f, 0f, 0f, 0f));
        var cells = PriceButton(buttons, "Button-UnlockCells", 40f, Palette.Primary, icons?.Get(IconId.Cell));
        var diamonds = PriceButton(buttons, "Button-UnlockDiamonds", CardWidth - 40f - PriceButtonWidth, Palette.Diamond, icons?.Get(IconId.Diamond));
        var video = BuildVideoButton(card);
        // Stays hidden until the view's SlideIn has moved it to its starting side.
        card.gameObject.SetActive(false);
        return new OfferParts(card, title, cells, diamonds, video);
    }

    private sealed record OfferParts(RectTransform card, TextLabel title,
        (Button button, TextLabel price, RectTransform icon) cells, (Button button, TextLabel price, RectTransform icon) diamonds,
        (Button button, TextLabel description, TextLabel count) video);

    private sealed record CelebrationParts(GameObject popup, Button closeButton, ConfettiBurst confetti, RectTransform ribbon, Image picture, Image portrait,
        TextLabel name, TextLabel continueText);

    /// <summary>
    /// With control and forced expansion off, children keep the sizes they were given and the group
    /// only positions them. Both the card's column and the button row rely on this.
    /// </summary>
    private static void StackCentred(LayoutGroup group, float spacing, Padding padding)
    {
        group.spacing = spacing;
        group.padding = padding;
        group.childAlignment = ChildAlignment.UpperCenter;
        group.childControlWidth = false;
        group.childControlHeight = false;
        group.childForceExpandWidth = false;
        group.childForceExpandHeight = false;
    }

    /// <summary>
    /// Returns the icon along with the button and label because the view moves the cell button's
    /// icon. A null sprite is passed on as it is when there are no icons.
    /// </summary>
    private static (Button button, TextLabel price, RectTransform icon) PriceButton(RectTransform parent, string name, float x, Color face, Engine.Hosting.Sprite? sprite)
    {
        var rect = Ui.Element(parent, name).At(x, 0f, PriceButtonWidth, PriceButtonHeight);
        var button = Ui.Button(rect, face, Ui.CardRadius);
        var icon = Ui.Icon(Ui.Element(rect, "Icon").At(28f, 36f, 64f, 64f), sprite);
        // The label starts 8 past the icon's right edge at 92 and is 256 wide, so it ends at 356
        // and leaves 24 free on the right.
        var price = Ui.Label(Ui.Element(rect, "Text-Price").At(100f, 0f, PriceButtonWidth - 124f, PriceButtonHeight), 48f, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        price.bestFit = true;
        ActionButtonLook.Attach(button, price);
        return (button, price, icon.rectTransform);
    }

    private static (Button button, TextLabel description, TextLabel count) BuildVideoButton(RectTransform card)
    {
        var rect = Ui.Element(card, "Button-UnlockVideos").At(40f, 312f, CardWidth - 80f, 152f);
        var button = Ui.Button(rect, Palette.Prestige, Ui.CardRadius);
        rect.gameObject.AddComponent<UIWatchAdButton>();
        // The button is 800 wide, so a text width of 752 leaves 24 on each side. This line spans
        // 12 to 84 and the count follows directly from 84 to 140.
        var description = Ui.Label(Ui.Element(rect, "Description").At(24f, 12f, CardWidth - 128f, 72f), Ui.BodyText, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        description.bestFit = true;
        var count = Ui.Label(Ui.Element(rect, "Count").At(24f, 84f, CardWidth - 128f, 56f), Ui.RowTitle, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        // Shown by the view's ShowVideoMode only when the video mode is on.
        rect.gameObject.SetActive(false);
        return (button, description, count);
    }

    private static CelebrationParts BuildCelebration(RectTransform context)
    {
        var popup = Ui.Element(context, "UnlockPopup").Fill();
        // The button is the popup element itself, filling the content without being seen, so a
        // press need not hit a small target. It appears and disappears with the popup.
        var closeButton = Ui.Button(popup, Palette.Transparent, 0f);
        // The panels dim under the ribbon while the stage, with the new character on it, stays bright.
        var panelsHeight = GamePlayScreenBuilder.BottomBarTop - GamePlayScreenBuilder.PanelTop;
        Ui.Panel(Ui.Element(popup, "Backdrop").At(0f, GamePlayScreenBuilder.PanelTop, RectTransform.ReferenceCanvasWidth, panelsHeight), Palette.Backdrop);
        // Centred on the ribbon, because ConfettiBurst launches its pieces from the middle of this
        // element.
        var confetti = Ui.Element(popup, "Confetti").Centered(RectTransform.ReferenceCanvasWidth / 2f, RibbonCenterY, 10f, 10f).gameObject.AddComponent<ConfettiBurst>();
        var ribbon = Ui.Element(popup, "Ribbon").CenteredAcross(RibbonCenterY, RibbonWidth, RibbonHeight);
        Ui.Panel(ribbon, Palette.Success, RibbonHeight / 2f);
        // (200 - 168) / 2 = 16, the same margin above, below and to the left of the picture.
        var inset = (RibbonHeight - PictureSize) / 2f;
        var picture = Ui.Panel(Ui.Element(ribbon, "Picture").At(inset, inset, PictureSize, PictureSize), Palette.Primary, PictureSize / 2f);
        // Starts transparent as it has no sprite yet; SetVehicleData turns it white once a
        // portrait is given.
        var portrait = Ui.Icon(Ui.Element(picture.rectTransform, "Portrait").Fill(), null, Palette.Transparent);
        // Starts at 168 + 32 = 200 and is 960 - 168 - 48 = 744 wide, so it ends 16 short of the
        // ribbon's right edge.
        var name = Ui.Label(Ui.Element(ribbon, "Name").At(PictureSize + 2f * inset, 0f, RibbonWidth - PictureSize - 3f * inset, RibbonHeight), Ui.ScreenTitle, Palette.White, FontWeight.Bold);
        name.bestFit = true;
        // 1290 + 100 + 70 = 1460: the ribbon's lower edge plus the gap.
        var continueY = RibbonCenterY + RibbonHeight / 2f + ContinueGap;
        var continueText = Ui.Label(Ui.Element(popup, "Continue").Centered(RectTransform.ReferenceCanvasWidth / 2f, continueY, 800f, 60f), Ui.RowTitle, Palette.White, FontWeight.Bold, HorizontalAlignment.Center);
        continueText.text = LanguageController.GetText("Continue");
        popup.gameObject.SetActive(false);
        return new CelebrationParts(popup.gameObject, closeButton, confetti, ribbon, picture, portrait, name, continueText);
    }
}
