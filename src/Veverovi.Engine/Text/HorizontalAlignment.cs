/*
 * Picks how TextSetter shares a line's spare width: none, half or all of it goes before the text.
 */
namespace Veverovi.Engine.Text;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
