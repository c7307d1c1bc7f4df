/*
 * Lays out the five consent panels in code and returns a GDPR_Manager that is wired but not yet
 * started. Build makes the canvas, the touch-blocking panel and the dimmer, then calls Card once
 * per panel and Switch twice for the choices panel. Both helpers add their labels with language
 * keys to one shared list, from which the manager fills the texts whenever it changes panels. The
 * buttons come back in the order of their specs, and Build picks them by index when it assembles
 * the Parts record for Attach. Showing a panel is left to the manager, whose start is a separate
 * call.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Startup;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Services;

/// <summary>Builds the consent walkthrough on its own canvas: the dimmer and five panels, each a card of texts and buttons.</summary>
public static class ConsentWalkthroughBuilder
{
    public const int SortingOrder = 90;

    private const float CardWidth = 920f;
    private const float CardHeight = 860f;
    private const float CardCentreY = 980f;
    private const float TitleTop = 56f;
    private const float TitleHeight = 90f;
    private const float BodyTop = 170f;
    private const float BodyHeight = 300f;
    private const float ButtonHeight = 120f;
    private const float ButtonGap = 28f;
    private const float ButtonsBottom = 48f;
    private const float SwitchRowTop = 250f;
    private const float SwitchRowHeight = 130f;
    private const float SwitchWidth = 200f;
    private const float SwitchHeight = 90f;

    /// <summary>
    /// The key does double duty: it is the language key of the label and the tail of the button's
    /// object name.
    /// </summary>
    private sealed record ButtonSpec(string key, Color face, Color text);

    public static GDPR_Manager Build()
    {
        var root = LoadingSceneBuilder.CanvasRoot("ConsentWalkthrough", SortingOrder);
        var manager = root.gameObject.AddComponent<GDPR_Manager>();
        var content = Ui.Element(root, "ConsentContent").Fill();
        var fade = content.gameObject.AddComponent<CanvasGroup>();
        // The whole window stays closed to touches while the walkthrough is up, dimmer or not.
        Ui.Panel(content, Palette.Transparent, raycastTarget: true);
        // The dimmer is apart from the touch blocker above, so the closing notice can appear
        // undimmed while touches outside it are still caught.
        var tint = Ui.Panel(Ui.Element(content, "TintScreen").Fill(), Palette.Backdrop).gameObject;
        // Every label made below must be added here with its key, or it stays without text: the
        // labels are created blank and ShowOnly fills just those in this list.
        var texts = new List<(TextLabel, string)>();
        var primary = new ButtonSpec("Consent_Accept", Palette.Primary, Palette.PrimaryText);
        // The result array follows the order of the specs, so request[0] is accept, the lowest
        // button, and request[1] is manage, above it.
        var (screen1, request) = Card(content, "Screen1-Request", "Consent_Title", "Consent_Request", texts,
            primary, new ButtonSpec("Consent_Manage", Palette.LockedRow, Palette.Text));
        var (screen2, intro) = Card(content, "Screen2-Manage", "Consent_ManageTitle", "Consent_ManageText", texts,
            new ButtonSpec("Consent_Next", Palette.Primary, Palette.PrimaryText));
        var (screen3, choices) = Card(content, "Screen3-Choices", "Consent_ChoicesTitle", "Consent_ChoicesText", texts,
            new ButtonSpec("Consent_Confirm", Palette.Primary, Palette.PrimaryText), new ButtonSpec("Consent_Back", Palette.LockedRow, Palette.Text));
        var analytics = Switch(screen3, "Analytics", "Consent_Analytics", 0, texts);
        var adverts = Switch(screen3, "Adverts", "Consent_Adverts", 1, texts);
        var (screen4, warning) = Card(content, "Screen4-Warning", "Consent_WarningTitle", "Consent_WarningText", texts,
            new ButtonSpec("Consent_Understand", Palette.Primary, Palette.PrimaryText), new ButtonSpec("Consent_Back", Palette.LockedRow, Palette.Text));
        var (screen5, notice) = Card(content, "Screen5-Notice", "Consent_NoticeTitle", "Consent_NoticeText", texts,
            new ButtonSpec("Consent_Ok", Palette.Primary, Palette.PrimaryText));
        // The panels share one place on the screen, so all start inactive and the manager turns on
        // one at a time.
        foreach (var panel in new[] { screen1, screen2, screen3, screen4, screen5 })
        {
            panel.gameObject.SetActive(false);
        }
        // These arguments are matched by position, and many are of type Button, so the compiler
        // would not notice a swap. Note that the warning panel passes its back button, index 1,
        // before its understand button, index 0, while the choices panel passes confirm, index 0,
        // first.
        manager.Attach(new GDPR_Manager.Parts(
            content.gameObject, fade, tint, screen1.gameObject, screen2.gameObject, screen3.gameObject, screen4.gameObject, screen5.gameObject,
            analytics.button, analytics.face, analytics.state, adverts.button, adverts.face, adverts.state,
            [request[0]], request[1], intro[0], choices[0], choices[1], warning[1], warning[0], notice[0], texts.ToArray()));
        GameObject.DontDestroyOnLoad(root.gameObject);
        return manager;
    }

    /// <summary>A card with a title, a text and its buttons stacked from the bottom, the first lowest.</summary>
    private static (RectTransform card, Button[] buttons) Card(RectTransform parent, string name, string titleKey, string bodyKey,
        List<(TextLabel, string)> texts, params ButtonSpec[] buttons)
    {
        var card = Ui.Element(parent, name).Centered(540f, CardCentreY, CardWidth, CardHeight);
        Ui.Panel(card, Palette.White, Ui.CardRadius, raycastTarget: true);
        var title = Ui.Label(Ui.Element(card, "Title").At(Ui.CardPadding, TitleTop, CardWidth - (2f * Ui.CardPadding), TitleHeight), Ui.ScreenTitle,
            Palette.Text, FontWeight.Bold, HorizontalAlignment.Center);
        title.bestFit = true;
        texts.Add((title, titleKey));
        var body = Ui.Label(Ui.Element(card, "Text").At(2f * Ui.CardPadding, BodyTop, CardWidth - (4f * Ui.CardPadding), BodyHeight), Ui.BodyText,
            Palette.SecondaryText, alignment: HorizontalAlignment.Center, verticalAlignment: VerticalAlignment.Top);
        body.wrap = true;
        texts.Add((body, bodyKey));
        var made = new Button[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Counts up from the bottom edge: the first button starts at 860 - 48 - 120 = 692 and
            // the second 148 higher, at 544. The text box ends at 470, so two buttons fit; a third
            // would start at 396 and cover part of it.
            var top = CardHeight - ButtonsBottom - ButtonHeight - (i * (ButtonHeight + ButtonGap));
            var rect = Ui.Element(card, "Button-" + buttons[i].key).At(2f * Ui.CardPadding, top, CardWidth - (4f * Ui.CardPadding), ButtonHeight);
            made[i] = Ui.Button(rect, buttons[i].face, ButtonHeight / 2f);
            var label = Ui.Label(Ui.Element(rect, "Label").Fill(), Ui.RowTitle, buttons[i].text, FontWeight.Bold, HorizontalAlignment.Center);
            texts.Add((label, buttons[i].key));
        }
        return (card, made);
    }

    private static (Button button, Image face, TextLabel state) Switch(RectTransform card, string name, string labelKey, int row, List<(TextLabel, string)> texts)
    {
        // Row 0 starts at 250 and row 1 at 380, which ends at 510, clear of the upper button at
        // 544. The panel's top-aligned body text starts at 170, so it has 80 units before the
        // first row.
        var top = SwitchRowTop + (row * SwitchRowHeight);
        var label = Ui.Label(Ui.Element(card, name + "-Label").At(3f * Ui.CardPadding, top, CardWidth - SwitchWidth - (6f * Ui.CardPadding), SwitchRowHeight),
            Ui.RowTitle, Palette.Text, FontWeight.Bold);
        label.bestFit = true;
        texts.Add((label, labelKey));
        // The label's width is chosen to end exactly where the switch begins. The switch is
        // centred in its row: (130 - 90) / 2 = 20, so in row 0 it spans 270 to 360.
        var rect = Ui.Element(card, "Button-" + name).At(CardWidth - SwitchWidth - (3f * Ui.CardPadding), top + ((SwitchRowHeight - SwitchHeight) / 2f),
            SwitchWidth, SwitchHeight);
        // The green face is just a starting colour; the manager repaints both switches from the
        // stored choices before it shows this panel.
        var button = Ui.Button(rect, Palette.Success, SwitchHeight / 2f);
        var state = Ui.Label(Ui.Element(rect, "State").Fill(), Ui.RowTitle, Palette.White, FontWeight.Bold, HorizontalAlignment.Center);
        return (button, (Image)button.targetGraphic!, state);
    }
}
