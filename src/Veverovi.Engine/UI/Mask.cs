using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>Clips the drawing and the touches of its children to its element's rectangle.</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the element's own graphic is drawn; off, it only clips.</summary>
    public bool showMaskGraphic { get; set; } = true;
}
