/*
 * Stacks the starter offer's timer pill and pack card in a side-screen frame, then adds a
 * StarterPackView to the frame's root and hands it both widgets. The view fills in their texts
 * when it opens.
 */
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Store;

/// <summary>Draws the starter offer: the time left on top and the pack card under it.</summary>
public static class StarterPackViewBuilder
{
    private const float TimerHeight = 64f;
    private const float TimerGap = 16f;
    /// <summary>
    /// Adds up what Build stacks in the body, so a taller timer or pack card grows the screen's
    /// card by itself; another row would need its height added here too.
    /// </summary>
    private const float CardHeight = SideScreenFrameBuilder.BodyTop + TimerHeight + TimerGap + PackCardBuilder.Height + Ui.CardPadding;

    public static StarterPackView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "StarterPackView", CardHeight, icons);
        var width = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
        var timerRect = Ui.Element(frame.body, "Text-Timer").At(0f, 0f, width, TimerHeight);
        Ui.Panel(timerRect, Palette.Live, TimerHeight / 2f);
        var timer = Ui.Label(Ui.Element(timerRect, "Text").Fill(24f, 0f, 24f, 0f), Ui.BodyText, Palette.White, FontWeight.Bold,
            HorizontalAlignment.Center);
        timer.bestFit = true;
        var pack = PackCardBuilder.Build(frame.body, "StarterBundle", TimerHeight + TimerGap, width, icons);
        return frame.root.gameObject.AddComponent(new StarterPackView(new StarterPackView.Parts(frame, timer, pack)));
    }
}
