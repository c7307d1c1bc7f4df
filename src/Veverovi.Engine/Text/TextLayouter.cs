using Veverovi.Engine.Core;

namespace Veverovi.Engine.Text;

/// <summary>
/// Sets text into a box: rich-text spans, line breaks, word wrapping (a word longer than the box is
/// broken where it overflows), horizontal and vertical alignment and best-fit shrinking. Every host
/// lays out with the same font metrics, so a headless test sees the lines a player sees.
/// </summary>
public static class TextLayouter
{
    /// <summary>A new layout of the text, its own to keep.</summary>
    public static TextLayout Layout(string text, Rect box, TextStyle style) => Relayout(new TextLayout(), text, box, style);

    /// <summary>
    /// Sets the text again into <paramref name="layout"/>, which it answers: the layout's lists are reused, so a
    /// label whose text keeps changing lays it out without garbage. What was in the layout before is gone.
    /// </summary>
    public static TextLayout Relayout(TextLayout layout, string text, Rect box, TextStyle style)
    {
        layout.Setter.Set(layout, text, box, style);
        return layout;
    }
}
