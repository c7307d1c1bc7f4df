/*
 * Stacks a transparent clickable area, the two faces and the knob under one element, then hands
 * them to a SwitchButton on that same element, which picks the visible face and moves the knob.
 */
using Veverovi.Engine.UI;

namespace Veverovi.Game.UI.Widgets;

/// <summary>Draws an on/off toggle as a rounded track with a round knob.</summary>
public static class SwitchButtonBuilder
{
    public const float Width = 168f;
    public const float Height = 88f;
    private const float KnobInset = 8f;
    private const float KnobSize = Height - (2f * KnobInset);

    public static SwitchButton Build(RectTransform parent, string name, float x, float y)
    {
        var rect = Ui.Element(parent, name).At(x, y, Width, Height);
        var button = Ui.Button(rect, Palette.Transparent, Height / 2f);
        var on = Ui.Panel(Ui.Element(rect, "On").Fill(), Palette.Success, Height / 2f);
        var off = Ui.Panel(Ui.Element(rect, "Off").Fill(), Palette.Disabled, Height / 2f);
        var knob = Ui.Element(rect, "Knob").At(KnobInset, KnobInset, KnobSize, KnobSize);
        Ui.Panel(knob, Palette.White, KnobSize / 2f);
        // Both resting places are the knob's left edge, since At pins it by its top-left corner:
        // off is 8, on is 168 - 72 - 8 = 88, leaving the same 8 pixel gap on either side.
        var parts = new SwitchButton.Parts(button, on.gameObject, off.gameObject, knob, KnobInset, Width - KnobSize - KnobInset);
        return rect.gameObject.AddComponent(new SwitchButton(parts));
    }
}
