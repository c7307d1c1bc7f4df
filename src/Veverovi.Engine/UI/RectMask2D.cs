using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>Clips the drawing and the touches of its children to its element's rectangle, without needing a graphic.</summary>
public sealed class RectMask2D : Behaviour
{
}
