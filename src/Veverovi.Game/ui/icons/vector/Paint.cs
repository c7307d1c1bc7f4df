using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Game.UI.Icons.Vector;

/// <summary>
/// What a fill is coloured with: one colour, or a linear gradient from <see cref="From"/> at <see cref="Start"/>
/// to <see cref="To"/> at <see cref="End"/>, held flat beyond both ends.
/// </summary>
public readonly record struct Paint(Color From, Color To, Vector2 Start, Vector2 End)
{
    public static Paint Solid(Color color) => new(color, color, Vector2.Zero, Vector2.Zero);

    public static Paint Linear(Vector2 start, Color from, Vector2 end, Color to) => new(from, to, start, end);

    public static implicit operator Paint(Color color) => Solid(color);

    public bool IsSolid => From == To || Start == End;

    /// <summary>The same paint with its gradient line moved through <paramref name="transform"/>.</summary>
    public Paint Transformed(Matrix3x2 transform) =>
        this with { Start = Vector2.Transform(Start, transform), End = Vector2.Transform(End, transform) };

    public Color At(Vector2 point)
    {
        if (IsSolid)
        {
            return From;
        }
        var axis = End - Start;
        var t = Vector2.Dot(point - Start, axis) / axis.LengthSquared();
        return Color.Lerp(From, To, Math.Clamp(t, 0f, 1f));
    }
}
