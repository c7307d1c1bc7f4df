using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Widgets;

/// <summary>Marks on a round screen button of the gameplay screen: a dot at its top right, a small counter along its bottom.</summary>
public static class ScreenButtonMarks
{
    private const float DotSize = 36f;
    private const float CounterWidth = 136f;
    private const float CounterHeight = 44f;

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
        Ui.Panel(pill, Palette.Diamond, CounterHeight / 2f);
        var text = Ui.Label(Ui.Element(pill, "Text").Fill(8f, 0f, 8f, 0f), Ui.SmallText, Palette.White, FontWeight.Bold, HorizontalAlignment.Center);
        text.bestFit = true;
        text.minFontSize = 18f;
        return text;
    }
}
