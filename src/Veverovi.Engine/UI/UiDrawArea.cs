using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>Where a graphic lands on the canvas this frame: its bounds and the scale its parents give it.</summary>
public readonly record struct UiDrawArea(Rect rect, Vector2 scale);
