/*
 * Selects which size a layout query or total works with.
 */
namespace Veverovi.Engine.UI;

public enum LayoutSize
{
    Min,
    Preferred,
    Flexible,
}
