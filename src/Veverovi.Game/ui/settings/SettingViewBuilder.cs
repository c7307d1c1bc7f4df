using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Settings;

/// <summary>
/// Draws the settings screen: a row per switch, the language row with one button per language, and under them the
/// rating, reset and privacy buttons, laid out one under the other so a hidden one leaves no gap.
/// </summary>
public static class SettingViewBuilder
{
    /// <summary>The card with every button shown; without the privacy button it is one button step shorter.</summary>
    public const float CardHeight = 1192f;
    public const float ButtonStep = ButtonHeight + Gap;
    private const float BodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
    private const float RowHeight = 112f;
    private const float Gap = 16f;
    private const float LanguageButtonWidth = 176f;
    private const float LanguageButtonHeight = 88f;
    private const float ButtonHeight = 120f;
    private const float ButtonsTop = 4f * (RowHeight + Gap) + Gap;

    public static SettingView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "SettingView", CardHeight, icons);
        var body = frame.body;
        var (musicText, music) = SwitchRow(body, "Music", 0);
        var (soundText, sound) = SwitchRow(body, "Sound", 1);
        var (vibrationText, vibration) = SwitchRow(body, "Vibration", 2);
        var languageRow = Row(body, "Row-Language", 3, out var languageText);
        var languageButtons = new List<Button>();
        var languageTexts = new List<TextLabel>();
        for (var index = 0; index < SettingView.OfferedLanguages.Length; index++)
        {
            var x = BodyWidth - Ui.CardPadding - ((SettingView.OfferedLanguages.Length - index) * (LanguageButtonWidth + Gap)) + Gap;
            var rect = Ui.Element(languageRow, "Button-Language-" + SettingView.OfferedLanguages[index]).At(x, (RowHeight - LanguageButtonHeight) / 2f,
                LanguageButtonWidth, LanguageButtonHeight);
            languageButtons.Add(Ui.Button(rect, Palette.LockedRow, LanguageButtonHeight / 2f));
            var label = Ui.Label(Ui.Element(rect, "Text").Fill(12f, 0f, 12f, 0f), Ui.SmallText, Palette.SecondaryText, FontWeight.Bold, HorizontalAlignment.Center);
            label.bestFit = true;
            languageTexts.Add(label);
        }
        var buttons = Ui.Element(body, "Buttons").At(0f, ButtonsTop, BodyWidth, 4f * ButtonStep);
        var column = buttons.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = Gap;
        column.childForceExpandHeight = false;
        var (rate, rateText) = ColumnButton(buttons, "Button-Rate", Palette.Primary);
        var (replay, replayText) = ColumnButton(buttons, "Button-ReplayTutorial", Palette.Success);
        var (reset, resetText) = ColumnButton(buttons, "Button-Reset", Palette.Live);
        var (privacy, privacyText) = ColumnButton(buttons, "Button-PrivacyChoices", Palette.Prestige);
        var parts = new SettingView.Parts(frame, musicText, music, soundText, sound, vibrationText, vibration, languageText, languageButtons, languageTexts,
            rate, rateText, replay, replayText, privacy, privacyText, reset, resetText);
        return frame.root.gameObject.AddComponent(new SettingView(parts));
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
        var labelWidth = BodyWidth - (2f * Ui.CardPadding) - (SettingView.OfferedLanguages.Length * (LanguageButtonWidth + Gap));
        label = Ui.Label(Ui.Element(row, "Text").At(Ui.CardPadding, 0f, labelWidth, RowHeight), Ui.RowTitle, Palette.Text, FontWeight.Bold);
        label.bestFit = true;
        return row;
    }

    private static (Button button, TextLabel caption) ColumnButton(RectTransform column, string name, Color face)
    {
        var (button, caption) = CardButtonBuilder.Build(column, name, 0f, 0f, BodyWidth, ButtonHeight, face);
        button.gameObject.AddComponent<LayoutElement>().preferredHeight = ButtonHeight;
        return (button, caption);
    }
}
