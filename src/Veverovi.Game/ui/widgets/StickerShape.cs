using System.Numerics;

namespace Veverovi.Game.UI.Widgets;

/// <summary>The signed distance from a point of the icon square to a shape's edge, negative inside.</summary>
public delegate float StickerShape(Vector2 point);
