using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// Marks on a round screen button of the gameplay screen, put there by the screen behind the button once it is bound:
/// a dot at its top right, a small counter along its bottom, or a badge under its lower edge.
/// </summary>
public static class ScreenButtonMarks
{
    private const float DotSize = 36f;
    private const float CounterWidth = 136f;
    private const float CounterHeight = 44f;
    private const float BadgeWidth = 164f;
    private const float BadgeHeight = 44f;
    private const float BadgeRise = 8f;
    private const float PillTextInset = 8f;
    private const float CounterSmallestFont = 18f;

    /// <summary>A red dot that says something is waiting behind the button; hidden until shown.</summary>
    public static GameObject Dot(Button button, float buttonSize)
    {
        var dot = Ui.Element(button.transform, "Mark-Dot").Centered(buttonSize - (DotSize / 2f), DotSize / 2f, DotSize, DotSize);
        Ui.Panel(dot, Palette.Live, DotSize / 2f);
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }

    /// <summary>A pill across the bottom of the button for a short text such as "2/5".</summary>
    public static TextLabel Counter(Button button, float buttonSize)
    {
        var pill = Ui.Element(button.transform, "Mark-Counter").Centered(buttonSize / 2f, buttonSize - (CounterHeight / 4f), CounterWidth, CounterHeight);
        var text = PillText(pill, Palette.Diamond, CounterHeight);
        text.minFontSize = CounterSmallestFont;
        return text;
    }

    /// <summary>A pill under the button's lower edge for a short text, such as an offer's time left; hidden until <see cref="Write"/> gives it a text.</summary>
    public static TextLabel Badge(Button button, float buttonSize)
    {
        var pill = Ui.Element(button.transform, "Mark-Badge").Centered(buttonSize / 2f, buttonSize - BadgeRise, BadgeWidth, BadgeHeight);
        var text = PillText(pill, Palette.Live, BadgeHeight);
        pill.gameObject.SetActive(false);
        return text;
    }

    /// <summary>Shows <paramref name="text"/> on a badge, or hides the badge for null; a button not yet marked is left alone.</summary>
    public static void Write(TextLabel? badge, string? text)
    {
        if (badge is null)
        {
            return;
        }
        badge.transform.parent!.gameObject.Show(text is not null);
        if (text is not null && badge.text != text)
        {
            badge.text = text;
        }
    }

    private static TextLabel PillText(RectTransform pill, Color color, float height)
    {
        Ui.Panel(pill, color, height / 2f);
        var text = Ui.Label(Ui.Element(pill, "Text").Fill(PillTextInset, 0f, PillTextInset, 0f), Ui.SmallText, Palette.White, FontWeight.Bold,
            HorizontalAlignment.Center);
        text.bestFit = true;
        return text;
    }
}
