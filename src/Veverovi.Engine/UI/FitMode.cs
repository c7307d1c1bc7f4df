/*
 * Chooses the size a fitter applies; Unconstrained, the default, leaves that axis alone.
 */
namespace Veverovi.Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
