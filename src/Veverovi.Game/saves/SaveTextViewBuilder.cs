/*
 * Lays out the save-text screen at fixed positions and hands its controls to a new SaveTextView.
 * The constants form a chain from top to bottom, each row starting where the one above ends plus a
 * gap, and the card height closes the chain. Captions get no text here: the view fills them in on
 * opening, and its constructor attaches the clicks.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Saves;

/// <summary>Draws "Save &amp; backups": a line of explanation, the two ways out and the two ways in, the backups button, and a status line.</summary>
public static class SaveTextViewBuilder
{
    private const float BodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
    private const float IntroHeight = 150f;
    private const float ButtonHeight = 112f;
    private const float Gap = 16f;
    /// <summary>
    /// Two halves and the gap between them add up to exactly BodyWidth.
    /// </summary>
    private const float HalfWidth = (BodyWidth - Gap) / 2f;
    private const float StatusHeight = 130f;
    private const float ButtonsTop = IntroHeight + Gap;
    /// <summary>
    /// Skips two rows of paired buttons: 166 + 2 × (112 + 16) = 422, measured from the top of the
    /// body.
    /// </summary>
    private const float BackupsTop = ButtonsTop + (2f * (ButtonHeight + Gap));
    private const float StatusTop = BackupsTop + ButtonHeight + Gap;
    /// <summary>
    /// The offsets above count from the body, so BodyTop is added here; a new row must also enter
    /// this chain or the card stays too short.
    /// </summary>
    private const float CardHeight = SideScreenFrameBuilder.BodyTop + StatusTop + StatusHeight + Ui.CardPadding;

    public static SaveTextView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "SaveTextView", CardHeight, icons);
        var body = frame.body;
        var intro = Label(body, "Text-Intro", 0f, IntroHeight, Ui.BodyText, Palette.Text);
        var (copy, copyText) = Button(body, "Button-CopySaveText", 0f, ButtonsTop, Palette.Primary);
        var (writeFile, writeFileText) = Button(body, "Button-WriteSaveFile", HalfWidth + Gap, ButtonsTop, Palette.Primary);
        var (paste, pasteText) = Button(body, "Button-PasteSaveText", 0f, ButtonsTop + ButtonHeight + Gap, Palette.Prestige);
        var (readFile, readFileText) = Button(body, "Button-ReadSaveFile", HalfWidth + Gap, ButtonsTop + ButtonHeight + Gap, Palette.Prestige);
        // Built directly because the Button helper is fixed to HalfWidth and this one spans the
        // body.
        var (backups, backupsText) = CardButtonBuilder.Build(body, "Button-Backups", 0f, BackupsTop, BodyWidth, ButtonHeight, Palette.Success);
        var status = Label(body, "Text-Status", StatusTop, StatusHeight, Ui.SmallText, Palette.SecondaryText);
        // Arguments go by position and many share a type, so two swapped captions or buttons would
        // still compile.
        var parts = new SaveTextView.Parts(frame, intro, copy, copyText, writeFile, writeFileText, paste, pasteText, readFile, readFileText, backups, backupsText,
            status);
        return frame.root.gameObject.AddComponent(new SaveTextView(parts));
    }

    private static (Button button, TextLabel caption) Button(RectTransform body, string name, float x, float y, Color face) =>
        CardButtonBuilder.Build(body, name, x, y, HalfWidth, ButtonHeight, face, Ui.BodyText);

    private static TextLabel Label(RectTransform body, string name, float y, float height, float size, Color color)
    {
        var label = Ui.Label(Ui.Element(body, name).At(0f, y, BodyWidth, height), size, color, FontWeight.Medium, HorizontalAlignment.Center);
        // The box has a fixed height while its text varies with the language, and the status can
        // carry a whole file path.
        label.bestFit = true;
        return label;
    }
}
