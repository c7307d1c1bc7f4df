/*
 * Names a layout direction; its numbers double as vector indexes, 0 for X and 1 for Y.
 */
namespace Veverovi.Engine.UI;

public enum Axis
{
    Horizontal = 0,
    Vertical = 1,
}
