using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>
/// One pointer event, in canvas pixels: where the pointer is, how far it moved since the last frame, where
/// the press began, the wheel notches (for scroll events) and the front-most raycast target under it.
/// </summary>
public readonly record struct PointerEventData(
    Vector2 position,
    Vector2 delta,
    Vector2 pressPosition,
    float scrollDelta,
    GameObject? hit);
