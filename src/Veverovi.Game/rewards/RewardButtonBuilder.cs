/*
 * Makes one button under the given parent and returns it with its caption label, whose text is
 * left for the caller to set. The button stays active, and the caller also wires its presses.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards;

/// <summary>The big pill buttons of the reward screens: a coloured face, an optional icon at the left and a bold caption.</summary>
public static class RewardButtonBuilder
{
    private const float Padding = 28f;
    private const float IconSize = 80f;
    private const float IconGap = 8f;

    public static (Button button, TextLabel label) Build(RectTransform parent, string name, float x, float y, float width, float height, Color face,
        Sprite? icon)
    {
        var rect = Ui.Element(parent, name).At(x, y, width, height);
        // Half the height as corner radius makes both ends full half circles, whatever height is
        // passed.
        var button = Ui.Button(rect, face, height / 2f);
        var textLeft = Padding;
        if (icon is not null)
        {
            Ui.Icon(Ui.Element(rect, "Icon").Centered(Padding + IconSize / 2f, height / 2f, IconSize, IconSize), icon);
            // The caption clears the icon: 28 + 80 + 8 = 116 from the left, against 28 without
            // one. The right margin stays 28, so an icon shifts the centred caption to the right.
            textLeft = Padding + IconSize + IconGap;
        }
        var label = Ui.Label(Ui.Element(rect, "Text").Fill(textLeft, 0f, Padding, 0f), Ui.ScreenTitle, Palette.PrimaryText, FontWeight.Bold,
            HorizontalAlignment.Center);
        label.bestFit = true;
        return (button, label);
    }
}
