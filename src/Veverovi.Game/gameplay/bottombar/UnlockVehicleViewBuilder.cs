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
    private const float CardHeight = 500f;

    /// <summary>A locked character has no element list: the offer takes its place below the stage.</summary>
    private const float CardCenterY = 1432f;
    private const float PriceButtonWidth = 380f;
    private const float PriceButtonHeight = 136f;

    /// <summary>The celebration ribbon sits below the stage, so the new character's face stays in view, with "Continue" under it.</summary>
    private const float RibbonCenterY = 1290f;
    private const float RibbonHeight = 200f;
    private const float ContinueGap = 70f;
    private const float PictureSize = 168f;

    public static UnlockVehicleView Build(RectTransform screenParent, BottomBarView bottomBar, GameIcons? icons)
    {
        var screen = Ui.Element(screenParent, "UnlockVehicleView").Fill();
        var view = screen.gameObject.AddComponent<UnlockVehicleView>();
        view.bottomBar = bottomBar;
        var context = Ui.Element(screen, "UnlockVehicleContent").Fill();
        context.gameObject.AddComponent<UScreenBaseAnimation>();
        view.contextObject = context.gameObject;
        BuildOffer(view, context, icons);
        BuildCelebration(view, context);
        context.gameObject.SetActive(false);
        return view;
    }

    private static void BuildOffer(UnlockVehicleView view, RectTransform context, GameIcons? icons)
    {
        var card = Ui.Element(context, "UnlockOffer").CenteredAcross(CardCenterY, CardWidth, CardHeight);
        Ui.Panel(card, Palette.Card, Ui.CardRadius, raycastTarget: true);
        // The card fits what is offered: the video button only in the video mode, the diamond button only with a price.
        StackCentred(card.gameObject.AddComponent<VerticalLayoutGroup>(), 36f, new Padding(0f, 0f, 32f, 40f));
        card.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        view.characterUnlockedPanel = card;
        view.characterUnlockText = Ui.Label(Ui.Element(card, "Title").At(Ui.CardPadding, 32f, CardWidth - 48f, 72f), Ui.ScreenTitle, Palette.Text, FontWeight.Bold, HorizontalAlignment.Center);
        view.characterUnlockText.bestFit = true;
        var buttons = Ui.Element(card, "Buttons").At(0f, 140f, CardWidth, PriceButtonHeight);
        StackCentred(buttons.gameObject.AddComponent<HorizontalLayoutGroup>(), 40f, new Padding(0f, 0f, 0f, 0f));
        view.buttonsContainer = buttons;
        (view.characterUnlockButton, view.characterUnlockPrice, view.heartsImage) =
            PriceButton(buttons, "Button-UnlockCells", 40f, Palette.Primary, icons?.Get(IconId.Cell));
        (view.characterUnlockGemButton, view.characterUnlockGemPrice, view.gemImage) =
            PriceButton(buttons, "Button-UnlockDiamonds", CardWidth - 40f - PriceButtonWidth, Palette.Diamond, icons?.Get(IconId.Diamond));
        BuildVideoButton(view, card);
        card.gameObject.SetActive(false);
    }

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

    private static (Button button, TextLabel price, RectTransform icon) PriceButton(RectTransform parent, string name, float x, Color face, Engine.Hosting.Sprite? sprite)
    {
        var rect = Ui.Element(parent, name).At(x, 0f, PriceButtonWidth, PriceButtonHeight);
        var button = Ui.Button(rect, face, Ui.CardRadius);
        var icon = Ui.Icon(Ui.Element(rect, "Icon").At(28f, 36f, 64f, 64f), sprite);
        var price = Ui.Label(Ui.Element(rect, "Text-Price").At(100f, 0f, PriceButtonWidth - 124f, PriceButtonHeight), 48f, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        price.bestFit = true;
        var look = rect.gameObject.AddComponent<ActionButtonLook>();
        look.button = button;
        look.face = (Image)button.targetGraphic!;
        look.activeFace = face;
        look.labels = [price];
        return (button, price, icon.rectTransform);
    }

    private static void BuildVideoButton(UnlockVehicleView view, RectTransform card)
    {
        var rect = Ui.Element(card, "Button-UnlockVideos").At(40f, 312f, CardWidth - 80f, 152f);
        view.rvUnlockButton = Ui.Button(rect, Palette.Prestige, Ui.CardRadius);
        rect.gameObject.AddComponent<UIWatchAdButton>();
        view.rvUnlockDescriptionText = Ui.Label(Ui.Element(rect, "Description").At(24f, 12f, CardWidth - 128f, 72f), Ui.BodyText, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        view.rvUnlockDescriptionText.bestFit = true;
        view.rvUnlockAdsCountText = Ui.Label(Ui.Element(rect, "Count").At(24f, 84f, CardWidth - 128f, 56f), Ui.RowTitle, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        rect.gameObject.SetActive(false);
    }

    private static void BuildCelebration(UnlockVehicleView view, RectTransform context)
    {
        var popup = Ui.Element(context, "UnlockPopup").Fill();
        view.UnlockPopup = popup.gameObject;
        view.closeButton = Ui.Button(popup, Palette.Transparent, 0f);
        view.closeButton.onClick.AddListener(view.OnClose);
        // The panels dim under the ribbon while the stage, with the new character on it, stays bright.
        var panelsHeight = GamePlayScreenBuilder.BottomBarTop - GamePlayScreenBuilder.PanelTop;
        Ui.Panel(Ui.Element(popup, "Backdrop").At(0f, GamePlayScreenBuilder.PanelTop, 1080f, panelsHeight), Palette.Backdrop);
        view.Confetti = Ui.Element(popup, "Confetti").Centered(540f, RibbonCenterY, 10f, 10f).gameObject.AddComponent<ConfettiBurst>();
        var ribbon = Ui.Element(popup, "Ribbon").CenteredAcross(RibbonCenterY, 960f, RibbonHeight);
        Ui.Panel(ribbon, Palette.Success, RibbonHeight / 2f);
        view.vehicleBarImage = ribbon;
        var inset = (RibbonHeight - PictureSize) / 2f;
        view.vehicleImage = Ui.Panel(Ui.Element(ribbon, "Picture").At(inset, inset, PictureSize, PictureSize), Palette.Primary, PictureSize / 2f);
        view.vehiclePortrait = Ui.Icon(Ui.Element(view.vehicleImage.rectTransform, "Portrait").Fill(), null, Palette.Transparent);
        view.vehicleNameText = Ui.Label(Ui.Element(ribbon, "Name").At(PictureSize + 2f * inset, 0f, 960f - PictureSize - 3f * inset, RibbonHeight), Ui.ScreenTitle, Palette.White, FontWeight.Bold);
        view.vehicleNameText.bestFit = true;
        var continueY = RibbonCenterY + RibbonHeight / 2f + ContinueGap;
        view.continueText = Ui.Label(Ui.Element(popup, "Continue").Centered(540f, continueY, 800f, 60f), Ui.RowTitle, Palette.White, FontWeight.Bold, HorizontalAlignment.Center);
        view.continueText.text = LanguageController.GetText("Continue");
        popup.gameObject.SetActive(false);
    }
}
