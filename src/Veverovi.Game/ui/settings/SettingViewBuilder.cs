/*
 * Lays out the settings card from fixed sizes and hands its controls to a SettingView on the
 * frame's root. Build places seven rows by index from the top of the body, then two button columns
 * below them, whose layout groups stack the buttons in the order they are created. Row sizes each
 * title to leave room for the choice buttons, and WidenLabel places it anew where a row holds
 * other controls. Apart from the plus and minus signs, no words are set here: SettingView fills
 * its captions and marks the current choices when it opens.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Settings;

/// <summary>
/// Draws the settings screen: a row per switch, the language and notation rows with one button per choice, the UI
/// scale row, and under them the other screens' buttons in two columns, each laid out top down so a hidden one
/// leaves no gap.
/// </summary>
public static class SettingViewBuilder
{
    /// <summary>
    /// Comes to 912 for ButtonsTop, 4 * 136 for the buttons and 84 for BodyTop, plus one card
    /// padding. The frame takes BodyTop and the padding off again, so the body keeps exactly the
    /// height of the rows and columns.
    /// </summary>
    public const float CardHeight = ButtonsTop + (ButtonsPerColumn * ButtonStep) + SideScreenFrameBuilder.BodyTop + Ui.CardPadding;
    public const float ButtonStep = ButtonHeight + Gap;
    private const float BodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
    private const float RowHeight = 112f;
    private const float Gap = 16f;
    private const float LanguageButtonWidth = 176f;
    private const float LanguageButtonHeight = 88f;
    private const float ButtonHeight = 120f;
    /// <summary>
    /// Works out as 7 * 128 + 16 = 912. The last row ends at 880, so 32 units part the rows from
    /// the buttons.
    /// </summary>
    private const float ButtonsTop = Rows * (RowHeight + Gap) + Gap;
    /// <summary>
    /// Must cover the row indexes used in Build, 0 to 6. A row added without raising it would lie
    /// over the button columns.
    /// </summary>
    private const int Rows = 7;
    /// <summary>
    /// Sets the height of both columns and so of the card. The left column fills all four places
    /// and the right one three, so a fifth button in a column needs a higher number here.
    /// </summary>
    private const int ButtonsPerColumn = 4;
    private const float ColumnWidth = (BodyWidth - Gap) / 2f;
    private const float StepButtonWidth = 112f;
    private const float ScaleValueWidth = 168f;

    public static SettingView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "SettingView", CardHeight, icons);
        var body = frame.body;
        var (musicText, music) = SwitchRow(body, "Music", 0);
        var (soundText, sound) = SwitchRow(body, "Sound", 1);
        var (vibrationText, vibration) = SwitchRow(body, "Vibration", 2);
        var languageRow = Row(body, "Row-Language", 3, out var languageText);
        // The buttons must keep the order of OfferedLanguages, since SettingView finds the
        // language of a button by its index. The enum names only name the elements; the view
        // writes the captions.
        var (languageButtons, languageTexts) = ChoiceButtons(languageRow, "Button-Language-", SettingView.OfferedLanguages.Select(language => language.ToString()).ToArray());
        var notationRow = Row(body, "Row-Notation", 4, out var notationText);
        var (notationButtons, notationTexts) = ChoiceButtons(notationRow, "Button-Notation-", SettingView.OfferedNotations.Select(notation => notation.ToString()).ToArray());
        var uiScale = UiScaleRowAt(body, 5);
        var (reducedMotionText, reducedMotion) = SwitchRow(body, "ReducedMotion", 6);
        // This row holds just a switch, so its title can take the space that Row kept free for
        // choice buttons.
        WidenLabel(reducedMotionText, SwitchButtonBuilder.Width);
        var left = ButtonColumn(body, "Buttons-Screens", 0f);
        var right = ButtonColumn(body, "Buttons-Game", ColumnWidth + Gap);
        var (statistics, statisticsText) = ColumnButton(left, "Button-Statistics", Palette.Diamond);
        var (saves, savesText) = ColumnButton(left, "Button-SaveAndBackups", Palette.Success);
        var (keys, keysText) = ColumnButton(left, "Button-Keys", Palette.DiamondOutline);
        var (replay, replayText) = ColumnButton(left, "Button-ReplayTutorial", Palette.Outline(Palette.Success));
        var (rate, rateText) = ColumnButton(right, "Button-Rate", Palette.Primary);
        var (privacy, privacyText) = ColumnButton(right, "Button-PrivacyChoices", Palette.Prestige);
        var (reset, resetText) = ColumnButton(right, "Button-Reset", Palette.Live);
        // The arguments go by position and many share a type, so two swapped buttons or labels
        // would still compile but get each other's handler or text. Keep this list in step with
        // the Parts record.
        var parts = new SettingView.Parts(frame, musicText, music, soundText, sound, vibrationText, vibration, languageText, languageButtons, languageTexts,
            saves, savesText, rate, rateText, replay, replayText, privacy, privacyText, reset, resetText, notationText, notationButtons, notationTexts, statistics, statisticsText,
            uiScale, reducedMotionText, reducedMotion, keys, keysText);
        return frame.root.gameObject.AddComponent(new SettingView(parts));
    }

    /// <summary>One round button per choice, right-aligned in the row, in the order given.</summary>
    private static (List<Button> buttons, List<TextLabel> texts) ChoiceButtons(RectTransform row, string namePrefix, string[] choices)
    {
        var buttons = new List<Button>();
        var texts = new List<TextLabel>();
        for (var index = 0; index < choices.Length; index++)
        {
            // Counts back from the right end of the row. With three choices the first button
            // starts 3 * 192 - 16 = 560 units before the right padding and the last one 176 before
            // it, which is its own width, so it ends exactly at the padding.
            var x = BodyWidth - Ui.CardPadding - ((choices.Length - index) * (LanguageButtonWidth + Gap)) + Gap;
            var rect = Ui.Element(row, namePrefix + choices[index]).At(x, (RowHeight - LanguageButtonHeight) / 2f, LanguageButtonWidth, LanguageButtonHeight);
            buttons.Add(Ui.Button(rect, Palette.LockedRow, LanguageButtonHeight / 2f));
            var label = Ui.Label(Ui.Element(rect, "Text").Fill(12f, 0f, 12f, 0f), Ui.SmallText, Palette.SecondaryText, FontWeight.Bold, HorizontalAlignment.Center);
            label.bestFit = true;
            texts.Add(label);
        }

        return (buttons, texts);
    }

    private static (TextLabel label, SwitchButton toggle) SwitchRow(RectTransform body, string name, int index)
    {
        var row = Row(body, "Row-" + name, index, out var label);
        var toggle = SwitchButtonBuilder.Build(row, "Switch-" + name, BodyWidth - Ui.CardPadding - SwitchButtonBuilder.Width,
            (RowHeight - SwitchButtonBuilder.Height) / 2f);
        return (label, toggle);
    }

    private static RectTransform Row(RectTransform body, string name, int index, out TextLabel label)
    {
        var row = Ui.Element(body, name).At(0f, index * (RowHeight + Gap), BodyWidth, RowHeight);
        Ui.Panel(row, Palette.LockedRow, Ui.CardRadius);
        // Keeps 3 * 192 = 576 units free for the language buttons in every row, which ends the
        // title 16 units before the first of them. The notation row fits because it also has three
        // choices; a longer list there would run into its title.
        var labelWidth = BodyWidth - (2f * Ui.CardPadding) - (SettingView.OfferedLanguages.Length * (LanguageButtonWidth + Gap));
        label = Ui.Label(Ui.Element(row, "Text").At(Ui.CardPadding, 0f, labelWidth, RowHeight), Ui.RowTitle, Palette.Text, FontWeight.Bold);
        label.bestFit = true;
        return row;
    }

    private static RectTransform ButtonColumn(RectTransform body, string name, float x)
    {
        var column = Ui.Element(body, name).At(x, ButtonsTop, ColumnWidth, ButtonsPerColumn * ButtonStep);
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = Gap;
        // The column is tall enough for four buttons even when it shows fewer, so the spare height
        // is left empty at the bottom instead of being shared out among them.
        layout.childForceExpandHeight = false;
        return column;
    }

    private static (Button button, TextLabel caption) ColumnButton(RectTransform column, string name, Color face)
    {
        var (button, caption) = CardButtonBuilder.Build(column, name, 0f, 0f, ColumnWidth, ButtonHeight, face);
        // The layout group places the button, which is why it is built at 0, 0; this gives the
        // group the height to use for it.
        button.gameObject.AddComponent<LayoutElement>().preferredHeight = ButtonHeight;
        return (button, caption);
    }

    /// <summary>The UI scale row: its title, then "−", the percent and "+" at the right end.</summary>
    private static UiScaleRow UiScaleRowAt(RectTransform body, int index)
    {
        var row = Row(body, "Row-UiScale", index, out var title);
        var y = (RowHeight - LanguageButtonHeight) / 2f;
        var largerX = BodyWidth - Ui.CardPadding - StepButtonWidth;
        // Positions are worked out from the right: "+" ends at the padding, the percent lies
        // directly before it, and "−" directly before that.
        var valueX = largerX - ScaleValueWidth;
        var (smaller, smallerSign) = CardButtonBuilder.Build(row, "Button-UiScaleSmaller", valueX - StepButtonWidth, y, StepButtonWidth, LanguageButtonHeight,
            Palette.Primary, Ui.ScreenTitle);
        var (larger, largerSign) = CardButtonBuilder.Build(row, "Button-UiScaleLarger", largerX, y, StepButtonWidth, LanguageButtonHeight, Palette.Primary,
            Ui.ScreenTitle);
        smallerSign.text = "−";
        largerSign.text = "+";
        var value = Ui.Label(Ui.Element(row, "Text-UiScale").At(valueX, 0f, ScaleValueWidth, RowHeight), Ui.RowTitle, Palette.Text, FontWeight.Bold,
            HorizontalAlignment.Center);
        // The three controls touch each other, so they take 2 * 112 + 168 = 392 units and no gaps
        // need adding. WidenLabel leaves one card padding between the title and the "−" button.
        WidenLabel(title, (2f * StepButtonWidth) + ScaleValueWidth);
        return new UiScaleRow(new UiScaleRow.Parts(title, smaller, larger, value));
    }

    /// <summary>A row without the language buttons gives its title the room up to its own controls.</summary>
    private static void WidenLabel(TextLabel label, float controlsWidth) =>
        ((RectTransform)label.transform).At(Ui.CardPadding, 0f, BodyWidth - (3f * Ui.CardPadding) - controlsWidth, RowHeight);
}
