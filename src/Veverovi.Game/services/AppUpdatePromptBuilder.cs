/*
 * Builds the update prompt entirely in code and returns its manager, wired but hidden. Build
 * creates the canvas root, adds an AppUpdateManager, lays out a full-window content object with
 * the card on it, and hands the pieces to Attach, which connects the buttons and deactivates the
 * content. PromptButton makes both buttons with one size and one centre height, so they differ in
 * place, name and colours. No text is set here: the manager fills the labels just before it opens
 * the prompt.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Startup;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Services;

/// <summary>Builds the update prompt on its own canvas: a dimmer and a card with a title, a message and two buttons.</summary>
public static class AppUpdatePromptBuilder
{
    /// <summary>
    /// Must be weighed against the consent walkthrough's 90, since both canvases outlive scene
    /// changes and can exist together.
    /// </summary>
    public const int SortingOrder = 95;

    private const float CardWidth = 900f;
    private const float CardHeight = 600f;
    private const float CardCentreY = 960f;
    private const float TitleTop = 56f;
    private const float TitleHeight = 90f;
    private const float MessageTop = 170f;
    private const float MessageHeight = 220f;
    private const float ButtonWidth = 380f;
    private const float ButtonHeight = 130f;
    private const float ButtonCentreY = 490f;
    private const float ButtonSideGap = 40f;

    public static AppUpdateManager Build(string installedVersion)
    {
        var root = LoadingSceneBuilder.CanvasRoot("AppUpdatePrompt", SortingOrder);
        var manager = root.gameObject.AddComponent<AppUpdateManager>();
        manager.installedVersion = installedVersion;
        var content = Ui.Element(root, "UpdateContent").Fill();
        var fade = content.gameObject.AddComponent<CanvasGroup>();
        Ui.Panel(content, Palette.Backdrop, raycastTarget: true);
        var card = Ui.Element(content, "Card").Centered(540f, CardCentreY, CardWidth, CardHeight);
        Ui.Panel(card, Palette.White, Ui.CardRadius, raycastTarget: true);
        var title = Ui.Label(Ui.Element(card, "Title").At(Ui.CardPadding, TitleTop, CardWidth - (2f * Ui.CardPadding), TitleHeight), Ui.ScreenTitle,
            Palette.Text, FontWeight.Bold, HorizontalAlignment.Center);
        title.bestFit = true;
        var message = Ui.Label(Ui.Element(card, "Message").At(2f * Ui.CardPadding, MessageTop, CardWidth - (4f * Ui.CardPadding), MessageHeight),
            Ui.BodyText, Palette.SecondaryText, alignment: HorizontalAlignment.Center, verticalAlignment: VerticalAlignment.Top);
        message.wrap = true;
        // The pair is centred on the card with the gap between: 450 - 20 - 190 = 240 on the left
        // and 450 + 20 + 190 = 660 on the right, so the buttons span 50 to 430 and 470 to 850.
        var leftX = (CardWidth / 2f) - (ButtonSideGap / 2f) - (ButtonWidth / 2f);
        var rightX = (CardWidth / 2f) + (ButtonSideGap / 2f) + (ButtonWidth / 2f);
        var (continueButton, continueText) = PromptButton(card, "Button-Continue", leftX, Palette.LockedRow, Palette.Text);
        var (updateButton, updateText) = PromptButton(card, "Button-Update", rightX, Palette.Primary, Palette.PrimaryText);
        // The manager moves the update button later, so it gets both centres: 660 beside continue,
        // and 450, the middle of the card, when continue is hidden.
        manager.Attach(new AppUpdateManager.Parts(content.gameObject, fade, title, message, continueButton, continueText, updateButton, updateText,
            new AppUpdateManager.UpdateButtonPlaces(rightX, CardWidth / 2f, ButtonCentreY, ButtonWidth, ButtonHeight)));
        // The manager may still be waiting for the language table when scenes change, so its root
        // has to survive the load.
        GameObject.DontDestroyOnLoad(root.gameObject);
        return manager;
    }

    private static (Button button, TextLabel label) PromptButton(RectTransform card, string name, float centreX, Color face, Color text)
    {
        var rect = Ui.Element(card, name).Centered(centreX, ButtonCentreY, ButtonWidth, ButtonHeight);
        var button = Ui.Button(rect, face, ButtonHeight / 2f);
        var label = Ui.Label(Ui.Element(rect, "Label").Fill(), Ui.RowTitle, text, FontWeight.Bold, HorizontalAlignment.Center);
        return (button, label);
    }
}
