using System.Numerics;

namespace Veverovi.Engine.Hosting;

/// <summary>One press or release of the mouse button as the window received it, where the pointer was then.</summary>
public readonly record struct ButtonChange(Vector2 Mouse, bool Pressed);
