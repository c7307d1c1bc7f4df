using System.Numerics;

namespace Veverovi.Game.UI.Icons.Vector;

/// <summary>One flattened run of a path: straight segments between its points, closed back to the first when <see cref="Closed"/>.</summary>
public sealed record Contour(IReadOnlyList<Vector2> Points, bool Closed);
