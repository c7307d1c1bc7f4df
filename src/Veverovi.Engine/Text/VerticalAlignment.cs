/*
 * Names where text sits vertically in its box; TextStyle defaults to Top.
 */
namespace Veverovi.Engine.Text;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
