/*
 * Tells a slider its axis and which end holds the minimum.
 */
namespace Veverovi.Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    TopToBottom,
    BottomToTop,
}
